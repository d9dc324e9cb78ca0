using SkiaSharp;

namespace ArtGen;

/// <summary>Pictures the effects animate: an explosion in frames, a shock ring, sparks, a laser beam and a bolt.</summary>
public static class EffectArt
{
    public const int ExplosionFrames = 4;

    /// <summary>One frame of a burst, t from 0 (flash) to 1 (smoke).</summary>
    public static void Explosion(SKCanvas c, int size, int frame)
    {
        float t = frame / (float)(ExplosionFrames - 1);
        float m = size / 2f;
        var rng = new Random(5);
        float r = m * (0.45f + 0.45f * t);
        // smoke puffs grow and darken as the fire dies
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.PI * 2f / 9f + (float)rng.NextDouble() * 0.4f;
            float d = r * (0.55f + 0.15f * (float)rng.NextDouble());
            float pr = r * (0.35f + 0.1f * (float)rng.NextDouble());
            var col = Draw.Lerp(Draw.Rgb(255, 150, 50), Draw.Rgb(90, 80, 90), t);
            using var puff = Draw.Radial(new SKPoint(m + d * MathF.Cos(a), m + d * MathF.Sin(a)), pr,
                Draw.WithAlpha(col, 0.95f - 0.5f * t), Draw.WithAlpha(col, 0f));
            c.DrawCircle(m + d * MathF.Cos(a), m + d * MathF.Sin(a), pr, puff);
        }
        float core = r * (0.9f - 0.6f * t);
        using (var fire = Draw.Radial(new SKPoint(m, m), core, Draw.Rgb(255, 255, 230, (int)(255 * (1f - 0.7f * t))), Draw.Rgb(255, 200, 60, (int)(230 * (1f - t))), Draw.Rgb(255, 90, 30, 0)))
            c.DrawCircle(m, m, core, fire);
        if (frame < 2)
        {
            using var rays = Draw.Star(m, m, r * 1.05f, r * 0.4f, 10);
            using var p = Draw.Fill(Draw.Rgb(255, 240, 170, frame == 0 ? 220 : 120));
            c.DrawPath(rays, p);
        }
    }

    public static void Ring(SKCanvas c, int size)
    {
        float m = size / 2f;
        using var glow = Draw.Blurred(Draw.Stroke(Draw.Rgb(255, 220, 140, 200), size * 0.08f), size * 0.03f);
        c.DrawCircle(m, m, m * 0.78f, glow);
        using var line = Draw.Stroke(Draw.Rgb(255, 255, 240), size * 0.025f);
        c.DrawCircle(m, m, m * 0.78f, line);
    }

    public static void Spark(SKCanvas c, int size) => Glyphs.Spark(c, size / 2f, size / 2f, size * 0.34f);

    /// <summary>A vertical beam with a white core; the effect stretches and turns it.</summary>
    public static void LaserBeam(SKCanvas c, int w, int h)
    {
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
            x = w / 2f + ((float)rng.NextDouble() - 0.5f) * w * 0.6f;
            bolt.LineTo(x, y + h / 12f);
        }
        using (var glow = Draw.Blurred(Draw.Stroke(Draw.Rgb(140, 200, 255, 220), w * 0.22f), w * 0.08f))
            c.DrawPath(bolt, glow);
        using var core = Draw.Stroke(Draw.Rgb(250, 252, 255), w * 0.07f);
        c.DrawPath(bolt, core);
    }
}
