using System.Diagnostics;
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// A returning player playing across midnight in the real window, with the X pointer only: the evening's bonus,
/// level 1 cleared as the day turns, the next day's bonus flying into the gem counter, a free spin of the lucky
/// wheel, the pass's first reward; then the save shows each.
/// </summary>
public sealed class MidnightEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-midnight-" + Guid.NewGuid().ToString("N"));

    /// <summary>The pictures of the last run stay here for a person to look at.</summary>
    private static readonly string ShotsDir = Path.Combine(Path.GetTempPath(), "bouncefall-e2e-midnight-shots");

    private static readonly DateTime Evening = new(2031, 3, 9, 23, 59, 40);

    /// <summary>Real seconds from the start of the run until the game's clock has passed midnight, with a margin.</summary>
    private const double PastMidnightSeconds = 25;

    private const double QuitAfterSeconds = 150;

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private static string Stamp(DateTime t) => t.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private static (int, int, int, int) Around(WindowPoint p, int half = 40) =>
        (Math.Max(0, p.X - half), Math.Max(0, p.Y - half), Math.Min(WindowLayout.WindowWidth, p.X + half), Math.Min(WindowLayout.WindowHeight, p.Y + half));

    [Fact]
    public void ADayChangeBringsTheBonusAndTheWheelAndThePassPaysForLevelOne()
    {
        var at = WindowLayout.Measure();
        var bonus = DailyBonusLayout.Measure();
        var round = RewardRoundLayout.Measure();
        if (Directory.Exists(ShotsDir))
            Directory.Delete(ShotsDir, true);

        // the first visit, earlier that evening, only looks around
        var first = DesktopProcess.Run(true, TimeSpan.FromSeconds(60), "--now", Stamp(Evening.AddHours(-3)), "--quit-after", "5", "--data-dir", m_dir);
        Assert.True(first.ExitCode == 0, first.StdErr);

        var clock = Stopwatch.StartNew();
        using var game = new WindowDriver(ShotsDir, QuitAfterSeconds, "--now", Stamp(Evening), "--data-dir", m_dir, "--seed", "5");
        bool InLobby(PngImage s) => IsGreen(Face(s, at.LobbyPlay)) && !IsRed(s.Pixel(at.ReadyClose.X, at.ReadyClose.Y + 15));
        bool ReadyOpen(PngImage s) => IsRed(s.Pixel(at.ReadyClose.X, at.ReadyClose.Y + 15)) && IsGreen(Face(s, at.ReadyPlay));
        var lobbyTitle = (100, 100, 440, 160);

        // the evening's visit: that day's bonus greets the player
        bonus.Take(game, 30);
        game.WaitFor("lobby-evening", InLobby, lobbyTitle);

        game.Step("click:" + at.LobbyPlay);
        game.WaitFor("ready", ReadyOpen, null);
        game.Step("click:" + at.ReadyPlay);
        game.WaitFor("level-1", s => IsBlue(Face(s, at.HudPause, 14)), (0, 0, WindowLayout.WindowWidth, 85));
        LevelClearing.ShootUntilCleared(game, at, () => StoredSave.State(m_dir, 1) == LOCK_STATE.COMPLETE, TimeSpan.FromSeconds(70));
        game.WaitFor("result", s => IsGreen(Face(s, at.ResultNext, 90)), null);
        game.Step("click:" + at.ResultNext);
        game.WaitFor("ready-level-2", ReadyOpen, null);
        while (clock.Elapsed.TotalSeconds < PastMidnightSeconds)
            Thread.Sleep(200);
        game.Step("click:" + at.ReadyClose);

        // after midnight the lobby greets the player with the next day of the calendar
        bonus.Take(game, 30);
        var flying = game.Shot("gems-flying");
        // the counter shows the new sum once the gems have landed on it
        game.WaitFor("gems-landed", s => InLobby(s) && !WindowDriver.Same(s, flying, Around(round.LobbyGemIcon, 30)),
            Around(round.LobbyGemIcon, 60));

        // the free-gem hub's lucky wheel, spun for free
        game.Step("click:" + round.LobbyFreeGems);
        game.WaitFor("hub", s => !InLobby(s), Around(round.HubWheel, 60));
        game.Step("click:" + round.HubWheel);
        game.WaitFor("wheel", s => IsGreen(Face(s, round.WheelFree, 60)), Around(round.WheelFree, 60));
        game.Step("click:" + round.WheelFree);
        game.Shot("wheel-spinning");
        game.WaitFor("wheel-reward", s => IsGreen(Face(s, round.WheelReceive, 60)), Around(round.WheelReceive, 60), 30);
        game.Step("click:" + round.WheelReceive);
        game.WaitFor("wheel-done", s => !IsGreen(Face(s, round.WheelFree, 60)), Around(round.WheelClose, 30));
        game.Step("click:" + round.WheelClose);
        game.WaitFor("hub-again", s => !InLobby(s), Around(round.HubClose, 30));
        game.Step("click:" + round.HubClose);
        game.WaitFor("lobby-after-wheel", InLobby, lobbyTitle);

        // the pass pays its first step, which level 1 reached
        game.Step("click:" + round.LobbyPass);
        game.WaitFor("pass", s => !InLobby(s), Around(round.PassFree, 60));
        game.Step("click:" + round.PassFree);
        game.WaitFor("pass-reward", s => IsGreen(Face(s, round.PassReceive, 60)), Around(round.PassReceive, 60), 30);
        game.Step("click:" + round.PassReceive);
        game.WaitFor("pass-claimed", s => !IsGreen(Face(s, round.PassReceive, 60)), Around(round.PassClose, 30));
        game.Step("click:" + round.PassClose);
        game.WaitFor("lobby-at-last", InLobby, lobbyTitle);

        game.Step("key:Escape");
        game.WaitFor("exit", s => IsGreen(Face(s, at.ExitYes, 60)), null);
        game.Step("click:" + at.ExitYes);
        Assert.True(game.Finish(TimeSpan.FromSeconds(20)), "the game did not quit from its exit popup");

        var local = StoredSave.Group<SaveLocalUserData>(m_dir, "localUserData")!;
        var user = StoredSave.Group<SaveUserData>(m_dir, "userData")!;
        var daily = StoredSave.Group<SaveDailyBonus>(m_dir, "dailyBonus")!;
        var pass = StoredSave.Group<List<SavePass>>(m_dir, "pass")!;
        Assert.Equal(Evening.Date.AddDays(1), local.lastLoginDate);
        // the evening's and the next day's: the calendar stands at its third day
        Assert.Equal((false, 2), (daily.enableReward, daily.nextReward));
        Assert.False(user.isEnableLuckyWheelFree);
        Assert.True(Assert.Single(pass, p => p.index == 0).getFree);
        // the two bonuses of the calendar's first days and the pass's free step, at the least
        Assert.True(user.gem >= 20 + 30 + 10, $"gems {user.gem}");
        Assert.Equal(0, user.prevGem);
        var log = Path.Combine(m_dir, "error.log");
        Assert.DoesNotContain("[Error]", File.Exists(log) ? File.ReadAllText(log) : "");
    }
}
