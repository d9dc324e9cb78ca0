using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>A window pixel, origin top left, written as the drive script takes it.</summary>
public readonly record struct WindowPoint(int X, int Y)
{
    public override string ToString() => $"{X}:{Y}";
}

/// <summary>
/// Where the player's loop has to press in the real 540 × 960 window. The screens are built in a headless host
/// and their buttons are found where the interface lays them out, so the pointer follows the layout code
/// instead of numbers guessed from a screenshot.
/// </summary>
public sealed record WindowLayout(
    WindowPoint LobbyPlay, WindowPoint ReadyPlay, WindowPoint ReadyClose, WindowPoint ResultNext, WindowPoint ExitYes, WindowPoint Retrieve,
    WindowPoint HudPause, WindowPoint PauseContinue,
    WindowPoint Launch, WindowPoint AimPress, Func<float, WindowPoint> AimAt)
{
    public const int WindowWidth = 540, WindowHeight = 960;

    /// <summary>A point of the 720 × 1280 canvas (origin bottom left, y up) as a window pixel.</summary>
    public static WindowPoint ToWindow(Vector2 canvas)
    {
        float scale = WindowWidth / Canvas.ReferenceWidth;
        return new WindowPoint((int)MathF.Round(canvas.X * scale), (int)MathF.Round(WindowHeight - canvas.Y * scale));
    }

    public static WindowLayout Measure()
    {
        // canvas-sized, so a screen pixel of this host is a canvas unit
        using var t = new TestHost(installGame: true, width: (int)Canvas.ReferenceWidth, height: (int)Canvas.ReferenceHeight);
        StartUp.Run();
        Data.User.userData.saveLocalData.isFirstPlay = true;
        t.Host.Scenes.Load("SceneLobby");
        t.Run.RunFrames(3);
        var lobbyPlay = CenterOf(t, Find<UILobbyButtons>(t.Host).m_btnPlay);

        var ready = UIPopupReady.Open(1)!;
        Settle(t, ready);
        var readyPlay = CenterOf(t, ready.m_btnPlay);
        var readyClose = CenterOf(t, ready.m_btnClose);
        ready.m_btnPlay.Press();
        Assert.True(t.Run.RunUntil(() => LevelSession.FindGameManager(t.Host)?.m_ballManager != null
                                         && UIManager.Instance.m_listOpenPopup.Count == 0, 600), "level 1 did not start");
        t.Run.RunSeconds(3f);

        var top = Find<UIIngameTop>(t.Host);
        var hudPause = CenterOf(t, top.m_btnPause);
        top.m_btnPause.Press();
        var pause = UIManager.Instance.GetOpenPopup<UIPopupPause>()!;
        Settle(t, pause);
        var pauseContinue = CenterOf(t, pause.m_btnContinue);
        pause.m_btnContinue.Press();
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.m_listOpenPopup.Count == 0, 600), "the pause did not close");
        t.Run.RunFrames(30);

        var game = LevelSession.FindGameManager(t.Host)!;
        var camera = Camera.Main!;
        var launch = game.m_ballManager.GetStartBallPosi;
        Vector2 OnScreen(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
        // the finger goes down on the field just under the cancel line, beside the bottom bar's buttons, and is
        // released above it
        var free = Enumerable.Range(0, 15).Select(i => (i % 2 == 0 ? 1 : -1) * (i + 1) / 2 * 0.25f)
            .Select(dx => OnScreen(new Vector3(launch.X + dx, CancelLineY - 0.3f, 0f)))
            .Where(p => !t.Host.Renderer.Interface.IsOverInterface(p)).ToList();
        Assert.True(free.Count > 0, "the field under the cancel line is covered by the interface beside the launch point");
        var press = free[0];
        WindowPoint AimAt(float degrees)
        {
            float radians = degrees * MathF.PI / 180f;
            var target = launch + new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f) * 4f;
            var screen = OnScreen(target);
            Assert.False(t.Host.Renderer.Interface.IsOverInterface(screen), $"the aim point at {degrees}° lies under the interface");
            return ToWindow(screen);
        }
        // every angle the test may use is checked here, while the host is alive
        foreach (var angle in AimAngles)
            AimAt(angle);
        var aims = AimAngles.ToDictionary(a => a, AimAt);

        // the retrieve button shows while the balls are out
        LevelSession.Fire(game, 0f);
        t.Run.RunSeconds(0.5f);
        var retrieve = CenterOf(t, Find<UIIngameBottom>(t.Host).m_btnRetrieve);

        // the result of a clear, whose next button shows at the end of its star sequence
        Data.Ingame.m_state = GAME_STATE.CLEAR;
        var result = UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true)!;
        Settle(t, result);
        Assert.True(t.Run.RunUntil(() => result.m_btnNext.GameObject.ActiveInHierarchy, 600), "the clear sequence did not end");
        t.Run.RunFrames(2);
        var resultNext = CenterOf(t, result.m_btnNext);
        UIManager.Instance.CloseAllPopup();
        t.Run.RunFrames(60);

        var exit = UIManager.Instance.OpenPopup<UIPopupExit>(0.9f, true, true)!;
        Settle(t, exit);
        var exitYes = CenterOf(t, exit.m_btnYes);

        return new WindowLayout(lobbyPlay, readyPlay, readyClose, resultNext, exitYes, retrieve, hudPause, pauseContinue,
            ToWindow(OnScreen(launch)), ToWindow(press), a => aims[a]);
    }

    /// <summary>The cancel line of the field, in world units: a release below it fires nothing.</summary>
    public const float CancelLineY = -5f;

    /// <summary>The shot angles the loop cycles through, degrees from straight up, negative to the left.</summary>
    public static readonly float[] AimAngles = [0f, -12f, 12f, -25f, 25f, -40f, 40f];

    private static void Settle(TestHost t, PopupBaseAnimation popup)
    {
        Assert.True(t.Run.RunUntil(() => popup.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 600), popup.GetType().Name + " did not open");
        t.Run.RunFrames(2);
    }

    private static WindowPoint CenterOf(TestHost t, UIButton button)
    {
        var center = t.Host.Renderer.Interface.ScreenCenterOf(button);
        Assert.True(center.HasValue, $"{button.GameObject.Name} cannot be pressed");
        return ToWindow(center.Value);
    }

    private static T Find<T>(Host host) where T : class
    {
        foreach (var root in host.Roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }
}
