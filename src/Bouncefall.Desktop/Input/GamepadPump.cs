using System.Numerics;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// The first gamepad as the keys that do the same: south fires and presses, east is back, north recalls, west is
/// the splash, the shoulders are the two items, the left trigger held aims finely, the d-pad moves like the arrows
/// and start pauses. The left stick is posted as it stands.
/// </summary>
internal sealed class GamepadPump
{
    private const int Pad = 0;
    /// <summary>Stick travel below this counts as resting, so a worn stick does not drift the aim.</summary>
    public const float DeadZone = 0.2f;

    private static readonly (GamepadButton button, Key key)[] s_presses =
    [
        (GamepadButton.RightFaceDown, Key.Enter), (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.RightFaceUp, Key.R), (GamepadButton.RightFaceLeft, Key.S),
        (GamepadButton.LeftTrigger1, Key.Digit1), (GamepadButton.RightTrigger1, Key.Digit2),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.MiddleRight, Key.Escape),
    ];

    private static readonly (GamepadButton button, Key key)[] s_held =
    [
        (GamepadButton.LeftTrigger2, Key.Shift),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
    ];

    private readonly HashSet<Key> m_held = new();
    private Vector2 m_stick;

    public void Pump(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            Release(input);
            return;
        }
        foreach (var (button, key) in s_presses)
            if (Raylib.IsGamepadButtonPressed(Pad, button))
                input.PostKey(key, InputDevice.Gamepad);
        foreach (var (button, key) in s_held)
        {
            bool down = Raylib.IsGamepadButtonDown(Pad, button);
            if (down && m_held.Add(key))
                input.PostKeyHeld(key, true, InputDevice.Gamepad);
            else if (!down && m_held.Remove(key))
                input.PostKeyHeld(key, false, InputDevice.Gamepad);
        }
        // raylib's y runs down the screen; the game's runs up
        var stick = Resting(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        if (stick != m_stick)
        {
            m_stick = stick;
            input.PostStick(stick);
        }
    }

    internal static Vector2 Resting(Vector2 stick) => stick.Length() < DeadZone ? Vector2.Zero : stick;

    /// <summary>A pad unplugged mid-aim lets go of everything it held.</summary>
    private void Release(InputState input)
    {
        foreach (var key in m_held)
            input.PostKeyHeld(key, false, InputDevice.Gamepad);
        m_held.Clear();
        if (m_stick != Vector2.Zero)
        {
            m_stick = Vector2.Zero;
            input.PostStick(Vector2.Zero);
        }
    }
}
