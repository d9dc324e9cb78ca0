using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall.Bench;

/// <summary>
/// One host frame with 10,000 live routines: tweens and moves on 5,000 objects, and 5,000 plain routines
/// that either wait on scaled seconds or come back every frame. The goal is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RoutineFrameBenchmark
{
    public const int ObjectCount = 5_000;
    public const float FrameStep = 1f / 60f;

    /// <summary>Long enough that no tween ends however many frames the benchmark runs.</summary>
    private const float TweenSeconds = 1e7f;

    private static readonly WaitSeconds s_halfSecond = new(0.5f);
    private static readonly Action<float> s_onChange = static _ => { };

    private Host m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new Host(new HostOptions());
        m_host.Frame(FrameStep);
        for (int i = 0; i < ObjectCount; i++)
        {
            var owner = new GameObject("bench" + i).AddComponent<BenchOwner>();
            if (i % 2 == 0)
            {
                owner.StartRoutine(Bouncefall.Util.Tween.TweenFloat(0f, 1f, TweenSeconds, false, EASING_TYPE.easeOutQuad, null, s_onChange));
                owner.StartRoutine(EveryFrame());
            }
            else
            {
                owner.StartRoutine(Bouncefall.Util.Move.MoveByTime(owner.Transform, Vector3.Zero, Vector3.One, false, TweenSeconds,
                    EASING_TYPE.linear, null));
                owner.StartRoutine(EveryHalfSecond());
            }
        }
        // settle the engine's own lists before measuring
        for (int i = 0; i < 120; i++)
            m_host.Frame(FrameStep);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void HostFrame() => m_host.Frame(FrameStep);

    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }

    private static IEnumerator EveryHalfSecond()
    {
        while (true)
            yield return s_halfSecond;
    }
}

/// <summary>An owner for the routines; it has no frame work of its own.</summary>
public sealed class BenchOwner : Behaviour
{
}
