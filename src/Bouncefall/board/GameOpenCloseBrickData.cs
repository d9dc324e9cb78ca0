namespace Bouncefall;

/// <summary>A brick that opens and closes every round and takes no damage while closed.</summary>
public sealed class GameOpenCloseBrickData : BaseBrickData
{
    public BRICK_COLOR_TYPE color;
    /// <summary>Starts closed.</summary>
    public bool isOpen;
    public int[] hpRateValue;

    public GameOpenCloseBrickData(TableGameBrick data) : base(data)
    {
        color = data.c;
        hpRateValue = GetHpRateValue(data.hp);
    }
}
