using Microsoft.Extensions.Logging;

namespace Bouncefall.Engine;

/// <summary>One recorded log entry: its level and its text exactly as written.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
