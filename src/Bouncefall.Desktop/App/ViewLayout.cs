using System.Numerics;

namespace Bouncefall.Desktop;

/// <summary>
/// Where the game view sits in the window, in render pixels (the framebuffer, which HiDPI makes larger than
/// the window's screen units). The view is 9:16 or taller: a wider window gets black bars left and right,
/// a taller one is filled and the game's camera shows more height.
/// </summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height, Vector2 PixelsPerScreenUnit)
{
    /// <summary>The widest view, as width over height.</summary>
    public const float WidestAspect = 9f / 16f;

    public static ViewLayout Fit(int renderWidth, int renderHeight, int screenWidth, int screenHeight)
    {
        renderWidth = Math.Max(1, renderWidth);
        renderHeight = Math.Max(1, renderHeight);
        var scale = new Vector2(
            screenWidth > 0 ? (float)renderWidth / screenWidth : 1f,
            screenHeight > 0 ? (float)renderHeight / screenHeight : 1f);

        int width = renderWidth;
        // Integer cross-multiplication, so an exact 9:16 window is never letterboxed by rounding.
        if ((long)renderWidth * 16 > (long)renderHeight * 9)
            width = Math.Max(1, (int)MathF.Round(renderHeight * WidestAspect));
        return new ViewLayout((renderWidth - width) / 2, 0, width, renderHeight, scale);
    }

    /// <summary>A mouse position in screen units (origin top left) as view pixels (origin bottom left, y up).</summary>
    public Vector2 ToView(Vector2 mouse)
    {
        var px = mouse * PixelsPerScreenUnit;
        return new Vector2(px.X - X, Height - (px.Y - Y));
    }

    /// <summary>True when a view point (origin bottom left) lies on the view rather than on a bar.</summary>
    public bool Contains(Vector2 view) => view.X >= 0 && view.X < Width && view.Y > 0 && view.Y <= Height;
}
