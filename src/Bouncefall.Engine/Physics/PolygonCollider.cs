using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// A convex polygon through local points (either winding), shifted by the offset. The sweeps assume convexity;
/// fewer than three points or no area make a shape nothing collides with.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] m_local = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The corner points in local space; setting copies them.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => m_local;
        set
        {
            var copy = new Vector2[value.Count];
            for (int i = 0; i < copy.Length; i++)
                copy[i] = value[i];
            m_local = copy;
            ShapeChanged();
        }
    }

    private protected override bool BuildWorldShape(in Matrix3x2 localToWorld, bool localChanged) =>
        SetWorldPolygon(m_local, localToWorld, localChanged);
}
