using Bouncefall.Engine;

namespace Bouncefall;

public static partial class Save
{
    /// <summary>The cloud-marked groups by key, in load order; a repeated key keeps the later group.</summary>
    private static List<KeyValuePair<string, object?>> CloudEntries()
    {
        var entries = new List<KeyValuePair<string, object?>>();
        foreach (var group in Fields.Where(g => g.Declaration.IsCloud))
        {
            int at = entries.FindIndex(e => e.Key == group.Declaration.Key);
            var entry = KeyValuePair.Create(group.Declaration.Key, (object?)group.Value);
            if (at >= 0)
                entries[at] = entry;
            else
                entries.Add(entry);
        }
        return entries;
    }

    /// <summary>A snapshot of the cloud-marked groups as one blob.</summary>
    public static byte[] GetCloudSaveData() => CloudBlobWriter.Write(CloudEntries());

    /// <summary>
    /// Replaces every cloud-marked group the blob holds; the others keep their values. The whole blob is read and
    /// checked first, so one that is refused (logged with the reason) changes nothing; the values of one that is
    /// applied are repaired as a stored save's are. The caller rebuilds the runtime holders.
    /// </summary>
    public static bool LoadCloud(byte[] datas)
    {
        if (!TryReadCloud(datas, out var read))
            return false;
        var limits = SaveLimits.FromTables();
        var now = Controller.User.Now();
        foreach (var (key, value) in read)
            SaveRepair.Check(key, value, limits, now);
        foreach (var group in Fields.Where(g => g.Declaration.IsCloud))
            if (read.TryGetValue(group.Declaration.Key, out var value))
                group.Value = value;
        return true;
    }

    /// <summary>Whether a blob would be applied: read and checked in full, with nothing changed.</summary>
    public static bool IsCloudReadable(byte[] datas) => TryReadCloud(datas, out _);

    private static bool TryReadCloud(byte[] datas, out Dictionary<string, object> read)
    {
        var expected = new Dictionary<string, Type>();
        foreach (var group in Fields.Where(g => g.Declaration.IsCloud))
            expected[group.Declaration.Key] = group.Declaration.ValueType;
        try
        {
            read = CloudBlobReader.Read(datas, expected);
            return true;
        }
        catch (InvalidDataException e)
        {
            ErrorLog.Warning($"Cloud save not applied: {e.Message}");
            read = [];
            return false;
        }
    }
}
