/*
 * Walks the whole route once in a TestHost, pressing buttons from code, and records where each one
 * lies in the window. Measuring and pressing alternate, because a popup's buttons can be measured
 * only while it is open. The route goes from the lobby through hub, wheel and reward screen, then
 * from the cleared lobby through the pass list to a second reward screen. Opened and Receive hold
 * each step back until its popup is ready.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// Where a player who has cleared level 1 presses, in the real 540 × 960 window, to spin the lucky wheel from the
/// free-gem hub and to take the pass's first reward. Measured in a headless host, as <see cref="WindowLayout"/> is.
/// </summary>
public sealed record RewardRoundLayout(
    WindowPoint LobbyFreeGems, WindowPoint LobbyPass, WindowPoint LobbyGemIcon,
    WindowPoint HubWheel, WindowPoint HubClose, WindowPoint WheelFree, WindowPoint WheelClose, WindowPoint WheelReceive,
    WindowPoint PassFree, WindowPoint PassClose, WindowPoint PassReceive)
{
    public static RewardRoundLayout Measure()
    {
        // The host has the canvas's reference size, so the measured points fit a window of that
        // size only.
        using var t = new TestHost(installGame: true, width: (int)Canvas.ReferenceWidth, height: (int)Canvas.ReferenceHeight);
        StartUp.Run();
        Data.User.userData.saveLocalData.isFirstPlay = true;
        // The levels are set before the lobby scene loads, so the lobby is built for a player who
        // has cleared level 1.
        Data.Level.GetLevelData(1)!.saveData.state = LOCK_STATE.COMPLETE;
        Data.Level.GetLevelData(2)!.saveData.state = LOCK_STATE.OPEN;
        t.Host.Scenes.Load("SceneLobby");
        t.Run.RunFrames(3);
        var bar = WindowLayout.Find<UILobbyButtons>(t.Host);
        // The gem icon is the shop button inside the lobby's top bar. Its screen centre must
        // exist, or Value throws.
        var gemIcon = WindowLayout.ToWindow(t.Host.Renderer.Interface.ScreenCenterOf(WindowLayout.Find<UILobbyTop>(t.Host).m_uiGem!.m_btnShop)!.Value);
        var (freeGems, pass) = (WindowLayout.CenterOf(t.Host, bar.m_btnDailyFree), WindowLayout.CenterOf(t.Host, bar.m_btnPass));

        bar.m_btnDailyFree.Press();
        var hub = Opened<UIPopupGetGem>(t);
        // Both hub points are taken before the press below opens the wheel.
        var (hubWheel, hubClose) = (WindowLayout.CenterOf(t.Host, hub.m_btnLuckyWheel), WindowLayout.CenterOf(t.Host, hub.m_btnClose));
        hub.m_btnLuckyWheel.Press();
        var wheel = Opened<UIPopupRoulette>(t);
        var (wheelFree, wheelClose) = (WindowLayout.CenterOf(t.Host, wheel.m_btnFree), WindowLayout.CenterOf(t.Host, wheel.m_btnClose));
        wheel.m_btnFree.Press();
        var wheelReceive = Receive(t);

        // The reward screen must be gone before the pass is tried: Receive accepts any open one,
        // so a leftover from the wheel would be measured in place of the pass's own.
        UIManager.Instance.CloseAllPopup();
        t.Run.RunFrames(3);
        bar.m_btnPass.Press();
        var list = Opened<UIPopupPremiumPass>(t);
        // Single throws unless exactly one active row has index 0, so a list that does not show
        // its first entry stops the measuring.
        var first = list.scroller.ActiveRows.Values.Select(r => r.GetComponent<UIPassItem>()!).Single(l => l.m_passData!.index == 0);
        var (passFree, passClose) = (WindowLayout.CenterOf(t.Host, first.m_btnFree), WindowLayout.CenterOf(t.Host, list.m_btnClose));
        first.m_btnFree.Press();
        var passReceive = Receive(t);
        return new RewardRoundLayout(freeGems, pass, gemIcon, hubWheel, hubClose, wheelFree, wheelClose, wheelReceive, passFree, passClose, passReceive);
    }

    /// <summary>
    /// Allows 120 frames for the popup to open, then lets it settle, so that points are not
    /// measured in the middle of its opening animation.
    /// </summary>
    private static T Opened<T>(TestHost t) where T : PopupBaseAnimation
    {
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<T>() != null, 120), typeof(T).Name + " did not open");
        var popup = UIManager.Instance.GetOpenPopup<T>()!;
        WindowLayout.Settle(t.Run, popup);
        return popup;
    }

    /// <summary>The reward screen's receive button, once the reward has arrived and the button shows.</summary>
    private static WindowPoint Receive(TestHost t)
    {
        // The wait is up to 900 frames, far longer than for a popup to open, since the reward has
        // to arrive first. An active button is not enough; its group must also be fully opaque.
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupRewardEffect>() is { } r
                                         && r.m_btnReceive.GameObject.ActiveInHierarchy && r.m_groupReceive.Alpha >= 1f, 900),
            "the reward screen's receive button did not show");
        // pressable only once a frame has been drawn with it
        t.Run.RunFrames(2);
        return WindowLayout.CenterOf(t.Host, UIManager.Instance.GetOpenPopup<UIPopupRewardEffect>()!.m_btnReceive);
    }
}
