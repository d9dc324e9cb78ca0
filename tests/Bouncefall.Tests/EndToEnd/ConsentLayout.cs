using System.Numerics;
using Bouncefall.Engine;
using Bouncefall.Tests.App;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// Where the first start of a Korean player has to press in the real window: the consent panel's two check boxes,
/// then the lobby and its exit popup, measured in a headless host on a Korean device that goes the same way.
/// </summary>
public sealed record ConsentLayout(WindowRect Title, WindowCheckBox Used, WindowCheckBox Personal, WindowPoint LobbyPlay, WindowPoint ExitYes)
{
    public static ConsentLayout Measure()
    {
        using var t = new ConsentHost("KR");
        Assert.Equal((Canvas.ReferenceWidth, Canvas.ReferenceHeight), (t.Host.Screen.Width, t.Host.Screen.Height));
        t.StartUntil("SceneTerm");
        t.Run.RunFrames(2);
        var panel = t.Find<UITermsKR>();
        var title = WindowLayout.DrawnText(t.Host, panel.m_textTitle);
        var used = CheckBox(t.Host, panel.m_toggleUsed);
        var personal = CheckBox(t.Host, panel.m_togglePersonal);

        t.Tap(panel.m_toggleUsed.m_button);
        t.Tap(panel.m_togglePersonal.m_button);
        t.RunUntilScene("SceneLobby");
        t.Run.RunFrames(2);
        var lobbyPlay = WindowLayout.CenterOf(t.Host, WindowLayout.Find<UILobbyButtons>(t.Host).m_btnPlay);
        var exit = UIManager.Instance.OpenPopup<UIPopupExit>(0.9f, true, true)!;
        WindowLayout.Settle(t.Run, exit);
        var exitYes = WindowLayout.CenterOf(t.Host, exit.m_btnYes);
        return new ConsentLayout(title, used, personal, lobbyPlay, exitYes);
    }

    private static WindowCheckBox CheckBox(Host host, UIToggle toggle)
    {
        var row = host.Renderer.Interface.ScreenCenterOf(toggle.m_button);
        Assert.True(row.HasValue, toggle.GameObject.Name + " cannot be pressed");
        // the tick's box sits on the row's left; this host's pixels are canvas units
        var box = toggle.m_objCheck.Transform.Parent!;
        float size = box.GameObject.GetComponent<UIRect>()!.Size.X;
        var centre = row.Value + new Vector2(box.LocalPosition.X, box.LocalPosition.Y);
        return new WindowCheckBox(
            WindowLayout.ToWindow(centre),
            // the tick's strokes rise from low left to top right, leaving the lower right corner
            WindowLayout.ToWindow(centre + new Vector2(0.3f, -0.3f) * size),
            WindowLayout.ToWindow(centre + new Vector2(0.46f, 0f) * size));
    }
}
