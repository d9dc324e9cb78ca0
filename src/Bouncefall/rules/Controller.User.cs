using System.Diagnostics;
using System.Globalization;

namespace Bouncefall;

public static partial class Controller
{
    public static partial class User
    {
        /// <summary>
        /// The one clock of the game's rules, in local time; tests set a fixed one, and the desktop's start-time
        /// option one that runs on from a given time.
        /// </summary>
        public static Func<DateTime> Now { get; set; } = static () => DateTime.Now;

        /// <summary>
        /// A clock that reads <paramref name="localStart"/> now and then runs on in real time. It counts on a
        /// universal time line and shows it in the zone's local time, so it follows daylight-saving switches as a
        /// wall clock does; a start time that the clocks skip reads as if they had not been put forward yet.
        /// </summary>
        public static Func<DateTime> ClockStartingAt(DateTime localStart, TimeZoneInfo? zone = null, Func<TimeSpan>? elapsed = null)
        {
            zone ??= TimeZoneInfo.Local;
            if (elapsed == null)
            {
                var watch = Stopwatch.StartNew();
                elapsed = () => watch.Elapsed;
            }
            var wall = DateTime.SpecifyKind(localStart, DateTimeKind.Unspecified);
            var offset = zone.IsInvalidTime(wall) ? zone.GetUtcOffset(wall.AddDays(-1)) : zone.GetUtcOffset(wall);
            long startUtc = wall.Ticks - offset.Ticks;
            return () => TimeZoneInfo.ConvertTimeFromUtc(UtcAt(startUtc + elapsed().Ticks), zone);
        }

        // the first and last days of the calendar stay readable instead of throwing
        private static DateTime UtcAt(long ticks) =>
            new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);

        public static TimeSpan GetRemainNextDay()
        {
            var now = Now();
            return now.Date.AddDays(1) - now;
        }

        public static string GetStrRemainNextDay()
        {
            var span = GetRemainNextDay();
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
        }

        public static readonly GameEvent m_eventChangeGem = new();

        /// <summary>Spends (negative) or grants gems at once; callers check the balance first.</summary>
        public static void AddGem(int gem)
        {
            var save = Data.User.userData.saveData;
            save.gem = SaveCounts.Add(save.gem, gem);
            m_eventChangeGem.Raise();
        }

        /// <summary>Adds to the pending gems that a reward screen shows before they reach the wallet.</summary>
        public static void AddPrevGem(int gem)
        {
            var save = Data.User.userData.saveData;
            save.prevGem = SaveCounts.Add(save.prevGem, gem);
        }

        public static void CheckPrevGem()
        {
            var save = Data.User.userData.saveData;
            save.gem = SaveCounts.Add(save.gem, save.prevGem);
            save.prevGem = 0;
            m_eventChangeGem.Raise();
        }

        public static void ClearLevel() => Data.User.userData.saveData.clearLevel++;

        /// <summary>Permanent extra balls per shot.</summary>
        public static void AddBall(int count)
        {
            var save = Data.User.userData.saveData;
            save.additiveBall = SaveCounts.Add(save.additiveBall, count);
        }

        /// <summary>
        /// The day check: the first check on another local calendar day than the last day change resets the daily
        /// features, in their fixed order. Dates are compared rather than 24-hour spans: a day change stored in
        /// another time zone loads back as a local time that is not a midnight, and a day that daylight saving makes
        /// 23 or 25 hours long still ends at midnight. A last change dated after today (a clock that ran ahead and was
        /// set back) counts as another day too, or no day would change until the clock caught up.
        /// </summary>
        public static void CheckNewDate()
        {
            var local = Data.User.userData.saveLocalData;
            var now = Now();
            if (now.Date == local.lastLoginDate.Date)
                return;
            local.lastLoginDate = now.Date;
            Data.User.playTime = 0f;
            DailyFree.SetNewDate();
            PlayTime.SetNewDate();
            DailyBonus.SetNewDate();
            LuckyWheel.SetNewDate();
            TreasureHouse.SetNewDate();
        }

        /// <summary>A full-screen advert mutes everything while it shows; afterwards the settings decide again.</summary>
        public static void SystemPause(bool isPause)
        {
            var settings = Data.Setting.settingData.saveData;
            SoundManager.Instance.SetMuteSFX(isPause || !settings.EnableSFX);
            SoundManager.Instance.MuteBGM(isPause || !settings.EnableBGM);
        }
    }
}
