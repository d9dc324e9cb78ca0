namespace Bouncefall;

public static partial class Controller
{
    /// <summary>A short ladder of gem gifts each day, one step per rewarded advert.</summary>
    public static partial class DailyFree
    {
        public static readonly GameEvent m_eventChangeDailyFree = new();

        public static void Init() => SetDailyFreeAlert(HasStepLeft());

        public static void SetNewDate()
        {
            Data.DailyFree.dailyFreeData.saveData.rewardCount = 0;
            SetDailyFreeAlert(HasStepLeft());
        }

        /// <summary>Pays the next step after its advert; once every step is claimed it does nothing. Saved at once.</summary>
        public static void GetReward()
        {
            var save = Data.DailyFree.dailyFreeData.saveData;
            var step = Data.DailyFree.GetDailyFreeRewardData(save.rewardCount);
            if (step == null)
                return;
            AddReward(step.rewardCount);
            save.rewardCount++;
            SetDailyFreeAlert(HasStepLeft());
            Save.SaveData();
        }

        /// <summary>Keeps the amount for the reward screen and adds it to the pending gems.</summary>
        public static void AddReward(int count)
        {
            Data.DailyFree.currentReward = count;
            User.AddPrevGem(count);
        }

        public static void SetDailyFreeAlert(bool isActive)
        {
            Data.DailyFree.enableAlert = isActive;
            m_eventChangeDailyFree.Raise();
        }

        private static bool HasStepLeft() =>
            Data.DailyFree.dailyFreeData.saveData.rewardCount < Data.DailyFree.dailyFreeRewardDatas.Length;
    }
}
