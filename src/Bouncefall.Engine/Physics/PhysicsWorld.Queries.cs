using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// Queries against the static colliders as their transforms place them now (bodies' circles are not found).
/// Solids only, unless <c>includeTriggers</c> is set.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Sweeps a circle from <paramref name="origin"/> along <paramref name="direction"/> (any length but zero) for
    /// <paramref name="distance"/> and finds the first collider on a layer of <paramref name="layerMask"/> it
    /// touches. As with balls, a shape the circle already overlaps at the origin counts only if the circle heads
    /// into it (then at distance 0), so a cast can start from a surface it is leaving.
    /// </summary>
    public bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, out CastHit hit,
        bool includeTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-5f) || !(radius >= 0f))
            return false;
        var dir = direction / len;
        if (!(distance > 0f))
            distance = 0f;
        else if (distance > MaxCastDistance)
            distance = MaxCastDistance;
        Refresh();
        var d = dir * distance;
        var area = Bounds2.FromSweep(origin, d, radius);
        int found = m_grid.Gather(area);
        var candidates = m_grid.Results;
        float best = float.PositiveInfinity;
        SweepHit bestHit = default;
        Collider? bestCollider = null;
        for (int k = 0; k < found; k++)
        {
            var other = m_static[candidates[k]];
            if (!Eligible(other, layerMask, includeTriggers) || !other.m_bounds.Overlaps(area))
                continue;
            if (ShapeMath.Sweep(other, origin, d, radius, false, out var h) && h.Time < best)
            {
                best = h.Time;
                bestHit = h;
                bestCollider = other;
            }
        }
        if (bestCollider == null)
            return false;
        hit = new CastHit(bestCollider, bestHit.Point, bestHit.Normal, bestHit.Time * distance, origin + d * bestHit.Time);
        return true;
    }

    /// <summary>The first collider the circle overlaps (touching is not overlapping), or null.</summary>
    public Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = -1, bool includeTriggers = false)
    {
        Refresh();
        var area = Bounds2.FromCircle(centre, radius);
        int found = m_grid.Gather(area);
        var candidates = m_grid.Results;
        for (int k = 0; k < found; k++)
        {
            var other = m_static[candidates[k]];
            if (Eligible(other, layerMask, includeTriggers) && other.m_bounds.Overlaps(area)
                && ShapeMath.SignedDistance(other, centre, out _) < radius)
                return other;
        }
        return null;
    }

    /// <summary>Adds every collider the circle overlaps to <paramref name="results"/>; returns how many it added.</summary>
    public int OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider> results, bool includeTriggers = false)
    {
        Refresh();
        var area = Bounds2.FromCircle(centre, radius);
        int found = m_grid.Gather(area);
        var candidates = m_grid.Results;
        int added = 0;
        for (int k = 0; k < found; k++)
        {
            var other = m_static[candidates[k]];
            if (Eligible(other, layerMask, includeTriggers) && other.m_bounds.Overlaps(area)
                && ShapeMath.SignedDistance(other, centre, out _) < radius)
            {
                results.Add(other);
                added++;
            }
        }
        return added;
    }

    /// <summary>The first collider containing the point (its outline included), or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = -1, bool includeTriggers = false)
    {
        Refresh();
        var area = new Bounds2(point, point);
        int found = m_grid.Gather(area);
        var candidates = m_grid.Results;
        for (int k = 0; k < found; k++)
        {
            var other = m_static[candidates[k]];
            if (Eligible(other, layerMask, includeTriggers) && other.m_bounds.Contains(point)
                && ShapeMath.SignedDistance(other, point, out _) <= 0f)
                return other;
        }
        return null;
    }

    private static bool Eligible(Collider c, int layerMask, bool includeTriggers) =>
        c.m_inWorld && !c.m_empty && (includeTriggers || !c.IsTrigger) && InMask(layerMask, c.GameObject.Layer);
}
