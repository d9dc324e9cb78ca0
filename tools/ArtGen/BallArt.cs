/*
 * Paints ball pictures with SkiaSharp onto a canvas the caller supplies, in a square of Size
 * pixels. Ball builds a numbered skin in layers: shaded body, a pattern clipped to the disc, a
 * highlight, then the outline, so each layer covers the one before. SkillBall has no index and
 * paints a single fixed design from glow, core and star. Neither keeps state between calls, and
 * the paints and paths come mostly from the Draw helpers.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The ball skins: a glossy sphere each, told apart by pattern as well as colour.</summary>
public static class BallArt
{
    public const int Size = 64;

    /// <summary>
    /// Position is the skin's index, so reordering recolours existing skins. Ball wraps past the
    /// end: index 20 is gold again, but with the Ring pattern.
    /// </summary>
    private static readonly SKColor[] s_colors =
    [
        Draw.Rgb(255, 196, 62), Draw.Rgb(255, 255, 255), Draw.Rgb(94, 160, 240), Draw.Rgb(240, 104, 96), Draw.Rgb(82, 190, 110),
        Draw.Rgb(176, 146, 232), Draw.Rgb(255, 140, 60), Draw.Rgb(96, 214, 192), Draw.Rgb(246, 130, 172), Draw.Rgb(60, 70, 96),
        Draw.Rgb(252, 214, 76), Draw.Rgb(120, 200, 255), Draw.Rgb(200, 60, 90), Draw.Rgb(170, 218, 96), Draw.Rgb(230, 230, 240),
        Draw.Rgb(255, 100, 200), Draw.Rgb(90, 110, 230), Draw.Rgb(255, 220, 150), Draw.Rgb(40, 190, 160), Draw.Rgb(255, 210, 90),
    ];

    /// <summary>
    /// Plain must stay first and the other nine must follow it, because Ball casts a number from 1
    /// to 9 to this type.
    /// </summary>
    private enum Pattern { Plain, Band, Ring, Star, Dots, Half, Swirl, Heart, Eye, Cross }

    /// <summary>
    /// The index must not be negative, since the remainder would then fall outside the colour
    /// table.
    /// </summary>
    public static void Ball(SKCanvas c, int index)
    {
        var color = s_colors[index % s_colors.Length];
        // the first ball is the plain gold one a player starts with, the colour of the plain-drawn ball; the rest
        // cycle the patterns
        var pattern = index == 0 ? Pattern.Plain : (Pattern)(1 + (index - 1) % 9);
        // With m = 32 and r = 29, the 2 pixel outline ends at radius 30, leaving room for its
        // smooth edge.
        float m = Size / 2f, r = m - 3f;
        using var disc = Draw.Circle(m, m, r);
        using (var body = Draw.Radial(new SKPoint(m - r * 0.35f, m - r * 0.4f), r * 1.6f, Draw.Shade(color, 0.55f), color, Draw.Shade(color, -0.45f)))
            c.DrawPath(disc, body);
        // Bright balls get a dark mark and others a white one, with a quarter of the ball's colour
        // mixed in. Gold has luminance of about 0.78 and goes dark; the blue at index 2 has about
        // 0.59 and goes white.
        var mark = Draw.Lerp(color, Draw.Luminance(color) > 0.6f ? Draw.Rgb(40, 34, 52) : SKColors.White, 0.75f);
        c.Save();
        // Band, Half and Cross draw plain rectangles out to the picture's border; this clip trims
        // them to the ball.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        using var p = Draw.Fill(mark);
        switch (pattern)
        {
            case Pattern.Band: c.DrawRect(0, m - 7, Size, 14, p); break;
            case Pattern.Ring:
                using (var ring = Draw.Stroke(mark, 5f)) c.DrawCircle(m, m, r * 0.55f, ring);
                break;
            case Pattern.Star:
                using (var star = Draw.Star(m, m, r * 0.62f, r * 0.27f, 5, 1.5f)) c.DrawPath(star, p);
                break;
            case Pattern.Dots:
                foreach (var (x, y) in new[] { (m, m), (m - 14, m - 10), (m + 14, m - 10), (m - 12, m + 13), (m + 12, m + 13) })
                    c.DrawCircle(x, y, 4.5f, p);
                break;
            case Pattern.Half: c.DrawRect(0, m, Size, m, p); break;
            case Pattern.Swirl:
                using (var s = Draw.Stroke(mark, 4.5f))
                {
                    using var sp = new SKPath();
                    sp.MoveTo(m, m);
                    // Angle and radius grow together, giving just over two turns and ending at
                    // radius 23.4, inside the disc.
                    for (int i = 1; i < 40; i++)
                    {
                        float a = i * 0.35f, rr = i * 0.6f;
                        sp.LineTo(m + rr * MathF.Cos(a), m + rr * MathF.Sin(a));
                    }
                    c.DrawPath(sp, s);
                }
                break;
            case Pattern.Heart:
                using (var h = new SKPath())
                {
                    h.MoveTo(m, m + 14);
                    // Two mirrored curves run from the bottom tip up to the notch at m - 8 and
                    // back.
                    h.CubicTo(m - 24, m - 2, m - 10, m - 20, m, m - 8);
                    h.CubicTo(m + 10, m - 20, m + 24, m - 2, m, m + 14);
                    c.DrawPath(h, p);
                }
                break;
            case Pattern.Eye:
                c.DrawCircle(m, m, r * 0.45f, p);
                // The pupil uses the ball's own colour, so it looks like a hole in the mark.
                using (var pupil = Draw.Fill(color)) c.DrawCircle(m, m, r * 0.2f, pupil);
                break;
            case Pattern.Cross:
                c.DrawRect(m - 5, 0, 10, Size, p);
                c.DrawRect(0, m - 5, Size, 10, p);
                break;
        }
        c.Restore();
        using (var shine = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.8f)))
            c.DrawOval(m - r * 0.38f, m - r * 0.45f, r * 0.24f, r * 0.15f, shine);
        using var edge = Draw.Stroke(Draw.WithAlpha(Draw.Shade(color, -0.6f), 0.9f), 2f);
        c.DrawPath(disc, edge);
    }

    /// <summary>The splash ball: a hot pink orb wrapped in its own glow.</summary>
    public static void SkillBall(SKCanvas c)
    {
        float m = Size / 2f;
        // The glow reaches zero alpha exactly at the picture's edge, so no square border shows.
        using (var glow = Draw.Radial(new SKPoint(m, m), m, Draw.Rgb(255, 120, 200, 220), Draw.Rgb(255, 60, 160, 0)))
            c.DrawCircle(m, m, m, glow);
        using var core = Draw.Radial(new SKPoint(m - 5, m - 6), m * 0.7f, Draw.Rgb(255, 240, 250), Draw.Rgb(255, 92, 168), Draw.Rgb(190, 30, 120));
        c.DrawCircle(m, m, m * 0.62f, core);
        using var star = Draw.Star(m, m, m * 0.45f, m * 0.14f, 4);
        using var p = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.85f));
        c.DrawPath(star, p);
    }
}
