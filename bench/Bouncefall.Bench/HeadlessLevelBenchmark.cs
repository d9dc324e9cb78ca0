using BenchmarkDotNet.Attributes;
using Bouncefall.Engine;

namespace Bouncefall.Bench;

/// <summary>
/// Headless simulation speed: one 50-ball shot of a shipped level played through the game's own code, from the
/// release until the next aim. Simulated seconds per wall second = (simulated time printed at set-up) ÷ the
/// mean; the goal is at least 1000×.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HeadlessLevelBenchmark
{
    private Host m_host = null!;
    private HeadlessRunner m_run = null!;
    private GameManager m_game = null!;
    private string m_resources = "";

    [GlobalSetup]
    public void Setup()
    {
        m_resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        var probe = LevelRun.Play(m_resources, 2, 1, [0f]);
        Console.WriteLine($"// one round of level 2: {probe?.rounds.Count} round, state {probe?.finalState}");
    }

    [IterationSetup]
    public void StartLevel()
    {
        m_host = new Host(new HostOptions { ResourcesRoot = m_resources, Seed = 1, BuildDrawList = false });
        GameApp.Install(m_host);
        LevelSession.Begin(m_host, 2);
        m_run = new HeadlessRunner(m_host, LevelRun.FrameStep);
        m_game = LevelSession.FindGameManager(m_host)!;
        m_run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 6000);
    }

    [IterationCleanup]
    public void EndLevel() => m_host.Dispose();

    /// <summary>Returns the simulated seconds of the shot.</summary>
    [Benchmark]
    public double OneShot()
    {
        double start = Time.ScaledTime;
        LevelSession.Fire(m_game, 0f);
        m_run.RunFrame();
        m_run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, 60 * 600);
        double simulated = Time.ScaledTime - start;
        return simulated;
    }
}
