/*
 * Walks once through the settings flow in a headless host and records the window pixel of each
 * control while it is on screen. Measure presses the buttons themselves, so every popup is reached
 * the way a player reaches it. Open hands back a popup only after its opening animation, and Tick
 * places the check-mark points. The order of steps matters: a popup has to be measured while it is
 * open, and the cloud load button is measured after a save because the save moves it.
 */
using System.Numerics;
using Bouncefall.Engine;
using Bouncefall.Tests.Services;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// Where the settings, the language list, the sign-in and the message boxes of a cloud save and load have to be
/// pressed and looked at in the real window, measured in a headless host that goes through the same flow.
/// </summary>
public sealed record SettingsLayout(
    WindowPoint LobbySetting, WindowRect SettingTitle, WindowPoint SettingClose, IReadOnlyList<WindowPoint> MusicRing,
    WindowPoint Language, WindowPoint CloudSave, WindowPoint CloudLoadAfterSave,
    WindowRect ListTitle, WindowPoint Arabic, WindowPoint English, WindowPoint ArabicTick, WindowPoint EnglishTick,
    WindowRect SignInTitle, WindowPoint SignIn, WindowRect NoticeTitle, WindowPoint NoticeOk, WindowPoint NoticeYes)
{
    public static SettingsLayout Measure()
    {
        using var f = new GameServiceFixture();
        // Screen positions are passed to WindowLayout as canvas units, which holds only while this
        // host's screen has the canvas's own size; with another size the points would be scaled
        // wrongly.
        Assert.Equal((Canvas.ReferenceWidth, Canvas.ReferenceHeight), (f.Host.Screen.Width, f.Host.Screen.Height));
        StartUp.Run();
        // Title rectangles depend on the text that is drawn, so the language is fixed before any
        // popup opens.
        Controller.Setting.SetLanguage(LANGUAGE_TYPE.EN);
        Data.User.userData.saveLocalData.isFirstPlay = true;
        f.Host.Scenes.Load("SceneLobby");
        f.Run.RunFrames(3);
        var lobbyButtons = WindowLayout.Find<UILobbyButtons>(f.Host);
        var lobbySetting = WindowLayout.CenterOf(f.Host, lobbyButtons.m_btnSetting);

        lobbyButtons.m_btnSetting.Press();
        var setting = Open<UIPopupSetting>(f);
        var title = WindowLayout.DrawnText(f.Host, setting.m_textTitle);
        var close = WindowLayout.CenterOf(f.Host, setting.m_btnClose);
        // Kept in canvas units, because the ring offsets below are added before the conversion.
        // With a 720-wide canvas in a 540-wide window, 48 units become 36 pixels.
        var bgm = f.Host.Renderer.Interface.ScreenCenterOf(setting.m_btnBGM)!.Value;
        // the switch's face is gold all round its glyph only while it is on
        var ring = new[] { new Vector2(-48f, 0f), new Vector2(48f, 0f), new Vector2(0f, 48f), new Vector2(0f, -48f) }
            .Select(d => WindowLayout.ToWindow(bgm + d)).ToList();
        var language = WindowLayout.CenterOf(f.Host, setting.m_btnLanguage);
        var cloudSave = WindowLayout.CenterOf(f.Host, setting.m_btnCloudSave);

        setting.m_btnLanguage.Press();
        var list = Open<UIPopupLanguage>(f);
        var listTitle = WindowLayout.DrawnText(f.Host, list.m_textTitle);
        // The list's buttons and checks are indexed by the numeric value of the language.
        var arabic = list.m_arrayButtons[(int)LANGUAGE_TYPE.AR];
        var english = list.m_arrayButtons[(int)LANGUAGE_TYPE.EN];
        var (arabicAt, arabicTick) = (WindowLayout.CenterOf(f.Host, arabic), Tick(f.Host, list, LANGUAGE_TYPE.AR));
        var (englishAt, englishTick) = (WindowLayout.CenterOf(f.Host, english), Tick(f.Host, list, LANGUAGE_TYPE.EN));
        english.Press();
        Assert.True(f.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupLanguage>() == null, 600), "the language list did not close");

        setting.m_btnCloudSave.Press();
        var signIn = Open<UIPopupSignIn>(f);
        var signInTitle = WindowLayout.DrawnText(f.Host, signIn.m_textTitle);
        var signInAt = WindowLayout.CenterOf(f.Host, signIn.m_btnSignIn);
        signIn.m_btnSignIn.Press();
        // Pressing sign-in carries on with the save, and its notice is the sign that the save has
        // answered.
        Assert.True(f.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null, 120), "the cloud save said nothing");
        var saved = Open<UIPopupNotice>(f);
        var noticeTitle = WindowLayout.DrawnText(f.Host, saved.m_textTitle);
        var ok = WindowLayout.CenterOf(f.Host, saved.m_btnOK);
        saved.m_btnOK.Press();
        Assert.True(f.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupNotice>() == null, 600), "the saved notice did not close");
        f.Run.RunFrames(2);
        // the last save time now shows and has raised the cloud buttons
        var cloudLoad = WindowLayout.CenterOf(f.Host, setting.m_btnCloudLoad);

        setting.m_btnCloudLoad.Press();
        var question = Open<UIPopupNotice>(f);
        var yes = WindowLayout.CenterOf(f.Host, question.m_btnYes);
        // The saved notice and the load question are the same popup type, and the record holds a
        // single NoticeTitle, so both must draw their title in the same rectangle.
        Assert.Equal(noticeTitle, WindowLayout.DrawnText(f.Host, question.m_textTitle));
        return new SettingsLayout(lobbySetting, title, close, ring, language, cloudSave, cloudLoad, listTitle, arabicAt, englishAt,
            arabicTick, englishTick, signInTitle, signInAt, noticeTitle, ok, yes);
    }

    /// <summary>
    /// Fails the test when no popup of this type is found. Settle then waits for OPEN_COMPLETE and
    /// runs two more frames, so that positions are not read in the middle of the animation.
    /// </summary>
    private static T Open<T>(GameServiceFixture f) where T : PopupBaseAnimation
    {
        var popup = f.Opened<T>() ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name);
        WindowLayout.Settle(f.Run, popup);
        return popup;
    }

    /// <summary>A point of a language's green check mark clear of its white tick.</summary>
    private static WindowPoint Tick(Host host, UIPopupLanguage list, LANGUAGE_TYPE language)
    {
        var row = host.Renderer.Interface.ScreenCenterOf(list.m_arrayButtons[(int)language])!.Value;
        var check = list.m_arrayChecks[(int)language].Transform.LocalPosition;
        // The offset is in canvas units with y up: 14 to the right and 10 down from the check's
        // middle, or 10.5 and 7.5 window pixels.
        return WindowLayout.ToWindow(row + new Vector2(check.X + 14f, check.Y - 10f));
    }
}
