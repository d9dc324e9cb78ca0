using Bouncefall.Engine;

namespace Bouncefall.Tests.Engine.Logging;

/// <summary>Routes <see cref="ErrorLog"/> into a memory sink for one test and restores the no-op logger after.</summary>
public sealed class ErrorLogCapture : IDisposable
{
    public ErrorLogCapture() => ErrorLog.Install(Log);

    public MemoryLogger Log { get; } = new();

    public void Dispose() => ErrorLog.Reset();
}
