using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>A circle around the collider's offset; under an uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float m_localRadius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => m_localRadius;
        set
        {
            m_localRadius = value;
            ShapeChanged();
        }
    }

    /// <summary>The centre in world space, as the transform places it now.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            UpdateWorldShape();
            return m_centre;
        }
    }

    /// <summary>The radius in world units, after the object's scale.</summary>
    public float WorldRadius
    {
        get
        {
            UpdateWorldShape();
            return m_radius;
        }
    }

    private protected override bool BuildWorldShape(in Matrix3x2 localToWorld, bool localChanged) =>
        SetWorldCircle(m_localRadius, localToWorld, localChanged);
}
