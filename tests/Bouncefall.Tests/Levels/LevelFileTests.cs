/*
 * Checks the way from a level number to a usable map: the resource path, the parsing, and the
 * rules a map must meet. Table.Map.GetTableMap reads and validates a file, and on a problem
 * returns null and logs one error. The Valid and Broken fixture folders drive that whole path
 * through a TestHost. The boundary cases skip files and log and hand a parsed map straight to
 * LevelValidator.FindProblem.
 */
using Xunit;

namespace Bouncefall.Tests.Levels;

public sealed class LevelFileTests
{
    /// <summary>
    /// Fixtures are found beside the test assembly, not in the source tree. Other test classes use
    /// this method too.
    /// </summary>
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", name);

    /// <summary>
    /// The number is padded with zeros to four digits and never cut, so 12 becomes 0012 while 12345
    /// keeps all five. The path carries no file extension.
    /// </summary>
    [Theory]
    [InlineData(1, "Table/Output/level_0001")]
    [InlineData(7, "Table/Output/level_0007")]
    [InlineData(12, "Table/Output/level_0012")]
    [InlineData(1000, "Table/Output/level_1000")]
    [InlineData(12345, "Table/Output/level_12345")]
    public void ALevelNumberNamesItsFileWithAtLeastFourDigits(int level, string path) =>
        Assert.Equal(path, Table.Map.GetResourcePath(level));

    /// <summary>
    /// The product is rounded down before one is taken off: 9 columns give 126 / 11 = 11.45, so 11,
    /// and then 10 rows; 11 columns give exactly 14 and then 13.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(9, 10)]
    [InlineData(10, 11)]
    [InlineData(11, 13)]
    [InlineData(12, 14)]
    public void TheBoardIsFourteenEleventhsOfTheColumnsHighLessOne(int columns, int rows) =>
        Assert.Equal(rows, LevelValidator.GetMapY(columns));

    [Fact]
    public void AGoodLevelReadsEveryMemberAndEveryBrickKind()
    {
        using var t = new TestHost(resources: Fixture("Valid"));

        var map = Table.Map.GetTableMap(1)!;

        Assert.Empty(t.Log.Errors);
        Assert.Equal((1, 10, 7), (map.l, map.h, map.w));
        // GetBrickData picks the runtime class from the brick's own data. The expected names
        // follow the order of br, so reordering the fixture's bricks breaks this check.
        Assert.Equal(
            "GameNormalBrickData GameNormalBrickData GameBigBrickData GameOpenCloseBrickData GameUnbreakBrickData " +
            "GameTransparentBrickData GameBombBrickData GameNormalBrickData",
            string.Join(' ', map.br.Select(b => BaseBrickData.GetBrickData(b)!.GetType().Name)));
        // names are read as well as numbers
        Assert.Equal(BRICK_SHAPE.square, map.br[2].t);
        // This brick's shape and color are compared as enumeration members, which a wrongly read
        // name would not match.
        Assert.Equal((2, 1, 20, 2, 2, BRICK_COLOR_TYPE.pink), (map.br[2].x, map.br[2].y, map.br[2].hp, map.br[2].w, map.br[2].h, map.br[2].c));
        Assert.Equal((BRICK_ROTATION_TYPE.ROTATION_90, BRICK_EVENT_TYPE.locks), (map.br[1].r, map.br[1].e));
        Assert.Equal("0,2,ADD_BALL_2 4,3,LASER_CROSS", string.Join(' ', map.bu.Select(b => $"{b.x},{b.y},{b.buff}")));
    }

    [Fact]
    public void EveryCallReadsTheFileAgain()
    {
        var root = Path.Combine(Path.GetTempPath(), "bf-levels-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(root, "Table", "Output", "level_0003.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        try
        {
            // The host is disposed when the try block ends, before its folder is deleted in the
            // finally block.
            using var t = new TestHost(resources: root);
            File.WriteAllText(file, """{"l":3,"h":10,"w":7,"br":[{"x":1,"y":1,"hp":4,"w":1,"h":1,"t":0}],"bu":[]}""");
            Assert.Equal(4, Table.Map.GetTableMap(3)!.br[0].hp);

            File.WriteAllText(file, """{"l":3,"h":10,"w":7,"br":[{"x":1,"y":1,"hp":9,"w":1,"h":1,"t":0}],"bu":[]}""");
            // Only hp differs between the two texts, so a map kept from the first call would still
            // show 4.
            Assert.Equal(9, Table.Map.GetTableMap(3)!.br[0].hp);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // Level files of the Broken fixture, one problem each, and the problem the loader reports.
    [Theory]
    [InlineData(2, "the text is not a level object (JSON error at $, line 1)")]
    [InlineData(3, "the text is not a level object (JSON error at $, line 1)")]
    [InlineData(4, "the text is not a level object (JSON error at $.br[1].hp, line 4)")]
    [InlineData(5, "the text is not a level object (null)")]
    [InlineData(99, "the file is missing")]
    [InlineData(22, "w 2 is outside the 3 to 12 columns the board takes")]
    [InlineData(23, "h -1 is outside the 0 to 1000 cells a column takes")]
    [InlineData(24, "br is null")]
    [InlineData(25, "bu[0] is null")]
    [InlineData(6, "br[2] at (7, 2) lies outside the 7 x 10 level")]
    [InlineData(7, "br[2] at (3, -1) lies outside the 7 x 10 level")]
    [InlineData(8, "bu[1] at (2, 10) lies outside the 7 x 10 level")]
    [InlineData(9, "br[2] at (3, 1) overlaps br[1] at (3, 1) in cell (3, 1)")]
    [InlineData(10, "br[2] at (3, 1) overlaps br[1] at (2, 0) in cell (3, 1)")]
    [InlineData(11, "bu[0] at (5, 1) overlaps br[2] at (4, 0) in cell (5, 1)")]
    [InlineData(12, "bu[1] at (1, 4) overlaps bu[0] at (1, 4) in cell (1, 4)")]
    [InlineData(13, "br[2] at (6, 2) covers 2 x 1 cells and reaches beyond the 7 x 10 level")]
    [InlineData(14, "br[2] at (5, 5) covers 1 x 2 cells and reaches beyond the 7 x 6 level")]
    [InlineData(15, "br[2] at (4, 12) covers 3 x 2 cells and reaches above the initial board of 13 rows")]
    [InlineData(16, "br[1] at (3, 1) has t 9, outside 0 to 8")]
    [InlineData(17, "br[2] at (5, 2) has c 9, outside 0 to 8")]
    [InlineData(18, "br[2] at (5, 2) has r 4, outside 0 to 3")]
    [InlineData(19, "br[2] at (5, 2) has e 17, outside -1 to 16")]
    [InlineData(20, "bu[0] at (1, 4) has buff -1, outside 0 to 23")]
    [InlineData(21, "br[2] at (5, 2) has hp 0; a breakable brick needs at least 1")]
    public void ABadLevelIsRefusedWithOneErrorNamingTheFileAndTheProblem(int level, string problem)
    {
        using var t = new TestHost(resources: Fixture("Broken"));

        // Refusal means a null map, not an exception, even for level 99, which has no file.
        Assert.Null(Table.Map.GetTableMap(level));

        // Single also fails on a second error, so the loader must stop at the first problem it
        // finds and log it once.
        var error = Assert.Single(t.Log.Errors);
        Assert.Equal($"Level \"{Table.Map.GetResourcePath(level)}\": {problem}", error);
    }

    /// <summary>
    /// With 7 columns the initial board has 7 rows, 0 to 6. A brick two cells high at y 5 covers
    /// rows 5 and 6 and fits; at y 6 it would need row 7 and is refused, although the level itself
    /// is 10 high. The width 2147483647 at x 6 guards the range check against overflow, because x +
    /// w in plain int arithmetic would wrap to a negative number and seem to fit.
    /// </summary>
    [Theory]
    // a multi-cell brick whose top row is the board's top row still starts wholly on the board
    [InlineData(7, 10, """{"x":0,"y":5,"hp":3,"w":2,"h":2,"t":8}""", null)]
    [InlineData(7, 10, """{"x":0,"y":6,"hp":3,"w":2,"h":2,"t":8}""", "br[0] at (0, 6) covers 2 x 2 cells and reaches above the initial board of 7 rows")]
    // a one-cell brick above the board simply enters later
    [InlineData(7, 10, """{"x":0,"y":9,"hp":3,"w":1,"h":1,"t":0}""", null)]
    // a 1 x 0 plain brick is a one-cell brick, but a bomb needs a real size
    [InlineData(7, 10, """{"x":0,"y":0,"hp":3,"w":1,"h":0,"t":0}""", null)]
    [InlineData(7, 10, """{"x":0,"y":0,"hp":3,"w":1,"h":0,"t":8}""", "br[0] at (0, 0) is 1 x 0 cells; a multi-cell brick needs at least 1 x 1")]
    [InlineData(7, 10, """{"x":6,"y":0,"hp":3,"w":2147483647,"h":1,"t":8}""", "br[0] at (6, 0) covers 2147483647 x 1 cells and reaches beyond the 7 x 10 level")]
    // unbreakable bricks may have no hit points; shapes that ignore rotation and event ignore bad values of them
    [InlineData(7, 10, """{"x":0,"y":0,"hp":0,"w":1,"h":1,"t":6,"c":12,"r":9,"e":40}""", null)]
    [InlineData(7, 10, """{"x":0,"y":0,"hp":2,"w":2,"h":2,"t":0,"c":1,"r":9,"e":40}""", null)]
    public void BoundariesOfTheBoardAssumptions(int w, int h, string brick, string? problem)
    {
        // Two dollar signs make double braces the placeholders, so the single braces stay literal
        // JSON.
        var map = GameJson.Deserialize<TableMap>($$"""{"l":1,"h":{{h}},"w":{{w}},"br":[{{brick}}],"bu":[]}""")!;
        // A null problem means that the map is accepted.
        Assert.Equal(problem, LevelValidator.FindProblem(map));
    }
}
