using System.Globalization;
using System.Security;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Bouncefall.Engine;

/// <summary>
/// Appends one line per entry ("2026-12-22T18:43:28.123+00:00 [Error] message") to a log file and to
/// standard error. Logging must never take the game down, so a file that cannot be opened or written is
/// reported once on standard error and dropped; standard error keeps receiving the entries.
/// </summary>
public sealed class FileLogger : ILogger, IDisposable
{
    private const string TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffzzz";

    private readonly object m_lock = new();
    private readonly TextWriter m_console;
    private readonly TimeProvider m_time;
    private readonly LogLevel m_minimumLevel;
    private StreamWriter? m_file;
    private bool m_fileFailed;
    private bool m_disposed;

    /// <param name="logFile">The log file; created with its folder on the first entry.</param>
    /// <param name="console">Where the copy of each line goes; standard error when omitted.</param>
    /// <param name="time">The clock for the timestamps; the system clock in local time when omitted.</param>
    /// <param name="minimumLevel">Entries below this level are dropped.</param>
    public FileLogger(string logFile, TextWriter? console = null, TimeProvider? time = null,
        LogLevel minimumLevel = LogLevel.Information)
    {
        ArgumentNullException.ThrowIfNull(logFile);
        LogFile = logFile;
        m_console = console ?? Console.Error;
        m_time = time ?? TimeProvider.System;
        m_minimumLevel = minimumLevel;
    }

    public string LogFile { get; }

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= m_minimumLevel;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var line = new StringBuilder()
            .Append(m_time.GetLocalNow().ToString(TimestampFormat, CultureInfo.InvariantCulture))
            .Append(" [").Append(logLevel).Append("] ")
            .Append(formatter(state, exception));
        if (exception != null)
            line.Append(Environment.NewLine).Append(exception);
        string text = line.ToString();

        lock (m_lock)
        {
            if (m_disposed)
                return;
            WriteToFile(text);
            WriteToConsole(text);
        }
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            m_disposed = true;
            try
            {
                m_file?.Dispose();
            }
            catch (Exception ex) when (IsIoFailure(ex))
            {
                // The lines were flushed as they were written; nothing is lost here.
            }
            m_file = null;
        }
    }

    private void WriteToFile(string line)
    {
        if (m_fileFailed)
            return;
        try
        {
            m_file ??= OpenFile();
            m_file.WriteLine(line);
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            m_fileFailed = true;
            m_file = null;
            WriteToConsole($"error log file {LogFile} is unavailable, logging to standard error only: {ex.Message}");
        }
    }

    private StreamWriter OpenFile()
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(LogFile));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Readers (a tail, a test) may open the file while we hold it.
        var stream = new FileStream(LogFile, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void WriteToConsole(string line)
    {
        try
        {
            m_console.WriteLine(line);
            m_console.Flush();
        }
        catch (Exception ex) when (IsIoFailure(ex))
        {
            // A closed standard error is not the game's problem.
        }
    }

    private static bool IsIoFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or SecurityException or ArgumentException
            or NotSupportedException or ObjectDisposedException;
}
