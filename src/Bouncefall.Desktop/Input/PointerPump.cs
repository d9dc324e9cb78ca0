using System.Numerics;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// The left mouse button as the finger: a press on the view starts a touch, moves while held drag it, the
/// release ends it. A press on a letterbox bar is no touch at all. The wheel scrolls over the view.
/// raylib keeps only each button's state at the frame's poll, so a press and release that both fall between
/// two polls (a synthetic click; a real one is longer) is never seen: scripts must hold the button a frame or more.
/// </summary>
internal sealed class PointerPump
{
    private bool m_held;
    private Vector2 m_last;

    public void Pump(InputState input, ViewLayout view)
    {
        var position = view.ToView(Raylib.GetMousePosition());
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && view.Contains(position))
            input.PostScroll(position, wheel);
        if (!m_held)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) && view.Contains(position))
            {
                m_held = true;
                m_last = position;
                input.PostPointerDown(position);
            }
            return;
        }

        if (position != m_last)
        {
            m_last = position;
            input.PostPointerMove(position);
        }
        if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            Release(input);
    }

    /// <summary>Ends a touch in progress where it last was; the window losing focus would otherwise leave it held.</summary>
    public void Release(InputState input)
    {
        if (!m_held)
            return;
        m_held = false;
        input.PostPointerUp(m_last);
    }
}
