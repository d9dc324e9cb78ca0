namespace Bouncefall;

/// <summary>Where a shape's hit-point number sits, relative to the brick's centre.</summary>
public sealed class TableBrickHpPosi
{
    public BRICK_SHAPE type;
    public BRICK_ROTATION_TYPE rotation;
    public float x;
    public float y;
}
