namespace Bouncefall;

/// <summary>One level file: its size and the bricks and pickups placed on it.</summary>
public sealed class TableMap
{
    /// <summary>The level number; informational only.</summary>
    public int l;
    /// <summary>Cells in each column, including the rows that start off screen.</summary>
    public int h;
    /// <summary>Columns.</summary>
    public int w;
    public TableGameBrick[] br = [];
    public TableGameBuff[] bu = [];
}
