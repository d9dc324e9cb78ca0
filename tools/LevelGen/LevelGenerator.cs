using System.Text.Json;
using Bouncefall;

namespace LevelGen;

/// <summary>Writes and checks the level files: every level from the seed, each checked by the game's own validator.</summary>
public static class LevelGenerator
{
    public const ulong DefaultSeed = 20261222;

    /// <summary>Ball skins as (level they open on, extra balls), read from the shipped ball table.</summary>
    public static List<(int OpenLevel, int AddBalls)> ReadSkins(string resources)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(resources, "Table", "ball.json")));
        return doc.RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("require_level").GetInt32(), e.GetProperty("optionball_count").GetInt32()))
            .ToList();
    }

    /// <summary>The level's file text, or an exception naming the validator's complaint.</summary>
    public static string Generate(int level, ulong seed, IReadOnlyList<(int, int)> skins)
    {
        var map = LevelBuilder.Build(level, seed, LevelPlan.ExtraBalls(level, skins));
        var problem = LevelValidator.FindProblem(map);
        if (problem != null)
            throw new InvalidOperationException($"level {level} came out invalid: {problem}");
        return GameJson.Serialize(map);
    }

    public static string FileName(int level) => $"level_{level:D4}.json";

    /// <summary>Writes all levels into the folder, which is left holding nothing else.</summary>
    public static void WriteAll(string folder, ulong seed, IReadOnlyList<(int, int)> skins)
    {
        Directory.CreateDirectory(folder);
        var wanted = new HashSet<string>();
        for (int level = 1; level <= LevelPlan.LevelCount; level++)
        {
            wanted.Add(FileName(level));
            File.WriteAllText(Path.Combine(folder, FileName(level)), Generate(level, seed, skins));
        }
        // the catalogue counts the folder's entries, so strays would become levels
        foreach (var file in Directory.GetFiles(folder))
            if (!wanted.Contains(Path.GetFileName(file)))
                File.Delete(file);
    }

    /// <summary>The levels whose committed file differs from what the seed makes (missing files included).</summary>
    public static List<int> FindStale(string folder, ulong seed, IReadOnlyList<(int, int)> skins)
    {
        var stale = new List<int>();
        for (int level = 1; level <= LevelPlan.LevelCount; level++)
        {
            var path = Path.Combine(folder, FileName(level));
            if (!File.Exists(path) || File.ReadAllText(path) != Generate(level, seed, skins))
                stale.Add(level);
        }
        return stale;
    }
}
