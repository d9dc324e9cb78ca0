/*
 * Runs the game as a separate process and judges it by its exit code, its output and the files it
 * leaves. Window runs and headless runs both go through DesktopProcess.Run, which also takes a
 * time limit. Each test gets its own temporary folder path, but the class does not create the
 * folder up front, so a test can also assert that a refused run made nothing. Dispose deletes the
 * folder if it exists.
 */
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class StartUpEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    [Fact]
    public void TheGameReachesTheLobbyInARealWindowAndQuitsCleanly()
    {
        var shot = Path.Combine(m_dir, "shots", "lobby.png");
        var frames = Path.Combine(m_dir, "frames.json");
        Directory.CreateDirectory(m_dir);
        var result = DesktopProcess.Run(true, TimeSpan.FromSeconds(90),
            "--quit-after", "7", "--screenshot", shot, "--data-dir", m_dir, "--seed", "7", "--frame-stats", frames);

        // Written as a condition rather than an equality so that a failure shows the game's error
        // output.
        Assert.True(result.ExitCode == 0, result.StdErr);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the screenshot is one flat colour");
        // the lobby's background is a blue gradient, lighter at the top
        var top = image.Pixel(270, 20);
        // Both samples lie 20 pixels from an edge of the 960-pixel-high picture. The top one must
        // have blue more than 40 above its red, and more blue than the bottom one.
        var bottom = image.Pixel(270, 940);
        Assert.True(top.B > top.R + 40 && top.B > bottom.B, $"not the lobby: top {top}, bottom {bottom}");

        // the log file is made with its first line: none at all is a clean run
        var logFile = Path.Combine(m_dir, "error.log");
        var log = File.Exists(logFile) ? File.ReadAllLines(logFile) : [];
        Assert.DoesNotContain(log, line => line.Contains("[Error]") || line.Contains("[Critical]"));
        Assert.True(File.Exists(Path.Combine(m_dir, "save.db")));
        AssertFrameSummary(frames);
    }

    /// <summary>The summary of a lobby run: every figure there, in order, and no balls flying.</summary>
    private static void AssertFrameSummary(string file)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        // The upper bound is 7 × 61 = 427, slightly above the 420 frames of a steady 60 a second.
        // The lower bound of 10 is loose so that a slow machine still passes.
        long frames = root.GetProperty("frames").GetInt64();
        // seven seconds at up to 60 frames a second
        Assert.InRange(frames, 10, 7 * 61);
        foreach (var part in new[] { "update", "physics", "draw", "present", "work", "frame" })
        {
            var times = root.GetProperty(part);
            double[] figures = [.. new[] { "p50", "p95", "p99", "max" }.Select(p => times.GetProperty(p).GetDouble())];
            // Pairs each figure with the next: 2, 3, 5, 9 gives (2,3), (3,5) and (5,9), all
            // rising. As the first is not negative, none of the others can be.
            Assert.True(figures[0] >= 0 && figures.Zip(figures.Skip(1)).All(f => f.First <= f.Second), $"{part}: {times}");
        }
        Assert.InRange(root.GetProperty("framesOverBudget").GetInt64(), 0, frames);
        var allocated = root.GetProperty("allocatedBytesPerFrame");
        // At least one frame must have allocated, so a counter stuck at zero fails here.
        Assert.InRange(allocated.GetProperty("framesAllocating").GetInt64(), 1, frames);
        Assert.True(allocated.GetProperty("max").GetInt64() >= allocated.GetProperty("mean").GetDouble());
        Assert.Equal(0, root.GetProperty("maxBallsInFlight").GetInt32());
        Assert.True(root.GetProperty("startUpMs").GetDouble() > 0);
        Assert.True(root.GetProperty("exitMs").GetDouble() > 0);
    }

    /// <summary>
    /// The cases are an unknown option, a value that is not a number and an option with its value
    /// missing. The usage text is recognised by an option name that none of the cases passes in.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "abc")]
    [InlineData("--quit-after")]
    public void ABadCommandLinePrintsTheUsageAndExitsWithTwo(params string[] args)
    {
        var result = DesktopProcess.Run(false, TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--data-dir", result.StdErr);
    }

    [Fact]
    public void AHeadlessRunOfABadLevelExitsWithThreeAndOneLine()
    {
        var broken = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "Broken");
        var result = DesktopProcess.Run(false, TimeSpan.FromSeconds(60),
            "--headless", "--level", "2", "--shots", "0", "--report", Path.Combine(m_dir, "r.json"), "--resources", broken);
        Assert.Equal(3, result.ExitCode);
        // Single fails on no line as well as on several, so this proves that exactly one line was
        // printed before its text is checked.
        var line = Assert.Single(result.StdOut.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("level_0002", line);
        Assert.False(File.Exists(Path.Combine(m_dir, "r.json")));
    }

    // Refused before the window opens or the data folder is touched: one line, its exit code, nothing made.
    [Theory]
    [InlineData(3, "--level 100000: the game has levels 1 to 1000", "--level", "100000")]
    [InlineData(2, "--screenshot /tmp: is a folder, not a file", "--screenshot", "/tmp")]
    [InlineData(1, "the data folder /proc/bouncefall cannot be created in /proc (nothing can be written there)", "--data-dir", "/proc/bouncefall")]
    public void AWindowRunThatCannotSucceedSaysWhyInOneLineAndStartsNothing(int exitCode, string message, params string[] args)
    {
        // The test's own folder is passed unless the case brings a data folder itself. In the
        // other cases the last assertion therefore shows that the game left its data folder
        // unmade.
        string[] dataDir = args.Contains("--data-dir") ? [] : ["--data-dir", m_dir];
        // The quit option ends a run that starts after all, so it fails on its exit code instead
        // of running into the time limit.
        var result = DesktopProcess.Run(true, TimeSpan.FromSeconds(60), [.. args, .. dataDir, "--quit-after", "5"]);

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Equal("Bouncefall: " + message, result.StdErr.Trim());
        Assert.False(Directory.Exists(m_dir));
    }

    [Fact]
    public void AHeadlessRunWritesItsReport()
    {
        var report = Path.Combine(m_dir, "report.json");
        var result = DesktopProcess.Run(false, TimeSpan.FromSeconds(60),
            "--headless", "--level", "1", "--shots", "0,-30,30,10,-10,20", "--seed", "4", "--report", report);
        // Both streams go into the failure message, since a headless run can report its error on
        // standard output, as the bad level does.
        Assert.True(result.ExitCode == 0, result.StdOut + result.StdErr);
        var text = File.ReadAllText(report);
        Assert.Contains("\"finalState\"", text);
        Assert.Contains("\"rounds\"", text);
    }
}
