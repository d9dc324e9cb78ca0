using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// The keys the game reads. Escape is the platform's back key. A gamepad's buttons arrive as the keys that do the
/// same: south as Enter, east as Escape, the d-pad as the arrows, and so on (the backend maps them).
/// </summary>
public enum Key
{
    Escape,
    F3,
    F11,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Tab,
    /// <summary>Held for fine aiming and for going back through the focus with Tab.</summary>
    Shift,
    /// <summary>Recall the balls.</summary>
    R,
    /// <summary>The splash.</summary>
    S,
    /// <summary>The first and second item.</summary>
    Digit1,
    Digit2,
}

/// <summary>What the player last played with: the texts that name the controls follow it.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }

/// <summary>
/// The primary pointer and the keys, as the backend or a test script posts them between frames.
/// Positions are view pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    private enum EventKind { Down, Move, Up, Key, Wheel, Text, Held, Released, Axis }

    private readonly record struct PostedEvent(EventKind Kind, Vector2 Position, Key Key, float Amount = 0f, string? Text = null,
        InputDevice Device = InputDevice.Keyboard);

    private readonly List<PostedEvent> m_posted = new();
    private readonly HashSet<Key> m_keysDown = new();
    private readonly HashSet<Key> m_keysHeld = new();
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
    /// <summary>A press of a key or of the pad button that stands for it.</summary>
    public void PostKey(Key key, InputDevice device = InputDevice.Keyboard) => m_posted.Add(new(EventKind.Key, default, key, Device: device));
    /// <summary>A key (or pad button) going down or coming up, for what is done while it is held.</summary>
    public void PostKeyHeld(Key key, bool held, InputDevice device = InputDevice.Keyboard) =>
        m_posted.Add(new(held ? EventKind.Held : EventKind.Released, default, key, Device: device));
    /// <summary>The gamepad's left stick, each axis −1 to 1, x to the right and y up; it stays until the next post.</summary>
    public void PostStick(Vector2 stick) => m_posted.Add(new(EventKind.Axis, stick, default, Device: InputDevice.Gamepad));

    /// <summary>The left stick as last posted.</summary>
    public Vector2 Stick { get; private set; }
    public InputDevice LastDevice { get; private set; }

    /// <summary>True while the key (or the pad button standing for it) is held.</summary>
    public bool GetKey(Key key) => m_keysHeld.Contains(key);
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
                    LastDevice = InputDevice.Pointer;
                    renderer.Interface.PointerUsed();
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
                    LastDevice = e.Device;
                    // a key the focus used (moving it, pressing the focused button) is not the game's as well
                    if (!renderer.Interface.KeyPressed(e.Key, m_keysHeld.Contains(Key.Shift)))
                        m_keysDown.Add(e.Key);
                    break;
                case EventKind.Held:
                    LastDevice = e.Device;
                    m_keysHeld.Add(e.Key);
                    break;
                case EventKind.Released:
                    m_keysHeld.Remove(e.Key);
                    break;
                case EventKind.Axis:
                    if (e.Position.LengthSquared() > 0.04f)
                        LastDevice = InputDevice.Gamepad;
                    Stick = e.Position;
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
    public static bool GetKey(Key key) => Host.Require().Input.GetKey(key);
    public static Vector2 Stick => Host.Require().Input.Stick;
    public static InputDevice LastDevice => Host.Require().Input.LastDevice;
    /// <summary>Whether arrows, Tab, Enter and Space move and press the interface's focus; off while the game aims with them.</summary>
    public static bool KeyNavigation
    {
        get => Host.Require().Renderer.Interface.KeyNavigation;
        set => Host.Require().Renderer.Interface.KeyNavigation = value;
    }
    /// <summary>Set while a text field has the keyboard, so the focus leaves its keys alone.</summary>
    public static bool TextEntry
    {
        get => Host.Require().Renderer.Interface.TextEntry;
        set => Host.Require().Renderer.Interface.TextEntry = value;
    }
    /// <summary>True when a tap at the button's centre would reach it now: drawn, interactable and not covered.</summary>
    public static bool IsReachable(UIButton button) => Host.Require().Renderer.Interface.ScreenCenterOf(button) != null;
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
    private float m_dpi = 96f;

    /// <summary>Pixels per inch of the view; a change is announced like a resize.</summary>
    public float Dpi
    {
        get => m_dpi;
        set
        {
            if (value <= 0f || value == m_dpi)
                return;
            m_dpi = value;
            Resized?.Invoke();
        }
    }

    /// <summary>x, y, width, height in pixels.</summary>
    public Vector4 SafeArea => new(0, 0, Width, Height);

    /// <summary>Raised after the size or the density changed, so what was laid out for the old screen can follow.</summary>
    public event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}

/// <summary>The running host's screen, for game code.</summary>
public static class Screen
{
    public static int Width => Host.Require().Screen.Width;
    public static int Height => Host.Require().Screen.Height;
    public static float Dpi => Host.Require().Screen.Dpi;
    public static Vector4 SafeArea => Host.Require().Screen.SafeArea;
    /// <summary>The running host's screen, for behaviours that follow its size.</summary>
    public static ScreenInfo Info => Host.Require().Screen;
}
