/*
 * Exercises the ball shop through its controllers: the checks made by Controller.Init, the
 * openings made by ClearLevel, and the buying, selecting and marking done by Controller.Shop.
 * Tests usually arrange level or ball saves, run Init, and then act. Event counters start at the
 * point from which events matter, so where Count is called decides what is measured. The ball
 * lists, flags and analytics are shared statics, which is why the constructor resets them and
 * Dispose clears up after each test.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>The ball skins: opening by level, buying, selection and its repair, the new-ball marks.</summary>
public sealed class BallShopRulesTests : IDisposable
{
    private readonly TestHost m_t = new();
    private readonly RecordingAnalytics m_analytics = new();
    /// <summary>
    /// Count starts counting an event and returns a function that gives the number raised since
    /// then.
    /// </summary>
    private readonly EventCounter m_events = new();

    // the shipped ball table: 0 free at level 1, 1 and 2 cost 300 at level 1, 3 costs 600 at level 5,
    // 4 free at level 10, 5 costs 1500 at level 20, 6 free at level 30
    public BallShopRulesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // Forty levels reach past level 30, the last opening level used here, and their save
        // records are separate from the loaded ones.
        Data.Level.levelDatas = Enumerable.Range(1, 40)
            .Select(l => new LevelData { level = l, saveData = new SaveLevel { level = l } }).ToArray();
        Data.Level.levelDatas[0].saveData.state = LOCK_STATE.OPEN;
        // These are run-time marks kept in statics, so they are cleared to keep earlier openings
        // out of the test.
        Data.Ball.isNewOpenBall = false;
        Data.Ball.isEnableOpenBall = false;
        Data.Ball.listOpenBalls.Clear();
        AnalyticsManager.Instance.m_arrayAnalytics = [m_analytics];
    }

    public void Dispose()
    {
        m_events.Dispose();
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        Data.Ball.listOpenBalls.Clear();
        m_t.Dispose();
    }

    private static BallData Ball(int index) => Data.Ball.GetBallData(index)!;

    private static BALL_STATE[] States(int count) => Data.Ball.ballDatas.Take(count).Select(b => b.saveData.state).ToArray();

    /// <summary>
    /// Returns each selected index and not just the first, so comparing with one number also proves
    /// that no second ball is selected.
    /// </summary>
    private static int[] Selected => Data.Ball.ballDatas.Where(b => b.saveData.isSelect).Select(b => b.index).ToArray();

    private static void ClearUpTo(int level)
    {
        // Levels up to the given one are complete, the next is open and the rest closed, so the
        // next level can then be cleared for the first time.
        foreach (var data in Data.Level.levelDatas)
            data.saveData.state = data.level <= level ? LOCK_STATE.COMPLETE : data.level == level + 1 ? LOCK_STATE.OPEN : LOCK_STATE.CLOSE;
    }

    /// <summary>
    /// Runs a clear through the real controller, which reads the level and score from Data.Ingame;
    /// whether it counts as a first clear depends on that level's saved state.
    /// </summary>
    private static void Clear(int level)
    {
        Data.Ingame.level = level;
        Data.Ingame.score = 0;
        Controller.Level.ClearLevel();
    }

    [Fact]
    public void AFreshSaveOwnsAndSelectsTheFirstBallAndOpensTheLevelOneBallsForSale()
    {
        Controller.Init();
        var C = BALL_STATE.CLOSE;
        // Ball 0 is free and so owned at once; 1 and 2 share its opening level but have a price,
        // so they wait for sale.
        Assert.Equal([BALL_STATE.GET, BALL_STATE.OPEN, BALL_STATE.OPEN, C, C, C], States(6));
        Assert.Equal([0], Selected);
        // The ball owned from the start carries no new mark; the two put up for sale do.
        Assert.Equal([false, true, true, false], Data.Ball.ballDatas.Take(4).Select(b => b.isNewOpenBall).ToArray());
        Assert.True(Data.Ball.isNewOpenBall);
        Assert.Empty(Data.Ball.listOpenBalls); // announced only after the clear that opens them
    }

    [Fact]
    public void AStartAfterACloudLoadOpensEveryBallUpToTheClearedLevelWithoutAnnouncingThem()
    {
        ClearUpTo(30);
        Controller.Init();
        var G = BALL_STATE.GET;
        var O = BALL_STATE.OPEN;
        // With 30 levels cleared, the free balls 4 and 6 are owned straight away, the priced 3 and
        // 5 are just open, and ball 7 stays closed.
        Assert.Equal([G, O, O, O, G, O, G, BALL_STATE.CLOSE], States(8));
        Assert.Empty(Data.Ball.listOpenBalls);
        Assert.True(Data.Ball.isNewOpenBall);
    }

    [Theory]
    [InlineData(4, 3, BALL_STATE.CLOSE, new int[0])]        // one level short
    [InlineData(5, 3, BALL_STATE.OPEN, new[] { 3 })]         // a priced ball waits to be bought
    [InlineData(10, 4, BALL_STATE.GET, new[] { 4 })]         // a free ball is owned at once
    [InlineData(20, 5, BALL_STATE.OPEN, new[] { 5 })]
    [InlineData(30, 6, BALL_STATE.GET, new[] { 6 })]
    public void AFirstClearOfTheOpeningLevelOpensTheBallAndQueuesItsAnnouncement(int level, int ball, BALL_STATE state, int[] announced)
    {
        // Stopping one level short lets Init handle the earlier balls, so the clear below can open
        // just the ball under test.
        ClearUpTo(level - 1);
        Controller.Init();
        // Reset after Init, and the alert counter starts after it too, so that openings made at
        // start are not taken for the clear's.
        Data.Ball.isEnableOpenBall = false;
        var alerts = m_events.Count(Controller.Shop.m_eventChangeNewBallAlert);
        Clear(level);
        Assert.Equal(state, Ball(ball).saveData.state);
        Assert.Equal(announced, Data.Ball.listOpenBalls);
        Assert.Equal(announced.Length > 0, Ball(ball).isNewOpenBall);
        Assert.Equal(announced.Length > 0, Data.Ball.isEnableOpenBall);
        Assert.Equal(announced.Length, alerts());
        Assert.Equal([0], Selected); // a new ball is not put on the board by itself
    }

    [Fact]
    public void AReplayOfTheOpeningLevelAnnouncesNothingAgain()
    {
        ClearUpTo(9);
        Controller.Init();
        Clear(10);
        // Emptying the queue between the two clears means that anything found in it afterwards
        // came from the replay.
        Data.Ball.listOpenBalls.Clear();
        Clear(10);
        Assert.Empty(Data.Ball.listOpenBalls);
        Assert.Equal(BALL_STATE.GET, Ball(4).saveData.state);
    }

    [Fact]
    public void ABallMadeFreeAfterItOpenedIsOwnedAtTheNextStart()
    {
        Ball(3).saveData.state = BALL_STATE.OPEN;
        // The price drops while the ball is already open, so ownership has to come from the start
        // check and not from a level being cleared.
        Ball(3).price = 0;
        Controller.Init();
        Assert.Equal(BALL_STATE.GET, Ball(3).saveData.state);
        Assert.DoesNotContain(3, Data.Ball.listOpenBalls);
    }

    [Theory]
    [InlineData(new int[0], new int[0], 0, true)]              // nothing selected: the first owned ball
    [InlineData(new[] { 2 }, new[] { 2 }, 2, false)]             // a sound save is left alone
    [InlineData(new[] { 4, 2 }, new[] { 2, 4 }, 2, true)]        // two selected: the earlier in table order
    [InlineData(new[] { 4 }, new[] { 3, 4 }, 4, true)]           // a selected ball not owned loses to an owned one
    [InlineData(new int[0], new[] { 5 }, 0, true)]               // only a closed ball selected
    public void TheStartChecksLeaveExactlyOneOwnedBallSelected(int[] owned, int[] selected, int expected, bool raised)
    {
        // Level 19 is one short of ball 5's opening level, so that ball stays closed even when the
        // save has it selected.
        ClearUpTo(19);
        foreach (var ball in Data.Ball.ballDatas)
        {
            // Ball 0 keeps its loaded state, as Init makes it owned; the others are owned if
            // listed, otherwise open or closed by level.
            if (ball.index > 0)
                ball.saveData.state = owned.Contains(ball.index) ? BALL_STATE.GET : ball.openLevel <= 19 ? BALL_STATE.OPEN : BALL_STATE.CLOSE;
            ball.saveData.isSelect = selected.Contains(ball.index);
        }
        // Counting starts before Init because the repair happens inside it; a repair must raise
        // the event once, even when two selections are wrong.
        var changes = m_events.Count(Controller.Shop.m_eventChangeBall);
        Controller.Init();
        Assert.Equal([expected], Selected);
        Assert.Equal(raised ? 1 : 0, changes());
    }

    [Theory]
    [InlineData(300, 1, true, 0)]
    [InlineData(299, 1, false, 299)]    // too few gems
    [InlineData(5000, 4, false, 5000)]  // still closed
    [InlineData(5000, 0, false, 5000)]  // already owned
    [InlineData(5000, 99, false, 5000)] // no such ball
    public void APurchaseTakesTheGemsOwnsAndSelectsTheBallOrChangesNothing(int gems, int index, bool bought, int gemsAfter)
    {
        // Init leaves ball 0 owned and selected, which is the selection a refused purchase must
        // keep. Gems are set and counting begins after it.
        Controller.Init();
        Data.User.userData.saveData.gem = gems;
        var selections = m_events.Count(Controller.Shop.m_eventChangeBall);
        Assert.Equal(bought, Controller.Shop.PurchaseBall(index));
        Assert.Equal(gemsAfter, Data.User.userData.saveData.gem);
        Assert.Equal(new[] { bought ? index : 0 }, Selected);
        Assert.Equal(bought ? 1 : 0, selections());
        // The text can be fixed because ball 1 is the one ball a case succeeds in buying.
        Assert.Equal(bought ? new[] { "UseGem ball_1" } : [], m_analytics.Calls.Where(c => c.StartsWith("UseGem", StringComparison.Ordinal)));
        // Reads the stored text instead of memory, proving that a purchase is written out. For
        // index 0 it also shows that a refusal stores nothing, since that ball is owned and
        // selected in memory.
        var stored = GameJson.Deserialize<List<SaveBall>>(Store.GetString("ball", "[]")) ?? [];
        Assert.Equal(bought, stored.Any(b => b.index == index && b.state == BALL_STATE.GET && b.isSelect));
        if (index == 1)
            Assert.Equal(bought ? BALL_STATE.GET : BALL_STATE.OPEN, Ball(1).saveData.state);
    }

    [Theory]
    [InlineData(4, 4)]   // owned
    [InlineData(1, 0)]   // for sale, not owned
    [InlineData(5, 0)]   // closed
    [InlineData(99, 0)]
    public void OnlyAnOwnedBallCanBeSelected(int index, int selected)
    {
        Controller.Init();
        // Ownership is set directly, so selection is tested without a purchase or a level clear.
        Ball(4).saveData.state = BALL_STATE.GET;
        Controller.Shop.SelectBall(index);
        Assert.Equal([selected], Selected);
    }

    [Fact]
    public void BuyingClearsOnlyThatBallsMarkAndSeeingTheListClearsThemAll()
    {
        Controller.Init();
        Controller.Shop.BuyBall(1);
        Assert.Equal((false, true, true), (Ball(1).isNewOpenBall, Ball(2).isNewOpenBall, Data.Ball.isNewOpenBall));
        // Counting begins after the first purchase, so the totals below are one for the refused
        // purchase and one more for viewing the list.
        var alerts = m_events.Count(Controller.Shop.m_eventChangeNewBallAlert);
        Controller.Shop.BuyBall(4); // closed: nothing bought, the alert still goes out
        Assert.Equal((BALL_STATE.CLOSE, 1), (Ball(4).saveData.state, alerts()));
        Controller.Shop.ShowNewOpenBall();
        Assert.DoesNotContain(Data.Ball.ballDatas, b => b.isNewOpenBall);
        Assert.False(Data.Ball.isNewOpenBall);
        Assert.Equal(2, alerts());
    }
}
