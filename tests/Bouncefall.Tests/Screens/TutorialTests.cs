/*
 * Checks the pointing hand that follows a tutorial popup in a level: which button it points at,
 * what is drawn over the dimmed field and what takes it away. FocusAfterOK carries each test from
 * the tutorial to the focus popup. Two tests use the item tutorial that level 3 opens by itself,
 * and the last closes that one and opens the splash tutorial by hand.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class TutorialTests : IDisposable
{
    // level 3 gives one +50 balls item for free
    private readonly LevelScreenFixture m_f = new(level: 3);

    public void Dispose() => m_f.Dispose();

    private static UIManager M => UIManager.Instance;

    /// <summary>
    /// The focus popup may come some frames after OK, so up to 60 steps are allowed for it.
    /// </summary>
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
        // Hand 1 belongs to the add-ball button, the same index as in the bottom bar's item
        // buttons tapped in the next test.
        Assert.Equal([false, true], focus.m_arrayItemHands.Select(h => h.ActiveSelf));
        Assert.False(focus.m_objSplashHand.ActiveSelf);
        // No close button is pressed; the shot alone removes the focus.
        LevelSession.Fire(m_f.Game, 0f);
        Assert.Null(M.GetOpenPopup<UIPopupTutorialFocusItem>());
    }

    // the pointed button keeps its "free" badge in sight, the close button stays off the field, and the item
    // taken from under the hand puts its balls in the count at once
    [Fact]
    public void TheFocusShowsTheFreeBadgeKeepsItsCloseOffTheFieldAndTheItemCountsAtOnce()
    {
        var tutorial = M.GetOpenPopup<UIPopupTutorialItem>()!;
        var focus = FocusAfterOK(tutorial, tutorial.m_btnOK);
        m_f.Run.RunFrames(30);
        var ui = m_f.Host.Renderer.Interface;
        string free = TextShaping.ToVisual(TranslateManager.Instance.GetTranslateText("Normal56"));
        // drawn last of all the "free" badges: above the dim and the copy
        var commands = m_f.Host.Renderer.DrawList.Commands.ToArray();
        // The last match counts, as later commands are drawn on top and the same text may be drawn
        // elsewhere.
        int badge = Array.FindLastIndex(commands, c => c.Kind == DrawKind.Text && c.Text == free);
        // Finds the circle by its size, 124 reference units scaled to the screen, within half a
        // pixel. A miss gives -1, hence the copy >= 0 check below.
        int copy = Array.FindLastIndex(commands, c => c.Kind == DrawKind.Shape && c.Shape == ShapeKind.Circle
                                                      && MathF.Abs(c.Size.X - 124f * m_f.Host.Screen.Width / Canvas.ReferenceWidth) < 0.5f);
        Assert.True(badge > copy && copy >= 0, $"badge {badge}, copy {copy}");
        var close = ui.ScreenCenterOf(focus.m_btnClose);
        Assert.NotNull(close);
        float scale = m_f.Host.Screen.Width / Canvas.ReferenceWidth;
        // Y grows upward here, so passing means the button's centre lies within the top strip.
        Assert.True(close.Value.Y > m_f.Host.Screen.Height - LevelScreen.TopHeight * scale, $"close at {close}");

        // Taps a screen position instead of calling Press, so the button must really be reachable
        // under the focus.
        m_f.Run.Tap(ui.ScreenCenterOf(m_f.Bottom.m_arrayBtnItems[1].m_btnClick)!.Value);
        m_f.Run.RunFrame();
        // The item's 50 balls on top of the 50 already there.
        Assert.Equal("x100", m_f.Game.m_ballManager.m_textBallCount.Text);
    }

    [Fact]
    public void TheSplashTutorialPointsAtTheSplashButtonOnly()
    {
        var tutorial = M.GetOpenPopup<UIPopupTutorialItem>()!;
        // The level's own tutorial has to go first, so that the focus that follows belongs to the
        // splash one.
        M.ClosePopup(tutorial);
        var splash = M.OpenPopup<UIPopupTutorialSplash>(0.9f, true, true)!;
        var focus = FocusAfterOK(splash, splash.m_btnOK);
        Assert.All(focus.m_arrayItemHands, h => Assert.False(h.ActiveSelf));
        Assert.True(focus.m_objSplashHand.ActiveSelf);
        focus.m_btnClose.Press();
        Assert.Null(M.GetOpenPopup<UIPopupTutorialFocusItem>());
    }
}
