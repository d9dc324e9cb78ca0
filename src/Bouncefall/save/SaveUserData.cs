/*
 * Holds gems and progress counters; SaveRepair.UserData bounds clearLevel first, because
 * rewardClearLevel may be at most a fifth of it.
 */
namespace Bouncefall;

/// <summary>The wallet and the player's counters.</summary>
public sealed class SaveUserData
{
    public int gem;
    public int prevGem;
    public int clearLevel;
    public int rewardClearLevel;
    public int additiveBall;
    public int eventStarCount;
    public bool isEnableLuckyWheelFree;
    public bool isEnableLuckyWheelAds;
    public int treasureHouseBuyIndex;
}
