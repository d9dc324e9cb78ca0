using System.Globalization;

namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The reward pass: level milestones, each paying a free and a premium reward once, for the whole game.</summary>
    public static partial class Pass
    {
        public static readonly GameEvent m_eventChangePass = new();

        /// <summary>The highest cleared level; level 1 when nothing is cleared, so the first milestone is open at once.</summary>
        public static int GetClearLevel() => Data.Level.levelDatas.Length > 0 ? Data.Level.GetLastClearLevelData().level : 1;

        public static bool IsOpen(PassData passData) => GetClearLevel() >= passData.level;

        /// <summary>The open step the player has reached last: its next step is locked or missing.</summary>
        public static bool IsCurrent(PassData passData)
        {
            if (!IsOpen(passData))
                return false;
            var next = Data.Pass.GetPassData(passData.index + 1);
            return next == null || !IsOpen(next);
        }

        public static void GetReward(int index, bool isFree)
        {
            var passData = Data.Pass.GetPassData(index);
            if (passData != null)
                GetReward(passData, isFree);
        }

        /// <summary>
        /// Pays one track of a reached step as pending gems; a step not reached or a track already taken pays nothing.
        /// Both tracks are open to every player. Saved at once.
        /// </summary>
        public static void GetReward(PassData passData, bool isFree)
        {
            var save = passData.saveData;
            if ((isFree ? save.getFree : save.getPremium) || !IsOpen(passData))
                return;
            if (isFree)
                save.getFree = true;
            else
                save.getPremium = true;
            int gems = isFree ? ConstData.passFreeGem : ConstData.passPayGem;
            User.AddPrevGem(gems);
            AnalyticsManager.Instance.GetGem(AnalyticsManager.Key("pass_{0}", passData.index), gems.ToString(CultureInfo.InvariantCulture));
            m_eventChangePass.Raise();
            Save.SaveData();
        }
    }
}
