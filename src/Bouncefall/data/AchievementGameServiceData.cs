namespace Bouncefall;

/// <summary>A platform achievement.</summary>
public sealed class AchievementGameServiceData
{
    public int index;
    public string ios_id = "";
    public string aos_id = "";
    public int level;

    /// <summary>The identifier on the running platform: the Android one on Android, the other elsewhere.</summary>
    public string GetID() => OperatingSystem.IsAndroid() ? aos_id : ios_id;
}
