namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The level achievements and the leaderboard of the highest cleared level, on the game services.</summary>
    public static partial class Achievement
    {
        public static void Init() => CheckAchievementGameService();

        /// <summary>
        /// Reports every achievement whose level has been cleared, at every start and after a cloud load: the services
        /// ignore repeats, and a report lost earlier is made good.
        /// </summary>
        public static void CheckAchievementGameService()
        {
            if (Data.Level.levelDatas.Length == 0)
                return;
            int level = Data.Level.GetLastClearLevelData().level;
            foreach (var achievement in Data.Achievement.achievementGameServiceDatas)
                if (level >= achievement.level)
                    GameServiceManager.Instance.ReportAchievemnet(achievement.GetID());
        }

        /// <summary>Reports the achievements of exactly this level, on its first clear.</summary>
        public static void AchieveGameservice(int clearLevel)
        {
            foreach (var achievement in Data.Achievement.achievementGameServiceDatas)
                if (achievement.level == clearLevel)
                    GameServiceManager.Instance.ReportAchievemnet(achievement.GetID());
        }

        /// <summary>
        /// Reports the highest cleared level to the leaderboard, after a sign-in. A player who has cleared nothing
        /// has no score to report.
        /// </summary>
        public static void ReportLastClearLevel()
        {
            if (Array.Find(Data.Level.levelDatas, d => d.saveData.state == LOCK_STATE.COMPLETE) == null)
                return;
            GameServiceManager.Instance.ReportLeaderboard(Data.Level.GetLastClearLevelData().level, Data.Achievement.GetLeaderboardID);
        }
    }
}
