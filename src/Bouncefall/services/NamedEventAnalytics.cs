using System.Globalization;

namespace Bouncefall;

/// <summary>
/// The service of free-form named events: everything is in the name, no event carries a parameter. It starts
/// only once its start check has passed; until then its calls record nothing.
/// </summary>
public sealed class NamedEventAnalytics(AnalyticsFile file) : AnalyticsBackend(file)
{
    public const string FileName = "named.jsonl";
    /// <summary>Levels between two clear events.</summary>
    public const int ClearEventStep = 5;

    /// <summary>Each event's name goes to the debug output as well.</summary>
    public bool isTestLog = true;

    public override void EnterShop() => Named("shop_enter");
    public override void UseGem(string key) => Named("use_gemstone_" + key);
    public override void GetGem(string key, string gem) => Named("get_gemstone_" + key);
    public override void UseTutorialItem(int level, int itemIndex) => Named(Name("tutorial_{0}", level));
    public override void ShowRewardAds(string key, string gem) => Named("reward_view_" + key);

    public override void LevelComplete(int level)
    {
        if (level % ClearEventStep == 0)
            Named(Name("stage_clear_{0}", level));
    }

    public override void UseItem(ITEM_TYPE type, int count) => Named(Name("useitem_{0}_{1}", (int)type, Data.Ingame.level));

    private static string Name(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private void Named(string name)
    {
        // the debug line comes before the service, which drops the event while collection is off
        if (isTestLog)
            System.Diagnostics.Debug.WriteLine(name);
        Send(name);
    }
}
