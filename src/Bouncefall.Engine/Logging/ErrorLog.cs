using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bouncefall.Engine;

/// <summary>
/// The game's error log. Rules report problems a player cannot fix here; the host decides where they go
/// by installing a logger (a file in the data folder, a memory sink in tests).
/// </summary>
public static class ErrorLog
{
    private static ILogger s_logger = NullLogger.Instance;

    /// <summary>The logger entries currently go to; a no-op logger until the host installs one.</summary>
    public static ILogger Logger => s_logger;

    public static void Install(ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        s_logger = logger;
    }

    public static void Reset() => s_logger = NullLogger.Instance;

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Info(string message) => Write(LogLevel.Information, message);

    // The message is the state and the formatter returns it untouched: our messages carry literal braces
    // ("... : {0}") that a message-template parser would eat or choke on.
    private static void Write(LogLevel level, string message) =>
        s_logger.Log(level, default, message ?? string.Empty, null, static (state, _) => state);
}
