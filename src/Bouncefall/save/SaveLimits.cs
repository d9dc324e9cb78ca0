using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// What the tables allow a save to hold: the levels, the bank's levels, the daily steps. A table that did not load
/// gives an empty set, and then only the checks that do not need it apply: a broken table must not cost the player
/// records.
/// </summary>
public sealed record SaveLimits
{
    /// <summary>Levels in the catalogue; 0 when unknown.</summary>
    public int LevelCount { get; init; }
    public IReadOnlySet<int> CoinPigLevels { get; init; } = new HashSet<int>();
    public IReadOnlySet<int> DailyBonusDays { get; init; } = new HashSet<int>();
    public int DailyFreeSteps { get; init; }
    public int TreasureHouseSteps { get; init; }

    /// <summary>The levels to bound the level counters by: the catalogue, or the game's full catalogue while unknown.</summary>
    public int LevelBound => LevelCount > 0 ? LevelCount : ConstData.levelCount;

    /// <summary>The limits of the loaded tables; without a running host, none.</summary>
    public static SaveLimits FromTables() => new()
    {
        LevelCount = Host.Current != null ? Resources.CountEntries(Table.Map.Folder) : 0,
        CoinPigLevels = Table.CoinPig.tableCoinPigs.Select(r => r.index).ToHashSet(),
        DailyBonusDays = Table.DailyBonus.dailyBonus.Select(r => r.index).ToHashSet(),
        DailyFreeSteps = Table.Reward.tableDailyFreeRewards.Length,
        TreasureHouseSteps = Table.TreasureHouse.tableTreasureHouse.Length,
    };
}
