namespace Bouncefall.Engine;

/// <summary>The running host's persistent key-value store, for game code. Values reach the disk on Flush.</summary>
public static class Store
{
    private static KeyValueStore Kv => Host.Require().Store;

    public static string GetString(string key, string defaultValue = "") => Kv.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Kv.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Kv.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Kv.SetInt(key, value);
    public static bool HasKey(string key) => Kv.HasKey(key);
    public static void DeleteKey(string key) => Kv.DeleteKey(key);
    public static void Flush() => Kv.Flush();

    /// <summary>Why this session's progress does not reach the disk; null while it does.</summary>
    public static string? SaveProblem => Kv.SaveProblem;
}
