using BenchmarkDotNet.Attributes;

namespace Bouncefall.Bench;

/// <summary>
/// The bot choosing every angle of a long level on one core: 18 rows of mixed bricks and pickups entering over some
/// thirty rounds, 19 trial shots a round, each taken back, and a game rebuilt by replay for each chosen shot, the
/// last of which checks the choice. The trials grow with the number of rounds, the replayed shots with its square;
/// the set-up prints the rounds, trials and replays of the run.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class BotBenchmark
{
    private string m_resources = "";

    [GlobalSetup]
    public void Setup()
    {
        m_resources = Path.Combine(Path.GetTempPath(), "bouncefall-bench-bot-" + Environment.ProcessId);
        CopyTree(Path.Combine(AppContext.BaseDirectory, "Resources"), m_resources);
        // the test suite's long level: every second queue row from the eighth, bricks of five shapes and pickups
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "Long", "level_0001.json"),
            Path.Combine(m_resources, "Table", "Output", "level_0001.json"), true);
        var choice = LevelRun.Choose(m_resources, 1, 1);
        var report = LevelRun.Play(m_resources, 1, 1, choice.Angles);
        Console.WriteLine($"// bot on the long level: {choice.Angles.Count} rounds, {choice.Trials} trials, {choice.Replays} replays, {report?.finalState}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_resources, true);

    [Benchmark]
    public int ChooseLongLevel() => LevelRun.Choose(m_resources, 1, 1).Angles.Count;

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), true);
    }
}
