/*
 * Checks that loading a save corrects single values that are out of range, logs each correction
 * and leaves the rest of the group alone. The theory sends a stored text through Save.LoadData,
 * Data.LoadData and Save.SaveData and compares what is written back. Two further tests cover the
 * cap on log lines and counters that stop at their maximum. The constructor fixes the clock and
 * the device language and loads the tables before any save is read.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.GameData;

/// <summary>Values read back from a save are held to their meaning, one field at a time.</summary>
public sealed class SaveRepairTests : IDisposable
{
    /// <summary>
    /// Stored dates are judged against this time: a last login fourteen hours ahead is kept and one
    /// in the year 9999 is reset, while an item shop ad time more than a week ahead is reset too.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 12, 22, 10, 0, 0);
    private readonly TestHost m_t = new();

    public SaveRepairTests()
    {
        // Set before any load, because an invalid language falls back to the device's: with "ko",
        // a stored 999 becomes 1 (KO).
        Controller.User.Now = static () => s_now;
        ((HeadlessPlatform)m_t.Host.Platform).LanguageCode = "ko";
        Table.LoadData();
    }

    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    // group, stored text, the group's text as saved back after loading, the one log line (null: nothing repaired)
    public static TheoryData<string, string, string, string?> Cases => new()
    {
        { "userData", """{"gem":-500,"clearLevel":12}""", "\"gem\":0,\"prevGem\":0,\"clearLevel\":12,", "field gem: -500 repaired to 0" },
        { "userData", """{"additiveBall":-100}""", "\"additiveBall\":0,", "field additiveBall: -100 repaired to 0" },
        { "userData", """{"clearLevel":99999}""", "\"clearLevel\":1000,", "field clearLevel: 99999 repaired to 1000" },
        { "userData", """{"clearLevel":10,"rewardClearLevel":7}""", "\"rewardClearLevel\":2,", "field rewardClearLevel: 7 repaired to 2" },
        { "userData", """{"clearLevel":1000,"additiveBall":66,"gem":999999999}""", "\"gem\":999999999,\"prevGem\":0,\"clearLevel\":1000,\"rewardClearLevel\":0,\"additiveBall\":66,", null },
        { "item", """[{"index":0,"count":2147483640,"prevAddCount":3}]""", """[{"index":0,"count":999999999,"prevAddCount":3}""", "field [0].count: 2147483640 repaired to 999999999" },
        { "setting", """{"EnableBGM":true,"language":999}""", """{"EnableBGM":true,"EnableSFX":true,"EnablePush":false,"language":1}""", "field language: 999 repaired to 1 (KO)" },
        { "localUserData", """{"lastLoginDate":"9999-01-01T00:00:00","isFirstPlay":false}""", "{\"lastLoginDate\":\"0001-01-01T00:00:00\",", "field lastLoginDate: 9999-01-01T00:00:00.0000000 repaired to 0001-01-01T00:00:00.0000000" },
        { "localUserData", """{"lastLoginDate":"2026-12-23T00:00:00"}""", "{\"lastLoginDate\":\"2026-12-23T00:00:00\",", null },
        { "localUserData", """{"ingameItemShopAdsTime":"2026-12-30T00:00:00"}""", "\"ingameItemShopAdsTime\":\"0001-01-01T00:00:00\",", "field ingameItemShopAdsTime: 2026-12-30T00:00:00.0000000 repaired to 0001-01-01T00:00:00.0000000" },
        { "localUserData", """{"theme":42}""", "\"theme\":0}", "field theme: 42 repaired to 0 (green)" },
        { "level", "[null]", "[{\"level\":1,", "entry [0]: null, dropped" },
        { "level", """[{"level":1,"star":9,"state":2},{"level":99999,"state":2}]""", """[{"level":1,"star":3,"state":2,""", "field [0].star: 9 repaired to 3" },
        { "ball", """[null,{"index":0,"state":7,"isSelect":true}]""", """[{"index":0,"state":2,"isSelect":true}""", "entry [0]: null, dropped" },
        { "playTime", """[{"index":0,"state":-3},{"index":0,"state":1}]""", """[{"index":0,"state":0}""", "field [0].state: -3 repaired to 0 (WAIT)" },
        { "dailyFree", """{"rewardCount":-1}""", """{"rewardCount":0}""", "field rewardCount: -1 repaired to 0" },
    };

    /// <summary>
    /// A value can be judged by another in its group: with clearLevel 10 a rewardClearLevel of 7
    /// becomes 2. The rows with a null log line hold values that must pass unchanged, such as a gem
    /// count of exactly 999999999.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AValueOutOfRangeIsRepairedAloneAndLogged(string key, string stored, string savedBack, string? logged)
    {
        // The order is that of a real session: read the groups, build the game data on them, write
        // them back. The stored "[null]" for levels shows why the whole trip matters: the null is
        // dropped, yet the text written back starts with an entry for level 1.
        Store.SetString(key, stored);
        Save.LoadData();
        Data.LoadData();
        Save.SaveData();

        // Only a fragment is compared, so a row states the members it cares about and not the
        // whole group.
        Assert.Contains(savedBack, Store.GetString(key));
        // Only the first line is compared with the expected one, because a text may hold several
        // faults: the level row with 9 stars also names level 99999.
        var lines = m_t.Log.Errors.Where(e => e.StartsWith($"Save group \"{key}\"")).ToList();
        if (logged == null)
            Assert.Empty(lines);
        else
            Assert.Equal($"Save group \"{key}\" {logged}", lines[0]);
        // repaired, not kept aside: the whole group is never reset for one value
        Assert.DoesNotContain(m_t.Host.Store.Keys(), k => k.StartsWith(key + ".corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void EachRepairIsOneLineAndAFloodIsCounted()
    {
        Store.SetString("userData", """{"gem":-1,"prevGem":-2,"additiveBall":-3}""");
        Store.SetString("level", "[" + string.Join(",", Enumerable.Repeat("null", 500)) + "]");
        Save.LoadData();

        // Each bad field gets its own line, so three negative values give three.
        Assert.Equal(3, m_t.Log.Errors.Count(e => e.StartsWith("Save group \"userData\" field ")));
        var level = m_t.Log.Errors.Where(e => e.StartsWith("Save group \"level\"")).ToList();
        // Of the 500 null entries the first 20 are logged one by one and the other 480 share a
        // closing count, which makes 21 lines.
        Assert.Equal(21, level.Count);
        Assert.Equal("Save group \"level\": 480 more values repaired", level[^1]);
        Assert.Empty(Save.Level.levels);
    }

    [Fact]
    public void CountsNearTheLimitSaturateInsteadOfTurningNegative()
    {
        // The starting values are valid but close to the limit: the item count is 9 below
        // 999999999, and the gems are 999 below it.
        Store.SetString("item", """[{"index":0,"count":999999990,"prevAddCount":999999999}]""");
        Store.SetString("userData", """{"gem":999999000,"prevGem":999999999}""");
        Save.LoadData();
        Data.LoadData();

        // Runs after both loads, so the controllers start on the values just stored.
        Controller.Init();
        // 999999990 plus int.MaxValue is 3147483637, which does not fit in an int and would wrap
        // to a negative count; the sum must stop at SaveCounts.Max.
        Controller.Item.AddItem(ITEM_TYPE.REDUCE_HP, int.MaxValue);
        // The pending amount already sits at 999999999, so adding to it must saturate as well, and
        // so must the count after CheckPrevItem. The gems go through the same steps below.
        Controller.Item.AddPreItem(ITEM_TYPE.REDUCE_HP, int.MaxValue);
        Controller.Item.CheckPrevItem();
        Controller.User.AddGem(int.MaxValue);
        Controller.User.AddPrevGem(int.MaxValue);
        Controller.User.CheckPrevGem();
        Controller.User.AddBall(int.MaxValue);

        Assert.Equal(SaveCounts.Max, Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!.saveData.count);
        Assert.Equal(SaveCounts.Max, Data.User.userData.saveData.gem);
        Assert.Equal(SaveCounts.Max, Data.User.userData.saveData.additiveBall);
        // Spending one from a full count must leave exactly one less, which shows that the maximum
        // is an ordinary value and not a marker for unlimited.
        Controller.Item.UseItem(ITEM_TYPE.REDUCE_HP, 1);
        Assert.Equal(SaveCounts.Max - 1, Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!.saveData.count);
    }
}
