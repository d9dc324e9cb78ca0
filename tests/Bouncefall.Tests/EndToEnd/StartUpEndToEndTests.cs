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
        var result = DesktopProcess.Run(true, TimeSpan.FromSeconds(90),
            "--quit-after", "7", "--screenshot", shot, "--data-dir", m_dir, "--seed", "7");

        Assert.True(result.ExitCode == 0, result.StdErr);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the screenshot is one flat colour");
        // the lobby's background is a blue gradient, lighter at the top
        var top = image.Pixel(270, 20);
        var bottom = image.Pixel(270, 940);
        Assert.True(top.B > top.R + 40 && top.B > bottom.B, $"not the lobby: top {top}, bottom {bottom}");

        // the log file is made with its first line: none at all is a clean run
        var logFile = Path.Combine(m_dir, "error.log");
        var log = File.Exists(logFile) ? File.ReadAllLines(logFile) : [];
        Assert.DoesNotContain(log, line => line.Contains("[Error]") || line.Contains("[Critical]"));
        Assert.True(File.Exists(Path.Combine(m_dir, "save.db")));
    }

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
        var line = Assert.Single(result.StdOut.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("level_0002", line);
        Assert.False(File.Exists(Path.Combine(m_dir, "r.json")));
    }

    [Fact]
    public void AHeadlessRunWritesItsReport()
    {
        var report = Path.Combine(m_dir, "report.json");
        var result = DesktopProcess.Run(false, TimeSpan.FromSeconds(60),
            "--headless", "--level", "1", "--shots", "0,-30,30,10,-10,20", "--seed", "4", "--report", report);
        Assert.True(result.ExitCode == 0, result.StdOut + result.StdErr);
        var text = File.ReadAllText(report);
        Assert.Contains("\"finalState\"", text);
        Assert.Contains("\"rounds\"", text);
    }
}
