/*
 * Drives the daily popups as a player would, pressing buttons over a running lobby and checking
 * both the shared game data and what the popup shows. Most tests first set the rows or save
 * fields, then call Opened, which waits for the opening animation, since a popup reads its data as
 * it opens. After a press the RunUntil helpers step the game until a popup has opened or closed or
 * a gem flight has landed. Gems follow one path throughout: a claim makes them pending in prevGem,
 * and the landing moves them to gem.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>The daily bonus, the daily gifts, the play-time rewards and the free-gem hub over the lobby.</summary>
public sealed class DailyPopupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the lobby is up before the recording analytics
    /// are installed.
    /// </summary>
    private readonly LobbyFixture m_f = new();
    private readonly RecordedAnalytics m_analytics = RecordedAnalytics.Install();

    public void Dispose()
    {
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        m_f.Dispose();
    }

    private static UIManager M => UIManager.Instance;
    /// <summary>
    /// The save is looked up at each use and not kept in a field, so the tests see the current
    /// object even after a load.
    /// </summary>
    private static SaveUserData User => Data.User.userData.saveData;
    private static SaveDailyBonus Bonus => Data.DailyBonus.dailyBonusData.saveData;
    private static int FreeClaimed
    {
        get => Data.DailyFree.dailyFreeData.saveData.rewardCount;
        set => Data.DailyFree.dailyFreeData.saveData.rewardCount = value;
    }

    /// <summary>
    /// Opens a popup and returns it once its animation is complete, ready for a press. A popup that
    /// cannot be opened fails here and not later in the test.
    /// </summary>
    private T Opened<T>() where T : PopupBaseAnimation
    {
        var popup = M.OpenPopup<T>(0.9f, true, true);
        Assert.NotNull(popup);
        Settle(popup!);
        return popup!;
    }

    /// <summary>
    /// Steps the game until the popup is fully open. The limit turns an animation that hangs into a
    /// failure that names the popup.
    /// </summary>
    private void Settle(PopupBaseAnimation popup) =>
        Assert.True(m_f.T.Run.RunUntil(() => popup.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 120), popup.GetType().Name + " did not open");

    /// <summary>
    /// The flight has its own popup, so the flight is over when that popup is no longer open.
    /// Wallet totals are checked after this, because the gems stay pending until they land.
    /// </summary>
    private void RunUntilLanded() =>
        Assert.True(m_f.T.Run.RunUntil(() => M.GetOpenPopup<UIPopupGemEffect>() == null, 600), "the gem flight never ended");

    /// <summary>
    /// Closed means that the popup's object is inactive; the object itself remains and can be
    /// opened again.
    /// </summary>
    private void RunUntilClosed(PopupBase popup) =>
        Assert.True(m_f.T.Run.RunUntil(() => !popup.GameObject.ActiveSelf, 60), popup.GetType().Name + " did not close");

    /// <summary>
    /// Numbers the days by position from 0, so Calendar(10, 30, 50) with nextReward 1 pays 30.
    /// </summary>
    private static DailyBonusRewardData[] Calendar(params int[] counts) =>
        counts.Select((c, i) => new DailyBonusRewardData { index = i, count = c }).ToArray();

    /// <summary>
    /// The row and its save record carry the same index, and the state lives in the save record,
    /// where a claim changes it.
    /// </summary>
    private static PlayTimeData PlayRow(int index, int minutes, int reward, REWARD_STATE state = REWARD_STATE.WAIT) =>
        new() { index = index, completeTime = minutes, reward = reward, saveData = new SavePlayTime { index = index, state = state } };

    /// <summary>
    /// Lets a test write a row of states as text. Any letter other than R and C means waiting, so
    /// "CRW" is claimed, ready, waiting.
    /// </summary>
    private static REWARD_STATE State(char c) => c switch
    {
        'R' => REWARD_STATE.ENABLE_REWARD,
        'C' => REWARD_STATE.COMPLETE,
        _ => REWARD_STATE.WAIT,
    };

    [Fact]
    public void ADailyBonusOfThirtyWithTheAdvertPaysNinetyInAll()
    {
        Services.InstantAds.Install();
        Data.DailyBonus.dailyBonusRewardDatas = Calendar(10, 30, 50);
        (Bonus.enableReward, Bonus.nextReward) = (true, 1);
        (User.gem, User.prevGem) = (5, 0);
        var popup = Opened<UIPopupDailyBonus>();

        popup.m_btnReceive.Press();
        Assert.Equal(30, User.prevGem);
        Assert.Equal((false, 2), (Bonus.enableReward, Bonus.nextReward));
        var reward = M.GetOpenPopup<UIPopupRewardEffect>()!;
        // A multiple of 2 means that the advert pays twice the bonus on top of it: 30 + 2 × 30 =
        // 90.
        Assert.Equal((REWARD_TYPE.GEM, 30, 2, "dailybonus"), (reward.m_type, reward.m_rewardCount, reward.m_multiple, reward.m_analyticsKey));
        RunUntilClosed(popup);

        Settle(reward);
        RunUntilLanded();
        // The advert button fades in after the flight, so the test waits for full alpha before
        // pressing it.
        Assert.True(m_f.T.Run.RunUntil(() => reward.m_groupAds.Alpha >= 1f, 60));
        // The wallet began with 5 gems, and the 30 of the bonus have now moved over from pending.
        Assert.Equal((35, 0), (User.gem, User.prevGem));
        reward.m_btnAds.Press();
        m_f.T.Run.RunFrame();
        Assert.Equal(60, User.prevGem);
        RunUntilLanded();
        m_f.T.Run.RunFrames(2);
        // The advert's 60 come on top of the 35.
        Assert.Equal((95, 0), (User.gem, User.prevGem));
        // the bonus itself is not reported as a gain; only the advert's extra is
        Assert.Equal(["ShowRewardAds dailyBonus_60 60"], m_analytics.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyOnTheDailyBonusReceivesAsTheButtonDoes(bool backKey)
    {
        // The calendar has two days and the second one is due, so the claim also shows nextReward
        // wrapping from 1 back to 0.
        Data.DailyBonus.dailyBonusRewardDatas = Calendar(20, 30);
        (Bonus.enableReward, Bonus.nextReward) = (true, 1);
        User.prevGem = 0;
        var popup = Opened<UIPopupDailyBonus>();
        // Drops the sounds made while opening, so the list below holds only what the presses
        // cause.
        m_f.Sounds.Clear();
        for (int i = 0; i < 2; i++)
        {
            if (backKey)
                M.AndroidBackKey();
            else
                popup.m_btnReceive.Press();
        }
        // the second press finds the bonus taken and the popup closing: nothing more is paid or shown
        Assert.Equal(30, User.prevGem);
        Assert.Equal((false, 0), (Bonus.enableReward, Bonus.nextReward));
        // Two presses leave one button sound and one reward sound: the second press is silent too.
        Assert.Equal([SoundManager.SOUND_EFFECT_TYPE.button, SoundManager.SOUND_EFFECT_TYPE.rewardPopup], m_f.Sounds);
        Assert.Equal(30, M.GetOpenPopup<UIPopupRewardEffect>()!.m_rewardCount);
        RunUntilClosed(popup);
    }

    [Theory]
    [InlineData(0, "T......")]
    [InlineData(3, "xxxT...")]
    [InlineData(6, "xxxxxxT")]
    public void TheCalendarMarksTodayTheDaysTakenAndTheLastDay(int nextReward, string marks)
    {
        (Bonus.enableReward, Bonus.nextReward) = (true, nextReward);
        var popup = Opened<UIPopupDailyBonus>();
        Assert.Equal(Data.DailyBonus.dailyBonusRewardDatas.Length, popup.m_listItems.Count);
        // Turns each day into one letter. With nextReward 3, days 0 to 2 are taken, day 3 is today
        // and the rest are still to come.
        Assert.Equal(marks, string.Concat(popup.m_listItems.Select(i => i.m_isToday ? 'T' : i.m_isTaken ? 'x' : '.')));
        Assert.Equal(popup.m_listItems.Select((_, i) => i == marks.Length - 1), popup.m_listItems.Select(i => i.m_isLast));
        Assert.Equal(marks.Select(c => c == 'T'), popup.m_listItems.Select(i => i.m_objToday.ActiveSelf));
        Assert.Equal(marks.Select(c => c == 'x'), popup.m_listItems.Select(i => i.m_objTaken.ActiveSelf));
        // The last day shows a translated text in place of its number, while the others count from
        // 1.
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Normal200"), popup.m_listItems[^1].m_textDay.Text);
        Assert.Equal("1", popup.m_listItems[0].m_textDay.Text);
        Assert.Equal("x" + Data.DailyBonus.dailyBonusRewardDatas[0].count, popup.m_listItems[0].m_textCount.Text);
    }

    [Theory]
    [InlineData(0, 30, "T..", true)]
    [InlineData(1, 50, "TT.", true)]
    [InlineData(2, 80, "TTT", false)]
    public void TheDailyFreeAdvertClaimsAStepAndTheGiftsRefresh(int claimed, int gems, string taken, bool adsAfter)
    {
        Services.InstantAds.Install();
        FreeClaimed = claimed;
        User.prevGem = 0;
        var popup = Opened<UIPopupDailyFree>();
        // Each claimed step fills a third of the bar, so the bar starts empty, at one third or at
        // two thirds.
        Assert.Equal(UIPopupDailyFree.BarLength * claimed / 3f, popup.m_fill.Size.X, 3);

        popup.m_btnAds.Press();
        m_f.T.Run.RunFrame();
        Assert.Equal((claimed + 1, gems), (FreeClaimed, User.prevGem));
        var reward = M.GetOpenPopup<UIPopupRewardEffect>()!;
        Assert.Equal((gems, 0, $"dailyreward_{gems}"), (reward.m_rewardCount, reward.m_multiple, reward.m_analyticsKey));
        // The advert and the gain are reported separately and in this order, each with the gem
        // amount in its key.
        Assert.Equal([$"ShowRewardAds freereward_{gems} {gems}", $"GetGem dailyreward_{gems} {gems}"], m_analytics.Calls);

        Assert.Equal(taken, string.Concat(popup.m_arrayObjTaken.Select(o => o.ActiveSelf ? 'T' : '.')));
        Assert.Equal(UIPopupDailyFree.BarLength * (claimed + 1) / 3f, popup.m_fill.Size.X, 3);
        // After the third claim the advert button gives way to the finished mark. The popup stays
        // open in all three cases.
        Assert.Equal(adsAfter, popup.m_btnAds.GameObject.ActiveSelf);
        Assert.Equal(!adsAfter, popup.m_objFinish.ActiveSelf);
        Assert.True(popup.GameObject.ActiveSelf);
        // The total is the sum of the three gifts, 30 + 50 + 80, and does not shrink as they are
        // claimed.
        Assert.EndsWith(" x160", popup.m_textTotal.Text);
    }

    [Fact]
    public void GiftsOpenedOnTheWayHomeLeadHomeOnceAndOnlyThatTime()
    {
        int home = 0;
        var popup = UIPopupDailyFree.Open(() => home++)!;
        Settle(popup);
        popup.m_btnClose.Press();
        RunUntilClosed(popup);
        Assert.Equal(1, home);
        // This opening passes no callback, so home stays at 1 only if the popup has let go of the
        // one from the first opening.
        Settle(Opened<UIPopupDailyFree>());
        M.AndroidBackKey();
        RunUntilClosed(popup);
        Assert.Equal(1, home);
    }

    /// <summary>
    /// The last row that is ready or claimed decides the fill, whatever the rows before it are. The
    /// fill ends 2 short of that row's marker, 95 - 2 = 93 and 285 - 2 = 283, except that the last
    /// row fills the whole bar.
    /// </summary>
    public static TheoryData<string, float> BarFills => new()
    {
        // three rows on a 560 bar: a row is 190 wide, its marker at 95, 285 and 475
        { "WWW", 0f },
        { "RWW", 93f },
        { "CWW", 93f },
        { "CRW", 283f },
        { "WRW", 283f },
        { "CCR", 560f },
        { "WWR", 560f },
    };

    [Theory]
    [MemberData(nameof(BarFills))]
    public void ThePlayTimeBarFillsToTheLastRowReadyOrClaimed(string states, float fill)
    {
        Data.PlayTime.playTimeDatas = states.Select((c, i) => PlayRow(i, 5 * (i + 1), 10, State(c))).ToArray();
        var popup = Opened<UIPopupPlayTime>();
        // With all rows waiting the width comes out as 0 - 2 = -2, while the drawn bar is held at
        // 0.
        Assert.Equal(states == "WWW" ? -2f : fill, popup.m_fillWidth, 3);
        Assert.Equal(fill, popup.m_fill.Size.X, 3);
    }

    [Theory]
    [InlineData(1, new[] { 285f })]
    [InlineData(3, new[] { 95f, 285f, 475f })]
    [InlineData(6, new[] { 47.5f, 142.5f, 237.5f, 332.5f, 427.5f, 522.5f })]
    public void ThePlayTimeMarkersSitAtTheMiddleOfTheirShareOfTheBar(int rows, float[] xs)
    {
        Data.PlayTime.playTimeDatas = Enumerable.Range(0, rows).Select(i => PlayRow(i, 5 * (i + 1), 10)).ToArray();
        var popup = Opened<UIPopupPlayTime>();
        // Marker i sits at 570 / rows × (i + 0.5). With six rows a share is 95 wide, so the first
        // marker is at 47.5 and the last at 522.5.
        Assert.Equal(xs, popup.m_listItems.Select(m => m.Transform.LocalPosition.X).ToArray());
        // The markers' parent is moved left by half the bar, so that their positions count from
        // the bar's left end.
        Assert.Equal(-UIPopupPlayTime.BarLength / 2f, popup.m_transMarkers.LocalPosition.X);
    }

    [Theory]
    [InlineData(REWARD_STATE.WAIT)]
    [InlineData(REWARD_STATE.COMPLETE)]
    public void TouchingARowThatIsNotReadyDoesNothing(REWARD_STATE state)
    {
        // The row next to the touched one is ready, so a touch that claimed the wrong row would
        // show up in prevGem.
        Data.PlayTime.playTimeDatas = [PlayRow(0, 5, 10, state), PlayRow(1, 10, 20, REWARD_STATE.ENABLE_REWARD), PlayRow(2, 20, 30)];
        User.prevGem = 0;
        var popup = Opened<UIPopupPlayTime>();
        int raised = 0;
        void Count() => raised++;
        Controller.PlayTime.m_eventChangePlayTime.Add(Count);
        m_f.Sounds.Clear();
        popup.m_listItems[0].m_btnClick.Press();
        Controller.PlayTime.m_eventChangePlayTime.Remove(Count);
        // The row's state, the pending gems and the change event are checked together: an early or
        // repeated touch must leave no trace in any of them.
        Assert.Equal((state, 0, 0), (Data.PlayTime.playTimeDatas[0].saveData.state, User.prevGem, raised));
        Assert.Null(M.GetOpenPopup<UIPopupRewardEffect>());
        Assert.Empty(m_f.Sounds);
        Assert.Equal(POPUP_ANIMATION_STATE.OPEN_COMPLETE, popup.popupState);
    }

    [Fact]
    public void TouchingAReadyRowTakesItsGemsAndThePopupGoesWithTheLastReadyOne()
    {
        Data.PlayTime.playTimeDatas = [PlayRow(0, 5, 10, REWARD_STATE.ENABLE_REWARD), PlayRow(1, 10, 20, REWARD_STATE.ENABLE_REWARD), PlayRow(2, 20, 30)];
        (User.gem, User.prevGem) = (0, 0);
        var popup = Opened<UIPopupPlayTime>();

        // The second row is taken before the first, as ready rows can be claimed in any order.
        popup.m_listItems[1].m_btnClick.Press();
        Assert.Equal((REWARD_STATE.COMPLETE, 20), (Data.PlayTime.playTimeDatas[1].saveData.state, User.prevGem));
        var reward = M.GetOpenPopup<UIPopupRewardEffect>()!;
        Assert.Equal((20, 2, "playtime_20"), (reward.m_rewardCount, reward.m_multiple, reward.m_analyticsKey));
        Assert.Equal(["GetGem playtime_20 20"], m_analytics.Calls);
        // the first row is still ready, so the popup stays beneath the reward screen
        Assert.Equal(POPUP_ANIMATION_STATE.OPEN_COMPLETE, popup.popupState);
        Assert.Equal(PopupLayout.Positive, popup.m_listItems[1].m_imgFace.Color);

        Settle(reward);
        RunUntilLanded();
        // The receive button appears later than the popup itself, so the test waits until it is
        // both active and fully faded in.
        Assert.True(m_f.T.Run.RunUntil(() => reward.m_btnReceive.GameObject.ActiveSelf && reward.m_groupReceive.Alpha >= 1f, 200));
        reward.m_btnReceive.Press();
        RunUntilClosed(reward);
        popup.m_listItems[0].m_btnClick.Press();
        // The 20 gems of the first claim have landed in the wallet, and the 10 of this one are
        // still pending.
        Assert.Equal((20, 10), (User.gem, User.prevGem));
        // The popup closes although the third row is still waiting: what counts is that no row is
        // ready any more.
        RunUntilClosed(popup);
    }

    [Fact]
    public void ThePlayTimeCountdownShowsTheTimeToTheNextRow()
    {
        Data.PlayTime.playTimeDatas = [PlayRow(0, 5, 10, REWARD_STATE.COMPLETE), PlayRow(1, 10, 20), PlayRow(2, 20, 30)];
        // The play time is 310.5 seconds and the next row is due at 600. The 289.5 seconds left
        // are rounded up and shown as 04:50.
        Data.User.playTime = 5 * 60f + 10.5f;
        var popup = Opened<UIPopupPlayTime>();
        Assert.True(popup.m_objNext.ActiveSelf);
        Assert.Equal("04:50", popup.m_textNextTime.Text);
        Controller.PlayTime.AddPlayTime(5 * 60f);
        // At 610.5 seconds the second row is ready and the countdown turns to the third, due at
        // 1200: 589.5 seconds left, shown as 09:50.
        Assert.Equal("09:50", popup.m_textNextTime.Text);
        Assert.Equal(REWARD_STATE.ENABLE_REWARD, Data.PlayTime.playTimeDatas[1].saveData.state);
        Controller.PlayTime.AddPlayTime(10 * 60f);
        // At 1210.5 seconds the last row has been reached, so there is no next time to show.
        Assert.False(popup.m_objNext.ActiveSelf);
        // Rounding up comes before the split into units: 3599.5 becomes 3600 and so gains an hour
        // part, where cutting off would give 59:59.
        Assert.Equal("1:00:00", UIPopupPlayTime.FormatCountdown(3599.5f));
    }

    [Theory]
    [InlineData("free")]
    [InlineData("treasure")]
    [InlineData("wheel")]
    public void TheGemHubsDotsFollowTheAlerts(string feature)
    {
        // The three alerts are switched off first, so that a dot lit during the lobby's start
        // cannot hide the one under test.
        Controller.DailyFree.SetDailyFreeAlert(false);
        Controller.TreasureHouse.SetTreasureAlert(false);
        Controller.LuckyWheel.SetLuckyWheelAlert(false);
        var hub = Opened<UIPopupGetGem>();
        // One character for each dot, in the order daily gifts, treasure house, wheel. Comparing
        // the whole text also catches an alert that lights a wrong dot.
        string Dots() => string.Concat(new[] { hub.m_objAlertDailyFree, hub.m_objAlertTreasureHouse, hub.m_objAlertLuckyWheel }.Select(o => o.ActiveSelf ? '!' : '.'));
        Assert.Equal("...", Dots());
        Action<bool> set = feature switch
        {
            "free" => Controller.DailyFree.SetDailyFreeAlert,
            "treasure" => Controller.TreasureHouse.SetTreasureAlert,
            _ => Controller.LuckyWheel.SetLuckyWheelAlert,
        };
        string lit = feature switch { "free" => "!..", "treasure" => ".!.", _ => "..!" };
        set(true);
        Assert.Equal(lit, Dots());
        set(false);
        Assert.Equal("...", Dots());
        // a change while the hub is closed shows when it comes back
        set(true);
        hub.m_btnClose.Press();
        RunUntilClosed(hub);
        set(false);
        // The same object comes back, and it was closed with a lit dot, so the dot must have been
        // brought up to date for the reopened hub.
        Assert.Same(hub, Opened<UIPopupGetGem>());
        Assert.Equal("...", Dots());
    }

    [Fact]
    public void TheLobbysDailyFreeDotsFollowTheAlertsWhileTheLobbyShows()
    {
        Controller.DailyFree.SetDailyFreeAlert(true);
        Controller.TreasureHouse.SetTreasureAlert(false);
        Controller.LuckyWheel.SetLuckyWheelAlert(true);
        var canvas = LobbyFixture.Find<UILobbyMap>().Transform.Parent!;
        // The bottom bar is built here on the lobby's own canvas, because the test compares its
        // dot with that of the button panel.
        var bottom = LobbyScreen.BuildButtonBar<UILobbyBottom>(canvas, 1280f);
        var panel = LobbyFixture.Find<UILobbyButtons>();
        // The panel's dot comes first and the bottom bar's second. The panel stays lit for the
        // wheel or the treasure house alone, while the bar answers only to the daily gifts.
        string Dots() => $"{(panel.m_objAlertDailyFree.ActiveSelf ? '!' : '.')}{(bottom.m_objAlertDailyFree.ActiveSelf ? '!' : '.')}";
        Assert.Equal("!!", Dots());
        // the gifts all taken: the bottom bar's dot goes, the panel's stays for the wheel
        Controller.DailyFree.SetDailyFreeAlert(false);
        Assert.Equal("!.", Dots());
        Controller.LuckyWheel.SetLuckyWheelAlert(false);
        Assert.Equal("..", Dots());
        Controller.TreasureHouse.SetTreasureAlert(true);
        Assert.Equal("!.", Dots());
    }

    [Theory]
    [InlineData(nameof(UIPopupDailyFree))]
    [InlineData(nameof(UIPopupTreasureHouse))]
    [InlineData(nameof(UIPopupRoulette))]
    public void EachHubButtonOpensItsFeatureOverTheHub(string feature)
    {
        var hub = Opened<UIPopupGetGem>();
        // The feature is the type name of the popup, so the same text picks the button and is
        // compared with the popup that opens.
        var button = feature switch
        {
            nameof(UIPopupDailyFree) => hub.m_btnDailyFree,
            nameof(UIPopupTreasureHouse) => hub.m_btnTreasureHouse,
            _ => hub.m_btnLuckyWheel,
        };
        button.Press();
        Assert.Equal(feature, M.GetCurrentOpenPopup()!.GetType().Name);
        // The hub must stay active beneath the feature, so that closing the feature leads back to
        // it.
        Assert.True(hub.GameObject.ActiveSelf);
        Assert.Empty(m_f.T.Log.Errors);
    }
}
