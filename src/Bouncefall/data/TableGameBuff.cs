namespace Bouncefall;

/// <summary>One pickup of a level file; a missing <see cref="buff"/> reads as <see cref="BUFF_TYPE.ADD_BALL_1"/>.</summary>
public sealed class TableGameBuff
{
    public int x;
    public int y;
    public BUFF_TYPE buff;
}
