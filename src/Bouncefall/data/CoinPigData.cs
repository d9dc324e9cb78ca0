namespace Bouncefall;

/// <summary>The current coin bank; its level fields are filled by the coin-bank rules.</summary>
public sealed class CoinPigData
{
    public int level;
    public int target_01;
    public int target_02;
    public float bonus;
    public int prevCoin;
    public SaveCoinPig m_saveData = new();
}
