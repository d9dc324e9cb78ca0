namespace Bouncefall;

/// <summary>One play-time reward: minutes of play and gems.</summary>
public sealed class TablePlayTime
{
    public int index;
    public int complete_time;
    public int reward;
}
