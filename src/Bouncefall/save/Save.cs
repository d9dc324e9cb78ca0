using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The persisted records: one group per storage key, each stored as one JSON text in the key-value store.
/// The groups are visited in the order of <see cref="GroupTypes"/>, their fields in declaration order.
/// Besides the background and quit saves, every rule that ends a level, spends gems or hands out a reward, and
/// every settings change, calls <see cref="SaveData"/> at once, so a crash loses at most the level in progress.
/// </summary>
public static partial class Save
{
    /// <summary>The groups in load and save order.</summary>
    public static readonly Type[] GroupTypes =
    [
        typeof(Achievement), typeof(Ball), typeof(CoinPig), typeof(DailyBonus), typeof(DailyFree), typeof(Item),
        typeof(Level), typeof(Pass), typeof(PlayTime), typeof(Setting), typeof(Theme), typeof(UserData),
    ];

    /// <summary>One declared group field.</summary>
    public sealed record GroupField(FieldInfo Field, SaveGroupAttribute Declaration)
    {
        public object Value
        {
            get => Field.GetValue(null)!;
            set => Field.SetValue(null, value);
        }

        public object NewDefault() => Activator.CreateInstance(Declaration.ValueType)!;
    }

    private static GroupField[]? s_fields;

    /// <summary>Every declared group field, in order.</summary>
    public static GroupField[] Fields => s_fields ??= FindFields();

    // loops, not a query: a query over field and declaration pairs compiles its generic code at start-up
    private static GroupField[] FindFields()
    {
        var fields = new List<GroupField>();
        foreach (var group in GroupTypes)
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.GetCustomAttribute<SaveGroupAttribute>() is { } declaration)
                    fields.Add(new GroupField(field, declaration));
        return fields.ToArray();
    }

    /// <summary>
    /// Reads every group. An absent key or a JSON null gives the defaults; a text that does not parse is kept
    /// under a backup key, logged, and that group alone starts from its defaults. Every value read goes through
    /// <see cref="SaveRepair"/>, so a value out of range costs that value only.
    /// </summary>
    public static void LoadData()
    {
        var limits = SaveLimits.FromTables();
        var now = Controller.User.Now();
        foreach (var group in Fields)
        {
            var value = Read(group);
            SaveRepair.Check(group.Declaration.Key, value, limits, now);
            group.Value = value;
        }
    }

    private static object Read(GroupField group)
    {
        var key = group.Declaration.Key;
        var text = Store.GetString(key, "");
        if (string.IsNullOrEmpty(text))
            return group.NewDefault();
        try
        {
            return GameJson.Deserialize(text, group.Declaration.ValueType) ?? group.NewDefault();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            var backup = BackupKey(key);
            Store.SetString(backup, text);
            Store.Flush();
            ErrorLog.Error($"Save group \"{key}\" is not readable ({e.Message}); its text is kept under \"{backup}\" and the group starts from defaults");
            return group.NewDefault();
        }
    }

    /// <summary>A key that no earlier backup holds, so a second damaged text never replaces the first.</summary>
    private static string BackupKey(string key)
    {
        var stamp = Controller.User.Now().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var backup = $"{key}.corrupt.{stamp}";
        for (int i = 2; Store.HasKey(backup); i++)
            backup = $"{key}.corrupt.{stamp}.{i}";
        return backup;
    }

    /// <summary>Writes every group and commits them to disk in one transaction.</summary>
    public static void SaveData()
    {
        foreach (var group in Fields)
            Store.SetString(group.Declaration.Key, GameJson.Serialize(group.Value, group.Declaration.ValueType));
        Store.Flush();
    }

    /// <summary>The first language: the device's two-letter code, upper-cased, if it names one of ours; else English.</summary>
    public static LANGUAGE_TYPE DeviceLanguage()
    {
        // the native bridge knows the system's language, or the one the command line names
        var code = Bouncefall.Engine.Host.Current != null
            ? NativeManager.GetLanguageCode()
            : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName.ToUpperInvariant();
        // the untyped parse and name: the typed ones would be compiled at start-up for this one enumeration
        return Enum.TryParse(typeof(LANGUAGE_TYPE), code, false, out var parsed) && parsed is LANGUAGE_TYPE language
               && language != LANGUAGE_TYPE.MAX && Enum.GetName(typeof(LANGUAGE_TYPE), language) == code
            ? language
            : LANGUAGE_TYPE.EN;
    }

    /// <summary>Find-or-create on a key: the first record with the key, or a new one appended to the list.</summary>
    public static T FindOrCreate<T>(List<T> list, Func<T, bool> hasKey, Func<T> create)
    {
        foreach (var record in list)
            if (hasKey(record))
                return record;
        var made = create();
        list.Add(made);
        return made;
    }
}
