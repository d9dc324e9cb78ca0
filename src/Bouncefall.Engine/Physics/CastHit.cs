using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>The first collider a swept circle meets.</summary>
public readonly struct CastHit
{
    public CastHit(Collider collider, Vector2 point, Vector2 normal, float distance, Vector2 centroid)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Centroid = centroid;
    }

    public Collider Collider { get; }
    /// <summary>The first point of contact, on the collider's surface.</summary>
    public Vector2 Point { get; }
    /// <summary>The surface normal at the contact, pointing out of the collider towards the circle.</summary>
    public Vector2 Normal { get; }
    /// <summary>How far the circle's centre travelled before the contact.</summary>
    public float Distance { get; }
    /// <summary>The circle's centre at the contact.</summary>
    public Vector2 Centroid { get; }
}
