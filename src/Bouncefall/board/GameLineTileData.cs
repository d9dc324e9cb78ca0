namespace Bouncefall;

/// <summary>One column of the level, queued to enter the board from the top.</summary>
public sealed class GameLineTileData
{
    /// <summary>Index of the column's next tile to enter the board.</summary>
    public int current;
    /// <summary>The column's tiles by level row; null is an empty cell.</summary>
    public GameTileData?[] arrayTiles;

    public GameLineTileData() => arrayTiles = [];

    /// <summary>An empty column of the level's full height.</summary>
    public GameLineTileData(int cellCount) => arrayTiles = new GameTileData?[cellCount];
}
