/*
 * Paints the effect pictures on a transparent canvas, with nearly all measurements scaled from the
 * size passed in. Explosion is called once per frame and works out that frame's look from its
 * number alone, while the other methods each paint a single still. Random shapes use fixed seeds,
 * so repeated runs give the same picture.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Pictures the effects animate: an explosion in frames, a shock ring, sparks, a laser beam and a bolt.</summary>
public static class EffectArt
{
    /// <summary>
    /// Explosion divides by this minus one, so it must be at least 2. Its switch from rays to
    /// embers at frame 2 is a separate number to change along with it.
    /// </summary>
    public const int ExplosionFrames = 4;

    /// <summary>One frame of a burst: a white flash, a fireball, a burning ring, then smoke with embers.</summary>
    public static void Explosion(SKCanvas c, int size, int frame)
    {
        // Runs 0, 1/3, 2/3, 1 over frames 0 to 3.
        float t = frame / (float)(ExplosionFrames - 1);
        float m = size / 2f;
        // Restarting from the same seed gives each frame the same puff angles, so the puffs move
        // outwards instead of jumping about. Adding or reordering draws changes all the later
        // values.
        var rng = new Random(5);
        float r = m * (0.42f + 0.48f * t);
        // Squaring t holds the orange longer: the mix towards smoke grey is 0, 0.11, 0.44, then 1.
        var fire = Draw.Lerp(Draw.Rgb(255, 176, 40), Draw.Rgb(96, 84, 96), t * t);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2f / 10f + (float)rng.NextDouble() * 0.4f;
            float d = r * (0.5f + 0.2f * (float)rng.NextDouble());
            float pr = r * (0.34f + 0.12f * (float)rng.NextDouble());
            var centre = new SKPoint(m + d * MathF.Cos(a), m + d * MathF.Sin(a));
            using var puff = Draw.Radial(centre, pr, Draw.WithAlpha(Draw.Shade(fire, 0.2f), 1f - 0.4f * t), Draw.WithAlpha(fire, 0.85f - 0.4f * t), Draw.WithAlpha(fire, 0f));
            c.DrawCircle(centre.X, centre.Y, pr, puff);
        }
        // The core's share of the burst falls from 0.95 to 0.4 while r grows, so it stays near 0.4
        // of m and mainly fades.
        float core = r * (0.95f - 0.55f * t);
        using (var hot = Draw.Radial(new SKPoint(m, m), core, Draw.Rgb(255, 255, 235, (int)(255 * (1f - 0.8f * t))),
                   Draw.Rgb(255, 214, 80, (int)(240 * (1f - 0.8f * t))), Draw.Rgb(255, 110, 30, 0)))
            c.DrawCircle(m, m, core, hot);
        if (frame < 2)
        {
            using var rays = Draw.Star(m, m, r * 1.1f, r * 0.38f, 10);
            using var p = Draw.Fill(Draw.Rgb(255, 244, 180, frame == 0 ? 230 : 140));
            c.DrawPath(rays, p);
        }
        else
        {
            for (int i = 0; i < 8; i++)
            {
                // These draws follow the thirty used by the puffs, so frames 2 and 3 place their
                // embers at matching angles.
                float a = (float)rng.NextDouble() * MathF.PI * 2f;
                float d = r * (0.9f + 0.25f * (float)rng.NextDouble());
                Glyphs.Spark(c, m + d * MathF.Cos(a), m + d * MathF.Sin(a), size * 0.025f);
            }
        }
    }

    public static void Ring(SKCanvas c, int size)
    {
        float m = size / 2f;
        // The stroke ends at 0.43 of the size from the centre, leaving 0.07 for the blur to fade
        // out.
        using var glow = Draw.Blurred(Draw.Stroke(Draw.Rgb(255, 220, 140, 200), size * 0.08f), size * 0.03f);
        c.DrawCircle(m, m, m * 0.78f, glow);
        using var line = Draw.Stroke(Draw.Rgb(255, 255, 240), size * 0.025f);
        c.DrawCircle(m, m, m * 0.78f, line);
    }

    public static void Spark(SKCanvas c, int size) => Glyphs.Spark(c, size / 2f, size / 2f, size * 0.34f);

    /// <summary>A vertical beam with a white core; the effect stretches and turns it.</summary>
    public static void LaserBeam(SKCanvas c, int w, int h)
    {
        // Colour varies only across the width, so stretching the beam lengthwise does not distort
        // it. Both sides fade to zero alpha in the same red, which keeps the edges soft.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [Draw.Rgb(255, 60, 90, 0), Draw.Rgb(255, 60, 90, 200), Draw.Rgb(255, 230, 235), Draw.Rgb(255, 60, 90, 200), Draw.Rgb(255, 60, 90, 0)],
                [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, glow);
    }

    /// <summary>A jagged bolt from top to bottom.</summary>
    public static void Lightning(SKCanvas c, int w, int h)
    {
        var rng = new Random(11);
        using var bolt = new SKPath();
        float x = w / 2f;
        bolt.MoveTo(x, 0);
        for (float y = 0; y < h; y += h / 12f)
        {
            // Each joint is placed afresh around the centre line, at most 0.3 of the width away,
            // so the bolt cannot drift off and its glow has room at the sides.
            x = w / 2f + ((float)rng.NextDouble() - 0.5f) * w * 0.6f;
            bolt.LineTo(x, y + h / 12f);
        }
        using (var glow = Draw.Blurred(Draw.Stroke(Draw.Rgb(140, 200, 255, 220), w * 0.22f), w * 0.08f))
            c.DrawPath(bolt, glow);
        using var core = Draw.Stroke(Draw.Rgb(250, 252, 255), w * 0.07f);
        c.DrawPath(bolt, core);
    }
}
