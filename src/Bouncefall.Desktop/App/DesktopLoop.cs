using System.Diagnostics;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// The frame loop: window state and input to the host, one host frame on real time, audio, then drawing,
/// then a wait for the frame rate. It ends when the window is closed, the game asks to quit or the time limit
/// runs out; that final frame is still drawn, so a screenshot shows where the game ended. Every frame's costs go
/// to <see cref="Stats"/>.
/// </summary>
internal sealed class DesktopLoop
{
    private readonly Host m_host;
    private readonly GameWindow m_window;
    private readonly RaylibRender m_render;
    private readonly RaylibAudio m_audio;
    private readonly PointerPump m_pointer = new();
    private readonly FocusWatcher m_focus = new();
    private readonly BallsInFlight m_balls = new();
    private readonly GamepadPump m_pad = new();
    private int m_frameRate;
    private double m_frameSeconds;
    /// <summary>Time spent in physics steps during the current frame, in timestamp ticks.</summary>
    private long m_physicsTicks;

    public DesktopLoop(Host host, GameWindow window, RaylibRender render, RaylibAudio audio, FrameStats stats)
    {
        m_host = host;
        m_window = window;
        m_render = render;
        m_audio = audio;
        Stats = stats;
        var simulate = host.PhysicsSimulation;
        host.PhysicsSimulation = dt =>
        {
            long start = Stopwatch.GetTimestamp();
            simulate?.Invoke(dt);
            m_physicsTicks += Stopwatch.GetTimestamp() - start;
        };
    }

    public FrameStats Stats { get; }

    /// <summary>When set, every frame advances the game by this many seconds whatever the clock says, so a scripted run replays exactly.</summary>
    public float? FixedFrameStep { get; init; }

    /// <summary>Runs until quitting; false if the asked-for screenshot could not be written.</summary>
    public bool Run(double? quitAfterSeconds, string? screenshot)
    {
        ShowBackground();
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool first = true;
        while (true)
        {
            long frameStart = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            m_physicsTicks = 0;
            ApplyFrameRate();
            bool minimised = m_window.IsMinimised;
            var view = m_window.Layout();
            // A minimised window may report no size at all; the game keeps the layout it will come back to.
            if (!minimised && (view.Width != m_host.Screen.Width || view.Height != m_host.Screen.Height))
                m_host.Screen.Resize(view.Width, view.Height);
            if (!minimised)
                m_host.Screen.Dpi = m_window.Dpi(view);

            var pause = m_focus.Update(m_window.IsFocused, minimised);
            if (pause == true)
                m_pointer.Release(m_host.Input);
            else
                m_pointer.Pump(m_host.Input, view);
            if (KeyPump.Pump(m_host.Input))
                m_window.ToggleFullScreen();
            m_pad.Pump(m_host.Input);
            if (pause.HasValue)
                m_host.NotifyPause(pause.Value);

            double now = clock.Elapsed.TotalSeconds;
            // The first frame has no previous one to measure from; it counts as one frame at the target rate.
            float delta = FixedFrameStep ?? (first ? 1f / m_frameRate : (float)(now - last));
            last = now;
            first = false;
            m_host.Frame(delta);
            m_fixedFrames++;
            m_audio.Update();

            bool quitting = m_window.CloseRequested || m_host.QuitRequested
                            || (quitAfterSeconds.HasValue && Elapsed(clock) >= quitAfterSeconds.Value);

            long updated = Stopwatch.GetTimestamp();

            Raylib.BeginDrawing();
            m_render.Draw(m_host.Renderer.DrawList, view, m_window.ScreenWidth, m_window.ScreenHeight);
            long drawn = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            // the picture is taken after the figures, so that writing it does not count as a slow frame
            bool saved = !quitting || screenshot == null || Screenshot.Save(screenshot);
            long presenting = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long shown = Stopwatch.GetTimestamp();

            Stats.Record(Milliseconds(updated - frameStart - m_physicsTicks), Milliseconds(m_physicsTicks),
                Milliseconds(drawn - updated), Milliseconds(shown - presenting), allocated,
                m_balls.Count(m_host), shown);

            if (quitting)
                return saved;
            WaitForFrameRate(frameStart);
        }
    }

    /// <summary>
    /// Fills the window with the scene's background colour before the first frame does its work, which for the
    /// intro is loading the whole game: the player sees the window filled at once rather than after the loading.
    /// The intro's first frame shows that colour alone, so nothing changes when it follows.
    /// </summary>
    private void ShowBackground()
    {
        var background = new DrawList();
        if (Camera.Main is { } camera)
            background.ClearColor = camera.BackgroundColor;
        Raylib.BeginDrawing();
        m_render.Draw(background, m_window.Layout(), m_window.ScreenWidth, m_window.ScreenHeight);
        Raylib.EndDrawing();
        Stats.MarkShown();
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Paces the frames ourselves rather than in raylib's present, so that the present's figure is the present's
    /// own and not the wait for the next frame.
    /// </summary>
    private void WaitForFrameRate(long frameStart)
    {
        double left = m_frameSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
            Raylib.WaitTime(left);
    }

    /// <summary>
    /// Seconds since the loop started: real time, or on fixed frame steps the game's own time, so a scripted run
    /// quits (and takes its screenshot) at the same moment of the game however fast the machine draws.
    /// </summary>
    private double Elapsed(Stopwatch clock) => FixedFrameStep is float step ? m_fixedFrames * (double)step : clock.Elapsed.TotalSeconds;

    private long m_fixedFrames;

    private void ApplyFrameRate()
    {
        int wanted = m_host.TargetFrameRate > 0 ? m_host.TargetFrameRate : 60;
        if (wanted == m_frameRate)
            return;
        m_frameRate = wanted;
        m_frameSeconds = 1.0 / wanted;
    }
}
