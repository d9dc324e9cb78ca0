using BenchmarkDotNet.Attributes;

namespace Bouncefall.Bench;

/// <summary>
/// Allocation in steady play: the second shot of a level, played frame by frame, a 50-ball shot of level 2 and a
/// 300-ball shot of level 990. "Allocated" is the whole shot; the columns "B / frame", "B max" and "Frames
/// allocating" split it per frame (from one play of the shot in the summary's process). The goal is 0 B a frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FrameAllocationConfig))]
[SimpleJob(warmupCount: 20, iterationCount: 20)]
public class FrameAllocationBenchmark
{
    /// <summary>Level and the extra balls that give the shot its size.</summary>
    [Params("2+0", "990+250")]
    public string Shot { get; set; } = "2+0";

    private ShotFrames m_shot = null!;

    [IterationSetup]
    public void StartLevel() => m_shot = Open(Shot);

    [IterationCleanup]
    public void EndLevel() => m_shot.Dispose();

    /// <summary>Returns the frames of the shot.</summary>
    [Benchmark]
    public int PlayShot() => m_shot.Play(null);

    public static ShotFrames Open(string shot)
    {
        var parts = shot.Split('+');
        return new ShotFrames(Path.Combine(AppContext.BaseDirectory, "Resources"), int.Parse(parts[0]), int.Parse(parts[1]));
    }
}
