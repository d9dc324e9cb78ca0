/*
 * Exports progress from one real data folder and imports it into another through
 * DesktopApp.TransferProgress, then compares the saves. WithSave opens a folder's database in a
 * temporary Host to prepare or read a save, and Run performs the transfer between such visits.
 * State passes between the steps only through the files on disk, so each check sees what was
 * really stored.
 */
using Bouncefall.Desktop;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Desktop;

/// <summary>The cloud blob as a file, through the executable's entry, on real data folders.</summary>
public sealed class ProgressTransferTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("progress").FullName;
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public void Dispose() => Directory.Delete(m_root, true);

    private string Folder(string name) => Path.Combine(m_root, name);

    /// <summary>Opens a data folder's save, lets <paramref name="change"/> work on it, and saves it if asked.</summary>
    private static T WithSave<T>(string folder, Func<T> change, bool save = false)
    {
        Directory.CreateDirectory(folder);
        // Disposed on return, so the game is shut down before a transfer opens the same folder.
        using var host = new Host(new HostOptions
        {
            ResourcesRoot = s_resources,
            Store = KeyValueStore.Open(Path.Combine(folder, DataFolder.DatabaseFileName)),
        });
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // Evaluated while the host is still alive. Callers return serialized text or plain values,
        // not live save objects.
        var result = change();
        if (save)
            Save.SaveData();
        return result;
    }

    /// <summary>
    /// Serializes each save group by its declared type into one string, so a change in any of them
    /// shows in a single comparison.
    /// </summary>
    private static string AllGroups() =>
        string.Join("\n", Save.Fields.Select(g => GameJson.Serialize(g.Value, g.Declaration.ValueType)));

    private static string Levels() => GameJson.Serialize(Save.Level.levels);

    /// <summary>
    /// The arguments must parse, because Options is null for a refused line.
    /// </summary>
    private static (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var options = CommandLine.Parse(args).Options!;
        int code = DesktopApp.TransferProgress(options with { ResourcesDir = s_resources }, output);
        return (code, output.ToString());
    }

    [Fact]
    public void ExportedProgressImportedIntoAFreshFolderCarriesTheClearedLevels()
    {
        WithSave(Folder("old"), () =>
        {
            for (int level = 1; level <= 5; level++)
                Data.Level.GetLevelData(level)!.saveData.state = LOCK_STATE.COMPLETE;
            Data.Level.GetLevelData(3)!.saveData.star = 3;
            // Set only in the old save and expected to be false in the new one, which shows that
            // this setting does not travel with the progress.
            Save.Setting.saveSetting.EnableBGM = true;
            return 0;
        }, save: true);
        // Read back from disk in a second visit, so the comparison uses stored levels and not
        // those in memory.
        var levels = WithSave(Folder("old"), Levels);
        // The test does not create "out", so the export has to.
        var file = Path.Combine(m_root, "out", "progress.bin");

        Assert.Equal(0, Run("--data-dir", Folder("old"), "--export-progress", file).Code);
        Assert.Equal(0, Run("--data-dir", Folder("new"), "--import-progress", file).Code);

        var (imported, music) = WithSave(Folder("new"), () => (Levels(), Save.Setting.saveSetting.EnableBGM));
        Assert.Equal(levels, imported);
        Assert.False(music);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("missing")]
    public void AFileThatDoesNotReadExitsFourAndLeavesTheSave(string kind)
    {
        WithSave(Folder("save"), () => Data.Level.GetLevelData(1)!.saveData.state = LOCK_STATE.COMPLETE, save: true);
        var before = WithSave(Folder("save"), AllGroups);
        var file = Path.Combine(m_root, "progress.bin");
        // For "missing" nothing is written, so the import meets a path without a file.
        if (kind == "garbage")
            File.WriteAllBytes(file, [0, 1, 0, 0, 0, 255, 255]);

        var (code, output) = Run("--data-dir", Folder("save"), "--import-progress", file);

        Assert.Equal(DesktopApp.ExitBadProgress, code);
        // The player gets exactly one line, and the next check wants it to begin with the file's
        // path.
        Assert.Single(output.TrimEnd().Split('\n'));
        Assert.StartsWith(file + ": ", output);
        var after = WithSave(Folder("save"), AllGroups);
        Assert.Equal(before, after);
    }
}
