using System.Numerics;
using Bouncefall.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Bouncefall.Desktop;

/// <summary>
/// Draws the plain shapes in a frame local to the shape: origin at its centre, turned by its rotation,
/// so every kind rotates the same way without its own maths.
/// </summary>
internal static class ShapePainter
{
    public static void Draw(in DrawCommand cmd, RlColor color)
    {
        float w = cmd.Size.X, h = cmd.Size.Y;
        if (w <= 0f || h <= 0f)
            return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cmd.Center.X, cmd.Center.Y, 0f);
        if (cmd.Rotation != 0f)
            Rlgl.Rotatef(cmd.Rotation, 0f, 0f, 1f);
        switch (cmd.Shape)
        {
            case ShapeKind.Rectangle when cmd.HasGradient:
                Raylib.DrawRectangleGradientV((int)MathF.Floor(-w / 2f), (int)MathF.Floor(-h / 2f),
                    (int)MathF.Ceiling(w * Fill(cmd)) + 1, (int)MathF.Ceiling(h) + 1, color, Colors.ToRaylib(cmd.Color2));
                break;
            case ShapeKind.Rectangle:
                Raylib.DrawRectangleRec(new Rectangle(-w / 2f, -h / 2f, w * Fill(cmd), h), color);
                break;
            case ShapeKind.RoundedRectangle:
                DrawRounded(w, h, Fill(cmd), cmd.CornerRadius, color);
                break;
            case ShapeKind.Circle:
                DrawEllipse(w, h, color);
                break;
            case ShapeKind.Triangle:
                FillTriangle(new(0f, -h / 2f), new(-w / 2f, h / 2f), new(w / 2f, h / 2f), color);
                break;
            case ShapeKind.Diamond:
                FillTriangle(new(0f, -h / 2f), new(-w / 2f, 0f), new(0f, h / 2f), color);
                FillTriangle(new(0f, -h / 2f), new(0f, h / 2f), new(w / 2f, 0f), color);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static float Fill(in DrawCommand cmd) => Math.Clamp(cmd.FillAmount, 0f, 1f);

    private static void DrawRounded(float w, float h, float fill, float radius, RlColor color)
    {
        float shown = w * fill;
        float shorter = MathF.Min(shown, h);
        if (shorter <= 0f)
            return;
        // raylib's roundness is the corner radius as a fraction of half the shorter side.
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        var rect = new Rectangle(-w / 2f, -h / 2f, shown, h);
        if (roundness <= 0f)
            Raylib.DrawRectangleRec(rect, color);
        else
            Raylib.DrawRectangleRounded(rect, roundness, 0, color);
    }

    private static void DrawEllipse(float w, float h, RlColor color)
    {
        // Enough segments that a full-screen circle still looks round, few for a ball.
        int segments = Math.Clamp((int)(MathF.Sqrt(MathF.Max(w, h)) * 4f), 24, 96);
        Rlgl.PushMatrix();
        Rlgl.Scalef(w / 2f, h / 2f, 1f);
        Raylib.DrawCircleSector(Vector2.Zero, 1f, 0f, 360f, segments, color);
        Rlgl.PopMatrix();
    }

    /// <summary>A filled triangle in either winding: raylib culls the one it does not expect.</summary>
    public static void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
            (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }
}
