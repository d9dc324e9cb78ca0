using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class TutorialTests : IDisposable
{
    // level 3 gives one +50 balls item for free
    private readonly LevelScreenFixture m_f = new(level: 3);

    public void Dispose() => m_f.Dispose();

    private static UIManager M => UIManager.Instance;

    private UIPopupTutorialFocusItem FocusAfterOK(PopupBaseAnimation tutorial, UIButton ok)
    {
        m_f.Opened(tutorial);
        ok.Press();
        Assert.True(m_f.Run.RunUntil(() => M.GetOpenPopup<UIPopupTutorialFocusItem>() != null, 60));
        return M.GetOpenPopup<UIPopupTutorialFocusItem>()!;
    }

    [Fact]
    public void TheFreeItemTutorialPointsAtItsButtonUntilTheShot()
    {
        var tutorial = M.GetOpenPopup<UIPopupTutorialItem>()!;
        Assert.Equal(ITEM_TYPE.ADD_BALL, tutorial.m_type);
        var focus = FocusAfterOK(tutorial, tutorial.m_btnOK);
        Assert.Equal([false, true], focus.m_arrayItemHands.Select(h => h.ActiveSelf));
        Assert.False(focus.m_objSplashHand.ActiveSelf);
        LevelSession.Fire(m_f.Game, 0f);
        Assert.Null(M.GetOpenPopup<UIPopupTutorialFocusItem>());
    }

    [Fact]
    public void TheSplashTutorialPointsAtTheSplashButtonOnly()
    {
        var tutorial = M.GetOpenPopup<UIPopupTutorialItem>()!;
        M.ClosePopup(tutorial);
        var splash = M.OpenPopup<UIPopupTutorialSplash>(0.9f, true, true)!;
        var focus = FocusAfterOK(splash, splash.m_btnOK);
        Assert.All(focus.m_arrayItemHands, h => Assert.False(h.ActiveSelf));
        Assert.True(focus.m_objSplashHand.ActiveSelf);
        focus.m_btnClose.Press();
        Assert.Null(M.GetOpenPopup<UIPopupTutorialFocusItem>());
    }
}
