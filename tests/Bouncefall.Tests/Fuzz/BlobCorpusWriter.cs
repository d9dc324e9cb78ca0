using System.Text.Json;
using Bouncefall.Tests.Persistence;
using Xunit;

namespace Bouncefall.Tests.Fuzz;

/// <summary>
/// Writes the cloud-blob corpus: every hostile blob the reader must refuse, and blobs it reads whose values the
/// repair must bring back in range. Run by hand when the blob format changes:
/// BOUNCEFALL_WRITE_BLOBS=tests/Bouncefall.Tests/Fixtures/Fuzz/blobs dotnet test --filter BlobCorpusWriter
/// </summary>
public sealed class BlobCorpusWriter
{
    [Fact]
    public void WriteTheBlobCorpusWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("BOUNCEFALL_WRITE_BLOBS") is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        var outcomes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // the deep nesting is close to a megabyte: its own test makes it when it runs
        foreach (var name in HostileBlobs.Names.Where(n => n != "deep nesting"))
            Write(folder, outcomes, name, "refused", () => HostileBlobs.Make(name));

        Write(folder, outcomes, "sound", "applied", () => { });
        Write(folder, outcomes, "gems at the limit", "repaired", () =>
        {
            Save.UserData.userSave.gem = int.MaxValue;
            Save.UserData.userSave.prevGem = int.MaxValue - 1;
        });
        Write(folder, outcomes, "clear level past the catalogue", "repaired", () =>
        {
            Save.UserData.userSave.clearLevel = 99999;
            Save.UserData.userSave.additiveBall = 5000;
        });
        Write(folder, outcomes, "levels past the catalogue and repeated", "repaired", () =>
        {
            Save.Level.levels.Add(new SaveLevel { level = 5000, state = LOCK_STATE.COMPLETE });
            Save.Level.levels.Add(new SaveLevel { level = 1, star = 0 });
        });
        Write(folder, outcomes, "item count near the limit", "repaired", () => Save.Item.itemSaves[0].count = int.MaxValue - 10);
        Write(folder, outcomes, "bank emptying in the far future", "repaired", () =>
            Save.CoinPig.saveCoinPig.deleteTime = new DateTime(9000, 1, 1, 0, 0, 0, DateTimeKind.Local));

        File.WriteAllText(Path.Combine(folder, "outcomes.json"),
            JsonSerializer.Serialize(outcomes, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    /// <summary>One blob made from a game with progress, changed by <paramref name="change"/> or made by it.</summary>
    private static void Write(string folder, SortedDictionary<string, string> outcomes, string name, string outcome,
        Func<byte[]> make)
    {
        using var t = new TestHost();
        CloudFixture.StartWithProgress();
        // the records a started game adds for every level would make each blob 40 KB
        Save.Level.levels.RemoveAll(l => l.level > CloudFixture.ClearedLevels + 1);
        var file = name.Replace(' ', '-').Replace("'", "") + ".bin";
        File.WriteAllBytes(Path.Combine(folder, file), make());
        outcomes[file] = outcome;
    }

    private static void Write(string folder, SortedDictionary<string, string> outcomes, string name, string outcome,
        Action change) =>
        Write(folder, outcomes, name, outcome, () =>
        {
            change();
            return Save.GetCloudSaveData();
        });
}
