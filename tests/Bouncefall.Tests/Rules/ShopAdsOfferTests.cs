/*
 * Runs the shop's two advert offers through counting down, resting, refilling and restarting, on a
 * clock that the tests move by hand. Offer and Of give both offers one shape, so a theory can run
 * the same steps on either. An advert lowers the count, the third one stores the end of the rest,
 * and a later check refills the count once that time has passed. The counts and the clock are
 * static state, so the constructor sets them and Dispose puts them back.
 */
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>The shop's two advert gem offers: three adverts, then an hour's rest that survives a restart.</summary>
public sealed class ShopAdsOfferTests : IDisposable
{
    private static readonly DateTime s_start = new(2026, 5, 4, 10, 0, 0);

    private readonly TestHost m_t = new();
    private readonly EventCounter m_events = new();
    private DateTime m_clock = s_start;

    public ShopAdsOfferTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // The lambda reads the field at each call, so assigning m_clock later moves the game's
        // time without installing a new clock.
        Controller.User.Now = () => m_clock;
        // the counts live for one run: a new run starts them at 0
        Data.User.shopAdsRewardCount = 0;
        Data.User.shopPopupAdsRewardCount = 0;
    }

    public void Dispose()
    {
        m_events.Dispose();
        Controller.User.Now = static () => DateTime.Now;
        Data.User.shopAdsRewardCount = 0;
        Data.User.shopPopupAdsRewardCount = 0;
        m_t.Dispose();
    }

    /// <summary>The operations of one offer, so both offers run the same cases.</summary>
    private sealed record Offer(Action Check, Action Show, Func<int> Count, Func<DateTime> RestUntil);

    /// <summary>
    /// The count and the rest time are lambdas because they must be read afresh after each step;
    /// plain values would freeze at the moment the offer is made.
    /// </summary>
    private static Offer Of(bool popup) => popup
        ? new(Controller.Shop.CheckPopupAdsRewardTime, Controller.Shop.ShowPopupAdsReward,
            () => Data.User.shopPopupAdsRewardCount, () => Data.User.userData.saveLocalData.shopPopupAdsRewardTime)
        : new(Controller.Shop.CheckAdsRewardTime, Controller.Shop.ShowAdsReward,
            () => Data.User.shopAdsRewardCount, () => Data.User.userData.saveLocalData.shopAdsRewardTime);

    /// <summary>
    /// Imitates a new run inside the same process: the save is read back first, then the data built
    /// on it, and the counts are zeroed by hand because static fields outlive the reload.
    /// </summary>
    private static void Restart()
    {
        Save.LoadData();
        Data.LoadData();
        Data.User.shopAdsRewardCount = 0;
        Data.User.shopPopupAdsRewardCount = 0;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferCountsDownThreeAdvertsThenRestsForAnHour(bool popup)
    {
        var offer = Of(popup);
        Controller.Init();
        Assert.Equal(3, offer.Count());
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            offer.Show();
            offer.Check(); // the shop re-checks whenever it is drawn
            counts.Add(offer.Count());
        }
        Assert.Equal([2, 1, 0], counts);
        Assert.Equal(s_start.AddHours(1), offer.RestUntil());
        offer.Show(); // a stray extra advert
        // The count stops at 0 and does not go negative.
        Assert.Equal(0, offer.Count());
    }

    [Theory]
    [InlineData(false, 30 * 60, 0)]       // restarted during the rest
    [InlineData(true, 30 * 60, 0)]
    [InlineData(false, 60 * 60, 0)]       // the rest ends later than exactly an hour
    [InlineData(false, 60 * 60 + 1, 3)]
    [InlineData(true, 60 * 60 + 1, 3)]
    public void ARestingOfferRefillsOnlyAfterItsRestEvenAcrossARestart(bool popup, int secondsLater, int count)
    {
        var offer = Of(popup);
        Controller.Init();
        for (int i = 0; i < 3; i++)
            offer.Show();
        Restart();
        // The rest ends at 11:00:00. At exactly 3600 seconds the offer still rests, and at 3601 it
        // is back to 3.
        m_clock = s_start.AddSeconds(secondsLater);
        Controller.Init();
        Assert.Equal(count, Of(popup).Count());
    }

    [Fact]
    public void OnlyTheShopsOwnOfferTellsTheScreensWhenItEmptiesOrRefills()
    {
        var changes = m_events.Count(Controller.Shop.m_eventChangeShopAdsRewardCount);
        Controller.Shop.CheckAdsRewardTime();
        Controller.Shop.CheckPopupAdsRewardTime();
        // Both offers have just refilled from 0 to 3, but only the shop's own one raises the
        // event.
        Assert.Equal(1, changes());
        Controller.Shop.ShowAdsReward();
        Controller.Shop.ShowAdsReward();
        // Two adverts take the count from 3 to 1, which is neither empty nor a refill, so nothing
        // is raised until the third.
        Assert.Equal(1, changes());
        Controller.Shop.ShowAdsReward();
        Assert.Equal(2, changes());
        for (int i = 0; i < 3; i++)
            Controller.Shop.ShowPopupAdsReward();
        // Two hours later both rests are over. The popup offer is checked first to show that its
        // refill leaves the number of raises at 2.
        m_clock = s_start.AddHours(2);
        Controller.Shop.CheckPopupAdsRewardTime();
        Assert.Equal(2, changes());
        Controller.Shop.CheckAdsRewardTime();
        Assert.Equal(3, changes());
    }
}
