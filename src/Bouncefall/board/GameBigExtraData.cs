namespace Bouncefall;

/// <summary>A cell of a multi-cell brick other than its origin; hits and blasts on it act on the owner.</summary>
public sealed class GameBigExtraData : GameTileData
{
    /// <summary>The big brick or bomb brick that owns this cell.</summary>
    public BaseBrickData originBrickData;

    public GameBigExtraData(int x, int y, BaseBrickData originBrickData)
    {
        this.x = x;
        posiX = x;
        this.y = y;
        posiY = y;
        this.originBrickData = originBrickData;
    }
}
