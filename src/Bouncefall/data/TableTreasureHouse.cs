namespace Bouncefall;

/// <summary>One treasure-house step, claimed free or after an advert.</summary>
public sealed class TableTreasureHouse
{
    public int index;
    public PURCHASE_TYPE type;
    public int reward;
}
