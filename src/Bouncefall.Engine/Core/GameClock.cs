namespace Bouncefall.Engine;

/// <summary>The host's clock: frame steps fed by the desktop loop from real time, or by tests in fixed steps.</summary>
public sealed class GameClock
{
    /// <summary>The fixed physics step in seconds (120 steps a second: two per frame at 60 frames a second).</summary>
    public const float DefaultFixedDeltaTime = 1f / 120f;

    /// <summary>The longest scaled frame step in seconds; a stall beyond it is not caught up.</summary>
    public const float MaximumDeltaTime = 0.25f;

    private float m_timeScale = 1f;

    public float TimeScale
    {
        get => m_timeScale;
        set => m_timeScale = value < 0f ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float UnscaledDeltaTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public double ScaledTime { get; internal set; }
    public double RealtimeSinceStartup { get; private set; }
    public long FrameCount { get; private set; }
    internal bool InPhysicsStep { get; set; }

    /// <summary>The scaled step of the current call: the fixed step inside a physics step, the frame step otherwise.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f)
            realDelta = 0f;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = realDelta;
        FrameDeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * m_timeScale;
        ScaledTime += FrameDeltaTime;
    }
}
