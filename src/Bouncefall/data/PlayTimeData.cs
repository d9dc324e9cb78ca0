namespace Bouncefall;

/// <summary>A play-time reward joined with its state; the time is in minutes.</summary>
public sealed class PlayTimeData
{
    public int index;
    public int completeTime;
    public int reward;
    public SavePlayTime saveData = new();
}
