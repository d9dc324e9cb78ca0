/*
 * Tests the reward popup and the gem flight that runs over it. A gem reward moves in two stages:
 * AddPrevGem makes it pending in User.prevGem, and the landings of the flight then move it into
 * User.gem, so many checks compare both numbers. Opened shows a popup and waits for its opening to
 * finish, OpenedGems adds the pending gems beforehand, and RunUntilLanded waits for the flight.
 * What the game reports meanwhile is collected in RecordedAnalytics.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>The reward screen over the lobby in its three forms, its advert for more, and the gem flight.</summary>
public sealed class RewardPopupTests : IDisposable
{
    private readonly LobbyFixture m_f = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the lobby is built before the recorder is
    /// installed, and nothing reported during that start gets into Calls.
    /// </summary>
    private readonly RecordedAnalytics m_analytics = RecordedAnalytics.Install();

    public void Dispose()
    {
        // The recorder hangs on a static manager, so it is taken out here; otherwise later tests
        // could go on reporting to it.
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        m_f.Dispose();
    }

    private static UIManager M => UIManager.Instance;
    private static SaveUserData User => Data.User.userData.saveData;

    private UIPopupRewardEffect Opened(Action<UIPopupRewardEffect> setData)
    {
        var popup = UIPopupRewardEffect.Open();
        Assert.NotNull(popup);
        // The data goes in before this helper runs a frame, so the popup does not animate without
        // its content.
        setData(popup!);
        Assert.True(m_f.T.Run.RunUntil(() => popup!.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 120));
        return popup!;
    }

    /// <summary>A gem reward as its feature hands it over: already pending when the screen opens.</summary>
    private UIPopupRewardEffect OpenedGems(int count, int multiple, string key = "test", Action? onOK = null)
    {
        // The flight commits no more than what is pending, so the gems have to be added before the
        // popup opens.
        Controller.User.AddPrevGem(count);
        return Opened(p => p.SetData(REWARD_TYPE.GEM, count, key, true, 0, multiple, onOK));
    }

    /// <summary>
    /// The end of the flight is read from its popup being gone. With no flight open this passes at
    /// once, so call it only after one has started.
    /// </summary>
    private void RunUntilLanded() =>
        Assert.True(m_f.T.Run.RunUntil(() => M.GetOpenPopup<UIPopupGemEffect>() == null, 600), "the gem flight never ended");

    private static ItemData Item(ITEM_TYPE type) => Data.Item.GetItemData(type)!;

    /// <summary>
    /// The rows cover both sides of the limit: 0 and 1 bring no offer, 2 and 3 do. A ball gets none
    /// even at 3.
    /// </summary>
    [Theory]
    [InlineData(REWARD_TYPE.GEM, 0, false)]
    [InlineData(REWARD_TYPE.GEM, 1, false)]
    [InlineData(REWARD_TYPE.GEM, 2, true)]
    [InlineData(REWARD_TYPE.GEM, 3, true)]
    [InlineData(REWARD_TYPE.ITEM, 1, false)]
    [InlineData(REWARD_TYPE.ITEM, 2, true)]
    [InlineData(REWARD_TYPE.BALL, 3, false)]
    public void TheAdvertIsOfferedOnlyForAMultipleAboveOne(REWARD_TYPE type, int multiple, bool offered)
    {
        if (type == REWARD_TYPE.GEM)
            Controller.User.AddPrevGem(10);
        var popup = Opened(p => p.SetData(type, 10, "test", false, (int)ITEM_TYPE.ADD_BALL, multiple, null));
        if (type == REWARD_TYPE.GEM)
        {
            // the gem form's buttons wait for the gems to land
            Assert.False(popup.m_btnReceive.GameObject.ActiveSelf || popup.m_btnAds.GameObject.ActiveSelf);
            RunUntilLanded();
            // After the landing the receive button waits out its delay and then fades in. The
            // extra 0.1 seconds absorbs frame rounding, so its alpha can be compared with exactly
            // 1.
            m_f.T.Run.RunSeconds(UIPopupRewardEffect.ReceiveDelaySeconds + UIPopupRewardEffect.ButtonFadeSeconds + 0.1f);
        }
        Assert.Equal(offered, popup.m_btnAds.GameObject.ActiveSelf);
        Assert.True(popup.m_btnReceive.GameObject.ActiveSelf);
        Assert.Equal(1f, popup.m_groupReceive.Alpha);
        if (offered)
            Assert.Equal($"{TranslateManager.Instance.GetTranslateText("Normal73")} x{multiple}", popup.m_textAds.Text);
    }

    /// <summary>
    /// Each row holds key, count, multiple and the expected calls in order. An advert is reported
    /// under a key that carries its own amount, so 15 gems under playtime_15 become 30 under
    /// playtime_30. The stage reward expects no advert call at all.
    /// </summary>
    public static TheoryData<string, int, int, string[]> AdvertRewards => new()
    {
        // the daily bonus with its advert: 30 at once, 60 more, 90 in all
        { "dailybonus", 30, 2, ["GetGem dailybonus 30", "ShowRewardAds dailyBonus_60 60"] },
        { "playtime_15", 15, 2, ["GetGem playtime_15 15", "ShowRewardAds playtime_30 30"] },
        { "stagereward_5", 20, 3, ["GetGem stagereward_5 20"] },
    };

    [Theory]
    [MemberData(nameof(AdvertRewards))]
    public void TheAdvertAddsTheRewardTimesTheMultipleAndReportsItUnderItsKey(string key, int count, int multiple, string[] reported)
    {
        // Adverts finish at once with this installed, so the reward is already pending one frame
        // after the press.
        Services.InstantAds.Install();
        User.gem = 5;
        var popup = OpenedGems(count, multiple, key);
        RunUntilLanded();
        // The advert button fades in after the landing, so the press waits until it is fully
        // visible.
        Assert.True(m_f.T.Run.RunUntil(() => popup.m_groupAds.Alpha >= 1f, 60));
        Assert.Equal((5 + count, 0), (User.gem, User.prevGem));
        // Emptied so that the rewardPopup sound found below must come from the advert's reward and
        // not from the opening.
        m_f.Sounds.Clear();
        popup.m_btnAds.Press();
        m_f.T.Run.RunFrame();
        Assert.Equal(count * multiple, User.prevGem);
        Assert.False(popup.m_btnAds.GameObject.ActiveSelf || popup.m_btnReceive.GameObject.ActiveSelf);
        Assert.Contains(SoundManager.SOUND_EFFECT_TYPE.rewardPopup, m_f.Sounds);
        RunUntilLanded();
        m_f.T.Run.RunFrames(2);
        // For the daily bonus this is 5 + 30 * (1 + 2) = 95: the first 30 gems, then 60 from the
        // advert.
        Assert.Equal((5 + count * (1 + multiple), 0), (User.gem, User.prevGem));
        Assert.Equal(reported, m_analytics.Calls);
        // the offer is spent: only the receive button comes back, and at once
        Assert.False(popup.m_btnAds.GameObject.ActiveSelf);
        Assert.True(popup.m_btnReceive.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnItemAdvertAddsTheItemsDirectly()
    {
        Services.InstantAds.Install();
        var item = Item(ITEM_TYPE.REDUCE_HP);
        item.saveData.count = 1;
        item.saveData.prevAddCount = 2;
        var popup = Opened(p => p.SetData(ITEM_TYPE.REDUCE_HP, 2, 2, null));
        // the pending items are committed once the screen has opened
        Assert.Equal((3, 0), (item.saveData.count, item.saveData.prevAddCount));
        popup.m_btnAds.Press();
        m_f.T.Run.RunFrame();
        // The advert adds 2 * 2 = 4 to the three items, straight into count with no pending stage
        // and no flight.
        Assert.Equal(7, item.saveData.count);
        Assert.False(popup.m_btnAds.GameObject.ActiveSelf);
        Assert.True(popup.m_btnReceive.GameObject.ActiveSelf);
    }

    [Fact]
    public void EachLandingGemMovesItsShareAndTheLastCommitsTheRemainder()
    {
        User.gem = 100;
        Controller.User.AddPrevGem(25);
        var seen = new List<int>();
        void Record() => seen.Add(User.gem);
        // Records the total at every change, so the list shows each landing and not just the final
        // sum.
        Controller.User.m_eventChangeGem.Add(Record);
        try
        {
            int completed = 0;
            UIPopupGemEffect.Open(25, () => completed++);
            RunUntilLanded();
            Assert.Equal(1, completed);
        }
        finally
        {
            // The event belongs to a static controller, so the handler is removed even when a
            // check fails. Otherwise later tests would go on calling it.
            Controller.User.m_eventChangeGem.Remove(Record);
        }
        // ten pictures of two gems each, then the five left over
        Assert.Equal(new[] { 102, 104, 106, 108, 110, 112, 114, 116, 118, 120, 125 }, seen);
        Assert.Equal(0, User.prevGem);
    }

    [Theory]
    [InlineData("overlap")]
    [InlineData("closed early")]
    [InlineData("more than pending")]
    public void TheFlightCommitsExactlyThePendingGemsOnce(string how)
    {
        User.gem = 0;
        Controller.User.AddPrevGem(50);
        int completed = 0;
        // Asking for 500 when 50 are pending makes one gem's share 50, so the first landing can
        // use up everything.
        UIPopupGemEffect.Open(how == "more than pending" ? 500 : 50, () => completed++);
        var flight = M.GetOpenPopup<UIPopupGemEffect>()!;
        m_f.T.Run.RunSeconds(0.8f);
        // some gems have landed, and never more than was pending
        Assert.InRange(User.gem, 1, how == "more than pending" ? 50 : 49);
        int expected = 50;
        if (how == "overlap")
        {
            Controller.User.AddPrevGem(30);
            // This callback adds 10 and the first adds 1, so a total of 11 proves that each ran
            // exactly once.
            UIPopupGemEffect.Open(30, () => completed += 10);
            expected = 80;
        }
        else if (how == "closed early")
            M.ClosePopup(flight);
        RunUntilLanded();
        // An extra second would bring out a late commit or a repeated callback.
        m_f.T.Run.RunSeconds(1f);
        Assert.Equal((expected, 0), (User.gem, User.prevGem));
        Assert.Equal(how == "overlap" ? 11 : 1, completed);
    }

    [Fact]
    public void TheGemsFlyIntoTheRewardScreensCounter()
    {
        var popup = OpenedGems(40, 0);
        var flight = M.GetOpenPopup<UIPopupGemEffect>()!;
        // Stops just short of the first landing, while the gem is still in flight but has to be
        // near its target.
        m_f.T.Run.RunSeconds(UIPopupGemEffect.FlightSeconds - 0.02f);
        var first = flight.m_arrayGems[0].Transform.LocalPosition;
        // The counter belongs to the reward popup and the gems to the flight's, so the icon's
        // position is converted into the flight's space before the two are compared.
        var icon = CanvasSpace.PointIn(flight.Transform, popup.m_uiGem!.GetGemIconTrans);
        // the counter sits above the panel, so the gem is high up and closing in on it
        Assert.True(icon.Y > UIPopupRewardEffect.PanelSize.Y / 2f);
        Assert.True(System.Numerics.Vector3.Distance(first, icon) < 60f, $"{first} far from {icon}");
        RunUntilLanded();
        Assert.Equal(flight.m_objParticle.Transform.LocalPosition, icon);
        Assert.Contains(SoundManager.SOUND_EFFECT_TYPE.gemstoneLanding, m_f.Sounds);
    }

    [Theory]
    [InlineData(REWARD_TYPE.GEM, UIPopupRewardEffect.GemScale, "")]
    [InlineData(REWARD_TYPE.ITEM, UIPopupRewardEffect.ItemScale, "Normal77")]
    [InlineData(REWARD_TYPE.BALL, UIPopupRewardEffect.BallScale, "Normal159")]
    public void EachFormShowsItsPictureAndTexts(REWARD_TYPE type, float scale, string explainKey)
    {
        m_f.Sounds.Clear();
        var popup = Opened(p => p.SetData(type, 12, "test", false, (int)ITEM_TYPE.ADD_BALL, 0, null));
        var t = TranslateManager.Instance;
        // Single throws unless exactly one of the three pictures is active, so a leftover picture
        // from another form fails here.
        var shown = new[] { popup.m_objItem, popup.m_objGem, popup.m_objBall }.Single(o => o.ActiveSelf);
        Assert.Same(type switch { REWARD_TYPE.ITEM => popup.m_objItem, REWARD_TYPE.GEM => popup.m_objGem, _ => popup.m_objBall }, shown);
        Assert.Equal(scale, shown.Transform.LocalScale.X);
        Assert.Equal(t.GetTranslateText("Normal25"), popup.m_textTitle.Text);
        Assert.Equal(t.GetTranslateText("Normal09"), popup.m_textReceive.Text);
        string explain = explainKey.Length == 0 ? "" : string.Format(t.GetTranslateText(explainKey), 12);
        Assert.Equal(explain, popup.m_textExplain.Text);
        Assert.Equal(type != REWARD_TYPE.BALL, popup.m_textCount.GameObject.ActiveSelf);
        Assert.Equal(SoundManager.SOUND_EFFECT_TYPE.rewardPopup, m_f.Sounds[0]);
        Assert.NotNull(popup.m_uiGem);
        Assert.True(popup.m_uiGem!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReceiveOrTheBackKeyRunsTheCallbackOnceAndCloses(bool backKey)
    {
        int received = 0;
        var popup = OpenedGems(10, 0, onOK: () => received++);
        RunUntilLanded();
        // The second round arrives while the popup is closing, and must not run the callback
        // again.
        for (int i = 0; i < 2; i++)
        {
            if (backKey)
                M.AndroidBackKey();
            else
                popup.m_btnReceive.Press();
        }
        Assert.True(m_f.T.Run.RunUntil(() => !popup.GameObject.ActiveSelf, 60));
        Assert.Equal(1, received);
    }

    [Fact]
    public void TheShopsGemsGoThroughTheRewardScreenWithoutAnOffer()
    {
        User.gem = 0;
        // ShowGems only displays the reward; the caller makes the gems pending. If both added
        // them, the total below would be twice adsGemCount.
        Controller.User.AddPrevGem(ConstData.adsGemCount);
        int closed = 0;
        RewardScreen.ShowGems(ConstData.adsGemCount, () => closed++);
        var popup = M.GetOpenPopup<UIPopupRewardEffect>()!;
        Assert.Equal((REWARD_TYPE.GEM, 0), (popup.m_type, popup.m_multiple));
        Assert.True(m_f.T.Run.RunUntil(() => popup.m_btnReceive.GameObject.ActiveSelf, 300));
        Assert.Equal(ConstData.adsGemCount, User.gem);
        popup.m_btnReceive.Press();
        // No frame runs between the press and this check, so the callback has to come from the
        // press itself and not from the end of the closing animation.
        Assert.Equal(1, closed);
        Assert.Empty(m_analytics.Calls);
    }
}
