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
        StartServices();
        Controller.Init();
        var settings = Data.Setting.settingData.saveData;
        TranslateManager.Instance.Init();
        TranslateManager.Instance.SetLanguageData(settings.language);
        SoundManager.Instance.Init();
        SoundManager.Instance.MuteBGM(!settings.EnableBGM);
        SoundManager.Instance.SetMuteSFX(!settings.EnableSFX);
    }

    /// <summary>The platform services: analytics and its named-event check, adverts, game services.</summary>
    private static void StartServices()
    {
        StoreLinks.Load();
        // the adverts ask the bridge whether a network is up
        NativeManager.Init();
        AnalyticsManager.Instance.Init();
        AnalyticsManager.Instance.CheckNamedEventBackend();
        AdManager.Instance.Init();
        GameServiceManager.Instance.Init();
    }
}
