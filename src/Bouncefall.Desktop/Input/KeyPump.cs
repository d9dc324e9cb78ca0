using System.Text;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// Posts the keys the game reads and the characters typed. Reads raylib's queue of presses rather than the key states, so a key
/// pressed and released between two frames still counts. The keys that act while held (the arrows, Shift) are
/// posted as held and let go as well.
/// </summary>
internal static class KeyPump
{
    private static readonly (KeyboardKey raylib, Key key)[] s_held =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
    ];

    private static readonly HashSet<Key> s_wasHeld = new();
    private static readonly HashSet<Key> s_heldNow = new();
    private static readonly List<Key> s_letGo = new();

    /// <summary>Posts this frame's presses; true if F11 was among them, which the window handles itself.</summary>
    public static bool Pump(InputState input)
    {
        bool toggleFullScreen = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)code == KeyboardKey.F11)
                toggleFullScreen = true;
            else if (Map((KeyboardKey)code) is Key key)
                input.PostKey(key);
        }
        PumpHeld(input);
        Span<char> utf16 = stackalloc char[2];
        for (int rune = Raylib.GetCharPressed(); rune != 0; rune = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(rune, out var r) && !Rune.IsControl(r) && r.TryEncodeToUtf16(utf16, out int written))
                input.PostText(new string(utf16[..written]));
        }
        return toggleFullScreen;
    }

    internal static Key? Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.F3 => Key.F3,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.R => Key.R,
        KeyboardKey.S => Key.S,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        _ => null,
    };

    private static void PumpHeld(InputState input)
    {
        s_heldNow.Clear();
        foreach (var (raylib, key) in s_held)
            if (Raylib.IsKeyDown(raylib))
                s_heldNow.Add(key);
        foreach (var key in s_heldNow)
            if (s_wasHeld.Add(key))
                input.PostKeyHeld(key, true);
        // gathered first, as a set cannot lose members while it is walked; a list, not a lambda, so a frame allocates nothing
        s_letGo.Clear();
        foreach (var key in s_wasHeld)
            if (!s_heldNow.Contains(key))
                s_letGo.Add(key);
        foreach (var key in s_letGo)
        {
            s_wasHeld.Remove(key);
            input.PostKeyHeld(key, false);
        }
    }
}
