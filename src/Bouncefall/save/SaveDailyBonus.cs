namespace Bouncefall;

/// <summary>The daily bonus cycle.</summary>
public sealed class SaveDailyBonus
{
    public bool enableReward;
    public int nextReward;
}
