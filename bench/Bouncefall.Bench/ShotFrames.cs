using Bouncefall.Engine;

namespace Bouncefall.Bench;

/// <summary>
/// A level started headless with one shot already played, so that what a running game makes once (pooled
/// balls, caches, lists at their working size) is made; the next shot is then steady play, measured frame by frame.
/// </summary>
public sealed class ShotFrames : IDisposable
{
    public const float Angle = 0f;

    private readonly Host m_host;
    private readonly HeadlessRunner m_run;
    private readonly GameManager m_game;

    public ShotFrames(string resources, int level, int extraBalls)
    {
        LevelSession.ExtraBalls = extraBalls;
        m_host = new Host(new HostOptions { ResourcesRoot = resources, Seed = 1, BuildDrawList = false });
        GameApp.Install(m_host);
        LevelSession.Begin(m_host, level);
        LevelSession.ExtraBalls = 0;
        m_run = new HeadlessRunner(m_host, LevelRun.FrameStep);
        m_game = LevelSession.FindGameManager(m_host)!;
        WaitReady();
        Play(null);
        WaitReady();
        Balls = m_game.m_ballManager.GetShotBallCount();
    }

    /// <summary>Balls of the measured shot.</summary>
    public int Balls { get; }

    /// <summary>Plays the next shot to its end; with a list, adds each frame's allocated bytes to it.</summary>
    public int Play(List<long>? bytesPerFrame, List<(DateTime from, DateTime to)>? frameTimes = null)
    {
        LevelSession.Fire(m_game, Angle);
        int frames = 0;
        while (Data.Ingame.m_state is not (GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE) && frames < LevelRun.MaxFramesPerRound)
        {
            var start = frameTimes == null ? default : DateTime.UtcNow;
            long before = GC.GetAllocatedBytesForCurrentThread();
            m_run.RunFrame();
            bytesPerFrame?.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            frameTimes?.Add((start, DateTime.UtcNow));
            frames++;
        }
        return frames;
    }

    private void WaitReady() =>
        m_run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, LevelRun.MaxFramesPerRound);

    public void Dispose() => m_host.Dispose();
}
