using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// Drives a host without a window, in fixed frame steps: tests, tools and the headless command use it.
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(Host host, float frameStep = 1f / 60f)
    {
        Host = host;
        FrameStep = frameStep;
    }

    public Host Host { get; }
    public float FrameStep { get; set; }

    public void RunFrame() => Host.Frame(FrameStep);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Frame(FrameStep);
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Host.Frame(FrameStep);
        }
        return condition();
    }

    /// <summary>Runs frames for a span of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameStep - 1e-4f));

    public void PointerDown(Vector2 screen) => Host.Input.PostPointerDown(screen);
    public void PointerMove(Vector2 screen) => Host.Input.PostPointerMove(screen);
    public void PointerUp(Vector2 screen) => Host.Input.PostPointerUp(screen);
    public void Key(Key key) => Host.Input.PostKey(key);

    /// <summary>A tap: down in one frame, up in the next.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        RunFrame();
        PointerUp(screen);
        RunFrame();
    }
}
