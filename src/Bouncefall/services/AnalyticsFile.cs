using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Where one analytics back-end puts its events: one JSON line per event, stamped with the game's clock, appended
/// and flushed at once to its file in the analytics folder. A full file becomes "{name}.1" (replacing the one
/// before), so a back-end never holds more than two files. The folder is asked for at every write, so the lines
/// follow the running host's data folder; without one (tests, headless runs) nothing reaches the disk. The latest
/// lines are kept in memory either way.
/// </summary>
public sealed class AnalyticsFile
{
    /// <summary>Bytes a file may reach before it is rolled over.</summary>
    public const long DefaultMaxBytes = 1 << 20;
    /// <summary>Lines kept in memory; the oldest half goes when it is reached.</summary>
    public const int LinesKept = 1024;
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    // our texts are keys and numbers, never markup: '+' of the time offset stays '+'
    private static readonly JsonWriterOptions s_json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly byte[] s_newLine = "\n"u8.ToArray();

    private readonly Func<string?> m_folder;
    private readonly long m_maxBytes;
    private readonly List<string> m_lines = new();
    private bool m_isFailing;

    /// <param name="folder">The analytics folder at the time of a write; null keeps the lines in memory only.</param>
    public AnalyticsFile(Func<string?> folder, string fileName, long maxBytes = DefaultMaxBytes)
    {
        m_folder = folder;
        m_maxBytes = maxBytes;
        FileName = fileName;
    }

    public string FileName { get; }
    /// <summary>The file the lines go to now; null when they go nowhere.</summary>
    public string? Path => m_folder() is { } folder ? System.IO.Path.Combine(folder, FileName) : null;
    public static string RolledPath(string path) => path + ".1";
    /// <summary>The latest lines written, oldest first.</summary>
    public IReadOnlyList<string> Lines => m_lines;

    /// <summary>Writes one event: its time, its name, then the fields the writer adds.</summary>
    public void Write(string eventName, Action<Utf8JsonWriter>? fields = null)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, s_json))
        {
            json.WriteStartObject();
            json.WriteString("time", new DateTimeOffset(Controller.User.Now()).ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            fields?.Invoke(json);
            json.WriteEndObject();
        }
        if (m_lines.Count == LinesKept)
            m_lines.RemoveRange(0, LinesKept / 2);
        m_lines.Add(System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
        if (m_folder() is { } folder)
            Append(folder, buffer.WrittenSpan);
    }

    /// <summary>Whether the folder can be made and the file opened for writing; touches the file, writes nothing.</summary>
    public AnalyticsDependencyStatus CheckWritable()
    {
        if (m_folder() is not { } folder)
            return AnalyticsDependencyStatus.Available;
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            return AnalyticsDependencyStatus.UnavailableFolder;
        }
        try
        {
            Open(path).Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            return AnalyticsDependencyStatus.UnavailableWrite;
        }
        return AnalyticsDependencyStatus.Available;
    }

    private void Append(string folder, ReadOnlySpan<byte> line)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            // made again each time: a folder removed while the game runs comes back with the next event
            Directory.CreateDirectory(folder);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > 0 && info.Length + line.Length + s_newLine.Length > m_maxBytes)
                File.Move(path, RolledPath(path), overwrite: true);
            using var stream = Open(path);
            stream.Write(line);
            stream.Write(s_newLine);
            stream.Flush();
            m_isFailing = false;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // one warning per run of failures: a full disk must not flood the log with one line per event
            if (!m_isFailing)
                ErrorLog.Warning($"Analytics events cannot be written to {path} ({e.Message}); they are dropped until it can be");
            m_isFailing = true;
        }
    }

    private static FileStream Open(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
