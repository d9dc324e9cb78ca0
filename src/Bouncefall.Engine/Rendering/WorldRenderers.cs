using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>Something drawn in the world; lower sorting orders are drawn first.</summary>
public abstract class WorldRenderer : Behaviour
{
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
}

/// <summary>A picture, or a plain shape when there is none, centred on the object.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Picture? Sprite { get; set; }
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;
    /// <summary>Corner radius as a fraction of the smaller side, for rounded rectangles.</summary>
    public float CornerRadius { get; set; } = 0.2f;
    public bool FlipX { get; set; }
}

/// <summary>A text in the world.</summary>
public sealed class TextRenderer : WorldRenderer
{
    public string Text { get; set; } = "";
    public FontAsset? Font { get; set; }
    /// <summary>Height of a line in world units.</summary>
    public float FontSize { get; set; } = 0.3f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
}

/// <summary>A polyline through world points, solid or dashed.</summary>
public sealed class LineRenderer : WorldRenderer
{
    public List<Vector3> Points { get; } = new();
    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.05f;
    /// <summary>Dash and gap lengths in world units; a dash of 0 draws a solid line.</summary>
    public float Dash { get; set; }
    public float Gap { get; set; }
}
