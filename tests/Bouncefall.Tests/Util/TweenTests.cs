/*
 * Checks the routines of Tween by recording the values they hand out, or the object they change,
 * as frames run on a headless host. Starting a tween runs its first step at once, so a first value
 * is already one frame into the tween unless there is a delay. OnChange stores each value with its
 * frame number and OnComplete stores the frame of completion, which lets tests compare when things
 * happened as well as what was reported. Ping-pong tweens are judged by CountRoundTrips, since
 * their exact peaks depend on where the frames fall.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using Tween = Bouncefall.Util.Tween;

namespace Bouncefall.Tests.Util;

public sealed class TweenTests : HostFixture
{
    /// <summary>
    /// The frame number is kept beside the value because several tests check timing, such as the
    /// gap a delay leaves.
    /// </summary>
    private readonly List<(long Frame, float Value)> m_values = new();
    /// <summary>
    /// Stays at -1 until completion, so it cannot match a recorded frame by accident.
    /// </summary>
    private long m_completedFrame = -1;
    private int m_completions;

    private void OnChange(float value) => m_values.Add((Host.Time.FrameCount, value));

    private void OnComplete()
    {
        m_completions++;
        m_completedFrame = Host.Time.FrameCount;
    }

    private bool Completed => m_completions > 0;

    [Fact]
    public void FloatStartsOneStepInAndLandsOnTheEndTheFrameAfterProgressPassesOne()
    {
        // a curve that does not flatten past 1 shows the progress itself, so the overshooting frame is visible
        var identity = new AnimationCurve(x => x);
        long startFrame = Host.Time.FrameCount;

        Start(Tween.TweenFloat(0f, 1f, 1f, false, identity, OnComplete, OnChange));
        Assert.True(Run.RunUntil(() => Completed, 100));

        // The first value arrives inside Start, in the same frame, and already includes one step
        // of 1/60.
        Assert.Equal(1f / 60f, m_values[0].Value, 6);
        Assert.Equal(startFrame, m_values[0].Frame);
        int passed = m_values.FindIndex(v => v.Value >= 1f);
        // Sixty steps of 1/60 make index 59 the first to reach 1; rounding in the running sum can
        // push it to 60.
        Assert.InRange(passed, 59, 60);
        // Only one value follows the one that passed 1: the exact end value, reported one frame
        // later together with the completion.
        Assert.Equal(passed + 2, m_values.Count);
        Assert.Equal(1f, m_values[^1].Value);
        Assert.Equal(m_values[passed].Frame + 1, m_completedFrame);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void EasedFloatAppliesItsEasingAndCompletesWithTheEndValue()
    {
        Start(Tween.TweenFloat(3f, 7f, 0.5f, false, EASING_TYPE.easeOutElastic, OnComplete, OnChange));
        Assert.True(Run.RunUntil(() => Completed, 100));

        // One step of 1/60 in half a second is a progress of 1/30. The expected value uses the
        // same easing function, so this checks that the easing is applied, not its formula.
        Assert.Equal(3f + 4f * Bouncefall.Util.EasingCurve.GetValue(0f, 1f, 1f / 30f, EASING_TYPE.easeOutElastic), m_values[0].Value);
        Assert.Equal(7f, m_values[^1].Value);
        Assert.Equal(m_values[^1].Frame, m_completedFrame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimeScaleZeroHoldsAScaledTweenButNotAnUnscaledOne(bool isUnscaleTime)
    {
        Host.Time.TimeScale = 0f;
        // Lets a frame pass so that the clock's scaled step is zero when the tween takes its first
        // step.
        Run.RunFrame();

        Start(Tween.TweenFloat(0f, 1f, 0.5f, isUnscaleTime, EASING_TYPE.linear, OnComplete, OnChange));
        // Two seconds, four times the length of the tween.
        Run.RunFrames(120);

        if (isUnscaleTime)
        {
            Assert.True(Completed);
            Assert.Equal(1f, m_values[^1].Value);
        }
        else
        {
            Assert.False(Completed);
            // A held tween may go on reporting, but only its start value. Once the scale is back
            // at 1 it needs about 30 frames, hence the limit of 40.
            Assert.All(m_values, v => Assert.Equal(0f, v.Value));
            Host.Time.TimeScale = 1f;
            Assert.True(Run.RunUntil(() => Completed, 40));
        }
    }

    [Fact]
    public void DelayedFloatShowsTheStartAtOnceThenWaitsBeforeTweening()
    {
        long startFrame = Host.Time.FrameCount;

        // Here the duration comes before the delay: 0.5 seconds of tweening after a wait of 0.25,
        // or 15 frames. The delayed speed move in Move takes its delay first.
        Start(Tween.TweenFloat(5f, 6f, 0.5f, 0.25f, false, EASING_TYPE.linear, OnComplete, OnChange));
        Assert.Equal(new[] { (startFrame, 5f) }, m_values);
        Run.RunFrames(14);
        Assert.Single(m_values);
        Assert.True(Run.RunUntil(() => Completed, 60));

        Assert.InRange(m_values[1].Frame - startFrame, 15, 16);
        // The first value after the wait is one step in, 1/30 of the way from 5 to 6, so the start
        // value is not repeated.
        Assert.Equal(5f + 1f / 30f, m_values[1].Value, 5);
        Assert.Equal(6f, m_values[^1].Value);
    }

    /// <summary>
    /// A loop count of 0 still makes one trip, the same as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void FloatPingPongMakesItsRoundTripsThenRestsOnTheStart(int loopCount, int expectedTrips)
    {
        Start(Tween.TweenFloatPingPong(2f, 4f, 0.25f, loopCount, EASING_TYPE.linear, OnComplete, OnChange));
        Assert.True(Run.RunUntil(() => Completed, 200));

        // Maps the range 2 to 4 onto 0 to 1, which the trip counter expects. The 0.25 seconds
        // cover a whole trip, up and back.
        Assert.Equal(expectedTrips, CountRoundTrips(m_values.Select(v => (v.Value - 2f) / 2f)));
        Assert.Equal(2f, m_values[^1].Value);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void EndlessFloatPingPongKeepsSwinging()
    {
        // This overload takes neither a loop count nor a completion callback, so the test ends
        // after a fixed number of frames.
        Start(Tween.TweenFloatPingPong(0f, 1f, 0.25f, EASING_TYPE.linear, OnChange));
        // a trip takes 15 or 16 frames, so 80 frames hold five whole trips and not a sixth
        Run.RunFrames(80);

        Assert.Equal(5, CountRoundTrips(m_values.Select(v => v.Value)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void ColorPingPongEndsOnTheStartUnlessItLoops(bool isLoop, int expectedTrips)
    {
        var start = new Color(0f, 0f, 0f, 0f);
        var end = new Color(1f, 0.5f, 0.25f, 1f);
        var colors = new List<Color>();

        Start(Tween.TweenColorPingPong(start, end, 0.25f, isLoop, EASING_TYPE.linear, OnComplete, colors.Add));
        // Four trips of 15 or 16 frames take at most 64 frames and a fifth would need at least 75,
        // so 68 frames hold exactly four.
        Run.RunFrames(68);

        Assert.Equal(expectedTrips, CountRoundTrips(colors.Select(c => c.R)));
        // Red and alpha both run from 0 to 1, so they must stay equal if all channels share one
        // progress.
        Assert.All(colors, c => Assert.Equal(c.R, c.A, 6));
        Assert.Equal(!isLoop, Completed);
        if (!isLoop)
            Assert.Equal(start, colors[^1]);
    }

    [Fact]
    public void ColorUIImageMovesAllFourChannelsAndEndsExactly()
    {
        var image = new GameObject("image").AddComponent<UIImage>();
        var start = new Color(1f, 1f, 1f, 0f);
        var end = new Color(0.2f, 0.4f, 0.6f, 1f);

        Start(Tween.TweenColorUIImage(image, start, end, 1f, EASING_TYPE.easeInQuad, OnComplete));
        // With the step taken inside Start this makes 30 steps, half of the one-second tween.
        // easeInQuad turns 0.5 into 0.25, so red should be 1 - 0.8 × 0.25 = 0.8.
        Run.RunFrames(29);

        float f = 0.5f * 0.5f;
        Assert.Equal(1f - 0.8f * f, image.Color.R, 3);
        Assert.Equal(1f - 0.6f * f, image.Color.G, 3);
        Assert.Equal(1f - 0.4f * f, image.Color.B, 3);
        Assert.Equal(f, image.Color.A, 3);
        Assert.True(Run.RunUntil(() => Completed, 40));
        Assert.Equal(end, image.Color);
    }

    [Fact]
    public void RotationsAndScalesOvershootOutBackLessThanNumbers()
    {
        // at a quarter-second frame a half-second tween is exactly halfway on its first frame
        UseFrameStep(0.25f);
        var target = new GameObject("target").Transform;
        float number = float.NaN;

        Start(Tween.TweenRotate(target, Vector3.Zero, new Vector3(0f, 0f, 90f), 0.5f, EASING_TYPE.easeOutBack, null));
        Start(Tween.TweenScale(target, Vector3.One, new Vector3(2f), 0.5f, EASING_TYPE.easeOutBack, null));
        Start(Tween.TweenFloat(0f, 1f, 0.5f, false, EASING_TYPE.easeOutBack, null, v => number = v));

        // easeOutBack is about 1.0877 halfway. Unlimited, the angle would be about 97.9 and the
        // scale about 2.088, but both stop at their end values while the plain number goes past.
        Assert.Equal(90f, target.LocalEulerAngles.Z, 4);
        Assert.Equal(2f, target.LocalScale.X, 5);
        Assert.Equal(1.0876975f, number, 6);
    }

    [Fact]
    public void ScalePingPongHoldsAShrinkingAxisAtItsEndAndSwingsAGrowingOne()
    {
        var target = new GameObject("target").Transform;
        var scales = new List<Vector3>();

        Start(Tween.TweenScalePingPong(target, Vector3.One, new Vector3(0.5f, 2f, 1f), 0.5f, false, EASING_TYPE.linear, OnComplete));
        scales.Add(target.LocalScale);
        while (!Completed && scales.Count < 100)
        {
            Run.RunFrame();
            scales.Add(target.LocalScale);
        }

        Assert.True(Completed);
        Assert.Equal(Vector3.One, scales[^1]);
        // The last sample is left out because completion puts the scale back to the start, which
        // would break the check that x stays at 0.5.
        var during = scales.Take(scales.Count - 1).ToList();
        Assert.All(during, s => Assert.Equal(0.5f, s.X));
        Assert.All(during, s => Assert.Equal(1f, s.Z));
        Assert.Equal(2f, during.Max(s => s.Y), 4);
        Assert.Equal(1, CountRoundTrips(during.Select(s => s.Y - 1f)));
    }

    public enum StopKind { StopRoutine, StopAllRoutines, Disable, Destroy }

    [Theory]
    [InlineData(StopKind.StopRoutine)]
    [InlineData(StopKind.StopAllRoutines)]
    [InlineData(StopKind.Disable)]
    [InlineData(StopKind.Destroy)]
    public void StoppingTheOwnerEndsATweenWithoutCompleting(StopKind kind)
    {
        // The tween lasts 12 frames and is stopped after 3, so the 30 frames run later would be
        // ample for it to finish if it were still alive.
        var routine = Start(Tween.TweenFloat(0f, 1f, 0.2f, false, EASING_TYPE.linear, OnComplete, OnChange));
        Run.RunFrames(3);

        switch (kind)
        {
            case StopKind.StopRoutine: Owner.StopRoutine(routine); break;
            case StopKind.StopAllRoutines: Owner.StopAllRoutines(); break;
            case StopKind.Disable: Owner.GameObject.SetActive(false); break;
            case StopKind.Destroy: GameObject.DestroyImmediate(Owner.GameObject); break;
        }
        // Counted after the stop, so a value reported later by a surviving routine would show up.
        int seen = m_values.Count;
        Run.RunFrames(30);

        Assert.False(Completed);
        // A stopped routine also counts as done, so IsDone alone does not tell that a tween ran to
        // its end.
        Assert.True(routine.IsDone);
        Assert.Equal(seen, m_values.Count);
    }

    /// <summary>Counts the times a 0-to-1 swing has gone up past 0.9 and come back below 0.1.</summary>
    private static int CountRoundTrips(IEnumerable<float> fractions)
    {
        // Two thresholds keep small wobbles from counting: 0.95, 0.85, 0.95 is still one swing,
        // while 0, 0.95, 0.5, 0.05 makes one trip. A rise that has not come back down is not
        // counted. A linear 0.25-second trip moves about 0.133 a frame and spends 0.2 of travel
        // beyond each threshold, so frames cannot skip a peak.
        int trips = 0;
        bool high = false;
        foreach (float f in fractions)
        {
            if (f > 0.9f)
                high = true;
            else if (high && f < 0.1f)
            {
                trips++;
                high = false;
            }
        }
        return trips;
    }
}
