/*
 * Mirrors the columns of a TableTreasureHouse row, with no save record.
 */
namespace Bouncefall;

/// <summary>A treasure-house step.</summary>
public sealed class TreasureHouseData
{
    public int index;
    public PURCHASE_TYPE type;
    public int reward;
}
