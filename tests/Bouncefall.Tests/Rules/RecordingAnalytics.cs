namespace Bouncefall.Tests.Rules;

/// <summary>An analytics back-end that writes down the gem spends and item gains it is given.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Calls { get; } = new();

    public void Init() { }
    public void EnterShop() { }
    public void UseGem(string key) => Calls.Add("UseGem " + key);
    public void GetGem(string key, string gem) { }
    public void UseTutorialItem(int level, int itemIndex) { }
    public void ShowRewardAds(string key, string gem) { }
    public void LevelStart(int level) { }
    public void LevelComplete(int level) { }
    public void LevelFail(int level) { }
    public void GetItem(ITEM_TYPE type, int count) => Calls.Add($"GetItem {type} {count}");
    public void UseItem(ITEM_TYPE type, int count) { }
}
