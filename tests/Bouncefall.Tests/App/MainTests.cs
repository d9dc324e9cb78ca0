/*
 * Checks two duties of the running app: writing the save data when it is paused or quits, and
 * toggling the frame rate overlay with F3. The save test works on a real file in a temporary
 * folder, which Dispose removes after the test.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.App;

public sealed class MainTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-main-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        ErrorLog.Reset();
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private string DbFile => Path.Combine(m_dir, "save.db");

    /// <summary>
    /// Opens the file a second time, so it sees only what has been written out, not what the
    /// running store still holds in memory.
    /// </summary>
    private string ReadBack(string key)
    {
        using var reader = KeyValueStore.Open(DbFile);
        return reader.GetString(key, "missing");
    }

    [Theory]
    [InlineData("background")]
    [InlineData("quit")]
    public void LeavingTheForegroundOrQuittingWritesTheSaveData(string how)
    {
        Directory.CreateDirectory(m_dir);
        var host = new Host(new HostOptions
        {
            Store = KeyValueStore.Open(DbFile),
            ResourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        try
        {
            GameApp.Install(host);
            GameApp.Start(host);
            var run = new HeadlessRunner(host);
            run.RunFrames(3);
            Store.SetString("probe", "mid-level");
            // Shows that setting a value doesn't write it yet; without this the later check would
            // prove nothing.
            Assert.Equal("missing", ReadBack("probe"));
            if (how == "background")
                host.NotifyPause(true);
            else
                host.NotifyQuit();
            Assert.Equal("mid-level", ReadBack("probe"));
        }
        finally
        {
            // Comes before the class's Dispose, so the store is released when the folder is
            // deleted.
            host.Dispose();
        }
    }

    [Fact]
    public void F3TogglesTheFrameRateOverlay()
    {
        using var t = new TestHost(installGame: true);
        GameApp.Start(t.Host);
        t.Run.RunFrame();
        var overlay = GameObject.Find("Main")!.GetComponent<Main>()!.m_fpsDisplay!;
        // Hidden until the key is pressed, so the later check shows a real change.
        Assert.False(overlay.GameObject.ActiveSelf);
        t.Run.Key(Key.F3);
        t.Run.RunFrame();
        Assert.True(overlay.GameObject.ActiveSelf);
        t.Run.RunFrames(5);
        Assert.Contains(t.Host.Renderer.DrawList.Texts(), s => s.EndsWith(" fps)"));
    }
}
