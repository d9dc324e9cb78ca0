/*
 * These tests open the popups of a running level, press their buttons and check the game state,
 * gems, saved data and scene that follow. Each popup is opened through the UI manager or its own
 * Open method, and closing takes frames, so a test waits for it before going on. Gems, level data
 * and run flags are shared static state, which is why tests set the values they depend on first.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class InGamePopupTests : IDisposable
{
    private readonly LevelScreenFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    private static UIManager M => UIManager.Instance;
    /// <summary>
    /// Returning by reference lets a test assign to Gem and write straight into the save data, and
    /// each read sees the current balance.
    /// </summary>
    private static ref int Gem => ref Data.User.userData.saveData.gem;

    private UIPopupContinue OpenContinue() => m_f.Opened(M.OpenPopup<UIPopupContinue>(0.9f, true, true));

    /// <summary>
    /// Waits at most 120 frames for the popup to go inactive and fails the test if it is still open
    /// then.
    /// </summary>
    private void RunUntilClosed(PopupBase popup) =>
        Assert.True(m_f.Run.RunUntil(() => !popup.GameObject.ActiveSelf, 120));

    [Fact]
    public void GemContinuesCostMoreEachTimeThenOnlyTheAdvertIsLeft()
    {
        // Exactly the sum of the five prices, 200 + 300 + 400 + 500 + 1000, so the balance must
        // end at 0.
        Gem = 2400;
        int used = 0;
        foreach (int price in new[] { 200, 300, 400, 500, 1000 })
        {
            var popup = OpenContinue();
            Assert.Equal(price.ToString(), popup.m_textGemPrice.Text);
            int before = Gem;
            popup.m_btnGem.Press();
            Assert.Equal(GAME_STATE.RETRY, Data.Ingame.m_state);
            Assert.Equal(++used, Data.Ingame.continueGemCount);
            Assert.Equal(before - price, Gem);
            // The popup must be gone before the next pass opens it again with the next price.
            RunUntilClosed(popup);
        }
        Assert.Equal(0, Gem);
        var last = OpenContinue();
        Assert.False(last.m_btnGem.GameObject.ActiveSelf);
        Assert.True(last.m_btnAds.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheAdvertContinueComesASecondAfterTheRewardAndOnlyOnce()
    {
        Services.InstantAds.Install();
        var popup = OpenContinue();
        popup.m_btnAds.Press();
        // Stops 0.2 s short of the delay, where nothing may have been used up yet; the 0.3 s below
        // then passes it by 0.1 s.
        m_f.Run.RunSeconds(UIPopupContinue.AdvertContinueDelay - 0.2f);
        Assert.True(Data.Ingame.isEnableContinueAds);
        Assert.NotEqual(GAME_STATE.RETRY, Data.Ingame.m_state);
        m_f.Run.RunSeconds(0.3f);
        Assert.False(Data.Ingame.isEnableContinueAds);
        Assert.False(popup.GameObject.ActiveSelf);
        // Closing after a granted continue must not bring up the result, as closing by button or
        // clock does.
        Assert.Null(M.GetOpenPopup<UIPopupResult>());
        var next = OpenContinue();
        Assert.False(next.m_btnAds.GameObject.ActiveSelf);
    }

    [Fact]
    public void TooFewGemsForAContinueLeaveThePopupAndItsClockRunning()
    {
        // One gem short of the first price of 200.
        Gem = 199;
        var popup = OpenContinue();
        popup.m_btnGem.Press();
        m_f.Run.RunFrames(5);
        Assert.Equal(199, Gem);
        Assert.Equal(0, Data.Ingame.continueGemCount);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.NotEqual("10", popup.m_textTimer.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RunningOutOfTimeIsTheSameAsClosing(bool waitForTheClock)
    {
        var level = Data.Level.GetLevelData(Data.Ingame.level)!;
        // Cleared first, so that finding it true later proves the closing set it.
        level.saveData.enableAdsSplash = false;
        var popup = OpenContinue();
        if (waitForTheClock)
            m_f.Run.RunSeconds(popup.m_maxTimer + 0.1f);
        else
            popup.m_btnClose.Press();
        RunUntilClosed(popup);
        Assert.NotNull(M.GetOpenPopup<UIPopupResult>());
        Assert.True(level.saveData.enableAdsSplash);
        // The flag must have reached the stored text as well as the object in memory.
        Assert.Contains("\"enableAdsSplash\":true", Store.GetString("level"));
        Assert.Equal(0, Data.Ingame.continueGemCount);
    }

    [Fact]
    public void RestartFromThePauseStartsAFreshRunWithoutTheAdvertBalls()
    {
        Data.Ingame.enableAddBallWithAds = true;
        var pause = m_f.Opened(M.OpenPopup<UIPopupPause>(0.9f, true, true));
        Assert.Equal(0f, Time.TimeScale);
        pause.m_btnRetry.Press();
        RunUntilClosed(pause);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Data.Ingame.enableAddBallWithAds);
        // The scene name alone could match while the fade is still on, so the wait also asks for
        // the fade to be over.
        Assert.True(m_f.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneGame" && M.m_sceneFadeState == FADE_STATE.NONE, 300));
    }

    [Fact]
    public void LeavingFromThePauseAsksFirstAndNoKeepsThePause()
    {
        var pause = m_f.Opened(M.OpenPopup<UIPopupPause>(0.9f, true, true));
        pause.m_btnLobby.Press();
        var notice = m_f.Opened(M.GetOpenPopup<UIPopupNotice>());
        notice.m_btnNo.Press();
        // Answering no closes the notice alone, leaving the pause popup below it open for the
        // second try.
        RunUntilClosed(notice);
        Assert.True(pause.GameObject.ActiveSelf);

        pause.m_btnLobby.Press();
        notice = m_f.Opened(M.GetOpenPopup<UIPopupNotice>());
        notice.m_btnYes.Press();
        Assert.True(m_f.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneLobby", 300));
        Assert.Equal(GAME_STATE.Release, Data.Ingame.m_state);
    }

    /// <summary>
    /// Each picture covers five combos from 21 on: 21 to 25 show picture 0, 26 to 30 picture 1, 31
    /// to 35 picture 2, and everything from 36 the last.
    /// </summary>
    [Theory]
    [InlineData(21, 0)]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(35, 2)]
    [InlineData(36, 3)]
    [InlineData(200, 3)]
    public void ThePraiseGrowsWithTheCombo(int combo, int picture)
    {
        // The combo must be set before opening, since the picture is read straight afterwards.
        Data.Ingame.brickCombo = combo;
        var praise = M.OpenPopup<UIPopupExclamation>(0f, false, true)!;
        Assert.Equal(picture, Array.FindIndex(praise.m_arrayPictures, p => p.ActiveSelf));
        // FindIndex stops at the first lit picture; this makes sure no other is lit with it.
        Assert.Single(praise.m_arrayPictures, p => p.ActiveSelf);
        m_f.Run.RunSeconds(UIPopupExclamation.ShowSeconds + 0.05f);
        Assert.Null(M.GetOpenPopup<UIPopupExclamation>());
    }

    [Fact]
    public void TheReadyPopupPreparesAFreshRunAndPreviewsTheBoardAboveItsHiddenRows()
    {
        // The score and the flag stand for leftovers of an earlier run, which opening the popup
        // must clear.
        Controller.Ingame.SetScore(500);
        Data.Ingame.enableAddBallWithAds = true;
        var ready = m_f.Opened(UIPopupReady.Open(2));
        Assert.Equal((2, 0, false), (Data.Ingame.level, Data.Ingame.score, Data.Ingame.enableAddBallWithAds));
        var rows = UIPopupReady.GetPreviewRows();
        var lines = Data.Ingame.m_arrayLineTiles;
        Assert.Equal(lines[0].arrayTiles.Length - UIPopupReady.HiddenRows, rows.Length);
        // The board is stored by column and the preview by row, so the indexes swap: preview row
        // 0, column x is tile HiddenRows of column x.
        for (int x = 0; x < lines.Length; x++)
            Assert.Same(lines[x].arrayTiles[UIPopupReady.HiddenRows], rows[0][x]);
        Assert.Contains(ready.m_listRows, r => r.GameObject.ActiveSelf);
        // with adverts that never started none is loaded: the add-ball button says so instead of starting
        AdManager.Instance.m_adsManager = null;
        ready.m_btnAddBall.Press();
        Assert.NotNull(M.GetOpenPopup<UIPopupNotice>());
        Assert.False(Data.Ingame.enableAddBallWithAds);
    }

    [Fact]
    public void DraggingDownThePreviewShowsHigherRowsUpToTheTopOfTheBoard()
    {
        var ready = m_f.Opened(UIPopupReady.Open(2));
        int visible = ready.m_listRows.Count(r => r.GameObject.ActiveSelf);
        // The furthest scroll puts the last rows in the window: with 20 lines and 12 visible it
        // would be 8.
        int top = ready.m_lineCount - visible;
        Assert.True(top > 0, "the fixture level must be taller than the window");
        // the host's screen is 720 x 1280 pixels, one pixel per canvas unit, origin bottom left
        var centre = new System.Numerics.Vector2(360f, 640f + 90f);
        m_f.Run.PointerDown(centre);
        m_f.Run.RunFrame();
        // The drag is longer than the screen is high, so the scroll must stop at its upper limit;
        // ScrollTo(-3) then tests the lower one, 0.
        m_f.Run.PointerMove(centre - new System.Numerics.Vector2(0f, 2000f));
        m_f.Run.RunFrame();
        m_f.Run.PointerUp(centre - new System.Numerics.Vector2(0f, 2000f));
        m_f.Run.RunFrame();
        Assert.Equal(top, ready.m_scrollRows);
        ready.ScrollTo(-3);
        Assert.Equal(0, ready.m_scrollRows);
    }
}
