using System.Text;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// Posts the keys the game reads and the characters typed. Reads raylib's queue of presses rather than the key states, so a key
/// pressed and released between two frames still counts.
/// </summary>
internal static class KeyPump
{
    /// <summary>Posts this frame's presses; true if F11 was among them, which the window handles itself.</summary>
    public static bool Pump(InputState input)
    {
        bool toggleFullScreen = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)code)
            {
                case KeyboardKey.Escape: input.PostKey(Key.Escape); break;
                case KeyboardKey.F3: input.PostKey(Key.F3); break;
                case KeyboardKey.Enter:
                case KeyboardKey.KpEnter: input.PostKey(Key.Enter); break;
                case KeyboardKey.Space: input.PostKey(Key.Space); break;
                case KeyboardKey.Backspace: input.PostKey(Key.Backspace); break;
                case KeyboardKey.F11: toggleFullScreen = true; break;
            }
        }
        Span<char> utf16 = stackalloc char[2];
        for (int rune = Raylib.GetCharPressed(); rune != 0; rune = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(rune, out var r) && !Rune.IsControl(r) && r.TryEncodeToUtf16(utf16, out int written))
                input.PostText(new string(utf16[..written]));
        }
        return toggleFullScreen;
    }
}
