namespace Bouncefall;

public static partial class Controller
{
    /// <summary>The player's settings: language, music, sound effects and notifications. Every change is saved at once.</summary>
    public static partial class Setting
    {
        public static readonly GameEvent m_eventChangeLanguage = new();
        public static readonly GameEvent m_eventChangeBGM = new();
        public static readonly GameEvent m_eventChangeSFX = new();
        public static readonly GameEvent m_eventChangePush = new();

        private static SaveSetting Saved => Data.Setting.settingData.saveData;

        /// <summary>The next language, from the last back to the first; shown screens reset their texts and fonts.</summary>
        public static void ChangeLanguage()
        {
            var next = Saved.language + 1;
            if (next >= LANGUAGE_TYPE.MAX)
                next = LANGUAGE_TYPE.EN;
            SetLanguage(next);
        }

        /// <summary>A language chosen by name; shown screens reset their texts and fonts as for the next one.</summary>
        public static void SetLanguage(LANGUAGE_TYPE language)
        {
            Saved.language = language;
            var translate = TranslateManager.Instance;
            translate.SetLanguageData(language);
            translate.SetChangeFont(true);
            m_eventChangeLanguage.Raise();
            translate.SetChangeFont(false);
            Save.SaveData();
        }

        public static void ChangeBGM()
        {
            Saved.EnableBGM = !Saved.EnableBGM;
            SoundManager.Instance.MuteBGM(!Saved.EnableBGM);
            m_eventChangeBGM.Raise();
            Save.SaveData();
        }

        public static void ChangeSFX()
        {
            Saved.EnableSFX = !Saved.EnableSFX;
            SoundManager.Instance.SetMuteSFX(!Saved.EnableSFX);
            m_eventChangeSFX.Raise();
            Save.SaveData();
        }

        public static void ChangePush()
        {
            Saved.EnablePush = !Saved.EnablePush;
            m_eventChangePush.Raise();
            Save.SaveData();
        }
    }
}
