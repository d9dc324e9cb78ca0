using System.Globalization;
using LevelGen;

// LevelGen [--seed N] [--out DIR]         writes the level files
// LevelGen --check [--seed N] [--out DIR] exits 1 when a committed file differs from what the seed makes
// LevelGen --sweep [--levels WHICH] [--jobs N] [--report DIR]
//                                         plays the levels with the headless bot, writes the report and plot
// LevelGen --worker [--resources DIR]   plays the levels named on its input (a level and its extra balls per
//                                         line) with the bot, one JSON line per level; the sweep's helper process
// LevelGen --repair [--jobs N] [--report DIR]
//                                         rerolls the levels the report shows uncleared, plays them again, and
//                                         repeats until the bot clears them all (at most 8 passes)

string root = FindRoot();
string resources = Path.Combine(root, "src", "Bouncefall", "Resources");
string output = Path.Combine(resources, "Table", "Output");
string reportDir = Path.Combine(root, "tools", "LevelGen", "sweep");
ulong seed = LevelGenerator.DefaultSeed;
string mode = "write";
string levelChoice = "all";
int jobs = Environment.ProcessorCount;

for (int i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--seed": seed = ulong.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--out": output = Path.GetFullPath(Next()); break;
        case "--check": mode = "check"; break;
        case "--sweep": mode = "sweep"; break;
        case "--repair": mode = "repair"; break;
        case "--worker": mode = "worker"; break;
        case "--resources": resources = Path.GetFullPath(Next()); break;
        case "--levels": levelChoice = Next(); break;
        case "--jobs": jobs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--report": reportDir = Path.GetFullPath(Next()); break;
        default:
            Console.Error.WriteLine($"unknown option '{args[i]}'");
            return 2;
    }
}

var generator = LevelGenerator.Load(root, seed);
// a level whose bot takes longer than this is stuck in a round that does not end (counted as uncleared)
var timeout = TimeSpan.FromMinutes(5);
switch (mode)
{
    case "worker":
        Sweep.Work(resources);
        return 0;
    case "check":
    {
        var stale = generator.FindStale(output);
        if (stale.Count == 0)
        {
            Console.WriteLine($"{LevelPlan.LevelCount} levels match seed {seed}");
            return 0;
        }
        Console.WriteLine($"{stale.Count} levels differ from seed {seed}, first {stale[0]}: run LevelGen to rewrite them");
        return 1;
    }
    case "sweep":
    {
        var summary = Sweep.Run(resources, Sweep.ParseLevels(levelChoice), jobs, timeout);
        Sweep.WriteReport(summary, reportDir);
        int failed = summary.Entries.Count(e => e.FinalState != "CLEAR");
        Console.WriteLine($"{summary.Entries.Count - failed} of {summary.Entries.Count} cleared in {summary.WallSeconds:F0} s on {jobs} processes; report in {reportDir}");
        return failed == 0 ? 0 : 1;
    }
    case "repair":
    {
        var summary = Sweep.ReadReport(reportDir);
        var rerolls = new Dictionary<int, int>(generator.Rerolls);
        for (int pass = 0; pass < 8; pass++)
        {
            var failed = summary.Entries.Where(e => e.FinalState != "CLEAR").Select(e => e.Level).ToList();
            if (failed.Count == 0)
                break;
            foreach (var level in failed)
                rerolls[level] = rerolls.GetValueOrDefault(level) + 1;
            LevelGenerator.WriteRerolls(LevelGenerator.RerollFile(root), rerolls);
            generator = generator with { Rerolls = rerolls };
            foreach (var level in failed)
                File.WriteAllText(Path.Combine(output, LevelGenerator.FileName(level)), generator.Generate(level));
            Console.WriteLine($"pass {pass + 1}: rerolled {failed.Count} levels: {string.Join(", ", failed)}");
            summary = Sweep.Merge(summary, Sweep.Run(resources, failed, jobs, timeout));
            Sweep.WriteReport(summary, reportDir);
        }
        int left = summary.Entries.Count(e => e.FinalState != "CLEAR");
        Console.WriteLine(left == 0 ? "every level is cleared" : $"{left} levels still uncleared");
        return left == 0 ? 0 : 1;
    }
    default:
        generator.WriteAll(output);
        Console.WriteLine($"wrote {LevelPlan.LevelCount} levels from seed {seed} to {output}");
        return 0;
}

static string FindRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Bouncefall.slnx")))
        dir = dir.Parent;
    return dir?.FullName ?? throw new InvalidOperationException("run from inside the repository");
}
