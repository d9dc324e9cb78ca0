namespace Bouncefall.Engine;

/// <summary>The running host's clock, for game code.</summary>
public static class Time
{
    private static GameClock Clock => Host.Require().Time;

    /// <summary>Scaled seconds of this frame (or the fixed step during a physics step).</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
    /// <summary>Scaled seconds since start-up.</summary>
    public static double ScaledTime => Clock.ScaledTime;
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    public static long FrameCount => Clock.FrameCount;
}
