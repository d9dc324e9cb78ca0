using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// Posts the keys the game reads. Reads raylib's queue of presses rather than the key states, so a key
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
                case KeyboardKey.F11: toggleFullScreen = true; break;
            }
        }
        return toggleFullScreen;
    }
}
