using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Bouncefall;
using Bouncefall.Engine;

namespace LevelGen;

/// <summary>
/// Plays levels through the bot headless, as the executable's `--headless --autoplay` does, in one worker process per
/// core (the game's state is per process); each worker plays level after level.
/// </summary>
public static class Sweep
{
    public sealed record Entry(int Level, int Columns, int ExtraBalls, string FinalState, int Rounds, int Balls, int Score, int Stars, double Seconds);

    /// <summary>A later pass over some levels only: the rerolled ones.</summary>
    public sealed record RepairPass(List<int> Levels, double WallSeconds);

    public sealed record Summary(List<Entry> Entries, double WallSeconds, int Cores)
    {
        public List<RepairPass> Repairs { get; init; } = new();
    }

    private sealed record ReportFile(double WallSeconds, int Cores, List<RepairPass> Repairs, List<Entry> Levels);

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    public static Summary ReadReport(string folder)
    {
        var file = JsonSerializer.Deserialize<ReportFile>(File.ReadAllText(Path.Combine(folder, "report.json")), s_json)!;
        return new Summary(file.Levels, file.WallSeconds, file.Cores) { Repairs = file.Repairs ?? new() };
    }

    /// <summary>The report with the levels of a repair pass played again.</summary>
    public static Summary Merge(Summary full, Summary pass)
    {
        var replaced = pass.Entries.ToDictionary(e => e.Level);
        var entries = full.Entries.Select(e => replaced.GetValueOrDefault(e.Level, e)).ToList();
        return full with
        {
            Entries = entries,
            Repairs = full.Repairs.Append(new RepairPass(pass.Entries.Select(e => e.Level).Order().ToList(), pass.WallSeconds)).ToList(),
        };
    }

    /// <summary>
    /// Plays one level in this process as the executable's headless autoplay does (seed 1): a worker plays level after
    /// level, so the process start and the runtime's warm-up are paid once per core instead of once per level.
    /// </summary>
    public static Entry PlayInProcess(string resources, int level, int extraBalls)
    {
        var clock = Stopwatch.StartNew();
        ErrorLog.Install(new MemoryLogger());
        LevelSession.ExtraBalls = extraBalls;
        const ulong seed = 1;
        // the bot's check already played its angles from a fresh game, exactly as a separate play of them would
        var r = LevelRun.Choose(resources, level, seed).Replay;
        if (r == null)
            return new Entry(level, 0, extraBalls, "UNPLAYABLE", 0, 0, 0, 0, clock.Elapsed.TotalSeconds);
        var map = GameJson.Deserialize<TableMap>(File.ReadAllText(Path.Combine(resources, "Table", "Output", LevelGenerator.FileName(level))))!;
        int balls = r.rounds.Count > 0 ? r.rounds[^1].balls : 0;
        return new Entry(level, map.w, extraBalls, r.finalState, r.rounds.Count, balls, r.score, r.stars, clock.Elapsed.TotalSeconds);
    }

    /// <summary>The worker's loop: a level and its extra balls per input line, an entry as one JSON line per answer.</summary>
    public static void Work(string resources)
    {
        while (Console.In.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            var entry = PlayInProcess(resources, int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            Console.Out.WriteLine(JsonSerializer.Serialize(entry));
            Console.Out.Flush();
        }
    }

    /// <summary>A worker process of this tool, asked for one level at a time.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly Process m_process;

        public Worker(string resources)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(typeof(Sweep).Assembly.Location);
            psi.ArgumentList.Add("--worker");
            psi.ArgumentList.Add("--resources");
            psi.ArgumentList.Add(resources);
            // a worker allocates some 50 MB a level, mostly short-lived; with the default young generation it spends
            // a twentieth of its time collecting, with 128 MB of it a fiftieth
            psi.Environment["DOTNET_GCgen0size"] = "0x8000000";
            m_process = Process.Start(psi)!;
            m_process.ErrorDataReceived += (_, _) => { };
            m_process.BeginErrorReadLine();
        }

        /// <summary>Null when the worker gives no answer in time (it is then useless) or has died.</summary>
        public Entry? Play(int level, int extraBalls, TimeSpan timeout)
        {
            m_process.StandardInput.WriteLine($"{level} {extraBalls}");
            m_process.StandardInput.Flush();
            var answer = m_process.StandardOutput.ReadLineAsync();
            if (!answer.Wait(timeout) || answer.Result == null)
                return null;
            return JsonSerializer.Deserialize<Entry>(answer.Result);
        }

        public void Dispose()
        {
            if (!m_process.HasExited)
                m_process.Kill(entireProcessTree: true);
            m_process.Dispose();
        }
    }

    public static Summary Run(string resources, IReadOnlyList<int> levels, int jobs, TimeSpan timeout)
    {
        var skins = LevelGenerator.ReadSkins(resources);
        var entries = new Entry[levels.Count];
        var clock = Stopwatch.StartNew();
        int done = 0;
        var idle = new ConcurrentBag<Worker>();
        try
        {
            // the late levels take longest: start them first so no core is left with one long level at the end
            var order = Enumerable.Range(0, levels.Count).OrderByDescending(i => levels[i]).ToList();
            // one level at a time from a shared queue, not fixed chunks, so the order above holds
            Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
            {
                int level = levels[i];
                int extra = LevelPlan.ExtraBalls(level, skins);
                var worker = idle.TryTake(out var w) ? w : new Worker(resources);
                var started = clock.Elapsed;
                var entry = worker.Play(level, extra, timeout);
                if (entry == null)
                {
                    worker.Dispose();
                    entry = new Entry(level, 0, extra, "TIMEOUT", 0, 0, 0, 0, (clock.Elapsed - started).TotalSeconds);
                }
                else
                    idle.Add(worker);
                entries[i] = entry;
                int n = Interlocked.Increment(ref done);
                Console.WriteLine($"[{n}/{levels.Count}] level {level}: {entry.FinalState} in {entry.Rounds} rounds, {entry.Stars} stars ({entry.Seconds:F0} s)");
            });
        }
        finally
        {
            foreach (var worker in idle)
                worker.Dispose();
        }
        return new Summary(entries.ToList(), clock.Elapsed.TotalSeconds, jobs);
    }

    /// <summary>"all", "A-B", "every:N" (1, then every Nth level up to the last) or a comma list.</summary>
    public static List<int> ParseLevels(string which)
    {
        if (which == "all")
            return Enumerable.Range(1, LevelPlan.LevelCount).ToList();
        if (which.StartsWith("every:", StringComparison.Ordinal))
        {
            int step = int.Parse(which[6..], CultureInfo.InvariantCulture);
            return new[] { 1 }.Concat(Enumerable.Range(1, LevelPlan.LevelCount / step).Select(i => i * step)).Distinct().ToList();
        }
        var dash = which.IndexOf('-');
        if (dash > 0)
        {
            int a = int.Parse(which[..dash], CultureInfo.InvariantCulture), b = int.Parse(which[(dash + 1)..], CultureInfo.InvariantCulture);
            return Enumerable.Range(a, b - a + 1).ToList();
        }
        return which.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
    }

    public static void WriteReport(Summary summary, string folder)
    {
        Directory.CreateDirectory(folder);
        var entries = summary.Entries.OrderBy(e => e.Level).ToList();
        File.WriteAllText(Path.Combine(folder, "report.json"), JsonSerializer.Serialize(
            new ReportFile(summary.WallSeconds, summary.Cores, summary.Repairs, entries), s_json));

        int cleared = entries.Count(e => e.FinalState == nameof(GAME_STATE.CLEAR));
        var md = new StringBuilder();
        md.AppendLine("# Bot sweep of the levels");
        md.AppendLine();
        md.AppendLine(CultureInfo.InvariantCulture, $"- levels played: {entries.Count}, cleared without a continue: {cleared}");
        md.AppendLine(CultureInfo.InvariantCulture, $"- wall time: {summary.WallSeconds:F0} s on {summary.Cores} parallel processes ({Environment.ProcessorCount} cores)");
        foreach (var r in summary.Repairs)
            md.AppendLine(CultureInfo.InvariantCulture, $"- then {r.Levels.Count} rerolled levels played again in {r.WallSeconds:F0} s: {string.Join(", ", r.Levels)}");
        md.AppendLine(CultureInfo.InvariantCulture, $"- bot time per level: median {Median(entries.Select(e => e.Seconds)):F1} s, longest {entries.Max(e => e.Seconds):F1} s");
        md.AppendLine(CultureInfo.InvariantCulture, $"- rounds per level: mean {entries.Average(e => e.Rounds):F2}, most {entries.Max(e => e.Rounds)}; stars: mean {entries.Average(e => e.Stars):F2}");
        md.AppendLine();
        md.AppendLine("| level | columns | extra balls | result | rounds | balls | score | stars | seconds |");
        md.AppendLine("|---:|---:|---:|---|---:|---:|---:|---:|---:|");
        foreach (var e in entries)
            md.AppendLine(CultureInfo.InvariantCulture, $"| {e.Level} | {e.Columns} | {e.ExtraBalls} | {e.FinalState} | {e.Rounds} | {e.Balls} | {e.Score} | {e.Stars} | {e.Seconds:F1} |");
        File.WriteAllText(Path.Combine(folder, "report.md"), md.ToString());
        Plot(entries, Path.Combine(folder, "difficulty.png"));
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToList();
        return v.Count == 0 ? 0 : v[v.Count / 2];
    }

    private static void Plot(List<Entry> entries, string file)
    {
        var plot = new ScottPlot.Plot();
        double[] levels = entries.Select(e => (double)e.Level).ToArray();
        double[] rounds = entries.Select(e => (double)e.Rounds).ToArray();
        double[] stars = entries.Select(e => (double)e.Stars).ToArray();

        var roundDots = plot.Add.ScatterPoints(levels, rounds);
        roundDots.LegendText = "rounds used";
        roundDots.MarkerSize = 4;

        // a running mean over ten levels shows the trend through the scatter
        double[] mean = rounds.Select((_, i) => rounds.Skip(Math.Max(0, i - 4)).Take(10).Average()).ToArray();
        var trend = plot.Add.ScatterLine(levels, mean);
        trend.LegendText = "rounds, mean of 10 levels";
        trend.LineWidth = 2;

        var starDots = plot.Add.ScatterPoints(levels, stars);
        starDots.LegendText = "stars";
        starDots.MarkerSize = 4;
        starDots.Axes.YAxis = plot.Axes.Right;

        plot.Title("Difficulty curve: bot rounds and stars per level");
        plot.XLabel("level");
        plot.YLabel("rounds");
        plot.Axes.Right.Label.Text = "stars";
        plot.Axes.SetLimitsY(0, 3.5, plot.Axes.Right);
        plot.ShowLegend();
        plot.SavePng(file, 1600, 800);
    }
}
