using Bouncefall.Engine;

namespace Bouncefall;

public static partial class Controller
{
    /// <summary>One free spin and one advert spin a day; each lands on a slot drawn by the table's weights.</summary>
    public static partial class LuckyWheel
    {
        public static readonly GameEvent m_eventChangeLuckyWheel = new();

        /// <summary>A draw is a whole number below this; the slots' weights are its shares.</summary>
        public const int DrawRange = 100;

        public static void Init() => SetLuckyWheelAlert(Data.User.userData.saveData.isEnableLuckyWheelAds);

        public static void SetNewDate()
        {
            var save = Data.User.userData.saveData;
            save.isEnableLuckyWheelFree = true;
            save.isEnableLuckyWheelAds = true;
            SetLuckyWheelAlert(true);
            m_eventChangeLuckyWheel.Raise();
        }

        /// <summary>Today's free spin: the slot it pays, or null when it is used up or the weights left no winner.</summary>
        public static LuckyWheelData? GetFreeReward()
        {
            var save = Data.User.userData.saveData;
            if (!save.isEnableLuckyWheelFree)
                return null;
            save.isEnableLuckyWheelFree = false;
            return Spin(nameof(GetFreeReward));
        }

        /// <summary>Today's advert spin, after its advert; it also clears the alert until the next day.</summary>
        public static LuckyWheelData? GetAdsReward()
        {
            var save = Data.User.userData.saveData;
            if (!save.isEnableLuckyWheelAds)
                return null;
            save.isEnableLuckyWheelAds = false;
            Data.LuckyWheel.enableAlert = false;
            return Spin(nameof(GetAdsReward));
        }

        /// <summary>A spin's draw from the one random source: a whole number from 0 below <see cref="DrawRange"/>.</summary>
        public static int Draw() => GameRandom.Range(0, DrawRange);

        /// <summary>The slot a draw lands on: the weights are walked in table order; null when they run out first.</summary>
        public static LuckyWheelData? GetSlot(int draw)
        {
            foreach (var slot in Data.LuckyWheel.luckyWheelDatas)
            {
                if (draw < slot.probability)
                    return slot;
                draw -= slot.probability;
            }
            return null;
        }

        public static void AddPrevReward(LuckyWheelData luckyWheelData)
        {
            switch (luckyWheelData.type)
            {
                case REWARD_TYPE.ITEM:
                    Item.AddPreItem((ITEM_TYPE)luckyWheelData.itemIndex, luckyWheelData.count);
                    break;
                case REWARD_TYPE.GEM:
                    User.AddPrevGem(luckyWheelData.count);
                    break;
                // a ball slot is shown as balls but changes nothing saved
            }
        }

        public static void SetLuckyWheelAlert(bool isActive)
        {
            Data.LuckyWheel.enableAlert = isActive;
            m_eventChangeLuckyWheel.Raise();
        }

        // the spin is used up before the draw, so a table without a winner still costs it
        private static LuckyWheelData? Spin(string caller)
        {
            int draw = Draw();
            var slot = GetSlot(draw);
            if (slot == null)
                ErrorLog.Error(caller + " null = " + draw);
            else
                AddPrevReward(slot);
            m_eventChangeLuckyWheel.Raise();
            Save.SaveData();
            return slot;
        }
    }
}
