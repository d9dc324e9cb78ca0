namespace Bouncefall;

/// <summary>The item granted free on the current level; a count of 0 or less is unlimited.</summary>
public sealed class FreeItemInfo
{
    public ITEM_TYPE type;
    public FREE_ITEM_STATE state;
    public int count;

    public FreeItemInfo(ITEM_TYPE type, int count)
    {
        this.type = type;
        this.count = count;
        state = count <= 0 ? FREE_ITEM_STATE.INFINITE_FREE : FREE_ITEM_STATE.ENABLE_FREE;
    }
}
