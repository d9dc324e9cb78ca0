namespace Bouncefall;

/// <summary>One slot of the lucky wheel; the weights of all slots sum to 100.</summary>
public sealed class TableLuckyWheel
{
    public int index;
    public REWARD_TYPE type;
    public int item_index;
    public int count;
    public int probability;
}
