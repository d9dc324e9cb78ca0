using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Small builders for interface objects, used by the scene and popup templates.</summary>
public static class UiFactory
{
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        go.AddComponent<CanvasCamera>();
        return go;
    }

    /// <summary>A plain rectangle of a size, centred at a position relative to its parent's centre.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Size = size;
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    /// <summary>
    /// Keeps an element placed against a full-height parent of height <paramref name="h"/> at its distance from the
    /// top (<paramref name="edge"/> 1) or bottom (0) edge when the screen changes shape.
    /// </summary>
    public static GameObject PinToEdge(GameObject go, float edge, float h)
    {
        var rect = go.GetComponent<UIRect>()!;
        rect.AnchorMin = rect.AnchorMin with { Y = edge };
        rect.AnchorMax = rect.AnchorMax with { Y = edge };
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = p with { Y = p.Y - (edge - 0.5f) * h };
        return go;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static GameObject Stretch(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Stretch();
        return go;
    }

    public static UIImage Image(GameObject go, Color color, ShapeKind shape = ShapeKind.Rectangle, float cornerRadius = 16f, bool raycastTarget = false)
    {
        var img = go.AddComponent<UIImage>();
        img.Color = color;
        img.Shape = shape;
        img.CornerRadius = cornerRadius;
        img.RaycastTarget = raycastTarget;
        return img;
    }

    public static UIText Text(GameObject go, string text, float fontSize, Color color, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var t = go.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = alignment;
        t.Font = Resources.LoadFont(InterfaceFontName);
        return t;
    }

    /// <summary>The interface font's resource name.</summary>
    public const string InterfaceFontName = "GodoB";
}
