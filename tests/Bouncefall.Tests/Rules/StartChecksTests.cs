using Xunit;

namespace Bouncefall.Tests.Rules;

public sealed class StartChecksTests : IDisposable
{
    private readonly TestHost m_t = new();

    public StartChecksTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
    }

    public void Dispose()
    {
        Controller.m_actionStartCheck = null;
        m_t.Dispose();
    }

    /// <summary>
    /// Pending rewards are committed before anything reads the wallet; the shop refills its offers before it opens
    /// balls, and repairs the selection only once every ball that can be owned is.
    /// </summary>
    private static readonly string[] s_order =
    [
        "Item.CheckPrevItem",
        "User.CheckPrevGem",
        "Shop.Init",
        "CheckAdsRewardTime",
        "CheckPopupAdsRewardTime",
        "CheckOpenBall",
        "CheckGetAndSelect",
        "CoinPig.SetCoinPigInfo",
        "CoinPig.CheckDeleteTime",
        "Achievement.CheckAchievementGameService",
        "TreasureHouse.CheckAnyEnableParade",
        "Theme.CheckOpen",
        "LuckyWheel.Init",
        "DailyFree.Init",
    ];

    [Fact]
    public void TheStartChecksRunInTheirFixedOrderEveryTime()
    {
        var ran = new List<string>();
        Controller.m_actionStartCheck = ran.Add;
        Controller.Init();
        Assert.Equal(s_order, ran);
        ran.Clear();
        Controller.Init(); // again after a cloud load
        Assert.Equal(s_order, ran);
    }
}
