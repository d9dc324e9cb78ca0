namespace Bouncefall;

/// <summary>Declares a save group field: its storage key, its declared type and whether it goes into the cloud copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveGroupAttribute(string key, Type valueType, bool isCloud) : Attribute
{
    public string Key { get; } = key;
    public Type ValueType { get; } = valueType;
    public bool IsCloud { get; } = isCloud;
}
