using SkiaSharp;

namespace ArtGen;

/// <summary>The few drawing moves every picture is made of, so the whole set shares one look.</summary>
public static class Draw
{
    public static SKColor Rgb(int r, int g, int b, int a = 255) => new((byte)r, (byte)g, (byte)b, (byte)a);

    /// <summary>Mixes towards white (t &gt; 0) or black (t &lt; 0).</summary>
    public static SKColor Shade(SKColor c, float t)
    {
        float target = t > 0 ? 255f : 0f;
        float k = MathF.Abs(t);
        return new SKColor(Mix(c.Red, target, k), Mix(c.Green, target, k), Mix(c.Blue, target, k), c.Alpha);
    }

    public static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));

    /// <summary>Perceived brightness from 0 to 1.</summary>
    public static float Luminance(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;

    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255f), 0f, 255f));

    private static byte Mix(float a, float b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKPaint p, float sigma)
    {
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }

    /// <summary>A closed polygon with every corner rounded by the same radius.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        var path = new SKPath();
        int n = points.Count;
        var start = Mid(points[n - 1], points[0]);
        path.MoveTo(start);
        for (int i = 0; i < n; i++)
            path.ArcTo(points[i], points[(i + 1) % n], radius);
        path.Close();
        return path;
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// <summary>A regular star with its first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float round = 0f)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        return round > 0f ? RoundedPolygon(pts, round) : Polygon(pts);
    }

    public static SKPath Polygon(IEnumerable<SKPoint> points)
    {
        var p = new SKPath();
        p.AddPoly(points.ToArray(), true);
        return p;
    }

    /// <summary>The soft drop shadow under a shape: its silhouette, darkened, blurred and pushed down.</summary>
    public static void DropShadow(SKCanvas c, SKPath shape, float dy, float sigma, float alpha = 0.35f)
    {
        using var p = Blurred(Fill(new SKColor(0, 0, 0, (byte)(alpha * 255))), sigma);
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(shape, p);
        c.Restore();
    }

    /// <summary>
    /// A glossy body: a top-to-bottom gradient of the colour, a soft darker rim inside the edge, a light sheen over
    /// the upper half and a crisp outline. Every brick, badge and button goes through here.
    /// </summary>
    public static void GlossyBody(SKCanvas c, SKPath shape, SKColor color, float gloss = 0.55f, float rim = 0.5f, float outline = 2f)
    {
        var b = shape.Bounds;
        using (var body = Vertical(b.Top, b.Bottom, Shade(color, 0.28f), color, Shade(color, -0.16f)))
            c.DrawPath(shape, body);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        float w = MathF.Min(b.Width, b.Height);
        using (var rimPaint = Blurred(Stroke(WithAlpha(Shade(color, -0.45f), rim), w * 0.1f), w * 0.03f))
        {
            c.Save();
            c.Translate(0, w * 0.02f);
            c.DrawPath(shape, rimPaint);
            c.Restore();
        }
        // the sheen: the shape itself, shrunk towards its top and faded downwards
        using (var sheen = Vertical(b.Top, b.Top + b.Height * 0.55f, WithAlpha(SKColors.White, gloss), WithAlpha(SKColors.White, 0f)))
        {
            c.Save();
            c.Translate(b.MidX, b.Top + b.Height * 0.06f);
            c.Scale(0.86f, 0.6f);
            c.Translate(-b.MidX, -b.Top);
            c.DrawPath(shape, sheen);
            c.Restore();
        }
        c.Restore();
        if (outline > 0f)
        {
            using var edge = Stroke(WithAlpha(Shade(color, -0.5f), 0.8f), outline);
            c.DrawPath(shape, edge);
        }
    }

    private static SKTypeface? s_font;

    /// <summary>Our own bold interface font, shipped with the game.</summary>
    public static SKTypeface Font => s_font ??= SKTypeface.FromFile(Path.Combine(ArtWriter.ResourcesRoot, "Fonts", "GodoB.ttf"))
        ?? throw new InvalidOperationException("Fonts/GodoB.ttf is missing");

    /// <summary>Centred text with a dark outline, so it reads on any colour.</summary>
    public static void Label(SKCanvas c, string text, float cx, float cy, float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(Font, size) { Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds);
        float y = cy - bounds.MidY;
        if (outlineWidth > 0f)
        {
            using var o = Stroke(outline, outlineWidth);
            c.DrawText(text, cx, y, SKTextAlign.Center, font, o);
        }
        using var f = Fill(fill);
        c.DrawText(text, cx, y, SKTextAlign.Center, font, f);
    }
}
