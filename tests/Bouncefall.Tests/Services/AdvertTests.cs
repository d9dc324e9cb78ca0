/*
 * Follows a rewarded advert from its slot loading, through the overlay the player watches, to the
 * callbacks the game receives. Tests listen to the slot's state changes, collected in m_states,
 * and step frames until it answers. Showing then reports through the AdManager facade, which holds
 * each callback until the next frame, so checks run a frame before reading them. One test swaps
 * the service below the facade for a scripted one to try both report orders.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Services;

/// <summary>The rewarded adverts: the slot's load states, the facade's callbacks and the local advert's overlay.</summary>
public sealed class AdvertTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);
    /// <summary>
    /// States in the order they were reported; tests compare the whole list, so an extra or
    /// repeated report fails too.
    /// </summary>
    private readonly List<REWARD_AD_STATE> m_states = new();

    public AdvertTests()
    {
        // Replaced before start-up runs, so settings left in this static by an earlier test do not
        // reach it.
        ServiceConfig.Current = new ServiceConfig();
        StartUp.Run();
        // the app object, which hands the back key to the advert while it shows
        new GameObject("Main").AddComponent<Main>();
    }

    public void Dispose()
    {
        ServiceConfig.Current = new ServiceConfig();
        m_t.Dispose();
    }

    private HeadlessPlatform Os => (HeadlessPlatform)m_t.Host.Platform;
    private static AdManager Ads => AdManager.Instance;
    /// <summary>
    /// Reading this is not neutral: asking for the state of a failed slot starts a new load. Tests
    /// that must not cause one look at m_states instead.
    /// </summary>
    private static REWARD_AD_STATE State => Ads.GetRewardState(REWARD_AD_TYPE.NORMAL);

    private void Listen() => Ads.AddEventChangeRewardState(m_states.Add, REWARD_AD_TYPE.NORMAL);

    /// <summary>Runs until the slot has answered its load, or fails after 5 s.</summary>
    private void RunUntilAnswered() =>
        Assert.True(m_t.Run.RunUntil(() => m_states.Count > 0 && m_states[^1] != REWARD_AD_STATE.LOADING, 300), "the advert never answered");

    /// <summary>
    /// Listens before waiting, since the wait reads the list the listener fills. Tests that show an
    /// advert from the local service start here.
    /// </summary>
    private void Loaded()
    {
        Listen();
        RunUntilAnswered();
        Assert.Equal(REWARD_AD_STATE.LOAD_SUCCESS, m_states[^1]);
    }

    [Theory]
    [InlineData(true, false, REWARD_AD_STATE.LOAD_SUCCESS)]
    [InlineData(false, false, REWARD_AD_STATE.LOAD_FAIL)]
    [InlineData(true, true, REWARD_AD_STATE.LOAD_FAIL)]
    public void SlotsStartUnaskedThenLoadOnceTheAdvertsHaveStarted(bool network, bool noAds, REWARD_AD_STATE answer)
    {
        Os.IsNetworkAvailable = network;
        // Set after start-up and still honoured, because the slot has not begun to load yet.
        ServiceConfig.Current = new ServiceConfig { NoAds = noAds };
        m_t.Run.RunFrame();
        Listen();
        Assert.Equal(REWARD_AD_STATE.NONE, m_states.Count == 0 ? REWARD_AD_STATE.NONE : m_states[0]);
        RunUntilAnswered();
        Assert.Equal([REWARD_AD_STATE.LOADING, answer], m_states);
    }

    [Fact]
    public void AFailedSlotLoadsAgainOnceWhenLookedAtAndSucceedsWhenTheNetworkIsBack()
    {
        Os.IsNetworkAvailable = false;
        Listen();
        RunUntilAnswered();
        // Forgets the first failure, so the list compared at the end holds just the second
        // attempt.
        m_states.Clear();
        Os.IsNetworkAvailable = true;
        m_t.Run.RunFrames(120);
        // nothing retries on its own
        Assert.Empty(m_states);
        // The first read starts the reload and already answers LOADING; the second must not start
        // another, or LOADING would stand twice in the final list.
        Assert.Equal(REWARD_AD_STATE.LOADING, State);
        Assert.Equal(REWARD_AD_STATE.LOADING, State);
        RunUntilAnswered();
        Assert.Equal([REWARD_AD_STATE.LOADING, REWARD_AD_STATE.LOAD_SUCCESS], m_states);
    }

    [Fact]
    public void RemovingOneListenerKeepsTheOthers()
    {
        var other = new List<REWARD_AD_STATE>();
        // Kept in a variable because removal needs the same delegate; another lambda with the same
        // body would not equal it.
        Action<REWARD_AD_STATE> third = _ => { };
        Ads.AddEventChangeRewardState(other.Add, REWARD_AD_TYPE.NORMAL);
        Ads.AddEventChangeRewardState(third, REWARD_AD_TYPE.NORMAL);
        Listen();
        Ads.RemoveEventChangeRewardState(third, REWARD_AD_TYPE.NORMAL);
        RunUntilAnswered();
        // Both listeners joined before the first report, so their lists match in full if removing
        // the third disturbed neither.
        Assert.Equal(m_states, other);
    }

    [Fact]
    public void ShowingWithNoAdvertLoadedFailsWithoutAnyCallback()
    {
        Os.IsNetworkAvailable = false;
        Listen();
        RunUntilAnswered();
        int calls = 0;
        Ads.ShowReward(REWARD_AD_TYPE.NORMAL, () => calls++, () => calls++, () => calls++);
        // Callbacks come a frame late, so a few frames are run before concluding that none was
        // called.
        m_t.Run.RunFrames(5);
        Assert.Null(UIRewardedAdvert.Current);
        Assert.Equal(0, calls);
        Assert.Equal(REWARD_AD_STATE.LOAD_FAIL, m_states[^1]);
    }

    [Fact]
    public void AnOfferWithNoAdvertReadyCoversItsButtonAndAPressSaysSo()
    {
        Os.IsNetworkAvailable = false;
        var marker = new GameObject("NoAds");
        var offer = new AdvertOffer(marker);
        offer.Attach();
        // Holds right after attaching, with no frame run: a slot that has not loaded yet is enough
        // to cover the button.
        Assert.True(marker.ActiveSelf);
        // Time for the load to fail, so that the press below meets a failed slot.
        m_t.Run.RunFrames(120);
        bool rewarded = false;
        AdvertOffer.Show(() => rewarded = true);
        Assert.NotNull(UIManager.Instance.GetOpenPopup<UIPopupNotice>());
        Assert.False(rewarded);

        Os.IsNetworkAvailable = true;
        // the press looked at the failed slot, which is loading again
        Assert.True(m_t.Run.RunUntil(() => !marker.ActiveSelf, 300));
        offer.Detach();
    }

    /// <summary>The callbacks of one advert, in the order they ran, with the frame each ran in.</summary>
    private List<(string what, long frame)> ShowAdvert(List<(string, long)> calls) 
    {
        // The facade takes the callbacks as open, close, reward, while a watched advert runs
        // reward before close.
        Ads.ShowReward(REWARD_AD_TYPE.NORMAL,
            () => calls.Add(("open", Time.FrameCount)),
            () => calls.Add(("close", Time.FrameCount)),
            () => calls.Add(("reward", Time.FrameCount)));
        return calls;
    }

    [Fact]
    public void AWatchedAdvertRewardsThenClosesAFrameLaterWithTheGameMutedAndFrozenMeanwhile()
    {
        Loaded();
        // Music is off in the starting settings; without switching it on, its return after the
        // advert could not be seen.
        Controller.Setting.ChangeBGM();
        var calls = ShowAdvert(new());
        var advert = UIRewardedAdvert.Current!;
        Assert.NotNull(advert);
        Assert.True(SoundManager.Instance.m_isMuteSFX);
        Assert.True(SoundManager.Instance.m_sourceBGM.Mute);
        Assert.Equal(0f, Time.TimeScale);
        m_t.Run.RunFrame();
        Assert.Equal(["open"], calls.Select(c => c.what));

        Assert.True(m_t.Run.RunUntil(() => advert.IsFinished, 600));
        advert.m_btnClose.Press();
        long closedAt = Time.FrameCount;
        // the next advert is on its way before the screen hears of the close
        Assert.Equal(REWARD_AD_STATE.LOADING, m_states[^1]);
        // Nothing beyond "open" yet: the close press has queued the reward and the close but run
        // neither.
        Assert.Empty(calls.Skip(1));
        m_t.Run.RunFrame();
        Assert.Equal(["open", "reward", "close"], calls.Select(c => c.what));
        // Both run in the single frame after the press, the reward first, so a screen knows of it
        // when it hears of the close.
        Assert.All(calls.Skip(1), c => Assert.Equal(closedAt + 1, c.frame));
        Assert.Null(UIRewardedAdvert.Current);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SoundManager.Instance.m_isMuteSFX);
        Assert.False(SoundManager.Instance.m_sourceBGM.Mute);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingEarlyAsksFirstAndEarnsNothing(bool byBackKey)
    {
        Loaded();
        var calls = ShowAdvert(new());
        var advert = UIRewardedAdvert.Current!;
        m_t.Run.RunSeconds(1f);
        // Two ways out, one rule: the back key reaches the advert through the Main object and asks
        // just as the close button does.
        if (byBackKey)
            m_t.Run.Key(Key.Escape);
        else
            advert.m_btnClose.Press();
        m_t.Run.RunFrame();
        Assert.True(advert.IsAsking);
        // the clock stands still while asking
        float remaining = advert.Remaining;
        m_t.Run.RunSeconds(10f);
        // Exact equality is meant: ten seconds of play must take nothing off the clock.
        Assert.Equal(remaining, advert.Remaining);
        Assert.False(advert.IsFinished);

        // Keep returns to the advert, so closing again asks anew, and the leave button then ends
        // it with no reward in the list.
        advert.m_btnKeep.Press();
        Assert.False(advert.IsAsking);
        advert.m_btnClose.Press();
        advert.m_btnLeave.Press();
        m_t.Run.RunFrames(2);
        Assert.Equal(["open", "close"], calls.Select(c => c.what));
    }

    [Fact]
    public void TheSoundComesBackAsTheSettingsSayNotAsItWasBefore()
    {
        Loaded();
        // Leaves effects off and music on. The advert mutes both, so a plain unmute of everything
        // afterwards would be caught by the effects check.
        Controller.Setting.ChangeSFX();
        Controller.Setting.ChangeBGM();
        ShowAdvert(new());
        var advert = UIRewardedAdvert.Current!;
        Assert.True(m_t.Run.RunUntil(() => advert.IsFinished, 600));
        advert.m_btnClose.Press();
        // No frame has run since the press, so the sound returns with the close itself, ahead of
        // the callbacks.
        Assert.True(SoundManager.Instance.m_isMuteSFX);
        Assert.False(SoundManager.Instance.m_sourceBGM.Mute);
    }

    /// <summary>An advert service that reports when the test says, to try the orders a network may report in.</summary>
    private sealed class ScriptedAds : IAdsManager
    {
        public Action Open = null!, Close = null!, Complete = null!;
        public void Init(Action open, Action close, Action complete) => (Open, Close, Complete) = (open, close, complete);
        /// <summary>
        /// Shows nothing; the test plays the advert by calling Open, Close and Complete itself.
        /// </summary>
        public void ShowReward(REWARD_AD_TYPE type) { }
        public void AddChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) { }
        public void RemoveChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) { }
        public REWARD_AD_STATE GetRewardState(REWARD_AD_TYPE type) => REWARD_AD_STATE.LOAD_SUCCESS;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRewardIsGivenWhetherItIsReportedBeforeOrAfterTheClose(bool rewardFirst)
    {
        var sdk = new ScriptedAds();
        Ads.m_adsManager = sdk;
        // Gives the script the facade's own entry points. This must come before the first report,
        // as the three actions are null until then.
        sdk.Init(Ads.CallbackRewardOpen, Ads.CallbackRewardClose, Ads.CallbackRewardComplete);
        var calls = ShowAdvert(new());
        sdk.Open();
        if (rewardFirst)
            sdk.Complete();
        sdk.Close();
        if (!rewardFirst)
            sdk.Complete();
        // Reports made within one frame are held back, and the next frame runs them in the order
        // they came.
        Assert.Empty(calls);
        m_t.Run.RunFrame();
        Assert.Equal(rewardFirst ? ["open", "reward", "close"] : ["open", "close", "reward"], calls.Select(c => c.what));
    }

    [Fact]
    public void AScreenHiddenWhileTheAdvertShowsStillGetsItsCallbacks()
    {
        Loaded();
        var popup = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)!;
        bool rewarded = false;
        AdvertOffer.Show(() => rewarded = true);
        // Closes a popup under the running advert; the reward callback has to survive that.
        UIManager.Instance.ClosePopup(popup);
        var advert = UIRewardedAdvert.Current!;
        Assert.True(m_t.Run.RunUntil(() => advert.IsFinished, 600));
        advert.m_btnClose.Press();
        m_t.Run.RunFrame();
        Assert.True(rewarded);
    }

    [Fact]
    public void TestModeUsesTheTestUnitInsteadOfTheGamesOwn()
    {
        var setting = new AdsSetting { IsTestAds = true };
        // The callbacks are empty because nothing is shown; the check is just which unit the
        // slot's advert was made with.
        var slot = new RewardedAdSlot(REWARD_AD_TYPE.NORMAL, "game-unit", Ads, setting, () => { }, () => { }, () => { });
        Assert.Equal(AdsSetting.TestUnitID, slot.m_rewardAds.UnitId);
    }
}
