/*
 * Registers one FrameAllocationColumn for each member of its Figure enum; a figure added there
 * appears in the summary of a benchmark using this config only once it is registered here too.
 */
using BenchmarkDotNet.Configs;

namespace Bouncefall.Bench;

/// <summary>Adds the per-frame allocation columns.</summary>
public sealed class FrameAllocationConfig : ManualConfig
{
    public FrameAllocationConfig()
    {
        AddColumn(new FrameAllocationColumn(FrameAllocationColumn.Figure.Balls));
        AddColumn(new FrameAllocationColumn(FrameAllocationColumn.Figure.Frames));
        AddColumn(new FrameAllocationColumn(FrameAllocationColumn.Figure.MeanBytes));
        AddColumn(new FrameAllocationColumn(FrameAllocationColumn.Figure.MaxBytes));
        AddColumn(new FrameAllocationColumn(FrameAllocationColumn.Figure.FramesAllocating));
    }
}
