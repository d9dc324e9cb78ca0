using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Where interface elements sit on the canvas. Anchors place an element only when it is laid out, so its transform
/// alone does not say where it is drawn; this lays out the chain above it the same way.
/// </summary>
public static class CanvasSpace
{
    /// <summary>Maps an element's local space (origin at its centre) to canvas units from the canvas centre.</summary>
    public static Matrix3x2 ToCanvas(Transform element)
    {
        var chain = new List<Transform>();
        for (var t = element; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent)
            chain.Add(t);
        var m = Matrix3x2.Identity;
        var parentSize = Canvas.Size;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var t = chain[i];
            var rect = t.GameObject.GetComponent<UIRect>();
            var offset = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
            Vector2 size = parentSize, center = offset;
            if (rect != null)
            {
                var half = parentSize / 2f;
                var aMin = -half + rect.AnchorMin * parentSize;
                var aMax = -half + rect.AnchorMax * parentSize;
                size = aMax - aMin + rect.Size;
                center = (aMin + aMax) / 2f + offset;
            }
            m = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                * Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(center) * m;
            parentSize = size;
        }
        return m;
    }

    /// <summary>The centre of <paramref name="element"/> in the local space of <paramref name="space"/>.</summary>
    public static Vector3 PointIn(Transform space, Transform element)
    {
        var canvas = Vector2.Transform(Vector2.Zero, ToCanvas(element));
        var local = Matrix3x2.Invert(ToCanvas(space), out var inverse) ? Vector2.Transform(canvas, inverse) : canvas;
        return new Vector3(local, 0f);
    }

    /// <summary>
    /// Where the centre of <paramref name="element"/> is drawn, as a world point under the main camera (z 0), so a
    /// world effect can fly to a piece of the interface; null without a camera.
    /// </summary>
    public static Vector3? ToWorld(Transform element)
    {
        var camera = Camera.Main;
        if (camera == null)
            return null;
        var canvas = Vector2.Transform(Vector2.Zero, ToCanvas(element));
        var screen = (canvas + Canvas.Size / 2f) * (Screen.Width / Canvas.ReferenceWidth);
        return camera.ScreenToWorldPoint(new Vector3(screen, 0f)) with { Z = 0f };
    }
}
