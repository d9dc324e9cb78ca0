namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The map themes: opened by clearing levels or bought with gems; only an open theme can be selected.</summary>
    public static partial class Theme
    {
        public static readonly GameEvent m_eventChangeTheme = new();

        public static ThemeData? GetThemeData(MAP_THEME_TYPE type)
        {
            var themes = Data.Theme.themeDatas;
            int i = (int)type;
            return i >= 0 && i < themes.Length ? themes[i] : null;
        }

        public static void Init() => CheckOpen();

        /// <summary>Opens every theme whose level has been cleared; the selection stays as it is.</summary>
        public static void CheckOpen()
        {
            int level = Data.Level.levelDatas.Length > 0 ? Data.Level.GetLastClearLevelData().level : 1;
            foreach (var theme in Data.Theme.themeDatas)
                if (!theme.saveData.isOpen && level >= theme.openLv)
                    theme.saveData.isOpen = true;
        }

        /// <summary>Selects a theme; a locked one is ignored, so the board never shows a theme the player lacks.</summary>
        public static void ChangeTheme(MAP_THEME_TYPE type)
        {
            var theme = GetThemeData(type);
            if (theme == null || !theme.saveData.isOpen)
                return;
            Data.User.userData.saveLocalData.theme = type;
            m_eventChangeTheme.Raise();
        }

        /// <summary>
        /// Opens and selects a locked theme for its price. The price goes through the pending gems and is committed at
        /// once, so other pending gems land in the wallet at the same moment. Saved at once.
        /// </summary>
        public static void BuyTheme(ThemeData themeData)
        {
            if (themeData.saveData.isOpen || Data.User.userData.saveData.gem < themeData.price)
                return;
            User.AddPrevGem(-themeData.price);
            User.CheckPrevGem();
            themeData.saveData.isOpen = true;
            Data.User.userData.saveLocalData.theme = (MAP_THEME_TYPE)themeData.index;
            m_eventChangeTheme.Raise();
            Save.SaveData();
        }
    }
}
