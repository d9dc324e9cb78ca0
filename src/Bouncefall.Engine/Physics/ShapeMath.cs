using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>Where a swept circle first touches a shape.</summary>
internal struct SweepHit
{
    /// <summary>Fraction of the sweep, 0..1.</summary>
    public float Time;
    /// <summary>Out of the shape, towards the circle's centre.</summary>
    public Vector2 Normal;
    /// <summary>The touching point on the shape's surface.</summary>
    public Vector2 Point;
    /// <summary>The circle already overlapped the shape at the start; <see cref="Depth"/> says by how much.</summary>
    public bool Overlapping;
    /// <summary>Radius minus the start distance to the shape, when overlapping.</summary>
    public float Depth;
}

/// <summary>
/// Circle against shape: signed distances and continuous sweeps. A circle of radius r swept against a convex
/// polygon is a point swept against the polygon grown by r, whose outline is the edges pushed out by r joined by
/// arcs of radius r round the corners; the first touch is the earliest of those pieces.
/// </summary>
internal static class ShapeMath
{
    /// <summary>How far past an edge's ends a touch still counts for the edge, as a fraction of its length.</summary>
    private const float EdgeEndSlack = 1e-5f;

    /// <summary>A corner met at a smaller approach (cosine between motion and normal) is passed, not touched.</summary>
    private const float GrazingCosine = 1e-5f;

    /// <summary>
    /// Distance from a point to the shape's outline, negative inside, with the outward normal of the nearest
    /// feature (inside a polygon: of the edge that is closest, the shortest way out).
    /// </summary>
    public static float SignedDistance(Collider shape, Vector2 p, out Vector2 normal)
    {
        if (shape.m_isCircle)
        {
            var v = p - shape.m_centre;
            float len = v.Length();
            normal = len > 1e-9f ? v / len : Vector2.UnitY;
            return len - shape.m_radius;
        }

        var pts = shape.m_points;
        var nrm = shape.m_normals;
        int n = shape.m_count;
        float maxDist = float.NegativeInfinity;
        int maxEdge = 0;
        for (int i = 0; i < n; i++)
        {
            if (nrm[i] == Vector2.Zero)
                continue;
            float d = Vector2.Dot(p - pts[i], nrm[i]);
            if (d > maxDist)
            {
                maxDist = d;
                maxEdge = i;
            }
        }
        if (maxDist <= 0f)
        {
            normal = nrm[maxEdge];
            return maxDist;
        }

        // outside: the nearest point lies on an edge that faces the point
        float best = float.PositiveInfinity;
        var nearest = p;
        int nearestEdge = maxEdge;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            if (nrm[i] == Vector2.Zero || Vector2.Dot(p - a, nrm[i]) <= 0f)
                continue;
            var e = pts[i + 1 == n ? 0 : i + 1] - a;
            float u = Math.Clamp(Vector2.Dot(p - a, e) / Vector2.Dot(e, e), 0f, 1f);
            var q = a + e * u;
            float d2 = Vector2.DistanceSquared(p, q);
            if (d2 < best)
            {
                best = d2;
                nearest = q;
                nearestEdge = i;
            }
        }
        float dist = MathF.Sqrt(best);
        normal = dist > 1e-9f ? (p - nearest) / dist : nrm[nearestEdge];
        return dist;
    }

    /// <summary>
    /// Sweeps a circle of radius <paramref name="r"/> from <paramref name="p"/> by <paramref name="d"/>. Only
    /// approaching touches count. A circle that already overlaps the shape hits it at time 0 if it moves inwards
    /// (or at all, with <paramref name="overlapAlwaysHits"/>, which triggers use) and never otherwise, so a ball
    /// that starts on a surface can always leave it.
    /// </summary>
    public static bool Sweep(Collider shape, Vector2 p, Vector2 d, float r, bool overlapAlwaysHits, out SweepHit hit)
    {
        hit = default;
        float s = SignedDistance(shape, p, out var n0);
        if (s < r)
        {
            if (!overlapAlwaysHits && !(Vector2.Dot(d, n0) < 0f))
                return false;
            hit.Time = 0f;
            hit.Normal = n0;
            hit.Point = p - n0 * s;
            hit.Overlapping = true;
            hit.Depth = r - s;
            return true;
        }
        return shape.m_isCircle
            ? SweepCircle(shape.m_centre, shape.m_radius, p, d, r, ref hit)
            : SweepPolygon(shape, p, d, r, ref hit);
    }

    private static bool SweepCircle(Vector2 centre, float radius, Vector2 p, Vector2 d, float r, ref SweepHit hit)
    {
        if (!RayCircle(p - centre, d, radius + r, out float t))
            return false;
        var c = p + d * t;
        var n = Normalised(c - centre, d);
        hit.Time = t;
        hit.Normal = n;
        hit.Point = centre + n * radius;
        return true;
    }

    private static bool SweepPolygon(Collider shape, Vector2 p, Vector2 d, float r, ref SweepHit hit)
    {
        var pts = shape.m_points;
        var nrm = shape.m_normals;
        int count = shape.m_count;
        float best = float.PositiveInfinity;

        for (int i = 0; i < count; i++)
        {
            var n = nrm[i];
            float dn = Vector2.Dot(d, n);
            if (!(dn < 0f))
                continue;
            var a = pts[i];
            float t = (r - Vector2.Dot(p - a, n)) / dn;
            // the start is at least r from the shape, so a negative time here is only rounding or a miss
            if (t < -1e-6f || t > 1f || t >= best)
                continue;
            if (t < 0f)
                t = 0f;
            var c = p + d * t;
            var e = pts[i + 1 == count ? 0 : i + 1] - a;
            float len2 = Vector2.Dot(e, e);
            float u = Vector2.Dot(c - a, e);
            if (u < -EdgeEndSlack * len2 || u > (1f + EdgeEndSlack) * len2)
                continue;
            best = t;
            hit.Time = t;
            hit.Normal = n;
            hit.Point = c - n * r;
        }

        // the corners are only met first where no edge is; an edge keeps a tie, so a seam stays flat
        float grazing = -GrazingCosine * d.Length();
        for (int i = 0; i < count; i++)
        {
            var v = pts[i];
            if (!RayCircle(p - v, d, r, out float t) || t >= best)
                continue;
            var n = Normalised(p + d * t - v, d);
            // sliding along a row of bricks passes each seam's corner tangentially: no touch, no report
            if (!(Vector2.Dot(d, n) < grazing))
                continue;
            best = t;
            hit.Time = t;
            hit.Normal = n;
            hit.Point = v;
        }
        return best <= 1f;
    }

    /// <summary>First time in [0, 1] that the point m + d·t reaches distance <paramref name="radius"/> from the origin, moving in.</summary>
    private static bool RayCircle(Vector2 m, Vector2 d, float radius, out float t)
    {
        t = 0f;
        float len = d.Length();
        if (!(len > 0f))
            return false;
        var dir = d / len;
        // how far along the path the closest approach lies, and how close it comes; the cross product keeps
        // its digits for a path that only grazes the circle, where b² − ac would lose them
        float along = -Vector2.Dot(m, dir);
        if (!(along > 0f))
            return false;
        float perp = MathF.Abs(m.X * dir.Y - m.Y * dir.X);
        float h2 = (radius - perp) * (radius + perp);
        if (h2 < 0f)
            return false;
        if (Vector2.Dot(m, m) <= radius * radius)
            return true;
        float travel = along - MathF.Sqrt(h2);
        t = travel > 0f ? travel / len : 0f;
        return t <= 1f;
    }

    private static Vector2 Normalised(Vector2 v, Vector2 motion)
    {
        float len = v.Length();
        if (len > 1e-9f)
            return v / len;
        float m = motion.Length();
        return m > 1e-9f ? -motion / m : Vector2.UnitY;
    }
}
