using System.Globalization;

namespace Bouncefall;

/// <summary>
/// The service of free-form named events: everything is in the name, no event carries a parameter. It starts
/// only once its start check has passed; until then its calls record nothing.
/// </summary>
public sealed class NamedEventAnalytics : IAnalytics
{
    public const string FileName = "named.jsonl";
    /// <summary>Levels between two clear events.</summary>
    public const int ClearEventStep = 5;

    /// <summary>Each event's name goes to the debug output as well.</summary>
    public bool isTestLog = true;

    public NamedEventAnalytics(AnalyticsFile file) => File = file;

    public AnalyticsFile File { get; }
    /// <summary>Collection is on; until then calls are dropped.</summary>
    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    public void EnterShop() => Send("shop_enter");
    public void UseGem(string key) => Send("use_gemstone_" + key);
    public void GetGem(string key, string gem) => Send("get_gemstone_" + key);
    public void UseTutorialItem(int level, int itemIndex) => Send(Name("tutorial_{0}", level));
    public void ShowRewardAds(string key, string gem) => Send("reward_view_" + key);

    public void LevelStart(int level) { }

    public void LevelComplete(int level)
    {
        if (level % ClearEventStep == 0)
            Send(Name("stage_clear_{0}", level));
    }

    public void LevelFail(int level) { }
    public void GetItem(ITEM_TYPE type, int count) { }
    public void UseItem(ITEM_TYPE type, int count) => Send(Name("useitem_{0}_{1}", (int)type, Data.Ingame.level));

    private static string Name(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private void Send(string name)
    {
        // the debug line comes before the service, which drops the event while collection is off
        if (isTestLog)
            System.Diagnostics.Debug.WriteLine(name);
        if (IsInit)
            File.Write(name);
    }
}
