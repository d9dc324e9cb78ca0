using System.Numerics;

namespace Bouncefall.Engine;

// The focus: Tab and Shift+Tab walk the reachable buttons in drawing order, the arrows go to the nearest one that
// way, Enter and Space press it. A ring shows it until the pointer is used again.
public sealed partial class InterfaceInput
{
    /// <summary>How far the ring stands outside its button, canvas units.</summary>
    public const float RingMargin = 8f;
    /// <summary>The ring's line width, canvas units.</summary>
    public const float RingWidth = 5f;
    public static readonly Color RingColor = new(1f, 0.86f, 0.3f, 1f);

    private readonly List<(UIButton button, Vector2 centre, float area)> m_reachable = new();

    /// <summary>Off while the game itself uses the arrows, Enter and Space (aiming); Tab and the ring then rest too.</summary>
    public bool KeyNavigation { get; set; } = true;
    public UIButton? Focused { get; private set; }
    /// <summary>A text field has the keyboard: Enter, Space and the arrows are its own.</summary>
    public bool TextEntry { get; set; }
    /// <summary>The ring is drawn: a key moved the focus since the pointer was last used.</summary>
    public bool FocusVisible { get; private set; }

    internal void PointerUsed() => FocusVisible = false;

    /// <summary>Moves or presses the focus for a key; true when the key was used so.</summary>
    internal bool KeyPressed(Key key, bool shift)
    {
        if (!KeyNavigation || TextEntry)
            return false;
        Vector2? direction = key switch
        {
            Key.Left => new Vector2(-1f, 0f),
            Key.Right => new Vector2(1f, 0f),
            Key.Up => new Vector2(0f, 1f),
            Key.Down => new Vector2(0f, -1f),
            _ => null,
        };
        if (key != Key.Tab && key != Key.Enter && key != Key.Space && direction == null)
            return false;
        CollectReachable();
        if (m_reachable.Count == 0)
            return false;
        int current = m_reachable.FindIndex(r => r.button == Focused);
        if (key is Key.Enter or Key.Space)
        {
            // a lone button needs no choosing; otherwise the first press shows where the focus is
            if (current >= 0 && FocusVisible || m_reachable.Count == 1)
            {
                var pressed = current >= 0 ? m_reachable[current].button : m_reachable[0].button;
                Focused = pressed;
                pressed.Press();
            }
            else
                Show(current >= 0 ? current : Largest());
            return true;
        }
        if (current < 0 || !FocusVisible)
            Show(current >= 0 ? current : Largest());
        else if (key == Key.Tab)
            Show((current + (shift ? m_reachable.Count - 1 : 1)) % m_reachable.Count);
        else
            Show(Nearest(current, direction!.Value));
        return true;
    }

    private void Show(int index)
    {
        Focused = m_reachable[index].button;
        FocusVisible = true;
    }

    /// <summary>The main action of a screen is its biggest button: where the focus starts.</summary>
    private int Largest()
    {
        int best = 0;
        for (int i = 1; i < m_reachable.Count; i++)
            if (m_reachable[i].area > m_reachable[best].area + 1f)
                best = i;
        return best;
    }

    /// <summary>The closest button whose centre lies that way, sideways distance counting double; the same one when none.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        var origin = m_reachable[from].centre;
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < m_reachable.Count; i++)
        {
            var d = m_reachable[i].centre - origin;
            float along = Vector2.Dot(d, direction);
            if (i == from || along <= 1f)
                continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The buttons a tap at their centre reaches in the last layout, in drawing order, with their canvas centre and size.</summary>
    private void CollectReachable()
    {
        m_reachable.Clear();
        for (int i = 0; i < m_layoutCount; i++)
        {
            ref var t = ref m_layout[i];
            if (t.Button == null || t.Owner != t.Button.GameObject || !Matrix3x2.Invert(t.Inverse, out var toCanvas))
                continue;
            var button = t.Button;
            if (m_reachable.Exists(r => r.button == button))
                continue;
            var centre = Vector2.Transform(Vector2.Zero, toCanvas);
            if (!TryHitCanvas(centre, out var hit) || hit != button)
                continue;
            var ax = Vector2.TransformNormal(new Vector2(t.HalfSize.X, 0f), toCanvas);
            var ay = Vector2.TransformNormal(new Vector2(0f, t.HalfSize.Y), toCanvas);
            m_reachable.Add((button, centre, 4f * ax.Length() * ay.Length()));
        }
    }

    /// <summary>The button (or none) a tap at a canvas point would reach in the layout being built this frame.</summary>
    private UIButton? TopmostAt(Vector2 canvasPoint)
    {
        for (int i = m_count - 1; i >= 0; i--)
        {
            ref var t = ref m_targets[i];
            var p = Vector2.Transform(canvasPoint, t.Inverse);
            if (MathF.Abs(p.X) <= t.HalfSize.X && MathF.Abs(p.Y) <= t.HalfSize.Y)
                return t.Button;
        }
        return null;
    }

    private bool TryHitCanvas(Vector2 canvasPoint, out UIButton? button)
    {
        float scale = Host.Require().Screen.Width / Canvas.ReferenceWidth;
        return TryHit(canvasPoint * scale, out button);
    }

    /// <summary>Draws the ring round the focused button where this frame laid it out, on top of everything.</summary>
    internal void EmitFocus(DrawList list, float canvasScale, float viewHeight)
    {
        if (!FocusVisible || Focused == null || !KeyNavigation)
            return;
        for (int i = m_count - 1; i >= 0; i--)
        {
            ref var t = ref m_targets[i];
            if (t.Button != Focused || t.Owner != Focused.GameObject || !Matrix3x2.Invert(t.Inverse, out var toCanvas))
                continue;
            // a button a popup has covered since keeps its focus for later, but shows no ring
            var centre = Vector2.Transform(Vector2.Zero, toCanvas);
            if (TopmostAt(centre) != Focused)
                return;
            var half = t.HalfSize;
            var ax = Vector2.TransformNormal(new Vector2(1f, 0f), toCanvas);
            var ay = Vector2.TransformNormal(new Vector2(0f, 1f), toCanvas);
            // the margin in canvas units whatever the button's own scale
            var h = new Vector2(half.X + RingMargin / MathF.Max(ax.Length(), 1e-3f), half.Y + RingMargin / MathF.Max(ay.Length(), 1e-3f));
            Span<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
            for (int c = 0; c < 4; c++)
            {
                var p = Vector2.Transform(corners[c], toCanvas);
                corners[c] = new Vector2(p.X * canvasScale, viewHeight - p.Y * canvasScale);
            }
            for (int c = 0; c < 4; c++)
                list.Add(new DrawCommand
                {
                    Kind = DrawKind.Line,
                    From = corners[c],
                    To = corners[(c + 1) % 4],
                    Width = RingWidth * canvasScale,
                    Color = RingColor,
                });
            return;
        }
    }
}
