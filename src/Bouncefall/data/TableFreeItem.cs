namespace Bouncefall;

/// <summary>An item handed out free on a level; a count of 0 or less is unlimited.</summary>
public sealed class TableFreeItem
{
    public int index;
    public int level;
    public ITEM_TYPE type;
    public int count;
}
