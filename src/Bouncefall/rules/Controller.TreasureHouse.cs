namespace Bouncefall;

public static partial class Controller
{
    /// <summary>A daily row of gem gifts claimed strictly in order, some free and some after a rewarded advert.</summary>
    public static partial class TreasureHouse
    {
        public static readonly GameEvent m_eventChangeTreasureHouse = new();


        /// <summary>The alert is on exactly while a step is left to claim today.</summary>
        public static void CheckAnyEnableParade() => SetTreasureAlert(HasStep(Data.User.userData.saveData.treasureHouseBuyIndex));

        public static void SetNewDate()
        {
            ChangeNewDay();
            m_eventChangeTreasureHouse.Raise();
        }

        public static void ChangeNewDay()
        {
            Data.User.userData.saveData.treasureHouseBuyIndex = 0;
            Data.TreasureHouse.enableAlert = HasStep(0);
        }

        public static bool IsEnableReward(TreasureHouseData paradeData) =>
            paradeData.index == Data.User.userData.saveData.treasureHouseBuyIndex;

        /// <summary>
        /// Pays a step as pending gems and opens the next; a step out of turn is ignored. An advert step is paid only
        /// after its advert, which its caller shows first. Saved at once.
        /// </summary>
        public static void GetReward(TreasureHouseData paradeData)
        {
            if (!IsEnableReward(paradeData))
                return;
            User.AddPrevGem(paradeData.reward);
            Data.User.userData.saveData.treasureHouseBuyIndex++;
            CheckAnyEnableParade();
            m_eventChangeTreasureHouse.Raise();
            Save.SaveData();
        }

        public static void SetTreasureAlert(bool isActive)
        {
            Data.TreasureHouse.enableAlert = isActive;
            m_eventChangeTreasureHouse.Raise();
        }

        private static bool HasStep(int index) => Array.Exists(Data.TreasureHouse.paradeDatas, p => p.index == index);
    }
}
