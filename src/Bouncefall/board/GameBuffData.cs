using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A pickup on the board.</summary>
public sealed class GameBuffData : GameTileData
{
    public BUFF_TYPE type;
    /// <summary>Triggered this round; such pickups leave at the start of the next round.</summary>
    public bool isCollision;
    /// <summary>The live scene object while the pickup is on the board, else null.</summary>
    public Behaviour? buffItem;

    /// <summary>A pickup from the level file; its board position is set when it is placed.</summary>
    public GameBuffData(TableGameBuff data)
    {
        x = data.x;
        y = data.y;
        type = data.buff;
    }

    /// <summary>A pickup made during play, already at its board cell.</summary>
    public GameBuffData(int x, int y, BUFF_TYPE type)
    {
        this.x = x;
        posiX = x;
        this.y = y;
        posiY = y;
        this.type = type;
    }
}
