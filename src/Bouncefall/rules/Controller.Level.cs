namespace Bouncefall;

public static partial class Controller
{
    public static partial class Level
    {
        public static readonly GameEvent m_eventChangeLevel = new();

        /// <summary>Stores whether the current level offers a free advert splash.</summary>
        public static void SetEnableAdsSplash(bool isEnable)
        {
            var levelData = Data.Level.GetLevelData(Data.Ingame.level);
            if (levelData == null)
                return;
            levelData.saveData.enableAdsSplash = isEnable;
            m_eventChangeLevel.Raise();
        }
    }
}
