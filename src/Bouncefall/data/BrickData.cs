/*
 * Carries one brick shape's table flags, which Data.Brick fills and looks up.
 */
namespace Bouncefall;

/// <summary>A brick shape's flags.</summary>
public sealed class BrickData
{
    public int index;
    public BRICK_SHAPE type;
    public bool enableBreak;
    public bool moveDown;
    public bool enableChangeColor;
    public bool enableRotation;
}
