using System.Diagnostics;
using Bouncefall.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>The real game on one data folder, killed outright again and again while it plays and saves.</summary>
public sealed class KillEndToEndTests : IDisposable
{
    private const int Kills = 20;

    /// <summary>Levels the bot clears in one round, so that a run reaches its level-end save in a few seconds.</summary>
    private static readonly int[] s_quickLevels = [1, 4, 13, 17, 21, 3];

    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-kill-" + Guid.NewGuid().ToString("N"));

    public KillEndToEndTests() => Directory.CreateDirectory(m_dir);

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private string Db => Path.Combine(m_dir, DataFolder.DatabaseFileName);

    [Fact]
    public void TwentyKillsAtRandomMomentsLeaveASoundDatabaseWithEveryClearKept()
    {
        // the quick levels open from the start, so that each clear is a first clear that the save must keep
        using (var store = KeyValueStore.Open(Db))
            store.SetString("level", GameJson.Serialize(s_quickLevels.Select(l => new SaveLevel { level = l, state = LOCK_STATE.OPEN }).ToList()));
        var random = new Random(18);
        var cleared = new HashSet<int>();
        for (int kill = 0; kill < Kills; kill++)
        {
            int level = s_quickLevels.FirstOrDefault(l => !cleared.Contains(l), s_quickLevels[0]);
            using var game = StartGame("--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--autoplay", "--seed", "3", "--quit-after", "60", "--data-dir", m_dir);
            var clock = Stopwatch.StartNew();
            if (kill % 2 == 0)
            {
                // around the level-end save: as soon as the clear is in the file, or a moment after it
                while (!Cleared().Contains(level) && clock.Elapsed < TimeSpan.FromSeconds(40) && !game.HasExited)
                    Thread.Sleep(50);
                Assert.True(Cleared().Contains(level), $"run {kill} did not clear level {level}: {ErrorLog()}");
                Thread.Sleep(random.Next(0, 1500));
            }
            else
                Thread.Sleep(random.Next(300, 6000));
            Assert.False(game.HasExited, $"run {kill} ended by itself");
            // SIGKILL to the game, its display and the wrapper: no pause, no quit, no flush
            game.Kill(entireProcessTree: true);
            game.WaitForExit(10_000);

            Assert.Equal("ok", IntegrityCheck());
            var now = Cleared();
            Assert.True(now.IsSupersetOf(cleared), $"run {kill} lost clears: had {string.Join(",", cleared)}, now {string.Join(",", now)}");
            Assert.Empty(Directory.GetFiles(m_dir, DataFolder.DatabaseFileName + ".corrupt-*"));
            cleared = now;
        }
    }

    private string ErrorLog()
    {
        var log = Path.Combine(m_dir, DataFolder.LogFileName);
        return File.Exists(log) ? File.ReadAllText(log) : "no error log";
    }

    private Process StartGame(params string[] args)
    {
        var process = Process.Start(DesktopProcess.GameUnderXvfb(args))!;
        // drained, so that a chatty run never blocks on a full pipe
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>SQLite's full check of the file as the kill left it (its write-ahead log included).</summary>
    private string IntegrityCheck()
    {
        if (!File.Exists(Db))
            return "ok";
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The levels the file holds as cleared, read with SQL so that the reading changes nothing in it.</summary>
    private HashSet<int> Cleared()
    {
        if (!File.Exists(Db))
            return [];
        try
        {
            using var connection = Connect();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM entries WHERE key = 'level'";
            if (command.ExecuteScalar() is not string text)
                return [];
            return GameJson.Deserialize<List<SaveLevel>>(text)!.Where(l => l.state == LOCK_STATE.COMPLETE).Select(l => l.level).ToHashSet();
        }
        catch (SqliteException)
        {
            // the game is creating the file or its table at this moment
            return [];
        }
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection($"Data Source={Db};Pooling=False");
        connection.Open();
        return connection;
    }
}
