namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The level-clear bonus: one for every five first-time clears.</summary>
    public static partial class Reward
    {
        public static readonly GameEvent m_eventChangeRewardClearCount = new();

        /// <summary>First-time clears needed for one bonus.</summary>
        public const int ClearsPerBonus = 5;

        public static bool IsEnableClearReward()
        {
            var user = Data.User.userData.saveData;
            return user.clearLevel - ClearsPerBonus * user.rewardClearLevel >= ClearsPerBonus;
        }

        /// <summary>
        /// Grants the bonus as pending gems, shown by the reward screen before they reach the wallet. Does nothing when
        /// no bonus is due, so a second press before the button hides cannot grant it twice.
        /// </summary>
        public static void GetClearReward()
        {
            if (!IsEnableClearReward())
                return;
            User.AddPrevGem(ConstData.lvBonusGem);
            Data.User.userData.saveData.rewardClearLevel++;
            m_eventChangeRewardClearCount.Raise();
            Save.SaveData();
        }
    }
}
