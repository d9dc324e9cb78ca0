namespace Bouncefall;

/// <summary>An item stock. A new record takes the table's starting count.</summary>
public sealed class SaveItem
{
    public int index;
    public int count;
    public int prevAddCount;
}
