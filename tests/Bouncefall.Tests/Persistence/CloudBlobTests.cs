/*
 * Checks that progress written to a cloud blob comes back whole and that loading one leaves the
 * device's own data alone. Every test starts from the progress that CloudFixture sets up.
 * OtherDevice briefly swaps in fresh save groups to make a blob with different progress, then puts
 * the local ones back. The blob is then loaded through Controller.Setting.LoadCloudData, or
 * through Save.LoadCloud for the plain round trip, and compared with JSON snapshots of the groups.
 */
using Xunit;

namespace Bouncefall.Tests.Persistence;

public sealed class CloudBlobTests : IDisposable
{
    private readonly TestHost m_t = new();

    public CloudBlobTests() => CloudFixture.StartWithProgress();

    public void Dispose() => m_t.Dispose();

    [Fact]
    public void ABlobReadsBackIntoEqualGroupsWithEnumerationsAndDates()
    {
        var before = CloudFixture.GroupsJson();
        var blob = Save.GetCloudSaveData();
        // Resetting every group first means that equal values afterwards can only have come from
        // the blob.
        foreach (var group in Save.Fields)
            group.Value = group.NewDefault();

        Assert.True(Save.LoadCloud(blob));

        var after = CloudFixture.GroupsJson();
        foreach (var key in CloudFixture.CloudKeys)
            Assert.Equal(before[key], after[key]);
        var bank = Save.CoinPig.saveCoinPig;
        // The kind is compared separately because DateTime equality ignores it.
        Assert.Equal((CloudFixture.BankEmpties, DateTimeKind.Local), (bank.deleteTime, bank.deleteTime.Kind));
        Assert.Equal(LOCK_STATE.OPEN, Save.Level.GetSaveLevel(13).state);
        Assert.Empty(m_t.Log.Entries);
    }

    /// <summary>A blob of the cloud groups as another device has them, made by <paramref name="progress"/> on fresh groups.</summary>
    private static byte[] OtherDevice(Action progress, params string[] without)
    {
        // Keeps the group objects themselves, so putting them back below restores the local
        // progress by position in Save.Fields.
        var local = Save.Fields.Select(g => g.Value).ToArray();
        foreach (var group in Save.Fields)
            group.Value = group.NewDefault();
        // Runtime records hold references to save records, so they must be rebuilt after each
        // swap; otherwise progress made through Data would land in the local groups.
        Data.LoadData();
        progress();
        var blob = CloudBlobWriter.Write(Save.Fields
            .Where(g => g.Declaration.IsCloud && !without.Contains(g.Declaration.Key))
            .Select(g => KeyValuePair.Create(g.Declaration.Key, (object?)g.Value)).ToList());
        for (int i = 0; i < local.Length; i++)
            Save.Fields[i].Value = local[i];
        Data.LoadData();
        return blob;
    }

    [Fact]
    public void ABlobWithoutThemesLeavesTheLocalThemes()
    {
        var themes = CloudFixture.GroupsJson()["theme"];
        var blob = OtherDevice(() => Save.UserData.userSave.gem = 5, "theme");

        Assert.True(Controller.Setting.LoadCloudData(blob));

        Assert.Equal(themes, CloudFixture.GroupsJson()["theme"]);
        // Reading through Data shows that the runtime records were tied to the loaded groups as
        // well.
        Assert.Equal(5, Data.User.userData.saveData.gem);
    }

    [Fact]
    public void TheDevicesSettingsDailyBonusAndLocalDatesStay()
    {
        var blob = OtherDevice(() => Save.UserData.userSave.gem = 5);
        var later = DateTime.Now.AddDays(2);
        Save.Setting.saveSetting.EnableBGM = true;
        Save.Setting.saveSetting.language = LANGUAGE_TYPE.KO;
        Save.DailyBonus.saveDailyBonus.nextReward = 4;
        Save.UserData.localUserData.lastLoginDate = DateTime.Today;
        Save.UserData.localUserData.shopAdsRewardTime = later;
        Save.UserData.localUserData.ingameItemShopAdsTime = later;
        // Taken after the blob was made and the local values were changed, so these values differ
        // from what a fresh group would hold.
        var device = CloudFixture.GroupsJson();

        Assert.True(Controller.Setting.LoadCloudData(blob));

        var after = CloudFixture.GroupsJson();
        foreach (var key in new[] { "setting", "dailyBonus", "localUserData" })
            Assert.Equal(device[key], after[key]);
        // Proves that the blob was really applied; without this the test would also pass if
        // loading did nothing.
        Assert.Equal(5, Save.UserData.userSave.gem);
    }

    [Fact]
    public void MoreProgressOpensTheBallsAndThemesItReachesAndCommitsPendingGems()
    {
        const int cleared = 160;
        var blob = OtherDevice(() =>
        {
            for (int level = 1; level <= cleared; level++)
                Save.Level.GetSaveLevel(level).state = LOCK_STATE.COMPLETE;
            Save.UserData.userSave.clearLevel = cleared;
            Save.UserData.userSave.gem = 100;
            Save.UserData.userSave.prevGem = 40;
        });

        Assert.True(Controller.Setting.LoadCloudData(blob));

        // The pending 40 is added to the 100 and then cleared.
        Assert.Equal((140, 0), (Data.User.userData.saveData.gem, Data.User.userData.saveData.prevGem));
        Assert.Equal(LOCK_STATE.OPEN, Data.Level.GetLevelData(cleared + 1)!.saveData.state);
        Assert.All(Data.Theme.themeDatas, t => Assert.Equal(t.openLv <= cleared, t.saveData.isOpen));
        Assert.All(Data.Ball.ballDatas.Where(b => b.openLevel <= cleared), b => Assert.NotEqual(BALL_STATE.CLOSE, b.saveData.state));
        // These two checks keep the ones above meaningful: at least one ball and one theme must
        // open between the local progress and level 160.
        Assert.Contains(Data.Ball.ballDatas, b => b.openLevel > CloudFixture.ClearedLevels && b.openLevel <= cleared);
        Assert.Contains(Data.Theme.themeDatas, t => t.openLv > CloudFixture.ClearedLevels && t.openLv <= cleared);
    }
}
