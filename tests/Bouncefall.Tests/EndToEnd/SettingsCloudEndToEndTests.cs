using System.Diagnostics;
using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// The settings in the real window, with the X pointer only: the music switch, a language and back, a cloud copy
/// of a new player's progress; then level 1 cleared, and the copy loaded again, which restarts the game on the
/// progress of the copy and leaves the settings as they are.
/// </summary>
public sealed class SettingsCloudEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>The pictures of the last run stay here for a person to look at.</summary>
    private static readonly string ShotsDir = Path.Combine(Path.GetTempPath(), "bouncefall-e2e-settings-shots");

    // only a safety net: the game is quit from its exit popup long before
    private const double QuitAfterSeconds = 150;

    private static readonly (int, int, int, int) LobbyTitle = (100, 100, 440, 160);

    public SettingsCloudEndToEndTests()
    {
        foreach (var tool in new[] { "/usr/bin/xdotool", "/usr/bin/xvfb-run", "/usr/bin/import" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
    }

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private string CloudFile => Path.Combine(m_dir, "cloud", "saveFile.bin");

    private LOCK_STATE? StoredState(int level) => StoredSave.State(m_dir, level);

    /// <summary>How many pixels of a region differ between two pictures.</summary>
    private static int Changed(PngImage a, PngImage b, WindowRect r)
    {
        int n = 0;
        for (int y = r.Y0; y < r.Y1; y++)
            for (int x = r.X0; x < r.X1; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y))
                    n++;
        return n;
    }

    private static WindowRect Widened(WindowRect r, int by) =>
        new(Math.Max(0, r.X0 - by), r.Y0, Math.Min(WindowLayout.WindowWidth, r.X1 + by), r.Y1);

    [Fact]
    public void ACloudCopyMadeInTheSettingsBringsTheEarlierProgressBackAfterALevelIsCleared()
    {
        var at = SettingsLayout.Measure();
        var loop = WindowLayout.Measure();
        var bonus = DailyBonusLayout.Measure();
        if (Directory.Exists(ShotsDir))
            Directory.Delete(ShotsDir, true);
        var clock = Stopwatch.StartNew();
        using var game = new WindowDriver(ShotsDir, QuitAfterSeconds, "--data-dir", m_dir, "--seed", "5", "--language", "EN");

        var readyTitle = (loop.ReadyClose.X - 320, loop.ReadyClose.Y - 5, loop.ReadyClose.X - 120, loop.ReadyClose.Y + 35);
        bool ReadyOpen(PngImage s) => IsRed(s.Pixel(loop.ReadyClose.X, loop.ReadyClose.Y + 15)) && IsGreen(Face(s, loop.ReadyPlay));
        bool SettingsOpen(PngImage s) => IsRed(s.Pixel(at.SettingClose.X, at.SettingClose.Y + 15));
        bool InLobby(PngImage s) => IsGreen(Face(s, loop.LobbyPlay)) && !SettingsOpen(s) && !ReadyOpen(s);
        bool InLevel(PngImage s) => IsBlue(Face(s, loop.HudPause, 14));
        bool MusicOn(PngImage s) => at.MusicRing.All(p => IsGold(s.Pixel(p.X, p.Y)));
        bool ListTicks(PngImage s, WindowPoint tick) => IsGreen(s.Pixel(tick.X, tick.Y));
        // the settings beneath a popup are dimmed, so their bright close button tells them from what lies over them
        bool OkNotice(PngImage s) => !SettingsOpen(s) && IsBlue(Face(s, at.NoticeOk, 60)) && !IsGreen(Face(s, at.NoticeYes, 60));
        bool YesNoNotice(PngImage s) => !SettingsOpen(s) && IsGreen(Face(s, at.NoticeYes, 60)) && !IsBlue(Face(s, at.NoticeOk, 60));
        bool SignInOpen(PngImage s) => !SettingsOpen(s) && IsGreen(Face(s, at.SignIn, 60));

        game.WaitFor("lobby", InLobby, LobbyTitle, 30);
        game.Step("click:" + at.LobbySetting);
        var english = game.WaitFor("settings", s => SettingsOpen(s) && !MusicOn(s), at.SettingTitle.Tuple);
        game.Step("click:" + at.MusicRing[0]);
        game.WaitFor("music-on", MusicOn, at.SettingTitle.Tuple);

        game.Step("click:" + at.Language);
        game.WaitFor("languages", s => ListTicks(s, at.EnglishTick) && !ListTicks(s, at.ArabicTick), at.ListTitle.Tuple);
        game.Step("click:" + at.Arabic);
        // the title and its band are written anew; the close button beside them breathes, so it is left out
        var titleBand = Widened(at.SettingTitle, 40);
        var arabic = game.WaitFor("settings-arabic", s => SettingsOpen(s) && !ListTicks(s, at.ArabicTick) && Changed(english, s, titleBand) > 200, titleBand.Tuple);
        game.Step("click:" + at.Language);
        game.WaitFor("languages-arabic", s => ListTicks(s, at.ArabicTick) && !ListTicks(s, at.EnglishTick), at.ListTitle.Tuple);
        game.Step("click:" + at.English);
        var back = game.WaitFor("settings-english", s => SettingsOpen(s) && !ListTicks(s, at.EnglishTick) && Changed(arabic, s, titleBand) > 200, titleBand.Tuple);
        Assert.Equal(0, Changed(english, back, at.SettingTitle));

        // the first cloud save asks who is signing in
        Assert.False(File.Exists(CloudFile));
        game.Step("click:" + at.CloudSave);
        game.WaitFor("sign-in", SignInOpen, at.SignInTitle.Tuple);
        game.Step("click:" + at.SignIn);
        game.WaitFor("saved", s => OkNotice(s) && !SignInOpen(s), at.NoticeTitle.Tuple);
        Assert.True(File.Exists(CloudFile), "the saved notice showed with no cloud copy written");
        game.Step("click:" + at.NoticeOk);
        game.WaitFor("settings-saved", SettingsOpen, at.SettingTitle.Tuple);
        var copied = File.ReadAllBytes(CloudFile);
        Assert.NotEqual(LOCK_STATE.COMPLETE, StoredState(1));

        game.Step("click:" + at.SettingClose);
        game.WaitFor("lobby-again", InLobby, LobbyTitle);
        game.Step("click:" + loop.LobbyPlay);
        game.WaitFor("ready", ReadyOpen, readyTitle);
        game.Step("click:" + loop.ReadyPlay);
        game.WaitFor("level-1", InLevel, (0, 0, WindowLayout.WindowWidth, 85));
        LevelClearing.ShootUntilCleared(game, loop, () => StoredState(1) == LOCK_STATE.COMPLETE, TimeSpan.FromSeconds(80));
        game.WaitFor("result", s => IsGreen(Face(s, loop.ResultNext, 90)), null);
        game.Step("click:" + loop.ResultNext);
        game.WaitFor("ready-level-2", ReadyOpen, readyTitle);
        game.Step("click:" + loop.ReadyClose);
        // the first lobby visit after the settings' is the second: the day's bonus greets it
        bonus.Take(game);
        game.WaitFor("lobby-cleared", InLobby, LobbyTitle);
        Assert.Equal(copied, File.ReadAllBytes(CloudFile));

        // signed in by now, and the copy is there: the load asks first, then says the game will restart
        game.Step("click:" + at.LobbySetting);
        game.WaitFor("settings-to-load", s => SettingsOpen(s) && MusicOn(s), at.SettingTitle.Tuple);
        game.Step("click:" + at.CloudLoadAfterSave);
        game.WaitFor("load-question", YesNoNotice, at.NoticeTitle.Tuple);
        game.Step("click:" + at.NoticeYes);
        game.WaitFor("load-notice", s => OkNotice(s) && !YesNoNotice(s), at.NoticeTitle.Tuple);
        Assert.Equal(LOCK_STATE.COMPLETE, StoredState(1));
        game.Step("click:" + at.NoticeOk);
        game.WaitFor("lobby-restarted", s => InLobby(s) && !OkNotice(s), LobbyTitle, 30);
        Assert.NotEqual(LOCK_STATE.COMPLETE, StoredState(1));

        game.Step("key:Escape");
        game.WaitFor("exit", s => IsGreen(Face(s, loop.ExitYes, 60)), null);
        game.Step("click:" + loop.ExitYes);
        Assert.True(game.Finish(TimeSpan.FromSeconds(20)), "the game did not quit from its exit popup");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(QuitAfterSeconds), "the game quit on its time limit, not from its exit popup");

        Assert.NotEqual(LOCK_STATE.COMPLETE, StoredState(1));
        // the settings are not part of the copy: the music switched on before it stays on
        var setting = StoredSave.Setting(m_dir);
        Assert.NotNull(setting);
        Assert.True(setting.EnableBGM);
        Assert.Equal(LANGUAGE_TYPE.EN, setting.language);
        var log = Path.Combine(m_dir, "error.log");
        Assert.DoesNotContain("[Error]", File.Exists(log) ? File.ReadAllText(log) : "");
    }
}
