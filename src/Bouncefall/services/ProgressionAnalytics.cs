using System.Globalization;
using System.Text.Json;

namespace Bouncefall;

/// <summary>The progression-and-resource service: a level's start, clear and fail, and items as resources flowing in and out.</summary>
public sealed class ProgressionAnalytics : IAnalytics
{
    public const string FileName = "progression.jsonl";
    public const string LevelName = "Level_{0:D4}";

    public ProgressionAnalytics(AnalyticsFile file) => File = file;

    public AnalyticsFile File { get; }
    /// <summary>Until set, calls are dropped.</summary>
    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    public void EnterShop() { }
    public void UseGem(string key) { }
    public void GetGem(string key, string gem) { }
    public void UseTutorialItem(int level, int itemIndex) { }
    public void ShowRewardAds(string key, string gem) { }

    public void LevelStart(int level) => Progression("start", level);
    public void LevelComplete(int level) => Progression("complete", level);
    public void LevelFail(int level) => Progression("fail", level);

    public void GetItem(ITEM_TYPE type, int count) => Resource("source", type, count);
    public void UseItem(ITEM_TYPE type, int count) => Resource("sink", type, count);

    private void Progression(string status, int level)
    {
        if (!IsInit)
            return;
        File.Write("progression", json =>
        {
            json.WriteString("status", status);
            json.WriteString("name", string.Format(CultureInfo.InvariantCulture, LevelName, level));
        });
    }

    private void Resource(string flow, ITEM_TYPE type, int count)
    {
        if (!IsInit)
            return;
        File.Write("resource", json =>
        {
            json.WriteString("flow", flow);
            json.WriteString("currency", "count");
            json.WriteNumber("amount", count);
            json.WriteString("itemType", type.ToString());
            json.WriteString("itemId", type.ToString());
        });
    }
}
