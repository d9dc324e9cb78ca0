namespace Bouncefall;

/// <summary>A play-time reward's state.</summary>
public sealed class SavePlayTime
{
    public int index;
    public REWARD_STATE state = REWARD_STATE.WAIT;
}
