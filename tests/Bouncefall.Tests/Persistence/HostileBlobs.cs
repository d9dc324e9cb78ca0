/*
 * Builds byte arrays that the cloud load has to refuse, one for each name in Names. Make picks one
 * of three routes: it cuts or patches a blob freshly written from the current groups, passes
 * unsuitable values through the normal writer, or composes records by hand with NrbfWriter. The
 * hand-made route runs Hand for the stream frame, Table for the root hashtable and ListHeader for
 * a list inside it. The game must be started before Make is called, because a real blob is written
 * whichever name is asked for.
 */
using System.Text;

namespace Bouncefall.Tests.Persistence;

/// <summary>Damaged and hostile blobs by name, each made from a real blob of the current groups or by hand.</summary>
public static class HostileBlobs
{
    /// <summary>Shaped like our records but wrong in one way each; the writer names a record by its class name.</summary>
    public static class Wrong
    {
        public sealed class SaveUserData
        {
            /// <summary>
            /// A bool where the real record has an int; the other members match, so the type is the
            /// one difference.
            /// </summary>
            public bool gem;
            public int prevGem, clearLevel, rewardClearLevel, additiveBall, eventStarCount;
            public bool isEnableLuckyWheelFree, isEnableLuckyWheelAds;
            public int treasureHouseBuyIndex;
        }
        public sealed class SaveDailyFree { public int rewardCount; public int bonus; }
        /// <summary>
        /// Leaves out deleteTime and isEnableShowFullPopup, which the real record has.
        /// </summary>
        public sealed class SaveCoinPig { public int index; public int coin; }
        public sealed class FileSystemInfo { public int level; }
    }

    /// <summary>
    /// Each name needs an arm in Make, otherwise its theory case fails with an ArgumentException.
    /// </summary>
    public static readonly string[] Names =
    [
        "empty", "random bytes", "header only", "truncated in the root's members", "truncated in the middle", "last byte cut",
        "a string length changed", "an array length changed", "huge key array", "huge item array", "deep nesting",
        "values refer to the root", "a list holding itself", "unexpected class in a list", "unexpected class as a group",
        "wrong member type", "extra member", "missing member", "null item in a list", "null group", "negative gems",
        "four stars", "undefined state", "duplicate key", "size past the items",
    ];

    public static byte[] Make(string name)
    {
        var real = Save.GetCloudSaveData();
        // The string case overwrites the length prefix 11 of "achievement" with 0xC8. Its high bit
        // continues the length into the next byte, the letter a (97), giving 72 + 97 × 128 = 12488
        // bytes. The array case matches record type 16, object id 3 and length 10, and raises the
        // low length byte at offset 5 to 11, so the array claims one item more than it was written
        // with.
        return name switch
        {
            "empty" => [],
            "random bytes" => RandomBytes(),
            "header only" => real[..17],
            "truncated in the root's members" => real[..Find(real, "Keys")],
            "truncated in the middle" => real[..(real.Length / 2)],
            "last byte cut" => real[..^1],
            "a string length changed" => Patch(real, [11, .. Encoding.UTF8.GetBytes("achievement")], 0, 0xC8),
            "an array length changed" => Patch(real, [16, 3, 0, 0, 0, 10, 0, 0, 0], 5, 11),
            "huge key array" => Hand(w => Table(w, keys: () => w.ArraySingleObject(2, int.MaxValue))),
            "huge item array" => Hand(w => Table(w, values: () =>
            {
                w.ArraySingleObject(3, 1);
                ListHeader(w, 4, "SaveLevel");
                // Claims int.MaxValue items and supplies none, so a reader that allocates by the
                // declared length would fail before it noticed the missing data.
                w.ClassArray(5, int.MaxValue, "SaveLevel", 2);
            })),
            "deep nesting" => Hand(w => Table(w, values: () =>
            {
                const int depth = 100_000;
                // Each one-item array holds the next, 100,000 levels deep with ids from 100 up,
                // which would exhaust the stack of a reader that recurses per level.
                for (int i = 0; i < depth; i++)
                    w.ArraySingleObject(100 + i, 1);
                // Fills the innermost array, so the nesting is complete and depth is what is being
                // tested.
                w.Null();
            })),
            "values refer to the root" => Hand(w => Table(w, values: () =>
            {
                w.ArraySingleObject(3, 1);
                // Object 1 is the hashtable itself, so the table would contain itself as a value.
                w.Reference(1);
            })),
            "a list holding itself" => Hand(w => Table(w, values: () =>
            {
                w.ArraySingleObject(3, 1);
                ListHeader(w, 4, "SaveLevel");
            }, after: () =>
            {
                w.ClassArray(5, 1, "SaveLevel", 2);
                // Object 4 is the list that owns this array, so the reference forms a cycle and
                // also puts a list where a SaveLevel belongs.
                w.Reference(4);
            })),
            "unexpected class in a list" => Write(("level", new List<Wrong.FileSystemInfo> { new() })),
            "unexpected class as a group" => Write(("userData", new Wrong.FileSystemInfo())),
            "wrong member type" => Write(("userData", new Wrong.SaveUserData())),
            "extra member" => Write(("dailyFree", new Wrong.SaveDailyFree())),
            "missing member" => Write(("coinPig", new Wrong.SaveCoinPig())),
            "null item in a list" => Write(("level", new List<SaveLevel?> { new() { level = 1 }, null })),
            "null group" => Write(("coinPig", null)),
            "negative gems" => Write(("userData", new SaveUserData { gem = -5 })),
            "four stars" => Write(("level", new List<SaveLevel> { new() { level = 1, star = 4 } })),
            "undefined state" => Write(("ball", new List<SaveBall> { new() { index = 1, state = (BALL_STATE)7 } })),
            "duplicate key" => Write(("userData", new SaveUserData()), ("userData", new SaveUserData { gem = 1 })),
            "size past the items" => Hand(w => Table(w, values: () =>
            {
                w.ArraySingleObject(3, 1);
                // The list says it holds two items, but the array written for it below has room
                // for one.
                ListHeader(w, 4, "SaveLevel", size: 2);
            }, after: () =>
            {
                w.ClassArray(5, 1, "SaveLevel", 2);
                w.Null();
            })),
            _ => throw new ArgumentException(name),
        };
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Write(params (string Key, object? Value)[] entries) =>
        CloudBlobWriter.Write(entries.Select(e => KeyValuePair.Create(e.Key, e.Value)).ToList());

    /// <summary>
    /// Returns the offset of the text's first byte, or -1 when it is absent, in which case the
    /// slice in Make throws instead of yielding a blob.
    /// </summary>
    private static int Find(byte[] blob, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return blob.AsSpan().IndexOf(bytes);
    }

    /// <summary>The blob with one byte changed, found by the bytes around it.</summary>
    private static byte[] Patch(byte[] blob, byte[] around, int offset, byte value)
    {
        int at = blob.AsSpan().IndexOf(around);
        // Without a match there would be nothing damaged to test, so a change in the writer's
        // layout shows up here and not as a misleading result.
        if (at < 0)
            throw new InvalidOperationException("pattern not in the blob");
        var copy = blob.ToArray();
        copy[at + offset] = value;
        return copy;
    }

    /// <summary>
    /// Puts the frame around a case: the header names object 1 as the root, library 2 is declared
    /// before any record class uses it, and the end record closes the stream.
    /// </summary>
    private static byte[] Hand(Action<NrbfWriter> body)
    {
        using var w = new NrbfWriter();
        w.Header(1);
        w.Library(2, CloudBlobWriter.LibraryName);
        body(w);
        w.End();
        return w.ToArray();
    }

    /// <summary>A root table of one key, "level", whose key and value arrays the case writes.</summary>
    private static void Table(NrbfWriter w, Action? keys = null, Action? values = null, Action? after = null)
    {
        // The values written below must follow the order of these members, since the stream stores
        // them without names.
        w.SystemClassWithMembersAndTypes(1, CloudBlobWriter.HashtableName,
        [
            NrbfWriter.Member.Single("LoadFactor"), NrbfWriter.Member.Int32("Version"), NrbfWriter.Member.Object("Comparer"),
            NrbfWriter.Member.Object("HashCodeProvider"), NrbfWriter.Member.Int32("HashSize"),
            NrbfWriter.Member.ObjectArray("Keys"), NrbfWriter.Member.ObjectArray("Values"),
        ]);
        w.Single(CloudBlobWriter.HashtableLoadFactor);
        w.Int32(1);
        w.Null();
        w.Null();
        w.Int32(3);
        // Each part left out gets a well-formed default, one "level" key or one null value, so a
        // case spells out just what it damages.
        if (keys == null)
        {
            w.ArraySingleObject(10, 1);
            w.String(11, "level");
        }
        else
            keys();
        if (values == null)
        {
            w.ArraySingleObject(3, 1);
            w.Null();
        }
        else
            values();
        // Runs once the root's members are complete, for array 5, which a list header has already
        // referred to.
        after?.Invoke();
    }

    /// <summary>A list of a record class whose _items refers to object 5.</summary>
    private static void ListHeader(NrbfWriter w, int id, string element, int size = 1)
    {
        w.SystemClassWithMembersAndTypes(id, CloudBlobWriter.ListTypeName(typeof(SaveLevel)),
        [
            NrbfWriter.Member.Class("_items", element + "[]", 2), NrbfWriter.Member.Int32("_size"), NrbfWriter.Member.Int32("_version"),
        ]);
        w.Reference(5);
        w.Int32(size);
        w.Int32(1);
    }
}
