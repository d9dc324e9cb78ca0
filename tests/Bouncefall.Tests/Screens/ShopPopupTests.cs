/*
 * Drives the shop popup over a running lobby by pressing its buttons, then reads back gems, ball
 * states, sounds and the time scale. A test first sets the saved data, then opens a page through
 * OpenShop, which waits out the opening animation, and then presses and checks. Closing takes
 * frames too, so RunUntilClosed steps the game before the outcome of a close is read. Data and
 * managers are reached through statics shared by the whole process, which is why the fixture is
 * disposed after each test.
 */
using Bouncefall.Engine;
using Xunit;
using SHOP_TYPE = Bouncefall.UIPopupShop.SHOP_TYPE;

namespace Bouncefall.Tests.Screens;

/// <summary>The shop over the lobby: its pages, the ball purchase, and the offer that follows the gem page.</summary>
public sealed class ShopPopupTests : IDisposable
{
    private readonly LobbyFixture m_f = new();

    /// <summary>
    /// The shop holds the global time scale at 0 while open, and some tests end with it still open,
    /// so the scale goes back to 1 before the fixture is torn down.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        m_f.Dispose();
    }

    private static UIManager M => UIManager.Instance;
    /// <summary>
    /// Returns a reference, so assigning to it writes the saved gem count itself.
    /// </summary>
    private static ref int Gem => ref Data.User.userData.saveData.gem;

    /// <summary>
    /// A popup accepts its test only after OPEN_COMPLETE; the wait gives up after 120 steps and the
    /// assertion fails.
    /// </summary>
    private T Opened<T>(T? popup) where T : PopupBaseAnimation
    {
        Assert.NotNull(popup);
        Assert.True(m_f.T.Run.RunUntil(() => popup!.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 120));
        return popup!;
    }

    private void RunUntilClosed(PopupBase popup) =>
        Assert.True(m_f.T.Run.RunUntil(() => !popup.GameObject.ActiveSelf, 120), popup.GameObject.Name + " stayed open");

    private UIPopupShop OpenShop(SHOP_TYPE type) => Opened(UIPopupShop.Open(type));

    /// <summary>
    /// Looks up by the ball's index, not by its place in the array. With no match the null passes
    /// through and fails where the entry is used.
    /// </summary>
    private static UIShopBall Entry(UIPopupShop shop, int index) => Array.Find(shop.m_arrayShopBalls, b => b.m_ballData?.index == index)!;

    /// <summary>
    /// Both conditions are needed for the offer: GEM with 3 left brings it up, while BALL with 3
    /// and GEM with 0 close straight back to the lobby with time running at 1.
    /// </summary>
    [Theory]
    [InlineData(SHOP_TYPE.GEM, 3, true)]
    [InlineData(SHOP_TYPE.BALL, 3, false)]
    [InlineData(SHOP_TYPE.GEM, 0, false)]
    public void TheGemPageHandsItsStoppedTimeToTheOfferWhileOffersRemain(SHOP_TYPE page, int offers, bool offered)
    {
        Data.User.shopPopupAdsRewardCount = offers;
        // a used-up offer is resting, so closing cannot refill it
        Data.User.userData.saveLocalData.shopPopupAdsRewardTime = Controller.User.Now().AddHours(1);
        var shop = OpenShop(page);
        Assert.Equal(0f, Time.TimeScale);
        // Emptied after the shop's own opening, so a popup_open found below must come from the
        // offer.
        m_f.Sounds.Clear();
        shop.m_btnClose.Press();
        RunUntilClosed(shop);
        Assert.Equal(SHOP_TYPE.NONE, shop.m_type);
        var offer = M.GetOpenPopup<UIPopupRewardAdsGem>();
        Assert.Equal(offered, offer != null);
        Assert.Equal(offered, m_f.Sounds.Contains(SoundManager.SOUND_EFFECT_TYPE.popup_open));
        // The scale goes from the shop to the offer without returning to 1 in between; with no
        // offer, closing the shop releases it.
        Assert.Equal(offered ? 0f : 1f, Time.TimeScale);
        if (offer == null)
            return;
        Opened(offer);
        // Two more seconds show that nothing restarts time late while the offer stays open.
        m_f.T.Run.RunSeconds(2f);
        Assert.Equal(0f, Time.TimeScale);
        offer.m_btnClose.Press();
        RunUntilClosed(offer);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheOffersAdvertPaysFiftyGemsShowsThemAndClosesWithTheRewardScreen()
    {
        // With this service in place the reward arrives within the two frames run after the press.
        Services.InstantAds.Install();
        Data.User.shopPopupAdsRewardCount = 3;
        Gem = 10;
        var offer = Opened(M.OpenPopup<UIPopupRewardAdsGem>(0.9f, true, true));
        offer.m_btnAds.Press();
        m_f.T.Run.RunFrames(2);
        Assert.Equal(2, Data.User.shopPopupAdsRewardCount);
        var reward = Opened(M.GetOpenPopup<UIPopupRewardEffect>());
        Assert.Equal((REWARD_TYPE.GEM, 50, 0), (reward.m_type, reward.m_rewardCount, reward.m_multiple));
        Assert.True(m_f.T.Run.RunUntil(() => reward.m_btnReceive.GameObject.ActiveSelf, 240));
        // The 50 gems have left prevGem and joined the 10 already held by the time the receive
        // button appears, so the count is 60 before it is pressed.
        Assert.Equal((60, 0), (Gem, Data.User.userData.saveData.prevGem));
        Assert.True(offer.GameObject.ActiveSelf);
        reward.m_btnReceive.Press();
        RunUntilClosed(reward);
        RunUntilClosed(offer);
    }

    [Fact]
    public void TheGemPageShowsTheAdvertWhileItHasUsesThenTheRefillTimeCountingDown()
    {
        Services.InstantAds.Install();
        // One use left, so a single watch exhausts it and swaps the button for the waiting time.
        Data.User.shopAdsRewardCount = 1;
        var shop = OpenShop(SHOP_TYPE.GEM);
        var page = shop.m_shopGem;
        Assert.True(page.m_btnAds.GameObject.ActiveSelf);
        page.m_btnAds.Press();
        m_f.T.Run.RunFrames(2);
        // The payment may still sit in prevGem, waiting for the reward screen to add it, so the
        // sum is compared. This relies on both starting at 0.
        Assert.Equal(50, Gem + Data.User.userData.saveData.prevGem);
        Assert.False(page.m_btnAds.GameObject.ActiveSelf);
        Assert.True(page.m_objWaitTime.ActiveSelf);
        // an hour from the last advert, less the moments the test took
        Assert.Matches("^(60:00|59:5[0-9])$", page.m_textWaitTime.Text);
    }

    [Fact]
    public void TooFewGemsForABallSwitchToTheGemPageAndTakeNothing()
    {
        // One short of the price of ball 1, which is 300: the purchase test below goes from 1000
        // to 700.
        Gem = 299;
        var shop = OpenShop(SHOP_TYPE.BALL);
        var ball = Data.Ball.GetBallData(1)!;
        // OPEN is a ball that can be bought but is not owned yet; buying turns it to GET.
        Assert.Equal(BALL_STATE.OPEN, ball.saveData.state);
        Entry(shop, 1).m_btnClick.Press();
        Assert.Equal(SHOP_TYPE.GEM, shop.m_type);
        Assert.True(shop.m_arrayShopItems[0].ActiveSelf);
        Assert.False(shop.m_arrayShopItems[1].ActiveSelf);
        // The price is checked before the question is asked, so no yes/no popup appears on the way
        // to the gem page.
        Assert.Null(M.GetOpenPopup<UIPopupNotice>());
        Assert.Equal(299, Gem);
        Assert.Equal(BALL_STATE.OPEN, ball.saveData.state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABallIsBoughtOnlyOnYesThenSelectedAndAnnounced(bool yes)
    {
        Gem = 1000;
        var shop = OpenShop(SHOP_TYPE.BALL);
        Entry(shop, 1).m_btnClick.Press();
        var question = Opened(M.GetOpenPopup<UIPopupNotice>());
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Normal57"), question.m_textTitle.Text);
        // Drops the sounds made while the question opened, so rewardPopup can be credited to the
        // answer.
        m_f.Sounds.Clear();
        (yes ? question.m_btnYes : question.m_btnNo).Press();
        RunUntilClosed(question);
        var ball = Data.Ball.GetBallData(1)!;
        Assert.Equal(yes ? 700 : 1000, Gem);
        Assert.Equal(yes ? BALL_STATE.GET : BALL_STATE.OPEN, ball.saveData.state);
        // A bought ball is also selected at once, without a second touch on its entry.
        Assert.Equal(yes, ball.saveData.isSelect);
        Assert.Equal(yes, m_f.Sounds.Contains(SoundManager.SOUND_EFFECT_TYPE.rewardPopup));
        var announced = M.GetOpenPopup<UIPopupGetBall>();
        Assert.Equal(yes, announced != null);
        if (announced == null)
            return;
        Assert.Equal(1, announced.m_ballIndex);
        // The entries behind the announcement are already redrawn: the select mark has moved from
        // ball 0 to ball 1.
        Assert.True(Entry(shop, 1).m_objSelect.ActiveSelf);
        Assert.False(Entry(shop, 0).m_objSelect.ActiveSelf);
        Opened(announced).m_btnReceive.Press();
        RunUntilClosed(announced);
    }

    [Fact]
    public void TouchingAnOwnedBallSelectsItAndClearsTheNewMarks()
    {
        var owned = Data.Ball.GetBallData(1)!;
        // Set before the shop opens, so the entry is built as an owned ball.
        owned.saveData.state = BALL_STATE.GET;
        var shop = OpenShop(SHOP_TYPE.BALL);
        Assert.True(Entry(shop, 2).m_objNew.ActiveSelf);
        Assert.True(Entry(shop, 1).m_objGet.ActiveSelf);
        Entry(shop, 1).m_btnClick.Press();
        Assert.True(owned.saveData.isSelect);
        // Selection is exclusive: choosing ball 1 drops ball 0 back to the plain owned mark
        // checked below.
        Assert.False(Data.Ball.GetBallData(0)!.saveData.isSelect);
        Assert.False(Data.Ball.isNewOpenBall);
        Assert.False(Entry(shop, 2).m_objNew.ActiveSelf);
        Assert.True(Entry(shop, 1).m_objSelect.ActiveSelf);
        Assert.True(Entry(shop, 0).m_objGet.ActiveSelf);

        // a locked ball answers nothing
        var locked = Array.Find(Data.Ball.ballDatas, b => b.saveData.state == BALL_STATE.CLOSE)!;
        Entry(shop, locked.index).m_btnClick.Press();
        Assert.True(owned.saveData.isSelect);
        Assert.Null(M.GetOpenPopup<UIPopupNotice>());
    }

    [Fact]
    public void LeavingTheBallPageClearsTheNewMarks()
    {
        var shop = OpenShop(SHOP_TYPE.BALL);
        // Proves that opening the page leaves the marks alone, so the clearing seen below comes
        // from the tab press.
        Assert.True(Data.Ball.isNewOpenBall);
        shop.m_arrayTapButton[0].m_btnClick.Press();
        Assert.Equal(SHOP_TYPE.GEM, shop.m_type);
        Assert.False(Data.Ball.isNewOpenBall);
        Assert.DoesNotContain(Data.Ball.ballDatas, b => b.isNewOpenBall);
    }

    public static TheoryData<string> LobbyOpeners => new() { "bar", "gem" };

    [Theory]
    [MemberData(nameof(LobbyOpeners))]
    public void TheLobbysShopButtonsOpenTheGemPage(string opener)
    {
        // Any value but "bar" falls through to the gem counter's button, so a new opener needs its
        // own case here.
        var button = opener == "bar" ? LobbyFixture.Find<UILobbyButtonBar>().m_btnShop : LobbyFixture.Find<UIGem>().m_btnShop;
        button.Press();
        var shop = M.GetOpenPopup<UIPopupShop>();
        Assert.NotNull(shop);
        Assert.Equal(SHOP_TYPE.GEM, shop.m_type);
        Assert.True(shop.m_arrayTapButton[0].m_isEnable);
        Assert.Equal(0f, Time.TimeScale);
    }
}
