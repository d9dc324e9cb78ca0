using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.EndToEnd.ScreenColours;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// A Korean player's first start in the real window: the consent panel's two check boxes ticked with the X pointer
/// take the game on to the lobby and are stored, so the next start on the same data folder goes straight there.
/// </summary>
public sealed class ConsentEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-consent-" + Guid.NewGuid().ToString("N"));

    /// <summary>The pictures of the last run stay here for a person to look at, one folder a start.</summary>
    private static readonly string ShotsDir = Path.Combine(Path.GetTempPath(), "bouncefall-e2e-consent-shots");

    // only a safety net: each start is quit from its exit popup long before
    private const double QuitAfterSeconds = 60;

    /// <summary>The lobby's title, which holds still once the lobby has faded in.</summary>
    private static readonly (int, int, int, int) LobbyTitle = (100, 100, 440, 160);

    public ConsentEndToEndTests()
    {
        foreach (var tool in new[] { "/usr/bin/xdotool", "/usr/bin/xvfb-run", "/usr/bin/import" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
    }

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private int StoredAgreement()
    {
        using var store = KeyValueStore.Open(Path.Combine(m_dir, DataFolder.DatabaseFileName));
        return store.GetInt("TermKR");
    }

    private WindowDriver Start(string name)
    {
        var shots = Path.Combine(ShotsDir, name);
        if (Directory.Exists(shots))
            Directory.Delete(shots, true);
        return new WindowDriver(shots, QuitAfterSeconds, "--data-dir", m_dir, "--country", "KR", "--seed", "5");
    }

    private static bool IsWhite((byte R, byte G, byte B) c) => c.R > 235 && c.G > 235 && c.B > 235;

    private static bool Unticked(PngImage s, WindowCheckBox box) => IsBlue(s.Pixel(box.Rim.X, box.Rim.Y)) && IsWhite(s.Pixel(box.Inside.X, box.Inside.Y));

    // the tick's green covers the whole box, rim and all
    private static bool Ticked(PngImage s, WindowCheckBox box) => IsGreen(s.Pixel(box.Rim.X, box.Rim.Y)) && IsGreen(s.Pixel(box.Inside.X, box.Inside.Y));

    private static bool ConsentShows(ConsentLayout at, PngImage s) => Unticked(s, at.Used) && Unticked(s, at.Personal);

    private static bool InLobby(ConsentLayout at, PngImage s) => IsGreen(Face(s, at.LobbyPlay)) && !ConsentShows(at, s);

    /// <summary>Quits from the lobby as a player does, by the back key and the exit popup's yes.</summary>
    private static void Quit(WindowDriver game, ConsentLayout at)
    {
        game.Step("key:Escape");
        game.WaitFor("exit", s => IsGreen(Face(s, at.ExitYes, 60)), null);
        game.Step("click:" + at.ExitYes);
        Assert.True(game.Finish(TimeSpan.FromSeconds(20)), "the game did not quit from its exit popup");
    }

    private void AssertNoErrorLogged()
    {
        var log = Path.Combine(m_dir, "error.log");
        Assert.DoesNotContain("[Error]", File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public void AKoreanPlayerAgreesOnceWithTheMouseAndIsNotAskedAgain()
    {
        var at = ConsentLayout.Measure();
        var bonus = DailyBonusLayout.Measure();

        using (var first = Start("first"))
        {
            first.WaitFor("consent", s => Unticked(s, at.Used) && Unticked(s, at.Personal), at.Title.Tuple, 30);
            first.Step("click:" + at.Used.Box);
            first.WaitFor("used-ticked", s => Ticked(s, at.Used) && Unticked(s, at.Personal), null);
            Assert.Equal(0, StoredAgreement());
            // the panel stays a second with both ticked: long enough for a picture, too short to wait for
            first.Step("click:" + at.Personal.Box);
            first.Shot("both-ticked");
            first.WaitFor("lobby", s => InLobby(at, s), LobbyTitle, 30);
            Quit(first, at);
        }
        Assert.Equal(1, StoredAgreement());

        using (var second = Start("second"))
        {
            bool consentSeen = false;
            Func<PngImage, bool> Watching(Func<PngImage, bool> condition) => s =>
            {
                consentSeen |= ConsentShows(at, s);
                return condition(s);
            };
            // straight to the lobby, where the day's bonus waits for a player back for the second time
            second.WaitFor("bonus", Watching(bonus.Shows), null, 30);
            bonus.Take(second);
            second.WaitFor("lobby", Watching(s => InLobby(at, s)), LobbyTitle, 30);
            Assert.False(consentSeen, "the consent panel showed again after it was agreed to");
            Quit(second, at);
        }
        Assert.Equal(1, StoredAgreement());
        AssertNoErrorLogged();
    }
}
