/*
 * Changes the state of the level being played, which lives in static fields of Data.Ingame, and
 * raises an event after the write so that listeners read the new value. SetLevel must come before
 * InitData, which reads the chosen level's map and resets the run. Listeners run inside the
 * raising call, so a change made by one of them has already happened when a setter returns.
 */
using Bouncefall.Engine;

namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The operations on the play state; each change a screen shows raises its event.</summary>
    public static partial class Ingame
    {
        /// <summary>
        /// The events are static and outlive a scene, so a listener has to remove itself, as
        /// GameManager does when it is disabled.
        /// </summary>
        public static readonly GameEvent m_eventChangeGameState = new();
        public static readonly GameEvent m_eventChangeScore = new();
        public static readonly GameEvent m_eventChangeGemCount = new();
        public static readonly GameEvent m_eventChangeFreeItem = new();
        public static readonly GameEvent m_eventChangeSplash = new();

        /// <summary>Clamps only upwards, to the last level of the catalogue.</summary>
        public static void SetLevel(int level)
        {
            // The cap is the level of the last entry, so the catalogue has to be in rising order;
            // an empty catalogue lets the given level through.
            var levels = Data.Level.levelDatas;
            int last = levels.Length > 0 ? levels[^1].level : level;
            Data.Ingame.level = Math.Min(level, last);
        }

        /// <summary>Prepares a level run. False (with the reason logged) when the level's file cannot be played.</summary>
        public static bool InitData()
        {
            // Read before the writes below, so a false return leaves the former run's values in
            // place.
            var map = Table.Map.GetTableMap(Data.Ingame.level);
            if (map == null)
                return false;
            var levelData = Data.Level.GetLevelData(Data.Ingame.level);
            // A level without catalogue data compares null with OPEN, which gives false.
            Data.Ingame.isFirstClearMap = levelData?.saveData.state == LOCK_STATE.OPEN;
            Data.Ingame.brickCombo = 0;
            Data.Ingame.mapX = map.w;
            Data.Ingame.mapY = GetMapY(map.w);
            SetFreeItemState();
            SetBlockData(map);
            // Sums over the mission brick list as it stands at this call, so the list must hold
            // this map's bricks by now.
            SetScoreStarPoint();
            SetScore(0);
            Data.Ingame.addBallWithBuff = 0;
            Data.Ingame.enableAddBallWithItem = false;
            Data.Ingame.enableAddBallWithAds = false;
            SetSplash(false, false);
            SetSplashEnergy(0);
            InitContinueCount();
            return true;
        }

        /// <summary>Rows of the board: floor(w / 11 × 14) − 1, in single precision.</summary>
        public static int GetMapY(int mapX) => LevelValidator.GetMapY(mapX);

        public static void ChangeState(GAME_STATE state)
        {
            // The event is raised even when the state stays the same. A listener may change the
            // state again before this returns, so a caller can't take it that the state is still
            // the one it passed.
            Data.Ingame.m_state = state;
            m_eventChangeGameState.Raise();
        }

        public static void SetScore(int score)
        {
            Data.Ingame.score = score;
            m_eventChangeScore.Raise();
        }

        public static void AddScore(int score)
        {
            Data.Ingame.score += score;
            m_eventChangeScore.Raise();
        }

        /// <summary>The k-th breakable mission brick adds 10 × k; the stars sit at 10 and 5 percent of that sum.</summary>
        public static void SetScoreStarPoint()
        {
            // Three breakable bricks give 10 + 20 + 30 = 60, so thresholds of 6 and 3. One brick
            // gives 10, so 1 and 0, as 0.5 rounds to the even 0.
            int k = 0;
            float sum = 0f;
            foreach (var brick in Data.Ingame.m_listMissionBrick)
            {
                if (brick.type == BRICK_SHAPE.unbreakable)
                    continue;
                k++;
                sum += 10 * k;
            }
            Data.Ingame.maxStarScore = (int)MathF.Round(sum * (ConstData.threeStarScoreRate / 100f), MidpointRounding.ToEven);
            Data.Ingame.secondStarScore = (int)MathF.Round(sum * (ConstData.twoStarScoreRate / 100f), MidpointRounding.ToEven);
        }

        /// <summary>Three stars above the top threshold, two from the second, else one.</summary>
        public static int GetStarCount(int score)
        {
            // The top threshold is exclusive and the second inclusive: with 6 and 3, a score of 7
            // gives three stars, 6 and 3 give two, and 2 gives one.
            if (score > Data.Ingame.maxStarScore)
                return 3;
            return score >= Data.Ingame.secondStarScore ? 2 : 1;
        }

        public static void SetFreeItemState()
        {
            // A new object is made for each run, so a grant spent in the former run is open again;
            // null means the level grants nothing.
            var row = Data.FreeItem.GetFreeItemLevelData(Data.Ingame.level);
            Data.Ingame.freeItemInfo = row == null ? null : new FreeItemInfo(row.type, row.count);
        }

        public static void UseFreeItem(ITEM_TYPE type)
        {
            var info = Data.Ingame.freeItemInfo;
            // An unlimited grant stands at INFINITE_FREE and leaves here too, so it stays free and
            // raises no event.
            if (info == null || info.state != FREE_ITEM_STATE.ENABLE_FREE)
                return;
            if (info.count == 1)
                info.state = FREE_ITEM_STATE.NOT_FREE;
            m_eventChangeFreeItem.Raise();
        }

        /// <summary>True when a use of the item costs nothing now.</summary>
        public static bool IsFreeItem(ITEM_TYPE type) =>
            Data.Ingame.freeItemInfo is { } info && info.type == type && info.state != FREE_ITEM_STATE.NOT_FREE;

        public static void SetSplash(bool isEnable, bool isAds)
        {
            // The advert route sets the flag as asked, whatever the energy. The other route needs
            // full energy and spends it, so a request below the maximum ends with the splash off.
            if (isAds)
            {
                Data.Ingame.enableSplash = isEnable;
                if (isEnable)
                    Level.SetEnableAdsSplash(false);
            }
            else if (isEnable && Data.Ingame.splashEnergyCount >= ConstData.splashEnergyMaxCount)
            {
                // This raises the event once while enableSplash still has its old value; the raise
                // at the end of the method reports the final one.
                SetSplashEnergy(0);
                Data.Ingame.enableSplash = true;
            }
            else
                Data.Ingame.enableSplash = false;
            m_eventChangeSplash.Raise();
        }

        public static void SetSplashEnergy(int count)
        {
            Data.Ingame.splashEnergyCount = count;
            m_eventChangeSplash.Raise();
        }

        public static void AddSplashEnergy()
        {
            // Energy picked up at the maximum is dropped, though the event is still raised.
            Data.Ingame.splashEnergyCount = Math.Min(Data.Ingame.splashEnergyCount + 1, ConstData.splashEnergyMaxCount);
            Level.SetEnableAdsSplash(false);
            m_eventChangeSplash.Raise();
        }

        public static void SetGemCount(int count)
        {
            Data.Ingame.gemCount = count;
            m_eventChangeGemCount.Raise();
        }

        public static void AddGemCount(int count)
        {
            // The count may be negative: GameManager adds a pickup's gems at once and takes the
            // same number off when their flight ends.
            Data.Ingame.gemCount += count;
            m_eventChangeGemCount.Raise();
        }

        public static void SetRoundGem(int count) => Data.Ingame.roundGem = count;

        public static void AddRoundGem(int count) => Data.Ingame.roundGem += count;

        public static void InitContinueCount()
        {
            Data.Ingame.continueGemCount = 0;
            Data.Ingame.isEnableContinueAds = true;
        }

        public static void Continue(bool isAds)
        {
            // InitContinueCount opens one advert continue and the five priced ones, so six in a
            // run; this method checks nothing, so ask IsEnableContinue first.
            if (isAds)
                Data.Ingame.isEnableContinueAds = false;
            else
                Data.Ingame.continueGemCount++;
        }

        /// <summary>A continue is still on offer: the advert one, or fewer than five gem ones.</summary>
        public static bool IsEnableContinue() => Data.Ingame.isEnableContinueAds || Data.Ingame.continueGemCount < Data.Ingame.arrayContinueGem.Length;

        public static void SetAddBallWithItem(bool isEnable) => Data.Ingame.enableAddBallWithItem = isEnable;
        public static void SetAddBallWithAds(bool isEnable) => Data.Ingame.enableAddBallWithAds = isEnable;
        public static void SetBuffBall(int count) => Data.Ingame.addBallWithBuff = count;
        public static void AddBuffBall(int count) => Data.Ingame.addBallWithBuff += count;

        /// <summary>
        /// Advances the turning aims by a frame: random360 turns clockwise at 180°/s; random90 swings at 90°/s,
        /// turning round once it reaches ±45 (so it may overshoot by one step). Returns the new swing direction.
        /// </summary>
        public static bool ChangeAim(float deltaTime, bool isUp)
        {
            // The caller keeps the returned direction and passes it in again. With a frame of 0.02
            // s the swing moves 1.8°: from 44.1 upwards it reaches 45.9 and false is returned, and
            // the next frame brings it back to 44.1.
            Data.Ingame.random360 -= 180f * deltaTime;
            if (isUp)
            {
                Data.Ingame.random90 += 90f * deltaTime;
                if (Data.Ingame.random90 >= 45f)
                    isUp = false;
            }
            else
            {
                Data.Ingame.random90 -= 90f * deltaTime;
                if (Data.Ingame.random90 <= -45f)
                    isUp = true;
            }
            return isUp;
        }
    }
}
