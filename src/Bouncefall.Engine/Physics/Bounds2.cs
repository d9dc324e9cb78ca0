/*
 * Keeps a box as its lowest and highest corners, so the point and overlap tests are plain
 * comparisons per axis.
 */
using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds2
{
    /// <summary>
    /// The corners are stored unsorted; if min exceeds max on an axis, Contains is false for every
    /// point.
    /// </summary>
    public Bounds2(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    public static Bounds2 FromCircle(Vector2 centre, float radius) =>
        new(centre - new Vector2(radius), centre + new Vector2(radius));

    /// <summary>The box swept by a circle moving from <paramref name="from"/> by <paramref name="delta"/>.</summary>
    public static Bounds2 FromSweep(Vector2 from, Vector2 delta, float radius)
    {
        // Delta may be negative, so the ends are sorted per axis: from (0, 0) by (3, -4) with
        // radius 1 gives (-1, -5) to (4, 1).
        var to = from + delta;
        var r = new Vector2(radius);
        return new Bounds2(Vector2.Min(from, to) - r, Vector2.Max(from, to) + r);
    }

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Boxes that merely share an edge or corner count as overlapping.
    /// </summary>
    public bool Overlaps(in Bounds2 other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public override string ToString() => $"[{Min} .. {Max}]";
}
