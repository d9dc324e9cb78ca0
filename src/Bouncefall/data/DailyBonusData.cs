namespace Bouncefall;

/// <summary>The daily bonus progress.</summary>
public sealed class DailyBonusData
{
    public SaveDailyBonus saveData = new();
}
