namespace Bouncefall;

/// <summary>One vertex of a shape's collision polygon, relative to the brick's centre.</summary>
public sealed class TableBrickShape
{
    public BRICK_SHAPE type;
    public BRICK_ROTATION_TYPE rotation;
    public float x;
    public float y;
}
