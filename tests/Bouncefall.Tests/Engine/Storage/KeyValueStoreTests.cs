/*
 * Exercises a key-value store kept in a SQLite file: values surviving a reopen, changes held back
 * until a flush, failed flushes, and files that cannot be used. Most scenarios run a small text
 * script against the store, then compare two views written in the same notation: Describe asks the
 * open store, StateOnDisk reads the file over a separate connection. Errors the store logs are
 * captured and checked as part of the result. Each test has its own temporary folder.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.Engine.Logging;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Bouncefall.Tests.Engine.Storage;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps the captured
/// errors of one test apart from those of others in the collection.
/// </summary>
[Collection(ErrorLogCollection.Name)]
public sealed class KeyValueStoreTests : IDisposable
{
    // Every scenario starts from a file holding these two entries.
    private const string Seed = "set a x; int n 5";
    /// <summary>
    /// Seed in the notation of Describe and StateOnDisk: keys in alphabetical order, with # marking
    /// an integer, so text "5" and number 5 read differently.
    /// </summary>
    private const string SeedState = "a=x n=#5";

    private readonly TempFolder m_folder = new();
    private readonly ErrorLogCapture m_errors = new();

    private string DbFile => m_folder.File("save.db");

    public void Dispose()
    {
        m_errors.Dispose();
        m_folder.Dispose();
    }

    [Theory]
    [InlineData("userData", "{\"gem\":120,\"name\":\"Ünïcødé 🎯\",\"list\":[1,2]}")]
    [InlineData("it's", "'; DROP TABLE entries; --")]
    [InlineData("zeros", "007")]
    [InlineData("exponent", "1e3")]
    [InlineData("spaced", " 5 ")]
    [InlineData("empty", "")]
    public void TextsSurviveFlushAndReopenUnchanged(string key, string value)
    {
        using (KeyValueStore store = KeyValueStore.Open(DbFile))
        {
            store.SetString(key, value);
            store.Flush();
        }

        using KeyValueStore reopened = KeyValueStore.Open(DbFile);
        // The default differs from every value tested, so a lost entry cannot pass for a stored
        // one, not even the empty text.
        Assert.Equal(value, reopened.GetString(key, "absent"));
        Assert.Empty(m_errors.Log.Entries);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntegersSurviveDisposeAndReopen(int value)
    {
        // Dispose flushes by itself: quitting must not lose the last save.
        using (KeyValueStore store = KeyValueStore.Open(DbFile))
            store.SetInt("IsLogin", value);

        using KeyValueStore reopened = KeyValueStore.Open(DbFile);
        // 12345 is none of the tested values, so falling back to the default would fail the test.
        Assert.Equal(value, reopened.GetInt("IsLogin", 12345));
    }

    [Fact]
    public void OpenCreatesMissingFolders()
    {
        string nested = m_folder.File(Path.Combine("a", "b", "save.db"));

        using (KeyValueStore store = KeyValueStore.Open(nested))
            store.SetInt("TermKR", 1);

        Assert.True(File.Exists(nested));
        using KeyValueStore reopened = KeyValueStore.Open(nested);
        Assert.Equal(1, reopened.GetInt("TermKR"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadingAKeyAsTheOtherKindGivesTheDefault(bool reopen)
    {
        // Not a using declaration, because the variable is assigned again when the store is
        // reopened; the using block below disposes whichever store is current.
        KeyValueStore store = KeyValueStore.Open(DbFile);
        store.SetString("digits", "42");
        store.SetInt("number", 42);
        if (reopen)
        {
            store.Dispose();
            store = KeyValueStore.Open(DbFile);
        }

        using (store)
        {
            // The text "42" must not be parsed into a number, nor the number turned into text.
            // HasKey still finds both, so the defaults come from the kind and not from a missing
            // key.
            Assert.Equal(-1, store.GetInt("digits", -1));
            Assert.Equal("none", store.GetString("number", "none"));
            Assert.Equal(0, store.GetInt("digits"));
            Assert.Equal("", store.GetString("number"));
            Assert.True(store.HasKey("digits"));
            Assert.True(store.HasKey("number"));
        }
    }

    [Theory]
    [InlineData("set a y", "a=y n=#5")]
    [InlineData("int n 6; int m 7", "a=x m=#7 n=#6")]
    [InlineData("del a", "n=#5")]
    [InlineData("del missing", SeedState)]
    [InlineData("set b 1; del b", SeedState)]
    [InlineData("del a; int a 9", "a=#9 n=#5")]
    [InlineData("clear", "")]
    [InlineData("clear; int m 1", "m=#1")]
    [InlineData("set b 1; clear; set a z", "a=z")]
    public void ChangesReachTheFileOnlyOnFlush(string script, string expected)
    {
        CreateFile(Seed);
        using KeyValueStore store = KeyValueStore.Open(DbFile);

        Run(store, script);
        Assert.Equal(expected, Describe(store));
        // Read while the store is open and holds changes: the file must still show the seed.
        Assert.Equal(SeedState, StateOnDisk());

        store.Flush();
        Assert.Equal(expected, StateOnDisk());
    }

    [Theory]
    [InlineData("set poison 1; set a y")]
    [InlineData("set a y; int n 6; set poison 1")]
    [InlineData("del a; set poison 1; int n 6")]
    [InlineData("clear; set poison 1")]
    public void AFlushThatFailsPartWayWritesNothingAndKeepsItsChanges(string script)
    {
        CreateFile(Seed);
        using KeyValueStore store = KeyValueStore.Open(DbFile);
        Run(store, script);
        // Taken before the failure, as the yardstick for what the store must still hold after it
        // and what the retry must write.
        string pending = Describe(store);

        // Stands in for a disk that fails in the middle of the flush: the write of "poison" aborts.
        OnDisk("CREATE TRIGGER fail BEFORE INSERT ON entries WHEN NEW.key = 'poison' " +
            "BEGIN SELECT RAISE(ABORT, 'simulated write failure'); END");
        // The flush must not throw; the failure shows up in the log alone.
        store.Flush();

        // The scripts put the failing write at different places among other changes, so a flush
        // that kept its earlier writes would show here.
        Assert.Equal(SeedState, StateOnDisk());
        Assert.Equal(pending, Describe(store));
        Assert.Contains(m_errors.Log.Errors, e => e.Contains("simulated write failure"));

        OnDisk("DROP TRIGGER fail");
        // With the trigger gone, the same pending changes go out without being set again.
        store.Flush();
        Assert.Equal(pending, StateOnDisk());
    }

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "text", "player notes, not a database\n"u8.ToArray() },
        { "damaged", DamagedDatabase() },
        { "foreign", ForeignDatabase() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsKeptAsideAndAFreshStoreStarts(string kind, byte[] contents)
    {
        File.WriteAllBytes(DbFile, contents);

        using (KeyValueStore store = KeyValueStore.Open(DbFile))
        {
            // The damaged file was built from a store that held "a", so finding it here would mean
            // old content was carried over.
            Assert.False(store.HasKey("a"), kind);
            store.SetString("userData", "{}");
        }

        string aside = Assert.Single(Directory.GetFiles(m_folder.Path, "save.db.corrupt-*"));
        // The file set aside must match byte for byte, so nothing may be written to it before it
        // is moved.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Contains(m_errors.Log.Errors, e => e.Contains(aside));

        // Drops the error expected from the first open, so the last check shows that the
        // replacement file opens without complaint.
        m_errors.Log.Clear();
        using KeyValueStore fresh = KeyValueStore.Open(DbFile);
        Assert.Equal("{}", fresh.GetString("userData"));
        Assert.Empty(m_errors.Log.Entries);
    }

    [Fact]
    public void AFileThatCannotBeOpenedGivesAStoreInMemory()
    {
        // A folder at the database's path cannot be opened as a file, which forces the fallback.
        Directory.CreateDirectory(DbFile);

        using KeyValueStore store = KeyValueStore.Open(DbFile);
        store.SetInt("n", 1);
        store.Flush();

        Assert.Null(store.DatabaseFile);
        Assert.Equal(1, store.GetInt("n"));
        // Exactly one error: opening reports the problem, and the later set and flush add nothing.
        Assert.Single(m_errors.Log.Errors);
        Assert.True(Directory.Exists(DbFile));
    }

    /// <summary>Applies a script of "set key text", "int key number", "del key" and "clear" steps.</summary>
    private static void Run(KeyValueStore store, string script)
    {
        foreach (string step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Splitting on spaces means a text in a script cannot contain one: "set a x y" would
            // store just "x".
            string[] word = step.Split(' ');
            switch (word[0])
            {
                case "set": store.SetString(word[1], word[2]); break;
                case "int": store.SetInt(word[1], int.Parse(word[2])); break;
                case "del": store.DeleteKey(word[1]); break;
                case "clear": store.DeleteAll(); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    /// <summary>The store's entries among the keys the scenarios use, as "key=text" or "key=#number".</summary>
    private static string Describe(KeyValueStore store) =>
        string.Join(" ", new[] { "a", "b", "m", "n", "poison" }
            .Where(store.HasKey)
            .Select(k => store.GetString(k, "\0") is var text && text != "\0" ? $"{k}={text}" : $"{k}=#{store.GetInt(k)}"));

    private void CreateFile(string script)
    {
        using KeyValueStore store = KeyValueStore.Open(DbFile);
        // Disposing the store on return flushes it, so the entries are in the file before a test
        // opens it again.
        Run(store, script);
    }

    /// <summary>What a second reader of the file sees right now, read with SQL so that nothing in the file changes.</summary>
    private string StateOnDisk()
    {
        // Without pooling the file is let go as soon as the connection is disposed, so it does not
        // stay open behind the test's back.
        using var connection = new SqliteConnection($"Data Source={DbFile};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        // Sorting by key gives the order in which Describe lists its keys, so the two strings can
        // be compared directly.
        command.CommandText = "SELECT key, kind, value FROM entries WHERE key IN ('a', 'b', 'm', 'n', 'poison') ORDER BY key";
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(1) == "int" ? $"{reader.GetString(0)}=#{reader.GetInt64(2)}" : $"{reader.GetString(0)}={reader.GetString(2)}");
        return string.Join(" ", rows);
    }

    private void OnDisk(string sql)
    {
        // Opened for writing, unlike the connection in StateOnDisk, because the callers create and
        // drop a trigger.
        using var connection = new SqliteConnection($"Data Source={DbFile};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A real store file whose table page has been overwritten.</summary>
    private static byte[] DamagedDatabase()
    {
        using var folder = new TempFolder();
        using (KeyValueStore store = KeyValueStore.Open(folder.File("save.db")))
        {
            store.SetString("a", "x");
            store.SetInt("n", 5);
        }
        byte[] bytes = File.ReadAllBytes(folder.File("save.db"));
        // A SQLite header stores the page size at offset 16, high byte first: bytes 0x10 and 0x00
        // give 4096.
        int pageSize = (bytes[16] << 8) | bytes[17];
        // Starts one page in, so the first page with its header stays whole and the file still
        // looks like a database. It needs at least two pages, or Fill throws.
        Array.Fill(bytes, (byte)0xA5, pageSize, pageSize);
        return bytes;
    }

    /// <summary>A sound SQLite file that some other program made, with a table of the same name.</summary>
    private static byte[] ForeignDatabase()
    {
        using var folder = new TempFolder();
        string path = folder.File("other.db");
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            // The table name matches but the key, kind and value columns are absent, so a check of
            // the name alone would accept this file.
            command.CommandText = "CREATE TABLE entries (id INTEGER, payload BLOB); INSERT INTO entries VALUES (1, x'00')";
            command.ExecuteNonQuery();
        }
        // Read after the connection's block has ended, so the finished file is what gets returned.
        return File.ReadAllBytes(path);
    }
}
