using System.Globalization;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The check every group read back from the store or a cloud copy goes through: each value against its meaning.
/// A value out of range is set to the nearest sound one, field by field, with one error-log line naming the group,
/// the field, the bad value and the repaired one. List entries that are null, repeat a key or have a key no record
/// can have (a level beyond the catalogue) are dropped. Counts keep within <see cref="SaveCounts.Max"/>; a date more than a day past the longest wait
/// its feature sets becomes the zero date, "never", so that feature runs at once instead of never again.
/// </summary>
public sealed class SaveRepair
{
    /// <summary>Repairs past this many in one group are counted, not described: one bad list must not flood the log.</summary>
    private const int DescribedRepairs = 20;

    private static readonly TimeSpan s_clockSlack = TimeSpan.FromDays(1);

    private readonly string m_group;
    private readonly SaveLimits m_limits;
    private readonly DateTime m_now;
    // the list entry being checked, or -1; its label is made only for a log line
    private int m_index = -1;

    private SaveRepair(string group, SaveLimits limits, DateTime now)
    {
        m_group = group;
        m_limits = limits;
        m_now = now;
    }

    /// <summary>How many values were repaired or entries dropped.</summary>
    public int Repairs { get; private set; }

    /// <summary>Checks the value of the group stored under <paramref name="key"/> in place; returns the repairs made.</summary>
    public static int Check(string key, object value, SaveLimits limits, DateTime now)
    {
        var check = new SaveRepair(key, limits, now);
        switch (value)
        {
            case List<SaveAchievement> achievements: check.Records(achievements, r => r.index, 0, check.Achievement); break;
            case List<SaveBall> balls: check.Records(balls, r => r.index, 0, check.Ball); break;
            case SaveCoinPig bank: check.CoinPig(bank); break;
            case SaveDailyBonus bonus: check.DailyBonus(bonus); break;
            case SaveDailyFree free: check.DailyFree(free); break;
            case List<SaveItem> items: check.Records(items, r => r.index, 0, check.Item); break;
            case List<SaveLevel> levels: check.Records(levels, r => r.level, 1, check.Level, limits.LevelBound); break;
            case List<SavePass> passes: check.Records(passes, r => r.index, 0, _ => { }); break;
            case List<SavePlayTime> playTimes: check.Records(playTimes, r => r.index, 0, check.PlayTime); break;
            case SaveSetting setting: check.Setting(setting); break;
            case List<SaveTheme> themes: check.Records(themes, r => r.index, 0, _ => { }); break;
            case SaveUserData user: check.UserData(user); break;
            case SaveLocalUserData local: check.LocalUserData(local); break;
        }
        if (check.Repairs > DescribedRepairs)
            ErrorLog.Error($"Save group \"{key}\": {check.Repairs - DescribedRepairs} more values repaired");
        return check.Repairs;
    }

    private void Achievement(SaveAchievement r)
    {
        r.rewardCount = Count(nameof(r.rewardCount), r.rewardCount);
        r.achievementCount = Count(nameof(r.achievementCount), r.achievementCount);
    }

    private void Ball(SaveBall r) => r.state = Enum(nameof(r.state), r.state, BALL_STATE.CLOSE);

    private void CoinPig(SaveCoinPig r)
    {
        if (m_limits.CoinPigLevels.Count > 0 && !m_limits.CoinPigLevels.Contains(r.index))
            r.index = Fix(nameof(r.index), r.index, m_limits.CoinPigLevels.Min());
        r.coin = Count(nameof(r.coin), r.coin);
        r.deleteTime = NotLaterThan(nameof(r.deleteTime), r.deleteTime, Controller.CoinPig.FullTimeout);
    }

    private void DailyBonus(SaveDailyBonus r)
    {
        if (m_limits.DailyBonusDays.Count > 0 ? !m_limits.DailyBonusDays.Contains(r.nextReward) : r.nextReward < 0)
            r.nextReward = Fix(nameof(r.nextReward), r.nextReward, 0);
    }

    private void DailyFree(SaveDailyFree r) =>
        r.rewardCount = Range(nameof(r.rewardCount), r.rewardCount, 0, m_limits.DailyFreeSteps > 0 ? m_limits.DailyFreeSteps : SaveCounts.Max);

    private void Item(SaveItem r)
    {
        r.count = Count(nameof(r.count), r.count);
        r.prevAddCount = Count(nameof(r.prevAddCount), r.prevAddCount);
    }

    private void Level(SaveLevel r)
    {
        r.star = Range(nameof(r.star), r.star, 0, 3);
        r.state = Enum(nameof(r.state), r.state, LOCK_STATE.CLOSE);
    }

    private void PlayTime(SavePlayTime r) => r.state = Enum(nameof(r.state), r.state, REWARD_STATE.WAIT);

    private void Setting(SaveSetting r)
    {
        if (!System.Enum.IsDefined(typeof(LANGUAGE_TYPE), r.language) || r.language == LANGUAGE_TYPE.MAX)
            r.language = Fix(nameof(r.language), r.language, Save.DeviceLanguage());
    }

    private void UserData(SaveUserData r)
    {
        r.gem = Count(nameof(r.gem), r.gem);
        r.prevGem = Count(nameof(r.prevGem), r.prevGem);
        r.clearLevel = Range(nameof(r.clearLevel), r.clearLevel, 0, m_limits.LevelBound);
        // one bonus per five first clears, one extra ball per fifteenth level
        r.rewardClearLevel = Range(nameof(r.rewardClearLevel), r.rewardClearLevel, 0, r.clearLevel / 5);
        r.additiveBall = Range(nameof(r.additiveBall), r.additiveBall, 0, m_limits.LevelBound / 15);
        r.eventStarCount = Count(nameof(r.eventStarCount), r.eventStarCount);
        r.treasureHouseBuyIndex = Range(nameof(r.treasureHouseBuyIndex), r.treasureHouseBuyIndex, 0,
            m_limits.TreasureHouseSteps > 0 ? m_limits.TreasureHouseSteps : SaveCounts.Max);
    }

    private void LocalUserData(SaveLocalUserData r)
    {
        r.lastLoginDate = NotLaterThan(nameof(r.lastLoginDate), r.lastLoginDate, TimeSpan.Zero);
        r.lobbyAdsRewardTime = NotLaterThan(nameof(r.lobbyAdsRewardTime), r.lobbyAdsRewardTime, TimeSpan.Zero);
        var adsRest = TimeSpan.FromHours(Controller.Shop.AdsRewardRestHours);
        r.shopAdsRewardTime = NotLaterThan(nameof(r.shopAdsRewardTime), r.shopAdsRewardTime, adsRest);
        r.shopPopupAdsRewardTime = NotLaterThan(nameof(r.shopPopupAdsRewardTime), r.shopPopupAdsRewardTime, adsRest);
        r.ingameItemShopAdsTime = NotLaterThan(nameof(r.ingameItemShopAdsTime), r.ingameItemShopAdsTime,
            TimeSpan.FromMinutes(Controller.Item.IngameAdsItemMinutes));
        r.theme = Enum(nameof(r.theme), r.theme, MAP_THEME_TYPE.green);
    }

    /// <summary>
    /// Drops null entries, keys below <paramref name="minKey"/> or past <paramref name="maxKey"/>, and repeated keys
    /// (the first record is the one find-or-create uses), then checks each record that stays. Keys the tables do not
    /// name yet stay: a table that grows later, or failed to load this time, finds its records where it left them.
    /// </summary>
    private void Records<T>(List<T> list, Func<T, int> key, int minKey, Action<T> check, int maxKey = int.MaxValue) where T : class
    {
        var seen = new HashSet<int>();
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            m_index = i;
            if (record == null)
            {
                Dropped("null");
                continue;
            }
            int k = key(record);
            if (k < minKey || k > maxKey)
            {
                Dropped($"{k.ToString(CultureInfo.InvariantCulture)} is outside {minKey}..{maxKey}");
                continue;
            }
            if (!seen.Add(k))
            {
                Dropped($"{k.ToString(CultureInfo.InvariantCulture)} repeats an earlier entry");
                continue;
            }
            check(record);
            list[kept++] = record;
        }
        list.RemoveRange(kept, list.Count - kept);
        m_index = -1;
    }

    private int Count(string field, int value) => Range(field, value, 0, SaveCounts.Max);

    private int Range(string field, int value, int min, int max) =>
        value < min ? Fix(field, value, min) : value > max ? Fix(field, value, Math.Max(min, max)) : value;

    // the untyped check: the typed one is compiled afresh for each enumeration when the save is first read
    private T Enum<T>(string field, T value, T fallback) where T : struct, System.Enum =>
        System.Enum.IsDefined(typeof(T), value) ? value : Fix(field, value, fallback);

    /// <summary>A date no later than now plus the feature's own longest wait and a day for clocks and time zones.</summary>
    private DateTime NotLaterThan(string field, DateTime value, TimeSpan longestWait)
    {
        // the zero date is the earliest there is, and dates near the end of the calendar cannot take an offset
        var latest = m_now.Ticks + (longestWait + s_clockSlack).Ticks;
        return value.Ticks > latest ? Fix(field, value, default(DateTime)) : value;
    }

    private T Fix<T>(string field, T bad, T repaired) where T : notnull
    {
        Log($"field {(m_index >= 0 ? $"[{m_index}]." : "")}{field}: {Show(bad)} repaired to {Show(repaired)}");
        return repaired;
    }

    private void Dropped(string why) => Log($"entry [{m_index}]: {why}, dropped");

    private void Log(string what)
    {
        if (++Repairs <= DescribedRepairs)
            ErrorLog.Error($"Save group \"{m_group}\" {what}");
    }

    private static string Show(object value) => value switch
    {
        DateTime date => date.ToString("o", CultureInfo.InvariantCulture),
        System.Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) +
                         (System.Enum.IsDefined(e.GetType(), e) ? $" ({e})" : ""),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
