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
    // SQLite's primary result codes for a file that is damaged or is not a database at all;
    // SQLITE_ERROR on open means the file is a database without our table layout.
    private const int SqliteError = 1;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>A key no group uses, written and rolled back at open to learn whether the file takes writes.</summary>
    private const string ProbeKey = "\u0001probe";

    private readonly SqliteConnection m_connection;
    private readonly Dictionary<string, StoreEntry> m_entries;
    // Changed keys in the order they were first changed, so a flush replays the game's own order.
    private readonly List<string> m_dirtyOrder = [];
    private readonly HashSet<string> m_dirty = [];
    private bool m_deleteAllPending;
    private bool m_disposed;

    private KeyValueStore(SqliteConnection connection, Dictionary<string, StoreEntry> entries, string? databaseFile,
        string? saveProblem = null)
    {
        m_connection = connection;
        m_entries = entries;
        DatabaseFile = databaseFile;
        SaveProblem = saveProblem;
    }

    /// <summary>The database file behind the store; null for a store kept in memory only.</summary>
    public string? DatabaseFile { get; }

    /// <summary>
    /// Why nothing flushed reaches the disk this session (a read-only save, a file that cannot be opened or written),
    /// for the player to be told; null while the file keeps what is flushed, and for a store meant to live in memory.
    /// </summary>
    public string? SaveProblem { get; }

    /// <summary>
    /// Opens the store in <paramref name="databaseFile"/>, creating the file and its folder as needed. Never throws
    /// for the state of the disk, and never leaves the player without a store:
    /// a file that is damaged or another program's database is renamed to "&lt;name&gt;.corrupt-&lt;timestamp&gt;" and
    /// replaced by a fresh store; a table that is not quite ours, rows that are not sound, or a file that refuses
    /// writes are copied whole to such a name and the sound rows carried over into a fresh table; a read-only file is
    /// read into a store in memory (<see cref="SaveProblem"/> says so). Each is logged with where the file is kept.
    /// </summary>
    public static KeyValueStore Open(string databaseFile)
    {
        ArgumentNullException.ThrowIfNull(databaseFile);
        string path = Path.GetFullPath(databaseFile);
        if (IsWriteProtected(path))
            return ReadOnly(path, "the file is read-only");
        try
        {
            return OpenFile(path);
        }
        catch (SqliteException ex) when (IsBadFile(ex))
        {
            string? aside = MoveAside(path);
            if (aside == null)
                return Unsaved([], "the file is unreadable and cannot be moved aside");
            ErrorLog.Error($"Save database {path} is unreadable ({ex.Message}); kept as {aside}, starting a fresh store");
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            return ReadOnly(path, $"the file cannot be opened for writing ({ex.Message})");
        }

        try
        {
            return OpenFile(path);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Save database {path} cannot be created ({ex.Message}); progress will not be saved this session");
            return Unsaved([], $"the file cannot be created ({ex.Message})");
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

    /// <summary>A store in memory holding what was read, for a session whose progress cannot be kept.</summary>
    private static KeyValueStore Unsaved(Dictionary<string, StoreEntry> entries, string problem)
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateTable(connection);
        return new KeyValueStore(connection, entries, null, problem);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_entries.TryGetValue(key, out StoreEntry entry) && entry.Text != null ? entry.Text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new StoreEntry(value, 0));
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_entries.TryGetValue(key, out StoreEntry entry) && entry.Text == null ? entry.Int : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new StoreEntry(null, value));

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

    private void Set(string key, StoreEntry entry)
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
            if (m_entries.TryGetValue(key, out StoreEntry entry))
            {
                upsertKey.Value = key;
                Bind(entry, upsertKind, upsertValue);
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

    private SqliteCommand Command(SqliteTransaction transaction, string sql) => Command(m_connection, transaction, sql);

    private static SqliteCommand Command(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    /// <summary>An entry's kind and value into a statement's parameters: a text as text, a number as an integer.</summary>
    private static void Bind(StoreEntry entry, SqliteParameter kind, SqliteParameter value)
    {
        kind.Value = entry.Text != null ? StoreRows.TextKind : StoreRows.IntKind;
        value.SqliteType = entry.Text != null ? SqliteType.Text : SqliteType.Integer;
        value.Value = entry.Text != null ? entry.Text : entry.Int;
    }

    private static KeyValueStore OpenFile(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        SqliteConnection connection = Connect(path);
        try
        {
            // Only reads until the file has proved to be ours: a file that gets kept aside must be kept
            // exactly as the player had it.
            CheckIntegrity(connection);
            StoreLayout layout = StoreRows.Inspect(connection);
            if (layout == StoreLayout.Foreign)
                throw new SqliteException("the file holds another program's tables", SqliteNotADatabase);
            var problems = new List<string>();
            if (layout == StoreLayout.Salvageable)
                problems.Add("its entries table is not the store's own");
            Dictionary<string, StoreEntry> entries = layout == StoreLayout.Empty ? [] : StoreRows.Read(connection, problems);
            string? aside = problems.Count > 0 ? CopyAside(path) : null;

            Execute(connection, "PRAGMA journal_mode = WAL");
            // The last flush usually happens as the app goes to the background, just before the system may
            // kill it: wait for the disk on every commit.
            Execute(connection, "PRAGMA synchronous = FULL");
            if (aside == null)
            {
                CreateTable(connection);
                if (WriteProblem(connection) is not string refused)
                    return new KeyValueStore(connection, entries, path);
                problems.Add(refused);
                aside = CopyAside(path);
            }
            return Rebuild(connection, path, entries, problems, aside);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, which blocks moving a bad file
            // aside and leaves the write-ahead log unmerged.
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Why the file refuses a write, or null when it takes one; nothing is kept of the try.</summary>
    private static string? WriteProblem(SqliteConnection connection)
    {
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            using SqliteCommand probe = Command(connection, transaction,
                "INSERT INTO entries (key, kind, value) VALUES ($key, 'int', 0) " +
                "ON CONFLICT (key) DO UPDATE SET value = excluded.value");
            probe.Parameters.AddWithValue("$key", ProbeKey);
            probe.ExecuteNonQuery();
            transaction.Rollback();
            return null;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode != SqliteReadOnly)
        {
            return $"it refuses writes ({ex.Message})";
        }
    }

    /// <summary>
    /// Replaces the table by a fresh one holding <paramref name="entries"/>, in one transaction; the whole file is
    /// already kept as <paramref name="aside"/>. A file that takes no write at all gives a store in memory instead.
    /// </summary>
    private static KeyValueStore Rebuild(SqliteConnection connection, string path, Dictionary<string, StoreEntry> entries,
        List<string> problems, string aside)
    {
        string reasons = string.Join("; ", problems);
        try
        {
            using (SqliteTransaction transaction = connection.BeginTransaction())
            {
                using (SqliteCommand drop = Command(connection, transaction, "DROP TABLE IF EXISTS entries"))
                    drop.ExecuteNonQuery();
                using (SqliteCommand create = Command(connection, transaction, "CREATE TABLE " + StoreRows.TableDefinition))
                    create.ExecuteNonQuery();
                using SqliteCommand insert = Command(connection, transaction,
                    "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value)");
                SqliteParameter key = insert.Parameters.Add("$key", SqliteType.Text);
                SqliteParameter kind = insert.Parameters.Add("$kind", SqliteType.Text);
                SqliteParameter value = insert.Parameters.Add("$value", SqliteType.Text);
                foreach ((string name, StoreEntry entry) in entries)
                {
                    key.Value = name;
                    Bind(entry, kind, value);
                    insert.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            ErrorLog.Error($"Save database {path}: {reasons}; the whole file is kept as {aside}, and a fresh store holds its {entries.Count} sound entries");
            return new KeyValueStore(connection, entries, path);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            ErrorLog.Error($"Save database {path}: {reasons}; the whole file is kept as {aside}, but no fresh store can be written there ({ex.Message}); its {entries.Count} sound entries are read and progress will not be saved this session");
            return Unsaved(entries, $"the save cannot be written ({ex.Message})");
        }
    }

    /// <summary>
    /// The entries of a file this session cannot write, read from a copy so that neither the file nor its
    /// write-ahead log is touched; none when even that fails. Progress is not saved.
    /// </summary>
    private static KeyValueStore ReadOnly(string path, string reason)
    {
        Dictionary<string, StoreEntry> entries = [];
        string copy = Path.Combine(Path.GetTempPath(), $"bouncefall-readonly-{Guid.NewGuid():N}.db");
        try
        {
            if (File.Exists(path))
            {
                CopyWithLog(path, copy);
                using SqliteConnection connection = Connect(copy);
                CheckIntegrity(connection);
                if (StoreRows.Inspect(connection) is StoreLayout.Ours or StoreLayout.Salvageable)
                    entries = StoreRows.Read(connection, []);
            }
            ErrorLog.Error($"Save database {path}: {reason}; its {entries.Count} entries are read, but progress will not be saved this session");
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Save database {path}: {reason}, and it cannot be read either ({ex.Message}); starting without it, and progress will not be saved this session");
        }
        finally
        {
            foreach (string suffix in (string[])["", "-wal", "-shm"])
                TryDelete(copy + suffix);
        }
        return Unsaved(entries, reason);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a temporary copy left behind harms nothing
        }
    }

    /// <summary>
    /// A file nobody may write by its permissions. Honoured even where the system would let this user write it
    /// anyway: the player made it read-only on purpose.
    /// </summary>
    private static bool IsWriteProtected(string path)
    {
        try
        {
            if (!File.Exists(path))
                return false;
            if (OperatingSystem.IsWindows())
                return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
            const UnixFileMode anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
            return (File.GetUnixFileMode(path) & anyWrite) == 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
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

    private static void CreateTable(SqliteConnection connection) =>
        Execute(connection, "CREATE TABLE IF NOT EXISTS " + StoreRows.TableDefinition);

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
        string aside = AsideName(path);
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

    /// <summary>
    /// Copies the file and its write-ahead log whole, before anything is written to them: the copy opens as the
    /// player had the save. Throws when the copy cannot be made, so nothing is changed without one.
    /// </summary>
    private static string CopyAside(string path)
    {
        string aside = AsideName(path);
        CopyWithLog(path, aside);
        return aside;
    }

    /// <summary>Copies a database file and its write-ahead log, if it has one, to another name.</summary>
    private static void CopyWithLog(string path, string to)
    {
        File.Copy(path, to);
        if (File.Exists(path + "-wal"))
            File.Copy(path + "-wal", to + "-wal");
    }

    private static string AsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }
}
