/*
 * Builds the game's in-memory data by joining table rows with the player's save records, one
 * nested class for each subject. A field marked DataLoad names the private builder that fills it;
 * the builders read Table and Save, so both must be ready before loading runs. Until then the
 * arrays are empty and lookups into them return null. A lookup given an index, type or level
 * compares it with the row's own field, not with the array position. Order matters in CoinPig,
 * where the bank's builder reads the level array.
 */
using System.Numerics;

namespace Bouncefall;

public static partial class Data
{
    public static class Achievement
    {
        /// <summary>The leaderboard of the highest cleared level.</summary>
        public const string LeaderboardID = "bf_leaderboard_level";

        /// <summary>
        /// The attribute is the tie between field and builder: Build is private and nothing here
        /// calls it directly, so its return type has to stay the field's type.
        /// </summary>
        [DataLoad(nameof(Build))]
        public static AchievementGameServiceData[] achievementGameServiceDatas = [];

        public static string GetLeaderboardID => LeaderboardID;

        /// <summary>
        /// Keeps both platform identifiers in each entry; the choice between them is made later, in
        /// GetID.
        /// </summary>
        private static AchievementGameServiceData[] Build() =>
            Table.Achievement.tableAchievementGameServices
                .Select(r => new AchievementGameServiceData { index = r.index, ios_id = r.ios_id, aos_id = r.aos_id, level = r.level })
                .ToArray();
    }

    public static class Ball
    {
        [DataLoad(nameof(Build))]
        public static BallData[] ballDatas = [];

        public static bool isNewOpenBall;
        public static bool isEnableOpenBall;
        public static List<int> listOpenBalls = new();

        /// <summary>Joins every ball row with its save record; the first ball of the table is always owned.</summary>
        private static BallData[] Build()
        {
            // Size 1 gives radius 10, size 3 gives 12, and 2 or an unexpected size gives 11.
            // ToArray runs the query once, so the state set below lands on the same objects that
            // are returned; a lazy query would build new ones at each read.
            var balls = Table.Ball.tableBalls.Select(r => new BallData
            {
                index = r.index,
                price = r.require_gemstone,
                size = r.size,
                radius = r.size switch { 1 => ConstData.ballSmallRadius, 3 => ConstData.ballLargeRadius, _ => ConstData.ballMediumRadius },
                openLevel = r.require_level,
                addBallCount = r.optionball_count,
                saveData = Save.Ball.GetSaveBall(r.index),
            }).ToArray();
            // First means first in table order, not lowest index. Only CLOSE is raised to GET, so
            // a first ball in another state keeps it, and the length test lets an empty table
            // through.
            if (balls.Length > 0 && balls[0].saveData.state == BALL_STATE.CLOSE)
                balls[0].saveData.state = BALL_STATE.GET;
            return balls;
        }

        public static BallData? GetBallData(int index) => Array.Find(ballDatas, b => b.index == index);

        /// <summary>
        /// Returns null when no save is marked as selected; if several were, the earliest table row
        /// wins.
        /// </summary>
        public static BallData? GetSelectBall() => Array.Find(ballDatas, b => b.saveData.isSelect);
    }

    /// <summary>
    /// The three arrays come from separate tables and meet only at lookup, through the shape and,
    /// for outlines and number positions, the rotation.
    /// </summary>
    public static class Brick
    {
        /// <summary>The circle's fixed collision hexagon, clockwise from the top.</summary>
        public static readonly Vector2[] CircleHexagon =
        [
            new(0f, 0.32f), new(0.277f, 0.16f), new(0.277f, -0.16f), new(0f, -0.32f), new(-0.277f, -0.16f), new(-0.277f, 0.16f),
        ];

        /// <summary>
        /// ROTATION_0 has to stay first: BuildShapes gives a shape that does not turn just the
        /// entry at position 0.
        /// </summary>
        private static readonly BRICK_ROTATION_TYPE[] s_allRotations =
        [
            BRICK_ROTATION_TYPE.ROTATION_0, BRICK_ROTATION_TYPE.ROTATION_90, BRICK_ROTATION_TYPE.ROTATION_180, BRICK_ROTATION_TYPE.ROTATION_270,
        ];

        [DataLoad(nameof(BuildBricks))]
        public static BrickData[] bricks = [];

        [DataLoad(nameof(BuildShapes))]
        public static BrickShapeData[] brickShape = [];

        [DataLoad(nameof(BuildHpPosi))]
        public static BrickHpPosiData[] brickHpPosi = [];

        /// <summary>
        /// The row index is cast straight to BRICK_SHAPE, so the table's indexes must equal the
        /// enum's numeric values. The cast checks nothing: a number without a name passes through
        /// as a nameless shape.
        /// </summary>
        private static BrickData[] BuildBricks() =>
            Table.Brick.tableBricks.Select(r => new BrickData
            {
                index = r.index,
                type = (BRICK_SHAPE)r.index,
                enableBreak = r.breachable,
                moveDown = r.movedown,
                enableChangeColor = r.color_exchange,
                enableRotation = r.rotation,
            }).ToArray();

        /// <summary>Four polygons for a rotating shape, one for a fixed one, then the circle's hexagon last.</summary>
        private static BrickShapeData[] BuildShapes()
        {
            // The size depends on the rotation flags: besides the circle, three turning shapes and
            // two fixed ones give 3 × 4 + 2 = 14 entries, and the circle makes 15.
            var shapes = new List<BrickShapeData>();
            foreach (var row in Table.Brick.tableBricks)
            {
                var type = (BRICK_SHAPE)row.index;
                // The circle's outline comes from CircleHexagon, not from the table. Without this
                // skip a table entry for it would stand earlier in the list, and the lookup, which
                // takes the first match, would return that instead.
                if (type == BRICK_SHAPE.circle)
                    continue;
                // a shape that does not turn has only its first rotation
                for (int r = 0; r < (row.rotation ? s_allRotations.Length : 1); r++)
                {
                    var rotation = s_allRotations[r];
                    shapes.Add(new BrickShapeData
                    {
                        type = type,
                        rotation = rotation,
                        arrayPoints = ShapePoints(type, rotation),
                    });
                }
            }
            // Cloned so that a change to this entry's points cannot reach the shared constant. The
            // corners lie 0.32 from the centre, half of brickAreaSize (0.64). Only ROTATION_0 is
            // added, so asking for the circle in another rotation gives null.
            shapes.Add(new BrickShapeData { type = BRICK_SHAPE.circle, rotation = BRICK_ROTATION_TYPE.ROTATION_0, arrayPoints = (Vector2[])CircleHexagon.Clone() });
            return shapes.ToArray();
        }

        /// <summary>The outline's points in table order. A loop, not a query: a query yielding points compiles
        /// its generic code at start-up, which the ahead-of-time image cannot hold for a value type.</summary>
        private static Vector2[] ShapePoints(BRICK_SHAPE type, BRICK_ROTATION_TYPE rotation)
        {
            // Two passes over the same rows: the first counts the matches to size the array, the
            // second fills it. A shape and rotation without rows gives an empty array, not null.
            var rows = Table.Brick.tableBrickShape;
            int count = 0;
            foreach (var p in rows)
                if (p.type == type && p.rotation == rotation)
                    count++;
            var points = new Vector2[count];
            int i = 0;
            // This condition must stay identical to the counting one. A looser test here would run
            // past the end of the array, and a stricter one would leave (0, 0) points at its tail.
            // Row order is kept because it is the order of the outline.
            foreach (var p in rows)
                if (p.type == type && p.rotation == rotation)
                    points[i++] = new Vector2(p.x, p.y);
            return points;
        }

        /// <summary>
        /// The table supplies only x and y; z is the same -4 for each entry.
        /// </summary>
        private static BrickHpPosiData[] BuildHpPosi() =>
            Table.Brick.tableBrickHpPosi
                .Select(r => new BrickHpPosiData { type = r.type, rotation = r.rotation, posi = new Vector3(r.x, r.y, -4.0f) })
                .ToArray();

        public static BrickData? GetBrickData(BRICK_SHAPE type) => Array.Find(bricks, b => b.type == type);

        // the first row of the shape and turn; a brick's picture asks at every change of colour, so no closure here
        public static BrickShapeData? GetBrickShapeData(BRICK_SHAPE type, BRICK_ROTATION_TYPE rotation)
        {
            // A plain scan that allocates nothing. A fixed shape was built with ROTATION_0 alone,
            // so asking for it at ROTATION_90 falls through to null.
            foreach (var b in brickShape)
                if (b.type == type && b.rotation == rotation)
                    return b;
            return null;
        }

        public static BrickHpPosiData? GetBrickHpPosiData(BRICK_SHAPE type, BRICK_ROTATION_TYPE rotation)
        {
            // Same scan as for the outlines, but these entries mirror the table one to one: a
            // rotation missing there is missing here too and gives null.
            foreach (var b in brickHpPosi)
                if (b.type == type && b.rotation == rotation)
                    return b;
            return null;
        }
    }

    public static class CoinPig
    {
        [DataLoad(nameof(BuildLevels))]
        public static CoinPigLevelData[] m_arrayCoinPigLevels = [];

        // Built after the levels: the bank takes its level at once, so every coin meets the capacity.
        [DataLoad(nameof(BuildBank))]
        public static CoinPigData coinPigData = new();

        public static int coinReward;

        /// <summary>
        /// maxCount becomes target_02, the value BuildBank treats as the bank's capacity.
        /// </summary>
        private static CoinPigLevelData[] BuildLevels() =>
            Table.CoinPig.tableCoinPigs.Select(r => new CoinPigLevelData
            {
                index = r.index,
                level = r.level,
                target_01 = r.minCount,
                target_02 = r.maxCount,
                bonus = r.bonus_percent,
            }).ToArray();

        /// <summary>
        /// The bank with its current level. Saves that coins reached past the capacity are brought back to it; a full
        /// bank whose day-long timeout never started (filled before every coin went through the cap) starts it now
        /// rather than being emptied at the first check.
        /// </summary>
        private static CoinPigData BuildBank()
        {
            // Wraps the saved record first, so even with no level rows the caller gets a bank that
            // holds the save, its level fields left at zero.
            var bank = new CoinPigData { m_saveData = Save.CoinPig.saveCoinPig };
            var level = GetCoinPigLevelDataOrFirst(bank.m_saveData.index);
            if (level == null)
                return bank;
            // Has to come before the capacity test: until the level is set target_02 is 0, and a
            // bank with coins would count as over the limit and be cut to zero. It also writes the
            // fallback level's index into the save when the saved one had no row.
            SetLevel(bank, level);
            var save = bank.m_saveData;
            // A bank exactly at capacity counts as full and goes on. With a target_02 of 300, 299
            // coins return here, 300 stay 300 and 450 become 300; the last two also get the
            // timeout check.
            if (save.coin < bank.target_02)
                return bank;
            save.coin = bank.target_02;
            // A default time means no timeout is running. One already set is kept, so restarting
            // the game does not push the deadline a day further.
            if (save.deleteTime == default)
            {
                save.deleteTime = Controller.User.Now().AddDays(1);
                save.isEnableShowFullPopup = true;
            }
            return bank;
        }

        public static CoinPigLevelData? GetCoinPigLevelData(int index) => Array.Find(m_arrayCoinPigLevels, l => l.index == index);

        /// <summary>The level of that index; an index without a row falls back to the first level.</summary>
        public static CoinPigLevelData? GetCoinPigLevelDataOrFirst(int index) =>
            GetCoinPigLevelData(index) ?? (m_arrayCoinPigLevels.Length > 0 ? m_arrayCoinPigLevels[0] : null);

        /// <summary>
        /// The saved index and the four copied values must change together, or the bank would show
        /// one level and reload as another. The coins are left alone, so fitting them to the new
        /// capacity is up to the caller, as BuildBank does.
        /// </summary>
        public static void SetLevel(CoinPigData bank, CoinPigLevelData level)
        {
            bank.m_saveData.index = level.index;
            bank.level = level.level;
            bank.target_01 = level.target_01;
            bank.target_02 = level.target_02;
            bank.bonus = level.bonus;
        }
    }

    public static class DailyBonus
    {
        [DataLoad(nameof(BuildBonus))]
        public static DailyBonusData dailyBonusData = new();

        [DataLoad(nameof(BuildRewards))]
        public static DailyBonusRewardData[] dailyBonusRewardDatas = [];

        private static DailyBonusData BuildBonus() => new() { saveData = Save.DailyBonus.saveDailyBonus };

        private static DailyBonusRewardData[] BuildRewards() =>
            Table.DailyBonus.dailyBonus.Select(r => new DailyBonusRewardData { index = r.index, count = r.reward_count }).ToArray();

        /// <summary>
        /// Returns null for an index without a row, so a caller that counts days past the table's
        /// end has to handle that.
        /// </summary>
        public static DailyBonusRewardData? GetDailyBonusReward(int index) => Array.Find(dailyBonusRewardDatas, r => r.index == index);
    }

    public static class DailyFree
    {
        [DataLoad(nameof(BuildFree))]
        public static DailyFreeData dailyFreeData = new();

        [DataLoad(nameof(BuildRewards))]
        public static DailyFreeRewardData[] dailyFreeRewardDatas = [];

        public static int currentReward;
        public static bool enableAlert;

        /// <summary>
        /// Only attaches the saved record; the steps of the ladder are built separately and are
        /// joined to it by index.
        /// </summary>
        private static DailyFreeData BuildFree() => new() { saveData = Save.DailyFree.saveDailyFree };

        private static DailyFreeRewardData[] BuildRewards() =>
            Table.Reward.tableDailyFreeRewards.Select(r => new DailyFreeRewardData { index = r.index, rewardCount = r.reward_count }).ToArray();

        public static DailyFreeRewardData? GetDailyFreeRewardData(int index) => Array.Find(dailyFreeRewardDatas, r => r.index == index);

        /// <summary>
        /// Adds up the whole ladder, whatever has been claimed: steps of 5, 10 and 15 give 30, and
        /// an empty ladder gives 0.
        /// </summary>
        public static int GetTotalDailyFreeReward() => dailyFreeRewardDatas.Sum(r => r.rewardCount);
    }

    public static class FreeItem
    {
        [DataLoad(nameof(Build))]
        public static FreeItemLevelData[] freeItemLevelDatas = [];

        private static FreeItemLevelData[] Build() =>
            Table.FreeItem.tableFreeItems.Select(r => new FreeItemLevelData { level = r.level, type = r.type, count = r.count }).ToArray();

        /// <summary>
        /// Needs an exact match and does not fall back to a lower level: with rows for 5 and 10,
        /// level 7 gives null.
        /// </summary>
        public static FreeItemLevelData? GetFreeItemLevelData(int level) => Array.Find(freeItemLevelDatas, r => r.level == level);
    }

    public static class Item
    {
        [DataLoad(nameof(Build))]
        public static ItemData[] items = [];

        /// <summary>
        /// The row index doubles as the ITEM_TYPE value, so the two must stay aligned. The table's
        /// count is not kept in ItemData; it goes only to the save lookup, beside the index.
        /// </summary>
        private static ItemData[] Build() =>
            Table.Item.tableItems.Select(r => new ItemData
            {
                index = r.index,
                type = (ITEM_TYPE)r.index,
                price = r.price,
                name = r.name,
                explain = r.explain,
                saveData = Save.Item.GetSaveItem(r.index, r.count),
            }).ToArray();

        public static ItemData? GetItemData(ITEM_TYPE type) => Array.Find(items, i => i.type == type);
    }

    public static class LuckyWheel
    {
        [DataLoad(nameof(Build))]
        public static LuckyWheelData[] luckyWheelDatas = [];

        public static bool enableAlert;

        /// <summary>
        /// Probabilities are copied unscaled and in table order, so a draw has to work in the
        /// table's own scale.
        /// </summary>
        private static LuckyWheelData[] Build() =>
            Table.LuckyWheel.tableLuckyWheel.Select(r => new LuckyWheelData
            {
                index = r.index,
                type = r.type,
                itemIndex = r.item_index,
                count = r.count,
                probability = r.probability,
            }).ToArray();
    }

    public static class Pass
    {
        [DataLoad(nameof(Build))]
        public static PassData[] passDatas = [];

        /// <summary>
        /// Each row carries two reward tracks, gold and free, with one save record for both, found
        /// by the row's index and not by its level.
        /// </summary>
        private static PassData[] Build() =>
            Table.Pass.tablePasses.Select(r => new PassData
            {
                index = r.index,
                level = r.level,
                goldReward = r.gold_reward,
                goldRewardIndex = r.gold_index,
                goldRewardCount = r.gold_count,
                freeReward = r.free_reward,
                freeRewardIndex = r.free_index,
                freeRewardCount = r.free_count,
                saveData = Save.Pass.GetSavePass(r.index),
            }).ToArray();

        public static PassData? GetPassData(int index) => Array.Find(passDatas, p => p.index == index);
    }

    public static class PlayTime
    {
        [DataLoad(nameof(Build))]
        public static PlayTimeData[] playTimeDatas = [];

        /// <summary>
        /// A reward that was ready when the app closed waits again: the play-time counter starts from zero on
        /// every launch. A claimed one stays claimed.
        /// </summary>
        private static PlayTimeData[] Build()
        {
            // ToArray matters here: the loop below changes these objects, and over a lazy query it
            // would change throwaway copies while the caller received fresh ones.
            var rows = Table.PlayTime.tablePlayTimes.Select(r => new PlayTimeData
            {
                index = r.index,
                completeTime = r.complete_time,
                reward = r.reward,
                saveData = Save.PlayTime.GetSavePlayTime(r.index),
            }).ToArray();
            // Only ENABLE_REWARD is set back to WAIT; other states pass through unchanged.
            foreach (var row in rows)
                if (row.saveData.state == REWARD_STATE.ENABLE_REWARD)
                    row.saveData.state = REWARD_STATE.WAIT;
            return rows;
        }

        public static PlayTimeData? GetPlayTimeData(int index) => Array.Find(playTimeDatas, p => p.index == index);
    }

    public static class Setting
    {
        [DataLoad(nameof(Build))]
        public static SettingData settingData = new();

        private static SettingData Build() => new() { saveData = Save.Setting.saveSetting };
    }

    public static class Theme
    {
        [DataLoad(nameof(Build))]
        public static ThemeData[] themeDatas = [];

        /// <summary>
        /// The opening level and price are only carried along; whether a theme is open is not
        /// worked out here.
        /// </summary>
        private static ThemeData[] Build() =>
            Table.Theme.tableThemes.Select(r => new ThemeData
            {
                index = r.index,
                openLv = r.openlevel,
                price = r.price,
                saveData = Save.Theme.GetSaveTheme(r.index),
            }).ToArray();
    }

    public static class TreasureHouse
    {
        [DataLoad(nameof(Build))]
        public static TreasureHouseData[] paradeDatas = [];

        public static bool enableAlert;

        private static TreasureHouseData[] Build() =>
            Table.TreasureHouse.tableTreasureHouse.Select(r => new TreasureHouseData { index = r.index, type = r.type, reward = r.reward }).ToArray();
    }

    public static class User
    {
        [DataLoad(nameof(Build))]
        public static UserData userData = new();

        /// <summary>
        /// No builder fills these three, so they start at zero with each launch.
        /// </summary>
        public static float playTime;
        public static int shopAdsRewardCount;
        public static int shopPopupAdsRewardCount;

        /// <summary>
        /// Joins two separate save records, so code that changes user data has to choose between
        /// saveData and saveLocalData.
        /// </summary>
        private static UserData Build() => new() { saveData = Save.UserData.userSave, saveLocalData = Save.UserData.localUserData };
    }
}
