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

        /// <summary>The day check: a new calendar day resets the daily features.</summary>
        public static void CheckNewDate() => m_eventNewDate?.Invoke();
    }
}
