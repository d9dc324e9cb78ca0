using Microsoft.Extensions.Logging;

namespace Bouncefall.Engine;

/// <summary>Keeps every entry in memory so tests can assert on what was logged.</summary>
public sealed class MemoryLogger : ILogger
{
    private readonly List<LogEntry> m_entries = [];

    public IReadOnlyList<LogEntry> Entries => m_entries;

    /// <summary>The messages of the entries at Error level and above, in the order they were written.</summary>
    public IReadOnlyList<string> Errors =>
        m_entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();

    public void Clear() => m_entries.Clear();

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        m_entries.Add(new LogEntry(logLevel, formatter(state, exception)));
    }
}
