/*
 * Checks how table rows, stored saves and runtime records are joined, using small tables written
 * for each test. A test first writes its JSON into a temporary resources folder, then starts a
 * host over that folder and loads Table, Save and Data in this order. Tests that need an earlier
 * save start the host themselves, so that they can fill the store before Save reads it; the others
 * call Load. The loaded state is static, so the assertions read it from the Table, Save and Data
 * holders.
 */
using Xunit;

namespace Bouncefall.Tests.GameData;

public sealed class TableAndDataTests : IDisposable
{
    private readonly TempResources m_res = new();
    /// <summary>
    /// Null until the test has written its tables and started a host, so Dispose must cope with a
    /// test that failed before that point.
    /// </summary>
    private TestHost? m_t;

    public void Dispose()
    {
        // The host goes before the folder it was started over.
        m_t?.Dispose();
        m_res.Dispose();
    }

    /// <summary>Starts a host over the fixture tables and runs the three loading steps on an empty store.</summary>
    private void Load()
    {
        m_t = new TestHost(resources: m_res.Root);
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
    }

    private const string Balls = """
        [{"index":0,"size":2,"optionball_count":0,"require_level":1,"require_gemstone":0},
         {"index":1,"size":1,"optionball_count":1,"require_level":20,"require_gemstone":0},
         {"index":2,"size":3,"optionball_count":3,"require_level":50,"require_gemstone":800}]
        """;

    private const string Bricks = """
        [{"index":0,"name":"square","breachable":true,"movedown":true,"color_exchange":true,"rotation":false},
         {"index":1,"name":"triangle","breachable":true,"movedown":true,"color_exchange":true,"rotation":true},
         {"index":4,"name":"circle","breachable":true,"movedown":true,"color_exchange":true,"rotation":false}]
        """;

    /// <summary>
    /// The triangle has rows for rotations 0 and 1 only, and the circle's single row lies at (9,
    /// 9), far outside the cell, so a polygon taken from that row could not be mistaken for the
    /// hexagon.
    /// </summary>
    private const string Shapes = """
        [{"type":1,"rotation":0,"x":-0.32,"y":-0.32},{"type":1,"rotation":0,"x":0.32,"y":-0.32},{"type":1,"rotation":0,"x":-0.32,"y":0.32},
         {"type":1,"rotation":1,"x":-0.32,"y":-0.32},{"type":1,"rotation":1,"x":0.32,"y":-0.32},{"type":1,"rotation":1,"x":0.32,"y":0.32},
         {"type":4,"rotation":0,"x":9,"y":9}]
        """;

    [Fact]
    public void AFreshSaveOwnsOnlyTheFirstBall()
    {
        m_res.Write("Table/ball.json", Balls);
        Load();
        Assert.Equal([BALL_STATE.GET, BALL_STATE.CLOSE, BALL_STATE.CLOSE], Data.Ball.ballDatas.Select(b => b.saveData.state));
        // Sizes 2, 1 and 3 give radii 11, 10 and 12, which is 9 plus the size for each of these
        // rows.
        Assert.Equal([11f, 10f, 12f], Data.Ball.ballDatas.Select(b => b.radius));
        // the runtime record shares its save record with the group, so a change through it is what gets saved
        Assert.Same(Save.Ball.saveBalls[2], Data.Ball.GetBallData(2)!.saveData);
    }

    [Fact]
    public void RowsAddedAfterASaveWasWrittenGetDefaultRecordsAndUnknownOnesStay()
    {
        m_res.Write("Table/ball.json", Balls)
             .Write("Table/item.json", """[{"index":0,"name":"n0","explain":"e0","count":3,"price":90},{"index":1,"name":"n1","explain":"e1","count":2,"price":120}]""");
        m_t = new TestHost(resources: m_res.Root);
        // The store must be filled after the host starts and before Save.LoadData reads it. Ball 9
        // has no table row, while balls 1 and 2 and item 1 have rows but no saved record.
        Bouncefall.Engine.Store.SetString("ball", """[{"index":0,"state":2,"isSelect":true},{"index":9,"state":2,"isSelect":false}]""");
        Bouncefall.Engine.Store.SetString("item", """[{"index":0,"count":11,"prevAddCount":0}]""");
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // Saved records keep their order, including the unknown 9, and the missing 1 and 2 are
        // appended behind them.
        Assert.Equal([0, 9, 1, 2], Save.Ball.saveBalls.Select(b => b.index));
        Assert.Equal(0, Data.Ball.GetSelectBall()!.index);
        // Item 0 keeps its saved 11 although the table says 3.
        Assert.Equal([11, 2], Data.Item.items.Select(i => i.saveData.count)); // the new item starts with the table's count
    }

    [Fact]
    public void ShapePolygonsFollowTheRotationFlagAndTheCircleIsTheFixedHexagon()
    {
        m_res.Write("Table/brick.json", Bricks).Write("Table/brickShape.json", Shapes);
        Load();
        var shapes = Data.Brick.brickShape;
        // Shapes follow the order of the brick rows: one entry for a brick whose rotation flag is
        // false and four for one whose flag is true, so 1 + 4 + 1 here. The square gets its entry
        // without any shape rows.
        Assert.Equal(
            [(BRICK_SHAPE.square, BRICK_ROTATION_TYPE.ROTATION_0), (BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_0),
             (BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_90), (BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_180),
             (BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_270), (BRICK_SHAPE.circle, BRICK_ROTATION_TYPE.ROTATION_0)],
            shapes.Select(s => (s.type, s.rotation)));
        Assert.Null(Data.Brick.GetBrickShapeData(BRICK_SHAPE.square, BRICK_ROTATION_TYPE.ROTATION_90));
        Assert.Equal(3, Data.Brick.GetBrickShapeData(BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_90)!.arrayPoints.Length);
        Assert.Equal(Data.Brick.CircleHexagon, Data.Brick.GetBrickShapeData(BRICK_SHAPE.circle, BRICK_ROTATION_TYPE.ROTATION_0)!.arrayPoints);
    }

    [Fact]
    public void AReadyPlayTimeRewardWaitsAgainAfterARestartButAClaimedOneStaysClaimed()
    {
        m_res.Write("Table/playTime.json", """[{"index":0,"complete_time":5,"reward":10},{"index":1,"complete_time":15,"reward":20},{"index":2,"complete_time":30,"reward":40}]""");
        m_t = new TestHost(resources: m_res.Root);
        Bouncefall.Engine.Store.SetString("playTime", """[{"index":0,"state":2},{"index":1,"state":1}]""");
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // Saved state 2 survives loading, saved state 1 falls back to WAIT, and index 2, which has
        // no saved record, starts as WAIT.
        Assert.Equal([REWARD_STATE.COMPLETE, REWARD_STATE.WAIT, REWARD_STATE.WAIT],
            Data.PlayTime.playTimeDatas.Select(p => p.saveData.state));
    }

    [Fact]
    public void ABrokenTableIsLoggedByNameAndTheRestStillLoad()
    {
        m_res.Write("Table/ball.json", Balls)
             .Write("Table/theme.json", "[{\"index\":0,\"openlevel\":1,")
             .Write("Table/luckySpin.json", "{\"not\":\"an array\"}");
        Load();
        Assert.Equal(3, Table.Ball.tableBalls.Length);
        // A table that can't be read ends up as an empty array, not null, and loading goes on
        // without an exception.
        Assert.Empty(Table.Theme.tableThemes);
        // The theme text is cut off after 26 bytes, inside its array, so the parser reports the
        // position where the text ends.
        Assert.Contains("Table \"theme\": the text is not JSON (line 1, byte 26)", m_t!.Log.Errors);
        Assert.Contains("Table \"luckySpin\": the text is an object, not an array of rows", m_t.Log.Errors);
        // The piggybank table was never written. Contains is used because other errors may stand
        // in the log beside the expected one.
        Assert.Contains("Table \"piggybank\": the file is missing", m_t.Log.Errors);
    }

    [Fact]
    public void LookupsReturnTheFirstMatchOrNothing()
    {
        m_res.Write("Table/pass.json", """
            [{"index":0,"level":5,"gold_reward":1,"gold_index":0,"gold_count":100,"free_reward":1,"free_index":0,"free_count":10},
             {"index":0,"level":9,"gold_reward":1,"gold_index":0,"gold_count":100,"free_reward":1,"free_index":0,"free_count":10}]
            """).Write("Table/dailyFreeReward.json", """[{"index":0,"reward_count":10},{"index":1,"reward_count":20},{"index":2,"reward_count":30}]""");
        Load();
        // Both rows have index 0, so level 5 rather than 9 shows that the earlier row wins.
        Assert.Equal(5, Data.Pass.GetPassData(0)!.level);
        Assert.Null(Data.Pass.GetPassData(1));
        Assert.Equal(60, Data.DailyFree.GetTotalDailyFreeReward());
    }
}
