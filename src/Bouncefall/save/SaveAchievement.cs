namespace Bouncefall;

/// <summary>Kept in the format; no rule reads or changes these records.</summary>
public sealed class SaveAchievement
{
    public int index;
    public int rewardCount;
    public int achievementCount;
}
