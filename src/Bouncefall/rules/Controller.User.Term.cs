using Bouncefall.Engine;

namespace Bouncefall;

public static partial class Controller
{
    public static partial class User
    {
        /// <summary>Preference set to 1 once the Korean terms were agreed; kept apart from the save groups.</summary>
        public const string TermKRKey = "TermKR";
        /// <summary>Preference set to 1 once the European terms were answered.</summary>
        public const string TermEUKey = "TermEU";

        private static readonly HashSet<string> s_euTermCountries =
        [
            "GR", "NL", "DK", "DE", "LV", "RO", "LU", "LT", "MT", "BE", "BG", "SE", "ES", "SK", "SI", "IE", "EE", "GB",
            "AT", "IT", "CZ", "HR", "CY", "PT", "PL", "FR", "FI", "HU",
        ];

        /// <summary>The Korean consent is still needed on this device.</summary>
        public static bool IsCheckKRTerm() => Store.GetInt(TermKRKey) == 0 && NativeManager.GetCountryCode() == "KR";

        /// <summary>The European consent is still needed on this device.</summary>
        public static bool IsCheckEUTerm() => Store.GetInt(TermEUKey) == 0 && s_euTermCountries.Contains(NativeManager.GetCountryCode());

        public static void AgreeKRTerm() => StoreTerm(TermKRKey);

        public static void AgreeEUTerm() => StoreTerm(TermEUKey);

        // flushed at once: the only other save point is leaving the app, and an agreement must survive a crash
        private static void StoreTerm(string key)
        {
            Store.SetInt(key, 1);
            Store.Flush();
        }
    }
}
