namespace Bouncefall;

/// <summary>Today's free reward progress.</summary>
public sealed class DailyFreeData
{
    public SaveDailyFree saveData = new();
}
