/*
 * Runs the save groups through Save.LoadData and Save.SaveData against the store of a TestHost. A
 * test typically writes raw text under a group's key, loads, and then checks the typed fields, the
 * stored text and the log. Save and Controller.User hold static state, so the constructor fixes
 * the clock and reloads every group before each test, and Dispose restores the clock.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.GameData;

public sealed class SaveGroupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is in place when
    /// Save.LoadData is called there.
    /// </summary>
    private readonly TestHost m_t = new();

    public SaveGroupTests()
    {
        // Backup keys end in this clock's year, month, day, hour, minute and second run together,
        // so a fixed time makes them predictable.
        Controller.User.Now = static () => new DateTime(2026, 12, 22, 10, 0, 0);
        Save.LoadData();
    }

    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    /// <summary>
    /// Kept in the order in which Save.Fields yields the groups, because one test compares the
    /// sequence and not just the set.
    /// </summary>
    private static readonly string[] s_keys =
    [
        "achievement", "ball", "coinPig", "dailyBonus", "dailyFree", "item", "level", "pass", "playTime", "setting", "theme",
        "userData", "localUserData",
    ];

    [Fact]
    public void GroupsAreVisitedInTheirFixedOrder() =>
        Assert.Equal(s_keys, Save.Fields.Select(f => f.Declaration.Key));

    [Fact]
    public void AFreshInstallGetsDefaultsAndSavingWritesEveryGroup()
    {
        Assert.False(Save.Setting.saveSetting.EnableBGM);
        Assert.True(Save.Setting.saveSetting.EnableSFX);
        Assert.False(Save.Setting.saveSetting.EnablePush);
        Assert.True(Save.UserData.localUserData.isFirstPlay);
        Assert.Empty(Save.Ball.saveBalls);

        Save.SaveData();
        foreach (var key in s_keys)
            Assert.True(Store.HasKey(key), key);
        // An empty list is stored as an empty array, so the key exists even when the group has no
        // records.
        Assert.Equal("[]", Store.GetString("ball"));
        Assert.Equal("{\"enableReward\":false,\"nextReward\":0}", Store.GetString("dailyBonus"));
        Assert.Equal("{\"gem\":0,\"prevGem\":0,\"clearLevel\":0,\"rewardClearLevel\":0,\"additiveBall\":0,\"eventStarCount\":0,"
                     + "\"isEnableLuckyWheelFree\":false,\"isEnableLuckyWheelAds\":false,\"treasureHouseBuyIndex\":0}", Store.GetString("userData"));
    }

    [Fact]
    public void StoredTextsComeBackAndOtherKeysAreLeftAlone()
    {
        // This key belongs to no group, so neither loading nor saving may touch it.
        Store.SetInt("TermKR", 1);
        Store.SetString("userData", "{\"gem\":340,\"clearLevel\":12,\"futureField\":\"x\"}");
        Store.SetString("setting", "null");
        Save.LoadData();
        Assert.Equal(340, Save.UserData.userSave.gem);
        Assert.True(Save.Setting.saveSetting.EnableSFX); // null gives the defaults
        Save.SaveData();
        // An unknown member is ignored on reading, so it is gone once the group is written back.
        Assert.DoesNotContain("futureField", Store.GetString("userData"));
        Assert.Equal(1, Store.GetInt("TermKR"));
    }

    [Fact]
    public void ADamagedGroupIsKeptAsideAndOnlyThatGroupStartsOver()
    {
        Store.SetString("userData", "{\"gem\":340}");
        // The array is cut off after its first members, so the text cannot be parsed and no single
        // field could be repaired.
        Store.SetString("level", "[{\"level\":1,\"star\":3,");
        Save.LoadData();
        Assert.Empty(Save.Level.levels);
        Assert.Equal(340, Save.UserData.userSave.gem);
        Assert.Equal("[{\"level\":1,\"star\":3,", Store.GetString("level.corrupt.20261222100000"));
        var error = Assert.Single(m_t.Log.Errors);
        Assert.Contains("\"level\"", error);
        Assert.Contains("level.corrupt.20261222100000", error);

        // a second damaged text on the same second does not overwrite the first copy
        Store.SetString("level", "garbage");
        Save.LoadData();
        // The clock has not moved, so the second copy would get the same key; the suffix ".2"
        // keeps the two apart.
        Assert.Equal("garbage", Store.GetString("level.corrupt.20261222100000.2"));
    }

    [Fact]
    public void FindOrCreateReturnsTheFirstMatchAndAppendsMissingOnes()
    {
        Save.Ball.saveBalls.Add(new SaveBall { index = 2, state = BALL_STATE.GET });
        Save.Ball.saveBalls.Add(new SaveBall { index = 2, state = BALL_STATE.OPEN });
        // Two records share index 2, and the search returns the first, GET, without merging or
        // removing the other.
        Assert.Equal(BALL_STATE.GET, Save.Ball.GetSaveBall(2).state);
        var made = Save.Ball.GetSaveBall(5);
        Assert.Same(made, Save.Ball.saveBalls[^1]);
        Assert.Equal(3, Save.Ball.saveBalls.Count);
        // No item with index 1 exists yet, so one is created and the second argument becomes its
        // count.
        Assert.Equal(7, Save.Item.GetSaveItem(1, 7).count);
    }

    [Theory]
    [InlineData("ko", LANGUAGE_TYPE.KO)]
    [InlineData("ja", LANGUAGE_TYPE.JA)]
    [InlineData("tr", LANGUAGE_TYPE.TR)]
    [InlineData("zh", LANGUAGE_TYPE.EN)] // "ZH" names none of ours
    [InlineData("vi", LANGUAGE_TYPE.EN)]
    [InlineData("en", LANGUAGE_TYPE.EN)]
    [InlineData("", LANGUAGE_TYPE.EN)]
    public void TheFirstLanguageIsTheDevicesWhenWeHaveIt(string code, LANGUAGE_TYPE expected)
    {
        ((HeadlessPlatform)m_t.Host.Platform).LanguageCode = code;
        // The device language is read while SaveSetting is constructed, so the code must be set on
        // the platform first. A code that matches no LANGUAGE_TYPE name gives EN.
        Assert.Equal(expected, new SaveSetting().language);
    }
}
