/*
 * Checks two item shop rules on the game's shared static state: the gem package, which either
 * charges and grants both items or changes nothing, and the advert item, which sets the end of a
 * wait. The constructor loads tables, save and data in that order and makes a recorder the one
 * analytics back-end. The tests then set the gems or the clock and read the results back from the
 * same state, so Dispose must restore the clock and empty the back-end list.
 */
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>The in-game item shop's package and its free advert item.</summary>
public sealed class ItemShopRulesTests : IDisposable
{
    private readonly TestHost m_t = new();
    private readonly RecordingAnalytics m_analytics = new();

    public ItemShopRulesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        AnalyticsManager.Instance.m_arrayAnalytics = [m_analytics];
    }

    public void Dispose()
    {
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    private static int Count(ITEM_TYPE type) => Data.Item.GetItemData(type)!.saveData.count;

    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(2500, true, 1500)]
    [InlineData(999, false, 999)]   // too few: nothing changes and the screen opens the gem shop
    public void ThePackageGivesTenOfEachItemForAThousandGems(int gems, bool bought, int gemsAfter)
    {
        Data.User.userData.saveData.gem = gems;
        int balls = Count(ITEM_TYPE.ADD_BALL), halves = Count(ITEM_TYPE.REDUCE_HP);
        Assert.Equal(bought, Controller.Item.BuyItemPackage());
        int added = bought ? 10 : 0;
        Assert.Equal((gemsAfter, balls + added, halves + added), (Data.User.userData.saveData.gem, Count(ITEM_TYPE.ADD_BALL), Count(ITEM_TYPE.REDUCE_HP)));
        Assert.Equal(bought ? new[] { "UseGem itempac", "GetItem ADD_BALL 10", "GetItem REDUCE_HP 10" } : [], m_analytics.Calls);
        // The stored text is checked as well as memory: a purchase must be written at once, while
        // a refusal at 999 gems must not have written that amount.
        Assert.Equal(bought, Bouncefall.Engine.Store.GetString("userData").Contains($"\"gem\":{gemsAfter}", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFreeAdvertItemStartsATenMinuteWait()
    {
        var clock = new DateTime(2026, 5, 4, 10, 0, 0);
        Controller.User.Now = () => clock;
        int before = Count(ITEM_TYPE.REDUCE_HP);
        Controller.Item.AddIngameAdsItem(ITEM_TYPE.REDUCE_HP);
        Assert.Equal(before + 1, Count(ITEM_TYPE.REDUCE_HP));
        Assert.Equal(clock.AddMinutes(10), Data.User.userData.saveLocalData.ingameItemShopAdsTime);
    }
}
