using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One advert unit's identifier per phone platform; the desktop takes the second, as every non-Android system does.</summary>
public sealed class AdsIds
{
    public string ios_ID = "";
    public string aos_ID = "";
}

/// <summary>The advert settings resource "AdsSetting", read when the adverts start.</summary>
public sealed class AdsSetting
{
    public const string ResourceName = "AdsSetting";

    public bool IsEnableLog;
    public bool IsTestAds;
    public List<AdsIds> rewardID = new();
    /// <summary>Seconds a local advert takes to load.</summary>
    public float loadSeconds = 1f;
    /// <summary>Seconds a local advert runs before it can be closed with its reward.</summary>
    public float showSeconds = 5f;

    /// <summary>The unit every slot uses in test mode, instead of the game's own.</summary>
    public const string TestUnitID = "local-test-rewarded";

    /// <summary>The shipped settings, or the defaults with one slot when the resource is missing or damaged.</summary>
    public static AdsSetting Load()
    {
        var text = Resources.LoadText(ResourceName);
        AdsSetting? setting = null;
        if (text != null)
        {
            try
            {
                setting = GameJson.Deserialize<AdsSetting>(text);
            }
            catch (System.Text.Json.JsonException ex)
            {
                ErrorLog.Error($"{ResourceName}: {ex.Message}");
            }
        }
        else
            ErrorLog.Warning($"No Resources = {ResourceName}; the adverts run on their defaults");
        setting ??= new AdsSetting();
        if (setting.rewardID.Count == 0)
            setting.rewardID.Add(new AdsIds { ios_ID = "local-rewarded-normal", aos_ID = "local-rewarded-normal" });
        setting.loadSeconds = Math.Clamp(setting.loadSeconds, 0f, 30f);
        setting.showSeconds = Math.Clamp(setting.showSeconds, 1f, 60f);
        return setting;
    }
}
