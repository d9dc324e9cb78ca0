/*
 * Run plays the same shot many times while this listener collects allocation samples from the
 * runtime's event stream into m_samples. It keeps the start and end of each frame under the size
 * limit, and afterwards counts only the samples whose UTC time falls inside one of those spans.
 * The join is by clock time alone, so both sides must stay in UTC.
 */
using System.Diagnostics.Tracing;

namespace Bouncefall.Bench;

/// <summary>
/// Lists what steady play allocates, by type: plays a shot many times and tallies the runtime's allocation
/// samples (one about every 100 KB) that fall inside frames of less than 8 KB, so the round's end is left out.
/// Run with <c>--allocation-types 2+0</c>.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private const long SteadyFrameLimit = 8 * 1024;
    /// <summary>
    /// Field initialisers run before the base constructor, which may already report event sources,
    /// so the list exists before the first sample can arrive.
    /// </summary>
    private readonly List<(DateTime time, string type)> m_samples = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The prefix match accepts a version suffix on the event name; a null name fails it too.
        if (e.EventName?.StartsWith("GCAllocationTick") != true || e.PayloadNames == null)
            return;
        int at = e.PayloadNames.IndexOf("TypeName");
        // Events can arrive on another thread than the one running Run, hence the lock here and
        // around the final count.
        lock (m_samples)
            m_samples.Add((e.TimeStamp.ToUniversalTime(), at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?"));
    }

    public static void Run(string shot, int shots)
    {
        using var listener = new AllocationTypes();
        var steady = new List<(DateTime from, DateTime to)>();
        for (int s = 0; s < shots; s++)
        {
            using var play = FrameAllocationBenchmark.Open(shot);
            var bytes = new List<long>();
            var times = new List<(DateTime, DateTime)>();
            play.Play(bytes, times);
            for (int i = 0; i < bytes.Count; i++)
                if (bytes[i] < SteadyFrameLimit)
                    steady.Add(times[i]);
        }
        using (var play = FrameAllocationBenchmark.Open(shot))
        {
            var bytes = new List<long>();
            play.Play(bytes);
            var steadyBytes = bytes.Where(b => b < SteadyFrameLimit).ToList();
            Console.WriteLine($"{shot}: {bytes.Count} frames, {bytes.Count(b => b > 0)} allocating, mean {bytes.Average():F1} B; " +
                $"steady frames {steadyBytes.Count(b => b > 0)} allocating, mean {steadyBytes.Average():F1} B");
        }
        // Events are delivered with a delay; without this wait the last shots' samples could be
        // missed.
        Thread.Sleep(2000);
        var counts = new Dictionary<string, int>();
        lock (listener.m_samples)
            foreach (var (time, type) in listener.m_samples)
                if (steady.Exists(w => time >= w.from && time <= w.to))
                    counts[type] = counts.GetValueOrDefault(type) + 1;
        foreach (var (type, n) in counts.OrderByDescending(p => p.Value))
            Console.WriteLine($"{n,6}  {type}");
    }
}
