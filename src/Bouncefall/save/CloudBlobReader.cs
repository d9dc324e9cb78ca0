using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace Bouncefall;

/// <summary>
/// Reads a cloud blob into fresh group values without loading any type the blob names: the decoder only parses
/// records, and every record is matched by name against the layout <see cref="CloudBlobWriter"/> makes. Anything
/// else, and any value no game could have saved, refuses the whole blob with the reason.
/// </summary>
public static class CloudBlobReader
{
    /// <summary>Far above any real progress (a full game is some tens of kilobytes), far below trouble.</summary>
    public const int MaxBlobBytes = 1 << 20;
    /// <summary>Records in one list: there are a thousand levels, and every other list is shorter.</summary>
    public const int MaxListLength = 10_000;
    private const int MaxEntries = 64;

    private static readonly PayloadOptions s_options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 16 },
    };

    private static readonly string[] s_hashtableMembers =
        ["LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values"];

    private static readonly string[] s_listMembers = ["_items", "_size", "_version"];

    /// <summary>The largest value a save field may hold, where it has a bound besides being a count.</summary>
    private static readonly Dictionary<(Type, string), int> s_upperBounds = new()
    {
        [(typeof(SaveLevel), nameof(SaveLevel.star))] = 3,
    };

    /// <summary>
    /// The groups the blob holds, by key, each of the declared type. Keys the game does not know are skipped.
    /// Throws <see cref="InvalidDataException"/> with the reason when the blob is not one the game wrote.
    /// </summary>
    public static Dictionary<string, object> Read(byte[] datas, IReadOnlyDictionary<string, Type> expected)
    {
        ArgumentNullException.ThrowIfNull(datas);
        if (datas.Length == 0)
            throw new InvalidDataException("the blob is empty");
        if (datas.Length > MaxBlobBytes)
            throw new InvalidDataException($"the blob is {datas.Length} bytes, more than {MaxBlobBytes}");
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(datas, writable: false);
            root = NrbfDecoder.Decode(stream, out _, s_options);
        }
        catch (Exception e) when (IsFormatFault(e))
        {
            throw new InvalidDataException($"the blob does not decode ({e.GetType().Name}: {e.Message})", e);
        }
        try
        {
            return ReadHashtable(root, expected);
        }
        catch (Exception e) when (e is not InvalidDataException && IsFormatFault(e))
        {
            throw new InvalidDataException($"the blob's records do not fit ({e.GetType().Name}: {e.Message})", e);
        }
    }

    /// <summary>What the decoder and the record accessors throw on input they refuse.</summary>
    private static bool IsFormatFault(Exception e) =>
        e is SerializationException or NotSupportedException or InvalidOperationException or InvalidCastException
            or ArgumentException or FormatException or OverflowException or IOException or KeyNotFoundException
            or DecoderFallbackException;

    private static Dictionary<string, object> ReadHashtable(SerializationRecord root, IReadOnlyDictionary<string, Type> expected)
    {
        var table = Class(root, "the root", CloudBlobWriter.HashtableName, null);
        Members(table, s_hashtableMembers, "the root");
        if (table.GetRawValue("Comparer") != null || table.GetRawValue("HashCodeProvider") != null)
            throw new InvalidDataException("the root names a comparer");
        var keys = Elements(table.GetRawValue("Keys"), "the keys", MaxEntries);
        var values = Elements(table.GetRawValue("Values"), "the values", MaxEntries);
        if (keys.Length != values.Length)
            throw new InvalidDataException($"the root has {keys.Length} keys for {values.Length} values");

        var groups = new Dictionary<string, object>();
        var seen = new HashSet<string>();
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] is not PrimitiveTypeRecord<string> { Value: { } key })
                throw new InvalidDataException($"key {i} is not a text");
            if (!seen.Add(key))
                throw new InvalidDataException($"the key \"{key}\" is there twice");
            if (expected.TryGetValue(key, out var type))
                groups[key] = Group(values[i], type, $"\"{key}\"");
        }
        return groups;
    }

    private static object Group(SerializationRecord? record, Type type, string where)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return Record(record, type, where);

        var element = type.GetGenericArguments()[0];
        var list = Class(record, where, CloudBlobWriter.ListTypeName(element), null);
        Members(list, s_listMembers, where);
        var items = Elements(list.GetRawValue("_items"), $"{where} _items", MaxListLength);
        if (list.GetRawValue("_size") is not int size || size < 0 || size > items.Length)
            throw new InvalidDataException($"{where} has a size outside its {items.Length} items");
        if (list.GetRawValue("_version") is not int)
            throw new InvalidDataException($"{where} has no whole-number _version");

        var made = (IList)Activator.CreateInstance(type, size)!;
        for (int i = 0; i < items.Length; i++)
        {
            if (i < size)
                made.Add(Record(items[i], element, $"{where} item {i}"));
            else if (items[i] != null)
                throw new InvalidDataException($"{where} has item {i} past its size");
        }
        return made;
    }

    private static object Record(SerializationRecord? record, Type type, string where)
    {
        var fields = CloudBlobWriter.RecordFields(type);
        var found = Class(record, where, type.Name, CloudBlobWriter.LibraryName);
        Members(found, fields.Select(f => f.Name).ToArray(), where);
        var made = Activator.CreateInstance(type)!;
        foreach (var field in fields)
            field.SetValue(made, Value(found, field, $"{where} {field.Name}"));
        return made;
    }

    private static object Value(ClassRecord record, FieldInfo field, string where)
    {
        var raw = record.GetRawValue(field.Name);
        var type = field.FieldType;
        if (type == typeof(int))
        {
            if (raw is not int i)
                throw new InvalidDataException($"{where} is not a whole number");
            int max = s_upperBounds.GetValueOrDefault((field.DeclaringType!, field.Name), int.MaxValue);
            if (i < 0 || i > max)
                throw new InvalidDataException($"{where} is {i}, outside 0 to {max}");
            return i;
        }
        if (type == typeof(bool))
            return raw as bool? ?? throw new InvalidDataException($"{where} is not a yes or no");
        if (type == typeof(DateTime))
            return raw as DateTime? ?? throw new InvalidDataException($"{where} is not a date");
        if (type.IsEnum)
        {
            var value = Class(raw as SerializationRecord, where, type.Name, CloudBlobWriter.LibraryName);
            Members(value, ["value__"], where);
            if (value.GetRawValue("value__") is not int number || !Enum.IsDefined(type, number))
                throw new InvalidDataException($"{where} is not a {type.Name}");
            return Enum.ToObject(type, number);
        }
        throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name}: no cloud form for {type.Name}");
    }

    /// <summary>A class record of the given name (and library, for ours), or the reason it is not one.</summary>
    private static ClassRecord Class(SerializationRecord? record, string where, string name, string? library)
    {
        if (record is not ClassRecord found)
            throw new InvalidDataException($"{where} is {Describe(record)}, not a {name}");
        var typeName = found.TypeName;
        if (typeName.FullName != name || (library != null && typeName.AssemblyName?.Name != library))
            throw new InvalidDataException($"{where} is a {typeName.AssemblyQualifiedName}, not a {name}");
        return found;
    }

    /// <summary>Exactly these members, no more and no fewer.</summary>
    private static void Members(ClassRecord record, string[] names, string where)
    {
        var members = record.MemberNames.ToList();
        if (members.Count != names.Length || !names.All(members.Contains))
            throw new InvalidDataException($"{where} has the members {string.Join(", ", members)}, not {string.Join(", ", names)}");
    }

    /// <summary>The elements of a one-dimensional array of records, its length checked before anything is made.</summary>
    private static SerializationRecord?[] Elements(object? raw, string where, int maxLength)
    {
        if (raw is not SZArrayRecord<SerializationRecord> array)
            throw new InvalidDataException($"{where} is {Describe(raw)}, not an array of records");
        if (array.Length > maxLength)
            throw new InvalidDataException($"{where} has {array.Length} elements, more than {maxLength}");
        return array.GetArray();
    }

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        ClassRecord c => $"a {c.TypeName.FullName}",
        SerializationRecord r => $"a {r.RecordType} record",
        _ => $"a {value.GetType().Name}",
    };
}
