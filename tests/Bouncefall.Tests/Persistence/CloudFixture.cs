/*
 * Starts the game with known, mostly non-default progress so that tests can tell a restored or
 * untouched value from an empty one. StartWithProgress loads tables, saves and data, runs
 * Controller.Init, and then writes straight into the save records. GroupsJson turns the groups
 * into text for comparison before and after an action, while CloudKeys lists just the groups
 * marked for the cloud.
 */
namespace Bouncefall.Tests.Persistence;

/// <summary>A started game with progress in every group, so a blob carries something in each of them.</summary>
public static class CloudFixture
{
    public static readonly DateTime BankEmpties = new(2026, 5, 2, 9, 30, 15, DateTimeKind.Local);

    public const int ClearedLevels = 12;

    public static void StartWithProgress()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        Controller.Init();
        // The values go in after Controller.Init, because its start rules change saves too, for
        // example by opening and selecting balls.
        var user = Save.UserData.userSave;
        user.gem = 345;
        user.clearLevel = ClearedLevels;
        user.rewardClearLevel = 2;
        user.additiveBall = 1;
        user.isEnableLuckyWheelAds = true;
        user.treasureHouseBuyIndex = 3;
        for (int level = 1; level <= ClearedLevels; level++)
        {
            var save = Save.Level.GetSaveLevel(level);
            save.state = LOCK_STATE.COMPLETE;
            // Stars cycle through 2, 3, 1 from level 1 on, so each cleared level stays within one
            // to three.
            save.star = 1 + level % 3;
        }
        Save.Level.GetSaveLevel(ClearedLevels + 1).state = LOCK_STATE.OPEN;
        Save.Level.GetSaveLevel(ClearedLevels + 1).enableAdsSplash = true;
        Save.CoinPig.saveCoinPig.coin = 77;
        Save.CoinPig.saveCoinPig.deleteTime = BankEmpties;
        Save.DailyFree.saveDailyFree.rewardCount = 2;
        Save.Item.itemSaves[0].count = 9;
        Save.Item.itemSaves[0].prevAddCount = 0;
        Save.Pass.GetSavePass(1).getFree = true;
        Save.PlayTime.GetSavePlayTime(0).state = REWARD_STATE.ENABLE_REWARD;
        Save.Theme.GetSaveTheme(1).isOpen = true;
        Save.Ball.saveBalls[1].state = BALL_STATE.GET;
        Save.Achievement.GetSaveAchievement(4).achievementCount = 6;
    }

    /// <summary>Every group's stored text, by key: what the game would write to the store now.</summary>
    public static Dictionary<string, string> GroupsJson() =>
        Save.Fields.ToDictionary(g => g.Declaration.Key, g => GameJson.Serialize(g.Value, g.Declaration.ValueType));

    public static IEnumerable<string> CloudKeys =>
        Save.Fields.Where(g => g.Declaration.IsCloud).Select(g => g.Declaration.Key);
}
