/*
 * Holds the coin bank's record, which SaveRepair.CoinPig bounds on load.
 */
namespace Bouncefall;

/// <summary>The coin bank.</summary>
public sealed class SaveCoinPig
{
    public int index;
    public int coin;
    public DateTime deleteTime;
    public bool isEnableShowFullPopup;
}
