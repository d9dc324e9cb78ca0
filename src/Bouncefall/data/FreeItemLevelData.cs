namespace Bouncefall;

/// <summary>An item handed out free on a level.</summary>
public sealed class FreeItemLevelData
{
    public int level;
    public ITEM_TYPE type;
    public int count;
}
