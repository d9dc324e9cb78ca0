using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bouncefall.Desktop;

/// <summary>
/// What the window's frames cost: the game's update, the physics steps inside it, the submission of the draw
/// calls and the present, as percentiles over the run; the frames past the 60 Hz budget, the bytes the frame
/// thread allocated and the most balls in flight at once; and how long the start and the exit took. Recording a
/// frame allocates nothing, so the allocation figures are the game's own.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>One frame at 60 Hz, milliseconds: a frame taking longer shows late.</summary>
    public const double BudgetMs = 16.7;
    /// <summary>Real seconds between two refreshes of the live text, so the overlay stays readable.</summary>
    public const double LiveRefreshSeconds = 0.5;

    private readonly TimeHistogram m_update = new();
    private readonly TimeHistogram m_physics = new();
    private readonly TimeHistogram m_draw = new();
    private readonly TimeHistogram m_present = new();
    private readonly TimeHistogram m_work = new();
    private readonly TimeHistogram m_frame = new();
    private long m_allocatedTotal;
    private long m_lastShown;
    private long m_liveAt;
    private string m_live = "";

    public FrameStats(bool multisampling) => Multisampling = multisampling;

    public bool Multisampling { get; }
    public long Frames => m_frame.Count;
    public long FramesOverBudget { get; private set; }
    public long AllocatedMax { get; private set; }
    public long FramesAllocating { get; private set; }
    public int MaxBallsInFlight { get; private set; }
    /// <summary>Milliseconds from the process's start to the first frame shown; null before it.</summary>
    public double? StartUpMs { get; private set; }
    /// <summary>Milliseconds from the last frame shown until everything was closed and the save flushed; null before.</summary>
    public double? ExitMs { get; private set; }

    public double AllocatedMean => Frames == 0 ? 0 : (double)m_allocatedTotal / Frames;

    /// <summary>One frame's figures; <paramref name="shownAt"/> is the timestamp at which its present returned.</summary>
    public void Record(double updateMs, double physicsMs, double drawMs, double presentMs, long allocated, int ballsInFlight, long shownAt)
    {
        m_update.Add(updateMs);
        m_physics.Add(physicsMs);
        m_draw.Add(drawMs);
        m_present.Add(presentMs);
        m_work.Add(updateMs + physicsMs + drawMs);
        double frameMs = updateMs + physicsMs + drawMs + presentMs;
        m_frame.Add(frameMs);
        if (frameMs > BudgetMs)
            FramesOverBudget++;
        m_allocatedTotal += allocated;
        if (allocated > 0)
            FramesAllocating++;
        if (allocated > AllocatedMax)
            AllocatedMax = allocated;
        if (ballsInFlight > MaxBallsInFlight)
            MaxBallsInFlight = ballsInFlight;
        m_lastShown = shownAt;
        MarkShown();
    }

    /// <summary>Something was shown in the window: the first time, start-up ends here.</summary>
    public void MarkShown()
    {
        if (StartUpMs == null)
            StartUpMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    /// <summary>Everything the run opened is closed and the save is on disk.</summary>
    public void MarkClosed()
    {
        if (m_lastShown != 0)
            ExitMs = Stopwatch.GetElapsedTime(m_lastShown).TotalMilliseconds;
    }

    /// <summary>The figures as a few short lines for the overlay, refreshed twice a second.</summary>
    public string LiveText()
    {
        long now = Stopwatch.GetTimestamp();
        if (m_liveAt != 0 && Stopwatch.GetElapsedTime(m_liveAt, now).TotalSeconds < LiveRefreshSeconds)
            return m_live;
        m_liveAt = now;
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"{Frames} frames, {FramesOverBudget} over {BudgetMs} ms   p50 / p95 / p99 / max ms\n");
        Line(text, "update ", m_update);
        Line(text, "physics", m_physics);
        Line(text, "draw   ", m_draw);
        Line(text, "present", m_present);
        text.Append(inv, $"alloc/frame: mean {AllocatedMean:0} B, max {AllocatedMax} B, in {FramesAllocating} frames\n");
        text.Append(inv, $"balls in flight: at most {MaxBallsInFlight}");
        m_live = text.ToString();
        return m_live;
    }

    private static void Line(StringBuilder text, string name, TimeHistogram times) =>
        text.Append(CultureInfo.InvariantCulture,
            $"{name} {times.Percentile(0.50):0.00} / {times.Percentile(0.95):0.00} / {times.Percentile(0.99):0.00} / {times.MaxMs:0.00}\n");

    public void Write(string file)
    {
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", Frames);
        Times(json, "update", m_update);
        Times(json, "physics", m_physics);
        Times(json, "draw", m_draw);
        Times(json, "present", m_present);
        Times(json, "work", m_work);
        Times(json, "frame", m_frame);
        json.WriteNumber("budgetMs", BudgetMs);
        json.WriteNumber("framesOverBudget", FramesOverBudget);
        json.WriteStartObject("allocatedBytesPerFrame");
        json.WriteNumber("mean", Math.Round(AllocatedMean, 1));
        json.WriteNumber("max", AllocatedMax);
        json.WriteNumber("framesAllocating", FramesAllocating);
        json.WriteEndObject();
        json.WriteNumber("maxBallsInFlight", MaxBallsInFlight);
        json.WriteBoolean("multisampling", Multisampling);
        Milliseconds(json, "startUpMs", StartUpMs);
        Milliseconds(json, "exitMs", ExitMs);
        json.WriteEndObject();
    }

    private static void Times(Utf8JsonWriter json, string name, TimeHistogram times)
    {
        json.WriteStartObject(name);
        json.WriteNumber("p50", Math.Round(times.Percentile(0.50), 3));
        json.WriteNumber("p95", Math.Round(times.Percentile(0.95), 3));
        json.WriteNumber("p99", Math.Round(times.Percentile(0.99), 3));
        json.WriteNumber("max", Math.Round(times.MaxMs, 3));
        json.WriteEndObject();
    }

    private static void Milliseconds(Utf8JsonWriter json, string name, double? ms)
    {
        if (ms is double value)
            json.WriteNumber(name, Math.Round(value, 1));
        else
            json.WriteNull(name);
    }
}
