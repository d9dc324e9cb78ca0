namespace Bouncefall;

public static partial class Controller
{
    /// <summary>Gems for minutes of play; the ladder starts over once its longest row is claimed.</summary>
    public static partial class PlayTime
    {
        public static readonly GameEvent m_eventChangePlayTime = new();

        /// <summary>Counts scaled seconds of play, so a paused game (time scale 0) earns nothing.</summary>
        public static void AddPlayTime(float seconds)
        {
            Data.User.playTime += seconds;
            CheckEnableReward();
        }

        public static void CheckEnableReward()
        {
            foreach (var row in Data.PlayTime.playTimeDatas)
            {
                if (row.saveData.state != REWARD_STATE.WAIT || row.completeTime * 60f > Data.User.playTime)
                    continue;
                row.saveData.state = REWARD_STATE.ENABLE_REWARD;
                m_eventChangePlayTime.Raise();
            }
        }

        /// <summary>
        /// Claims a ready row as pending gems; any other row is ignored. Claiming the longest row restarts the
        /// ladder at once, so rows still waiting go back unclaimed. Saved at once.
        /// </summary>
        public static void GetPlayTimeReward(int index)
        {
            var row = Data.PlayTime.GetPlayTimeData(index);
            if (row == null || row.saveData.state != REWARD_STATE.ENABLE_REWARD)
                return;
            row.saveData.state = REWARD_STATE.COMPLETE;
            User.AddPrevGem(row.reward);
            m_eventChangePlayTime.Raise();
            if (GetLastRow()?.saveData.state == REWARD_STATE.COMPLETE)
                Restart();
            Save.SaveData();
        }

        public static bool IsAnyEnableReward() =>
            Array.Exists(Data.PlayTime.playTimeDatas, r => r.saveData.state == REWARD_STATE.ENABLE_REWARD);

        public static void SetNewDate() => Restart();

        private static void Restart()
        {
            Data.User.playTime = 0f;
            foreach (var row in Data.PlayTime.playTimeDatas)
            {
                row.saveData.state = REWARD_STATE.WAIT;
                m_eventChangePlayTime.Raise();
            }
        }

        private static PlayTimeData? GetLastRow() => Data.PlayTime.playTimeDatas.MaxBy(r => r.completeTime);
    }
}
