/*
 * Drives the shop popups that can be reached from a running level through button presses, then
 * reads back the popup, the saved counts and the gems. LevelScreenFixture supplies a level held at
 * READY, and OpenItemShop brings up the item shop by using an item that has run out. The advert
 * tests first swap in ScriptedAds, so the test itself decides when an advert opens, pays and
 * closes. Counting and flying effects advance only as the fixture's runner steps frames.
 */
using Bouncefall.Engine;
using Xunit;
using SHOP_TYPE = Bouncefall.UIPopupShop.SHOP_TYPE;

namespace Bouncefall.Tests.Screens;

/// <summary>The shops opened from a level: each button's page, and the item shop with its advert item.</summary>
public sealed class ItemShopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so each row plays its own
    /// level.
    /// </summary>
    private readonly LevelScreenFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    private static UIManager M => UIManager.Instance;

    /// <summary>Adverts that report when the test says, as a network may: the reward while the advert still shows.</summary>
    private sealed class ScriptedAds : IAdsManager
    {
        /// <summary>
        /// These stay null until Init runs, so InstallAds calls Init before it returns the object.
        /// </summary>
        public Action Open = null!, Close = null!, Complete = null!;
        /// <summary>
        /// Showing an advert only raises this count; no callback fires until the test invokes it.
        /// </summary>
        public int Shown;
        public void Init(Action open, Action close, Action complete) => (Open, Close, Complete) = (open, close, complete);
        public void ShowReward(REWARD_AD_TYPE type) => Shown++;
        public void AddChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) { }
        public void RemoveChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) { }
        /// <summary>
        /// The state is constant, which is why the two listener methods above can drop their
        /// arguments.
        /// </summary>
        public REWARD_AD_STATE GetRewardState(REWARD_AD_TYPE type) => REWARD_AD_STATE.LOAD_SUCCESS;
    }

    private static ScriptedAds InstallAds()
    {
        var ads = new ScriptedAds();
        AdManager.Instance.m_adsManager = ads;
        ads.Init(AdManager.Instance.CallbackRewardOpen, AdManager.Instance.CallbackRewardClose, AdManager.Instance.CallbackRewardComplete);
        return ads;
    }

    private UIPopupItemShop OpenItemShop(ITEM_TYPE type)
    {
        var item = Data.Item.GetItemData(type)!;
        // With a count of zero and no free item, UseItem has nothing to spend and leads to the
        // shop.
        item.saveData.count = 0;
        Data.Ingame.freeItemInfo = null;
        m_f.Game.UseItem(item);
        var shop = M.GetOpenPopup<UIPopupItemShop>();
        Assert.NotNull(shop);
        Assert.Equal(type, shop.m_type);
        return m_f.Opened(shop);
    }

    public static TheoryData<string, SHOP_TYPE> LevelOpeners => new()
    {
        { "ball shop", SHOP_TYPE.BALL },
        { "restore", SHOP_TYPE.GEM },
        { "continue", SHOP_TYPE.GEM },
        { "item shop item", SHOP_TYPE.GEM },
        { "item shop package", SHOP_TYPE.GEM },
    };

    [Theory]
    [MemberData(nameof(LevelOpeners))]
    public void EachLevelButtonOpensTheShopOnItsPage(string opener, SHOP_TYPE page)
    {
        // With no gems the paid openers cannot be afforded, so they end on the gem page.
        Data.User.userData.saveData.gem = 0;
        switch (opener)
        {
            case "ball shop":
                m_f.Top.m_btnBallShop.Press();
                break;
            case "restore":
                m_f.Bottom.m_btnRestoreStage.Press();
                break;
            case "continue":
                m_f.Opened(M.OpenPopup<UIPopupContinue>(0.9f, true, true)).m_btnGem.Press();
                break;
            case "item shop item":
                OpenItemShop(ITEM_TYPE.REDUCE_HP).m_listItems[0].m_btnClick.Press();
                break;
            // Takes "item shop package", and also any key without a case of its own, such as a
            // misspelled one.
            default:
                OpenItemShop(ITEM_TYPE.ADD_BALL).m_btnPackage.Press();
                break;
        }
        var shop = M.GetOpenPopup<UIPopupShop>();
        Assert.NotNull(shop);
        Assert.Equal(page, shop.m_type);
        // The level must stand still while the shop covers it.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void ABoughtItemCountsUpAStepAtATime()
    {
        Data.User.userData.saveData.gem = 2000;
        var shop = OpenItemShop(ITEM_TYPE.REDUCE_HP);
        var row = shop.m_listItems[0];
        shop.m_btnPackage.Press();
        // The saved count jumps to 10 at once for 1000 gems; only the label takes its time.
        Assert.Equal(10, Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!.saveData.count);
        Assert.Equal(1000, Data.User.userData.saveData.gem);
        // Stopping mid-step keeps the check clear of a step boundary. After two whole steps the
        // label reads x3, one ahead of the steps elapsed.
        m_f.Run.RunSeconds(UIItemShopItem.CountUpStep * 2.5f);
        Assert.Equal("x3", row.m_textCount.Text);
        // This makes 12.5 steps in total, so it also shows that the label stops at 10.
        m_f.Run.RunSeconds(UIItemShopItem.CountUpStep * 10f);
        Assert.Equal("x10", row.m_textCount.Text);
    }

    [Fact]
    public void TheAdvertRowDoesNothingDuringItsWait()
    {
        var ads = InstallAds();
        Data.User.userData.saveLocalData.ingameItemShopAdsTime = Controller.User.Now().AddMinutes(5);
        var shop = OpenItemShop(ITEM_TYPE.REDUCE_HP);
        var row = shop.m_adsItem!;
        Assert.True(row.m_objWait.ActiveSelf);
        Assert.Equal("AdsButtonIdleAnimation", row.m_animAds.CurrentState);
        var sounds = SoundManager.Instance.RequestedEffects;
        // Drops the sounds of opening the shop, so that whatever is left comes from the press.
        sounds.Clear();
        row.m_btnClick.Press();
        m_f.Run.RunFrames(2);
        Assert.Equal(0, ads.Shown);
        Assert.Empty(sounds);
        Assert.Equal(0, Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!.saveData.count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAdvertItemArrivesOnlyOnceTheAdvertHasPaidAndClosed(bool rewardFirst)
    {
        var ads = InstallAds();
        // The default date lies far in the past, so no wait is running.
        Data.User.userData.saveLocalData.ingameItemShopAdsTime = default;
        var shop = OpenItemShop(ITEM_TYPE.ADD_BALL);
        var item = Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!;
        Assert.Equal("AdsButtonAnimation", shop.m_adsItem!.m_animAds.CurrentState);
        shop.m_adsItem.m_btnClick.Press();
        Assert.Equal(1, ads.Shown);
        ads.Open();
        (rewardFirst ? ads.Complete : ads.Close)();
        // One callback alone must not pay, however long the game runs on; the rows try both
        // orders.
        m_f.Run.RunSeconds(1f);
        Assert.Equal(0, item.saveData.count);
        (rewardFirst ? ads.Close : ads.Complete)();
        m_f.Run.RunSeconds(UIPopupItemShop.FlySeconds + 0.2f);
        Assert.Equal(1, item.saveData.count);
        // The press starts a new wait. The nine-minute bound leaves slack for clock time that
        // passes during the test.
        Assert.True(Data.User.userData.saveLocalData.ingameItemShopAdsTime > Controller.User.Now().AddMinutes(9));
        Assert.True(shop.m_adsItem.m_objWait.ActiveSelf);
    }
}
