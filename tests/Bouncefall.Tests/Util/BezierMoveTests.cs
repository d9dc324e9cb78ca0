/*
 * Tests the curved moves in Move: the generators that pick a random control point, and the
 * coroutines that carry a position or a Transform along the path by speed or by time. Generator
 * tests draw many paths and check the range or set of controls, read from path[0][1]. Move tests
 * start a coroutine with Start, which already takes its first step, then run frames and look at
 * the reported positions and completions. UseFrameStep sets a coarse step where the expected
 * values are worked out by hand.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using Move = Bouncefall.Util.Move;

namespace Bouncefall.Tests.Util;

public sealed class BezierMoveTests : HostFixture
{
    /// <summary>A straight path two units long along x, so positions are easy to predict.</summary>
    private static Vector3[][] StraightPath() =>
        Move.CreateBezierPath(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f));

    private readonly Transform m_target;
    /// <summary>
    /// A count rather than a flag, so a test can also notice a completion raised twice.
    /// </summary>
    private int m_completions;

    public BezierMoveTests() => m_target = new GameObject("target").Transform;

    private bool Completed => m_completions > 0;

    private void OnComplete() => m_completions++;

    [Fact]
    public void SmallPathRisesPartWayWithTheControlAboveOneEnd()
    {
        var from = new Vector3(0f, 0f, 1f);
        var to = new Vector3(4f, 6f, 2f);
        var xs = new HashSet<float>();

        for (int i = 0; i < 100; i++)
        {
            var path = Move.GetRandomBezierPosSmall(from, to);
            var control = path[0][1];
            Assert.Equal([from, control, to], path[0]);
            // The rise is 6, so the control's height lies between 1.98 and 3.96.
            Assert.InRange(control.Y, 0.33f * 6f - 1e-5f, 0.66f * 6f + 1e-5f);
            Assert.Equal(1f, control.Z);
            xs.Add(control.X);
        }

        // The control's x is one of the two ends, nothing between. With 100 draws, both are
        // practically certain to turn up.
        Assert.Equal([0f, 4f], xs.Order());
        // The overload with an explicit middle point uses it unchanged.
        Assert.Equal(new Vector3(1f, 2f, 3f), Move.GetRandomBezierPosSmall(from, new Vector3(1f, 2f, 3f), to)[0][1]);
    }

    /// <summary>
    /// In the second row the target is (0, -3, -4), at distance 5. Backing off gives 3 / 5 = 0.6 in
    /// y, and the sideways swing is twice that, 1.2. The z part counts in the length but does not
    /// move the control.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2f, 2f, 2f, 1f)] // level flight: backs off one unit, swings two to the side
    [InlineData(-3f, -4f, 0f, 1.2f, 0.6f)] // the back-off direction is divided by the full 3D length
    public void MissilePathBacksAwayAndSwingsToARandomSide(float toY, float toZ, float fromZ, float sideX, float backY)
    {
        var from = new Vector3(0f, 0f, fromZ);
        var to = new Vector3(0f, toY, toZ);
        var controls = new HashSet<Vector3>();

        for (int i = 0; i < 60; i++)
            controls.Add(Move.GetRandomBezierPosMissile(from, to)[0][1]);

        // Exactly two controls, one for each side, so only the sign of x is random.
        Assert.Equal(2, controls.Count);
        foreach (var c in controls)
        {
            Assert.Equal(sideX, MathF.Abs(c.X), 5);
            Assert.Equal(backY, c.Y, 5);
            Assert.Equal(fromZ, c.Z);
        }
        // With no distance there is no direction to divide out, and the control must fall back to
        // the start instead of becoming NaN.
        Assert.Equal(from, Move.GetRandomBezierPosMissile(from, from)[0][1]);
    }

    [Fact]
    public void WidePathPutsTheControlAlongTheWayAndHalfTheDistanceOut()
    {
        var from = new Vector3(1f, 1f, 3f);
        var to = new Vector3(7f, 1f, 3f);
        var sides = new HashSet<int>();

        for (int i = 0; i < 60; i++)
        {
            var control = Move.GetRandomBezierPos(from, to)[0][1];
            // The way is 6 long in x from 1 to 7, so 3 to 5 is its middle third, and half the
            // distance puts the control 3 above or below.
            Assert.InRange(control.X, 3f - 1e-4f, 5f + 1e-4f);
            Assert.Equal(3f, MathF.Abs(control.Y - 1f), 4);
            Assert.Equal(3f, control.Z);
            sides.Add(MathF.Sign(control.Y - 1f));
        }

        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void GeneratorsDrawFromTheSharedSeededSource()
    {
        Host.Random.SetSeed(42);
        var first = Move.GetRandomBezierPos(Vector3.Zero, new Vector3(5f, 5f, 0f))[0][1];
        var firstSmall = Move.GetRandomBezierPosSmall(Vector3.Zero, new Vector3(5f, 5f, 0f))[0][1];
        // Both generators draw from one sequence, so after reseeding they have to be called in the
        // same order to repeat their results.
        Host.Random.SetSeed(42);

        Assert.Equal(first, Move.GetRandomBezierPos(Vector3.Zero, new Vector3(5f, 5f, 0f))[0][1]);
        Assert.Equal(firstSmall, Move.GetRandomBezierPosSmall(Vector3.Zero, new Vector3(5f, 5f, 0f))[0][1]);
    }

    [Fact]
    public void SpeedMoveReportsTheFirstPointAndAStepInAtOnceAndTheEndAfterProgressPassesOne()
    {
        var positions = new List<Vector3>();

        Start(Move.BezierMoveBySpeed(StraightPath(), 2f, positions.Add, OnComplete));
        Assert.Equal(2, positions.Count);
        Assert.Equal(Vector3.Zero, positions[0]);
        // At speed 2, one frame of 1/60 second covers 1/30 of a unit.
        Assert.Equal(1f / 30f, positions[1].X, 5);
        Assert.True(Run.RunUntil(() => Completed, 100));

        Assert.Equal(new Vector3(2f, 0f, 0f), positions[^1]);
        Assert.Equal(positions[^2], positions[^1]); // the last moving frame had already reached the end
        // Two units at speed 2 take one second: 60 moving frames, or 61 if rounding leaves
        // progress just short of 1, plus the start and the final report.
        Assert.InRange(positions.Count, 62, 63);
    }

    [Fact]
    public void TimeMoveOnAnObjectFollowsTheCurve()
    {
        UseFrameStep(0.25f);
        var path = Move.CreateBezierPath(Vector3.Zero, new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f));

        Start(Move.BezierMoveByTime(m_target, path, false, 0.5f, OnComplete));
        Assert.Equal(new Vector3(1f, 3f, 0f), m_target.LocalPosition); // halfway: a quarter, a half and a quarter
        // This frame brings progress to 1, but completion is only reported in the next one.
        Run.RunFrame();
        Assert.False(Completed);
        Run.RunFrame();

        Assert.Equal(1, m_completions);
        Assert.Equal(new Vector3(4f, 4f, 0f), m_target.LocalPosition);
    }

    [Fact]
    public void EasedSpeedMoveEvaluatesTheCurveAtTheEasedProgress()
    {
        UseFrameStep(0.25f);

        Start(Move.BezierMoveBySpeed(m_target, StraightPath(), false, 4f, EASING_TYPE.easeInQuad, OnComplete));

        // Progress is 4 * 0.25 / 2 = 0.5, eased to 0.25, and a quarter of the two-unit path is
        // 0.5.
        Assert.Equal(0.5f, m_target.LocalPosition.X, 5);
    }

    [Fact]
    public void UpdateSpeedMoveReportsProgressLimitedToOne()
    {
        UseFrameStep(0.25f);
        var progress = new List<float>();

        Start(Move.BezierMoveBySpeed(m_target, StraightPath(), true, 3f, progress.Add, OnComplete));
        Assert.True(Run.RunUntil(() => Completed, 10));

        // Each step adds 3 * 0.25 / 2 = 0.375. The third would be 1.125 and is cut to 1, and the
        // end is then reported once more.
        Assert.Equal([0.375f, 0.75f, 1f, 1f], progress.Select(p => MathF.Round(p, 4)));
        Assert.Equal(new Vector3(2f, 0f, 0f), m_target.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SpeedMoveOnRealTimeIgnoresTheTimeScale(bool isUnscaledTime)
    {
        Host.Time.TimeScale = 0f;
        // Start steps at once with the current frame's time, so a frame at scale 0 has to pass
        // before it.
        Run.RunFrame();

        Start(Move.BezierMoveBySpeed(m_target, StraightPath(), isUnscaledTime, false, 4f, OnComplete));
        // The path needs half a second at speed 4, and 60 frames give twice that.
        Run.RunFrames(60);

        Assert.Equal(isUnscaledTime, Completed);
        Assert.Equal(isUnscaledTime ? 2f : 0f, m_target.LocalPosition.X, 5);
    }

    [Fact]
    public void RandomPathCallbackMovesGoFromStartToEnd()
    {
        var from = new Vector3(-1f, -2f, 0f);
        var to = new Vector3(2f, 3f, 0f);
        var small = new List<Vector3>();
        var missile = new List<Vector3>();
        int smallDone = 0;
        int missileDone = 0;

        Start(Move.BezierMoveByTime(from, to, 0.5f, small.Add, () => smallDone++));
        Start(Move.BezierMoveBySpeed(from, to, 4f, missile.Add, () => missileDone++));
        // Five seconds allow 20 units at speed 4, ample for a missile path whose ends are about
        // 5.8 apart.
        Run.RunFrames(300);

        Assert.Equal((1, 1), (smallDone, missileDone));
        // Half a second is 30 or 31 moving frames, plus the start and the final report.
        Assert.InRange(small.Count, 32, 33);
        foreach (var positions in new[] { small, missile })
        {
            Assert.Equal(from, positions[0]);
            Assert.True(Vector3.Distance(to, positions[^1]) < 1e-5f);
        }
        // the missile first backs away from its target
        Assert.True(Vector3.Distance(missile[3], to) > Vector3.Distance(from, to));
    }
}
