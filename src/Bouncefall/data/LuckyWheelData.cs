/*
 * Mirrors the columns of a TableLuckyWheel row and carries no save record.
 */
namespace Bouncefall;

/// <summary>A lucky-wheel slot.</summary>
public sealed class LuckyWheelData
{
    public int index;
    public REWARD_TYPE type;
    public int itemIndex;
    public int count;
    public int probability;
}
