/*
 * Filled by Table.LoadData from the resource named "piggybank", one instance per row.
 */
namespace Bouncefall;

/// <summary>One coin-bank level.</summary>
public sealed class TableCoinPig
{
    public int index;
    public int level;
    public int minCount;
    public int maxCount;
    public int bonus_percent;
}
