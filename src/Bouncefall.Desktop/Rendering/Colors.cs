namespace Bouncefall.Desktop;

/// <summary>Engine colours (0 to 1 floats) as raylib's bytes.</summary>
internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Bouncefall.Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
