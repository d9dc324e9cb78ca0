using Bouncefall.Engine;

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
        // once per launch: a save that cannot be written is still played, but the player should know
        if (Store.SaveProblem != null)
            PendingNotice.ShowInLobby("Notice_SaveNotKept");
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

    /// <summary>
    /// Makes the JSON readers of every table, save group and file of the loading frame ready by reading an empty
    /// value of each type. It
    /// touches no game state, so a window can run it on a spare core while it waits for its display, and the
    /// loading frame then finds the readers compiled.
    /// </summary>
    public static void PrepareReaders()
    {
        foreach (var (_, declaration) in Table.Fields)
            GameJson.Deserialize("[]", declaration.RecordType);
        foreach (var group in Save.Fields)
        {
            var type = group.Declaration.ValueType;
            GameJson.Deserialize(typeof(System.Collections.IList).IsAssignableFrom(type) ? "[]" : "{}", type);
        }
        GameJson.Deserialize<TableLanguageData[]>("[]");
        GameJson.Deserialize<AdsSetting>("{}");
        GameJson.Deserialize<BuildInfo>("{}");
        GameJson.Deserialize<LocalProfile>("{}");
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
