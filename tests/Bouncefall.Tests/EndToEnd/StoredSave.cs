using Bouncefall.Engine;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>The groups of a data folder's save database as the game left them, read without starting the game.</summary>
public static class StoredSave
{
    public static string Database(string dataDir) => Path.Combine(dataDir, DataFolder.DatabaseFileName);

    /// <summary>The level records; none while the folder has no save.</summary>
    public static List<SaveLevel> Levels(string dataDir) =>
        Group<List<SaveLevel>>(dataDir, "level") ?? [];

    public static SaveSetting? Setting(string dataDir) => Group<SaveSetting>(dataDir, "setting");

    public static LOCK_STATE? State(string dataDir, int level) => Levels(dataDir).FirstOrDefault(l => l.level == level)?.state;

    /// <summary>Every key with its text, to tell whether anything at all was written.</summary>
    public static Dictionary<string, string> All(string dataDir)
    {
        using var store = KeyValueStore.Open(Database(dataDir));
        return store.Keys().ToDictionary(k => k, k => store.GetString(k, store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public static T? Group<T>(string dataDir, string key) where T : class
    {
        if (!File.Exists(Database(dataDir)))
            return null;
        using var store = KeyValueStore.Open(Database(dataDir));
        var text = store.GetString(key);
        return text.Length == 0 ? null : GameJson.Deserialize<T>(text);
    }
}
