namespace Bouncefall;

public static partial class Controller
{
    /// <summary>Level completion and stars.</summary>
    public static partial class Level
    {
        public static readonly GameEvent m_eventChangeEnableSplashAds = new();

        /// <summary>Coins the bank gains for each new star of a level.</summary>
        public const int CoinsPerNewStar = 5;

        /// <summary>Stores whether the current level offers a free advert splash.</summary>
        public static void SetEnableAdsSplash(bool isEnable)
        {
            var levelData = Data.Level.GetLevelData(Data.Ingame.level);
            if (levelData == null)
                return;
            levelData.saveData.enableAdsSplash = isEnable;
            m_eventChangeEnableSplashAds.Raise();
        }

        /// <summary>
        /// Records the clear of the current level: a first clear completes it and opens the next one, every 15th
        /// level adds a ball for good; new stars feed the coin bank. Saved at once, so a crash keeps the result.
        /// </summary>
        public static void ClearLevel()
        {
            int level = Data.Ingame.level;
            var levelData = Data.Level.GetLevelData(level);
            if (levelData == null)
                return;
            var save = levelData.saveData;
            if (save.state == LOCK_STATE.OPEN)
            {
                save.state = LOCK_STATE.COMPLETE;
                User.ClearLevel();
                Achievement.AchieveGameservice(level);
                Theme.CheckOpen();
                AnalyticsManager.Instance.LevelComplete(level);
                GameServiceManager.Instance.ReportLeaderboard(level, Data.Achievement.GetLeaderboardID);
                var next = Data.Level.GetLevelData(level + 1);
                if (next != null && next.saveData.state == LOCK_STATE.CLOSE)
                    next.saveData.state = LOCK_STATE.OPEN;
                Shop.CheckOpenBall();
                if (level % 15 == 0)
                    User.AddBall(1);
            }
            int stars = Ingame.GetStarCount(Data.Ingame.score);
            levelData.prevStarCount = save.star;
            if (stars > save.star)
            {
                var bank = Data.CoinPig.coinPigData;
                bank.prevCoin = bank.m_saveData.coin;
                CoinPig.AddCoin((stars - save.star) * CoinsPerNewStar);
                save.star = stars;
            }
            SetEnableAdsSplash(false);
            Save.SaveData();
        }

        /// <summary>A lost level without a continue: reported, and saved at once like a clear.</summary>
        public static void FailLevel()
        {
            AnalyticsManager.Instance.LevelFail(Data.Ingame.level);
            SetEnableAdsSplash(true);
            Save.SaveData();
        }
    }
}
