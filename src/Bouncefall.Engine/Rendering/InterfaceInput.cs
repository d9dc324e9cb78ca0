using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// Routes the pointer to the topmost interface element under it, from the layout of the last frame drawn.
/// A button clicks when the pointer goes down and comes up on it. Keys and a pad move a focus over the buttons a
/// tap could reach (so only those of the popup on top) and press the focused one; every drawn button takes part
/// by being laid out, nothing registers by hand.
/// </summary>
public sealed partial class InterfaceInput
{
    private struct Target
    {
        public Matrix3x2 Inverse;
        public Vector2 HalfSize;
        public UIButton? Button;
        public GameObject Owner;
    }

    private Target[] m_targets = new Target[64];
    private int m_count;
    private int m_layoutCount;
    private Target[] m_layout = new Target[64];
    private UIButton? m_pressed;
    private Vector2 m_pressPoint;

    /// <summary>Pixels the pointer may travel after pressing a button before the press counts as a drag and no longer clicks.</summary>
    public int DragThreshold { get; set; } = 10;

    internal void BeginLayout()
    {
        // keep the finished layout for hit tests while the next one is being built
        (m_layout, m_targets) = (m_targets, m_layout);
        m_layoutCount = m_count;
        m_count = 0;
    }

    internal void AddTarget(Matrix3x2 inverse, Vector2 halfSize, UIButton? button, GameObject owner)
    {
        if (m_count == m_targets.Length)
            Array.Resize(ref m_targets, m_targets.Length * 2);
        m_targets[m_count++] = new Target { Inverse = inverse, HalfSize = halfSize, Button = button, Owner = owner };
    }

    /// <summary>
    /// The centre of a button as last laid out, in screen pixels (origin bottom left), when a tap there reaches it;
    /// null when it was not drawn, does not take touches or lies under something else. Scripts that drive the
    /// real window with a pointer find their targets here.
    /// </summary>
    public Vector2? ScreenCenterOf(UIButton button)
    {
        float scale = Host.Require().Screen.Width / Canvas.ReferenceWidth;
        for (int i = m_layoutCount - 1; i >= 0; i--)
        {
            ref var t = ref m_layout[i];
            if (t.Button != button || t.Owner != button.GameObject || !Matrix3x2.Invert(t.Inverse, out var toCanvas))
                continue;
            var screen = Vector2.Transform(Vector2.Zero, toCanvas) * scale;
            return TryHit(screen, out var hit) && hit == button ? screen : null;
        }
        return null;
    }

    private bool TryHit(Vector2 screen, out UIButton? button)
    {
        var s = Host.Require().Screen;
        float scale = s.Width / Canvas.ReferenceWidth;
        var canvasPoint = screen / scale;
        for (int i = m_layoutCount - 1; i >= 0; i--)
        {
            ref var t = ref m_layout[i];
            var p = Vector2.Transform(canvasPoint, t.Inverse);
            if (MathF.Abs(p.X) <= t.HalfSize.X && MathF.Abs(p.Y) <= t.HalfSize.Y)
            {
                button = t.Button;
                return true;
            }
        }
        button = null;
        return false;
    }

    public bool IsOverInterface(Vector2 screen) => TryHit(screen, out _);

    internal void PointerPressed(Vector2 screen)
    {
        TryHit(screen, out var button);
        m_pressed = button;
        m_pressPoint = screen;
        if (button != null)
            button.IsPressed = true;
    }

    internal void PointerMoved(Vector2 screen)
    {
        if (m_pressed != null && Vector2.Distance(screen, m_pressPoint) > DragThreshold)
        {
            m_pressed.IsPressed = false;
            m_pressed = null;
        }
    }

    internal void PointerReleased(Vector2 screen)
    {
        var pressed = m_pressed;
        m_pressed = null;
        if (pressed == null)
            return;
        pressed.IsPressed = false;
        if (TryHit(screen, out var button) && button == pressed)
            pressed.Press();
    }
}
