/*
 * Starts the real game twice on one data folder and checks that the second process ends with exit
 * code 5 and leaves the first one's save and log as they were. The test waits until the first
 * game's files hold still, takes a snapshot, runs the second game to its end and compares. The
 * first game has to stay alive through all of that, so its exit is checked before and after the
 * second run. Only then is it left to quit by itself and its database opened.
 */
using System.Diagnostics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class OneGamePerFolderEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-lock-" + Guid.NewGuid().ToString("N"));

    private string Data => Path.Combine(m_dir, "data");

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    /// <summary>
    /// The wildcard also takes in files beside the database whose names begin with its name.
    /// Sorting puts two snapshots in the same order, so they can be compared entry by entry, by
    /// value.
    /// </summary>
    private (DateTime Modified, long Length, string Hash)[] SaveFiles() =>
        [.. Directory.GetFiles(Data, DataFolder.DatabaseFileName + "*").Order().Select(file =>
        {
            var info = new FileInfo(file);
            return (info.LastWriteTimeUtc, info.Length, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file))));
        })];

    /// <summary>
    /// Null stands for no log at all, so a log that the second game creates counts as a change even
    /// if it is empty.
    /// </summary>
    private string? Log()
    {
        string file = Path.Combine(Data, DataFolder.LogFileName);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    [Fact]
    public async Task ASecondGameOnTheSameFolderExitsFiveAndLeavesTheFirstOnesSaveAlone()
    {
        using var first = Process.Start(DesktopProcess.GameUnderXvfb("--quit-after", "25", "--data-dir", Data))!;
        // Both pipes are read from the start, because a child blocks once a redirected pipe is
        // full. The error text is needed only as the message of the last exit code check.
        var firstErrors = first.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();

        // the database exists only once the first game holds the lock; its start-up saves are done once it is still
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(Data, DataFolder.DatabaseFileName)) && !first.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60))
            await Task.Delay(100);
        (DateTime, long, string)[] before;
        string? logBefore;
        // Two samples half a second apart must agree in database and log; a first game that has
        // exited also ends the loop, and the assertion below reports it.
        do
        {
            before = SaveFiles();
            logBefore = Log();
            await Task.Delay(500);
        } while ((!before.SequenceEqual(SaveFiles()) || logBefore != Log()) && !first.HasExited);
        Assert.False(first.HasExited, "the first game quit before the second could start");

        var shot = Path.Combine(m_dir, "second.png");
        var second = DesktopProcess.Run(true, TimeSpan.FromSeconds(60), "--data-dir", Data, "--quit-after", "3", "--screenshot", shot);
        var after = SaveFiles();
        Assert.False(first.HasExited, "the first game quit while the second ran, so the save may have changed under it");

        Assert.Equal(5, second.ExitCode);
        Assert.Contains(Data, second.StdErr);
        Assert.Equal(before, after);
        // the first game may have logged already (a machine without a sound device says so): only the second must not add to it
        Assert.True(logBefore == Log(), "the second game wrote into the first one's log");

        // the player is told in a window: light text on the dark background
        var image = PngImage.Load(shot);
        int light = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image.Pixel(x, y) is { R: > 200, G: > 200, B: > 200 })
                    light++;
        Assert.True(light > 500, $"{light} light pixels: no message drawn");

        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)), "the first game did not quit");
        Assert.True(first.ExitCode == 0, await firstErrors);
        // Opened only after the first game has exited, so the test does not compete with it for
        // the database.
        using var store = KeyValueStore.Open(Path.Combine(Data, DataFolder.DatabaseFileName));
        Assert.NotEmpty(store.GetString("level"));
    }
}
