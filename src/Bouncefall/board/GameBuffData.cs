using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A pickup on the board.</summary>
public sealed class GameBuffData : GameTileData
{
    public BUFF_TYPE type;

    /// <summary>Balls an add-ball pickup gives: 1 to 5 for ADD_BALL_1 to ADD_BALL_5, 0 for every other kind.</summary>
    public static int GetAddBallCount(BUFF_TYPE type) => type switch
    {
        BUFF_TYPE.ADD_BALL_1 or BUFF_TYPE.ADD_BALL_2 => (int)type + 1,
        BUFF_TYPE.ADD_BALL_3 or BUFF_TYPE.ADD_BALL_4 or BUFF_TYPE.ADD_BALL_5 => (int)type - 8,
        _ => 0,
    };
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
