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
        var lobbyPlay = CenterOf(t.Host, Find<UILobbyButtons>(t.Host).m_btnPlay);

        var ready = UIPopupReady.Open(1)!;
        Settle(t.Run, ready);
        var readyPlay = CenterOf(t.Host, ready.m_btnPlay);
        var readyClose = CenterOf(t.Host, ready.m_btnClose);
        ready.m_btnPlay.Press();
        Assert.True(t.Run.RunUntil(() => LevelSession.FindGameManager(t.Host)?.m_ballManager != null
                                         && UIManager.Instance.m_listOpenPopup.Count == 0, 600), "level 1 did not start");
        t.Run.RunSeconds(3f);

        var top = Find<UIIngameTop>(t.Host);
        var hudPause = CenterOf(t.Host, top.m_btnPause);
        top.m_btnPause.Press();
        var pause = UIManager.Instance.GetOpenPopup<UIPopupPause>()!;
        Settle(t.Run, pause);
        var pauseContinue = CenterOf(t.Host, pause.m_btnContinue);
        pause.m_btnContinue.Press();
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.m_listOpenPopup.Count == 0, 600), "the pause did not close");
        t.Run.RunFrames(30);

        var game = LevelSession.FindGameManager(t.Host)!;
        var (launch, press, aimAt) = MeasureAim(t.Host, game);
        // every angle the test may use is measured here, while the host is alive
        var aims = AimAngles.ToDictionary(a => a, aimAt);

        // the retrieve button shows while the balls are out
        LevelSession.Fire(game, 0f);
        t.Run.RunSeconds(0.5f);
        var retrieve = CenterOf(t.Host, Find<UIIngameBottom>(t.Host).m_btnRetrieve);

        // the result of a clear, whose next button shows at the end of its star sequence
        Data.Ingame.m_state = GAME_STATE.CLEAR;
        var result = UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true)!;
        Settle(t.Run, result);
        Assert.True(t.Run.RunUntil(() => result.m_btnNext.GameObject.ActiveInHierarchy, 600), "the clear sequence did not end");
        t.Run.RunFrames(2);
        var resultNext = CenterOf(t.Host, result.m_btnNext);
        UIManager.Instance.CloseAllPopup();
        t.Run.RunFrames(60);

        var exit = UIManager.Instance.OpenPopup<UIPopupExit>(0.9f, true, true)!;
        Settle(t.Run, exit);
        var exitYes = CenterOf(t.Host, exit.m_btnYes);

        return new WindowLayout(lobbyPlay, readyPlay, readyClose, resultNext, exitYes, retrieve, hudPause, pauseContinue,
            launch, press, a => aims[a]);
    }

    /// <summary>
    /// The launch point, where the finger goes down to aim, and the point to release at for a shot at an angle;
    /// the last only while the host is alive.
    /// </summary>
    internal static (WindowPoint Launch, WindowPoint Press, Func<float, WindowPoint> AimAt) MeasureAim(Host host, GameManager game)
    {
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
            .Where(p => !host.Renderer.Interface.IsOverInterface(p)).ToList();
        Assert.True(free.Count > 0, "the field under the cancel line is covered by the interface beside the launch point");
        WindowPoint AimAt(float degrees)
        {
            float radians = degrees * MathF.PI / 180f;
            var target = launch + new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f) * 4f;
            var screen = OnScreen(target);
            Assert.False(host.Renderer.Interface.IsOverInterface(screen), $"the aim point at {degrees}° lies under the interface");
            return ToWindow(screen);
        }
        return (ToWindow(OnScreen(launch)), ToWindow(free[0]), AimAt);
    }

    /// <summary>The cancel line of the field, in world units: a release below it fires nothing.</summary>
    public const float CancelLineY = -5f;

    /// <summary>The shot angles the loop cycles through, degrees from straight up, negative to the left.</summary>
    public static readonly float[] AimAngles = [0f, -12f, 12f, -25f, 25f, -40f, 40f];

    internal static void Settle(HeadlessRunner run, PopupBaseAnimation popup)
    {
        Assert.True(run.RunUntil(() => popup.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 600), popup.GetType().Name + " did not open");
        run.RunFrames(2);
    }

    internal static WindowPoint CenterOf(Host host, UIButton button)
    {
        var center = host.Renderer.Interface.ScreenCenterOf(button);
        Assert.True(center.HasValue, $"{button.GameObject.Name} cannot be pressed");
        return ToWindow(center.Value);
    }

    internal static T Find<T>(Host host) where T : class
    {
        foreach (var root in host.Roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }

    internal static WindowRect DrawnText(Host host, UIText text) =>
        Drawn(host, c => c.Kind == DrawKind.Text && c.Text == TextShaping.ToVisual(text.Text), $"the text \"{text.Text}\"");

    /// <summary>
    /// The window rectangle of the first thing drawn in the last frame that <paramref name="which"/> picks, for
    /// what is looked at rather than pressed; the host is the canvas's size.
    /// </summary>
    internal static WindowRect Drawn(Host host, Func<DrawCommand, bool> which, string what)
    {
        foreach (var cmd in host.Renderer.DrawList.Commands)
        {
            if (!which(cmd))
                continue;
            // draw commands are in view pixels, y down, as window pixels are
            float scale = WindowWidth / Canvas.ReferenceWidth;
            var min = (cmd.Center - cmd.Size / 2f) * scale;
            var max = (cmd.Center + cmd.Size / 2f) * scale;
            return new WindowRect((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X), (int)MathF.Round(max.Y));
        }
        throw new Xunit.Sdk.XunitException(what + " was not drawn");
    }
}
