namespace Bouncefall;

/// <summary>A level's best stars and lock state.</summary>
public sealed class SaveLevel
{
    public int level;
    public int star;
    public LOCK_STATE state = LOCK_STATE.CLOSE;
    public bool enableAdsSplash;
}
