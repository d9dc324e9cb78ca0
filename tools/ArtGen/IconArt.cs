using Bouncefall;
using SkiaSharp;

namespace ArtGen;

/// <summary>The window and desktop icon: a ball on its way up to a row of bricks, on the night blue of the screens.</summary>
public static class IconArt
{
    public const int Size = 256;

    public static void Icon(SKCanvas c)
    {
        float s = Size;
        var tile = new SKRect(s * 0.04f, s * 0.04f, s * 0.96f, s * 0.96f);
        using var plate = Draw.RoundRect(tile, s * 0.2f);
        Draw.DropShadow(c, plate, s * 0.01f, s * 0.015f, 0.4f);
        using (var back = Draw.Vertical(tile.Top, tile.Bottom, Draw.Rgb(46, 84, 148), Draw.Rgb(18, 28, 58)))
            c.DrawPath(plate, back);
        c.Save();
        c.ClipPath(plate, SKClipOperation.Intersect, true);

        // three bricks across the top, drawn with the board's own brick art
        BRICK_COLOR_TYPE[] colors = [BRICK_COLOR_TYPE.pink, BRICK_COLOR_TYPE.yellow, BRICK_COLOR_TYPE.mint];
        float brick = s * 0.23f, gap = s * 0.035f;
        for (int i = 0; i < colors.Length; i++)
        {
            c.Save();
            c.Translate((s - 3f * brick - 2f * gap) / 2f + i * (brick + gap), s * 0.17f);
            c.Scale(brick / BrickArt.Cell);
            BrickArt.Brick(c, BRICK_SHAPE.square, colors[i], MAP_THEME_TYPE.green);
            c.Restore();
        }

        // the aim: dots from the launch point up to the ball, and the ball with its shine
        using (var dot = Draw.Fill(Draw.Rgb(255, 255, 255, 170)))
            for (int k = 0; k < 4; k++)
                c.DrawCircle(s * (0.36f + 0.045f * k), s * (0.84f - 0.07f * k), s * 0.016f, dot);
        float r = s * 0.11f;
        using var ball = Draw.Circle(s * 0.6f, s * 0.52f, r);
        Draw.GlossyBody(c, ball, Draw.Rgb(255, 196, 62));
        c.Restore();
        using (var rim = Draw.Stroke(Draw.Rgb(255, 255, 255, 60), s * 0.012f))
            c.DrawPath(plate, rim);
    }
}
