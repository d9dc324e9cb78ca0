using Bouncefall;
using SkiaSharp;

namespace ArtGen;

/// <summary>The interface pictures: buttons, the popup panel, stars and their gauge, backgrounds and the aiming hand.</summary>
public static class UiArt
{
    public static readonly (string name, SKColor color)[] Buttons =
    [
        ("green", Draw.Rgb(82, 196, 96)), ("blue", Draw.Rgb(70, 150, 240)), ("orange", Draw.Rgb(255, 160, 50)),
        ("red", Draw.Rgb(236, 84, 84)), ("grey", Draw.Rgb(150, 158, 176)),
    ];

    /// <summary>A pill button with a raised lip below it; the label is the screen's own text.</summary>
    public static void Button(SKCanvas c, SKColor color, int w, int h)
    {
        float r = (h - 14) / 2f;
        using var lip = Draw.RoundRect(new SKRect(4, 10, w - 4, h - 4), r);
        Draw.DropShadow(c, lip, 3f, 3f, 0.4f);
        using (var lp = Draw.Fill(Draw.Shade(color, -0.35f)))
            c.DrawPath(lip, lp);
        using var face = Draw.RoundRect(new SKRect(4, 4, w - 4, h - 12), r);
        Draw.GlossyBody(c, face, color, gloss: 0.6f, rim: 0.3f, outline: 2.5f);
    }

    public static void CloseButton(SKCanvas c, int size)
    {
        float m = size / 2f;
        using var disc = Draw.Circle(m, m - 2, m - 6);
        Draw.DropShadow(c, disc, 3f, 3f, 0.4f);
        Draw.GlossyBody(c, disc, Draw.Rgb(236, 84, 84), outline: 3f);
        using var x = Draw.Stroke(SKColors.White, size * 0.1f);
        float k = size * 0.17f;
        c.DrawLine(m - k, m - 2 - k, m + k, m - 2 + k, x);
        c.DrawLine(m + k, m - 2 - k, m - k, m - 2 + k, x);
    }

    /// <summary>The popup panel: a cream card with a blue title band; its corners stay clear of 48 px for slicing.</summary>
    public static void Panel(SKCanvas c, int w, int h)
    {
        using var outer = Draw.RoundRect(new SKRect(8, 8, w - 8, h - 8), 40);
        Draw.DropShadow(c, outer, 6f, 8f, 0.45f);
        using (var frame = Draw.Vertical(8, h - 8, Draw.Rgb(92, 140, 236), Draw.Rgb(54, 90, 190)))
            c.DrawPath(outer, frame);
        using var inner = Draw.RoundRect(new SKRect(22, 96, w - 22, h - 22), 28);
        using (var fill = Draw.Vertical(96, h - 22, Draw.Rgb(255, 250, 238), Draw.Rgb(242, 232, 214)))
            c.DrawPath(inner, fill);
        using (var rim = Draw.Stroke(Draw.Rgb(40, 64, 150, 120), 3f))
            c.DrawPath(inner, rim);
        using var sheen = Draw.Vertical(8, 60, Draw.Rgb(255, 255, 255, 90), Draw.Rgb(255, 255, 255, 0));
        c.DrawRoundRect(new SKRect(20, 14, w - 20, 60), 30, 30, sheen);
    }

    public static void Star(SKCanvas c, int size, bool on)
    {
        float m = size / 2f;
        using var star = Draw.Star(m, m + size * 0.03f, m * 0.9f, m * 0.42f, 5, size * 0.05f);
        Draw.DropShadow(c, star, size * 0.03f, size * 0.03f, 0.4f);
        if (on)
            Draw.GlossyBody(c, star, Draw.Rgb(255, 206, 48), gloss: 0.7f, outline: size * 0.035f);
        else
        {
            using var fill = Draw.Fill(Draw.Rgb(60, 70, 100));
            c.DrawPath(star, fill);
            using var edge = Draw.Stroke(Draw.Rgb(110, 122, 160), size * 0.035f);
            c.DrawPath(star, edge);
        }
    }

    public static void GaugeBack(SKCanvas c, int w, int h)
    {
        using var track = Draw.RoundRect(new SKRect(2, 2, w - 2, h - 2), (h - 4) / 2f);
        using (var fill = Draw.Vertical(0, h, Draw.Rgb(20, 26, 50), Draw.Rgb(40, 50, 84)))
            c.DrawPath(track, fill);
        using var edge = Draw.Stroke(Draw.Rgb(120, 140, 200), 2.5f);
        c.DrawPath(track, edge);
    }

    public static void GaugeFill(SKCanvas c, int w, int h)
    {
        using var bar = Draw.RoundRect(new SKRect(6, 6, w - 6, h - 6), (h - 12) / 2f);
        Draw.GlossyBody(c, bar, Draw.Rgb(255, 190, 40), gloss: 0.7f, rim: 0.2f, outline: 0f);
        c.Save();
        c.ClipPath(bar, SKClipOperation.Intersect, true);
        using var stripe = Draw.Fill(Draw.Rgb(255, 255, 255, 50));
        for (int x = -h; x < w + h; x += h)
            c.DrawPath(Draw.Polygon([new(x, h), new(x + h / 2f, h), new(x + h, 0), new(x + h / 2f, 0)]), stripe);
        c.Restore();
    }

    // ---- theme backgrounds ----

    public static (SKColor top, SKColor bottom, SKColor accent) ThemeColors(MAP_THEME_TYPE theme) => theme switch
    {
        MAP_THEME_TYPE.brown => (Draw.Rgb(70, 46, 34), Draw.Rgb(34, 22, 18), Draw.Rgb(214, 160, 96)),
        MAP_THEME_TYPE.blue => (Draw.Rgb(24, 54, 104), Draw.Rgb(10, 20, 50), Draw.Rgb(120, 200, 255)),
        _ => (Draw.Rgb(28, 78, 62), Draw.Rgb(12, 36, 34), Draw.Rgb(140, 230, 150)),
    };

    /// <summary>A full-screen backdrop: the theme's gradient under its motif.</summary>
    public static void Background(SKCanvas c, MAP_THEME_TYPE theme, int w, int h)
    {
        var (top, bottom, accent) = ThemeColors(theme);
        using (var back = Draw.Vertical(0, h, top, bottom))
            c.DrawRect(0, 0, w, h, back);
        Motif(c, theme, w, h, accent, 1f);
        using var vignette = Draw.Radial(new SKPoint(w / 2f, h * 0.45f), h * 0.75f, Draw.Rgb(0, 0, 0, 0), Draw.Rgb(0, 0, 0, 0), Draw.Rgb(0, 0, 0, 110));
        c.DrawRect(0, 0, w, h, vignette);
    }

    /// <summary>The play field's backdrop, quieter than the screen's so the bricks stand out; stretched to the field.</summary>
    public static void Field(SKCanvas c, MAP_THEME_TYPE theme, int w, int h)
    {
        var (_, _, accent) = ThemeColors(theme);
        var (top, bottom) = theme switch
        {
            MAP_THEME_TYPE.brown => (Draw.Rgb(96, 66, 46), Draw.Rgb(56, 38, 28)),
            MAP_THEME_TYPE.blue => (Draw.Rgb(36, 78, 136), Draw.Rgb(18, 38, 80)),
            _ => (Draw.Rgb(30, 100, 78), Draw.Rgb(14, 52, 46)),
        };
        using (var back = Draw.Vertical(0, h, top, bottom))
            c.DrawRect(0, 0, w, h, back);
        Motif(c, theme, w, h, accent, 0.5f);
        // a soft light from the top
        using (var light = Draw.Vertical(0, h * 0.4f, Draw.WithAlpha(accent, 0.08f), Draw.WithAlpha(accent, 0f)))
            c.DrawRect(0, 0, w, h * 0.4f, light);
        using var edge = Draw.Stroke(Draw.WithAlpha(accent, 0.35f), 3f);
        c.DrawRect(1.5f, 1.5f, w - 3f, h - 3f, edge);
    }

    private static void Motif(SKCanvas c, MAP_THEME_TYPE theme, int w, int h, SKColor accent, float strength)
    {
        var rng = new Random(17 + (int)theme);
        switch (theme)
        {
            case MAP_THEME_TYPE.brown:
                // planks
                using (var seam = Draw.Stroke(Draw.WithAlpha(SKColors.Black, 0.25f * strength), 3f))
                using (var grain = Draw.Stroke(Draw.WithAlpha(accent, 0.06f * strength), 2f))
                {
                    int planks = 6;
                    for (int i = 1; i < planks; i++)
                        c.DrawLine(w * i / (float)planks, 0, w * i / (float)planks, h, seam);
                    for (int i = 0; i < 40; i++)
                    {
                        float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
                        using var g = new SKPath();
                        g.MoveTo(x, y);
                        g.QuadTo(x + 6, y + 40, x, y + 90);
                        c.DrawPath(g, grain);
                    }
                }
                break;
            case MAP_THEME_TYPE.blue:
                // slow waves
                using (var wave = Draw.Stroke(Draw.WithAlpha(accent, 0.08f * strength), 4f))
                {
                    for (int i = 0; i < 14; i++)
                    {
                        using var line = new SKPath();
                        float y0 = h * (i + 0.5f) / 14f;
                        line.MoveTo(0, y0);
                        for (int x = 0; x <= w; x += 8)
                            line.LineTo(x, y0 + 10f * MathF.Sin(x * 0.02f + i));
                        c.DrawPath(line, wave);
                    }
                }
                break;
            default:
                // soft leaves of light
                for (int i = 0; i < 18; i++)
                {
                    float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h, r = 20f + (float)rng.NextDouble() * 60f;
                    using var p = Draw.Radial(new SKPoint(x, y), r, Draw.WithAlpha(accent, 0.1f * strength), Draw.WithAlpha(accent, 0f));
                    c.DrawCircle(x, y, r, p);
                }
                break;
        }
    }

    /// <summary>The aiming hand: a white glove, finger up, that shows a new player where to drag.</summary>
    public static void Hand(SKCanvas c, int size)
    {
        float k = size / 160f;
        c.Save();
        c.Scale(k);
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(62, 12, 90, 100), 14, 14);             // index finger
        hand.AddRoundRect(new SKRect(88, 60, 112, 112), 12, 12);            // middle
        hand.AddRoundRect(new SKRect(108, 66, 130, 116), 11, 11);           // ring
        hand.AddRoundRect(new SKRect(124, 76, 144, 120), 10, 10);           // little
        hand.AddRoundRect(new SKRect(62, 80, 142, 150), 26, 26);            // palm
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(26, 84, 80, 108), 12, 12);
        using var turned = new SKPath();
        thumb.Transform(SKMatrix.CreateRotationDegrees(35f, 66, 100), turned);
        using var merged = hand.Op(turned, SKPathOp.Union) ?? hand;
        Draw.DropShadow(c, merged, 5f, 5f, 0.45f);
        using (var fill = Draw.Vertical(10, 150, SKColors.White, Draw.Rgb(222, 226, 238)))
            c.DrawPath(merged, fill);
        using var edge = Draw.Stroke(Glyphs.Ink, 5f);
        c.DrawPath(merged, edge);
        using var crease = Draw.Stroke(Draw.WithAlpha(Glyphs.Ink, 0.4f), 3f);
        c.DrawLine(92, 100, 92, 116, crease);
        c.DrawLine(112, 104, 112, 120, crease);
        c.Restore();
    }
}
