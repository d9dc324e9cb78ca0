/*
 * Seeds folder A by writing its database directly, then lets separate runs of the executable
 * export from A and import into B. The folders are read back through StoredSave only after each
 * run has ended. One test follows a good file into a fresh folder; the other damages a good export
 * in three ways and compares B before and after the refused import. Exit codes and the printed
 * output are checked along with the data.
 */
using Bouncefall.Desktop;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// The progress carried from one data folder to another by the real executable's export and import options:
/// the cleared levels travel, the settings stay each folder's own, and a damaged file changes nothing.
/// </summary>
public sealed class ProgressExportEndToEndTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case of the theory gets its own root
    /// and finds no A or B from another.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "bf-e2e-export-" + Guid.NewGuid().ToString("N"));
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public ProgressExportEndToEndTests() => Directory.CreateDirectory(m_root);

    public void Dispose()
    {
        if (Directory.Exists(m_root))
            Directory.Delete(m_root, true);
    }

    private string Folder(string name) => Path.Combine(m_root, name);

    /// <summary>
    /// Level 4 is open but not cleared and keeps the default star count, so the comparison covers
    /// both states and different star counts.
    /// </summary>
    private static readonly SaveLevel[] Cleared =
    [
        new() { level = 1, star = 3, state = LOCK_STATE.COMPLETE },
        new() { level = 2, star = 1, state = LOCK_STATE.COMPLETE },
        new() { level = 3, star = 2, state = LOCK_STATE.COMPLETE },
        new() { level = 4, state = LOCK_STATE.OPEN },
    ];

    /// <summary>A player's folder with three levels cleared, music on and French chosen.</summary>
    private void WriteOldSave(string folder)
    {
        Directory.CreateDirectory(folder);
        // Disposed when the method returns, so the store is closed before a game process opens the
        // same database.
        using var store = KeyValueStore.Open(StoredSave.Database(folder));
        store.SetString("level", GameJson.Serialize(Cleared.ToList()));
        // Both values differ from what the test expects in a fresh folder, so a setting that
        // travelled with the progress would show.
        store.SetString("setting", GameJson.Serialize(new SaveSetting { EnableBGM = true, language = LANGUAGE_TYPE.FR }));
        store.Flush();
    }

    private static DesktopProcess.Result Run(params string[] args) => DesktopProcess.Run(false, Timeout, args);

    /// <summary>
    /// Both streams are joined, so an extra line on either one fails the check; empty lines do not
    /// count.
    /// </summary>
    private static void AssertOneLine(DesktopProcess.Result run)
    {
        var lines = (run.StdOut + run.StdErr).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, "expected one line, got:\n" + run.StdOut + run.StdErr);
    }

    /// <summary>
    /// Levels above 4 are dropped, so a stored list that holds more of them still compares equal to
    /// the seeded ones. Sorting makes the stored order irrelevant.
    /// </summary>
    private static (int, int, LOCK_STATE)[] Progress(string folder) =>
        StoredSave.Levels(folder).Where(l => l.level <= Cleared.Length).OrderBy(l => l.level)
            .Select(l => (l.level, l.star, l.state)).ToArray();

    [Fact]
    public void ClearedLevelsTravelToAFreshFolderThatKeepsItsOwnSettings()
    {
        WriteOldSave(Folder("A"));
        // Nothing here creates the "out" folder, so the export itself has to make it.
        var file = Path.Combine(m_root, "out", "progress.bin");

        var export = Run("--export-progress", file, "--data-dir", Folder("A"));
        Assert.True(export.ExitCode == DesktopApp.ExitOk, export.StdOut + export.StdErr);
        Assert.True(File.Exists(file) && new FileInfo(file).Length > 0, "no progress file written");

        var import = Run("--import-progress", file, "--data-dir", Folder("B"));
        Assert.True(import.ExitCode == DesktopApp.ExitOk, import.StdOut + import.StdErr);
        AssertOneLine(import);
        Assert.Equal(Cleared.Select(l => (l.level, l.star, l.state)), Progress(Folder("B")));
        // B had no database before the import, so the settings read here were stored by the import
        // run.
        var setting = StoredSave.Setting(Folder("B"));
        Assert.NotNull(setting);
        Assert.False(setting.EnableBGM, "the old folder's music switch came along");
        Assert.NotEqual(LANGUAGE_TYPE.FR, setting.language);
        // the export only reads its folder
        Assert.Equal(Cleared.Select(l => (l.level, l.star, l.state)), Progress(Folder("A")));
    }

    public enum DAMAGE { TRUNCATED, EMPTY, TEXT }

    [Theory]
    [InlineData(DAMAGE.TRUNCATED)]
    [InlineData(DAMAGE.EMPTY)]
    [InlineData(DAMAGE.TEXT)]
    public void ADamagedFileExitsFourWithOneLineAndLeavesTheFolderAsItWas(DAMAGE damage)
    {
        WriteOldSave(Folder("A"));
        var good = Path.Combine(m_root, "good.bin");
        Assert.Equal(DesktopApp.ExitOk, Run("--export-progress", good, "--data-dir", Folder("A")).ExitCode);
        // B holds progress, so an import that wrongly wiped or replaced it would show
        Assert.Equal(DesktopApp.ExitOk, Run("--import-progress", good, "--data-dir", Folder("B")).ExitCode);
        var before = StoredSave.All(Folder("B"));

        // The damage is done to a copy of a file that was just imported successfully, so a refusal
        // comes from the damage and not from the export.
        var bytes = File.ReadAllBytes(good);
        var damaged = Path.Combine(m_root, "damaged.bin");
        // The text case is well-formed JSON that even names the level group, so being readable
        // must not be enough to pass as a progress file.
        File.WriteAllBytes(damaged, damage switch
        {
            DAMAGE.TRUNCATED => bytes[..(bytes.Length / 2)],
            DAMAGE.EMPTY => [],
            _ => "{\"level\":[]}"u8.ToArray(),
        });
        var run = Run("--import-progress", damaged, "--data-dir", Folder("B"));

        Assert.Equal(DesktopApp.ExitBadProgress, run.ExitCode);
        AssertOneLine(run);
        // The line must name the refused file, and it must be on standard output.
        Assert.Contains(damaged, run.StdOut);
        Assert.Equal(before, StoredSave.All(Folder("B")));
    }
}
