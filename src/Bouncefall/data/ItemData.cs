namespace Bouncefall;

/// <summary>An item joined with its stock.</summary>
public sealed class ItemData
{
    public int index;
    public ITEM_TYPE type;
    public int price;
    public string name = "";
    public string explain = "";
    public SaveItem saveData = new();
}
