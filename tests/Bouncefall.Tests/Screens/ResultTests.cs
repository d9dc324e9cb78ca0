/*
 * Drives the level result popup from inside a level: its stars, the bonus gauge for first clears,
 * the buttons that lead away from it, the ball announcements before it and its alert badges. Tests
 * set the game state and the saved counters first, then open the popup through Clear or directly
 * in the DIE state, wait some frames and press buttons as a player would. The data sits behind
 * static managers, and a first clear raises User.clearLevel, so a test gives that counter its old
 * value before it calls Clear.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class ResultTests : IDisposable
{
    private readonly LevelScreenFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    private static UIManager M => UIManager.Instance;
    private static SaveUserData User => Data.User.userData.saveData;

    /// <summary>Ends the level as the round would: the clear is recorded, then the result opens.</summary>
    private UIPopupResult Clear(int score)
    {
        // The score decides how many stars the clear records, so it has to be set before
        // ClearLevel. Even a score of 0 earns one star.
        Controller.Ingame.SetScore(score);
        Data.Ingame.m_state = GAME_STATE.CLEAR;
        Controller.Level.ClearLevel();
        return m_f.Opened(M.OpenPopup<UIPopupResult>(0.9f, true, true));
    }

    private static UIResultStar.STAR_STATE[] Stars(UIPopupResult result) => result.m_arrayUIStars.Select(s => s.m_state).ToArray();

    /// <summary>
    /// The Next button turning active marks the end of the sequence. A failed result keeps that
    /// button hidden, so this wait suits clears only.
    /// </summary>
    private void RunUntilSequenceEnds(UIPopupResult result) =>
        Assert.True(m_f.Run.RunUntil(() => result.m_btnNext.GameObject.ActiveSelf, 300));

    [Fact]
    public void AFirstClearAnimatesItsStarsThenStepsTheBonusGauge()
    {
        User.clearLevel = 2;
        var result = Clear(0); // one star
        // drawn one short before the step: this clear is the third
        Assert.True(result.m_levelBonus.m_objCurrentPoint.ActiveSelf);
        Assert.Equal(UIResultStar.STAR_STATE.APEAR_EFFECT, result.m_arrayUIStars[0].m_state);
        RunUntilSequenceEnds(result);
        Assert.Equal([UIResultStar.STAR_STATE.WAIT_EFFECT, UIResultStar.STAR_STATE.DISABLE, UIResultStar.STAR_STATE.DISABLE], Stars(result));
        // The gauge may still be moving when Next appears, so it gets a wait of its own.
        Assert.True(m_f.Run.RunUntil(() => !result.m_levelBonus.IsStepping, 60));
        // The full gauge is 500 wide and stands for five clears: two earlier ones plus this one
        // give 500 * 3 / 5 = 300.
        Assert.Equal(500f * 3 / 5, result.m_levelBonus.m_imgLevelBonusGauge.Size.X, 2);
        Assert.EndsWith(" 3/5", result.m_levelBonus.m_textLevelBonusCount.Text);
    }

    [Fact]
    public void AReplayShowsTheBestStarsAndAnimatesNone()
    {
        var level = Data.Level.GetLevelData(1)!;
        level.saveData.state = LOCK_STATE.COMPLETE;
        level.saveData.star = 3;
        // With this flag off the clear is a replay and is not counted, so clearLevel stays at 4
        // and the gauge at 400 without a step.
        Data.Ingame.isFirstClearMap = false;
        User.clearLevel = 4;
        var result = Clear(Data.Ingame.secondStarScore); // two stars this time
        // The saved three stars beat the two of this clear, so all slots are lit from the start.
        Assert.All(Stars(result), s => Assert.Equal(UIResultStar.STAR_STATE.WAIT_EFFECT, s));
        RunUntilSequenceEnds(result);
        Assert.False(result.m_levelBonus.IsStepping);
        Assert.Equal(500f * 4 / 5, result.m_levelBonus.m_imgLevelBonusGauge.Size.X, 2);
    }

    [Theory]
    [InlineData(0, 0f, false, false)]
    [InlineData(1, 100f, true, false)]
    [InlineData(4, 400f, true, false)]
    [InlineData(5, 500f, false, true)]
    [InlineData(8, 500f, false, true)]
    public void TheBonusGaugeDrawsFirstClearsTowardsFive(int count, float width, bool current, bool alert)
    {
        // Draw is called with the count itself, over whatever the popup drew while opening. Each
        // clear is worth 100 up to the fifth, and the width then stays at 500, so 8 looks like 5.
        // The point marker shows only from 1 to 4 and gives way to the alert at 5.
        var bonus = Clear(0).m_levelBonus;
        bonus.Draw(count);
        Assert.Equal(width, bonus.m_imgLevelBonusGauge.Size.X, 2);
        Assert.Equal((current, alert), (bonus.m_objCurrentPoint.ActiveSelf, bonus.m_objLevelBonusAlert.ActiveSelf));
    }

    [Fact]
    public void SixPendingFirstClearsShowTheAlertWithoutAStep()
    {
        User.clearLevel = 5; // this clear makes six
        var result = Clear(0);
        RunUntilSequenceEnds(result);
        // Five and six clears both draw the full 500, which leaves no distance to step.
        Assert.False(result.m_levelBonus.IsStepping);
        Assert.True(result.m_levelBonus.m_objLevelBonusAlert.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 0, 0)]    // four clears so far: nothing to claim
    [InlineData(4, 20, 1)]   // the fifth: 20 gems, once
    public void ClaimingTheBonusNeedsFiveFirstClears(int clearsBefore, int gained, int claims)
    {
        User.clearLevel = clearsBefore;
        int gems = User.gem;
        var result = Clear(0);
        RunUntilSequenceEnds(result);
        result.m_levelBonus.m_btnLevelClearBonus.Press();
        // The second press must not claim again; the totals below would show it as 40 gems or two
        // claims.
        result.m_levelBonus.m_btnLevelClearBonus.Press();
        // A reward may still be pending in prevGem or may have reached gem already. The sum is the
        // same at either stage, so the check does not depend on how far the gem flight has come.
        Assert.Equal(gems + gained, User.gem + User.prevGem);
        // One claim raises rewardClearLevel by one, not by the five clears it used up.
        Assert.Equal(claims, User.rewardClearLevel);
        var reward = M.GetOpenPopup<UIPopupRewardEffect>();
        Assert.Equal(claims == 1, reward != null);
        if (reward != null)
            Assert.Equal((REWARD_TYPE.GEM, 20, 3, "stagereward_5"), (reward.m_type, reward.m_rewardCount, reward.m_multiple, reward.m_analyticsKey));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void NextOpensTheFollowingLevelsReadyPopupAndRetryTheSame(bool next, int level)
    {
        var result = Clear(0);
        RunUntilSequenceEnds(result);
        (next ? result.m_btnNext : result.m_btnRetry).Press();
        Assert.True(m_f.Run.RunUntil(() => M.GetOpenPopup<UIPopupReady>() != null, 60));
        // From level 1, Next moves on to 2 and Retry stays at 1. Both have given up the clear
        // state by the time the ready popup is open.
        Assert.Equal(level, Data.Ingame.level);
        Assert.Equal(GAME_STATE.Release, Data.Ingame.m_state);
    }

    [Fact]
    public void AFailureOffersARetryInsteadOfNext()
    {
        // The popup takes its failed form from the game state, so DIE has to be set before it
        // opens.
        Data.Ingame.m_state = GAME_STATE.DIE;
        var result = m_f.Opened(M.OpenPopup<UIPopupResult>(0.9f, true, true));
        m_f.Run.RunFrames(30);
        Assert.False(result.m_btnNext.GameObject.ActiveSelf);
        Assert.True(result.m_btnFailRetry.GameObject.ActiveSelf);
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Normal72"), result.m_textResult.Text);

        // what the player sees: one Retry, no number of a next level, the failed colours
        var drawn = m_f.Host.Renderer.DrawList.Texts().ToList();
        // Texts are drawn in the order that ToVisual gives them, so the translation passes through
        // it too before the comparison.
        Assert.Single(drawn, t => t == TextShaping.ToVisual(TranslateManager.Instance.GetTranslateText("Normal05")));
        string level = TranslateManager.Instance.GetTranslateText("Normal23");
        Assert.DoesNotContain(TextShaping.ToVisual($"{level} {Data.Ingame.level + 1}"), drawn);
        // A popup without a band shows the failure by the tint of its panel instead, so the colour
        // is checked on whichever is there.
        if (result.m_imgBand != null)
            Assert.Equal(UIPopupResult.FailedBand, result.m_imgBand.Color);
        else
            Assert.Equal(UIPopupResult.FailedPanelTint, result.m_imgPanel!.Color);
    }

    [Fact]
    public void EachUnlockedBallIsAnnouncedInTurnBeforeTheResult()
    {
        Data.Ingame.m_state = GAME_STATE.CLEAR;
        Data.Ball.listOpenBalls = [1, 2];
        m_f.Game.CheckOpenBall();
        for (int i = 0; i < 2; i++)
        {
            var ball = m_f.Opened(M.GetOpenPopup<UIPopupOpenBall>());
            Assert.Null(M.GetOpenPopup<UIPopupResult>());
            ball.m_btnOK.Press();
            // The same popup object can come back for the second ball. Its return to the opening
            // animation therefore ends the wait just as its being hidden does; waiting for hidden
            // alone could miss the change.
            Assert.True(m_f.Run.RunUntil(() => !ball.GameObject.ActiveSelf || ball.popupState == POPUP_ANIMATION_STATE.OPEN_PLAYING_ANIMATION, 60));
        }
        Assert.True(m_f.Run.RunUntil(() => M.GetOpenPopup<UIPopupResult>() != null, 60));
        Assert.Empty(Data.Ball.listOpenBalls);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void HomeFromTheResultGoesByTheDailyGiftsWhileSomeAreLeft(int claimed, bool byGifts)
    {
        // Two claimed gifts leave at least one to offer, so Home passes by the gifts popup; with
        // three claimed it goes straight to the lobby.
        Data.DailyFree.dailyFreeData.saveData.rewardCount = claimed;
        Data.Ingame.m_state = GAME_STATE.DIE;
        var result = m_f.Opened(M.OpenPopup<UIPopupResult>(0.9f, true, true));
        result.m_btnLobby.Press();
        Assert.True(m_f.Run.RunUntil(() => !result.GameObject.ActiveSelf, 60));
        if (byGifts)
        {
            var gifts = m_f.Opened(M.GetOpenPopup<UIPopupDailyFree>());
            // These frames give a scene change that comes too early the time to show itself.
            m_f.Run.RunFrames(30);
            // the level stays beneath the gifts until they close
            Assert.NotEqual("SceneLobby", Scenes.ActiveSceneName);
            gifts.m_btnClose.Press();
        }
        // The wait covers the fade as well as the scene name, so errors raised during the change
        // are in the log before it is checked.
        Assert.True(m_f.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneLobby" && M.m_sceneFadeState == FADE_STATE.NONE, 600));
        Assert.Empty(m_f.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheResultsRewardButtonsOpenTheGemHubAndThePlayTime(bool playTime)
    {
        Data.Ingame.m_state = GAME_STATE.DIE;
        var result = m_f.Opened(M.OpenPopup<UIPopupResult>(0.9f, true, true));
        (playTime ? result.m_btnPlayTime : result.m_btnDailyFree).Press();
        Assert.Equal(playTime ? nameof(UIPopupPlayTime) : nameof(UIPopupGetGem), M.GetCurrentOpenPopup()!.GetType().Name);
        Assert.True(result.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter, and C# rejects a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum ALERT_SOURCE { DAILY_FREE, LUCKY_WHEEL, TREASURE_HOUSE, PLAY_TIME }

    [Theory]
    [InlineData(ALERT_SOURCE.DAILY_FREE)]
    [InlineData(ALERT_SOURCE.LUCKY_WHEEL)]
    [InlineData(ALERT_SOURCE.TREASURE_HOUSE)]
    [InlineData(ALERT_SOURCE.PLAY_TIME)]
    public void TheResultsAlertsFollowTheirFeaturesWhileItIsOpen(ALERT_SOURCE source)
    {
        // The three alerts are switched off before the popup opens, so a badge that lights later
        // can only come from the source under test.
        Controller.DailyFree.SetDailyFreeAlert(false);
        Controller.LuckyWheel.SetLuckyWheelAlert(false);
        Controller.TreasureHouse.SetTreasureAlert(false);
        var result = Clear(0);
        Assert.False(result.m_objDailyFreeAlert.ActiveSelf);
        Assert.False(result.m_objPlayTimeAlert.ActiveSelf);

        switch (source)
        {
            case ALERT_SOURCE.DAILY_FREE: Controller.DailyFree.SetDailyFreeAlert(true); break;
            case ALERT_SOURCE.LUCKY_WHEEL: Controller.LuckyWheel.SetLuckyWheelAlert(true); break;
            case ALERT_SOURCE.TREASURE_HOUSE: Controller.TreasureHouse.SetTreasureAlert(true); break;
            // the shortest row of the play-time ladder becomes ready
            default: Controller.PlayTime.AddPlayTime(Data.PlayTime.playTimeDatas.Min(r => r.completeTime) * 60f); break;
        }
        // The three gem features share one badge and play time has its own. The rank badge stays
        // dark for every source.
        Assert.Equal(source != ALERT_SOURCE.PLAY_TIME, result.m_objDailyFreeAlert.ActiveSelf);
        Assert.Equal(source == ALERT_SOURCE.PLAY_TIME, result.m_objPlayTimeAlert.ActiveSelf);
        Assert.False(result.m_objRankAlert.ActiveSelf);
    }
}
