/*
 * Each instance shows one figure, but all instances draw on the same measurement. GetValue reads
 * the case's Shot parameter and asks Measure for its ball count and per-frame bytes. Measure plays
 * the shot on first request and afterwards answers from the static s_measured, so the columns of a
 * row describe one and the same play.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bouncefall.Bench;

/// <summary>One per-frame allocation figure of a <see cref="FrameAllocationBenchmark"/> shot, measured once here.</summary>
public sealed class FrameAllocationColumn(FrameAllocationColumn.Figure figure) : IColumn
{
    public enum Figure { Balls, Frames, MeanBytes, MaxBytes, FramesAllocating }

    private static readonly Dictionary<string, (int balls, List<long> frames)> s_measured = new();

    /// <summary>
    /// The figure is part of the id because the instances would otherwise share one.
    /// </summary>
    public string Id => nameof(FrameAllocationColumn) + figure;
    public string ColumnName => figure switch
    {
        Figure.Balls => "Balls",
        Figure.Frames => "Frames",
        Figure.MeanBytes => "B / frame",
        Figure.MaxBytes => "B max",
        _ => "Frames allocating",
    };
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    /// <summary>
    /// The order of the enum's members is therefore the order asked for among the columns.
    /// </summary>
    public int PriorityInCategory => (int)figure;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => figure switch
    {
        Figure.Balls => "Balls of the measured shot",
        Figure.Frames => "Frames of the measured shot",
        Figure.MeanBytes => "Bytes allocated per frame of the shot (mean)",
        Figure.MaxBytes => "Bytes allocated in the frame that allocated most",
        _ => "Frames of the shot that allocated anything",
    };
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        if (benchmarkCase.Parameters["Shot"] is not string shot)
            return "-";
        var (balls, frames) = Measure(shot);
        // Without frames the mean and maximum are 0, since Max throws on an empty list. Frames of
        // 0, 0 and 300 bytes give a mean of 100.0, a maximum of 300 and 1 allocating.
        return figure switch
        {
            Figure.Balls => balls.ToString(),
            Figure.Frames => frames.Count.ToString(),
            Figure.MeanBytes => (frames.Count == 0 ? 0 : frames.Sum() / (double)frames.Count).ToString("F1"),
            Figure.MaxBytes => (frames.Count == 0 ? 0 : frames.Max()).ToString(),
            _ => frames.Count(b => b > 0).ToString(),
        };
    }

    private static (int, List<long>) Measure(string shot)
    {
        if (s_measured.TryGetValue(shot, out var known))
            return known;
        // the first play in this process fills the process-wide caches; the second is the steady one
        using (var warm = FrameAllocationBenchmark.Open(shot))
            warm.Play(null);
        using var play = FrameAllocationBenchmark.Open(shot);
        var frames = new List<long>();
        play.Play(frames);
        // Stored only after the play succeeds, so a play that throws leaves no partial entry.
        return s_measured[shot] = (play.Balls, frames);
    }
}
