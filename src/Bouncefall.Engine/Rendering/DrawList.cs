using System.Numerics;

namespace Bouncefall.Engine;

public enum DrawKind { Picture, Shape, Text, Line }

public enum ShapeKind { Rectangle, RoundedRectangle, Circle, Triangle, Diamond }

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// One thing to draw, in view pixels with the origin at the top left and y down.
/// Rotation is in degrees, clockwise on the screen, about the centre.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 Center;
    public Vector2 Size;
    public float Rotation;
    public Color Color;
    /// <summary>For a gradient shape: the colour at the bottom (Color is the top).</summary>
    public Color Color2;
    public bool HasGradient;
    public Picture? Picture;
    public ShapeKind Shape;
    /// <summary>Corner radius in pixels for rounded rectangles.</summary>
    public float CornerRadius;
    /// <summary>Part of a picture or shape shown, from the left edge, 0 to 1.</summary>
    public float FillAmount;
    public bool FlipX;
    /// <summary>For a picture: its unstretched borders (left, top, right, bottom) in its own pixels and in view pixels.</summary>
    public Vector4 Slice;
    public Vector4 SliceView;
    public string? Text;
    public FontAsset? Font;
    public float FontSize;
    public TextAlign Align;
    public Vector2 From;
    public Vector2 To;
    /// <summary>Line width in pixels.</summary>
    public float Width;
    /// <summary>Dash and gap lengths in pixels; 0 dash draws a solid line.</summary>
    public float Dash;
    public float Gap;
    /// <summary>When set, only the part inside Clip (left, top, width, height in view pixels) is drawn.</summary>
    public bool HasClip;
    public Vector4 Clip;
}

/// <summary>What the host asks the backend to draw this frame, back to front, reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] m_items = new DrawCommand[256];

    public int Count { get; private set; }
    public Color ClearColor { get; set; } = Color.Black;
    public ReadOnlySpan<DrawCommand> Commands => m_items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand cmd)
    {
        if (Count == m_items.Length)
            Array.Resize(ref m_items, m_items.Length * 2);
        m_items[Count++] = cmd;
    }

    /// <summary>Cuts the commands from index <paramref name="first"/> on to a view rectangle (left, top, width, height).</summary>
    public void ClipFrom(int first, Vector4 clip)
    {
        for (int i = first; i < Count; i++)
        {
            m_items[i].HasClip = true;
            m_items[i].Clip = clip;
        }
    }

    /// <summary>The texts drawn this frame, for tests and tools.</summary>
    public IEnumerable<string> Texts()
    {
        for (int i = 0; i < Count; i++)
            if (m_items[i].Kind == DrawKind.Text && m_items[i].Text != null)
                yield return m_items[i].Text!;
    }
}

/// <summary>Draws a frame's list in a window, or nowhere.</summary>
public interface IRenderBackend
{
    /// <summary>Width and height of a single-line or multi-line text at a size, in the same units as the size.</summary>
    Vector2 MeasureText(FontAsset? font, string text, float fontSize);
}

/// <summary>Draws nothing; measures text with a fixed advance so layout stays deterministic in tests.</summary>
public sealed class HeadlessRender : IRenderBackend
{
    public Vector2 MeasureText(FontAsset? font, string text, float fontSize)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            longest = Math.Max(longest, current);
        }
        return new Vector2(longest * fontSize * 0.55f, lines * fontSize * 1.2f);
    }
}
