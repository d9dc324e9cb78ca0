using System.Diagnostics;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>The game's one window. Escape is the game's back key, so it must not close the window.</summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>A portrait window at the game's own 9:16 shape that fits a 1080p desktop with room to spare.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private const string Title = "Bouncefall";
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    private GameWindow() { }

    /// <summary>
    /// Whether the game's window asks for 4× multisampling unless told otherwise. Off: under a software renderer it
    /// doubles what the present costs and takes frames past their budget at 300 balls.
    /// </summary>
    public const bool DefaultMultisampling = false;

    /// <summary>Opens the window, or null (with the reason) when there is no display to open it on.</summary>
    public static GameWindow? Open(int width, int height, bool multisampling, out string? failure)
    {
        // raylib carries on after failing to reach a display and crashes, so a missing one is caught first.
        failure = MissingDisplay(Environment.GetEnvironmentVariable);
        if (failure != null)
            return null;
        // raylib's own info lines would drown the game's log on standard error; its warnings are worth keeping.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;
        if (multisampling)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be created";
            return null;
        }
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    /// <summary>Why no X display can be reached on Linux, or null. A local display must have its socket.</summary>
    internal static string? MissingDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        if (display.StartsWith(':'))
        {
            string number = display[1..].Split('.')[0];
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !Directory.Exists($"/tmp/.X11-unix/X{number}"))
                return $"no X server is listening on display {display}";
        }
        return null;
    }

    /// <summary>Puts the game's icon on the window and in the task bar; a missing or unreadable file leaves the system's.</summary>
    public static void SetIcon(string file)
    {
        if (!File.Exists(file))
            return;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
            return;
        // the window system takes 8-bit RGBA only
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon among the resources, drawn by the picture tool.</summary>
    public static string IconFile(string resources) => Path.Combine(resources, "ui", "icon.png");

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    public ViewLayout Layout() =>
        ViewLayout.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), ScreenWidth, ScreenHeight);

    /// <summary>A monitor that reports no believable size is taken at the desktop's usual density.</summary>
    private const float FallbackDpi = 96f;

    /// <summary>
    /// Real seconds between two asks of which monitor the window is on. Finding it takes several round trips to the
    /// window system (the window's position, each monitor's mode and work area), most of a millisecond a frame; a
    /// window dragged to another monitor takes its density at most this late.
    /// </summary>
    public const double MonitorCheckSeconds = 1.0;

    private readonly Stopwatch m_sinceMonitorCheck = new();
    private float m_monitorDpi;

    /// <summary>Render pixels per inch on the monitor the window is on, from the size the monitor reports.</summary>
    public float Dpi(ViewLayout view)
    {
        if (!m_sinceMonitorCheck.IsRunning || m_sinceMonitorCheck.Elapsed.TotalSeconds >= MonitorCheckSeconds)
        {
            int monitor = Raylib.GetCurrentMonitor();
            m_monitorDpi = MonitorDpi(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor), 1f);
            m_sinceMonitorCheck.Restart();
        }
        return m_monitorDpi * view.PixelsPerScreenUnit.X;
    }

    /// <summary>Density from a monitor's width in screen units and in millimetres, in render pixels.</summary>
    internal static float MonitorDpi(int widthUnits, int widthMillimetres, float pixelsPerUnit)
    {
        float dpi = widthMillimetres > 0 ? widthUnits / (widthMillimetres / 25.4f) : 0f;
        // some drivers make up a size, or none at all
        if (dpi < 50f || dpi > 800f)
            dpi = FallbackDpi;
        return dpi * pixelsPerUnit;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Borderless over the whole monitor rather than exclusive full screen, which would change the monitor's mode to a portrait size.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Shows a few centred lines in the raylib font until <paramref name="seconds"/> pass or the player closes the
    /// window: for when the game cannot start and has nothing of its own to draw with. False if the asked-for
    /// screenshot could not be written.
    /// </summary>
    public bool ShowNotice(IReadOnlyList<string> lines, double seconds, string? screenshot)
    {
        const int fontSize = 20;
        const int smallestFontSize = 10;
        const int lineGap = 12;
        const int margin = 20;
        var clock = Stopwatch.StartNew();
        Raylib.SetTargetFPS(30);
        while (true)
        {
            bool closing = CloseRequested || clock.Elapsed.TotalSeconds >= seconds;
            int width = ScreenWidth;
            int y = ScreenHeight / 2 - lines.Count * (fontSize + lineGap) / 2;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 32, 56, 255));
            foreach (var line in lines)
            {
                // a long folder path shrinks to fit, then loses its start rather than its name
                int size = fontSize;
                while (size > smallestFontSize && Raylib.MeasureText(line, size) > width - 2 * margin)
                    size--;
                string shown = line;
                while (shown.Length > 4 && Raylib.MeasureText(shown, size) > width - 2 * margin)
                    shown = "..." + shown[4..];
                Raylib.DrawText(shown, (width - Raylib.MeasureText(shown, size)) / 2, y, size, Color.RayWhite);
                y += fontSize + lineGap;
            }
            bool saved = !closing || screenshot == null || Screenshot.Save(screenshot);
            Raylib.EndDrawing();
            if (closing)
                return saved;
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
