using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Bouncefall.Engine;

namespace Bouncefall.Bench;

/// <summary>
/// Headless simulation speed: one 50-ball shot of a shipped level played through the game's own code, from the
/// release until the next aim. The summary's "Sim s / wall s" column is the simulated time of the shot over the
/// mean; the goal is at least 1000×. Each shot needs a fresh level, so an iteration is one shot. The warm-up is
/// long because the runtime's tiered compilation (with profile-guided recompiling) takes some 120 shots, two to
/// three seconds, to finish optimising the hot code; until then a shot runs about five times slower. The bot and
/// long headless runs live past that point; the steady state is what this measures.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SimulatedSpeedConfig))]
[SimpleJob(warmupCount: 200, iterationCount: 60)]
public class HeadlessLevelBenchmark
{
    public const int Level = 2;
    public const float Angle = 0f;

    private Host m_host = null!;
    private HeadlessRunner m_run = null!;
    private GameManager m_game = null!;
    private string m_resources = "";

    [GlobalSetup]
    public void Setup()
    {
        m_resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        Console.WriteLine($"// one shot of level {Level}: {SimulatedSeconds():F3} s simulated");
    }

    [IterationSetup]
    public void StartLevel()
    {
        m_host = new Host(new HostOptions { ResourcesRoot = m_resources, Seed = 1, BuildDrawList = false });
        GameApp.Install(m_host);
        LevelSession.Begin(m_host, Level);
        m_run = new HeadlessRunner(m_host, LevelRun.FrameStep);
        m_game = LevelSession.FindGameManager(m_host)!;
        m_run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 6000);
    }

    [IterationCleanup]
    public void EndLevel() => m_host.Dispose();

    /// <summary>Returns the simulated seconds of the shot.</summary>
    [Benchmark]
    public double OneShot() => Shot(m_game, m_run);

    private static double Shot(GameManager game, HeadlessRunner run)
    {
        double start = Time.ScaledTime;
        LevelSession.Fire(game, Angle);
        run.RunFrame();
        run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, LevelRun.MaxFramesPerRound);
        return Time.ScaledTime - start;
    }

    private static double? s_simulated;

    /// <summary>The simulated length of the measured shot, played once in this process.</summary>
    public static double SimulatedSeconds()
    {
        if (s_simulated is { } known)
            return known;
        using var host = new Host(new HostOptions
        {
            ResourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources"), Seed = 1, BuildDrawList = false,
        });
        GameApp.Install(host);
        LevelSession.Begin(host, Level);
        var run = new HeadlessRunner(host, LevelRun.FrameStep);
        run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 6000);
        s_simulated = Shot(LevelSession.FindGameManager(host)!, run);
        return s_simulated.Value;
    }
}

/// <summary>Adds the simulated-seconds-per-wall-second column.</summary>
public sealed class SimulatedSpeedConfig : ManualConfig
{
    public SimulatedSpeedConfig() => AddColumn(new SimulatedSpeedColumn());
}

public sealed class SimulatedSpeedColumn : IColumn
{
    public string Id => nameof(SimulatedSpeedColumn);
    public string ColumnName => "Sim s / wall s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Simulated seconds of the shot per wall-clock second (mean)";
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        if (stats == null || !(stats.Mean > 0))
            return "-";
        return $"{HeadlessLevelBenchmark.SimulatedSeconds() / (stats.Mean * 1e-9):F0}×";
    }
}
