/*
 * Draws small vector marks on a SkiaSharp canvas, sized as fractions of s so one routine serves a
 * large overlay and a small corner badge. The methods keep no state: they build paths and paint
 * from back to front, so the order of the draw calls decides what hides what. Marks that turn save
 * the canvas, move its origin to (x, y), rotate, draw around (0, 0) and restore it. Bomb uses
 * Spark for its lit fuse, and PickupArt chooses which mark goes where.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The marks of events, pickups and items, each drawn centred on (x, y) within a box of side s. Every mark has its
/// own outline so the kinds stay apart without their colours.
/// </summary>
public static class Glyphs
{
    public static readonly SKColor Ink = Draw.Rgb(40, 34, 52);

    /// <summary>
    /// The width is 6% of s but at least 2, so small marks keep a visible edge: s = 100 gives 6,
    /// while s = 30 would give 1.8 and gets 2. The caller disposes the paint.
    /// </summary>
    private static SKPaint Outline(float s) => Draw.Stroke(Ink, MathF.Max(2f, s * 0.06f));

    /// <summary>A round black bomb with a lit fuse.</summary>
    public static void Bomb(SKCanvas c, float x, float y, float s)
    {
        float r = s * 0.36f;
        // The body sits 0.06 s below the centre to leave height for the fuse, and
        // PickupArt.BombArrows adds the same offset, so change both together. With s = 100 the
        // spark's glow reaches about y - 65, above the box.
        float bx = x, by = y + s * 0.06f;
        using var body = Draw.Circle(bx, by, r);
        Draw.DropShadow(c, body, s * 0.03f, s * 0.03f);
        using (var p = Draw.Radial(new SKPoint(bx - r * 0.4f, by - r * 0.4f), r * 1.5f, Draw.Rgb(110, 96, 120), Draw.Rgb(46, 34, 50), Draw.Rgb(24, 18, 28)))
            c.DrawPath(body, p);
        using (var cap = Draw.Fill(Draw.Rgb(86, 76, 92)))
            c.DrawRoundRect(SKRect.Create(bx + r * 0.35f, by - r * 1.08f, r * 0.45f, r * 0.36f), 3, 3, cap);
        using (var fuse = Draw.Stroke(Draw.Rgb(196, 160, 110), s * 0.04f))
        {
            using var f = new SKPath();
            f.MoveTo(bx + r * 0.58f, by - r * 1.05f);
            f.QuadTo(bx + r * 0.7f, by - r * 1.45f, bx + r * 1.05f, by - r * 1.35f);
            c.DrawPath(f, fuse);
        }
        Spark(c, bx + r * 1.08f, by - r * 1.38f, s * 0.15f);
        using var shine = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.5f));
        c.DrawOval(bx - r * 0.45f, by - r * 0.45f, r * 0.2f, r * 0.13f, shine);
    }

    /// <summary>A yellow-white starburst.</summary>
    public static void Spark(SKCanvas c, float x, float y, float r)
    {
        // Here r is a radius, not the side of a box. The glow's last colour has alpha 0, so it
        // fades out at 1.4 r without a visible edge.
        using var glow = Draw.Radial(new SKPoint(x, y), r * 1.4f, Draw.Rgb(255, 240, 150, 220), Draw.Rgb(255, 160, 40, 0));
        c.DrawCircle(x, y, r * 1.4f, glow);
        using var star = Draw.Star(x, y, r, r * 0.4f, 8);
        using var p = Draw.Fill(Draw.Rgb(255, 246, 190));
        c.DrawPath(star, p);
    }

    /// <summary>A small rocket climbing to the upper right.</summary>
    public static void Missile(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        // Moving the origin first makes the turn happen about the mark's centre. The rocket is
        // drawn nose up, and 45 degrees clockwise brings the nose to the upper right.
        c.RotateDegrees(45f);
        float h = s * 0.8f, w = s * 0.28f;
        using var body = new SKPath();
        body.MoveTo(0, -h / 2f);
        body.CubicTo(w * 0.7f, -h * 0.3f, w / 2f, h * 0.1f, w / 2f, h * 0.3f);
        body.LineTo(-w / 2f, h * 0.3f);
        body.CubicTo(-w / 2f, h * 0.1f, -w * 0.7f, -h * 0.3f, 0, -h / 2f);
        body.Close();
        // Both fins are one polygon that also crosses behind the body. Fins and their outline are
        // painted before the body, which then hides the middle.
        using var fins = Draw.Polygon([new(-w / 2f, h * 0.05f), new(-w, h * 0.38f), new(-w / 2f, h * 0.3f), new(w / 2f, h * 0.3f), new(w, h * 0.38f), new(w / 2f, h * 0.05f)]);
        using (var flame = Draw.Polygon([new(-w * 0.3f, h * 0.3f), new(0, h * 0.55f), new(w * 0.3f, h * 0.3f)]))
        using (var fp = Draw.Fill(Draw.Rgb(255, 170, 50)))
            c.DrawPath(flame, fp);
        using (var fp = Draw.Fill(Draw.Rgb(220, 60, 70)))
            c.DrawPath(fins, fp);
        using var o = Outline(s);
        c.DrawPath(fins, o);
        Draw.GlossyBody(c, body, Draw.Rgb(236, 238, 246), gloss: 0.5f, rim: 0.4f, outline: 0f);
        c.DrawPath(body, o);
        using (var win = Draw.Fill(Draw.Rgb(90, 170, 240)))
            c.DrawCircle(0, -h * 0.12f, w * 0.16f, win);
        c.Restore();
    }

    /// <summary>A zig-zag bolt.</summary>
    public static void Lightning(SKCanvas c, float x, float y, float s)
    {
        // The points are laid out for a box of side 100 centred on (0, 0), and k scales them: with
        // s = 40, (12, -48) becomes (x + 4.8, y - 19.2).
        float k = s / 100f;
        var pts = new SKPoint[] { new(12, -48), new(-26, 6), new(-2, 6), new(-14, 48), new(28, -10), new(4, -10), new(18, -48) };
        using var bolt = Draw.RoundedPolygon(pts.Select(p => new SKPoint(x + p.X * k, y + p.Y * k)).ToList(), 2f * k);
        Draw.DropShadow(c, bolt, s * 0.03f, s * 0.02f);
        Draw.GlossyBody(c, bolt, Draw.Rgb(255, 222, 60), gloss: 0.5f, rim: 0.3f, outline: 0f);
        using var o = Outline(s);
        c.DrawPath(bolt, o);
    }

    /// <summary>A wrapped box with a bow.</summary>
    public static void Gift(SKCanvas c, float x, float y, float s)
    {
        float w = s * 0.7f, h = s * 0.5f;
        var box = SKRect.Create(x - w / 2f, y - h * 0.35f, w, h * 0.9f);
        // With s = 100 the lid spans y - 30 to y - 15 and the box starts at y - 17.5, so they
        // overlap by 2.5 and no gap opens.
        var lid = SKRect.Create(x - w * 0.56f, y - h * 0.6f, w * 1.12f, h * 0.3f);
        using var o = Outline(s);
        using var bp = Draw.RoundRect(box, s * 0.05f);
        using var lp = Draw.RoundRect(lid, s * 0.05f);
        Draw.DropShadow(c, bp, s * 0.03f, s * 0.02f);
        Draw.GlossyBody(c, bp, Draw.Rgb(236, 80, 120), outline: 0f);
        Draw.GlossyBody(c, lp, Draw.Rgb(246, 104, 140), outline: 0f);
        // The ribbon is painted after both bodies and before both outlines, so it runs unbroken
        // from lid to base while the ink lines still cross it.
        using (var ribbon = Draw.Fill(Draw.Rgb(255, 214, 80)))
        {
            c.DrawRect(SKRect.Create(x - s * 0.07f, lid.Top, s * 0.14f, box.Bottom - lid.Top), ribbon);
            c.DrawOval(x - s * 0.13f, lid.Top - s * 0.06f, s * 0.12f, s * 0.07f, ribbon);
            c.DrawOval(x + s * 0.13f, lid.Top - s * 0.06f, s * 0.12f, s * 0.07f, ribbon);
        }
        c.DrawPath(bp, o);
        c.DrawPath(lp, o);
    }

    /// <summary>A cut gem seen from the side: a flat crown over a pointed base.</summary>
    public static void Gem(SKCanvas c, float x, float y, float s, SKColor? tone = null)
    {
        var col = tone ?? Draw.Rgb(70, 214, 255);
        // Half the width, the height of the crown above y and the depth of the point below it.
        // With s = 100 the top is at y - 28, the widest line at y - 9.8 and the tip at y + 40.
        float w = s * 0.44f, t = s * 0.28f, b = s * 0.4f;
        var outline = new List<SKPoint> { new(x - w * 0.55f, y - t), new(x + w * 0.55f, y - t), new(x + w, y - t * 0.35f), new(x, y + b), new(x - w, y - t * 0.35f) };
        using var gem = Draw.RoundedPolygon(outline, s * 0.02f);
        Draw.DropShadow(c, gem, s * 0.03f, s * 0.025f);
        using (var fill = Draw.Vertical(y - t, y + b, Draw.Shade(col, 0.45f), col, Draw.Shade(col, -0.35f)))
            c.DrawPath(gem, fill);
        // facets
        using var facet = Draw.Fill(Draw.WithAlpha(SKColors.White, 0.35f));
        // The light facet reuses the gem's left corners, and the dark one its right corner and
        // tip. If the outline's fractions change, these must follow, or the facets leave the
        // silhouette.
        c.DrawPath(Draw.Polygon([new(x - w * 0.55f, y - t), new(x, y - t), new(x - w * 0.3f, y - t * 0.35f), new(x - w, y - t * 0.35f)]), facet);
        using var dark = Draw.Fill(Draw.WithAlpha(Draw.Shade(col, -0.5f), 0.35f));
        c.DrawPath(Draw.Polygon([new(x + w * 0.3f, y - t * 0.35f), new(x + w, y - t * 0.35f), new(x, y + b)]), dark);
        using var line = Draw.Stroke(Draw.WithAlpha(SKColors.White, 0.6f), MathF.Max(1f, s * 0.015f));
        c.DrawLine(x - w, y - t * 0.35f, x + w, y - t * 0.35f, line);
        c.DrawLine(x - w * 0.3f, y - t * 0.35f, x, y + b, line);
        c.DrawLine(x + w * 0.3f, y - t * 0.35f, x, y + b, line);
        using var o = Draw.Stroke(Draw.Shade(col, -0.6f), MathF.Max(1.5f, s * 0.035f));
        c.DrawPath(gem, o);
    }

    /// <summary>A hexagonal bolt head: the brick is bolted in place.</summary>
    public static void Bolt(SKCanvas c, float x, float y, float s)
    {
        float r = s * 0.4f;
        var pts = Enumerable.Range(0, 6).Select(i => new SKPoint(x + r * MathF.Cos(i * MathF.PI / 3f), y + r * MathF.Sin(i * MathF.PI / 3f))).ToList();
        using var hex = Draw.RoundedPolygon(pts, s * 0.04f);
        Draw.DropShadow(c, hex, s * 0.03f, s * 0.02f);
        Draw.GlossyBody(c, hex, Draw.Rgb(170, 178, 192), gloss: 0.6f, rim: 0.6f, outline: 0f);
        using var o = Outline(s);
        c.DrawPath(hex, o);
        using var slot = Draw.Stroke(Draw.Rgb(70, 74, 88), s * 0.09f);
        // The slot ends lie 0.71 r from the centre, inside the hexagon's nearest edge at 0.87 r,
        // so the cross stays on the head.
        c.DrawLine(x - r * 0.5f, y - r * 0.5f, x + r * 0.5f, y + r * 0.5f, slot);
        c.DrawLine(x - r * 0.5f, y + r * 0.5f, x + r * 0.5f, y - r * 0.5f, slot);
    }

    /// <summary>A crimson rhombus with a cross-hair: the laser emitter sits behind the number.</summary>
    public static void LaserCore(SKCanvas c, float x, float y, float s)
    {
        float r = s * 0.42f;
        using var d = Draw.RoundedPolygon([new(x, y - r), new(x + r, y), new(x, y + r), new(x - r, y)], s * 0.05f);
        using (var glow = Draw.Blurred(Draw.Fill(Draw.Rgb(255, 60, 90, 200)), s * 0.06f))
            c.DrawPath(d, glow);
        using (var fill = Draw.Radial(new SKPoint(x, y), r, Draw.Rgb(220, 40, 70), Draw.Rgb(120, 10, 34)))
            c.DrawPath(d, fill);
        using var beam = Draw.Stroke(Draw.Rgb(255, 150, 170, 220), s * 0.035f);
        c.DrawLine(x - r * 0.75f, y, x + r * 0.75f, y, beam);
        c.DrawLine(x, y - r * 0.75f, x, y + r * 0.75f, beam);
        using var o = Draw.Stroke(Draw.Rgb(255, 190, 200), s * 0.03f);
        c.DrawPath(d, o);
    }

    /// <summary>A padlock with its shackle closed.</summary>
    public static void Lock(SKCanvas c, float x, float y, float s)
    {
        using var o = Outline(s);
        using (var shackle = Draw.Stroke(Draw.Rgb(150, 156, 170), s * 0.12f))
        {
            var arc = SKRect.Create(x - s * 0.2f, y - s * 0.42f, s * 0.4f, s * 0.48f);
            // An open arc has no filled shape to outline, so a wider ink arc goes underneath: 0.18
            // s against 0.12 s leaves a rim of 0.03 s on either side.
            using var back = Draw.Stroke(Ink, s * 0.18f);
            c.DrawArc(arc, 180, 180, false, back);
            c.DrawArc(arc, 180, 180, false, shackle);
        }
        var body = SKRect.Create(x - s * 0.32f, y - s * 0.12f, s * 0.64f, s * 0.5f);
        using var bp = Draw.RoundRect(body, s * 0.08f);
        Draw.DropShadow(c, bp, s * 0.03f, s * 0.02f);
        Draw.GlossyBody(c, bp, Draw.Rgb(236, 170, 50), outline: 0f);
        c.DrawPath(bp, o);
        using var hole = Draw.Fill(Ink);
        c.DrawCircle(x, y + s * 0.06f, s * 0.06f, hole);
        c.DrawRect(SKRect.Create(x - s * 0.025f, y + s * 0.06f, s * 0.05f, s * 0.14f), hole);
    }

    /// <summary>A golden key lying diagonally.</summary>
    public static void Key(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        // The key is drawn lying flat, ring at left and teeth hanging down at right; turning it 45
        // degrees anticlockwise puts the ring at lower left.
        c.RotateDegrees(-45f);
        var gold = Draw.Rgb(255, 204, 54);
        using var shape = new SKPath();
        shape.AddCircle(-s * 0.24f, 0, s * 0.17f);
        shape.AddRoundRect(SKRect.Create(-s * 0.1f, -s * 0.055f, s * 0.5f, s * 0.11f), s * 0.03f, s * 0.03f);
        shape.AddRect(SKRect.Create(s * 0.22f, 0, s * 0.07f, s * 0.15f));
        shape.AddRect(SKRect.Create(s * 0.33f, 0, s * 0.07f, s * 0.12f));
        // Ring, shaft and teeth overlap, and stroking them as they are would draw lines through
        // the inside. Simplify merges them into one silhouette; it gives null when it fails, and
        // then the raw shape is used.
        using var merged = shape.Simplify() ?? shape;
        Draw.DropShadow(c, merged, s * 0.03f, s * 0.02f);
        Draw.GlossyBody(c, merged, gold, outline: 0f);
        using var o = Outline(s);
        c.DrawPath(merged, o);
        using var hole = Draw.Fill(Ink);
        c.DrawCircle(-s * 0.24f, 0, s * 0.06f, hole);
        c.Restore();
    }

    /// <summary>A toothed saw disc with an arrow towards the blade's side (0 = up, then clockwise).</summary>
    public static void Saw(SKCanvas c, float x, float y, float s, int side)
    {
        float r = s * 0.38f;
        var pts = new List<SKPoint>();
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12f;
            // Even points lie on the rim and odd ones at 0.78 of it, 15 degrees apart, so the 24
            // points make 12 teeth.
            float rr = i % 2 == 0 ? r : r * 0.78f;
            pts.Add(new SKPoint(x + rr * MathF.Cos(a), y + rr * MathF.Sin(a)));
        }
        using var disc = Draw.Polygon(pts);
        Draw.DropShadow(c, disc, s * 0.03f, s * 0.02f);
        Draw.GlossyBody(c, disc, Draw.Rgb(206, 212, 222), gloss: 0.6f, rim: 0.5f, outline: 0f);
        using var o = Outline(s);
        c.DrawPath(disc, o);
        c.Save();
        c.Translate(x, y);
        // The arrow is drawn pointing up and turned a quarter clockwise per step: 0 up, 1 right, 2
        // down, 3 left. The disc is already painted and does not turn.
        c.RotateDegrees(side * 90f);
        using var arrow = Draw.RoundedPolygon([new(0, -r * 0.62f), new(r * 0.42f, -r * 0.02f), new(r * 0.16f, -r * 0.02f), new(r * 0.16f, r * 0.45f), new(-r * 0.16f, r * 0.45f), new(-r * 0.16f, -r * 0.02f), new(-r * 0.42f, -r * 0.02f)], s * 0.02f);
        using var ap = Draw.Fill(Draw.Rgb(220, 50, 60));
        c.DrawPath(arrow, ap);
        c.Restore();
    }

    /// <summary>A straight double-headed beam at the given angle, degrees.</summary>
    public static void Beam(SKCanvas c, float x, float y, float s, float angle, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        // l is half the length and w half the thickness: with s = 100 the beam is 84 long and 15
        // thick, with heads 15 long and 24 across.
        float l = s * 0.42f, w = s * 0.075f, head = s * 0.15f;
        using var p = Draw.Polygon([new(-l, 0), new(-l + head, -head * 0.8f), new(-l + head, -w), new(l - head, -w), new(l - head, -head * 0.8f), new(l, 0), new(l - head, head * 0.8f), new(l - head, w), new(-l + head, w), new(-l + head, head * 0.8f)]);
        // The colour shows in the blurred halo, while the core is painted white over it. The shape
        // is symmetric, so angle and angle + 180 look the same.
        using (var glow = Draw.Blurred(Draw.Fill(Draw.WithAlpha(color, 0.8f)), s * 0.04f))
            c.DrawPath(p, glow);
        using (var fill = Draw.Fill(SKColors.White))
            c.DrawPath(p, fill);
        c.Restore();
    }

    /// <summary>A single-headed arrow pointing at the given angle (0 = right, clockwise), degrees.</summary>
    public static void Arrow(SKCanvas c, float x, float y, float s, float angle, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        // (x, y) is the middle of the arrow, not its tip: with s = 100 it runs from -40 to 40
        // along its direction, and the head starts at 16.
        float l = s * 0.4f, w = s * 0.09f, head = s * 0.24f;
        using var p = Draw.RoundedPolygon([new(-l, -w), new(l - head, -w), new(l - head, -head), new(l, 0), new(l - head, head), new(l - head, w), new(-l, w)], s * 0.02f);
        using (var fill = Draw.Fill(color))
            c.DrawPath(p, fill);
        using var o = Outline(s * 0.7f);
        c.DrawPath(p, o);
        c.Restore();
    }

    /// <summary>A round arrow turning clockwise through the given sweep, degrees.</summary>
    public static void TurnArrow(SKCanvas c, float x, float y, float s, float sweep, SKColor color)
    {
        float r = s * 0.28f;
        var rect = SKRect.Create(x - r, y - r, 2f * r, 2f * r);
        // The band is centred on the top (-90 degrees) and loses 20 degrees at either end. A sweep
        // of 150 starts at -145 and draws 110, ending at -35. The sweep has to be above 40 for the
        // band to run clockwise.
        float start = -90f - sweep / 2f + 20f;
        using (var back = Draw.Stroke(Ink, s * 0.16f))
        {
            back.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(rect, start, sweep - 40f, false, back);
        }
        using (var band = Draw.Stroke(color, s * 0.1f))
        {
            band.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(rect, start, sweep - 40f, false, band);
        }
        float end = (start + sweep - 40f) * MathF.PI / 180f;
        var tip = new SKPoint(x + r * MathF.Cos(end), y + r * MathF.Sin(end));
        c.Save();
        c.Translate(tip.X, tip.Y);
        // A quarter turn on from the radius is the clockwise tangent, so the head, drawn pointing
        // right, follows the band. An end of -35 degrees gives a heading of 55, down and to the
        // right.
        c.RotateRadians(end + MathF.PI / 2f);
        using var head = Draw.Polygon([new(-s * 0.02f, -s * 0.14f), new(s * 0.16f, 0), new(-s * 0.02f, s * 0.14f)]);
        using (var hp = Draw.Fill(color))
            c.DrawPath(head, hp);
        using var o = Outline(s * 0.6f);
        c.DrawPath(head, o);
        c.Restore();
    }
}
