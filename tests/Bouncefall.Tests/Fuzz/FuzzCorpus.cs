using System.Text.Json;
using Xunit;

namespace Bouncefall.Tests.Fuzz;

/// <summary>The damaged files of one kind with the outcome each must have, as theory rows.</summary>
public static class FuzzCorpus
{
    public static string Folder(string kind) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Fuzz", kind);

    /// <summary>(file path, outcome) for every file of the kind; fails when the table and the files differ.</summary>
    public static TheoryData<string, string> Cases(string kind)
    {
        var folder = Folder(kind);
        var outcomes = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, "outcomes.json")))
            ?? throw new InvalidDataException($"{kind}/outcomes.json is empty");
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => n != "outcomes.json").ToHashSet();
        var unlisted = files.Except(outcomes.Keys).OrderBy(n => n).ToList();
        var missing = outcomes.Keys.Except(files!).OrderBy(n => n).ToList();
        if (unlisted.Count > 0 || missing.Count > 0)
            throw new InvalidDataException($"{kind}: files without an outcome [{string.Join(", ", unlisted)}], outcomes without a file [{string.Join(", ", missing)}]");
        var rows = new TheoryData<string, string>();
        foreach (var (name, outcome) in outcomes.OrderBy(p => p.Key, StringComparer.Ordinal))
            rows.Add(Path.Combine(folder, name), outcome);
        return rows;
    }
}
