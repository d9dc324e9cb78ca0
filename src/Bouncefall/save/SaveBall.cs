namespace Bouncefall;

/// <summary>A ball skin's progress.</summary>
public sealed class SaveBall
{
    public int index;
    public BALL_STATE state = BALL_STATE.CLOSE;
    public bool isSelect;
}
