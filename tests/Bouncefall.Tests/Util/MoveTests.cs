/*
 * Checks the routines of Move by running them on a headless host, one frame at a time, and
 * comparing the target's position with hand-worked values. A test starts a move on the fixture's
 * owner, which already runs the move's first step, then advances frames directly or through Track.
 * The completion callback raises a counter that tells Track when to stop and lets a test see a
 * second completion. Frames last 1/60 of a second unless a test changes the step, so the frame
 * counts below are durations times 60.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using Move = Bouncefall.Util.Move;

namespace Bouncefall.Tests.Util;

public sealed class MoveTests : HostFixture
{
    private readonly Transform m_target;
    /// <summary>
    /// A count rather than a flag, so that a test can assert exactly one completion. xUnit builds a
    /// new instance for each test case, so it starts at zero.
    /// </summary>
    private int m_completions;

    /// <summary>
    /// Created in the constructor because field initializers of a derived class run before the base
    /// class has built its host.
    /// </summary>
    public MoveTests() => m_target = new GameObject("target").Transform;

    private bool Completed => m_completions > 0;

    private void OnComplete() => m_completions++;

    /// <summary>The target's local position after the start and after every frame, until the move completes.</summary>
    private List<Vector3> Track(int maxFrames, Func<Vector3>? read = null)
    {
        // Callers pass their own reader when the local position is not what the move sets, as in
        // the world-space case.
        read ??= () => m_target.LocalPosition;
        // Read before any frame is run here, so the first sample shows what starting the move did
        // by itself.
        var samples = new List<Vector3> { read() };
        // Completion is tested before a frame is run, so the last sample belongs to the completing
        // frame. A move that never completes gives maxFrames + 1 samples.
        for (int i = 0; i < maxFrames && !Completed; i++)
        {
            Run.RunFrame();
            samples.Add(read());
        }
        return samples;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void SpeedMoveLandsInTheFrameItsProgressReachesOne()
    {
        var to = new Vector3(1f, 0f, 0f);

        // One unit at speed 1 takes 60 frames of 1/60. A speed move shows its start point first,
        // so the first progress appears in samples[1].
        Start(Move.MoveBySpeed(m_target, Vector3.Zero, to, false, false, 1f, EASING_TYPE.linear, OnComplete));
        var samples = Track(100);

        Assert.True(Completed);
        Assert.Equal(Vector3.Zero, samples[0]);
        Assert.Equal(1f / 60f, samples[1].X, 6);
        Assert.Equal(to, samples[^1]);
        Assert.True(samples[^2].X < 1f, "the move should land without showing the end for an extra frame");
        // The start plus 60 frames gives 61 samples; summing 1/60 in floats may fall just short of
        // 1 and cost one more frame.
        Assert.InRange(samples.Count, 61, 62);
    }

    [Fact]
    public void SpeedMoveBetweenEqualPointsCompletesOnItsSecondFrame()
    {
        var here = new Vector3(2f, 3f, 0f);

        // With no distance to cover the move still takes two steps: the one inside Start, which
        // must not complete, and the one in the next frame.
        Start(Move.MoveBySpeed(m_target, here, here, false, false, 5f, EASING_TYPE.easeInQuad, OnComplete));
        Assert.False(Completed);
        Run.RunFrame();

        Assert.Equal(1, m_completions);
        Assert.Equal(here, m_target.LocalPosition);
    }

    [Fact]
    public void SpeedMoveAtSpeedZeroNeverCompletes()
    {
        Start(Move.MoveBySpeed(m_target, Vector3.Zero, Vector3.One, false, false, 0f, EASING_TYPE.linear, OnComplete));
        // Ten seconds of frames, standing in for "never".
        Run.RunFrames(600);

        Assert.False(Completed);
        Assert.Equal(Vector3.Zero, m_target.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DelayedSpeedMoveHoldsTheStartThenMoves(bool isUnscaleTime)
    {
        var from = new Vector3(-1f, 0f, 0f);
        // With the scale at zero only the unscaled clock advances, so the true case can finish
        // only if the move reads that clock. The extra frame lets the new scale reach the clock's
        // step before the move starts.
        Host.Time.TimeScale = isUnscaleTime ? 0f : 1f;
        Run.RunFrame();

        // The delay comes before the speed: wait 0.5 seconds, then cover one unit at speed 2 in
        // another 0.5 seconds.
        Start(Move.MoveBySpeed(m_target, from, Vector3.Zero, false, isUnscaleTime, 0.5f, 2f, EASING_TYPE.linear, OnComplete));
        // One frame short of the 30-frame delay. The target was created elsewhere, so finding it
        // at the start point shows that the move places it there before the delay ends.
        Run.RunFrames(29);
        Assert.Equal(from, m_target.LocalPosition);
        var samples = Track(60);

        Assert.True(Completed);
        Assert.Equal(Vector3.Zero, samples[^1]);
        Assert.InRange(samples.Count, 31, 34);
    }

    [Fact]
    public void CallbackSpeedMoveReportsTheStartFirstAndTheEndLast()
    {
        var positions = new List<Vector3>();

        // This overload has no transform and hands positions to a callback. Three units at speed 6
        // take half a second, and one frame covers 6 / 60 = 0.1.
        Start(Move.MoveBySpeed(Vector3.Zero, new Vector3(0f, 3f, 0f), 6f, positions.Add, OnComplete));
        Assert.Equal(new[] { Vector3.Zero }, positions);
        Assert.True(Run.RunUntil(() => Completed, 60));

        Assert.Equal(0.1f, positions[1].Y, 5);
        Assert.All(positions, p => Assert.InRange(p.Y, 0f, 3f));
        Assert.Equal(new Vector3(0f, 3f, 0f), positions[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimeMoveSetsTheWorldOrLocalPositionAndEndsExactly(bool isWorld)
    {
        var parent = new GameObject("parent").Transform;
        // The offset keeps world and local positions 10 apart, so a move that set the wrong one
        // would fail.
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        m_target.SetParent(parent, false);
        var to = new Vector3(3f, 4f, 0f);

        Start(Move.MoveByTime(m_target, Vector3.Zero, to, isWorld, 0.5f, EASING_TYPE.easeOutQuad, OnComplete));
        var samples = Track(60, () => isWorld ? m_target.Position : m_target.LocalPosition);

        // A time move is already one step in when Start returns. Progress is (1/60) / 0.5 = 1/30,
        // and easeOutQuad gives 1 - (29/30)² or about 0.0656, so the target is near (0.197, 0.262,
        // 0).
        AssertNear(to * (1f - (1f - 1f / 30f) * (1f - 1f / 30f)), samples[0]);
        Assert.Equal(to, samples[^1]);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void TimeMoveOfADestroyedTargetStopsAndStillCompletes()
    {
        Start(Move.MoveByTime(m_target, Vector3.Zero, Vector3.One, false, 1f, EASING_TYPE.linear, OnComplete));
        Run.RunFrames(10);
        var left = m_target.LocalPosition;

        GameObject.DestroyImmediate(m_target.GameObject);
        // One frame is enough for the routine to notice that its target is gone, call the
        // completion callback and leave the last position as it was.
        Run.RunFrame();

        Assert.Equal(1, m_completions);
        Assert.Equal(left, m_target.LocalPosition);
    }

    [Fact]
    public void DelayedTimeMoveLeavesTheObjectAloneDuringTheDelay()
    {
        var resting = new Vector3(9f, 9f, 9f);
        m_target.LocalPosition = resting;

        Start(Move.MoveByTime(m_target, Vector3.Zero, Vector3.One, false, 0.25f, 0.25f, EASING_TYPE.linear, OnComplete));
        // The delay is 15 frames, so this stops one short of it. Unlike the delayed speed move,
        // this one does not put the target at its start point while waiting.
        Run.RunFrames(14);
        Assert.Equal(resting, m_target.LocalPosition);
        Assert.True(Run.RunUntil(() => Completed, 30));

        Assert.Equal(Vector3.One, m_target.LocalPosition);
    }

    [Fact]
    public void CurveMovesDifferInWhetherTheCurveIsLimited()
    {
        // a curve that overshoots to 1.5 halfway
        var overshoot = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        var byTime = new GameObject("byTime").Transform;
        var bySpeed = new GameObject("bySpeed").Transform;
        UseFrameStep(0.25f);

        // Both moves are halfway after their first step: 0.25 of 0.5 seconds by time, and 0.25 × 2
        // of one unit by speed. The curve gives 1.5 there; the time move follows it past the end,
        // while the speed move stops at 1.
        Start(Move.MoveByTime(byTime, Vector3.Zero, Vector3.UnitX, false, 0.5f, overshoot, null));
        Start(Move.MoveBySpeed(bySpeed, Vector3.Zero, Vector3.UnitX, false, 2f, overshoot, null));

        Assert.Equal(1.5f, byTime.LocalPosition.X, 5);
        Assert.Equal(1f, bySpeed.LocalPosition.X, 5);
    }

    [Fact]
    public void ParabolaTopsOutAtTheDeltaThenFallsOutOfTheField()
    {
        UseFrameStep(0.25f);
        m_target.LocalPosition = new Vector3(1f, 2f, 5f);

        Start(Move.MoveParabolaTopPoint(m_target, new Vector3(3f, 4f, 0f), 0.5f, false, OnComplete));
        // Halfway to the top, x has covered half of its 3 units (1 + 1.5) and y three quarters of
        // its 4 (2 + 3). The target's z of 5 is not kept.
        Assert.Equal(new Vector3(2.5f, 5f, 0f), m_target.LocalPosition);
        Run.RunFrame();
        Assert.Equal(new Vector3(4f, 6f, 0f), m_target.LocalPosition);
        var samples = Track(100);

        Assert.True(Completed);
        // The last two samples agree because completion comes one frame after the target first
        // reaches y = -10 or lower, and that frame does not move it.
        Assert.Equal(samples[^2], samples[^1]);
        Assert.True(samples[^1].Y <= -10f);
        Assert.True(samples[^3].Y > -10f);
    }

    [Fact]
    public void HomingFlightTurnsFromItsStartDirectionAndSnapsOntoTheTarget()
    {
        m_target.LocalPosition = new Vector3(0f, 0f, -3f);
        var to = new Vector3(5f, 1f, 7f);
        var directions = new List<Vector3>();

        // The start direction points away from the target, so the flight has to turn around and
        // the first and last directions differ clearly.
        Start(Move.MoveCurveToMovingTarget(m_target, to, new Vector3(-1f, 0f, 0f), 2f, 6f, directions.Add, OnComplete));
        Assert.True(Run.RunUntil(() => Completed, 300));

        Assert.True(directions[0].X < 0f, "the first step should still head along the start direction");
        Assert.True(directions[^1].X > 0.9f, "the last steps should head straight at the target");
        Assert.All(directions, d => Assert.Equal(1f, d.Length(), 4));
        Assert.All(directions, d => Assert.Equal(0f, d.Z));
        // The flight runs in the xy plane: x and y land exactly on the goal, while z stays at the
        // target's own -3 and ignores the goal's 7.
        Assert.Equal(new Vector3(5f, 1f, -3f), m_target.Position);
    }

    [Fact]
    public void HomingFlightFollowsAMovingObjectInWorldSpace()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(-1f, 3f, 0f);
        // Under an offset parent, local and world positions differ, so the flight must work in
        // world space to meet the prey.
        m_target.SetParent(parent, false);
        var prey = new GameObject("prey").Transform;
        prey.LocalPosition = new Vector3(2f, 0f, 0f);

        Start(Move.MoveCurveToMovingTarget(m_target, prey, Vector3.UnitY, 1f, 3f, null, OnComplete));
        for (int i = 0; i < 300 && !Completed; i++)
        {
            // The prey moves before the frame runs, so the flight has to read its position anew.
            // Once completed, the loop ends without moving the prey again and the two positions
            // can be compared.
            prey.LocalPosition += new Vector3(0f, 0.01f, 0f);
            Run.RunFrame();
        }

        Assert.True(Completed);
        Assert.Equal(prey.Position.X, m_target.Position.X, 5);
        Assert.Equal(prey.Position.Y, m_target.Position.Y, 5);
    }
}
