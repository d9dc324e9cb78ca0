/*
 * Plays level 1 in the real window through a shell script, then judges the run by what it left
 * behind: the save database and a last screenshot. The resources, the game's data and the picture
 * all sit under one temporary folder, which Dispose removes.
 */
using System.Diagnostics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class LevelEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-level-" + Guid.NewGuid().ToString("N"));

    public LevelEndToEndTests() => Directory.CreateDirectory(m_dir);

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    /// <summary>The shipped resources with level 1 replaced by three soft bricks straight above the launch point.</summary>
    private string OneShotResources()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        var root = Path.Combine(m_dir, "res");
        // A full copy, because level 1 is overwritten below and the shipped files must stay as
        // they are for other tests.
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Range(6, 3) gives y = 6, 7 and 8, all at x = 5 with hp 1; doubled braces stand for
        // literal JSON braces.
        var bricks = string.Join(",", Enumerable.Range(6, 3).Select(y => $"{{\"x\":5,\"y\":{y},\"hp\":1,\"w\":1,\"h\":1,\"t\":0,\"c\":{y},\"r\":0,\"e\":-1}}"));
        File.WriteAllText(Path.Combine(root, "Table", "Output", "level_0001.json"), $"{{\"l\":1,\"h\":13,\"w\":11,\"br\":[{bricks}],\"bu\":[]}}");
        return root;
    }

    [Fact]
    public async Task LevelOnePlayedWithTheMouseIsClearedAndNextLeadsHome()
    {
        foreach (var tool in new[] { "/usr/bin/xdotool", "/usr/bin/xvfb-run" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
        var data = Path.Combine(m_dir, "data");
        var shot = Path.Combine(m_dir, "home.png");
        var script = Path.Combine(AppContext.BaseDirectory, "EndToEnd", "play-level-one.sh");
        var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // Each entry arrives as one argument, so the screen setting keeps its spaces; the script
        // gets the game, data folder, resources and picture path in that order.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1080x1920x24", "bash", script, DesktopProcess.ExecutableDll, data, OneShotResources(), shot })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, so a run with much error output cannot block on a full
        // pipe.
        var err = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not finish");
        Assert.Equal("", (await err).Trim());

        using (var store = KeyValueStore.Open(Path.Combine(data, DataFolder.DatabaseFileName)))
        {
            var levels = GameJson.Deserialize<List<SaveLevel>>(store.GetString("level"))!;
            var first = levels.Single(l => l.level == 1);
            Assert.Equal((LOCK_STATE.COMPLETE, 3), (first.state, first.star));
            // Clearing level 1 must also have opened level 2 in the save.
            Assert.Equal(LOCK_STATE.OPEN, levels.Single(l => l.level == 2).state);
        }
        // Next, then the pre-level popup's close, ended in the lobby: neither the level's field nor a dimmed popup
        var image = PngImage.Load(shot);
        // One pixel, top centre and four rows down, decides: its blue must exceed 90.
        var corner = image.Pixel(image.Width / 2, 4);
        Assert.True(corner.B > 90, $"the last screen is not the lobby: {corner}");
    }
}
