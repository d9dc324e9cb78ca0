using System.Globalization;

namespace Bouncefall;

public static partial class Controller
{
    /// <summary>
    /// The coin bank: fills with coins from stars up to its capacity, turns them into gems with its level's bonus
    /// when opened, and empties itself when left full for a day.
    /// </summary>
    public static partial class CoinPig
    {
        public static readonly GameEvent m_eventChangeCoinPig = new();

        /// <summary>How long a full bank waits to be opened before it loses its coins.</summary>
        public static readonly TimeSpan FullTimeout = TimeSpan.FromDays(1);

        /// <summary>Loads the saved bank level; an index without a row falls back to the first level.</summary>
        public static void SetCoinPigInfo()
        {
            var bank = Data.CoinPig.coinPigData;
            var level = Data.CoinPig.GetCoinPigLevelDataOrFirst(bank.m_saveData.index);
            if (level != null)
                Data.CoinPig.SetLevel(bank, level);
        }

        /// <summary>Empties a bank whose day to be opened has run out.</summary>
        public static void CheckDeleteTime()
        {
            var bank = Data.CoinPig.coinPigData;
            var save = bank.m_saveData;
            if (save.coin != bank.target_02 || save.deleteTime > User.Now())
                return;
            bank.prevCoin = 0;
            save.coin = 0;
            m_eventChangeCoinPig.Raise();
        }

        /// <summary>
        /// Adds coins (negative to take them out), never past the capacity nor below zero. The bank's day starts when it
        /// becomes full; a bank that is no longer full forgets it, so the next fill gets a whole day again.
        /// </summary>
        public static void AddCoin(int count)
        {
            if (Data.CoinPig.m_arrayCoinPigLevels.Length == 0)
                return;
            var bank = Data.CoinPig.coinPigData;
            var save = bank.m_saveData;
            save.coin = Math.Clamp(save.coin + count, 0, Math.Max(0, bank.target_02));
            var now = User.Now();
            if (save.coin < bank.target_02)
                save.deleteTime = default;
            else if (save.deleteTime < now)
            {
                save.deleteTime = now + FullTimeout;
                save.isEnableShowFullPopup = true;
            }
            m_eventChangeCoinPig.Raise();
        }

        /// <summary>The coins the gauge animates from.</summary>
        public static void SetPrevCoin(int prevCoin) => Data.CoinPig.coinPigData.prevCoin = prevCoin;

        public static bool EnableReward()
        {
            var bank = Data.CoinPig.coinPigData;
            return bank.m_saveData.coin >= bank.target_01;
        }

        /// <summary>
        /// Opens the bank: only whole marks come out (the capacity, else the opening mark) and the rest stays; the
        /// bank moves up a level and pays the coins plus its bonus as pending gems. Saved at once.
        /// </summary>
        public static void GetReward()
        {
            var bank = Data.CoinPig.coinPigData;
            int coin = bank.m_saveData.coin;
            int amount = coin >= bank.target_02 ? bank.target_02 : coin >= bank.target_01 ? bank.target_01 : 0;
            float bonus = bank.bonus;
            AddIndex();
            AddCoin(-amount);
            SetPrevCoin(bank.m_saveData.coin);
            // the bonus of the level that was opened, not of the one it moves up to; single precision, ties to even
            int gems = amount + (int)MathF.Round(bonus * amount / 100f);
            User.AddPrevGem(gems);
            Data.CoinPig.coinReward = gems;
            AnalyticsManager.Instance.GetGem(AnalyticsManager.Key("piggybank_{0}", gems), gems.ToString(CultureInfo.InvariantCulture));
            Save.SaveData();
        }

        /// <summary>Moves to the next bank level; the last level stays.</summary>
        public static void AddIndex()
        {
            var levels = Data.CoinPig.m_arrayCoinPigLevels;
            if (levels.Length == 0)
                return;
            var save = Data.CoinPig.coinPigData.m_saveData;
            save.index = Math.Min(save.index + 1, levels[^1].index);
            SetCoinPigInfo();
            m_eventChangeCoinPig.Raise();
        }
    }
}
