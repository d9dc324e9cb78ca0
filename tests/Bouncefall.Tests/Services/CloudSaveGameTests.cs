/*
 * Tests saving to and loading from the cloud folder, where a saved game is a data file plus a
 * metadata file. Service calls answer through callbacks while frames run, so SignIn, Save and Load
 * start a call, step the runner and return the answer. A saved game must be opened by signing in
 * before it can be saved or loaded. The tests then compare bytes, files and the reported save time
 * after normal use, restarts, damage and a moved or absent folder.
 */
using Xunit;

namespace Bouncefall.Tests.Services;

public sealed class CloudSaveGameTests : IDisposable
{
    private static readonly byte[] s_blob = [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0x42, 0x0B];
    private readonly GameServiceFixture m_f = new();
    private readonly List<GameServiceManager.SaveDataValid> m_changes = new();

    public CloudSaveGameTests()
    {
        Service.Init();
        Service.AddEventChangeSaveFile(m_changes.Add);
    }

    public void Dispose() => m_f.Dispose();

    private static GameServiceManager Service => GameServiceFixture.Service;

    private string DataPath => Path.Combine(m_f.CloudFolder, "saveFile.bin");
    private string MetadataPath => Path.Combine(m_f.CloudFolder, "saveFile.json");

    /// <summary>Signs in as a computer that did before, so no question is asked; true once the saved game is open.</summary>
    private bool SignIn()
    {
        var profile = new LocalProfile { playerName = "Anna", hasSignedIn = true };
        // The profile is written before the restart, so that the restarted service finds a player
        // who has signed in before.
        Directory.CreateDirectory(Path.GetDirectoryName(m_f.ProfilePath)!);
        File.WriteAllText(m_f.ProfilePath, GameJson.Serialize(profile));
        m_f.Restart();
        // Subscribed again after the restart; the test that expects a single reported change
        // relies on one live subscription.
        Service.AddEventChangeSaveFile(m_changes.Add);
        bool opened = false;
        Service.Login(onCompleteSaveFile: () => opened = true);
        m_f.Run.RunFrames(4);
        return opened;
    }

    private bool? Save(byte[] data)
    {
        // Null means no answer within 10 frames. Both Assert.True and Assert.False reject null, so
        // a silent service fails either way.
        bool? result = null;
        Service.SaveData(data, s => result = s);
        m_f.Run.RunUntil(() => result != null, 10);
        return result;
    }

    /// <summary>The load's answer as text, so answers compare by their bytes: "True 00010000" or "False ".</summary>
    private string? Load()
    {
        string? result = null;
        Service.LoadData((s, d) => result = $"{s} {Convert.ToHexString(d)}");
        m_f.Run.RunUntil(() => result != null, 10);
        return result;
    }

    /// <summary>
    /// Must stay below s_blob: static fields are initialised in textual order, and this one reads
    /// it.
    /// </summary>
    private static readonly string s_loaded = "True " + Convert.ToHexString(s_blob);
    private const string Failed = "False ";

    [Fact]
    public void ASaveComesBackWholeAndTheLastSaveTimeMovesToTheCommit()
    {
        Assert.True(SignIn());
        Assert.Equal(new GameServiceManager.SaveDataValid(true, DateTime.MinValue), Service.GetSaveDataValid()); // never saved
        // Two hours on from a 09:30 start, so the commit's time, 11:30, cannot be confused with
        // the sign-in's.
        m_f.Now = GameServiceFixture.Start.AddHours(2);
        // Drops what the sign-in reported, leaving just the save's own change to compare.
        m_changes.Clear();
        Assert.True(Save(s_blob));
        // the re-opening reported the commit's time before the caller heard of the save
        Assert.Equal([new GameServiceManager.SaveDataValid(true, m_f.Now)], m_changes);
        Assert.Equal(m_f.Now, Service.GetSaveDataValid().dateTime);
        Assert.Equal(s_loaded, Load());
        Assert.False(File.Exists(DataPath + ".tmp"));
        Assert.Contains("2025-03-14 11:30:00", File.ReadAllText(MetadataPath));
    }

    [Fact]
    public void ASaveFromAnEarlierRunLoadsInTheNext()
    {
        Assert.True(SignIn());
        Assert.True(Save(s_blob));
        // Signing in again restarts the service, so the load below must come from the files and
        // not from memory.
        Assert.True(SignIn());
        Assert.Equal(GameServiceFixture.Start, Service.GetSaveDataValid().dateTime);
        Assert.Equal(s_loaded, Load());
    }

    [Fact]
    public void WithoutASavedGameEverOpenedLoadingAndSavingFail()
    {
        Assert.Equal(Failed, Load());
        Assert.False(Save(s_blob));
        Assert.False(File.Exists(DataPath));
    }

    [Fact]
    public void SignedInButNothingSavedYetLoadingFails()
    {
        Assert.True(SignIn());
        // An opened game without data answers with failure, not with an empty success.
        Assert.Equal(Failed, Load());
    }

    public enum DAMAGE { DATA_MISSING, DATA_CHANGED, DATA_CUT_SHORT, METADATA_GARBLED, METADATA_MISSING }

    [Theory]
    [InlineData(DAMAGE.DATA_MISSING)]
    [InlineData(DAMAGE.DATA_CHANGED)]
    [InlineData(DAMAGE.DATA_CUT_SHORT)]
    [InlineData(DAMAGE.METADATA_GARBLED)]
    [InlineData(DAMAGE.METADATA_MISSING)]
    public void ADamagedOrMissingCloudFileIsAClearFailureAndIsLeftAsItWas(DAMAGE damage)
    {
        Assert.True(SignIn());
        Assert.True(Save(s_blob));
        switch (damage)
        {
            case DAMAGE.DATA_MISSING: File.Delete(DataPath); break;
            // Same length as the saved bytes with a different last one, so comparing sizes would
            // not reveal it.
            case DAMAGE.DATA_CHANGED: File.WriteAllBytes(DataPath, [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0x42, 0x0C]); break;
            case DAMAGE.DATA_CUT_SHORT: File.WriteAllBytes(DataPath, s_blob[..5]); break;
            case DAMAGE.METADATA_GARBLED: File.WriteAllText(MetadataPath, "{\"lastModified\": 12"); break;
            case DAMAGE.METADATA_MISSING: File.Delete(MetadataPath); break;
        }
        var before = Snapshot();
        var valid = Service.GetSaveDataValid();

        // The load must fail without repairing, deleting or rewriting a file, which the two
        // snapshots show.
        Assert.Equal(Failed, Load());
        Assert.Equal(before, Snapshot());
        // a saved game that no longer opens keeps the state it had
        if (damage == DAMAGE.METADATA_GARBLED)
            Assert.Equal(valid, Service.GetSaveDataValid());
        Assert.Empty(m_f.Log.Errors);
    }

    /// <summary>
    /// Name and content as one text per file, sorted because the enumeration order is not
    /// guaranteed.
    /// </summary>
    private string[] Snapshot() =>
        Directory.EnumerateFiles(m_f.CloudFolder).Order().Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(File.ReadAllBytes(f))).ToArray();

    [Fact]
    public void ACommittedSaveIsReportedEvenWhenTheSavedGameDoesNotOpenAgain()
    {
        Assert.True(SignIn());
        var valid = Service.GetSaveDataValid();
        // the cloud folder moves to one whose saved game is damaged: the commit goes to the open one
        var elsewhere = Path.Combine(m_f.Folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        File.WriteAllText(Path.Combine(elsewhere, "saveFile.json"), "not json");
        // Changed while the saved game is open: the commit still goes to the folder it was opened
        // from, and the re-opening afterwards meets the damaged metadata.
        ServiceConfig.Current = ServiceConfig.Current with { CloudFolder = elsewhere };

        Assert.True(Save(s_blob));
        Assert.Equal(s_blob, File.ReadAllBytes(DataPath));
        Assert.Equal(valid, Service.GetSaveDataValid());
        // The failed re-opening leaves no open saved game, so loading fails although the commit
        // succeeded.
        Assert.Equal(Failed, Load());
    }

    [Fact]
    public void WithoutACloudFolderTheSavedGameNeverOpens()
    {
        using var f = new GameServiceFixture(withDataFolder: false);
        Service.Init();
        bool opened = false;
        bool? signedIn = null;
        Service.Login(s => signedIn = s, () => opened = true);
        f.Opened<UIPopupSignIn>()!.m_btnSignIn.Press();
        Assert.True(f.Run.RunUntil(() => signedIn != null, 60));
        // Sign-in itself succeeds without a folder; the extra frames give the saved game time to
        // open, which it must not.
        f.Run.RunFrames(3);
        Assert.True(signedIn);
        Assert.False(opened);
        Assert.False(Service.GetSaveDataValid().isValid);
    }
}
