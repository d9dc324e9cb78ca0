using System.Diagnostics;
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// A new player's first minute in the real window, with the X pointer only: lobby, pre-level popup, aiming and
/// shooting until level 1 is cleared, the result, next, back to the lobby, quit; then the save database.
/// </summary>
public sealed class PlayerLoopEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-loop-" + Guid.NewGuid().ToString("N"));

    /// <summary>The pictures of the last run stay here for a person to look at.</summary>
    private static readonly string ShotsDir = Path.Combine(Path.GetTempPath(), "bouncefall-e2e-loop-shots");

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    // only a safety net: the game is quit from its exit popup long before
    private const double QuitAfterSeconds = 110;

    private LOCK_STATE? StoredState(int level) => StoredSave.State(m_dir, level);

    private static (int, int, int, int) Around(WindowPoint p, int halfWidth = 150, int halfHeight = 30) =>
        (Math.Max(0, p.X - halfWidth), Math.Max(0, p.Y - halfHeight),
         Math.Min(WindowLayout.WindowWidth, p.X + halfWidth), Math.Min(WindowLayout.WindowHeight, p.Y + halfHeight));

    [Fact]
    public void ANewPlayerClearsLevelOneWithTheMouseAndComesBackToTheLobby()
    {
        foreach (var tool in new[] { "/usr/bin/xdotool", "/usr/bin/xvfb-run", "/usr/bin/import" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
        var at = WindowLayout.Measure();
        var bonus = DailyBonusLayout.Measure();
        if (Directory.Exists(ShotsDir))
            Directory.Delete(ShotsDir, true);
        var clock = Stopwatch.StartNew();

        using var game = new WindowDriver(ShotsDir, QuitAfterSeconds, "--data-dir", m_dir, "--seed", "5", "--screenshot", Path.Combine(ShotsDir, "99-at-quit.png"));
        // buttons breathe, so a popup has settled when its title bar holds still
        var readyTitle = Around(new WindowPoint(at.ReadyClose.X - 220, at.ReadyClose.Y + 15), 100, 20);
        var lobbyTitle = (100, 100, 440, 160);
        // the level-1 aiming hand moves until the first press, the top bar does not
        var topBar = (0, 0, WindowLayout.WindowWidth, 85);
        // the close button is sampled under its cross; the pause button beside its bars, bright only when nothing dims it
        bool ReadyOpen(PngImage s) => IsRed(s.Pixel(at.ReadyClose.X, at.ReadyClose.Y + 15)) && IsGreen(Face(s, at.ReadyPlay));
        bool InLobby(PngImage s) => IsGreen(Face(s, at.LobbyPlay)) && !IsRed(s.Pixel(at.ReadyClose.X, at.ReadyClose.Y + 15));
        bool InLevel(PngImage s) => IsBlue(Face(s, at.HudPause, 14));

        game.WaitFor("lobby", InLobby, lobbyTitle, 30);
        game.Step("click:" + at.LobbyPlay);
        game.WaitFor("ready", ReadyOpen, readyTitle);
        game.Step("click:" + at.ReadyPlay);
        game.WaitFor("level-1", InLevel, topBar);

        // a look at the pause, then back to the level
        game.PressUntil("click:" + at.HudPause, "pause", s => IsGreen(Face(s, at.PauseContinue)) && !InLevel(s), null);
        game.PressUntil("click:" + at.PauseContinue, "pause-closed", InLevel, topBar);

        // the first shot is aimed the long way: press under the cancel line, drag up (the guide shows), back
        // under the line (it hides), up again and release
        var aim = at.AimAt(WindowLayout.AimAngles[0]);
        game.Step("down:" + at.AimPress);
        game.Step($"move:{at.AimPress}:{aim}");
        var aiming = game.Shot("aiming");
        game.Step($"move:{aim}:{at.AimPress}");
        var cancelled = game.Shot("aim-cancelled");
        int guideRows = 0;
        for (int y = aim.Y; y < at.Launch.Y - 20; y++)
            if (Enumerable.Range(at.Launch.X - 3, 7).Any(x => aiming.Pixel(x, y) != cancelled.Pixel(x, y)))
                guideRows++;
        Assert.True(guideRows > (at.Launch.Y - 20 - aim.Y) / 8, $"the aim guide does not show above the launch point, or stays under the cancel line ({guideRows} rows differ)");
        game.Step($"move:{at.AimPress}:{aim}");
        game.Step("up");
        game.Step("wait:0.4");
        game.Shot("in-flight");

        // rounds until the level is cleared; each shot waits for the field to come to rest first
        LevelClearing.ShootUntilCleared(game, at, () => StoredState(1) == LOCK_STATE.COMPLETE, TimeSpan.FromSeconds(80) - clock.Elapsed, shots: 1);

        game.WaitFor("result", s => IsGreen(Face(s, at.ResultNext, 90)), null);
        game.Step("click:" + at.ResultNext);
        game.WaitFor("ready-level-2", ReadyOpen, readyTitle);
        game.Step("click:" + at.ReadyClose);
        // back in the lobby a second time, the day's bonus is waiting
        bonus.Take(game);
        game.WaitFor("lobby-again", InLobby, lobbyTitle);
        game.Step("key:Escape");
        game.WaitFor("exit", s => IsGreen(Face(s, at.ExitYes, 60)), null);
        game.Step("click:" + at.ExitYes);
        Assert.True(game.Finish(TimeSpan.FromSeconds(20)), "the game did not quit from its exit popup");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(QuitAfterSeconds), "the game quit on its time limit, not from its exit popup");

        var levels = StoredSave.Levels(m_dir);
        var first = Assert.Single(levels, l => l.level == 1);
        Assert.Equal(LOCK_STATE.COMPLETE, first.state);
        Assert.InRange(first.star, 1, 3);
        Assert.Equal(LOCK_STATE.OPEN, Assert.Single(levels, l => l.level == 2).state);
        var log = Path.Combine(m_dir, "error.log");
        Assert.DoesNotContain("[Error]", File.Exists(log) ? File.ReadAllText(log) : "");
    }
}
