namespace Bouncefall.Tests.Screens;

/// <summary>An analytics back-end that keeps the gem gains and advert rewards it is told of, as "call key gems".</summary>
public sealed class RecordedAnalytics : IAnalytics
{
    public List<string> Calls { get; } = new();

    public static RecordedAnalytics Install()
    {
        var recorded = new RecordedAnalytics();
        AnalyticsManager.Instance.m_arrayAnalytics = [recorded];
        return recorded;
    }

    public void GetGem(string key, string gem) => Calls.Add($"GetGem {key} {gem}");
    public void ShowRewardAds(string key, string gem) => Calls.Add($"ShowRewardAds {key} {gem}");
    public void Init() { }
    public void EnterShop() { }
    public void UseGem(string key) { }
    public void UseTutorialItem(int level, int itemIndex) { }
    public void LevelStart(int level) { }
    public void LevelComplete(int level) { }
    public void LevelFail(int level) { }
    public void GetItem(ITEM_TYPE type, int count) { }
    public void UseItem(ITEM_TYPE type, int count) { }
}
