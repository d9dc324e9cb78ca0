using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>A rectangle centred on the collider's offset, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 m_size = Vector2.One;

    public BoxCollider() => ReserveCorners(4);

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => m_size;
        set
        {
            m_size = value;
            ShapeChanged();
        }
    }

    private protected override bool BuildWorldShape(in Matrix3x2 localToWorld, bool localChanged)
    {
        var h = m_size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        return SetWorldPolygon(corners, localToWorld, localChanged);
    }
}
