namespace Bouncefall;

/// <summary>Declares a table field: the record array type and the resource name under "Table/".</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TableLoadAttribute(Type recordType, string resourceName) : Attribute
{
    public Type RecordType { get; } = recordType;
    public string ResourceName { get; } = resourceName;
}
