namespace Bouncefall;

/// <summary>A consumable item: its translation keys, starting count and gem price.</summary>
public sealed class TableItem
{
    public int index;
    public string name = "";
    public string explain = "";
    public int count;
    public int price;
}
