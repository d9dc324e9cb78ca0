namespace Bouncefall;

/// <summary>The player's settings.</summary>
public sealed class SettingData
{
    public SaveSetting saveData = new();
}
