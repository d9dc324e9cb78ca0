using System.Globalization;

namespace Bouncefall;

public static partial class Controller
{
    public static partial class User
    {
        /// <summary>The clock the day rules read; tests set a fixed one.</summary>
        public static Func<DateTime> Now { get; set; } = static () => DateTime.Now;

        /// <summary>Raised by the day check; the daily features subscribe to reset themselves.</summary>
        public static event Action? m_eventNewDate;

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
            Data.User.userData.saveData.gem += gem;
            m_eventChangeGem.Raise();
        }

        /// <summary>Adds to the pending gems that a reward screen shows before they reach the wallet.</summary>
        public static void AddPrevGem(int gem) => Data.User.userData.saveData.prevGem += gem;

        public static void CheckPrevGem()
        {
            var save = Data.User.userData.saveData;
            save.gem += save.prevGem;
            save.prevGem = 0;
            m_eventChangeGem.Raise();
        }

        public static void ClearLevel() => Data.User.userData.saveData.clearLevel++;

        /// <summary>Permanent extra balls per shot.</summary>
        public static void AddBall(int count) => Data.User.userData.saveData.additiveBall += count;

        /// <summary>
        /// The day check: once a whole day has passed since the last day change (stored as a midnight, so at the
        /// first check after local midnight), the day changes: the play time restarts and the daily features reset.
        /// </summary>
        public static void CheckNewDate()
        {
            var local = Data.User.userData.saveLocalData;
            var now = Now();
            if (now - local.lastLoginDate < TimeSpan.FromDays(1))
                return;
            local.lastLoginDate = now.Date;
            Data.User.playTime = 0f;
            m_eventNewDate?.Invoke();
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
