using System.Text;

namespace Bouncefall;

/// <summary>
/// Writes the records of the binary object format one by one, little-endian, strings as UTF-8 with a 7-bit
/// encoded length. It knows only the records the cloud blob needs; the caller writes the member values that
/// follow a class record in the order its members were declared.
/// </summary>
public sealed class NrbfWriter : IDisposable
{
    /// <summary>How a member's type is described in a class record.</summary>
    public enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    public enum PrimitiveType : byte
    {
        Boolean = 1,
        Int32 = 8,
        Single = 11,
        DateTime = 13,
    }

    /// <summary>A member of a class record: its name, its binary type and the extra type information it needs.</summary>
    public readonly record struct Member(string Name, BinaryType Type, PrimitiveType Primitive = 0, string? ClassName = null, int LibraryId = 0)
    {
        public static Member Int32(string name) => new(name, BinaryType.Primitive, PrimitiveType.Int32);
        public static Member Boolean(string name) => new(name, BinaryType.Primitive, PrimitiveType.Boolean);
        public static Member Single(string name) => new(name, BinaryType.Primitive, PrimitiveType.Single);
        public static Member DateTime(string name) => new(name, BinaryType.Primitive, PrimitiveType.DateTime);
        public static Member Object(string name) => new(name, BinaryType.Object);
        public static Member ObjectArray(string name) => new(name, BinaryType.ObjectArray);
        public static Member Class(string name, string className, int libraryId) => new(name, BinaryType.Class, 0, className, libraryId);
    }

    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySingleObject = 16,
    }

    private const byte BinaryArraySingle = 0;

    private readonly MemoryStream m_stream = new();
    private readonly BinaryWriter m_writer;

    public NrbfWriter() => m_writer = new BinaryWriter(m_stream, new UTF8Encoding(false, true), leaveOpen: true);

    public byte[] ToArray()
    {
        m_writer.Flush();
        return m_stream.ToArray();
    }

    public void Dispose()
    {
        m_writer.Dispose();
        m_stream.Dispose();
    }

    public void Header(int rootId)
    {
        Record(RecordType.SerializedStreamHeader);
        m_writer.Write(rootId);
        m_writer.Write(-1); // header id: no remoting headers
        m_writer.Write(1);  // major version
        m_writer.Write(0);  // minor version
    }

    public void Library(int id, string name)
    {
        Record(RecordType.BinaryLibrary);
        m_writer.Write(id);
        m_writer.Write(name);
    }

    public void ClassWithMembersAndTypes(int id, string name, IReadOnlyList<Member> members, int libraryId)
    {
        Record(RecordType.ClassWithMembersAndTypes);
        ClassInfoAndTypes(id, name, members);
        m_writer.Write(libraryId);
    }

    public void SystemClassWithMembersAndTypes(int id, string name, IReadOnlyList<Member> members)
    {
        Record(RecordType.SystemClassWithMembersAndTypes);
        ClassInfoAndTypes(id, name, members);
    }

    /// <summary>An object of a class whose members an earlier record (<paramref name="metadataId"/>) described.</summary>
    public void ClassWithId(int id, int metadataId)
    {
        Record(RecordType.ClassWithId);
        m_writer.Write(id);
        m_writer.Write(metadataId);
    }

    public void String(int id, string value)
    {
        Record(RecordType.BinaryObjectString);
        m_writer.Write(id);
        m_writer.Write(value);
    }

    public void Reference(int id)
    {
        Record(RecordType.MemberReference);
        m_writer.Write(id);
    }

    public void Null() => Record(RecordType.ObjectNull);

    /// <summary>An object[] of <paramref name="length"/> elements; the element records follow.</summary>
    public void ArraySingleObject(int id, int length)
    {
        Record(RecordType.ArraySingleObject);
        m_writer.Write(id);
        m_writer.Write(length);
    }

    /// <summary>A one-dimensional array of a class of ours; the element records follow.</summary>
    public void ClassArray(int id, int length, string className, int libraryId)
    {
        Record(RecordType.BinaryArray);
        m_writer.Write(id);
        m_writer.Write(BinaryArraySingle);
        m_writer.Write(1); // rank
        m_writer.Write(length);
        m_writer.Write((byte)BinaryType.Class);
        m_writer.Write(className);
        m_writer.Write(libraryId);
    }

    public void End() => Record(RecordType.MessageEnd);

    public void Int32(int value) => m_writer.Write(value);

    public void Boolean(bool value) => m_writer.Write(value);

    public void Single(float value) => m_writer.Write(value);

    /// <summary>The ticks in the low 62 bits and the kind in the top two, as the format keeps a date.</summary>
    public void DateTime(DateTime value) => m_writer.Write(value.Ticks | ((long)value.Kind << 62));

    private void Record(RecordType type) => m_writer.Write((byte)type);

    private void ClassInfoAndTypes(int id, string name, IReadOnlyList<Member> members)
    {
        m_writer.Write(id);
        m_writer.Write(name);
        m_writer.Write(members.Count);
        foreach (var member in members)
            m_writer.Write(member.Name);
        foreach (var member in members)
            m_writer.Write((byte)member.Type);
        foreach (var member in members)
        {
            switch (member.Type)
            {
                case BinaryType.Primitive:
                case BinaryType.PrimitiveArray:
                    m_writer.Write((byte)member.Primitive);
                    break;
                case BinaryType.SystemClass:
                    m_writer.Write(member.ClassName!);
                    break;
                case BinaryType.Class:
                    m_writer.Write(member.ClassName!);
                    m_writer.Write(member.LibraryId);
                    break;
            }
        }
    }
}
