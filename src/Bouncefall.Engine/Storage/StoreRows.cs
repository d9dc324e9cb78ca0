using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Bouncefall.Engine;

/// <summary>Reads the entries table of a save database, checking its definition and every row.</summary>
internal static class StoreRows
{
    public const string TextKind = "text";
    public const string IntKind = "int";

    /// <summary>The columns, their order and the constraints the store relies on; SQLite keeps the text as given.</summary>
    public const string TableDefinition =
        "entries (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "kind TEXT NOT NULL CHECK (kind IN ('text', 'int')), " +
        // No declared type, so no affinity: a text such as "007" must not be stored as the number 7.
        "value NOT NULL)";

    /// <summary>Rows past this many reasons are counted, not described: one bad file must not flood the log.</summary>
    private const int DescribedProblems = 5;

    public static StoreLayout Inspect(SqliteConnection connection)
    {
        string? definition = null;
        bool otherObjects = false;
        using (SqliteCommand command = connection.CreateCommand())
        {
            command.CommandText = "SELECT type, name, tbl_name, sql FROM sqlite_master";
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
            {
                string type = reader.GetString(0);
                string name = reader.GetString(1);
                if (type == "table" && name == "entries")
                    definition = reader.IsDBNull(3) ? "" : reader.GetString(3);
                // the primary key's own index is ours; a trigger, view or other table is not
                else if (!(type == "index" && name == "sqlite_autoindex_entries_1"))
                    otherObjects = true;
            }
        }
        if (definition == null)
            return otherObjects ? StoreLayout.Foreign : StoreLayout.Empty;
        if (definition == "CREATE TABLE " + TableDefinition && !otherObjects)
            return StoreLayout.Ours;
        return HasOurColumns(connection) ? StoreLayout.Salvageable : StoreLayout.Foreign;
    }

    /// <summary>
    /// Every sound row. A row with a missing or non-text key, an unknown kind, a value not of its kind, or a key
    /// seen before (a table without its primary key) is left out and described in <paramref name="problems"/>.
    /// </summary>
    public static Dictionary<string, StoreEntry> Read(SqliteConnection connection, List<string> problems)
    {
        var entries = new Dictionary<string, StoreEntry>();
        int bad = 0;
        using SqliteCommand command = connection.CreateCommand();
        // rowid order: of two rows with one key, the later write wins
        command.CommandText = "SELECT key, kind, value FROM entries ORDER BY rowid";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            string? problem = ReadRow(reader, entries);
            if (problem == null)
                continue;
            if (++bad <= DescribedProblems)
                problems.Add(problem);
        }
        if (bad > DescribedProblems)
            problems.Add($"{bad - DescribedProblems} more such rows");
        return entries;
    }

    private static string? ReadRow(SqliteDataReader reader, Dictionary<string, StoreEntry> entries)
    {
        if (reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string))
            return "a row without a text key";
        string key = reader.GetString(0);
        string? kind = reader.IsDBNull(1) || reader.GetFieldType(1) != typeof(string) ? null : reader.GetString(1);
        StoreEntry entry;
        if (kind == TextKind && !reader.IsDBNull(2) && reader.GetFieldType(2) == typeof(string))
            entry = new StoreEntry(reader.GetString(2), 0);
        else if (kind == IntKind && !reader.IsDBNull(2) && reader.GetFieldType(2) == typeof(long)
                 && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
            entry = new StoreEntry(null, reader.GetInt32(2));
        else
            return $"entry {Quote(key)} has {(kind == null ? "no kind" : $"kind {Quote(kind)}")} and value {Describe(reader)}";

        if (!entries.TryAdd(key, entry))
        {
            entries[key] = entry;
            return $"entry {Quote(key)} is stored more than once";
        }
        return null;
    }

    private static bool HasOurColumns(SqliteConnection connection)
    {
        var columns = new HashSet<string>();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('entries')";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
            columns.Add(reader.GetString(0));
        return columns.IsSupersetOf(["key", "kind", "value"]);
    }

    private static string Describe(SqliteDataReader reader)
    {
        if (reader.IsDBNull(2))
            return "NULL";
        object value = reader.GetValue(2);
        return value is byte[] bytes ? $"of {bytes.Length} bytes" : Quote(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>A text for the log: quoted, on one line, cut short.</summary>
    private static string Quote(string text) =>
        $"\"{(text.Length > 40 ? text[..40] + "…" : text).ReplaceLineEndings(" ")}\"";
}
