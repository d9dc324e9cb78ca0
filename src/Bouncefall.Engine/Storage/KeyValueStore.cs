using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bouncefall.Engine;

/// <summary>
/// The game's persistent store of texts and integers by key. Everything is read into memory on open;
/// reads and writes touch memory only, and <see cref="Flush"/> writes the changes since the last flush
/// to one SQLite file in a single transaction, so a kill mid-flush leaves the previous state whole.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private const string TextKind = "text";
    private const string IntKind = "int";

    // SQLite's primary result codes for a file that is damaged or is not a database at all;
    // SQLITE_ERROR on open means the file is a database without our table layout.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection m_connection;
    private readonly Dictionary<string, Entry> m_entries;
    // Changed keys in the order they were first changed, so a flush replays the game's own order.
    private readonly List<string> m_dirtyOrder = [];
    private readonly HashSet<string> m_dirty = [];
    private bool m_deleteAllPending;
    private bool m_disposed;

    private KeyValueStore(SqliteConnection connection, Dictionary<string, Entry> entries, string? databaseFile)
    {
        m_connection = connection;
        m_entries = entries;
        DatabaseFile = databaseFile;
    }

    /// <summary>The database file behind the store; null for a store kept in memory only.</summary>
    public string? DatabaseFile { get; }

    /// <summary>
    /// Opens the store in <paramref name="databaseFile"/>, creating the file and its folder as needed. A file
    /// that is damaged or not a database is logged, renamed to "&lt;name&gt;.corrupt-&lt;timestamp&gt;" and
    /// replaced by a fresh store; a file that cannot be opened at all gives a store in memory. Never throws
    /// for the state of the disk.
    /// </summary>
    public static KeyValueStore Open(string databaseFile)
    {
        ArgumentNullException.ThrowIfNull(databaseFile);
        string path = Path.GetFullPath(databaseFile);
        try
        {
            return OpenFile(path);
        }
        catch (SqliteException ex) when (IsBadFile(ex))
        {
            string? aside = MoveAside(path);
            if (aside == null)
                return InMemory();
            ErrorLog.Error($"Save database {path} is unreadable ({ex.Message}); kept as {aside}, starting a fresh store");
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Save database {path} cannot be opened ({ex.Message}); progress will not be saved this session");
            return InMemory();
        }

        try
        {
            return OpenFile(path);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Save database {path} cannot be created ({ex.Message}); progress will not be saved this session");
            return InMemory();
        }
    }

    /// <summary>A store with no file behind it, for tests and tools; flushing works and keeps nothing.</summary>
    public static KeyValueStore InMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateTable(connection);
        return new KeyValueStore(connection, [], null);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_entries.TryGetValue(key, out Entry entry) && entry.Text != null ? entry.Text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(value, 0));
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_entries.TryGetValue(key, out Entry entry) && entry.Text == null ? entry.Int : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new Entry(null, value));

    /// <summary>Every key held now, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys() => m_entries.Keys;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(m_disposed, this);
        m_entries.Remove(key);
        MarkDirty(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(m_disposed, this);
        m_entries.Clear();
        m_dirty.Clear();
        m_dirtyOrder.Clear();
        m_deleteAllPending = true;
    }

    /// <summary>
    /// Writes every change since the last flush in one committed transaction. On failure the error is
    /// logged, nothing of this flush reaches the file, and the changes stay pending for the next flush.
    /// </summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(m_disposed, this);
        if (!m_deleteAllPending && m_dirtyOrder.Count == 0)
            return;

        try
        {
            WritePending();
        }
        catch (SqliteException ex)
        {
            ErrorLog.Error($"Save database flush failed ({ex.Message}); {m_dirtyOrder.Count} changes kept for the next flush");
            return;
        }

        m_deleteAllPending = false;
        m_dirty.Clear();
        m_dirtyOrder.Clear();
    }

    public void Dispose()
    {
        if (m_disposed)
            return;
        Flush();
        m_disposed = true;
        m_connection.Dispose();
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(m_disposed, this);
        m_entries[key] = entry;
        MarkDirty(key);
    }

    private void MarkDirty(string key)
    {
        if (m_dirty.Add(key))
            m_dirtyOrder.Add(key);
    }

    private void WritePending()
    {
        using SqliteTransaction transaction = m_connection.BeginTransaction();

        if (m_deleteAllPending)
        {
            using SqliteCommand clear = Command(transaction, "DELETE FROM entries");
            clear.ExecuteNonQuery();
        }

        using SqliteCommand upsert = Command(transaction,
            "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        SqliteParameter upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        SqliteParameter upsertKind = upsert.Parameters.Add("$kind", SqliteType.Text);
        SqliteParameter upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);

        using SqliteCommand delete = Command(transaction, "DELETE FROM entries WHERE key = $key");
        SqliteParameter deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (string key in m_dirtyOrder)
        {
            if (m_entries.TryGetValue(key, out Entry entry))
            {
                upsertKey.Value = key;
                upsertKind.Value = entry.Text != null ? TextKind : IntKind;
                upsertValue.SqliteType = entry.Text != null ? SqliteType.Text : SqliteType.Integer;
                upsertValue.Value = entry.Text != null ? entry.Text : entry.Int;
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    private SqliteCommand Command(SqliteTransaction transaction, string sql)
    {
        SqliteCommand command = m_connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    private static KeyValueStore OpenFile(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, which blocks moving a bad file
            // aside and leaves the write-ahead log unmerged.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Only reads until the file has proved to be ours: a file that gets moved aside must be kept
            // exactly as the player had it.
            CheckIntegrity(connection);
            Dictionary<string, Entry> entries = HasTable(connection) ? ReadAll(connection, path) : [];

            Execute(connection, "PRAGMA journal_mode = WAL");
            // The last flush usually happens as the app goes to the background, just before the system may
            // kill it: wait for the disk on every commit.
            Execute(connection, "PRAGMA synchronous = FULL");
            CreateTable(connection);
            return new KeyValueStore(connection, entries, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        string result = Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
        if (result != "ok")
            throw new SqliteException($"integrity check failed: {result.ReplaceLineEndings(" ")}", SqliteCorrupt);
    }

    private static bool HasTable(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private static void CreateTable(SqliteConnection connection) =>
        Execute(connection,
            "CREATE TABLE IF NOT EXISTS entries (" +
            "key TEXT PRIMARY KEY NOT NULL, " +
            "kind TEXT NOT NULL CHECK (kind IN ('text', 'int')), " +
            // No declared type, so no affinity: a text such as "007" must not be stored as the number 7.
            "value NOT NULL)");

    private static Dictionary<string, Entry> ReadAll(SqliteConnection connection, string path)
    {
        var entries = new Dictionary<string, Entry>();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string kind = reader.GetString(1);
            if (kind == TextKind)
            {
                entries[key] = new Entry(reader.GetString(2), 0);
            }
            else if (reader.GetFieldType(2) == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
            {
                entries[key] = new Entry(null, reader.GetInt32(2));
            }
            else
            {
                // Left in the file untouched; the game sees the key as absent.
                ErrorLog.Warning($"Save database {path}: entry {key} is not a valid integer and is ignored");
            }
        }
        return entries;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsBadFile(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteError;

    /// <summary>Renames the bad file (and its write-ahead log) out of the way; null if that fails, with the error logged.</summary>
    private static string? MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            // The log and index belong to the bad file: beside a fresh file SQLite would replay them into it.
            foreach (string suffix in (string[])["-wal", "-shm"])
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
            }
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Save database {path} is unreadable and cannot be moved aside ({ex.Message}); progress will not be saved this session");
            return null;
        }
    }

    /// <summary>A stored value: a text when <see cref="Text"/> is set, else the integer.</summary>
    private readonly record struct Entry(string? Text, int Int);
}
