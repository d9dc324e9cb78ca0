namespace Bouncefall;

/// <summary>Today's free rewards.</summary>
public sealed class SaveDailyFree
{
    public int rewardCount;
}
