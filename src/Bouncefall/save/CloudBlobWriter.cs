using System.Collections;
using System.Reflection;

namespace Bouncefall;

/// <summary>
/// Lays the cloud groups out in the binary object format as a serialising runtime would: the root is a
/// Hashtable of group keys to values, each list a List`1 with its _items, _size and _version, each record a
/// class record of its own name with its fields by name, enumerations as records of their type with value__.
/// Objects other than strings and enumeration values are referenced and written after their owner.
/// </summary>
public static class CloudBlobWriter
{
    /// <summary>The library our record classes are declared in.</summary>
    public const string LibraryName = "Bouncefall";

    public const string HashtableName = "System.Collections.Hashtable";
    public const string ListName = "System.Collections.Generic.List`1";
    public const float HashtableLoadFactor = 0.72f;

    private const int RootId = 1;

    public static byte[] Write(IReadOnlyList<KeyValuePair<string, object?>> entries)
    {
        var state = new State();
        state.Writer.Header(RootId);
        state.Writer.Library(state.LibraryId, LibraryName);
        WriteHashtable(state, entries);
        while (state.Pending.TryDequeue(out var next))
            WriteObject(state, next.Id, next.Value);
        state.Writer.End();
        return state.Writer.ToArray();
    }

    /// <summary>The record fields of a save class, in declaration order.</summary>
    public static FieldInfo[] RecordFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>The format's name of a list of a record class, its element named with our library.</summary>
    public static string ListTypeName(Type element) => $"{ListName}[[{element.Name}, {LibraryName}]]";

    private sealed class State
    {
        public readonly NrbfWriter Writer = new();
        public readonly Queue<(int Id, object Value)> Pending = new();
        /// <summary>The first record of each class, whose member list later records of the class reuse.</summary>
        public readonly Dictionary<string, int> ClassIds = new();
        public readonly int LibraryId;
        private int m_nextId = RootId + 1;

        public State() => LibraryId = NewId();

        public int NewId() => m_nextId++;

        public int Defer(object value)
        {
            int id = NewId();
            Pending.Enqueue((id, value));
            return id;
        }
    }

    private sealed record KeyArray(string[] Keys);

    private sealed record ValueArray(object?[] Values);

    private sealed record ItemArray(Type Element, IList Items);

    private static void WriteHashtable(State state, IReadOnlyList<KeyValuePair<string, object?>> entries)
    {
        var w = state.Writer;
        w.SystemClassWithMembersAndTypes(RootId, HashtableName,
        [
            NrbfWriter.Member.Single("LoadFactor"),
            NrbfWriter.Member.Int32("Version"),
            NrbfWriter.Member.Object("Comparer"),
            NrbfWriter.Member.Object("HashCodeProvider"),
            NrbfWriter.Member.Int32("HashSize"),
            NrbfWriter.Member.ObjectArray("Keys"),
            NrbfWriter.Member.ObjectArray("Values"),
        ]);
        w.Single(HashtableLoadFactor);
        w.Int32(entries.Count);
        w.Null();
        w.Null();
        w.Int32(BucketCount(entries.Count));
        w.Reference(state.Defer(new KeyArray(entries.Select(e => e.Key).ToArray())));
        w.Reference(state.Defer(new ValueArray(entries.Select(e => e.Value).ToArray())));
    }

    /// <summary>A prime table size that holds the entries under the load factor, as the reader rebuilds the table.</summary>
    private static int BucketCount(int count)
    {
        int size = Math.Max(3, (int)(count / HashtableLoadFactor) + 1);
        while (!IsPrime(size))
            size++;
        return size;
    }

    private static bool IsPrime(int n)
    {
        for (int d = 2; d * d <= n; d++)
            if (n % d == 0)
                return false;
        return true;
    }

    private static void WriteObject(State state, int id, object value)
    {
        var w = state.Writer;
        switch (value)
        {
            case KeyArray keys:
                w.ArraySingleObject(id, keys.Keys.Length);
                foreach (var key in keys.Keys)
                    w.String(state.NewId(), key);
                break;
            case ValueArray values:
                w.ArraySingleObject(id, values.Values.Length);
                foreach (var item in values.Values)
                    Reference(state, item);
                break;
            case ItemArray array:
                w.ClassArray(id, array.Items.Count, array.Element.Name, state.LibraryId);
                foreach (var item in array.Items)
                    Reference(state, item);
                break;
            case IList list:
                WriteList(state, id, list);
                break;
            default:
                WriteRecord(state, id, value);
                break;
        }
    }

    private static void Reference(State state, object? value)
    {
        if (value == null)
            state.Writer.Null();
        else
            state.Writer.Reference(state.Defer(value));
    }

    private static void WriteList(State state, int id, IList list)
    {
        var element = list.GetType().GetGenericArguments()[0];
        var w = state.Writer;
        w.SystemClassWithMembersAndTypes(id, ListTypeName(element),
        [
            NrbfWriter.Member.Class("_items", element.Name + "[]", state.LibraryId),
            NrbfWriter.Member.Int32("_size"),
            NrbfWriter.Member.Int32("_version"),
        ]);
        w.Reference(state.Defer(new ItemArray(element, list)));
        w.Int32(list.Count);
        w.Int32(list.Count);
    }

    private static void WriteRecord(State state, int id, object record)
    {
        var type = record.GetType();
        var fields = RecordFields(type);
        var w = state.Writer;
        ClassHeader(state, id, type.Name, () => fields.Select(f => MemberOf(state, f)).ToArray());
        foreach (var field in fields)
        {
            var value = field.GetValue(record)!;
            switch (value)
            {
                case int i: w.Int32(i); break;
                case bool b: w.Boolean(b); break;
                case DateTime d: w.DateTime(d); break;
                case Enum e: WriteEnum(state, e); break;
            }
        }
    }

    /// <summary>An enumeration value is written in place, as a record of its type holding value__.</summary>
    private static void WriteEnum(State state, Enum value)
    {
        ClassHeader(state, state.NewId(), value.GetType().Name, () => [NrbfWriter.Member.Int32("value__")]);
        state.Writer.Int32(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The full class record the first time a class is written, a reference to its members after.</summary>
    private static void ClassHeader(State state, int id, string name, Func<NrbfWriter.Member[]> members)
    {
        if (state.ClassIds.TryGetValue(name, out int metadataId))
            state.Writer.ClassWithId(id, metadataId);
        else
        {
            state.ClassIds[name] = id;
            state.Writer.ClassWithMembersAndTypes(id, name, members(), state.LibraryId);
        }
    }

    private static NrbfWriter.Member MemberOf(State state, FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(int))
            return NrbfWriter.Member.Int32(field.Name);
        if (type == typeof(bool))
            return NrbfWriter.Member.Boolean(field.Name);
        if (type == typeof(DateTime))
            return NrbfWriter.Member.DateTime(field.Name);
        if (type.IsEnum)
            return NrbfWriter.Member.Class(field.Name, type.Name, state.LibraryId);
        throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name}: no cloud form for {type.Name}");
    }
}
