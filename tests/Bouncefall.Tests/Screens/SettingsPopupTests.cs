/*
 * Walks through the settings popup over the lobby: switches, language list, sharing, review,
 * version text, and saving to and loading from the cloud through the local game service. The
 * constructor brings the game to an English lobby, OpenSettings presses the lobby's own button,
 * and Notice and Answer deal with the message popups that follow. The services answer in later
 * frames, so results are awaited and not read straight after a press. Switch and language tests
 * compare the live Setting with Stored, which makes a change that was never saved fail.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.Services;
using Xunit;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall.Tests.Screens;

public sealed class SettingsPopupTests : IDisposable
{
    private readonly GameServiceFixture m_f = new();

    public SettingsPopupTests()
    {
        StartUp.Run();
        // Fixes the language, so that literal texts such as "Settings" hold whatever language the
        // computer uses.
        Controller.Setting.SetLanguage(LANGUAGE_TYPE.EN);
        Data.User.userData.saveLocalData.isFirstPlay = true;
        m_f.Host.Scenes.Load("SceneLobby");
        // Lets the lobby come up before a test looks for its buttons.
        m_f.Run.RunFrames(2);
        StoreLinks.ShareLink = "";
        StoreLinks.ReviewUrl = "";
    }

    public void Dispose()
    {
        // StoreLinks is static, so a link set by one test would still be there for the next.
        StoreLinks.ShareLink = "";
        StoreLinks.ReviewUrl = "";
        m_f.Dispose();
    }

    private static GameServiceManager Service => GameServiceManager.Instance;
    private static SaveSetting Setting => Data.Setting.settingData.saveData;
    /// <summary>
    /// Parsed anew from the store at each use, so it shows what was written and not the object in
    /// memory.
    /// </summary>
    private static SaveSetting Stored => GameJson.Deserialize<SaveSetting>(Store.GetString("setting", ""))!;
    private static string Key(string key) => TranslateManager.Instance.GetTranslateText(key);
    private List<string> Played => ((HeadlessAudio)m_f.Host.Audio).Played;

    private UIPopupSetting OpenSettings()
    {
        LobbyFixture.Find<UILobbyButtons>().m_btnSetting.Press();
        return m_f.Opened<UIPopupSetting>() ?? throw new InvalidOperationException("no settings popup");
    }

    /// <summary>The notice now open, with its text's line breaks (from wrapping) read as spaces.</summary>
    private (bool isOK, string text) Notice()
    {
        // the services answer in later frames
        m_f.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null, 60);
        // The wait above does not check its own result, so a notice that never came ends here with
        // a clear message.
        var notice = m_f.Opened<UIPopupNotice>() ?? throw new InvalidOperationException("no notice");
        // An active OK button marks a plain message; a question shows Yes and No instead. Tests
        // read isOK false as "the player is being asked".
        return (notice.m_btnOK.GameObject.ActiveSelf, notice.m_textContents.Text.Replace('\n', ' '));
    }

    /// <summary>
    /// Only the file name is compared, because the font constants hold no folder.
    /// </summary>
    private static string FontOf(UIText text) => System.IO.Path.GetFileName(text.Font!.Path);

    /// <summary>
    /// Gives an expected translation the same treatment as Notice gives the shown text, so a line
    /// break in either does not matter.
    /// </summary>
    private static string Flat(string text) => text.Replace('\n', ' ');

    private void Answer(Func<UIPopupNotice, UIButton> button)
    {
        var notice = m_f.Opened<UIPopupNotice>()!;
        button(notice).Press();
        // Gives the notice time to close and a following one time to open, so callers can check at
        // once whether another came.
        m_f.Run.RunFrames(20);
    }

    /// <summary>A computer that signed in before, signed in again with its saved game open.</summary>
    private void SignInBefore()
    {
        ((LocalGameService)Service.gameService!).Profile.hasSignedIn = true;
        bool opened = false;
        // Signing in is not enough for the save tests: the wait goes on until the saved game is
        // open too.
        Service.Login(onCompleteSaveFile: () => opened = true);
        Assert.True(m_f.Run.RunUntil(() => opened, 30));
    }

    private void SaveCopy(byte[] blob)
    {
        // Null means that no answer has come yet; true and false both end the wait.
        bool? done = null;
        Service.SaveData(blob, s => done = s);
        Assert.True(m_f.Run.RunUntil(() => done != null, 30));
    }

    public enum SWITCH { SFX, BGM, PUSH }

    [Theory]
    [InlineData(SWITCH.SFX)]
    [InlineData(SWITCH.BGM)]
    [InlineData(SWITCH.PUSH)]
    public void EachSwitchFlipsItsSettingItsIconAndTheSavedRecord(SWITCH which)
    {
        var popup = OpenSettings();
        // The reader takes the record as its argument, so the same one serves both the live
        // setting and the stored copy.
        Func<SaveSetting, bool> read = which switch
        {
            SWITCH.SFX => s => s.EnableSFX,
            SWITCH.BGM => s => s.EnableBGM,
            _ => s => s.EnablePush,
        };
        var (button, on) = which switch
        {
            SWITCH.SFX => (popup.m_btnSFX, popup.m_objSFXOn),
            SWITCH.BGM => (popup.m_btnBGM, popup.m_objBGMOn),
            _ => (popup.m_btnPush, popup.m_objPushOn),
        };
        bool before = read(Setting);
        Assert.Equal(before, on.ActiveSelf);
        for (int i = 1; i <= 2; i++)
        {
            button.Press();
            // The first press turns the setting over and the second brings it back, so both
            // directions are checked whatever the default is.
            bool expected = i % 2 == 1 ? !before : before;
            Assert.Equal(expected, read(Setting));
            Assert.Equal(expected, read(Stored));
            Assert.Equal(expected, on.ActiveSelf);
        }
    }

    [Fact]
    public void TheEffectsSwitchIsHeardOnlyWhenItTurnsTheEffectsOn()
    {
        var popup = OpenSettings();
        Assert.True(Setting.EnableSFX);
        m_f.Run.RunFrames(20); // past the repeat filter of the opening's sounds
        Played.Clear();
        popup.m_btnSFX.Press();
        // The press that turns effects off stays silent, while the one that turns them on below is
        // heard, so the new setting already applies to the button's own sound.
        Assert.Empty(Played);
        m_f.Run.RunFrames(20);
        popup.m_btnSFX.Press();
        Assert.Equal(["Sounds/button"], Played);
        // The requests are not emptied in this test and may include the opening's, hence a lower
        // bound and not an exact count.
        Assert.True(SoundManager.Instance.RequestedEffects.Count(e => e == SFX.button) >= 2);
    }

    [Theory]
    [InlineData(LANGUAGE_TYPE.KO, TranslateManager.DefaultFontName)]
    [InlineData(LANGUAGE_TYPE.TH, TranslateManager.ThaiFontName)]
    [InlineData(LANGUAGE_TYPE.AR, TranslateManager.DefaultFontName)]
    public void ALanguageChosenFromTheListChangesTheShownTextsAndFontsAtOnceAndIsSaved(LANGUAGE_TYPE language, string font)
    {
        var popup = OpenSettings();
        popup.m_btnLanguage.Press();
        var list = m_f.Opened<UIPopupLanguage>()!;
        // The list's arrays, like NativeNames, are indexed by the number of the LANGUAGE_TYPE
        // value, so their order has to match the enum.
        Assert.True(list.m_arrayChecks[(int)LANGUAGE_TYPE.EN].ActiveSelf);
        // The Thai name needs the Thai font even while the interface is English, so that row does
        // not follow the chosen language.
        Assert.Equal(TranslateManager.ThaiFontName, FontOf(list.m_arrayNames[(int)LANGUAGE_TYPE.TH]));
        Assert.Equal("ไทย", list.m_arrayNames[(int)LANGUAGE_TYPE.TH].Text);

        list.m_arrayButtons[(int)language].Press();
        Assert.Equal(language, Setting.language);
        Assert.Equal(language, Stored.language);
        // the settings popup and the lobby beneath it follow at once, before the list has gone
        var translate = TranslateManager.Instance;
        // Reads the table of the chosen language directly, so the check does not rely on the
        // manager having switched.
        Assert.Equal(translate.dicTotalLanguege[language]["Normal85"], popup.m_textTitle.Text);
        Assert.Equal(font, FontOf(popup.m_textTitle));
        Assert.Equal(font, FontOf(popup.m_textCloudLoad));
        Assert.Equal(UIPopupLanguage.NativeNames[(int)language], popup.m_textLanguageName.Text);
        Assert.Equal(translate.dicTotalLanguege[language]["Normal116"], LobbyFixture.Find<UILobbyButtons>().m_textPlay.Text);
        // The list has to be gone before it is opened again, or the next lookup could find the
        // closing one.
        Assert.True(m_f.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupLanguage>() == null, 60));

        // back to English: the interface font returns to every text that had the Thai one
        popup.m_btnLanguage.Press();
        list = m_f.Opened<UIPopupLanguage>()!;
        Assert.True(list.m_arrayChecks[(int)language].ActiveSelf);
        Assert.False(list.m_arrayChecks[(int)LANGUAGE_TYPE.EN].ActiveSelf);
        list.m_arrayButtons[(int)LANGUAGE_TYPE.EN].Press();
        Assert.Equal("Settings", popup.m_textTitle.Text);
        Assert.Equal(TranslateManager.DefaultFontName, FontOf(popup.m_textTitle));
        Assert.Equal(TranslateManager.DefaultFontName, FontOf(LobbyFixture.Find<UILobbyButtons>().m_textPlay));
    }

    [Theory]
    [InlineData("https://example.org/bouncefall", "https://example.org/bouncefall")]
    [InlineData("", StoreLinks.GameName)]
    public void ShareCopiesTheStoreLinkAndSaysSo(string link, string clipboard)
    {
        StoreLinks.ShareLink = link;
        OpenSettings().m_btnShare.Press();
        Assert.Equal(clipboard, ((HeadlessPlatform)m_f.Host.Platform).Clipboard);
        Assert.Equal((true, Flat(Key("Share_Copied"))), Notice());
    }

    [Theory]
    [InlineData("https://example.org/review", false)]
    [InlineData("", true)]
    public void TheReviewPromptOpensTheReviewPageOrThanksWithoutOne(string url, bool thanks)
    {
        StoreLinks.ReviewUrl = url;
        OpenSettings().m_btnReview.Press();
        var review = m_f.Opened<UIPopupReview>()!;
        // The popup wraps its text and the translation may have breaks of its own, so both sides
        // are flattened.
        Assert.Equal(Flat(Key("Normal71")), Flat(review.m_textExplain.Text));
        review.m_btnOK.Press();
        m_f.Run.RunFrames(20);
        Assert.Null(UIManager.Instance.GetOpenPopup<UIPopupReview>());
        // The page must be opened exactly once, and nothing may be opened in the row that expects
        // thanks.
        Assert.Equal(thanks ? [] : [url], ((HeadlessPlatform)m_f.Host.Platform).OpenedUrls);
        Assert.Equal(thanks, UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null);
    }

    [Fact]
    public void ASignedOutCloudSaveAsksToSignInThenSavesAtOnce()
    {
        var popup = OpenSettings();
        popup.m_btnCloudSave.Press();
        var signIn = m_f.Opened<UIPopupSignIn>()!;
        signIn.m_btnSignIn.Press();
        // The save message comes without a second press on Save: signing in resumes the action
        // that asked for it.
        Assert.Equal((true, Flat(Key("Normal90"))), Notice());
        Assert.True(Service.IsLogin());
        Assert.Equal(1, Store.GetInt(GameServiceFlow.IsLoginKey));
        Assert.True(popup.m_textLastSaveTime.GameObject.ActiveSelf); // refreshed by the saved game's event
        // The time comes from the fixture's clock, which still stands at its start of 09:30.
        Assert.Equal($"{Key("Normal89")} : 2025-03-14 09:30", popup.m_textLastSaveTime.Text);
    }

    [Fact]
    public void ARefusedSignInSavesNothing()
    {
        OpenSettings().m_btnCloudSave.Press();
        m_f.Opened<UIPopupSignIn>()!.m_btnNotNow.Press();
        // A save that went ahead in spite of the refusal would have these frames to show its
        // notice or write its file.
        m_f.Run.RunFrames(30);
        Assert.Null(UIManager.Instance.GetOpenPopup<UIPopupNotice>());
        Assert.False(File.Exists(Path.Combine(m_f.CloudFolder, "saveFile.bin")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverwritingACloudCopyIsConfirmedFirst(bool yes)
    {
        SignInBefore();
        SaveCopy([1, 2, 3]);
        // The clock moves on only after the first copy is written, so the shown time tells the
        // copies apart: 09:30 for the old one, 10:30 for a new one.
        m_f.Now = GameServiceFixture.Start.AddHours(1);
        var popup = OpenSettings();
        Assert.Equal($"{Key("Normal89")} : 2025-03-14 09:30", popup.m_textLastSaveTime.Text);
        popup.m_btnCloudSave.Press();
        Assert.Equal((false, Flat(Key("Normal95"))), Notice());
        Answer(n => yes ? n.m_btnYes : n.m_btnNo);
        // No ends the matter without a message, while Yes leads to a second notice that reports
        // the save.
        Assert.Equal(yes, UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null);
        if (yes)
            Assert.Equal((true, Flat(Key("Normal90"))), Notice());
        Assert.Equal(yes ? "10:30" : "09:30", popup.m_textLastSaveTime.Text[^5..]);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenReportsTheFailure()
    {
        SignInBefore();
        var popup = OpenSettings();
        ((LocalGameService)Service.gameService!).saveGameData = null;
        // The sign-in still stands but the service has no open saved game, so the attempt gets as
        // far as the write and fails there.
        popup.m_btnCloudSave.Press();
        Assert.Equal((true, Flat(Key("Normal96"))), Notice());
    }

    [Fact]
    public void ALoadWithoutACloudCopySaysSoAndChangesNothing()
    {
        SignInBefore();
        var before = Store.GetString("setting", "");
        OpenSettings().m_btnCloudLoad.Press();
        Assert.Equal((true, Flat(Key("Normal91"))), Notice());
        Answer(n => n.m_btnOK);
        // The stored settings are compared as raw text, so any rewrite with a different value
        // would show.
        Assert.Equal(before, Store.GetString("setting", ""));
        Assert.Equal("SceneLobby", Scenes.ActiveSceneName);
        Assert.NotNull(UIManager.Instance.GetOpenPopup<UIPopupSetting>());
    }

    [Fact]
    public void AConfirmedLoadRestartsFromTheTitleOnlyAfterItsOK()
    {
        // today's bonus is taken, so the lobby after the restart opens nothing over itself
        Data.DailyBonus.dailyBonusData.saveData.enableReward = false;
        SignInBefore();
        // The copy is made from the game's own data, so the load can read it, unlike the three
        // bytes used where the content does not matter.
        SaveCopy(Controller.Setting.SaveCloudData());
        OpenSettings().m_btnCloudLoad.Press();
        Assert.Equal((false, Flat($"{Key("Normal92")}\n{Key("Normal93")}")), Notice());
        Answer(n => n.m_btnYes);
        Assert.Equal((true, Flat(Key("Normal94"))), Notice());
        // A restart that did not wait for the answer would happen within these frames.
        m_f.Run.RunFrames(60);
        Assert.Equal("SceneLobby", Scenes.ActiveSceneName); // waits for the player's OK
        m_f.Opened<UIPopupNotice>()!.m_btnOK.Press();
        // every popup goes, and the title passes on to the lobby a frame after it starts
        var seen = new List<string?>();
        // The title lasts too short a time to be found afterwards, so the condition notes each
        // change of scene as it runs. The lobby is already active without a fade at the start;
        // asking for more than one noted scene keeps the wait from ending at once.
        m_f.Run.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != Scenes.ActiveSceneName)
                seen.Add(Scenes.ActiveSceneName);
            return UIManager.Instance.m_sceneFadeState == FADE_STATE.NONE && Scenes.ActiveSceneName == "SceneLobby" && seen.Count > 1;
        }, 300);
        Assert.Null(UIManager.Instance.GetCurrentOpenPopup());
        Assert.Empty(m_f.Log.Errors);
        Assert.Contains("SceneTitle", seen);
        Assert.Equal("SceneLobby", seen[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadDeclinedOrUnreadableLeavesTheGameWhereItIs(bool unreadable)
    {
        SignInBefore();
        SaveCopy([1, 2, 3]);
        OpenSettings().m_btnCloudLoad.Press();
        if (unreadable)
            File.WriteAllText(Path.Combine(m_f.CloudFolder, "saveFile.json"), "{ damaged");
        // Both rows get the same question. No stops there without a notice, while Yes goes on to
        // read the damaged record and ends in the failure message.
        Answer(n => unreadable ? n.m_btnYes : n.m_btnNo);
        Assert.Equal(unreadable, UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null);
        if (unreadable)
            Assert.Equal((true, Flat(Key("Normal97"))), Notice());
        m_f.Run.RunFrames(60);
        Assert.Equal("SceneLobby", Scenes.ActiveSceneName);
    }

    [Fact]
    public void ASignedOutLoadSignsInFirstAndGoesOn()
    {
        OpenSettings().m_btnCloudLoad.Press();
        m_f.Opened<UIPopupSignIn>()!.m_btnSignIn.Press();
        // With no cloud copy present, the message that there is none shows that the load went on
        // by itself after the sign-in.
        Assert.Equal((true, Flat(Key("Normal91"))), Notice());
    }

    [Fact]
    public void TheVersionNamesTheOperatingSystemInAReleaseAndTheBuildInATest()
    {
        var popup = OpenSettings();
        string os = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
        Assert.StartsWith(os + " ", popup.m_textVersion.Text);
        Assert.Equal($"{os} {BuildInfo.AppVersion}", popup.m_textVersion.Text);
        // A test build is named by its version code and build time; the system name and the
        // "1.0.0" passed in do not appear in its text.
        var test = new BuildInfo { isRelease = false, versionCode = "57", buildTime = "2025-03-14 09:30" };
        Assert.Equal("Test(57) 2025-03-14 09:30", UIPopupSetting.GetVersionText(test, os, "1.0.0"));
    }
}
