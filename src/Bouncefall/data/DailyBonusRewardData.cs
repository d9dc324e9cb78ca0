namespace Bouncefall;

/// <summary>One day's bonus.</summary>
public sealed class DailyBonusRewardData
{
    public int index;
    public int count;
}
