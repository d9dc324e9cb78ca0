namespace Bouncefall;

public static partial class Controller
{
    /// <summary>
    /// The ball skins (opened by clearing levels or bought with gems, exactly one owned ball selected) and the shop's
    /// two advert gem offers.
    /// </summary>
    public static partial class Shop
    {
        /// <summary>The selected ball changed.</summary>
        public static readonly GameEvent m_eventChangeBall = new();

        /// <summary>A ball's new mark or ownership changed.</summary>
        public static readonly GameEvent m_eventChangeNewBallAlert = new();

        /// <summary>The shop's own advert offer was refilled or used up.</summary>
        public static readonly GameEvent m_eventChangeShopAdsRewardCount = new();

        /// <summary>Adverts each offer allows before it rests.</summary>
        public const int AdsRewardCount = 3;

        /// <summary>Hours an offer rests once its adverts are used up.</summary>
        public const int AdsRewardRestHours = 1;

        /// <summary>The shop's start checks: the offers first, then the balls, so the selection repair sees every owned ball.</summary>
        public static void Init()
        {
            Run(CheckAdsRewardTime);
            Run(CheckPopupAdsRewardTime);
            Run(CheckOpenBall);
            // balls opened here were opened by no clear: the shop's new marks show them, the announcement after a
            // clear would name the wrong clear (and a cloud load would queue every ball up to its level)
            Data.Ball.listOpenBalls.Clear();
            Run(CheckGetAndSelect);
        }

        /// <summary>
        /// Opens every closed ball whose level has been cleared: a free one is owned at once, a priced one waits to be
        /// bought. Balls tied to a level are queued for the announcement after the clear.
        /// </summary>
        public static void CheckOpenBall()
        {
            int level = Data.Level.levelDatas.Length > 0 ? Data.Level.GetLastClearLevelData().level : 1;
            foreach (var ball in Data.Ball.ballDatas)
            {
                var save = ball.saveData;
                if (save.state == BALL_STATE.CLOSE && level >= ball.openLevel)
                {
                    save.state = ball.price == 0 ? BALL_STATE.GET : BALL_STATE.OPEN;
                    ball.isNewOpenBall = true;
                    Data.Ball.isNewOpenBall = true;
                    if (ball.openLevel > 0)
                    {
                        Data.Ball.isEnableOpenBall = true;
                        Data.Ball.listOpenBalls.Add(ball.index);
                    }
                    m_eventChangeNewBallAlert.Raise();
                }
                else if (save.state == BALL_STATE.OPEN && ball.price == 0)
                {
                    // a ball made free after it opened
                    save.state = BALL_STATE.GET;
                }
            }
        }

        /// <summary>
        /// Leaves exactly one owned ball selected whatever the save held: the first selected owned ball wins, else the
        /// first owned ball. A selected ball the player does not own would put an unbought skin on the board.
        /// </summary>
        public static void CheckGetAndSelect()
        {
            bool changed = false;
            BallData? selected = null;
            foreach (var ball in Data.Ball.ballDatas)
            {
                if (!ball.saveData.isSelect)
                    continue;
                if (selected == null && ball.saveData.state == BALL_STATE.GET)
                {
                    selected = ball;
                    continue;
                }
                ball.saveData.isSelect = false;
                changed = true;
            }
            if (selected == null)
            {
                selected = Array.Find(Data.Ball.ballDatas, b => b.saveData.state == BALL_STATE.GET);
                if (selected != null)
                {
                    selected.saveData.isSelect = true;
                    changed = true;
                }
            }
            if (changed)
                m_eventChangeBall.Raise();
        }

        /// <summary>Makes an open ball owned; the caller takes the gems. The alert is raised in any case.</summary>
        public static void BuyBall(int index)
        {
            var ball = Data.Ball.GetBallData(index);
            if (ball == null)
                return;
            if (ball.saveData.state == BALL_STATE.OPEN)
            {
                ball.isNewOpenBall = false;
                ball.saveData.state = BALL_STATE.GET;
            }
            m_eventChangeNewBallAlert.Raise();
        }

        /// <summary>
        /// Buys an open ball for its gems and selects it. Nothing changes when the ball is not for sale or the gems do
        /// not reach its price; false then tells the shop to show its gem page. Saved at once.
        /// </summary>
        public static bool PurchaseBall(int index)
        {
            var ball = Data.Ball.GetBallData(index);
            if (ball == null || ball.saveData.state != BALL_STATE.OPEN || Data.User.userData.saveData.gem < ball.price)
                return false;
            User.AddGem(-ball.price);
            AnalyticsManager.Instance.UseGem(AnalyticsManager.Key("ball_{0}", ball.index));
            BuyBall(index);
            SelectBall(index);
            Save.SaveData();
            return true;
        }

        /// <summary>Selects an owned ball; any other is ignored, so the board never shows a skin the player lacks.</summary>
        public static void SelectBall(int index)
        {
            var ball = Data.Ball.GetBallData(index);
            if (ball == null || ball.saveData.state != BALL_STATE.GET)
                return;
            foreach (var other in Data.Ball.ballDatas)
                other.saveData.isSelect = false;
            ball.saveData.isSelect = true;
            m_eventChangeBall.Raise();
        }

        /// <summary>The player has seen the ball list: every new mark and the shop's alert go.</summary>
        public static void ShowNewOpenBall()
        {
            foreach (var ball in Data.Ball.ballDatas)
                ball.isNewOpenBall = false;
            Data.Ball.isNewOpenBall = false;
            m_eventChangeNewBallAlert.Raise();
        }

        /// <summary>Refills the shop's advert offer once it is used up and its rest is over.</summary>
        public static void CheckAdsRewardTime()
        {
            if (Refill(ref Data.User.shopAdsRewardCount, Data.User.userData.saveLocalData.shopAdsRewardTime))
                m_eventChangeShopAdsRewardCount.Raise();
        }

        public static void ShowAdsReward()
        {
            if (Use(ref Data.User.shopAdsRewardCount, ref Data.User.userData.saveLocalData.shopAdsRewardTime))
                m_eventChangeShopAdsRewardCount.Raise();
        }

        /// <summary>Refills the offer made when the gem shop closes, like the shop's own offer.</summary>
        public static void CheckPopupAdsRewardTime() =>
            Refill(ref Data.User.shopPopupAdsRewardCount, Data.User.userData.saveLocalData.shopPopupAdsRewardTime);

        public static void ShowPopupAdsReward() =>
            Use(ref Data.User.shopPopupAdsRewardCount, ref Data.User.userData.saveLocalData.shopPopupAdsRewardTime);

        /// <summary>
        /// Only a used-up offer refills: the counts are not saved, so at launch every offer past its rest starts full,
        /// but re-checking between adverts must not hand out more than the offer allows before it rests.
        /// </summary>
        private static bool Refill(ref int count, DateTime restUntil)
        {
            if (count > 0 || (User.Now() - restUntil).TotalSeconds <= 0)
                return false;
            count = AdsRewardCount;
            return true;
        }

        /// <summary>Counts one advert; the last one starts the rest, saved at once so a restart does not end it.</summary>
        private static bool Use(ref int count, ref DateTime restUntil)
        {
            if (count <= 0)
                return false;
            count--;
            if (count > 0)
                return false;
            restUntil = User.Now().AddHours(AdsRewardRestHours);
            Save.SaveData();
            return true;
        }
    }
}
