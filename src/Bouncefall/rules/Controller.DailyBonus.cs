namespace Bouncefall;

public static partial class Controller
{
    /// <summary>One gift a day along a repeating calendar; a missed day does not break the cycle.</summary>
    public static partial class DailyBonus
    {
        public static readonly GameEvent m_eventChangeDailyBonus = new();

        public static void SetNewDate()
        {
            Data.DailyBonus.dailyBonusData.saveData.enableReward = true;
            m_eventChangeDailyBonus.Raise();
        }

        /// <summary>
        /// Claims today's gift as pending gems and moves to the next day of the cycle, back to the first after the
        /// last. Does nothing once claimed today, so a second press before the popup closes cannot pay twice.
        /// Saved at once.
        /// </summary>
        public static void GetReard()
        {
            var save = Data.DailyBonus.dailyBonusData.saveData;
            if (!save.enableReward)
                return;
            var today = Data.DailyBonus.GetDailyBonusReward(save.nextReward);
            if (today != null)
                User.AddPrevGem(today.count);
            save.enableReward = false;
            save.nextReward++;
            if (Data.DailyBonus.GetDailyBonusReward(save.nextReward) == null)
                save.nextReward = 0;
            m_eventChangeDailyBonus.Raise();
            Save.SaveData();
        }
    }
}
