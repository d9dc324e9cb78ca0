namespace Bouncefall;

/// <summary>One step of the daily free ladder.</summary>
public sealed class DailyFreeRewardData
{
    public int index;
    public int rewardCount;
}
