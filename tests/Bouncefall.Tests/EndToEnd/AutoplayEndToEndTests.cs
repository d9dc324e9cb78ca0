using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class AutoplayEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-play-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    [Fact]
    public void TheBotPlaysLevelOneInARealWindow()
    {
        // mid-shot: the opening drop takes about two seconds of the game's time, then the first stream is in the air
        var shot = Path.Combine(m_dir, "mid-shot.png");
        var mid = DesktopProcess.Run(true, TimeSpan.FromSeconds(240),
            "--level", "1", "--autoplay", "--seed", "3", "--quit-after", "2.6", "--screenshot", shot, "--data-dir", Path.Combine(m_dir, "a"));
        Assert.True(mid.ExitCode == 0, mid.StdErr);
        var image = PngImage.Load(shot);
        Assert.True(CountBallPixels(image) > 200, "no stream of balls on the mid-shot screenshot");

        // played to the end, the clear is in the save at once
        var data = Path.Combine(m_dir, "b");
        var full = DesktopProcess.Run(true, TimeSpan.FromSeconds(240),
            "--level", "1", "--autoplay", "--seed", "3", "--quit-after", "12", "--data-dir", data);
        Assert.True(full.ExitCode == 0, full.StdErr);
        using var store = KeyValueStore.Open(Path.Combine(data, DataFolder.DatabaseFileName));
        var levels = GameJson.Deserialize<List<SaveLevel>>(store.GetString("level"))!;
        Assert.Equal(LOCK_STATE.COMPLETE, levels.Single(l => l.level == 1).state);
    }

    /// <summary>The balls are the only warm yellow on the field.</summary>
    private static int CountBallPixels(PngImage image)
    {
        int count = 0;
        for (int y = 100; y < image.Height - 100; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (r > 230 && g > 170 && g < 215 && b < 90)
                    count++;
            }
        return count;
    }
}
