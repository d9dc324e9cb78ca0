using System.Numerics;

namespace Bouncefall;

/// <summary>A shape's collision polygon in one rotation.</summary>
public sealed class BrickShapeData
{
    public BRICK_SHAPE type;
    public BRICK_ROTATION_TYPE rotation;
    public Vector2[] arrayPoints = [];
}
