using System.Diagnostics;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// The frame loop: window state and input to the host, one host frame on real time, audio, then drawing.
/// It ends when the window is closed, the game asks to quit or the time limit runs out; that final frame
/// is still drawn, so a screenshot shows where the game ended.
/// </summary>
internal sealed class DesktopLoop
{
    private readonly Host m_host;
    private readonly GameWindow m_window;
    private readonly RaylibRender m_render;
    private readonly RaylibAudio m_audio;
    private readonly PointerPump m_pointer = new();
    private readonly FocusWatcher m_focus = new();
    private int m_frameRate;

    public DesktopLoop(Host host, GameWindow window, RaylibRender render, RaylibAudio audio)
    {
        m_host = host;
        m_window = window;
        m_render = render;
        m_audio = audio;
    }

    /// <summary>When set, every frame advances the game by this many seconds whatever the clock says, so a scripted run replays exactly.</summary>
    public float? FixedFrameStep { get; init; }

    /// <summary>Runs until quitting; false if the asked-for screenshot could not be written.</summary>
    public bool Run(double? quitAfterSeconds, string? screenshot)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool first = true;
        while (true)
        {
            ApplyFrameRate();
            bool minimised = m_window.IsMinimised;
            var view = m_window.Layout();
            // A minimised window may report no size at all; the game keeps the layout it will come back to.
            if (!minimised && (view.Width != m_host.Screen.Width || view.Height != m_host.Screen.Height))
                m_host.Screen.Resize(view.Width, view.Height);

            var pause = m_focus.Update(m_window.IsFocused, minimised);
            if (pause == true)
                m_pointer.Release(m_host.Input);
            else
                m_pointer.Pump(m_host.Input, view);
            if (KeyPump.Pump(m_host.Input))
                m_window.ToggleFullScreen();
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

            Raylib.BeginDrawing();
            m_render.Draw(m_host.Renderer.DrawList, view, m_window.ScreenWidth, m_window.ScreenHeight);
            bool saved = !quitting || screenshot == null || Screenshot.Save(screenshot);
            Raylib.EndDrawing();

            if (quitting)
                return saved;
        }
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
        Raylib.SetTargetFPS(wanted);
    }
}
