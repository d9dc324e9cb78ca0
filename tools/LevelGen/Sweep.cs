using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Bouncefall;

namespace LevelGen;

/// <summary>
/// Plays levels through the bot in the desktop executable's headless mode, one process per level (the game's state
/// is per process), as many at once as there are cores.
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

    /// <summary>Plays one level and reads its report; a failed run comes back with its reason as the final state.</summary>
    public static Entry PlayLevel(string desktopDll, string resources, int level, int extraBalls, string workDir, TimeSpan timeout)
    {
        var report = Path.Combine(workDir, $"level_{level:D4}.json");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[]
                 {
                     desktopDll, "--headless", "--level", level.ToString(CultureInfo.InvariantCulture), "--autoplay",
                     "--report", report, "--resources", resources, "--data-dir", Path.Combine(workDir, "data"),
                     "--extra-balls", extraBalls.ToString(CultureInfo.InvariantCulture),
                 })
            psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return new Entry(level, 0, extraBalls, "TIMEOUT", 0, 0, 0, 0, clock.Elapsed.TotalSeconds);
        }
        double seconds = clock.Elapsed.TotalSeconds;
        if (p.ExitCode != 0 || !File.Exists(report))
            return new Entry(level, 0, extraBalls, $"EXIT {p.ExitCode}: {(stdout.Result + stderr.Result).Trim()}", 0, 0, 0, 0, seconds);

        var r = JsonSerializer.Deserialize<LevelRun.Report>(File.ReadAllText(report), new JsonSerializerOptions { IncludeFields = true })!;
        var map = GameJson.Deserialize<TableMap>(File.ReadAllText(Path.Combine(resources, "Table", "Output", LevelGenerator.FileName(level))))!;
        int balls = r.rounds.Count > 0 ? r.rounds[^1].balls : 0;
        return new Entry(level, map.w, extraBalls, r.finalState, r.rounds.Count, balls, r.score, r.stars, seconds);
    }

    public static Summary Run(string desktopDll, string resources, IReadOnlyList<int> levels, int jobs, TimeSpan timeout)
    {
        var skins = LevelGenerator.ReadSkins(resources);
        var work = Path.Combine(Path.GetTempPath(), "bouncefall-sweep-" + Guid.NewGuid().ToString("N"));
        var entries = new Entry[levels.Count];
        var clock = Stopwatch.StartNew();
        int done = 0;
        try
        {
            // the late levels take longest: start them first so no core is left with one long level at the end
            var order = Enumerable.Range(0, levels.Count).OrderByDescending(i => levels[i]).ToList();
            // one level at a time from a shared queue, not fixed chunks, so the order above holds
            Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
            {
                int level = levels[i];
                var dir = Path.Combine(work, level.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(dir);
                entries[i] = PlayLevel(desktopDll, resources, level, LevelPlan.ExtraBalls(level, skins), dir, timeout);
                int n = Interlocked.Increment(ref done);
                var e = entries[i];
                Console.WriteLine($"[{n}/{levels.Count}] level {level}: {e.FinalState} in {e.Rounds} rounds, {e.Stars} stars ({e.Seconds:F0} s)");
            });
        }
        finally
        {
            if (Directory.Exists(work))
                Directory.Delete(work, true);
        }
        return new Summary(entries.ToList(), clock.Elapsed.TotalSeconds, jobs);
    }

    /// <summary>"all", "A-B", "every:N" (1, then every Nth level up to the last) or a comma list.</summary>
    public static List<int> ParseLevels(string spec)
    {
        if (spec == "all")
            return Enumerable.Range(1, LevelPlan.LevelCount).ToList();
        if (spec.StartsWith("every:", StringComparison.Ordinal))
        {
            int step = int.Parse(spec[6..], CultureInfo.InvariantCulture);
            return new[] { 1 }.Concat(Enumerable.Range(1, LevelPlan.LevelCount / step).Select(i => i * step)).Distinct().ToList();
        }
        var dash = spec.IndexOf('-');
        if (dash > 0)
        {
            int a = int.Parse(spec[..dash], CultureInfo.InvariantCulture), b = int.Parse(spec[(dash + 1)..], CultureInfo.InvariantCulture);
            return Enumerable.Range(a, b - a + 1).ToList();
        }
        return spec.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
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
