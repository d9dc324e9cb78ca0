using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bouncefall.Engine;

namespace Bouncefall.Bench;

/// <summary>
/// The loading frame of the intro: every table, every save group and the runtime holders with a catalogue of
/// 1000 levels, over a save of a player well into the game; and the whole loading frame around them. Cold start
/// is what a player waits for; the goal is under 50 ms in the ahead-of-time compiled job, the code a player runs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(ReadyToRunColdConfig))]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "cold")]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10, id: "warm")]
public class StartUpLoadBenchmark
{
    private string m_resources = "";
    private Host m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_resources = Path.Combine(Path.GetTempPath(), "bf-bench-" + Guid.NewGuid().ToString("N"));
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "Table");
        var table = Directory.CreateDirectory(Path.Combine(m_resources, "Table")).FullName;
        foreach (var file in Directory.GetFiles(shipped, "*.json"))
            File.Copy(file, Path.Combine(table, Path.GetFileName(file)));
        var output = Directory.CreateDirectory(Path.Combine(table, "Output")).FullName;
        for (int level = 1; level <= ConstData.levelCount; level++)
            File.WriteAllText(Path.Combine(output, $"level_{level:D4}.json"),
                $"{{\"l\":{level},\"h\":20,\"w\":11,\"br\":[{{\"x\":0,\"y\":0,\"hp\":3,\"w\":1,\"h\":1,\"t\":0,\"c\":0,\"r\":0,\"e\":-1}}],\"bu\":[]}}");

        m_host = new Host(new HostOptions { ResourcesRoot = m_resources });
        // a player at level 400: the save holds a record for every level seen so far
        var levels = string.Join(",", Enumerable.Range(1, 1000).Select(l =>
            $"{{\"level\":{l},\"star\":{(l < 400 ? 3 : 0)},\"state\":{(l < 400 ? 2 : l == 400 ? 1 : 0)},\"enableAdsSplash\":false}}"));
        m_host.Store.SetString("level", "[" + levels + "]");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        Directory.Delete(m_resources, true);
    }

    [Benchmark]
    public int LoadTablesSavesAndData()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        return Data.Level.levelDatas.Length;
    }

    /// <summary>The whole loading frame: the above, then the services, the start checks, localisation and sound.</summary>
    [Benchmark]
    public int WholeLoadingFrame()
    {
        StartUp.Run();
        return Data.Level.levelDatas.Length;
    }
}
