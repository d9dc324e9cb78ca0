/*
 * Checks the level files in the source tree against the loader, the generator and the layout
 * rules. The first test goes through a TestHost and the game's own loader, and asks the generator
 * which files are stale. The others share one lazily parsed array of maps, in which index i holds
 * level i + 1, and look for broken promises across it. Nothing changes those maps, so the tests
 * can run in any order.
 */
using Bouncefall.Engine;
using LevelGen;
using Xunit;

namespace Bouncefall.Tests.Levels;

/// <summary>The thousand shipped levels: valid, still what the generator makes, and keeping the promises of their layout.</summary>
public sealed class ShippedLevelsTests : IDisposable
{
    /// <summary>
    /// Points at the repository's own files rather than a copy in the build output, so the stale
    /// check compares what is really kept there.
    /// </summary>
    private static readonly string s_resources = Path.Combine(DesktopProcessRoot(), "src", "Bouncefall", "Resources");
    /// <summary>
    /// Parsed once, on first use, and without the loader's validation.
    /// </summary>
    private static readonly Lazy<TableMap[]> s_maps = new(() => Enumerable.Range(1, LevelPlan.LevelCount)
        .Select(l => GameJson.Deserialize<TableMap>(File.ReadAllText(Path.Combine(s_resources, "Table", "Output", LevelGenerator.FileName(l))))!)
        .ToArray());

    private static string DesktopProcessRoot() => EndToEnd.DesktopProcess.RepoRoot;

    /// <summary>
    /// Clears the static error log after each test, so that entries don't carry over into the next.
    /// </summary>
    public void Dispose() => ErrorLog.Reset();

    [Fact]
    public void EveryLevelLoadsAndIsWhatTheSeedMakes()
    {
        using var t = new TestHost(resources: s_resources);
        // Together with the loop below this rules out both a missing level and a surplus file.
        Assert.Equal(LevelPlan.LevelCount, Resources.CountEntries(Table.Map.Folder));
        for (int level = 1; level <= LevelPlan.LevelCount; level++)
            Assert.True(Table.Map.LoadTableMap(level, out var error) != null, error);

        // a hand edit, or a generator change without rewriting the files, shows here
        Assert.Empty(LevelGenerator.Load(DesktopProcessRoot()).FindStale(Path.Combine(s_resources, "Table", "Output")));
    }

    [Fact]
    public void EveryLayoutKeepsTheBottomClearAndItsGatesPaired()
    {
        var maps = s_maps.Value;
        for (int i = 0; i < maps.Length; i++)
        {
            var map = maps[i];
            int level = i + 1, mapY = LevelValidator.GetMapY(map.w), empty = LevelBuilder.EmptyBottomRows(map.w);
            Assert.True(map.br.All(b => b.y >= empty) && map.bu.All(b => b.y >= empty), $"level {level} has something in its {empty} empty bottom rows");
            // Leaves the two top rows of the initial board free of unbreakable bricks: at 11
            // columns mapY is 13, so y may be at most 10 and rows 11 and 12 stay open.
            Assert.True(map.br.Where(b => b.t == BRICK_SHAPE.unbreakable).All(b => b.y <= mapY - 3), $"level {level} has an unbreakable brick blocking a column's entry");
            // Steps by 2 because each exit's value directly follows its entrance's, which is also
            // why enter + 1 names the exit below.
            for (var enter = BUFF_TYPE.GATE_01_ENTER; enter <= BUFF_TYPE.GATE_03_ENTER; enter += 2)
            {
                var gates = map.bu.Where(b => b.buff == enter || b.buff == enter + 1).ToList();
                // Equal counts also hold when a level has no gates of this pair.
                Assert.True(gates.Count(b => b.buff == enter) == gates.Count(b => b.buff == enter + 1), $"level {level}: {enter} without its exit");
                Assert.True(gates.All(b => b.y < mapY), $"level {level}: a gate of {enter} starts off the board");
            }
            var locks = map.br.Where(b => b.e == BRICK_EVENT_TYPE.locks).ToList();
            // Min throws on an empty list, hence the guard. A smaller y is lower on the board, so
            // one key must lie strictly below the lowest lock.
            if (locks.Count > 0)
                Assert.True(map.br.Any(b => b.e == BRICK_EVENT_TYPE.key && b.y < locks.Min(l => l.y)), $"level {level}: locks without a key below them");
        }
    }

    /// <summary>Whether the level holds the element.</summary>
    private static bool Shows(TableMap map, Element e) => e.Kind switch
    {
        ElementKind.Shape => map.br.Any(b => b.t == e.Shape && !BaseBrickData.IsBigBrick(b)),
        ElementKind.Big => map.br.Any(b => b.t <= BRICK_SHAPE.circle && BaseBrickData.IsBigBrick(b)),
        ElementKind.Kind => map.br.Any(b => b.t == e.Shape),
        ElementKind.Event or ElementKind.LockAndKey => map.br.Any(b => b.t <= BRICK_SHAPE.circle && !BaseBrickData.IsBigBrick(b) && e.Events.Contains(b.e)),
        _ => map.bu.Any(b => e.Buffs.Contains(b.buff)),
    };

    [Fact]
    public void EachElementFirstAppearsOnTheLevelThatIntroducesIt()
    {
        var maps = s_maps.Value;
        // FindIndex gives -1 for an element that appears nowhere, so First becomes 0 and the
        // element is reported, as no level has that number.
        var wrong = LevelPlan.InUse
            .Select(e => (e.Name, e.Level, First: Array.FindIndex(maps, m => Shows(m, e)) + 1))
            .Where(x => x.First != x.Level)
            .Select(x => $"{x.Name}: introduced on {x.Level}, first seen on {x.First}")
            .ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void BoardsAreMostlyElevenWideAndHitPointsGrowWithTheLevels()
    {
        var maps = s_maps.Value;
        var widths = maps.GroupBy(m => m.w).ToDictionary(g => g.Key, g => g.Count());
        // The set must match exactly: a new width fails here, and so does one that is no longer
        // used.
        Assert.Equal([7, 9, 10, 11, 12], widths.Keys.Order());
        Assert.True(widths[11] > maps.Length / 2, $"only {widths[11]} levels are 11 wide");

        // mean hit points per hundred levels: each hundred above the one before
        var means = Enumerable.Range(0, 10).Select(h => maps.Skip(h * 100).Take(100).SelectMany(m => m.br).Where(b => b.t != BRICK_SHAPE.unbreakable).Average(b => (double)b.hp)).ToList();
        // The comparison is strict, so equal means fail as well. At h = 1 levels 101 to 200 are
        // compared with levels 1 to 100.
        for (int h = 1; h < means.Count; h++)
            Assert.True(means[h] > means[h - 1], $"hit points fall from levels {h * 100 - 99}-{h * 100} ({means[h - 1]:F1}) to the next hundred ({means[h]:F1})");
    }
}
