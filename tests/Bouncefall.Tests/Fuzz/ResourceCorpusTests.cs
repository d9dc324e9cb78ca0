/*
 * Copies one damaged file at a time into a temporary resource root, builds a TestHost over that
 * root and calls the game's loader for tables, levels or sounds. The three corpus theories take
 * their rows from FuzzCorpus, measure the managed bytes the load allocates and then branch on the
 * outcome name. A further theory pins the wording of refusals, and a fact covers files one byte
 * past their size limits. The order inside a test matters: the file is placed first, the host is
 * built next, and the loader runs last because its errors are read from that host's log.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.GameData;
using Raylib_cs;
using Xunit;

namespace Bouncefall.Tests.Fuzz;

/// <summary>
/// Every damaged table, level file and WAV of the corpus through the game's own loaders: nothing throws, nothing
/// costs more memory than a small file can justify, each file has its outcome, and a refusal is logged once with
/// its reason.
/// </summary>
public sealed class ResourceCorpusTests : IDisposable
{
    /// <summary>Managed bytes one corpus file may cost: generous for a file under a kilobyte, far below what its claimed sizes would.</summary>
    private const long AllocationLimit = 32L * 1024 * 1024;

    /// <summary>
    /// xUnit builds a new instance of the class for each row, so every case starts with its own
    /// TempResources and a file placed by one row is not meant to reach the next.
    /// </summary>
    private readonly TempResources m_res = new();

    public void Dispose() => m_res.Dispose();

    /// <summary>
    /// Evaluated while xUnit collects the rows, so a folder that disagrees with its outcomes.json
    /// shows up there as an exception instead of as a file that quietly goes untested.
    /// </summary>
    public static TheoryData<string, string> Tables => FuzzCorpus.Cases("tables");
    public static TheoryData<string, string> Levels => FuzzCorpus.Cases("levels");
    public static TheoryData<string, string> Wavs => FuzzCorpus.Cases("wavs");

    // A table file is named "<resource>.<case>.json" and read as that table.
    [Theory]
    [MemberData(nameof(Tables))]
    public void ADamagedTableIsRefusedWholeWithOneLineOrLoadsEveryRow(string file, string outcome)
    {
        // The text before the first dot names the table: "ball.null-row.json" gives "ball" and is
        // copied to "Table/ball.json".
        string resource = Path.GetFileName(file).Split('.')[0];
        // Single throws when no table field, or more than one, declares this resource, so a
        // misnamed corpus file fails here.
        var (field, _) = Table.Fields.Single(f => f.Declaration.ResourceName == resource);
        Place(file, $"Table/{resource}.json");
        using var t = new TestHost(resources: m_res.Root);

        // LoadData takes no table name, so the measured bytes cover everything it loads, not just
        // the damaged file.
        long allocated = Allocated(Table.LoadData);

        // The table field is static, hence the null target, and it is read after the load so that
        // the array seen is the one the load left behind.
        var rows = (Array)field.GetValue(null)!;
        // Only lines with this table's prefix count, so messages about other tables cannot change
        // the result.
        var errors = t.Log.Errors.Where(e => e.StartsWith($"Table \"{resource}\": ", StringComparison.Ordinal)).ToList();
        Assert.True(allocated < AllocationLimit, $"{allocated} bytes allocated");
        switch (outcome)
        {
            case "loads":
                Assert.Empty(errors);
                // A file that loads despite its damage must give a complete array; a null row
                // would only fail later, in whatever code reads it.
                Assert.All(rows.Cast<object?>(), Assert.NotNull);
                break;
            case "refused":
                // However many rows are bad, a refusal is one line, and the field holds an empty
                // array instead of null or the rows read so far.
                Assert.Single(errors);
                Assert.Empty(rows);
                break;
            default:
                // A misspelt outcome in outcomes.json fails the row, since no other branch would
                // check anything.
                Assert.Fail($"unknown outcome {outcome}");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ADamagedLevelIsRefusedWithOneLineOrBuildsItsBoard(string file, string outcome)
    {
        // Whatever the corpus file is called, it takes the place of level 1, because that is the
        // map requested below.
        Place(file, "Table/Output/level_0001.json");
        using var t = new TestHost(resources: m_res.Root);
        TableMap? map = null;

        long allocated = Allocated(() => map = Table.Map.GetTableMap(1));

        Assert.True(allocated < AllocationLimit, $"{allocated} bytes allocated");
        switch (outcome)
        {
            case "loads":
                Assert.Empty(t.Log.Errors);
                Assert.NotNull(map);
                // The board size is set before SetBlockData runs, the width straight from the map
                // and the height through GetMapY.
                Data.Ingame.mapX = map.w;
                Data.Ingame.mapY = Controller.Ingame.GetMapY(map.w);
                // Building the board is measured separately, because a small file can parse
                // cheaply and still ask for a huge board.
                Assert.True(Allocated(() => Controller.Ingame.SetBlockData(map)) < AllocationLimit);
                // The outer array has one line per column and each line has one tile per cell, so
                // a 3 by 20 map gives 3 lines of 20.
                Assert.Equal(map.w, Data.Ingame.m_arrayLineTiles.Length);
                Assert.All(Data.Ingame.m_arrayLineTiles, line => Assert.Equal(map.h, line.arrayTiles.Length));
                break;
            case "refused":
                Assert.Null(map);
                // Single runs over the whole log, so a refused level may cause no second error of
                // any kind.
                Assert.StartsWith("Level \"Table/Output/level_0001\": ", Assert.Single(t.Log.Errors));
                break;
            default:
                Assert.Fail($"unknown outcome {outcome}");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Wavs))]
    public void ADamagedWavIsRefusedBeforeAnyDecoderSeesItOrDecodesWithinTheFile(string file, string outcome)
    {
        Place(file, "Sounds/clip.wav");
        using var t = new TestHost(resources: m_res.Root);
        SoundClip? clip = null;

        long allocated = Allocated(() => clip = Resources.LoadClip("Sounds/clip"));

        Assert.True(allocated < AllocationLimit, $"{allocated} bytes allocated");
        switch (outcome)
        {
            case "loads":
                Assert.Empty(t.Log.Errors);
                Assert.NotNull(clip);
                Assert.True(clip.Length > 0f);
                // the backend's decoder takes what passed, and its samples fit in the file
                var wave = Raylib.LoadWave(clip.File);
                // The wave's samples live in native memory that the garbage collector does not
                // free, so the unload must happen even when an assertion throws.
                try
                {
                    Assert.True(Raylib.IsWaveValid(wave));
                    // The decoded size is samples per channel times channels times bits, divided
                    // by 8: 100 samples in 2 channels of 16 bits make 400 bytes. The cast to long
                    // comes first so that the product cannot overflow int.
                    Assert.True((long)wave.SampleCount * wave.Channels * wave.SampleSize / 8 <= new FileInfo(clip.File).Length);
                    // The clip's own length must agree with the decoder's to three decimals: 22050
                    // samples at 44100 per second are 0.5 seconds.
                    Assert.Equal(clip.Length, wave.SampleCount / (float)wave.SampleRate, 3);
                }
                finally
                {
                    Raylib.UnloadWave(wave);
                }
                break;
            case "refused":
                Assert.Null(clip);
                Assert.StartsWith("Sound \"Sounds/clip\" refused, ", Assert.Single(t.Log.Errors));
                break;
            default:
                Assert.Fail($"unknown outcome {outcome}");
                break;
        }
    }

    // The log line of a refusal is what someone mending the file has to go on: the file, and where and what.
    [Theory]
    [InlineData("tables", "ball.null-row.json", "Table \"ball\": row 0 (from 0) is null, not an object")]
    [InlineData("tables", "ball.string-for-int.json", "Table \"ball\": row 1 (from 0) column \"size\" holds \"large\"; it needs a whole number from -2147483648 to 2147483647")]
    [InlineData("tables", "ball.int-overflow.json", "Table \"ball\": row 0 (from 0) column \"require_gemstone\" holds 99999999999; it needs a whole number from -2147483648 to 2147483647")]
    [InlineData("tables", "item.null-name.json", "Table \"item\": row 0 (from 0) column \"name\" is null")]
    [InlineData("tables", "brick.number-for-bool.json", "Table \"brick\": row 0 (from 0) column \"breachable\" holds 1; it needs true or false")]
    [InlineData("tables", "luckySpin.unknown-enum-name.json", "Table \"luckySpin\": row 0 (from 0) column \"type\" holds \"DIAMOND\"; it needs a REWARD_TYPE value, as its number or name")]
    [InlineData("tables", "ball.truncated.json", "Table \"ball\": the text is not JSON (line 1, byte 71)")]
    [InlineData("tables", "ball.empty-file.json", "Table \"ball\": the text is not JSON (line 1, byte 1)")]
    [InlineData("levels", "h-2000000000.json", "Level \"Table/Output/level_0001\": h 2000000000 is outside the 0 to 1000 cells a column takes")]
    [InlineData("levels", "w-1000.json", "Level \"Table/Output/level_0001\": w 1000 is outside the 3 to 12 columns the board takes")]
    [InlineData("levels", "br-null-entry.json", "Level \"Table/Output/level_0001\": br[0] is null")]
    [InlineData("wavs", "data-claims-2gb.wav", "chunk \"data\" at byte 36 claims 2147483648 bytes; the file holds 100 after its header")]
    [InlineData("wavs", "data-size-negative.wav", "chunk \"data\" at byte 36 claims 4294967280 bytes; the file holds 64 after its header")]
    [InlineData("wavs", "list-claims-1gb.wav", "chunk \"LIST\" at byte 36 claims 1073741824 bytes; the file holds 412 after its header")]
    [InlineData("wavs", "random-bytes.wav", "not a RIFF WAVE file")]
    [InlineData("wavs", "zero-channels.wav", "0 channels, outside 1 to 8")]
    [InlineData("wavs", "truncated-in-data.wav", "chunk \"data\" at byte 36 claims 400 bytes; the file holds 56 after its header")]
    public void ARefusalSaysWhereAndWhat(string kind, string name, string expected)
    {
        string file = Path.Combine(FuzzCorpus.Folder(kind), name);
        // These targets repeat the placement of the theories above, so each message names the
        // resource the loader was asked for and not the corpus file.
        string target = kind switch
        {
            "tables" => $"Table/{name.Split('.')[0]}.json",
            "levels" => "Table/Output/level_0001.json",
            _ => "Sounds/clip.wav",
        };
        Place(file, target);
        using var t = new TestHost(resources: m_res.Root);

        switch (kind)
        {
            case "tables":
                Table.LoadData();
                // Contains is enough for tables because LoadData can also log lines about other
                // tables; levels and sounds must log exactly one error.
                Assert.Contains(expected, t.Log.Errors);
                break;
            case "levels":
                Table.Map.GetTableMap(1);
                Assert.Equal(expected, Assert.Single(t.Log.Errors));
                break;
            default:
                Resources.LoadClip("Sounds/clip");
                // The expected sound texts hold only the reason, so the end of the line is
                // compared and the part before the last separator stays free.
                Assert.EndsWith(": " + expected, Assert.Single(t.Log.Errors));
                break;
        }
    }

    /// <summary>
    /// One byte over each limit is the smallest size that must be refused, and each message has to
    /// state both the size and the limit.
    /// </summary>
    [Fact]
    public void FilesPastTheirLimitAreNotReadAtAll()
    {
        // sparse files: the size is what is checked, so nothing of them need be written to disk
        Sparse("Table/Output/level_0001.json", LevelValidator.MaxFileBytes + 1);
        Sparse("Table/ball.json", ResourceStore.MaxTextBytes + 1);
        Sparse("Sounds/clip.wav", WavHeader.MaxFileBytes + 1);
        using var t = new TestHost(resources: m_res.Root);

        long allocated = Allocated(() =>
        {
            Assert.Null(Table.Map.GetTableMap(1));
            Table.LoadData();
            Assert.Null(Resources.LoadClip("Sounds/clip"));
        });

        // This bound is much tighter than AllocationLimit and covers all three loads together, so
        // reading a large file into memory would break it.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
        Assert.Contains($"Level \"Table/Output/level_0001\": the file is {LevelValidator.MaxFileBytes + 1} bytes, past the limit of {LevelValidator.MaxFileBytes}", t.Log.Errors);
        Assert.Contains($"Table \"ball\": the file is {ResourceStore.MaxTextBytes + 1} bytes, past the limit of {ResourceStore.MaxTextBytes}", t.Log.Errors);
        // The sound line is matched at both ends, which leaves the text between the prefix and the
        // reason unchecked.
        Assert.Contains(t.Log.Errors, e => e.StartsWith("Sound \"Sounds/clip\" refused", StringComparison.Ordinal)
                                           && e.EndsWith($"the file is {WavHeader.MaxFileBytes + 1} bytes, past the limit of {WavHeader.MaxFileBytes}", StringComparison.Ordinal));
    }

    /// <summary>
    /// File.Copy does not create missing folders, so the parent is made first; overwriting lets the
    /// corpus file replace one already at that path.
    /// </summary>
    private void Place(string corpusFile, string resourcePath)
    {
        var target = Path.Combine(m_res.Root, resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(corpusFile, target, overwrite: true);
    }

    /// <summary>
    /// SetLength gives the file its size without writing content, and the stream is closed on
    /// return so that a loader can open the file.
    /// </summary>
    private void Sparse(string resourcePath, long length)
    {
        var target = Path.Combine(m_res.Root, resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var f = File.Create(target);
        f.SetLength(length);
    }

    /// <summary>
    /// The counter only grows and includes objects already collected, so short-lived buffers are
    /// counted too. It covers all threads but not native memory, and passing true asks for an exact
    /// figure.
    /// </summary>
    private static long Allocated(Action action)
    {
        long before = GC.GetTotalAllocatedBytes(true);
        action();
        return GC.GetTotalAllocatedBytes(true) - before;
    }
}
