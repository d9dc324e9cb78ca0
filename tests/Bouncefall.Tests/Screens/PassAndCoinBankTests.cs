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
}
