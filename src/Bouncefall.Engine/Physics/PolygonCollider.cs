using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// A convex polygon through local points (either winding), shifted by the offset. The sweeps assume convexity;
/// fewer than three points or no area make a shape nothing collides with.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] m_local = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public PolygonCollider() => ReserveCorners(m_local.Length);

    /// <summary>The corner points in local space; setting copies them, into the collider's own array while the count stays.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => m_local;
        set
        {
            if (m_local.Length != value.Count)
                m_local = new Vector2[value.Count];
            for (int i = 0; i < m_local.Length; i++)
                m_local[i] = value[i];
            ReserveCorners(m_local.Length);
            ShapeChanged();
        }
    }

    private protected override bool BuildWorldShape(in Matrix3x2 localToWorld, bool localChanged) =>
        SetWorldPolygon(m_local, localToWorld, localChanged);
}
