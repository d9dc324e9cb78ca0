using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// One touch of a body's circle on a solid collider, as each of the two objects sees it. <see cref="Normal"/> points
/// from <see cref="Collider"/> towards <see cref="OwnCollider"/>: on the ball's side away from the brick, on the
/// brick's side into it.
/// </summary>
public readonly struct Contact
{
    public Contact(Collider collider, Collider ownCollider, PhysicsBody body, Vector2 point, Vector2 normal,
        Vector2 relativeVelocity)
    {
        Collider = collider;
        OwnCollider = ownCollider;
        Body = body;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider of the object receiving the call.</summary>
    public Collider OwnCollider { get; }
    /// <summary>The moving body of the pair.</summary>
    public PhysicsBody Body { get; }
    /// <summary>Where the two shapes first touched, on the solid's surface.</summary>
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    /// <summary>The body's velocity just before the bounce (the solids do not move during a step).</summary>
    public Vector2 RelativeVelocity { get; }
}
