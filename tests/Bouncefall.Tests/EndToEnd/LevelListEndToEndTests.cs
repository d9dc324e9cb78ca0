using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>The level list in the real window, opened and scrolled with the X pointer.</summary>
public sealed class LevelListEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-list-" + Guid.NewGuid().ToString("N"));

    // window pixels of the lobby's level-list button and of a point inside the list (540 × 960 window)
    private const string LevelListButton = "461:880";
    private const int ListX = 270;

    public LevelListEndToEndTests()
    {
        // the shipped levels are too few to scroll: a copy of the resources with a hundred
        var resources = Path.Combine(m_dir, "res");
        CopyTree(Path.Combine(AppContext.BaseDirectory, "Resources"), resources);
        var output = Path.Combine(resources, "Table", "Output");
        var first = File.ReadAllText(Path.Combine(output, "level_0001.json"));
        for (int level = 2; level <= 100; level++)
        {
            var path = Path.Combine(output, $"level_{level:D4}.json");
            if (!File.Exists(path))
                File.WriteAllText(path, Regex.Replace(first, "^\\{\"l\":1,", $"{{\"l\":{level},"));
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }

    private PngImage Drive(string name, params string[] steps)
    {
        var shot = Path.Combine(m_dir, name + ".png");
        var data = Path.Combine(m_dir, "data-" + name);
        var script = Path.Combine(AppContext.BaseDirectory, "EndToEnd", "drive-window.sh");
        using var p = Process.Start(DesktopProcess.UnderXvfb(
        [
            "bash", script, DesktopProcess.ExecutableDll, "11",
            "--data-dir", data, "--resources", Path.Combine(m_dir, "res"), "--screenshot", shot, "--",
            "wait:6", "click:" + LevelListButton, "wait:1", .. steps, "wait:1",
        ]))!;
        var err = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(90)), "the run did not finish");
        Assert.True(File.Exists(shot), err.Result);
        // the log file is made at its first line; a run with a working sound device may write none
        var logFile = Path.Combine(data, "error.log");
        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        Assert.DoesNotContain("[Error]", log);
        return PngImage.Load(shot);
    }

    private static int DifferingRows(PngImage a, PngImage b, int fromY, int toY)
    {
        int rows = 0;
        for (int y = fromY; y < toY; y++)
            for (int x = 0; x < a.Width; x += 3)
                if (a.Pixel(x, y) != b.Pixel(x, y))
                {
                    rows++;
                    break;
                }
        return rows;
    }

    [Fact]
    public void TheListScrollsByTheWheelAndByDraggingButTheHeaderStays()
    {
        foreach (var tool in new[] { "/usr/bin/xdotool", "/usr/bin/xvfb-run" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
        // a new player opens on the bottom rows, so there is room to scroll up only
        var opened = Drive("opened");
        var wheeled = Drive("wheeled", $"wheel:{ListX}:500:4");
        var dragged = Drive("dragged", $"drag:{ListX}:300:700");

        // the header (gem counter, title, close) is the top 110 pixels
        Assert.Equal(0, DifferingRows(opened, wheeled, 0, 100));
        Assert.Equal(0, DifferingRows(opened, dragged, 0, 100));
        Assert.True(DifferingRows(opened, wheeled, 130, 960) > 400, "the wheel did not scroll the list");
        Assert.True(DifferingRows(opened, dragged, 130, 960) > 400, "dragging did not scroll the list");
    }
}
