namespace Bouncefall;

/// <summary>Whatever occupies a cell of the board: a brick, a filler cell of a multi-cell brick, or a pickup.</summary>
public abstract class GameTileData
{
    /// <summary>Column in the level file; never changes.</summary>
    public int x;
    /// <summary>Row in the level file, the index into its column queue; never changes.</summary>
    public int y;
    /// <summary>Current board column.</summary>
    public int posiX;
    /// <summary>Current board row; lowered by one each time the tile moves down.</summary>
    public int posiY;
}
