using System.Globalization;
using System.Text.Json;
using Bouncefall;

namespace LevelGen;

/// <summary>
/// Everything the levels are made from: the seed, the ball skins of the shipped ball table and the committed
/// rerolls (levels the bot could not clear, drawn again). Writes and checks the level files, each checked by the
/// game's own validator.
/// </summary>
public sealed record LevelGenerator(ulong Seed, IReadOnlyList<(int OpenLevel, int AddBalls)> Skins, IReadOnlyDictionary<int, int> Rerolls)
{
    public const ulong DefaultSeed = 20261222;

    public static string ResourcesOf(string root) => Path.Combine(root, "src", "Bouncefall", "Resources");

    public static string RerollFile(string root) => Path.Combine(root, "tools", "LevelGen", "rerolls.txt");

    public static LevelGenerator Load(string root, ulong seed = DefaultSeed) =>
        new(seed, ReadSkins(ResourcesOf(root)), ReadRerolls(RerollFile(root)));

    /// <summary>Ball skins as (level they open on, extra balls), read from the shipped ball table.</summary>
    public static List<(int OpenLevel, int AddBalls)> ReadSkins(string resources)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(resources, "Table", "ball.json")));
        return doc.RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("require_level").GetInt32(), e.GetProperty("optionball_count").GetInt32()))
            .ToList();
    }

    /// <summary>"level reroll" per line; '#' starts a comment. A missing file means no rerolls.</summary>
    public static Dictionary<int, int> ReadRerolls(string file)
    {
        var rerolls = new Dictionary<int, int>();
        if (!File.Exists(file))
            return rerolls;
        foreach (var raw in File.ReadAllLines(file))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            rerolls[int.Parse(parts[0], CultureInfo.InvariantCulture)] = int.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        return rerolls;
    }

    public static void WriteRerolls(string file, IReadOnlyDictionary<int, int> rerolls)
    {
        var lines = new List<string> { "# levels the bot could not clear, drawn again: level, times rerolled (LevelGen --repair keeps this)" };
        lines.AddRange(rerolls.OrderBy(r => r.Key).Select(r => $"{r.Key} {r.Value}"));
        File.WriteAllLines(file, lines);
    }

    public int ExtraBalls(int level) => LevelPlan.ExtraBalls(level, Skins);

    /// <summary>The level's file text, or an exception naming the validator's complaint.</summary>
    public string Generate(int level)
    {
        var map = LevelBuilder.Build(level, Seed, ExtraBalls(level), Rerolls.GetValueOrDefault(level));
        var problem = LevelValidator.FindProblem(map);
        if (problem != null)
            throw new InvalidOperationException($"level {level} came out invalid: {problem}");
        return GameJson.Serialize(map);
    }

    public static string FileName(int level) => $"level_{level:D4}.json";

    /// <summary>Writes all levels into the folder, which is left holding nothing else.</summary>
    public void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var wanted = new HashSet<string>();
        for (int level = 1; level <= LevelPlan.LevelCount; level++)
        {
            wanted.Add(FileName(level));
            File.WriteAllText(Path.Combine(folder, FileName(level)), Generate(level));
        }
        // the catalogue counts the folder's entries, so strays would become levels
        foreach (var file in Directory.GetFiles(folder))
            if (!wanted.Contains(Path.GetFileName(file)))
                File.Delete(file);
    }

    /// <summary>The levels whose committed file differs from what the generator makes (missing files included).</summary>
    public List<int> FindStale(string folder)
    {
        var stale = new List<int>();
        for (int level = 1; level <= LevelPlan.LevelCount; level++)
        {
            var path = Path.Combine(folder, FileName(level));
            if (!File.Exists(path) || File.ReadAllText(path) != Generate(level))
                stale.Add(level);
        }
        return stale;
    }
}
