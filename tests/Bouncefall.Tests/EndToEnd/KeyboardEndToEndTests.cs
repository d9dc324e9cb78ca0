using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>The real window played with the keyboard alone: xdotool's key presses, never the pointer.</summary>
public sealed class KeyboardEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-keys-" + Guid.NewGuid().ToString("N"));

    /// <summary>The pictures of the last run stay here for a person to look at.</summary>
    private static readonly string ShotsDir = Path.Combine(Path.GetTempPath(), "bouncefall-e2e-keys-shots");

    private const double QuitAfterSeconds = 100;

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private string DataDir => Path.Combine(m_dir, "data");

    private WindowDriver Start(string scenario, params string[] args)
    {
        var shots = Path.Combine(ShotsDir, scenario);
        if (Directory.Exists(shots))
            Directory.Delete(shots, true);
        return new WindowDriver(shots, QuitAfterSeconds, ["--data-dir", DataDir, "--seed", "5", "--screenshot", Path.Combine(shots, "99-at-quit.png"), .. args]);
    }

    private static bool InLevel(WindowLayout at, PngImage s) => IsBlue(Face(s, at.HudPause, 14));

    /// <summary>Aims in whole steps of the arrows; the fixture's side bricks want the first two.</summary>
    private static readonly float[] s_aims = [-24f, 24f, -40f, 40f, 0f, -12f, 12f];

    // the arrows turn the aim in steps, Space fires; each round waits for the field to come to rest first, and one
    // that does not is recalled with R
    [Fact]
    public void ALevelIsClearedWithTheArrowsAndSpace()
    {
        var at = WindowLayout.Measure();
        var resources = Path.Combine(m_dir, "res");
        LinkedResources.Link(resources, Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "Aimed", "Table", "Output"));
        using var game = Start("clear", "--resources", resources, "--level", "1");
        game.WaitFor("level-1", s => InLevel(at, s), (0, 0, WindowLayout.WindowWidth, 85), 30);
        // started straight in a level, Escape still pauses, and closes the pause again
        game.Step("wait:2.5");
        game.Step("key:Escape");
        game.WaitFor("pause", s => IsGreen(Face(s, at.PauseContinue)) && !InLevel(at, s), null);
        game.Step("key:Escape");
        game.WaitFor("pause-closed", s => InLevel(at, s), (0, 0, WindowLayout.WindowWidth, 85));
        // the field above its two lowest rows, where the danger warning pulses while a brick stands close
        var field = (0, 90, WindowLayout.WindowWidth, at.Launch.Y - 140);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        float aim = 0f;
        int shots = 0;
        while (StoredSave.State(DataDir, 1) != LOCK_STATE.COMPLETE)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the level was not cleared in {shots} shots");
            bool settled = shots == 0;
            for (int look = 0; look < 5 && !settled; look++)
                settled = game.TryWaitFor($"round-{shots}", _ => true, field, 3) != null;
            if (StoredSave.State(DataDir, 1) == LOCK_STATE.COMPLETE)
                break;
            if (!settled)
            {
                game.Step("key:r");
                game.TryWaitFor($"round-{shots}-recalled", _ => true, field, 10);
            }
            float next = s_aims[shots % s_aims.Length];
            int presses = (int)MathF.Round((next - aim) / KeyAimControl.StepDegrees);
            for (int i = 0; i < Math.Abs(presses); i++)
                game.Step(presses > 0 ? "key:Right" : "key:Left");
            aim += presses * KeyAimControl.StepDegrees;
            if (shots == 0)
                game.Shot("aimed");
            game.Step("key:space");
            shots++;
        }
        game.WaitFor("result", s => IsGreen(Face(s, at.ResultNext, 90)), null);
        Assert.InRange(Assert.Single(StoredSave.Levels(DataDir), l => l.level == 1).star, 1, 3);
    }

    // lobby, the pre-level popup, a level cleared in one shot, the result, home and quit: Enter shows the focus on
    // a screen's main button and presses it, Escape goes back
    [Fact]
    public void TheLobbyLevelResultLoopIsWalkedWithKeysOnly()
    {
        var at = WindowLayout.Measure();
        var resources = Path.Combine(m_dir, "res");
        LinkedResources.Link(resources, Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "OneShot", "Table", "Output"));
        using var game = Start("loop", "--resources", resources);
        var lobbyTitle = (100, 100, 440, 160);
        bool InLobby(PngImage s) => IsGreen(Face(s, at.LobbyPlay)) && !IsRed(s.Pixel(at.ReadyClose.X, at.ReadyClose.Y + 15));
        bool ReadyOpen(PngImage s) => IsRed(s.Pixel(at.ReadyClose.X, at.ReadyClose.Y + 15)) && IsGreen(Face(s, at.ReadyPlay));

        game.WaitFor("lobby", InLobby, lobbyTitle, 30);
        game.Step("key:Return");
        game.Step("key:Return");
        var ready = game.WaitFor("ready", ReadyOpen, null);
        game.Step("key:Return");
        int plain = GoldAround(ready, at.ReadyPlay);
        Assert.True(game.TryWaitFor("ready-focus", s => GoldAround(s, at.ReadyPlay) > plain + 40, null, 5) != null,
            "no focus ring round the pre-level popup's Play");
        game.Step("key:Return");
        game.WaitFor("level", s => InLevel(at, s), (0, 0, WindowLayout.WindowWidth, 85));
        // the level takes the key once its opening has played, which a loaded machine can draw out
        bool Result(PngImage s) => IsGreen(Face(s, at.ResultNext, 90));
        for (int press = 0; press < 4; press++)
        {
            game.Step("wait:0.5");
            game.Step("key:space");
            if (game.TryWaitFor("result", Result, null, 12) != null)
                break;
        }
        game.WaitFor("result", Result, null, 20);
        Assert.Equal(LOCK_STATE.COMPLETE, StoredSave.State(DataDir, 1));
        // back from the result: home, by way of the day's free gifts, which Escape closes too
        game.Step("key:Escape");
        for (int i = 0; i < 3 && game.TryWaitFor("home", InLobby, lobbyTitle, 4) == null; i++)
            game.Step("key:Escape");
        game.WaitFor("home", InLobby, lobbyTitle);
        game.Step("key:Escape");
        game.WaitFor("exit", s => IsGreen(Face(s, at.ExitYes, 60)), null);
        game.Step("key:Return");
        game.Step("key:Return");
        Assert.True(game.Finish(TimeSpan.FromSeconds(20)), "the game did not quit from its exit popup");
        var log = Path.Combine(DataDir, "error.log");
        Assert.DoesNotContain("[Error]", File.Exists(log) ? File.ReadAllText(log) : "");
    }

    /// <summary>Gold pixels in a band round a button: the focus ring's colour.</summary>
    private static int GoldAround(PngImage s, WindowPoint p)
    {
        int count = 0;
        for (int y = Math.Max(0, p.Y - 70); y < Math.Min(WindowLayout.WindowHeight, p.Y + 70); y++)
            for (int x = Math.Max(0, p.X - 200); x < Math.Min(WindowLayout.WindowWidth, p.X + 200); x++)
                if (IsGold(s.Pixel(x, y)))
                    count++;
        return count;
    }
}
