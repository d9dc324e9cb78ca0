namespace Bouncefall;

/// <summary>Declares a runtime field built at start-up by the named static method of its group, which returns the new value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DataLoadAttribute(string builder) : Attribute
{
    public string Builder { get; } = builder;
}
