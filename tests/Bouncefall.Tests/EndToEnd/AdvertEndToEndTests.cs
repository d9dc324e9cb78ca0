using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// A level lost on its first shot in the real window, and the continue popup's advert button pressed with the X
/// pointer: watched to the end it pays for the continue and play goes on; offline it only says that there is none.
/// </summary>
public sealed class AdvertEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-advert-" + Guid.NewGuid().ToString("N"));

    /// <summary>The pictures of the last runs stay here for a person to look at, one folder a scenario.</summary>
    private static readonly string ShotsDir = Path.Combine(Path.GetTempPath(), "bouncefall-e2e-advert-shots");

    // only a safety net: each scenario is done in well under this
    private const double QuitAfterSeconds = 60;

    private const string ContinueEvent = "reward_view_continue_1";

    private readonly string m_resources;

    public AdvertEndToEndTests()
    {
        foreach (var tool in new[] { "/usr/bin/xdotool", "/usr/bin/xvfb-run", "/usr/bin/import" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
        m_resources = Path.Combine(m_dir, "res");
        LinkedResources.Link(m_resources, Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "LostAtOnce", "Table", "Output"));
    }

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private string DataDir => Path.Combine(m_dir, "data");

    private bool ContinueLogged()
    {
        var file = Path.Combine(DataDir, AnalyticsManager.FolderName, NamedEventAnalytics.FileName);
        return File.Exists(file) && File.ReadAllLines(file).Any(line => line.Contains($"\"event\":\"{ContinueEvent}\""));
    }

    private WindowDriver Start(string scenario, params string[] extra)
    {
        var shots = Path.Combine(ShotsDir, scenario);
        if (Directory.Exists(shots))
            Directory.Delete(shots, true);
        return new WindowDriver(shots, QuitAfterSeconds, ["--data-dir", DataDir, "--resources", m_resources, "--level", "1", "--seed", "5", .. extra]);
    }

    private static bool InLevel(AdvertLayout at, PngImage s) => IsBlue(Face(s, at.HudPause, 14));

    private static bool ContinueOpen(AdvertLayout at, PngImage s) => IsGreen(Face(s, at.ContinueGem)) && !InLevel(at, s);

    /// <summary>The advert covers the window with its dark blue, its close button at the top right.</summary>
    private static bool AdvertShows(AdvertLayout at, PngImage s)
    {
        var back = s.Pixel(8, WindowLayout.WindowHeight / 2);
        return back.B < 90 && back.B > back.R + 15 && IsRed(s.Pixel(at.AdvertClose.X, at.AdvertClose.Y + 15));
    }

    /// <summary>The bricks that lost the level have gone from the die line, leaving the dark field.</summary>
    private static bool DieRowCleared(AdvertLayout at, PngImage s) =>
        at.DieRow.All(p => s.Pixel(p.X, p.Y) is var (r, g, b) && Math.Max(r, Math.Max(g, b)) < 120);

    /// <summary>The white of the level-1 hint under the field, shown from the moment the level takes aim.</summary>
    private static bool HintShows(AdvertLayout at, PngImage s)
    {
        int white = 0;
        for (int y = at.AimHint.Y0; y < at.AimHint.Y1; y++)
            for (int x = at.AimHint.X0; x < at.AimHint.X1; x++)
            {
                var (r, g, b) = s.Pixel(x, y);
                if (r > 220 && g > 220 && b > 220)
                    white++;
            }
        return white > 100;
    }

    /// <summary>Waits for the level to take aim, shoots straight up and waits for the continue popup.</summary>
    private static void LoseTheLevel(WindowDriver game, AdvertLayout at, Func<PngImage, bool> advertButton)
    {
        // the hand's aim line sweeps across the hint, so the hint is all there is to wait for
        game.WaitFor("level-1", s => HintShows(at, s), null, 30);
        game.Step($"drag:{at.AimPress}:{at.AimUp}");
        game.WaitFor("continue", s => ContinueOpen(at, s) && advertButton(s), at.ContinueTitle.Tuple);
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private void AssertNoErrorLogged()
    {
        var log = Path.Combine(DataDir, "error.log");
        Assert.DoesNotContain("[Error]", File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public void AnAdvertWatchedToTheEndPaysForTheContinueAndPlayGoesOn()
    {
        var at = AdvertLayout.Measure(m_resources);
        using var game = Start("watched");
        LoseTheLevel(game, at, s => IsPurple(Face(s, at.ContinueAds)));
        Assert.False(ContinueLogged());

        game.Step("click:" + at.ContinueAds);
        game.WaitFor("advert", s => AdvertShows(at, s), null);
        // the gauge has run when it reaches its end and stops there
        var gaugeEnd = new WindowPoint(at.AdvertGauge.X1 - 10, at.AdvertGauge.MidY);
        game.WaitFor("advert-run", s => AdvertShows(at, s) && IsGold(s.Pixel(gaugeEnd.X, gaugeEnd.Y)), at.AdvertGauge.Tuple, 15);
        game.Step("click:" + at.AdvertClose);

        // a second after the reward the bottom rows are blown away; the field holds still once they have gone
        var field = (0, 90, WindowLayout.WindowWidth, at.Launch.Y + 10);
        var continued = game.WaitFor("continued", s => InLevel(at, s) && DieRowCleared(at, s), field, 15);
        Assert.False(ContinueOpen(at, continued) || AdvertShows(at, continued), "a popup or the advert is still over the field");
        Assert.True(ContinueLogged(), $"no {ContinueEvent} in the named events");

        // a second shot's round ends with the board one row further down and the next level row on top, not
        // with the level lost again
        game.Step($"drag:{at.AimPress}:{at.AimUp}");
        game.Step("wait:0.3");
        game.Shot("second-shot");
        game.WaitFor("second-round", s => InLevel(at, s) && at.TopRow.All(p => Distance(continued.Pixel(p.X, p.Y), s.Pixel(p.X, p.Y)) > 60), field, 20);
        AssertNoErrorLogged();
    }

    [Fact]
    public void OfflineTheAdvertButtonOnlySaysThatNoAdvertCanBeShown()
    {
        var at = AdvertLayout.Measure(m_resources);
        using var game = Start("offline", "--offline");
        bool advertSeen = false;
        bool NoAdvert(PngImage s)
        {
            advertSeen |= AdvertShows(at, s);
            return !advertSeen;
        }
        // no advert loads: the button stays under its grey cover
        LoseTheLevel(game, at, s => NoAdvert(s) && !IsPurple(Face(s, at.ContinueAds)));

        game.Step("click:" + at.ContinueAds);
        game.WaitFor("no-advert-notice", s => NoAdvert(s) && IsBlue(Face(s, at.NoticeOk, 60)), at.NoticeTitle.Tuple);
        game.Step("click:" + at.NoticeOk);
        game.WaitFor("continue-again", s => NoAdvert(s) && ContinueOpen(at, s) && !IsBlue(Face(s, at.NoticeOk, 60)), at.ContinueTitle.Tuple);
        Assert.False(advertSeen, "an advert showed offline");
        Assert.False(ContinueLogged(), "a continue was paid for by an advert that never showed");
        AssertNoErrorLogged();
    }
}
