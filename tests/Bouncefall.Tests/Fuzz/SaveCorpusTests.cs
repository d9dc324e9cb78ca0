/*
 * Feeds damaged save data to the game in three forms: a whole database file, the text of one
 * group, and a cloud blob. The first two start the game and run frames until the lobby is reached,
 * while the blob is applied over progress made beforehand. Each theory compares what survived and
 * what was logged with the outcome name, then loads once more to show that what remains is
 * accepted without repairs. Controller.User.Now is static, so the constructor fixes it and Dispose
 * puts the real clock back.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.Persistence;
using Xunit;

namespace Bouncefall.Tests.Fuzz;

/// <summary>
/// Every damaged save of the corpus goes through the real loaders: nothing throws, memory stays bounded, the outcome
/// its table names holds, and nothing sound is lost on the way.
/// </summary>
public sealed class SaveCorpusTests : IDisposable
{
    /// <summary>Far above what one small file should cost to load and play to the lobby, far below a runaway.</summary>
    private const long AllocationLimit = 512L * 1024 * 1024;

    private static readonly DateTime s_now = new(2026, 12, 22, 10, 0, 0);
    private readonly string m_folder = Directory.CreateTempSubdirectory("save-corpus").FullName;

    public SaveCorpusTests() => Controller.User.Now = static () => s_now;

    /// <summary>
    /// A read-only case leaves its database protected, and Windows will not delete such a file, so
    /// write access returns before the folder goes. The existence check is for the group and blob
    /// rows, which do not put a database there.
    /// </summary>
    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        if (File.Exists(Database))
            SetReadOnly(Database, false);
        Directory.Delete(m_folder, true);
    }

    private string Database => Path.Combine(m_folder, DataFolder.DatabaseFileName);

    public static TheoryData<string, string> Saves => FuzzCorpus.Cases("saves");
    public static TheoryData<string, string> Groups => FuzzCorpus.Cases("groups");
    public static TheoryData<string, string> Blobs => FuzzCorpus.Cases("blobs");

    [Theory]
    [MemberData(nameof(Saves))]
    public void ADamagedDatabaseNeverStopsTheGame(string file, string outcome)
    {
        File.Copy(file, Database);
        // The protection is set before the store opens, because this outcome depends on the file's
        // permissions at that moment.
        if (outcome == "read-only")
            SetReadOnly(Database, true);
        // Taken from the corpus file and not from the copy, since opening the store may change the
        // copy.
        byte[] original = File.ReadAllBytes(file);
        // The baseline is taken before the store opens, so the cost of any salvage work there
        // counts towards the limit.
        long allocated = GC.GetTotalAllocatedBytes(true);

        var opening = new MemoryLogger();
        // KeyValueStore.Open is evaluated before the TestHost constructor runs, so its messages
        // need a logger of their own; both logs are joined below.
        ErrorLog.Install(opening);
        var host = new TestHost(installGame: true, store: KeyValueStore.Open(Database));
        // SaveProblem and the userData key are read before GameApp.Start, so they describe what
        // the opened file gave and not what the running game wrote.
        string? problem = host.Host.Store.SaveProblem;
        bool stored = host.Host.Store.HasKey("userData");
        GameApp.Start(host.Host);
        // Arrival means the lobby scene is active and its fade has ended, within 600 frames; the
        // five frames after it give a notice time to open.
        bool lobby = host.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneLobby" && UIManager.Instance.m_sceneFadeState == FADE_STATE.NONE, 600);
        host.Run.RunFrames(5);
        bool told = UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null;
        int gem = Save.UserData.userSave.gem;
        var levelOne = Save.Level.GetSaveLevel(1).state;
        var errors = opening.Errors.Concat(host.Log.Errors).ToList();
        // Everything needed from the running game has been copied out above, so the host is gone
        // before the files on disk are examined.
        host.Dispose();

        Assert.True(GC.GetTotalAllocatedBytes(true) - allocated < AllocationLimit);
        Assert.True(lobby, "the lobby was not reached");
        // SQLite's -wal and -shm side files may share the copy's name, and only the database
        // copies themselves are to be counted.
        string[] aside = Directory.GetFiles(m_folder, DataFolder.DatabaseFileName + ".corrupt-*")
            .Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        // 340 gems and a completed level 1 are the progress that marks the stored save as having
        // survived.
        bool progressKept = gem == 340 && levelOne == LOCK_STATE.COMPLETE;
        switch (outcome)
        {
            case "sound":
            case "repaired":
                Assert.Empty(aside);
                Assert.Null(problem);
                Assert.True(progressKept);
                // Both outcomes keep the progress and leave no copy; the only difference is
                // whether a group repair was logged.
                Assert.Equal(outcome == "repaired", errors.Any(e => e.StartsWith("Save group ")));
                break;
            case "fresh":
                Assert.Empty(aside);
                Assert.Null(problem);
                Assert.False(stored);
                break;
            case "kept-aside":
            case "salvaged":
                // Both outcomes keep a byte-for-byte copy of the damaged file and log its path.
                // They differ in the new store, which holds the old progress only when it was
                // salvaged.
                Assert.Equal(original, File.ReadAllBytes(Assert.Single(aside)));
                Assert.Contains(errors, e => e.Contains(aside[0]));
                Assert.Null(problem);
                Assert.Equal(outcome == "salvaged", progressKept);
                Assert.Equal(outcome == "salvaged", stored);
                break;
            case "read-only":
                Assert.Empty(aside);
                // The save can still be read, so progress is there, but SaveProblem is set, the
                // player is told and the file stays byte for byte the same.
                Assert.NotNull(problem);
                Assert.True(progressKept);
                Assert.True(told, "the player was not told that progress is not saved");
                Assert.Equal(original, File.ReadAllBytes(Database));
                break;
            default:
                throw new InvalidDataException($"unknown outcome {outcome}");
        }
        if (outcome != "read-only")
            Assert.False(told);

        // whatever happened, the next start finds a sound store and has nothing to say about it
        opening.Clear();
        ErrorLog.Install(opening);
        using var again = new TestHost(store: KeyValueStore.Open(Database));
        // A read-only file is still read-only on the second opening, so the same problem is
        // reported once more; every other outcome must open without an error.
        Assert.Equal(outcome == "read-only" ? 1 : 0, opening.Errors.Count);
        Assert.Equal(outcome == "read-only" ? problem : null, again.Host.Store.SaveProblem);
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void ADamagedGroupCostsOnlyWhatIsBadInIt(string file, string outcome)
    {
        // "<group key>.<case>.json"
        string key = Path.GetFileName(file).Split('.')[0];
        string text = File.ReadAllText(file);
        long allocated = GC.GetTotalAllocatedBytes(true);

        using var t = new TestHost(installGame: true);
        Store.SetString(key, text);
        // Other groups get a sound userData with 340 gems, which shows later that they were left
        // alone. When userData is itself the damaged group, its text is written again so that the
        // sound one does not replace it.
        Store.SetString("userData", key == "userData" ? text : """{"gem":340,"clearLevel":12}""");
        GameApp.Start(t.Host);
        Assert.True(t.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneLobby" && UIManager.Instance.m_sceneFadeState == FADE_STATE.NONE, 600));
        Assert.True(GC.GetTotalAllocatedBytes(true) - allocated < AllocationLimit);

        var lines = t.Log.Errors.Where(e => e.StartsWith($"Save group \"{key}\"", StringComparison.Ordinal)).ToList();
        var backups = t.Host.Store.Keys().Where(k => k.StartsWith(key + ".corrupt.", StringComparison.Ordinal)).ToList();
        switch (outcome)
        {
            case "sound":
            case "fresh":
                Assert.Empty(lines);
                Assert.Empty(backups);
                break;
            case "repaired":
                Assert.NotEmpty(lines);
                // A repair line has one of two shapes, a field repaired or an entry dropped. The
                // closing line that counts a flood of repairs fits neither, so a file in this
                // group may not need more than twenty.
                Assert.All(lines, l => Assert.Matches(@"^Save group ""\w+"" (field \S+: .+ repaired to .+|entry \[\d+\]: .+, dropped)$", l));
                Assert.Empty(backups);
                break;
            case "kept-aside":
                // The unreadable text is kept unchanged under a single backup key, and the only
                // log line about the group names that key.
                Assert.Equal(text, Store.GetString(Assert.Single(backups)));
                Assert.Contains(backups[0], Assert.Single(lines));
                break;
            default:
                throw new InvalidDataException($"unknown outcome {outcome}");
        }
        // the other groups are untouched by one group's damage
        if (key != "userData")
            Assert.Equal(340, Save.UserData.userSave.gem);

        // what the game writes back passes its own check
        Save.SaveData();
        // Clearing the log first means that only complaints from the second load can fail the
        // check.
        t.Log.Clear();
        Save.LoadData();
        Assert.DoesNotContain(t.Log.Errors, e => e.StartsWith("Save group ", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Blobs))]
    public void ADamagedCloudBlobIsRefusedWholeOrAppliedRepaired(string file, string outcome)
    {
        using var t = new TestHost();
        CloudFixture.StartWithProgress();
        // A snapshot of the groups from before the load, which a refused blob must leave exactly
        // as it was.
        var before = CloudFixture.GroupsJson();
        t.Log.Clear();
        byte[] blob = File.ReadAllBytes(file);
        long allocated = GC.GetTotalAllocatedBytes(true);

        bool applied = Controller.Setting.LoadCloudData(blob);

        Assert.True(GC.GetTotalAllocatedBytes(true) - allocated < AllocationLimit);
        var repairs = t.Log.Errors.Where(e => e.StartsWith("Save group ", StringComparison.Ordinal)).ToList();
        switch (outcome)
        {
            case "refused":
                Assert.False(applied);
                Assert.Equal(before, CloudFixture.GroupsJson());
                // Entries is used instead of Errors, so a refusal may leave one log entry in
                // total; this is why the log is cleared after the progress is set up.
                Assert.StartsWith("Cloud save not applied: ", Assert.Single(t.Log.Entries).Message);
                break;
            case "applied":
            case "repaired":
                Assert.True(applied);
                Assert.Equal(outcome == "repaired", repairs.Count > 0);
                Assert.Equal(LOCK_STATE.COMPLETE, Save.Level.GetSaveLevel(CloudFixture.ClearedLevels).state);
                break;
            default:
                throw new InvalidDataException($"unknown outcome {outcome}");
        }

        // what the game writes back passes its own check
        Save.SaveData();
        t.Log.Clear();
        Save.LoadData();
        Assert.DoesNotContain(t.Log.Errors, e => e.StartsWith("Save group ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Windows has a read-only attribute, while elsewhere the mode bits decide: read for all, plus
    /// write for the owner unless the file is to be read-only.
    /// </summary>
    private static void SetReadOnly(string file, bool readOnly)
    {
        if (OperatingSystem.IsWindows())
            File.SetAttributes(file, readOnly ? FileAttributes.ReadOnly : FileAttributes.Normal);
        else
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead
                                       | (readOnly ? 0 : UnixFileMode.UserWrite));
    }
}
