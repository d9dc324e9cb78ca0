/*
 * Drives the ball manager through shots in a headless play field and checks its queues, launch
 * point, labels and looks. A shot goes through `Shoot`, which sets the state to SHOT and fires the
 * first ball; running frames then moves balls from `m_queueWaitBalls` through `m_listShotBalls` to
 * `m_queueArriveBalls`, and `SetReady` refills the waiting queue. Building a `BallField` resets
 * the static `Data` the manager reads, so a test must change that data after the field exists.
 * Disposing the field asserts that no errors were logged, so a test can still fail after its body
 * has passed.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Balls;

/// <summary>
/// Follows a shot from release to the next round: where the first ball lands, when the launch point
/// moves there, and what the count label shows meanwhile.
/// </summary>
public sealed class ShotTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test here starts from its
    /// own field with 50 balls waiting and `ArriveCalls` at zero.
    /// </summary>
    private readonly BallField m_f = new();

    public void Dispose() => m_f.Dispose();

    private GameBallManager Manager => m_f.Manager;

    [Fact]
    public void AShotFiresEveryBallAndGathersThemAtTheFirstLanding()
    {
        Assert.Equal(50, Manager.m_queueWaitBalls.Count);
        Assert.Equal("x50", Manager.m_textBallCount.Text);

        m_f.Shoot(new Vector3(1f, 0f, 0f));
        Assert.False(Manager.m_isCollectComplete);
        // The first landing only marks the point; other balls are still flying or unfired, which
        // is why the launch point is checked again below before and after the shot ends.
        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_isArriveBall, 600));
        var landing = Manager.m_arriveBallPosi;
        Assert.Equal(BallField.LaunchY, landing.Y, 4);
        // The lower bound matters: a landing at x = 0 would equal the launch point, and the later
        // check that the launch point moved would prove nothing.
        Assert.InRange(MathF.Abs(landing.X), 0.01f, GameBallManager.ArriveLimitX);
        Assert.True(Manager.m_transdummyArriveBall.GameObject.ActiveSelf);
        Assert.Equal(landing, Manager.m_transdummyArriveBall.Position);
        Assert.Equal(BallField.Launch, Manager.GetStartBallPosi); // the launch point moves only when the shot ends

        Assert.True(m_f.RunUntilCollected());
        Assert.Equal(1, m_f.ArriveCalls);
        Assert.Equal(landing, Manager.GetStartBallPosi);
        Assert.Empty(Manager.m_listShotBalls);
        // Gathered balls stay in the arrive queue, hidden, until `SetReady` hands them back, so
        // the waiting queue is empty between the two.
        Assert.Empty(Manager.m_queueWaitBalls);
        Assert.Equal(50, Manager.m_queueArriveBalls.Count);
        Assert.All(Manager.m_queueArriveBalls, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Equal("x50", Manager.m_textBallCount.Text);

        Manager.SetReady();
        Assert.Equal(50, Manager.m_queueWaitBalls.Count);
        Assert.Empty(Manager.m_queueArriveBalls);
        Assert.Equal(landing, Manager.m_transdummyStartBall.Position);
        Assert.False(Manager.m_transdummyArriveBall.GameObject.ActiveSelf);
        m_f.T.Run.RunFrame();
        Assert.Equal(50, m_f.LiveBallObjects()); // the same balls, reused
    }

    /// <summary>
    /// The limit of 3.4 lies inside the walls' inner faces at 3.575. The 3.45 case is one a flying
    /// ball can reach, since a ball of radius 0.11 touches the wall only at 3.465; the cases at ±5
    /// lie beyond the walls and test the clamp alone.
    /// </summary>
    [Theory]
    [InlineData(5f, 3.4f)]
    [InlineData(-5f, -3.4f)]
    [InlineData(3.45f, 3.4f)]
    [InlineData(1.25f, 1.25f)]
    public void TheLandingPointStaysInsideTheField(float x, float expected)
    {
        m_f.Shoot(new Vector3(0f, 3f, 0f));
        // The first ball leaves on the release itself, so it is in the list without running a
        // frame. It is stopped and the landing callback is called by hand, which allows any x
        // without steering a ball there.
        var ball = Manager.m_listShotBalls[0];
        ball.StopBall();
        Manager.CallbackOnCollisionEnd(ball, x);

        Assert.Equal(new Vector3(expected, BallField.LaunchY, 0f), Manager.m_arriveBallPosi);
        // Only the shared landing point is clamped. The ball itself is put at the contact's x, so
        // for x = 5 it stands at 5 while the point is at 3.4.
        Assert.Equal(x, ball.Transform.Position.X, 4);
        Assert.Equal(BallField.LaunchY, ball.Transform.Position.Y, 4);
        Assert.Equal(Manager.m_arriveBallPosi, Manager.m_transdummyArriveBall.Position);
        // the recall after a landing starts the next shot there
        Manager.RetrieveBall();
        Assert.Equal(expected, Manager.GetStartBallPosi.X);
    }

    [Fact]
    public void ABallLandingBesideTheWallMovesTheNextLaunchPointTo3Point4()
    {
        // climbs 8.59 to the top wall and falls back: 17.18 × 0.2 = 3.44 to the right, beyond the 3.4 limit
        m_f.Shoot(new Vector3(0.2f, BallField.LaunchY + 1f, 0f));
        Assert.True(m_f.RunUntilCollected());
        // 3.44 is also short of 3.465, where the ball would touch the side wall, so no bounce
        // alters the path. The comparison is exact because the clamp yields the limit itself.
        Assert.Equal(GameBallManager.ArriveLimitX, Manager.GetStartBallPosi.X);
    }

    [Fact]
    public void TheCountLabelShowsBallsLeftWhileFiringThenBallsGathered()
    {
        m_f.Shoot(new Vector3(1f, 0f, 0f));
        // Six frames are 12 physics steps. One ball leaves at once and another every 6 steps, so
        // three have gone and 50 − 3 = 47 remain.
        m_f.T.Run.RunFrames(6);
        Assert.Equal("x47", Manager.m_textBallCount.Text);
        Assert.Equal(BallField.Launch.X + 0.2f, Manager.m_textBallCount.Transform.Position.X, 4);

        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_isArriveBall, 600));
        var landing = Manager.m_arriveBallPosi;
        // A ball joins the arrive queue when it lands but is hidden only when its slide to the
        // landing point is over. Waiting for the front ball to be hidden makes sure that at least
        // one has been gathered.
        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_queueArriveBalls.Count >= 3
                                           && !Manager.m_queueArriveBalls.Peek().GameObject.ActiveSelf, 120));
        // The label counts hidden balls, not the length of the queue, which also holds those still
        // sliding.
        int gathered = Manager.m_queueArriveBalls.Count(b => !b.GameObject.ActiveSelf);
        Assert.Equal($"x{gathered}", Manager.m_textBallCount.Text);
        Assert.Equal(landing.Y, Manager.m_textBallCount.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(0f, 11, 0.2f, TextAlign.MiddleLeft)]
    [InlineData(1.99f, 11, 2.19f, TextAlign.MiddleLeft)]
    [InlineData(2f, 11, 1.8f, TextAlign.MiddleRight)]     // from x = 2 it sits on the left, towards the middle
    [InlineData(3.4f, 7, 3.0857f, TextAlign.MiddleRight)] // the gap grows with the board's scale, 11 / 7
    [InlineData(-3.4f, 7, -3.0857f, TextAlign.MiddleLeft)]
    public void TheCountLabelSitsBesideTheBallOnTheInnerSide(float x, int mapX, float labelX, TextAlign align)
    {
        // The label's gap is worked out from the current `mapX` on each call, so changing it after
        // the field is built is enough: 0.2 × 11 / 7 = 0.3143, and 3.4 − 0.3143 = 3.0857.
        Data.Ingame.mapX = mapX;
        Manager.SetBallCountPosition(new Vector3(x, BallField.LaunchY, 0f));
        Assert.Equal(labelX, Manager.m_textBallCount.Transform.Position.X, 4);
        Assert.Equal(BallField.LaunchY, Manager.m_textBallCount.Transform.Position.Y, 4);
        Assert.Equal(align, Manager.m_textBallCount.Alignment);
    }
}

/// <summary>
/// A ball that touches a box tagged "sawtooth" goes to the arrive queue without counting as a
/// landing. These tests fix what that does to the end of the shot and to the launch point.
/// </summary>
public sealed class SawTests : IDisposable
{
    private readonly BallField m_f = new();

    public void Dispose() => m_f.Dispose();

    private GameBallManager Manager => m_f.Manager;

    [Fact]
    public void WhenSawsTakeEveryBallTheShotEndsAndTheLaunchPointStays()
    {
        // The saw covers x from −1 to 1, and the aim is almost vertical: a ball reaches the saw's
        // height at about x = 0.05, so none can pass beside it.
        BallField.AddBox("Saw", new Vector2(0f, -2f), new Vector2(2f, 0.2f), "block", "sawtooth");
        m_f.Shoot(new Vector3(0.1f, 0f, 0f));
        Assert.True(m_f.RunUntilCollected());

        Assert.Equal(1, m_f.ArriveCalls);
        Assert.Equal(50, Manager.m_queueArriveBalls.Count);
        Assert.All(Manager.m_queueArriveBalls, b => Assert.False(b.GameObject.ActiveSelf));
        // The arrive queue is full, yet the landing flag is still unset. Code that needs a landing
        // point must check the flag and not the queue.
        Assert.False(Manager.m_isArriveBall);
        Assert.Equal(BallField.Launch, Manager.GetStartBallPosi);

        // sawn balls are out of this shot only
        Manager.SetReady();
        Assert.Equal(50, Manager.m_queueWaitBalls.Count);
    }

    [Fact]
    public void ASawBeforeTheFirstLandingKeepsTheLaunchPointForTheWholeShot()
    {
        // The aimed line passes x = 0.24 at the saw's height and the saw starts at x = 0.3, so a
        // ball of radius 0.11 clips it on the way up, long before any ball can land.
        var saw = BallField.AddBox("Saw", new Vector2(0.45f, -3.2f), new Vector2(0.3f, 0.3f), "block", "sawtooth");
        m_f.Shoot(new Vector3(1f, 0f, 0f));
        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_queueArriveBalls.Count == 1, 60));
        // Switching the saw off after one ball leaves the other 49 to land normally. The launch
        // point still must not move, because the first ball out of the shot was sawn.
        saw.SetActive(false);

        Assert.True(m_f.RunUntilCollected());
        Assert.Equal(1, m_f.ArriveCalls);
        Assert.Equal(BallField.Launch, Manager.GetStartBallPosi);
        Assert.Equal(50, Manager.m_queueArriveBalls.Count);
    }
}

/// <summary>
/// Covers the ways of calling balls back in mid-shot. Unlike a shot that runs out, a recall puts
/// the balls straight into the waiting queue; the field's arrival callback only counts calls, so no
/// `SetReady` is involved.
/// </summary>
public sealed class RecallTests : IDisposable
{
    private readonly BallField m_f = new();

    public void Dispose() => m_f.Dispose();

    private GameBallManager Manager => m_f.Manager;

    /// <summary>
    /// Leaves the shot in its most mixed state. The first landing comes about 1.5 s after the
    /// release, while firing 50 balls takes 49 × 6 / 120 = 2.45 s, so some balls are unfired, some
    /// flying and some down.
    /// </summary>
    private Vector3 ShootUntilLanded()
    {
        m_f.Shoot(new Vector3(1f, 0f, 0f));
        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_isArriveBall, 600));
        m_f.T.Run.RunFrames(5);
        return Manager.m_arriveBallPosi;
    }

    /// <summary>
    /// Sixty frames are one second, enough for the 0.4 s recall. Besides being hidden, the balls
    /// must be out of the physics simulation.
    /// </summary>
    private void AssertAllBackAt(Vector3 point)
    {
        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_isCollectComplete, 60));
        m_f.T.Run.RunFrames(2);
        Assert.Empty(Manager.m_listShotBalls);
        Assert.Equal(50, Manager.m_queueWaitBalls.Count);
        Assert.All(Manager.m_queueWaitBalls, b =>
        {
            Assert.False(b.GameObject.ActiveSelf);
            Assert.False(b.m_rigidbody2D.Simulated);
        });
        Assert.Equal(point, Manager.m_transdummyStartBall.Position);
    }

    [Fact]
    public void RetrieveEndsTheShotAtOnceAndCallsTheBallsToTheLandingPoint()
    {
        var landing = ShootUntilLanded();
        Manager.RetrieveBall();
        // No frame has run since the recall, so the shot's end and the new launch point are set
        // within the call, while the balls are still on their way.
        Assert.Equal(1, m_f.ArriveCalls);
        Assert.Equal(landing, Manager.GetStartBallPosi);
        Assert.False(Manager.m_transdummyArriveBall.GameObject.ActiveSelf);
        // the recall takes 0.4 s
        m_f.T.Run.RunFrames(20);
        Assert.False(Manager.m_isCollectComplete);
        AssertAllBackAt(landing);
    }

    [Fact]
    public void RetrieveBeforeAnyLandingKeepsTheLaunchPoint()
    {
        m_f.Shoot(new Vector3(1f, 0f, 0f));
        // Ten frames are 0.17 s, far too early for a landing, so there is no new point to adopt.
        m_f.T.Run.RunFrames(10);
        Manager.RetrieveBall();
        Assert.Equal(BallField.Launch, Manager.GetStartBallPosi);
        AssertAllBackAt(BallField.Launch);
        Assert.Equal("x50", Manager.m_textBallCount.Text);
    }

    [Fact]
    public void RetrieveWithWaitTimeEndsTheShotThatMuchLater()
    {
        var landing = ShootUntilLanded();
        Manager.RetrieveBallWaitTime(1f);
        // 0.95 s and then 1.05 s bracket the one-second wait, which leaves room for frame rounding
        // on both sides.
        m_f.T.Run.RunSeconds(0.95f);
        Assert.Equal(0, m_f.ArriveCalls);
        m_f.T.Run.RunSeconds(0.1f);
        Assert.Equal(1, m_f.ArriveCalls);
        AssertAllBackAt(landing);
    }

    [Fact]
    public void RestoreBringsTheBallsBackToThisRoundsLaunchPointWithoutEndingTheShot()
    {
        ShootUntilLanded();
        Manager.RestoreStage();
        Assert.Equal(BallField.Launch, Manager.GetStartBallPosi);
        // The landing point is reset as well, so the landing that had already happened is
        // discarded and the balls gather at the old launch point.
        Assert.Equal(BallField.Launch, Manager.m_arriveBallPosi);
        AssertAllBackAt(BallField.Launch);
        Assert.Equal(0, m_f.ArriveCalls);
    }
}

/// <summary>
/// Covers where a shot's balls come from: 50 as a base, 50 each for the item and the advert, plus
/// the buff, the saved additive and the chosen ball's own extras.
/// </summary>
public sealed class BallCountTests : IDisposable
{
    private readonly BallField m_f = new();

    public void Dispose() => m_f.Dispose();

    private GameBallManager Manager => m_f.Manager;

    private static BallData Ball(int index, float radius, int addBallCount, bool isSelect) =>
        new() { index = index, radius = radius, addBallCount = addBallCount, saveData = new SaveBall { isSelect = isSelect } };

    /// <summary>
    /// The cases add up directly: item, advert and a buff of 3 give 50 + 50 + 50 + 3 = 153, and the
    /// last row gives 50 + 2 + 1 + 1 = 54.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, 0, false, 50)]
    [InlineData(true, false, 0, 0, 0, false, 100)]
    [InlineData(false, true, 0, 0, 0, false, 100)]
    [InlineData(true, true, 3, 0, 0, false, 153)]
    [InlineData(false, false, 0, 4, 0, false, 54)]
    [InlineData(false, false, 0, 0, 1, true, 52)]  // the selected ball brings its two, not the first ball's one
    [InlineData(false, false, 2, 1, 1, false, 54)] // nothing selected: the first ball stands in and brings one
    public void AShotHasTheBaseBallsPlusEveryAddition(bool item, bool ads, int buff, int additive, int firstBallExtra,
        bool selectSecond, int expected)
    {
        Data.Ball.ballDatas = [Ball(0, 11f, firstBallExtra, false), Ball(1, 12f, 2, selectSecond)];
        Data.Ingame.enableAddBallWithItem = item;
        Data.Ingame.enableAddBallWithAds = ads;
        Data.Ingame.addBallWithBuff = buff;
        Data.User.userData.saveData.additiveBall = additive;
        // The count is computed from the data when asked for; the waiting queue follows it only
        // when `SetReady` runs.
        Assert.Equal(expected, Manager.GetShotBallCount());
        Manager.SetReady();
        Assert.Equal(expected, Manager.m_queueWaitBalls.Count);
    }

    [Fact]
    public void TheAddBallItemMakesAHundredBallsForOneShotOnly()
    {
        Manager.ApplyItem(ITEM_TYPE.ADD_BALL);
        Assert.True(Data.Ingame.enableAddBallWithItem);
        // The item refills the waiting queue within the call, without `SetReady`, so the extra
        // balls fly in the shot about to be fired.
        Assert.Equal(100, Manager.m_queueWaitBalls.Count);
        Assert.Equal("x100", Manager.m_textBallCount.Text);
        Assert.Contains(SoundManager.SOUND_EFFECT_TYPE.addBall50, SoundManager.Instance.RequestedEffects);

        m_f.Shoot(new Vector3(-1f, 0f, 0f));
        Assert.True(m_f.RunUntilCollected());
        Assert.Equal(100, Manager.m_queueArriveBalls.Count);

        // This must come before `SetReady`: it clears the item's flag, which `SetReady` would
        // otherwise still count as 50 more balls.
        Manager.SetNextRound();
        Assert.False(Data.Ingame.enableAddBallWithItem);
        Manager.SetReady();
        Assert.Equal(50, Manager.m_queueWaitBalls.Count);
        m_f.T.Run.RunFrame();
        // The count includes hidden balls under the root, so the 50 surplus ones must have left it
        // and not just been switched off.
        Assert.Equal(50, m_f.LiveBallObjects());
    }

    [Fact]
    public void OtherItemsAddNoBalls()
    {
        Manager.ApplyItem(ITEM_TYPE.REDUCE_HP);
        Assert.Equal(50, Manager.m_queueWaitBalls.Count);
        Assert.False(Data.Ingame.enableAddBallWithItem);
    }

    [Fact]
    public void TheAdvertBonusCountsForTheLevelAndHandsControlToThePlayer()
    {
        Data.Ingame.m_state = GAME_STATE.FIRST;
        Manager.AddBallWithAds();
        // The call itself takes the state from FIRST to READY; the 50 extra balls are then seen in
        // the queue after `SetReady`.
        Assert.Equal(GAME_STATE.READY, Data.Ingame.m_state);
        Manager.SetReady();
        Assert.Equal(100, Manager.m_queueWaitBalls.Count);
    }

    [Theory]
    [InlineData(BUFF_TYPE.ADD_BALL_1, 1)]
    [InlineData(BUFF_TYPE.ADD_BALL_2, 2)]
    [InlineData(BUFF_TYPE.ADD_BALL_3, 3)]
    [InlineData(BUFF_TYPE.ADD_BALL_4, 4)]
    [InlineData(BUFF_TYPE.ADD_BALL_5, 5)]
    [InlineData(BUFF_TYPE.LASER_CIRCLE, 0)]
    public void AnAddBallPickupBringsItsNumberOfBalls(BUFF_TYPE type, int count) =>
        Assert.Equal(count, GameBuffData.GetAddBallCount(type));

    // The balls a level's pickups can bring are made when it starts; one taken for a pickup's balls is bound to the
    // game's events like a new one, and lets go of them with the game even if it never flew.
    [Fact]
    public void ABallMadeAheadAndTakenForAPickupLetsGoOfTheEventsWithTheGame()
    {
        // A baseline taken while this class's own field is alive, so the test compares with it and
        // not with zero.
        int before = Controller.Ingame.m_eventChangeSplash.Count;
        // Resetting the field's data does not touch these two static arrays, so they are saved
        // here and put back in the `finally` block; otherwise this board would carry over into
        // later tests.
        var (tiles, lines) = (Data.Ingame.m_arrayTiles, Data.Ingame.m_arrayLineTiles);
        try
        {
            // `Init` is held back because it reads the tiles to decide how many balls to make
            // ahead, so the pickup must be on the board first.
            var f = new BallField(init: false);
            Data.Ingame.m_arrayTiles = new GameTileData?[11, 13];
            Data.Ingame.m_arrayTiles[4, 6] = new GameBuffData(4, 6, BUFF_TYPE.ADD_BALL_2);
            Data.Ingame.m_arrayLineTiles = [];
            f.Manager.Init(() => { });
            // Read after `Init`, so the rise of two below shows that the balls made ahead are
            // bound only when they are taken.
            int bound = Controller.Ingame.m_eventChangeSplash.Count;

            f.Manager.CallbackCompleteSumAddBallBuff(BUFF_TYPE.ADD_BALL_2);
            Assert.Equal(52, f.Manager.TotalBallCount);
            Assert.Equal(bound + 2, Controller.Ingame.m_eventChangeSplash.Count);
            // Disposed by hand because the last check needs the game gone. The two taken balls
            // have not flown, so they must let go without ever having been shot.
            f.Dispose();
            Assert.Equal(before, Controller.Ingame.m_eventChangeSplash.Count);
        }
        finally
        {
            (Data.Ingame.m_arrayTiles, Data.Ingame.m_arrayLineTiles) = (tiles, lines);
        }
    }

    // A pickup's drop is kept for a later pickup once its balls have joined: one still falling or sliding is never
    // handed out again, and one handed out again shows the later pickup and brings its balls.
    [Fact]
    public void APickupsDropIsShownForAnotherPickupOnlyOnceItsBallsHaveJoined()
    {
        // A drop waits for the first landing before its balls join, so landing first lets both
        // drops run straight through.
        m_f.Shoot(new Vector3(1f, 0f, 0f));
        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_isArriveBall, 600));
        var drops = m_f.Effects.m_listBuffAddBall;
        Manager.AddBuffBall(new GameBuffData(5, 8, BUFF_TYPE.ADD_BALL_2));
        Manager.AddBuffBall(new GameBuffData(6, 8, BUFF_TYPE.ADD_BALL_1));
        // Kept now because the list lets go of each drop once its balls have joined: 50 + 2 + 1 =
        // 53.
        var (first, second) = (drops[0], drops[1]);
        Assert.NotSame(first, second);
        Assert.True(m_f.T.Run.RunUntil(() => drops.Count == 0, 600));
        Assert.Equal(53, Manager.TotalBallCount);

        Manager.AddBuffBall(new GameBuffData(5, 8, BUFF_TYPE.ADD_BALL_3));
        var again = Assert.Single(drops);
        // Either of the two may come back; the rule is only that no third drop is made while
        // finished ones are free.
        Assert.Contains(again, new[] { first, second });
        Assert.True(again.GameObject.ActiveInHierarchy);
        Assert.Equal(BUFF_TYPE.ADD_BALL_3, again.type);
        Assert.True(m_f.T.Run.RunUntil(() => drops.Count == 0, 600));
        Assert.Equal(56, Manager.TotalBallCount);
        Assert.False(again.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AnAddBallPickupTouchedBeforeAnyLandingWaitsForTheFirstLanding()
    {
        m_f.Shoot(new Vector3(1f, 0f, 0f));
        m_f.T.Run.RunFrames(3);
        // as the round does on the touch: the drop, and three more balls for the later shots
        Manager.AddBuffBall(new GameBuffData(5, 8, BUFF_TYPE.ADD_BALL_3));
        // The manager's call adds balls to the running shot only; this one raises the count used
        // by `SetReady`, without which the next shot would not have 53.
        Controller.Ingame.AddBuffBall(3);
        // With the three frames above this is about 0.55 s, still well before the first landing,
        // so the drop must be waiting and the total unchanged.
        m_f.T.Run.RunFrames(30);
        Assert.False(Manager.m_isArriveBall);
        Assert.Single(m_f.Effects.m_listBuffAddBall, e => e.isWait);
        Assert.Equal(50, Manager.TotalBallCount);

        Assert.True(m_f.T.Run.RunUntil(() => Manager.m_isArriveBall, 600));
        Assert.True(m_f.T.Run.RunUntil(() => Manager.TotalBallCount == 53, 120));
        Assert.Empty(m_f.Effects.m_listBuffAddBall);
        Assert.True(m_f.RunUntilCollected());
        Assert.Equal(53, Manager.m_queueArriveBalls.Count);
        Assert.Equal("x53", Manager.m_textBallCount.Text);

        Manager.SetReady();
        Assert.Equal(53, Manager.m_queueWaitBalls.Count);
    }
}

/// <summary>The selected ball and the splash ball, as the shop and the splash gauge change them.</summary>
public sealed class BallLooksTests : IDisposable
{
    private readonly BallField m_f = new();

    public void Dispose() => m_f.Dispose();

    private GameBallManager Manager => m_f.Manager;

    [Theory]
    [InlineData(GAME_STATE.READY, 52)]
    [InlineData(GAME_STATE.SHOT, 50)] // the count waits for the shot to end; the looks do not
    public void ChoosingABallChangesItsSizeAndItsExtraBalls(GAME_STATE state, int waiting)
    {
        Data.Ball.ballDatas =
        [
            new BallData { index = 0, radius = 11f, saveData = new SaveBall() },
            new BallData { index = 1, radius = 12f, addBallCount = 2, saveData = new SaveBall { isSelect = true } },
        ];
        Data.Ingame.m_state = state;
        // The event is raised as the last step because its handler reads both the ball data and
        // the state. In READY it rebuilds the queue to 50 + 2; in SHOT it changes the looks alone.
        Controller.Shop.m_eventChangeBall.Raise();

        Assert.Equal(waiting, Manager.m_queueWaitBalls.Count);
        // The data holds the radius in hundredths of a unit, so 12 becomes 0.12; the sprite's size
        // is the diameter, 0.24.
        Assert.All(Manager.m_queueWaitBalls, b => Assert.Equal(0.12f, b.m_circleCollider2D.Radius, 5));
        Assert.Equal(new Vector2(0.24f, 0.24f), Manager.m_spriteRendererStartBall.Size);
        Assert.Equal(0.12f, Manager.m_ballLine.m_radius, 5);
        Assert.True(Manager.m_ballLine.m_isChange);
    }

    [Fact]
    public void TheSplashBallShowsWhileArmedAndTurnsBackAfterwards()
    {
        Data.Ingame.enableSplash = true;
        // Setting the flag changes nothing by itself; the manager and the balls swap their looks
        // when the event is raised.
        Controller.Ingame.m_eventChangeSplash.Raise();
        Assert.True(Manager.m_isSplashBall);
        Assert.True(Manager.m_objSplashEffect.ActiveSelf);
        Assert.Equal(new Vector2(0.33f, 0.3f), Manager.m_spriteRendererStartBall.Size);
        var ball = Manager.m_queueWaitBalls.Peek();
        Assert.Equal(new Vector2(0.33f, 0.3f), ball.m_spriteRendererBall.Size);
        Assert.Equal(0.11f, ball.m_circleCollider2D.Radius, 5); // the splash ball keeps the collider
        // The arming effect switches itself off within 1.6 s, though the splash stays armed. The
        // effect for turning back, checked below, is gone within 0.7 s.
        m_f.T.Run.RunSeconds(1.6f);
        Assert.False(Manager.m_objSplashEffect.ActiveSelf);

        Data.Ingame.enableSplash = false;
        Controller.Ingame.m_eventChangeSplash.Raise();
        Assert.False(Manager.m_isSplashBall);
        Assert.True(Manager.m_objEffectChangeOriginBall.ActiveSelf);
        Assert.Equal(new Vector2(0.22f, 0.22f), Manager.m_spriteRendererStartBall.Size);
        m_f.T.Run.RunSeconds(0.7f);
        Assert.False(Manager.m_objEffectChangeOriginBall.ActiveSelf);
    }

}

/// <summary>
/// Has no shared field, because the board's width must be given when the field is built; each
/// ball's scale is taken from it.
/// </summary>
public sealed class BoardScaleTests
{
    [Fact]
    public void BallsOnANarrowBoardAreDrawnAndSweptAtTheBoardsScale()
    {
        using var narrow = new BallField(mapX: 7);
        float scale = 11f / 7f;
        var ball = narrow.Manager.m_queueWaitBalls.Peek();
        // 0.11 × 11 / 7 = 0.173. The collider and the aiming line must agree, or the line would
        // predict bounces the balls do not make.
        Assert.Equal(0.11f * scale, ball.m_circleCollider2D.WorldRadius, 4);
        Assert.Equal(0.11f * scale, narrow.Manager.m_ballLine.m_radius, 4);
        // a ball landing is put back on the bottom line at the contact's x, whatever the scale
        narrow.Shoot(new Vector3(0f, 3f, 0f));
        var flying = narrow.Manager.m_listShotBalls[0];
        flying.StopBall();
        narrow.Manager.CallbackOnCollisionEnd(flying, 2f);
        // The x is a world position: the ball must stand at 2, not at 2 × 11 / 7 = 3.14.
        Assert.Equal(2f, flying.Transform.Position.X, 4);
        Assert.Equal(BallField.LaunchY, flying.Transform.Position.Y, 4);
    }
}
