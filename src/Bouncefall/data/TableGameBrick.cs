namespace Bouncefall;

/// <summary>
/// One brick of a level file. Every member defaults to 0 like a missing JSON member, so a brick written
/// without <see cref="e"/> carries the event <see cref="BRICK_EVENT_TYPE.bomb"/>.
/// </summary>
public sealed class TableGameBrick
{
    /// <summary>Column of the origin cell.</summary>
    public int x;
    /// <summary>Cell of the origin within its column, counted from the bottom.</summary>
    public int y;
    public int hp;
    /// <summary>Width in cells.</summary>
    public int w;
    /// <summary>Height in cells.</summary>
    public int h;
    public BRICK_SHAPE t;
    public BRICK_COLOR_TYPE c;
    public BRICK_ROTATION_TYPE r;
    public BRICK_EVENT_TYPE e;
}
