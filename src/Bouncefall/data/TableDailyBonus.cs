namespace Bouncefall;

/// <summary>One day of the daily bonus cycle.</summary>
public sealed class TableDailyBonus
{
    public int index;
    public int reward_count;
}
