namespace Bouncefall;

/// <summary>One step of the daily free reward ladder.</summary>
public sealed class TableDailyFreeReward
{
    public int index;
    public int reward_count;
}
