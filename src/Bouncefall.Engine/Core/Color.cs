/*
 * Stores a colour as four floats and does its arithmetic channel by channel, alpha included.
 * Nothing here clamps, so results can leave the 0 to 1 range and callers that need it must limit
 * them. Both equality operators go through the typed Equals, and the hash combines the same four
 * channels.
 */
namespace Bouncefall.Engine;

/// <summary>A colour with red, green, blue and alpha channels from 0 to 1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);

    /// <summary>A colour from 0–255 channels, the way designers write them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator +(Color x, Color y) => new(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A);
    /// <summary>
    /// Alpha is subtracted too: White - Red gives (0, 1, 1, 0), fully transparent.
    /// </summary>
    public static Color operator -(Color x, Color y) => new(x.R - y.R, x.G - y.G, x.B - y.B, x.A - y.A);
    /// <summary>
    /// Scales alpha as well: White * 0.5 is half transparent, so follow with WithAlpha to keep the
    /// opacity.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.R * k, x.G * k, x.B * k, x.A * k);
    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact comparison without tolerance, so colours differing only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
