using Bouncefall;
using Bouncefall.Engine;
using SkiaSharp;

namespace ArtGen;

/// <summary>The interface pictures: buttons, the popup panel, stars and their gauge, backgrounds and the aiming hand.</summary>
public static class UiArt
{
    /// <summary>The screens' own colours, so a picture and the shape it replaces are one colour.</summary>
    public static SKColor Sk(Color c) => new((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), (byte)MathF.Round(c.A * 255f));

    public static readonly (string name, SKColor color)[] Buttons =
    [
        ("green", Sk(PopupLayout.Positive)), ("blue", Sk(PopupLayout.Neutral)), ("orange", Sk(PopupLayout.Gold)),
        ("red", Sk(PopupLayout.Negative)), ("purple", Sk(PopupLayout.Advert)), ("grey", Draw.Rgb(150, 158, 176)),
    ];

    /// <summary>
    /// The raised face of the screens' buttons: a flat face with a faint light band, a darker lip below and a soft
    /// shadow. <paramref name="bounds"/> is the face with its lip.
    /// </summary>
    private static void RaisedFace(SKCanvas c, SKRect bounds, float radius, SKColor color, float lip)
    {
        using var under = Draw.RoundRect(bounds, radius);
        Draw.DropShadow(c, under, lip * 0.5f, lip * 0.6f, 0.3f);
        using (var edge = Draw.Fill(Draw.Shade(color, -0.28f)))
            c.DrawPath(under, edge);
        var top = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom - lip);
        using var face = Draw.RoundRect(top, radius);
        using (var fill = Draw.Vertical(top.Top, top.Bottom, Draw.Shade(color, 0.06f), color))
            c.DrawPath(face, fill);
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using (var band = Draw.Fill(Draw.Rgb(255, 255, 255, 40)))
            c.DrawRoundRect(new SKRect(top.Left + top.Width * 0.1f, top.Top + top.Height * 0.1f, top.Right - top.Width * 0.1f, top.Top + top.Height * 0.38f),
                top.Height * 0.14f, top.Height * 0.14f, band);
        c.Restore();
    }

    /// <summary>A pill button; its ends are round at any width once sliced. The label is the screen's own text.</summary>
    public static void Button(SKCanvas c, SKColor color, int w, int h)
    {
        var bounds = new SKRect(4, 4, w - 4, h - 6);
        RaisedFace(c, bounds, (bounds.Height - 10) / 2f, color, 10f);
    }

    public static void CloseButton(SKCanvas c, int size)
    {
        float m = size / 2f;
        RaisedFace(c, new SKRect(6, 4, size - 6, size - 6), (size - 22) / 2f, Sk(PopupLayout.Negative), 8f);
        using var x = Draw.Stroke(SKColors.White, size * 0.1f);
        float k = size * 0.15f, cy = m - 5f;
        c.DrawLine(m - k, cy - k, m + k, cy + k, x);
        c.DrawLine(m + k, cy - k, m - k, cy + k, x);
    }

    /// <summary>
    /// The popup panel: the screens' cream card with its rounded title band 96 px high and a soft shadow below;
    /// sliced so corners and band keep their size.
    /// </summary>
    public static void Panel(SKCanvas c, int w, int h)
    {
        var cardRect = new SKRect(6, 2, w - 6, h - 14);
        using var card = Draw.RoundRect(cardRect, 36);
        Draw.DropShadow(c, card, 6f, 7f, 0.35f);
        using (var fill = Draw.Vertical(cardRect.Top, cardRect.Bottom, Sk(PopupLayout.Panel), Draw.Shade(Sk(PopupLayout.Panel), -0.03f)))
            c.DrawPath(card, fill);
        var band = Sk(PopupLayout.Band);
        using var bandPath = Draw.RoundRect(new SKRect(cardRect.Left, cardRect.Top, cardRect.Right, cardRect.Top + 96), 36);
        // a faint seam under the band, then the band itself
        using (var seam = Draw.Blurred(Draw.Fill(Draw.Rgb(0, 0, 0, 40)), 3f))
        {
            c.Save();
            c.Translate(0, 3);
            c.DrawPath(bandPath, seam);
            c.Restore();
        }
        using (var bandFill = Draw.Vertical(cardRect.Top, cardRect.Top + 96, Draw.Shade(band, 0.08f), band))
            c.DrawPath(bandPath, bandFill);
        using var sheen = Draw.Fill(Draw.Rgb(255, 255, 255, 28));
        c.DrawRoundRect(new SKRect(cardRect.Left + 24, cardRect.Top + 8, cardRect.Right - 24, cardRect.Top + 38), 15, 15, sheen);
    }

    /// <summary>The lit star is gold; the slot is light grey so the screen can tint it to the colour it sits on.</summary>
    public static void Star(SKCanvas c, int size, bool on)
    {
        float m = size / 2f;
        using var star = Draw.Star(m, m + size * 0.03f, m * 0.9f, m * 0.42f, 5, size * 0.05f);
        if (on)
        {
            Draw.DropShadow(c, star, size * 0.03f, size * 0.03f, 0.3f);
            Draw.GlossyBody(c, star, Sk(PopupLayout.Gold), gloss: 0.5f, rim: 0.3f, outline: 0f);
        }
        else
        {
            using var fill = Draw.Vertical(0, size, Draw.Rgb(236, 236, 236), SKColors.White);
            c.DrawPath(star, fill);
            // a darker upper inside edge reads as a slot pressed into the surface
            c.Save();
            c.ClipPath(star, SKClipOperation.Intersect, true);
            using var inner = Draw.Blurred(Draw.Stroke(Draw.Rgb(190, 190, 190), size * 0.06f), size * 0.02f);
            c.Translate(0, size * 0.02f);
            c.DrawPath(star, inner);
            c.Restore();
        }
    }

    /// <summary>The gauge track: light, for the screen to tint, with a faint inner shadow at the top.</summary>
    public static void GaugeBack(SKCanvas c, int w, int h)
    {
        using var track = Draw.RoundRect(new SKRect(1, 1, w - 1, h - 1), (h - 2) / 2f);
        using (var fill = Draw.Fill(SKColors.White))
            c.DrawPath(track, fill);
        c.Save();
        c.ClipPath(track, SKClipOperation.Intersect, true);
        using var inner = Draw.Blurred(Draw.Stroke(Draw.Rgb(170, 170, 170), 5f), 2.5f);
        c.Translate(0, 3f);
        c.DrawPath(track, inner);
        c.Restore();
    }

    /// <summary>The gauge fill: light with a sheen and soft stripes, for the screen to tint.</summary>
    public static void GaugeFill(SKCanvas c, int w, int h)
    {
        using var bar = Draw.RoundRect(new SKRect(1, 1, w - 1, h - 1), (h - 2) / 2f);
        using (var fill = Draw.Vertical(0, h, SKColors.White, Draw.Rgb(222, 222, 222)))
            c.DrawPath(bar, fill);
        c.Save();
        c.ClipPath(bar, SKClipOperation.Intersect, true);
        using var stripe = Draw.Fill(Draw.Rgb(200, 200, 200, 90));
        for (int x = -h; x < w + h; x += h)
            c.DrawPath(Draw.Polygon([new(x, h), new(x + h / 2f, h), new(x + h, 0), new(x + h / 2f, 0)]), stripe);
        using var sheen = Draw.Fill(Draw.Rgb(255, 255, 255, 120));
        c.DrawRoundRect(new SKRect(h * 0.4f, h * 0.12f, w - h * 0.4f, h * 0.36f), h * 0.12f, h * 0.12f, sheen);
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
