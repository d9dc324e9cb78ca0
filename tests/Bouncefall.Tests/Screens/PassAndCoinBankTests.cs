using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>The pass and the coin bank over the lobby: where the pass list opens, its claims, and the bank's states.</summary>
public sealed class PassAndCoinBankTests : IDisposable
{
    private readonly LobbyFixture m_f = new();
    private readonly RecordedAnalytics m_analytics = RecordedAnalytics.Install();

    public void Dispose()
    {
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        Controller.User.Now = static () => DateTime.Now;
        m_f.Dispose();
    }

    private static UIManager M => UIManager.Instance;
    private static SaveUserData User => Data.User.userData.saveData;

    private T Opened<T>(T? popup) where T : PopupBaseAnimation
    {
        Assert.NotNull(popup);
        Assert.True(m_f.T.Run.RunUntil(() => popup!.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 120));
        return popup!;
    }

    /// <summary>The pass as the lobby's button opens it, with the levels below <paramref name="openUpTo"/> cleared.</summary>
    private UIPopupPremiumPass OpenPass(int openUpTo)
    {
        LobbyFixture.SetLevels(1000, openUpTo);
        LobbyFixture.Find<UILobbyButtonBar>().m_btnPass.Press();
        return Opened(M.GetOpenPopup<UIPopupPremiumPass>());
    }

    private static UIPassItem Line(UIPopupPremiumPass pass, int index) => pass.scroller.ActiveRows[index].GetComponent<UIPassItem>()!;

    // the milestones run 1, 5, 10, … 50, 60, … 1000 over 61 steps
    [Theory]
    [InlineData(51, 8)] // step 10 (level 50) reached: step 11 is the first not reached, three lines back
    [InlineData(1, 0)] // nothing cleared: only step 0 is open, and the list cannot go above its first line
    [InlineData(11, 0)]
    [InlineData(996, 57)] // near the end the list stops at its bottom
    [InlineData(1001, 58)]
    public void TheListOpensThreeLinesAboveTheFirstStepNotReached(int openUpTo, int jump)
    {
        var pass = OpenPass(openUpTo);
        Assert.Equal(jump, UIPopupPremiumPass.GetJumpIndex(pass.m_passDatas));
        var list = pass.scroller;
        // the jumped-to line is at the top, unless the list's end comes first
        float top = jump == 0 ? 0f : MathF.Min(list.Padding + jump * UIPassItem.Height, list.MaxScroll);
        Assert.Equal(top, list.ScrollPosition, 3);
        Assert.Contains(jump, list.ActiveRows.Keys);
        if (jump > 50)
            Assert.Contains(pass.m_passDatas.Length - 1, list.ActiveRows.Keys);
        // the current line is the last step reached, and only it
        int current = Array.FindLastIndex(pass.m_passDatas, Controller.Pass.IsOpen);
        foreach (var (index, view) in list.ActiveRows)
        {
            var line = view.GetComponent<UIPassItem>()!;
            Assert.Equal(index == current, line.m_objCurrent.ActiveSelf);
            Assert.Equal(index > current, line.m_objLock.ActiveSelf);
        }
    }

    [Fact]
    public void EachRewardOfAReachedStepIsClaimedOnceAndShownWithItsGems()
    {
        // level 10 cleared: steps 0 to 2 are reached
        var pass = OpenPass(11);
        User.prevGem = 0;
        var claims = new (int step, bool isFree, int gems)[] { (1, true, 10), (1, false, 100), (2, false, 100) };
        int pending = 0;
        foreach (var (step, isFree, gems) in claims)
        {
            var line = Line(pass, step);
            (isFree ? line.m_btnFree : line.m_btnPremium).Press();
            var reward = M.GetOpenPopup<UIPopupRewardEffect>();
            Assert.NotNull(reward);
            Assert.Equal((gems, "pass", 0), (reward!.m_rewardCount, reward.m_analyticsKey, reward.m_multiple));
            pending += gems;
            Assert.Equal(pending, User.prevGem);
            // the line is drawn again with its claimed mark
            line = Line(pass, step);
            Assert.True((isFree ? line.m_objFreeClaimed : line.m_objPremiumClaimed).ActiveSelf);
            M.ClosePopup(reward);
            m_f.T.Run.RunFrame();

            // a second touch finds it taken
            (isFree ? line.m_btnFree : line.m_btnPremium).Press();
            Assert.Null(M.GetOpenPopup<UIPopupRewardEffect>());
            Assert.Equal(pending, User.prevGem);
        }
        Assert.Equal(["GetGem pass_1 10", "GetGem pass_1 100", "GetGem pass_2 100"], m_analytics.Calls);
        // a step not reached is veiled, and its rewards pay nothing even when reached for
        pass.OnReward(pass.m_passDatas[3], true);
        Assert.Null(M.GetOpenPopup<UIPopupRewardEffect>());
        Assert.False(pass.m_passDatas[3].saveData.getFree);
        Assert.True(Line(pass, 3).m_objLock.ActiveSelf);
    }

    /// <summary>The bank at its second level (opens at 100 coins, holds 250, 10 % bonus), its day ending in an hour.</summary>
    private UIPopupCoinPig OpenBank(int coin, DateTime now)
    {
        Controller.User.Now = () => now;
        var bank = Data.CoinPig.coinPigData;
        bank.m_saveData.index = 1;
        Controller.CoinPig.SetCoinPigInfo();
        Assert.Equal((100, 250, 10f), (bank.target_01, bank.target_02, bank.bonus));
        bank.m_saveData.coin = coin;
        bank.m_saveData.deleteTime = now.AddHours(1);
        bank.prevCoin = 0;
        LobbyFixture.Find<UILobbyTop>().m_btnCoinPig.Press();
        return Opened(M.GetOpenPopup<UIPopupCoinPig>());
    }

    [Theory]
    [InlineData(99, false, false)]
    [InlineData(100, true, false)] // the opening mark: the face smiles and the bank can be opened
    [InlineData(249, true, false)]
    [InlineData(250, true, true)] // full: the day it has left counts down
    public void TheBankShowsItsStateByItsCoins(int coin, bool canOpen, bool full)
    {
        var now = new DateTime(2030, 5, 1, 12, 0, 0);
        var popup = OpenBank(coin, now);
        Assert.Equal($"{coin}/250", popup.m_textCoin.Text);
        Assert.Equal((canOpen, canOpen, !canOpen), (popup.m_btnOpen.Interactable, popup.m_objHappy.ActiveSelf, popup.m_objPlain.ActiveSelf));
        Assert.Equal((full, !full), (popup.m_objFull.ActiveSelf, popup.m_textExplain.GameObject.ActiveSelf));
        // the bar moves from nothing to the coins, then stays there
        m_f.T.Run.RunSeconds(UIPopupCoinPig.FillSeconds);
        Assert.Equal(UIPopupCoinPig.GaugeWidth(coin, 250), popup.m_rectGauge.Size.X, 3);
        Assert.Equal(coin, Data.CoinPig.coinPigData.prevCoin);
        Assert.Equal(("Level 2", "Bonus 10%"), (popup.m_textLevel.Text, popup.m_textBonus.Text));
        if (!full)
            return;
        Controller.User.Now = () => now.AddMinutes(1).AddSeconds(15);
        m_f.T.Run.RunSeconds(UIPopupCoinPig.RefreshSeconds + 0.05f);
        Assert.Equal("00:58:45", popup.m_textTime.Text);
    }

    [Fact]
    public void TheCountdownsEndEmptiesTheBank()
    {
        var now = new DateTime(2030, 5, 1, 12, 0, 0);
        var popup = OpenBank(250, now);
        Controller.User.Now = () => now.AddHours(1);
        m_f.T.Run.RunSeconds(UIPopupCoinPig.RefreshSeconds + 0.05f);
        Assert.Equal(0, Data.CoinPig.coinPigData.m_saveData.coin);
        Assert.Equal("0/250", popup.m_textCoin.Text);
        Assert.False(popup.m_objFull.ActiveSelf || popup.m_btnOpen.Interactable);
    }

    [Theory]
    [InlineData(250, 275, 0)]
    [InlineData(170, 110, 70)] // only the opening mark comes out; the rest stays
    public void OpeningTheBankShowsThePaidGems(int coin, int gems, int left)
    {
        var popup = OpenBank(coin, DateTime.Now);
        User.prevGem = 0;
        popup.m_btnOpen.Press();
        var reward = M.GetOpenPopup<UIPopupRewardEffect>();
        Assert.NotNull(reward);
        Assert.Equal((gems, "piggybank", 0), (reward!.m_rewardCount, reward.m_analyticsKey, reward.m_multiple));
        Assert.Equal(gems, User.prevGem);
        // the bank moved up to its third level, and the popup shows it
        Assert.Equal($"{left}/400", popup.m_textCoin.Text);
        Assert.Equal("Level 3", popup.m_textLevel.Text);
        Assert.Equal([$"GetGem piggybank_{gems} {gems}"], m_analytics.Calls);
    }

    [Fact]
    public void TheInformationButtonOpensTheExplanation()
    {
        var popup = OpenBank(0, DateTime.Now);
        popup.m_btnInfo.Press();
        var info = Opened(M.GetOpenPopup<UIPopupCoinPigInfo>());
        Assert.All(info.m_arrayTexts, t => Assert.NotEmpty(t.Text));
        info.AndroidBackKey();
        Assert.True(m_f.T.Run.RunUntil(() => M.GetOpenPopup<UIPopupCoinPigInfo>() == null, 120));
        Assert.Equal(POPUP_ANIMATION_STATE.OPEN_COMPLETE, popup.popupState);
    }
}
