using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>The keys the game reads. Escape is the platform's back key.</summary>
public enum Key
{
    Escape,
    F3,
    F11,
    Enter,
    Space,
    Backspace,
}

/// <summary>
/// The primary pointer and the keys, as the backend or a test script posts them between frames.
/// Positions are view pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    private enum EventKind { Down, Move, Up, Key, Wheel, Text }

    private readonly record struct PostedEvent(EventKind Kind, Vector2 Position, Key Key, float Amount = 0f, string? Text = null);

    private readonly List<PostedEvent> m_posted = new();
    private readonly HashSet<Key> m_keysDown = new();
    private readonly System.Text.StringBuilder m_typed = new();

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Mouse-wheel notches turned this frame; positive away from the player.</summary>
    public float ScrollWheel { get; private set; }
    /// <summary>The characters typed this frame, in order; empty when none were.</summary>
    public string TypedText { get; private set; } = "";

    public void PostPointerDown(Vector2 position) => m_posted.Add(new(EventKind.Down, position, default));
    public void PostPointerMove(Vector2 position) => m_posted.Add(new(EventKind.Move, position, default));
    public void PostPointerUp(Vector2 position) => m_posted.Add(new(EventKind.Up, position, default));
    public void PostKey(Key key) => m_posted.Add(new(EventKind.Key, default, key));
    /// <summary>A turn of the mouse wheel over a point of the view.</summary>
    public void PostScroll(Vector2 position, float notches) => m_posted.Add(new(EventKind.Wheel, position, default, notches));
    /// <summary>Characters typed on the keyboard, already composed by the system's layout.</summary>
    public void PostText(string text) => m_posted.Add(new(EventKind.Text, default, default, 0f, text));

    public bool GetKeyDown(Key key) => m_keysDown.Contains(key);

    internal void BeginFrame(SceneRenderer renderer)
    {
        foreach (var e in m_posted)
        {
            switch (e.Kind)
            {
                case EventKind.Down:
                    PointerPosition = e.Position;
                    if (!PointerHeld)
                    {
                        PointerDown = true;
                        PointerHeld = true;
                        renderer.Interface.PointerPressed(e.Position);
                    }
                    break;
                case EventKind.Move:
                    PointerPosition = e.Position;
                    if (PointerHeld)
                        renderer.Interface.PointerMoved(e.Position);
                    break;
                case EventKind.Up:
                    PointerPosition = e.Position;
                    if (PointerHeld)
                    {
                        PointerUp = true;
                        PointerHeld = false;
                        renderer.Interface.PointerReleased(e.Position);
                    }
                    break;
                case EventKind.Key:
                    m_keysDown.Add(e.Key);
                    break;
                case EventKind.Wheel:
                    PointerPosition = e.Position;
                    ScrollWheel += e.Amount;
                    break;
                case EventKind.Text:
                    m_typed.Append(e.Text);
                    break;
            }
        }
        m_posted.Clear();
        if (m_typed.Length > 0)
        {
            TypedText = m_typed.ToString();
            m_typed.Clear();
        }
    }

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollWheel = 0f;
        TypedText = "";
        m_keysDown.Clear();
    }
}

/// <summary>The running host's input, for game code.</summary>
public static class Input
{
    public static bool GetPointerDown() => Host.Require().Input.PointerDown;
    public static bool GetPointer() => Host.Require().Input.PointerHeld;
    public static bool GetPointerUp() => Host.Require().Input.PointerUp;
    public static Vector2 PointerPosition => Host.Require().Input.PointerPosition;
    public static float ScrollWheel => Host.Require().Input.ScrollWheel;
    public static bool GetKeyDown(Key key) => Host.Require().Input.GetKeyDown(key);
    public static string TypedText => Host.Require().Input.TypedText;
    /// <summary>Only one pointer is ever reported; kept so start-up can say so.</summary>
    public static bool MultiTouchEnabled { get; set; }
    /// <summary>True while the pointer is over an interface element that takes touches.</summary>
    public static bool IsPointerOverInterface() => Host.Require().Renderer.Interface.IsOverInterface(Host.Require().Input.PointerPosition);
}

/// <summary>The view's size in pixels, its safe area (the whole view on a desktop) and its density.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public float Dpi { get; set; } = 96f;

    /// <summary>x, y, width, height in pixels.</summary>
    public Vector4 SafeArea => new(0, 0, Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

/// <summary>The running host's screen, for game code.</summary>
public static class Screen
{
    public static int Width => Host.Require().Screen.Width;
    public static int Height => Host.Require().Screen.Height;
    public static float Dpi => Host.Require().Screen.Dpi;
    public static Vector4 SafeArea => Host.Require().Screen.SafeArea;
}
