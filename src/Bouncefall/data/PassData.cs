/*
 * Flattens both reward tracks of a TablePass row next to the save record.
 */
namespace Bouncefall;

/// <summary>A pass step joined with its claims.</summary>
public sealed class PassData
{
    public int index;
    public int level;
    public REWARD_TYPE goldReward;
    public int goldRewardIndex;
    public int goldRewardCount;
    public REWARD_TYPE freeReward;
    public int freeRewardIndex;
    public int freeRewardCount;
    /// <summary>
    /// Starts as a fresh object, so it is not null by default.
    /// </summary>
    public SavePass saveData = new();
}
