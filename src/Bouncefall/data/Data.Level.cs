using Bouncefall.Engine;

namespace Bouncefall;

public static partial class Data
{
    /// <summary>Every level with its saved progress, in level order.</summary>
    public static class Level
    {
        [DataLoad(nameof(LoadLevelDatas))]
        public static LevelData[] levelDatas = [];

        /// <summary>
        /// One entry per file in the level folder, each joined with its save record by find-or-create, then the
        /// first level not yet cleared is opened.
        /// </summary>
        public static LevelData[] LoadLevelDatas()
        {
            int count = Resources.CountEntries(Table.Map.Folder);
            var saves = Save.Level.levels;

            // One pass over the save list instead of a scan per level: the first record of a level wins, as a
            // scan would find it, and missing ones are appended in level order.
            var byLevel = new Dictionary<int, SaveLevel>(Math.Max(count, saves.Count));
            foreach (var save in saves)
                byLevel.TryAdd(save.level, save);

            var levels = new LevelData[count];
            for (int i = 0; i < count; i++)
            {
                int level = i + 1;
                if (!byLevel.TryGetValue(level, out var save))
                {
                    save = new SaveLevel { level = level };
                    saves.Add(save);
                    byLevel.Add(level, save);
                }
                levels[i] = new LevelData { level = level, saveData = save };
            }

            OpenFrontier(levels);
            return levels;
        }

        // Opens at most one level: the first one not cleared, if it is still closed.
        private static void OpenFrontier(LevelData[] levels)
        {
            foreach (var data in levels)
            {
                if (data.saveData.state == LOCK_STATE.COMPLETE)
                    continue;
                if (data.saveData.state == LOCK_STATE.CLOSE)
                    data.saveData.state = LOCK_STATE.OPEN;
                return;
            }
        }

        public static LevelData? GetLevelData(int level) => Array.Find(levelDatas, d => d.level == level);

        /// <summary>The first open level, or the last level when none is open.</summary>
        public static LevelData GetLastOpenLevelData() =>
            Array.Find(levelDatas, d => d.saveData.state == LOCK_STATE.OPEN) ?? Last();

        /// <summary>
        /// The highest cleared level, or level 1 when nothing is cleared, so a new player counts as having cleared
        /// level 1 for every level threshold.
        /// </summary>
        public static LevelData GetLastClearLevelData() =>
            Array.FindLast(levelDatas, d => d.saveData.state == LOCK_STATE.COMPLETE) ?? First();

        // A game without level files cannot be played at all; asking for a level then is a broken install.
        private static LevelData First() =>
            levelDatas.Length > 0 ? levelDatas[0] : throw new InvalidOperationException("The level catalogue is empty");

        private static LevelData Last() =>
            levelDatas.Length > 0 ? levelDatas[^1] : throw new InvalidOperationException("The level catalogue is empty");
    }
}
