using System.Numerics;

namespace Bouncefall;

/// <summary>Where a shape's hit-point number sits in one rotation.</summary>
public sealed class BrickHpPosiData
{
    public BRICK_SHAPE type;
    public BRICK_ROTATION_TYPE rotation;
    public Vector3 posi;
}
