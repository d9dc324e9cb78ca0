/*
 * Follows popups through their opening, open and closing states in a started game, using the back
 * key and button presses. Input counts only in OPEN_COMPLETE, so each test first tries it too
 * early or waits for that state. Frames are run between input and checks, because the animations
 * advance with them.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class AnimatedPopupTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);

    /// <summary>
    /// The tests need a started game and one frame behind it before they open popups.
    /// </summary>
    public AnimatedPopupTests()
    {
        GameApp.Start(m_t.Host);
        m_t.Run.RunFrame();
    }

    public void Dispose() => m_t.Dispose();

    private static UIManager M => UIManager.Instance;

    [Fact]
    public void TheLobbyBackKeyOpensTheExitPopupWhichIgnoresTheKeyUntilItHasOpened()
    {
        M.SetScene<SceneLobby>(true);
        // Waits for the fade as well as the scene name, so the key is pressed when the change of
        // scene is over.
        Assert.True(m_t.Run.RunUntil(() => M.m_sceneFadeState == FADE_STATE.NONE && Scenes.ActiveSceneName == "SceneLobby", 300));
        m_t.Run.Key(Key.Escape);
        m_t.Run.RunFrame();
        var exit = M.GetOpenPopup<UIPopupExit>();
        Assert.NotNull(exit);
        Assert.Equal(POPUP_ANIMATION_STATE.OPEN_PLAYING_ANIMATION, exit!.popupState);

        m_t.Run.Key(Key.Escape); // still opening: nothing
        m_t.Run.RunFrame();
        Assert.Same(exit, M.GetCurrentOpenPopup());

        Assert.True(m_t.Run.RunUntil(() => exit.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 60));
        m_t.Run.Key(Key.Escape);
        m_t.Run.RunFrame();
        Assert.Equal(POPUP_ANIMATION_STATE.CLOSE_PLAYING_ANIMATION, exit.popupState);
        Assert.True(m_t.Run.RunUntil(() => M.GetCurrentOpenPopup() == null, 60));
        // The second accepted key closed the popup again, which must not count as agreeing to
        // quit.
        Assert.False(m_t.Host.QuitRequested);
        Assert.Empty(m_t.Log.Errors);
    }

    [Fact]
    public void AMessageBoxAnswerRunsAfterItHasLeftTheStack()
    {
        PopupBase? topWhenAnswered = null;
        var notice = M.OpenPopup<UIPopupNotice>(0.9f, true, true)!;
        // Null means that no answer has come yet, so an empty stack is recorded as the notice
        // itself; otherwise the wait below could not end.
        notice.SetData(false, "Title", "Body", actionYes: () => topWhenAnswered = M.GetCurrentOpenPopup() ?? notice);
        Assert.Equal("Yes", notice.m_textYes.Text);
        Assert.True(m_t.Run.RunUntil(() => notice.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 60));
        notice.m_btnYes.Press();
        Assert.True(m_t.Run.RunUntil(() => topWhenAnswered != null, 60));
        Assert.Same(notice, topWhenAnswered); // nothing was left on the stack when the answer ran
        Assert.Null(M.GetOpenPopup<UIPopupNotice>());
    }

    [Fact]
    public void ButtonsDoNotAnswerWhileThePopupOpensOrCloses()
    {
        // Of the three presses only the second falls in OPEN_COMPLETE, so the count has to end at
        // one.
        int yes = 0;
        var notice = M.OpenPopup<UIPopupNotice>(0.9f, true, true)!;
        notice.SetData(false, "", "", actionYes: () => yes++);
        notice.m_btnYes.Press(); // still opening
        Assert.True(m_t.Run.RunUntil(() => notice.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 60));
        notice.m_btnYes.Press();
        notice.m_btnYes.Press(); // closing already
        Assert.True(m_t.Run.RunUntil(() => M.GetOpenPopup<UIPopupNotice>() == null, 60));
        Assert.Equal(1, yes);
    }
}
