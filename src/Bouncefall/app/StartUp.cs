namespace Bouncefall;

/// <summary>
/// The loading steps of the intro's first frame, in their fixed order: tables, saves, runtime data, services,
/// the start checks, localisation and sound.
/// </summary>
public static class StartUp
{
    public static void Run()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        Controller.Init();
        var settings = Data.Setting.settingData.saveData;
        TranslateManager.Instance.Init();
        TranslateManager.Instance.SetLanguageData(settings.language);
        SoundManager.Instance.Init();
        SoundManager.Instance.MuteBGM(!settings.EnableBGM);
        SoundManager.Instance.SetMuteSFX(!settings.EnableSFX);
    }
}
