/*
 * Checks what the save database holds after two rough events: the game being killed right after a
 * level ends, and a start on a value that cannot be parsed. Each test runs the real game under a
 * virtual display on its own temporary folder and reads the database directly, with no help from
 * the game.
 */
using System.Diagnostics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class SaveEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-save-" + Guid.NewGuid().ToString("N"));

    public SaveEndToEndTests() => Directory.CreateDirectory(m_dir);

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private string Db => Path.Combine(m_dir, DataFolder.DatabaseFileName);

    private Process StartGame(params string[] args)
    {
        return Process.Start(DesktopProcess.GameUnderXvfb(args))!;
    }

    /// <summary>
    /// Null covers a missing database, a missing level group and a level not in the list, so
    /// polling can begin before the game has saved anything. Each call opens and closes the store
    /// again and so reads the current state.
    /// </summary>
    private LOCK_STATE? StoredState(int level)
    {
        if (!File.Exists(Db))
            return null;
        using var store = KeyValueStore.Open(Db);
        var text = store.GetString("level");
        if (text.Length == 0)
            return null;
        return GameJson.Deserialize<List<SaveLevel>>(text)!.FirstOrDefault(l => l.level == level)?.state;
    }

    [Fact]
    public void KillingTheGameRightAfterALevelEndLosesNothingOfIt()
    {
        // The game quits by itself after 60 seconds, so a level that is never cleared ends the
        // loop through HasExited, before the 90-second limit.
        using var game = StartGame("--level", "1", "--autoplay", "--seed", "3", "--quit-after", "60", "--data-dir", m_dir);
        var clock = Stopwatch.StartNew();
        while (StoredState(1) != LOCK_STATE.COMPLETE && clock.Elapsed < TimeSpan.FromSeconds(90) && !game.HasExited)
            Thread.Sleep(100);
        Assert.Equal(LOCK_STATE.COMPLETE, StoredState(1));
        // no pause, no quit: the game and its display are killed outright (SIGKILL)
        game.Kill(entireProcessTree: true);
        // Kill does not wait for the process to end, so the database is read again only after this
        // wait.
        game.WaitForExit(10_000);
        Assert.Equal(LOCK_STATE.COMPLETE, StoredState(1));
        Assert.Equal(LOCK_STATE.OPEN, StoredState(2));
    }

    [Fact]
    public void ADamagedGroupIsStillInTheDatabaseAfterTheNextStart()
    {
        // The block closes the store before the game starts on the same file.
        using (var store = KeyValueStore.Open(Db))
        {
            // The JSON object is cut off after its first member, so it cannot be parsed.
            store.SetString("userData", "{\"gem\":12,");
            store.Flush();
        }
        using (var game = StartGame("--quit-after", "3", "--data-dir", m_dir))
            Assert.True(game.WaitForExit(90_000));
        using var after = KeyValueStore.Open(Db);
        var backups = after.Keys().Where(k => k.StartsWith("userData.corrupt.", StringComparison.Ordinal)).ToList();
        var backup = Assert.Single(backups);
        Assert.Equal("{\"gem\":12,", after.GetString(backup));
        // The damaged text had 12 gems, so a count of 0 shows that a fresh group took its place.
        Assert.StartsWith("{\"gem\":0", after.GetString("userData"));
    }
}
