using System.Text.Json;

namespace Bouncefall;

/// <summary>The service of predefined events: the level's start, clear and fail, and items gained and spent.</summary>
public sealed class StandardEventAnalytics : IAnalytics
{
    public const string FileName = "standard.jsonl";

    public StandardEventAnalytics(AnalyticsFile file) => File = file;

    public AnalyticsFile File { get; }
    /// <summary>Until set, calls are dropped.</summary>
    public bool IsInit { get; private set; }

    // the predefined events need no set-up
    public void Init() => IsInit = true;

    public void EnterShop() { }
    public void UseGem(string key) { }
    public void GetGem(string key, string gem) { }
    public void UseTutorialItem(int level, int itemIndex) { }
    public void ShowRewardAds(string key, string gem) { }

    public void LevelStart(int level) => Level("level_start", level);
    public void LevelComplete(int level) => Level("level_complete", level);
    public void LevelFail(int level) => Level("level_fail", level);

    public void GetItem(ITEM_TYPE type, int count) => Item("item_acquired", type, count);
    public void UseItem(ITEM_TYPE type, int count) => Item("item_spent", type, count);

    private void Level(string name, int level)
    {
        if (IsInit)
            File.Write(name, json => json.WriteNumber("level", level));
    }

    private void Item(string name, ITEM_TYPE type, int count)
    {
        if (!IsInit)
            return;
        File.Write(name, json =>
        {
            json.WriteString("acquisition", "soft");
            json.WriteString("currency", "None");
            json.WriteNumber("amount", count);
            json.WriteString("itemId", type.ToString());
        });
    }
}
