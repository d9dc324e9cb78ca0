using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The persisted records, kept in the key-value store.</summary>
public static partial class Save
{
    public static void LoadData()
    {
    }

    /// <summary>Writes every save group and commits them to disk in one transaction.</summary>
    public static void SaveData() => Store.Flush();
}
