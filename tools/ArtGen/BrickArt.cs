using Bouncefall;
using SkiaSharp;

namespace ArtGen;

/// <summary>The bricks: one silhouette per shape, dressed in the material of each map theme.</summary>
public static class BrickArt
{
    /// <summary>Side of a brick cell picture, pixels.</summary>
    public const int Cell = 128;
    /// <summary>Free border so antialiased edges are not cut, pixels.</summary>
    private const float Margin = 2f;

    // The same nine hues the shape drawing uses, so the pictures and the fallback agree on what "red" is.
    private static readonly SKColor[] s_palette =
    [
        Draw.Rgb(94, 160, 240), Draw.Rgb(82, 190, 110), Draw.Rgb(170, 218, 96), Draw.Rgb(96, 214, 192), Draw.Rgb(255, 168, 72),
        Draw.Rgb(246, 130, 172), Draw.Rgb(176, 146, 232), Draw.Rgb(240, 104, 96), Draw.Rgb(252, 214, 76),
    ];

    /// <summary>The outline of a one-cell shape at rotation 0, filling a square of the given side.</summary>
    public static SKPath Outline(BRICK_SHAPE shape, float side, float inset = Margin)
    {
        float a = inset, b = side - inset, m = side / 2f;
        return shape switch
        {
            BRICK_SHAPE.triangle => Draw.RoundedPolygon([new(a, a), new(b, b), new(a, b)], side * 0.07f),
            BRICK_SHAPE.regular_triangle => Draw.RoundedPolygon([new(m, a), new(b, b), new(a, b)], side * 0.07f),
            BRICK_SHAPE.diamond => Draw.RoundedPolygon([new(m, a), new(b, m), new(m, b), new(a, m)], side * 0.08f),
            BRICK_SHAPE.circle => Draw.Circle(m, m, m - inset),
            _ => Draw.RoundRect(new SKRect(a, a, b, b), side * 0.18f),
        };
    }

    public static SKColor ThemeColor(BRICK_COLOR_TYPE color, MAP_THEME_TYPE theme)
    {
        var c = s_palette[(int)color];
        return theme switch
        {
            // warm clay: a touch of ochre in every hue
            MAP_THEME_TYPE.brown => Draw.Lerp(c, Draw.Rgb(214, 170, 112), 0.18f),
            // frosted glass: lighter and a little cooler
            MAP_THEME_TYPE.blue => Draw.Shade(Draw.Lerp(c, Draw.Rgb(150, 200, 255), 0.12f), 0.12f),
            _ => c,
        };
    }

    public static void Brick(SKCanvas c, BRICK_SHAPE shape, BRICK_COLOR_TYPE color, MAP_THEME_TYPE theme)
    {
        using var path = Outline(shape, Cell);
        var tone = ThemeColor(color, theme);
        switch (theme)
        {
            case MAP_THEME_TYPE.brown:
                Draw.GlossyBody(c, path, tone, gloss: 0.3f, rim: 0.7f, outline: 3f);
                Grain(c, path, tone);
                break;
            case MAP_THEME_TYPE.blue:
                Draw.GlossyBody(c, path, tone, gloss: 0.45f, rim: 0.35f, outline: 2f);
                Frost(c, path);
                break;
            default:
                Draw.GlossyBody(c, path, tone, gloss: 0.65f, rim: 0.5f, outline: 2f);
                Glint(c, path);
                break;
        }
    }

    // ---- theme materials ----

    /// <summary>Wavy grain lines, like carved wood.</summary>
    private static void Grain(SKCanvas c, SKPath path, SKColor tone)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var p = Draw.Stroke(Draw.WithAlpha(Draw.Shade(tone, -0.5f), 0.16f), 2.2f);
        for (int i = 0; i < 6; i++)
        {
            using var line = new SKPath();
            float y0 = 22f + i * 17f;
            line.MoveTo(0, y0);
            for (int x = 0; x <= Cell; x += 8)
                line.LineTo(x, y0 + 3.5f * MathF.Sin(x * 0.07f + i * 1.3f));
            c.DrawPath(line, p);
        }
        c.Restore();
    }

    /// <summary>Two diagonal shine bands and a tiny sparkle, like frosted glass.</summary>
    private static void Frost(SKCanvas c, SKPath path)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var band = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.22f));
        c.DrawPath(Draw.Polygon([new(30, Cell), new(58, Cell), new(Cell, 58), new(Cell, 30)]), band);
        c.DrawPath(Draw.Polygon([new(68, Cell), new(76, Cell), new(Cell, 76), new(Cell, 68)]), band);
        c.Restore();
        using var spark = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.9f));
        var b = path.Bounds;
        using var star = Draw.Star(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.3f, 7f, 1.8f, 4);
        if (path.Contains(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.3f))
            c.DrawPath(star, spark);
    }

    /// <summary>A soft curved glint along the upper left edge, like a glossy sweet.</summary>
    private static void Glint(SKCanvas c, SKPath path)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var inner = new SKPath();
        path.Transform(SKMatrix.CreateScale(0.8f, 0.8f, Cell / 2f, Cell / 2f), inner);
        var b = inner.Bounds;
        using var p = Draw.Blurred(Draw.Stroke(SKColors.White, 6f), 2f);
        // fades out towards the centre, so it lights only the upper left rim
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.MidX, b.MidY),
            [Draw.WithAlpha(SKColors.White, 0.7f), Draw.WithAlpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        c.DrawPath(inner, p);
        c.Restore();
    }

    // ---- the shape-only layers ----

    /// <summary>A white, blurred silhouette: the game tints it to a soft shadow and offsets it.</summary>
    public static void Shadow(SKCanvas c, BRICK_SHAPE shape)
    {
        using var path = Outline(shape is BRICK_SHAPE.transparency or BRICK_SHAPE.bomb ? BRICK_SHAPE.square : shape, Cell, 8f);
        using var p = Draw.Blurred(Draw.Fill(SKColors.White), 4f);
        c.DrawPath(path, p);
    }

    /// <summary>A glowing white rim the game tints with the splash colour.</summary>
    public static void Splash(SKCanvas c, BRICK_SHAPE shape)
    {
        using var path = Outline(shape is BRICK_SHAPE.transparency or BRICK_SHAPE.bomb ? BRICK_SHAPE.square : shape, Cell, 6f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var inner = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.25f)))
            c.DrawPath(path, inner);
        using (var glow = Draw.Blurred(Draw.Stroke(SKColors.White, 18f), 6f))
            c.DrawPath(path, glow);
        c.Restore();
        using var edge = Draw.Stroke(SKColors.White, 4f);
        c.DrawPath(path, edge);
    }

    // ---- the special kinds: told apart by their markings, not only their colour ----

    /// <summary>A riveted steel plate with cross bracing.</summary>
    public static void Unbreakable(SKCanvas c)
    {
        using var path = Outline(BRICK_SHAPE.square, Cell);
        var steel = Draw.Rgb(128, 136, 150);
        Draw.GlossyBody(c, path, steel, gloss: 0.35f, rim: 0.8f, outline: 3f);
        using var brace = Draw.Stroke(Draw.Rgb(86, 92, 106), 9f);
        using var braceLight = Draw.Stroke(Draw.Rgb(170, 178, 192), 3f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        c.DrawLine(24, 24, 104, 104, brace);
        c.DrawLine(104, 24, 24, 104, brace);
        c.DrawLine(22, 21, 102, 101, braceLight);
        c.DrawLine(102, 21, 22, 101, braceLight);
        c.Restore();
        using var frame = Draw.Stroke(Draw.Rgb(96, 102, 116), 5f);
        c.DrawRoundRect(new SKRect(14, 14, Cell - 14, Cell - 14), 10, 10, frame);
        foreach (var (x, y) in new[] { (22f, 22f), (106f, 22f), (22f, 106f), (106f, 106f) })
        {
            using var rivet = Draw.Radial(new SKPoint(x - 2, y - 2), 7f, Draw.Rgb(230, 234, 240), Draw.Rgb(110, 116, 128));
            c.DrawCircle(x, y, 6.5f, rivet);
        }
    }

    /// <summary>A ghostly glass pane: a faint fill, a dashed rim and a diagonal gleam.</summary>
    public static void Transparent(SKCanvas c)
    {
        using var path = Outline(BRICK_SHAPE.square, Cell, 4f);
        using (var fill = Draw.Vertical(0, Cell, Draw.Rgb(200, 236, 255, 150), Draw.Rgb(140, 200, 250, 110)))
            c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var gleam = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.45f)))
            c.DrawPath(Draw.Polygon([new(0, 70), new(0, 96), new(96, 0), new(70, 0)]), gleam);
        c.Restore();
        using var rim = Draw.Stroke(Draw.Rgb(255, 255, 255, 235), 5f);
        rim.PathEffect = SKPathEffect.CreateDash([14f, 9f], 0f);
        c.DrawPath(path, rim);
    }

    /// <summary>Three bundled sticks under a hazard strap, with a lit fuse on top.</summary>
    public static void Dynamite(SKCanvas c)
    {
        using var path = Outline(BRICK_SHAPE.square, Cell);
        Draw.GlossyBody(c, path, Draw.Rgb(242, 100, 74), gloss: 0.4f, rim: 0.6f, outline: 3f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var groove = Draw.Stroke(Draw.Rgb(150, 36, 34, 200), 4f);
        c.DrawLine(Cell / 3f, 0, Cell / 3f, Cell, groove);
        c.DrawLine(Cell * 2f / 3f, 0, Cell * 2f / 3f, Cell, groove);
        // hazard straps above and below the number, so it stays on plain red
        using var dark = Draw.Fill(Draw.Rgb(44, 36, 44));
        using var yellow = Draw.Fill(Draw.Rgb(255, 206, 60));
        foreach (float top in new[] { 12f, 96f })
        {
            c.DrawRect(new SKRect(0, top, Cell, top + 20f), dark);
            c.Save();
            c.ClipRect(new SKRect(0, top + 3f, Cell, top + 17f));
            for (int x = -30; x < Cell + 30; x += 18)
                c.DrawPath(Draw.Polygon([new(x, top + 20f), new(x + 9, top + 20f), new(x + 29, top), new(x + 20, top)]), yellow);
            c.Restore();
        }
        c.Restore();
    }
}
