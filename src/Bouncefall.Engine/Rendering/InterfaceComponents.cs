using System.Globalization;
using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// The root of an interface tree, drawn over the world on a reference canvas 720 units wide
/// (1280 high at 9:16; taller views get more height). Higher sorting orders are drawn on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public int SortingOrder { get; set; }

    /// <summary>Canvas units across the whole view.</summary>
    public static Vector2 Size
    {
        get
        {
            var s = Host.Require().Screen;
            return new Vector2(ReferenceWidth, ReferenceWidth * s.Height / s.Width);
        }
    }

    /// <summary>A screen point (pixels, origin bottom left) in canvas units from the canvas centre.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = Host.Require().Screen;
        return screen * (ReferenceWidth / s.Width) - Size / 2f;
    }
}

/// <summary>
/// An interface rectangle. Anchors are fractions of the parent's rectangle; the size adds to the anchored span;
/// the object's local position moves the centre. With both anchors at the middle it is a plain box of that size.
/// </summary>
public sealed class UIRect : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Stretches over the whole parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
    }

    /// <summary>The rectangle's width and height as last laid out.</summary>
    public Vector2 LaidOutSize { get; internal set; }
}

/// <summary>An interface element that is drawn.</summary>
public abstract class UIGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Takes touches, so nothing beneath it gets them.</summary>
    public bool RaycastTarget { get; set; }
}

/// <summary>A picture, or a plain shape when there is none, filling the object's rectangle.</summary>
public sealed class UIImage : UIGraphic
{
    public UIImage() => RaycastTarget = true;
    public Picture? Sprite { get; set; }
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;
    /// <summary>Corner radius in canvas units, for rounded rectangles.</summary>
    public float CornerRadius { get; set; } = 16f;
    /// <summary>Part shown from the left edge, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>When set, a plain shape fades from the colour at the top to this one at the bottom.</summary>
    public Color? GradientColor { get; set; }
    /// <summary>
    /// Picture borders (left, top, right, bottom, in its pixels, one pixel to a canvas unit) that keep their size
    /// while the middle stretches, so rounded ends stay round; shrunk together when the rectangle is too small.
    /// </summary>
    public Vector4 Slice { get; set; }
}

/// <summary>A text in the object's rectangle.</summary>
public sealed class UIText : UIGraphic
{
    private string m_text = "";
    // a number set by SetNumber and not yet read as a string; -1 when m_text is the text
    private char[]? m_digits;
    private int m_digitCount = -1;

    public string Text
    {
        get
        {
            if (m_digitCount >= 0)
            {
                m_text = new string(m_digits!, 0, m_digitCount);
                m_digitCount = -1;
            }
            return m_text;
        }
        set
        {
            m_text = value;
            m_digitCount = -1;
        }
    }

    /// <summary>
    /// Shows a number as the format writes it (invariant culture). The string is made only when the text is read,
    /// so a counter that changes every frame costs nothing while nothing draws it.
    /// </summary>
    public void SetNumber(int value, string format)
    {
        m_digits ??= new char[32];
        if (value.TryFormat(m_digits, out int written, format, CultureInfo.InvariantCulture))
            m_digitCount = written;
        else
            Text = value.ToString(format, CultureInfo.InvariantCulture);
    }

    public FontAsset? Font { get; set; }
    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>The width the text needs on one line, in canvas units.</summary>
    public float PreferredWidth => Host.Require().Render.MeasureText(Font, Text, FontSize).X;
}

/// <summary>A pressable area: the object's rectangle. Click fires on release over the same button.</summary>
public sealed class UIButton : Behaviour
{
    public bool Interactable { get; set; } = true;
    public event Action? Click;
    /// <summary>True while the pointer went down on it and has not been released.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Presses the button as a tap would; scripts and tests use it.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
            Click?.Invoke();
    }

    public bool HasListeners => Click != null;
}

/// <summary>Fades a whole interface subtree and controls whether it takes touches.</summary>
public sealed class FadeGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    /// <summary>Buttons inside answer touches.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Elements inside take touches at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
