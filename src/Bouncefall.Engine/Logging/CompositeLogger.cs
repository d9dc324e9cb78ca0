using Microsoft.Extensions.Logging;

namespace Bouncefall.Engine;

/// <summary>Hands each entry to several loggers, so the host can keep a file and a memory sink at once.</summary>
public sealed class CompositeLogger : ILogger
{
    private readonly ILogger[] m_loggers;

    public CompositeLogger(params ILogger[] loggers)
    {
        ArgumentNullException.ThrowIfNull(loggers);
        m_loggers = [.. loggers];
    }

    public bool IsEnabled(LogLevel logLevel) => m_loggers.Any(l => l.IsEnabled(logLevel));

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        foreach (ILogger logger in m_loggers)
        {
            if (logger.IsEnabled(logLevel))
                logger.Log(logLevel, eventId, state, exception, formatter);
        }
    }
}
