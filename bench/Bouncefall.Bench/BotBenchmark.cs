using BenchmarkDotNet.Attributes;

namespace Bouncefall.Bench;

/// <summary>
/// The bot choosing every angle of a long level on one core: 18 rows of mixed bricks and pickups entering over some
/// thirty rounds, 19 trial shots a round, each taken back, and the closing replay that checks the choice. Its cost
/// grows with the number of rounds, not their square; the set-up prints the rounds and trials of the run.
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
        File.WriteAllText(Path.Combine(m_resources, "Table", "Output", "level_0001.json"), LongLevel());
        var choice = LevelRun.Choose(m_resources, 1, 1);
        var report = LevelRun.Play(m_resources, 1, 1, choice.Angles);
        Console.WriteLine($"// bot on the long level: {choice.Angles.Count} rounds, {choice.Trials} trials, {choice.Replays} replays, {report?.finalState}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_resources, true);

    [Benchmark]
    public int ChooseLongLevel() => LevelRun.Choose(m_resources, 1, 1).Angles.Count;

    /// <summary>Every second queue row from the eighth, each with bricks of five shapes and one pickup.</summary>
    private static string LongLevel()
    {
        var tiles = new List<string>();
        var pickups = new List<string>();
        int[] shapes = [0, 0, 1, 0, 4, 0, 7, 0, 1, 2, 3];
        int[] buffs = [0, 1, 6, 7, 2, 3, 10];
        for (int y = 8; y < 44; y += 2)
        {
            for (int x = 0; x < 11; x++)
            {
                int k = (x * 7 + y * 3) % 11;
                if (k == 0)
                    pickups.Add($"{{\"x\":{x},\"y\":{y},\"buff\":{buffs[(x + y) % 7]}}}");
                else if (k != 5 && k != 8)
                {
                    int t = shapes[(x + 2 * y) % 11];
                    tiles.Add($"{{\"x\":{x},\"y\":{y},\"hp\":{(int)(2 + y * 1.2f) + x % 3},\"w\":1,\"h\":1,\"t\":{t},\"c\":{(x + y) % 9},\"r\":{(t == 1 ? (x + y) % 4 : 0)},\"e\":-1}}");
                }
            }
        }
        return $"{{\"l\":1,\"h\":44,\"w\":11,\"br\":[{string.Join(",", tiles)}],\"bu\":[{string.Join(",", pickups)}]}}";
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), true);
    }
}
