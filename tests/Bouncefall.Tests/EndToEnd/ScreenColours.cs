namespace Bouncefall.Tests.EndToEnd;

/// <summary>The button styles of the screens, told apart by their dominant channel in a window picture.</summary>
public static class ScreenColours
{
    public static bool IsGreen((byte R, byte G, byte B) c) => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 30;
    public static bool IsRed((byte R, byte G, byte B) c) => c.R > 180 && c.R > c.G + 60 && c.R > c.B + 60;
    public static bool IsBlue((byte R, byte G, byte B) c) => c.B > 180 && c.B > c.R + 60 && c.B > c.G + 40;
    public static bool IsPurple((byte R, byte G, byte B) c) => c.B > 180 && c.R > 130 && c.G < c.R - 40 && c.G < c.B - 60;
    public static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 140 && c.B < c.G - 80;

    /// <summary>A button face a little left of its centre, clear of its label.</summary>
    public static (byte R, byte G, byte B) Face(PngImage image, WindowPoint p, int left = 110) => image.Pixel(p.X - left, p.Y);
}
