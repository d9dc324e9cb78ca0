/*
 * Checks how the level catalogue is built from the level files and tied to the save records. Each
 * test may seed Save.Level.levels, then calls Build, which stores the result of LoadLevelDatas in
 * the static catalogue. Building also changes the save: it appends records for levels that lack
 * one and opens the first level not yet cleared. Both lists are static, so the constructor empties
 * them before every test.
 */
using Xunit;
using Catalogue = Bouncefall.Data.Level;

namespace Bouncefall.Tests.Levels;

public sealed class LevelCatalogueTests : IDisposable
{
    // seven level files
    private readonly TestHost m_host = new(resources: LevelFileTests.Fixture("Valid"));

    public LevelCatalogueTests()
    {
        // The host already exists here, since field initializers run before the constructor body,
        // so these empty lists replace whatever was there.
        Save.Level.levels = new();
        Catalogue.levelDatas = [];
    }

    public void Dispose() => m_host.Dispose();

    private static void Build() => Catalogue.levelDatas = Catalogue.LoadLevelDatas();

    private static SaveLevel Saved(int level, LOCK_STATE state, int star = 0) => new() { level = level, state = state, star = star };

    [Fact]
    public void TheCatalogueHasOneEntryPerLevelFileAndASaveRecordForEach()
    {
        Build();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Catalogue.levelDatas.Select(d => d.level));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Save.Level.levels.Select(s => s.level));
        for (int i = 0; i < 7; i++)
            Assert.Same(Save.Level.levels[i], Catalogue.levelDatas[i].saveData);
        // Levels count from 1, so 0 and 8 lie just outside the seven files and give null.
        Assert.Equal(7, Catalogue.GetLevelData(7)!.level);
        Assert.Null(Catalogue.GetLevelData(0));
        Assert.Null(Catalogue.GetLevelData(8));
    }

    [Fact]
    public void AnEmptyLevelFolderGivesAnEmptyCatalogue()
    {
        var empty = Path.Combine(Path.GetTempPath(), "bf-nolevels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(empty, "Table", "Output"));
        try
        {
            // This second host takes the place of the fixture's resources. It is disposed at the
            // end of the try block, before the finally block deletes its folder.
            using var host = new TestHost(resources: empty);
            Build();

            Assert.Empty(Catalogue.levelDatas);
            Assert.Empty(Save.Level.levels);
        }
        finally
        {
            Directory.Delete(empty, true);
        }
    }

    // Saved states of levels 1 up ("" is a fresh save; missing levels have no record), and the states after the
    // catalogue is built, with the last open and last cleared levels. C = CLOSE, O = OPEN, X = COMPLETE.
    [Theory]
    [InlineData("", "OCCCCCC", 1, 1)]
    [InlineData("CCCCCCC", "OCCCCCC", 1, 1)]
    [InlineData("XXXXX", "XXXXXOC", 6, 5)]
    [InlineData("XXXXXCC", "XXXXXOC", 6, 5)]
    [InlineData("XXXXXXX", "XXXXXXX", 7, 7)]
    [InlineData("XCXCCCC", "XOXCCCC", 2, 3)]
    [InlineData("XOXCCCC", "XOXCCCC", 2, 3)]
    [InlineData("XXOXCOC", "XXOXCOC", 3, 4)]
    public void TheFirstLevelNotClearedIsOpened(string saved, string expected, int lastOpen, int lastClear)
    {
        // Character i stands for level i + 1. A string shorter than seven leaves the remaining
        // levels without a record, so Build has to create them.
        for (int i = 0; i < saved.Length; i++)
            Save.Level.levels.Add(Saved(i + 1, State(saved[i])));

        Build();

        Assert.Equal(expected, string.Concat(Catalogue.levelDatas.Select(d => Letter(d.saveData.state))));
        // With XXOXCOC this is 3, not the later open level 6; once everything is cleared it is the
        // last level, 7.
        Assert.Equal(lastOpen, Catalogue.GetLastOpenLevelData().level);
        // The highest cleared level counts even behind a gap, as 3 does in XCXCCCC. With nothing
        // cleared the result is level 1.
        Assert.Equal(lastClear, Catalogue.GetLastClearLevelData().level);
    }

    [Fact]
    public void SaveRecordsAreFoundOrCreatedLikeAScanWould()
    {
        // Level 9 has no file among the seven, and level 3 is recorded twice, out of order.
        var stray = Saved(9, LOCK_STATE.COMPLETE, 3);
        var firstThree = Saved(3, LOCK_STATE.COMPLETE, 2);
        var secondThree = Saved(3, LOCK_STATE.CLOSE);
        var one = Saved(1, LOCK_STATE.COMPLETE, 1);
        Save.Level.levels.AddRange([stray, firstThree, secondThree, one]);

        Build();

        // the first record of a level wins; the others, and records of levels without a file, stay untouched
        Assert.Same(one, Catalogue.levelDatas[0].saveData);
        Assert.Same(firstThree, Catalogue.levelDatas[2].saveData);
        Assert.Equal(LOCK_STATE.CLOSE, secondThree.state);
        Assert.Equal(LOCK_STATE.COMPLETE, stray.state);
        // the missing levels are appended in level order, with defaults (level 2 then opened)
        Assert.Equal([9, 3, 3, 1, 2, 4, 5, 6, 7], Save.Level.levels.Select(s => s.level));
        // The first four records are the seeded ones; the five after them were created by Build.
        Assert.All(Save.Level.levels.Skip(4), s => Assert.Equal((0, false), (s.star, s.enableAdsSplash)));
        Assert.Equal("XOXCCCC", string.Concat(Catalogue.levelDatas.Select(d => Letter(d.saveData.state))));

        // a second build finds the records the first one made
        var before = Save.Level.levels.Count;
        Build();
        Assert.Equal(before, Save.Level.levels.Count);
    }

    private static LOCK_STATE State(char c) => c switch
    {
        'C' => LOCK_STATE.CLOSE,
        'O' => LOCK_STATE.OPEN,
        'X' => LOCK_STATE.COMPLETE,
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };

    /// <summary>
    /// Relies on CLOSE, OPEN and COMPLETE having the values 0, 1 and 2; reordering the enumeration
    /// would mix up the letters.
    /// </summary>
    private static char Letter(LOCK_STATE s) => "COX"[(int)s];
}
