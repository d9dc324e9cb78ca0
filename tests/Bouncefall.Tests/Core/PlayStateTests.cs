/*
 * Tests the rules of play in Controller.Ingame: star ratings, the splash gauge, free items, the
 * level number, the turning aims and the state events. The calls change the static Data.Ingame,
 * and the tests compare its fields afterwards. That state outlives a single test, so the
 * constructor resets the fields that could carry over, and tests that add an event handler remove
 * it in a finally block.
 */
using Xunit;

namespace Bouncefall.Tests.Core;

public sealed class PlayStateTests : IDisposable
{
    private readonly TestHost m_t = new();

    public PlayStateTests()
    {
        Data.Ingame.m_listMissionBrick.Clear();
        Data.Ingame.splashEnergyCount = 0;
        Data.Ingame.enableSplash = false;
        Data.Ingame.freeItemInfo = null;
        Data.Level.levelDatas = [];
    }

    public void Dispose()
    {
        Data.Ingame.m_listMissionBrick.Clear();
        m_t.Dispose();
    }

    /// <summary>
    /// Fills the mission list directly, without a board. It only appends, so the expected counts
    /// rely on the list having been cleared by the constructor.
    /// </summary>
    private static void Mission(int breakable, int unbreakable = 0)
    {
        var list = Data.Ingame.m_listMissionBrick;
        for (int i = 0; i < unbreakable; i++)
            list.Add(BaseBrickData.GetBrickData(new TableGameBrick { t = BRICK_SHAPE.unbreakable, hp = 1, w = 1, h = 1 })!);
        for (int i = 0; i < breakable; i++)
            list.Add(BaseBrickData.GetBrickData(new TableGameBrick { t = BRICK_SHAPE.square, hp = 3, w = 1, h = 1 })!);
    }

    /// <summary>
    /// Bricks broken in one combo score 10, 20, 30 and so on, so 5 bricks give 150. The top
    /// threshold is a tenth of that sum and the second a twentieth. One brick gives 0.5, which
    /// rounds to even 0, and ten give 27.5, which rounds to 28.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(5, 0, 15, 8)]    // 150 × 0.05 = 7.5 rounds to even 8
    [InlineData(9, 0, 45, 22)]   // 450 × 0.05 = 22.5 rounds to even 22
    [InlineData(10, 0, 55, 28)]
    [InlineData(5, 3, 15, 8)]    // unbreakable bricks are not counted
    public void StarThresholdsComeFromTheFullComboScore(int breakable, int unbreakable, int max, int second)
    {
        Mission(breakable, unbreakable);
        Controller.Ingame.SetScoreStarPoint();
        Assert.Equal((max, second), (Data.Ingame.maxStarScore, Data.Ingame.secondStarScore));
    }

    /// <summary>
    /// Ten bricks set the thresholds to 55 and 28. The third star needs more than 55, but the
    /// second is already earned at exactly 28, and a score of 0 still gets one star.
    /// </summary>
    [Theory]
    [InlineData(56, 3)]
    [InlineData(55, 2)] // exactly the top threshold is not above it
    [InlineData(28, 2)]
    [InlineData(27, 1)]
    [InlineData(0, 1)]
    public void StarsOfAFinishedLevel(int score, int stars)
    {
        Mission(10);
        Controller.Ingame.SetScoreStarPoint();
        Assert.Equal(stars, Controller.Ingame.GetStarCount(score));
    }

    [Fact]
    public void SplashNeedsAFullGaugeUnlessAnAdvertPaidForIt()
    {
        int events = 0;
        void Count() => events++;
        Controller.Ingame.m_eventChangeSplash.Add(Count);
        try
        {
            // One short of the full gauge of 5: the request is refused and the 4 units are kept.
            Controller.Ingame.SetSplashEnergy(4);
            Controller.Ingame.SetSplash(true, false);
            Assert.False(Data.Ingame.enableSplash);
            Assert.Equal(4, Data.Ingame.splashEnergyCount);

            Controller.Ingame.AddSplashEnergy();
            Controller.Ingame.AddSplashEnergy();
            Assert.Equal(5, Data.Ingame.splashEnergyCount); // capped, still raised

            // The gauge changes above raise the same event, so the count starts again to isolate
            // this one call.
            events = 0;
            Controller.Ingame.SetSplash(true, false);
            Assert.True(Data.Ingame.enableSplash);
            Assert.Equal(0, Data.Ingame.splashEnergyCount);
            Assert.Equal(2, events); // once for the spent gauge, once for the splash

            // The splash is switched off first so that the next check cannot pass on the old
            // value. The gauge is at 0 by now, so only the second argument can let the splash
            // through.
            Controller.Ingame.SetSplash(false, false);
            Controller.Ingame.SetSplash(true, true);
            Assert.True(Data.Ingame.enableSplash);
        }
        finally
        {
            Controller.Ingame.m_eventChangeSplash.Remove(Count);
        }
    }

    /// <summary>
    /// A count of 1 is used up by one use, while 2 leaves one over. Zero and negative counts mean
    /// unlimited use, which changes nothing and raises no event.
    /// </summary>
    [Theory]
    [InlineData(1, FREE_ITEM_STATE.ENABLE_FREE, FREE_ITEM_STATE.NOT_FREE, 1)]
    [InlineData(2, FREE_ITEM_STATE.ENABLE_FREE, FREE_ITEM_STATE.ENABLE_FREE, 1)]
    [InlineData(0, FREE_ITEM_STATE.INFINITE_FREE, FREE_ITEM_STATE.INFINITE_FREE, 0)]
    [InlineData(-3, FREE_ITEM_STATE.INFINITE_FREE, FREE_ITEM_STATE.INFINITE_FREE, 0)]
    public void FreeItemUses(int count, FREE_ITEM_STATE before, FREE_ITEM_STATE after, int events)
    {
        int raised = 0;
        void Count() => raised++;
        Controller.Ingame.m_eventChangeFreeItem.Add(Count);
        try
        {
            Data.Ingame.freeItemInfo = new FreeItemInfo(ITEM_TYPE.REDUCE_HP, count);
            Assert.Equal(before, Data.Ingame.freeItemInfo.state);
            Controller.Ingame.UseFreeItem(ITEM_TYPE.REDUCE_HP);
            Assert.Equal(after, Data.Ingame.freeItemInfo.state);
            Assert.Equal(events, raised);
            // The count keeps its starting value even when the state has become NOT_FREE, so it
            // must not be read as the uses left.
            Assert.Equal(count, Data.Ingame.freeItemInfo.count);
        }
        finally
        {
            Controller.Ingame.m_eventChangeFreeItem.Remove(Count);
        }
    }

    [Fact]
    public void SetLevelClampsOnlyUpwards()
    {
        // The highest level here is 1000, so 5000 is cut to it, while -2 is stored as given.
        Data.Level.levelDatas = Enumerable.Range(1, 1000).Select(l => new LevelData { level = l }).ToArray();
        Controller.Ingame.SetLevel(5000);
        Assert.Equal(1000, Data.Ingame.level);
        Controller.Ingame.SetLevel(-2);
        Assert.Equal(-2, Data.Ingame.level);
    }

    [Fact]
    public void TurningAimsSwingAndTurn()
    {
        // A step of 0.1 moves random90 by 9 and random360 by -18, which is 90 and 180 per unit of
        // time. The result is the direction for the next call, so the caller has to pass it back
        // in.
        Data.Ingame.random90 = 44f;
        Data.Ingame.random360 = 0f;
        bool up = Controller.Ingame.ChangeAim(0.1f, true);
        Assert.False(up); // 53 ≥ 45: turns to falling, overshooting by one step
        Assert.Equal(53f, Data.Ingame.random90, 3);
        Assert.Equal(-18f, Data.Ingame.random360, 3);
        // A full unit while falling gives 53 - 90 = -37, and the direction stays down.
        up = Controller.Ingame.ChangeAim(1f, up);
        Assert.Equal(-37f, Data.Ingame.random90, 3);
        Assert.False(up);
    }

    [Fact]
    public void NestedStateChangesAreSeenByLaterReceiversAsTheNewestState()
    {
        var seen = new List<string>();
        void First()
        {
            seen.Add("first:" + Data.Ingame.m_state);
            // This check ends the recursion: in the nested call the state is already FISRT_EFFECT,
            // so nothing more is raised.
            if (Data.Ingame.m_state == GAME_STATE.INIT)
                Controller.Ingame.ChangeState(GAME_STATE.FISRT_EFFECT);
        }
        void Second() => seen.Add("second:" + Data.Ingame.m_state);
        // First must be added before Second. It changes the state while INIT is still being
        // delivered, so the nested call reaches both receivers before the outer one gets to
        // Second. Second therefore runs twice and never sees INIT, because receivers read the
        // current state instead of being handed one.
        Controller.Ingame.m_eventChangeGameState.Add(First);
        Controller.Ingame.m_eventChangeGameState.Add(Second);
        try
        {
            Controller.Ingame.ChangeState(GAME_STATE.INIT);
            Assert.Equal(["first:INIT", "first:FISRT_EFFECT", "second:FISRT_EFFECT", "second:FISRT_EFFECT"], seen);
        }
        finally
        {
            Controller.Ingame.m_eventChangeGameState.Remove(First);
            Controller.Ingame.m_eventChangeGameState.Remove(Second);
        }
    }
}
