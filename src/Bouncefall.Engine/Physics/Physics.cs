using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>The running host's physics world, for game code: casts, overlaps and the layer collision matrix.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private static PhysicsWorld World => Host.Require().Physics;

    /// <inheritdoc cref="PhysicsWorld.CircleCast"/>
    public static bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask,
        out CastHit hit, bool includeTriggers = false) =>
        World.CircleCast(origin, radius, direction, distance, layerMask, out hit, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapCircle(Vector2, float, int, bool)"/>
    public static Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapCircle(centre, radius, layerMask, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapPoint"/>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapPoint(point, layerMask, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
