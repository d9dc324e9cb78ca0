/*
 * Holds the player's saved progress in static fields, one nested class per subject, each field
 * tagged with its key, its value type and whether it goes into the cloud blob. A cloud snapshot
 * writes the groups flagged true under their keys, and a cloud load puts freshly built values in
 * their place. A record fetched before such a load is then no longer the one in its group, so it
 * must be fetched again. List groups have a getter that looks a record up by its own index or
 * level, not by its position.
 */
namespace Bouncefall;

public static partial class Save
{
    public static class Achievement
    {
        /// <summary>
        /// The type given here must match the field's, because the cloud reader builds the new
        /// value from it; a blob key that no cloud group declares is skipped.
        /// </summary>
        [SaveGroup("achievement", typeof(List<SaveAchievement>), true)]
        public static List<SaveAchievement> saveAchievements = new();

        public static SaveAchievement GetSaveAchievement(int index) =>
            FindOrCreate(saveAchievements, r => r.index == index, () => new SaveAchievement { index = index });
    }

    public static class Ball
    {
        [SaveGroup("ball", typeof(List<SaveBall>), true)]
        public static List<SaveBall> saveBalls = new();

        public static SaveBall GetSaveBall(int index) =>
            FindOrCreate(saveBalls, r => r.index == index, () => new SaveBall { index = index });
    }

    public static class CoinPig
    {
        /// <summary>
        /// Public fields of a cloud record must be int, bool, DateTime or an enumeration; the blob
        /// writer throws NotSupportedException for other types.
        /// </summary>
        [SaveGroup("coinPig", typeof(SaveCoinPig), true)]
        public static SaveCoinPig saveCoinPig = new();
    }

    public static class DailyBonus
    {
        /// <summary>
        /// False keeps this group out of the blob, so a cloud load leaves its value alone.
        /// </summary>
        [SaveGroup("dailyBonus", typeof(SaveDailyBonus), false)]
        public static SaveDailyBonus saveDailyBonus = new();
    }

    public static class DailyFree
    {
        [SaveGroup("dailyFree", typeof(SaveDailyFree), true)]
        public static SaveDailyFree saveDailyFree = new();
    }

    public static class Item
    {
        [SaveGroup("item", typeof(List<SaveItem>), true)]
        public static List<SaveItem> itemSaves = new();

        /// <summary>Find-or-create on the item; a new record starts with the table's starting count.</summary>
        public static SaveItem GetSaveItem(int index, int startCount) =>
            FindOrCreate(itemSaves, r => r.index == index, () => new SaveItem { index = index, count = startCount });
    }

    public static class Level
    {
        /// <summary>
        /// One level with a star count outside 0 to 3 makes the cloud reader refuse the whole blob,
        /// not just that record.
        /// </summary>
        [SaveGroup("level", typeof(List<SaveLevel>), true)]
        public static List<SaveLevel> levels = new();

        public static SaveLevel GetSaveLevel(int level) =>
            FindOrCreate(levels, r => r.level == level, () => new SaveLevel { level = level });
    }

    public static class Pass
    {
        [SaveGroup("pass", typeof(List<SavePass>), true)]
        public static List<SavePass> savePasses = new();

        public static SavePass GetSavePass(int index) =>
            FindOrCreate(savePasses, r => r.index == index, () => new SavePass { index = index });
    }

    public static class PlayTime
    {
        [SaveGroup("playTime", typeof(List<SavePlayTime>), true)]
        public static List<SavePlayTime> savePlayTimes = new();

        public static SavePlayTime GetSavePlayTime(int index) =>
            FindOrCreate(savePlayTimes, r => r.index == index, () => new SavePlayTime { index = index });
    }

    public static class Setting
    {
        [SaveGroup("setting", typeof(SaveSetting), false)]
        public static SaveSetting saveSetting = new();
    }

    public static class Theme
    {
        [SaveGroup("theme", typeof(List<SaveTheme>), true)]
        public static List<SaveTheme> saveThemes = new();

        public static SaveTheme GetSaveTheme(int index) =>
            FindOrCreate(saveThemes, r => r.index == index, () => new SaveTheme { index = index });
    }

    public static class UserData
    {
        [SaveGroup("userData", typeof(SaveUserData), true)]
        public static SaveUserData userSave = new();

        /// <summary>
        /// A cloud load that replaces userSave leaves these values as they were.
        /// </summary>
        [SaveGroup("localUserData", typeof(SaveLocalUserData), false)]
        public static SaveLocalUserData localUserData = new();
    }
}
