using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Easing curves, tweens, movement routines and transform helpers shared by the effects and screens.</summary>
public static partial class Util
{
    /// <summary>This frame's step: scaled, or real seconds when the routine ignores the time scale.</summary>
    private static float FrameStep(bool isUnscaled) => isUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;

    /// <summary>
    /// Progress that a step makes over a duration. A frame without time makes none, so a zero-length
    /// routine under a time scale of 0 waits instead of turning its progress into NaN.
    /// </summary>
    internal static float Progress(float step, float duration) => step == 0f ? 0f : step / duration;

    /// <summary>The wait object for a delay, in scaled or real seconds.</summary>
    private static object Delay(float seconds, bool isUnscaled) =>
        isUnscaled ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);

    /// <summary>Ping-pong progress: out to the end value in the first half of t, back in the second.</summary>
    internal static float PingPong01(float t) => t < 0.5f ? 2f * t : 2f * (1f - t);
}
