using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A long text in a box of fixed size, scrolled by dragging inside the box or by the mouse wheel. Drawing does not
/// clip, so the box shows only the whole wrapped lines that fit in it, from the line the scroll has reached; a thin
/// bar at its right edge shows where that is.
/// </summary>
public sealed class UIScrollText : Behaviour
{
    /// <summary>Line pitch as a multiple of the font size: documents read better with air between the lines.</summary>
    public const float LineSpacing = 1.4f;
    /// <summary>Lines one notch of the mouse wheel scrolls.</summary>
    public const int WheelLines = 3;
    /// <summary>Width of the scroll bar, canvas units.</summary>
    public const float BarWidth = 6f;

    /// <summary>Carries the font, size and colour of the lines; it is never drawn, it measures.</summary>
    public UIText m_textStyle = null!;
    public UIRect m_rectBar = null!;
    public UIRect m_rectThumb = null!;

    private readonly List<UIText> m_lineTexts = new();
    private readonly List<string> m_lines = new();
    private Transform m_content = null!;
    private string m_text = "";
    private float m_textWidth;
    private bool m_dragging;
    private float m_lastPointerY;

    public string Text => m_text;
    /// <summary>The text's wrapped lines, top to bottom.</summary>
    public IReadOnlyList<string> Lines => m_lines;
    public float TextWidth => m_textWidth;
    /// <summary>Distance scrolled from the top, canvas units.</summary>
    public float ScrollPosition { get; private set; }
    public float LinePitch => m_textStyle.FontSize * LineSpacing;
    public float ViewHeight => Rect.Size.Y;
    /// <summary>How many lines the box holds at once.</summary>
    public int VisibleLineCount => Math.Max(1, (int)MathF.Floor(ViewHeight / LinePitch + 1e-3f));
    public float MaxScroll => Math.Max(0, m_lines.Count - VisibleLineCount) * LinePitch;
    /// <summary>The index of the top line shown.</summary>
    public int FirstVisibleLine => Math.Clamp((int)MathF.Round(ScrollPosition / LinePitch), 0, Math.Max(0, m_lines.Count - VisibleLineCount));

    private UIRect Rect => GetComponent<UIRect>()!;

    /// <summary>Shows a new text from its top.</summary>
    public void SetText(string text)
    {
        m_text = text;
        ScrollPosition = 0f;
        Rewrap();
    }

    /// <summary>Changes the width the text wraps to; the box keeps its size.</summary>
    public void SetTextWidth(float width)
    {
        m_textWidth = width;
        Rewrap();
    }

    public void SetScrollPosition(float position)
    {
        ScrollPosition = Math.Clamp(position, 0f, MaxScroll);
        Refresh();
    }

    protected override void OnDisabled() => m_dragging = false;

    protected override void OnFrame()
    {
        var pointer = Canvas.ScreenToCanvas(Input.PointerPosition);
        float wheel = Input.ScrollWheel;
        // the wheel turned away from the reader goes back towards the top
        if (wheel != 0f && Contains(pointer))
            SetScrollPosition(ScrollPosition - wheel * WheelLines * LinePitch);
        if (Input.GetPointerDown() && Contains(pointer))
        {
            m_dragging = true;
            m_lastPointerY = pointer.Y;
        }
        else if (m_dragging && Input.GetPointer())
        {
            // canvas y grows upwards, so lifting the finger brings up the lines below
            SetScrollPosition(ScrollPosition + pointer.Y - m_lastPointerY);
            m_lastPointerY = pointer.Y;
        }
        else
            m_dragging = false;
    }

    private bool Contains(Vector2 canvasPoint)
    {
        var centre = Vector2.Zero;
        for (var t = Transform; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent)
            centre += new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var d = canvasPoint - centre;
        var half = Rect.Size / 2f;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    private void Rewrap()
    {
        m_lines.Clear();
        if (m_text.Length > 0)
        {
            // measured whole first, so the renderer takes in all of the text's glyphs at once, not word by word
            m_textStyle.Text = m_text;
            _ = m_textStyle.PreferredWidth;
            m_lines.AddRange(PopupLayout.Wrap(m_textStyle, m_text.Replace("\r", ""), m_textWidth).Split('\n'));
        }
        EnsureLineTexts();
        ScrollPosition = Math.Clamp(ScrollPosition, 0f, MaxScroll);
        Refresh();
    }

    private void EnsureLineTexts()
    {
        int wanted = VisibleLineCount;
        while (m_lineTexts.Count < wanted)
        {
            var go = UiFactory.Rect("Line", m_content, new Vector2(m_textWidth, LinePitch));
            m_lineTexts.Add(go.AddComponent<UIText>());
        }
        for (int i = 0; i < m_lineTexts.Count; i++)
        {
            var text = m_lineTexts[i];
            text.Font = m_textStyle.Font;
            text.FontSize = m_textStyle.FontSize;
            text.Color = m_textStyle.Color;
            text.GetComponent<UIRect>()!.Size = new Vector2(m_textWidth, LinePitch);
            text.Transform.LocalPosition = new Vector3(0f, ViewHeight / 2f - LinePitch * (i + 0.5f), 0f);
        }
    }

    private void Refresh()
    {
        int first = FirstVisibleLine;
        for (int i = 0; i < m_lineTexts.Count; i++)
        {
            int line = first + i;
            bool shown = i < VisibleLineCount && line < m_lines.Count;
            m_lineTexts[i].GameObject.SetActive(shown);
            m_lineTexts[i].Text = shown ? m_lines[line] : "";
            m_lineTexts[i].Alignment = shown && StartsRightToLeft(m_lines[line]) ? TextAlign.MiddleRight : TextAlign.MiddleLeft;
        }
        bool scrolls = MaxScroll > 0f;
        m_rectBar.GameObject.SetActive(scrolls);
        if (!scrolls)
            return;
        float track = m_rectBar.Size.Y;
        float thumb = MathF.Max(BarWidth * 4f, track * VisibleLineCount / m_lines.Count);
        float travel = track - thumb;
        m_rectThumb.Size = new Vector2(BarWidth, thumb);
        m_rectThumb.Transform.LocalPosition = new Vector3(0f, track / 2f - thumb / 2f - travel * first * LinePitch / MaxScroll, 0f);
    }

    // a line of a right-to-left script reads from the right edge of the column
    private static bool StartsRightToLeft(string line)
    {
        foreach (char c in line)
            if (char.IsLetter(c))
                return TextShaping.IsRightToLeft(c);
        return false;
    }

    /// <summary>
    /// A scrolling text in a box of <paramref name="size"/>; the text wraps to <paramref name="textWidth"/>, centred
    /// in the box, with the scroll bar in the margin on the right.
    /// </summary>
    public static UIScrollText Build(Transform parent, string name, Vector2 size, Vector2 position, float textWidth, float fontSize, Color color)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        var scroll = go.AddComponent<UIScrollText>();
        var style = UiFactory.Rect("Style", go.Transform, new Vector2(textWidth, fontSize));
        scroll.m_textStyle = UiFactory.Text(style, "", fontSize, color, TextAlign.MiddleLeft);
        style.SetActive(false);
        scroll.m_content = UiFactory.Rect("Content", go.Transform, size).Transform;
        scroll.m_textWidth = textWidth;

        float barX = size.X / 2f - 10f;
        var bar = UiFactory.Rect("Bar", go.Transform, new Vector2(BarWidth, size.Y - 16f), new Vector2(barX, 0f));
        UiFactory.Image(bar, new Color(0f, 0f, 0f, 0.08f), ShapeKind.RoundedRectangle, BarWidth / 2f);
        scroll.m_rectBar = bar.GetComponent<UIRect>()!;
        var thumb = UiFactory.Rect("Thumb", bar.Transform, new Vector2(BarWidth, size.Y / 2f));
        UiFactory.Image(thumb, PopupLayout.Band.WithAlpha(0.7f), ShapeKind.RoundedRectangle, BarWidth / 2f);
        scroll.m_rectThumb = thumb.GetComponent<UIRect>()!;
        bar.SetActive(false);
        return scroll;
    }
}
