/*
 * Checks that the static ErrorLog passes messages on unaltered and with their level, that Reset
 * detaches the logger, and that a composite serves several loggers. Most tests install a memory
 * logger through ErrorLogCapture, whose disposal resets the static state. That state is shared by
 * the whole process, so the class belongs to a collection that does not run in parallel with
 * others.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.Engine.Storage;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Bouncefall.Tests.Engine.Logging;

[Collection(ErrorLogCollection.Name)]
public sealed class ErrorLogTests
{
    /// <summary>
    /// Braces mark placeholders in logging templates, so these texts would be altered or rejected
    /// if a message were treated as one.
    /// </summary>
    [Theory]
    [InlineData("Remove Popup Fail(Not In OpenPopupList) : {0}")]
    [InlineData("No Resources = {name}")]
    [InlineData("{{0}} and {")]
    [InlineData("}")]
    [InlineData("100% {0:D4} {1,-5}")]
    [InlineData("")]
    public void MessagesComeOutExactlyAsWritten(string message)
    {
        using var capture = new ErrorLogCapture();

        ErrorLog.Error(message);

        Assert.Equal([new LogEntry(LogLevel.Error, message)], capture.Log.Entries);
    }

    [Fact]
    public void EachCallRecordsItsLevelAndErrorsHoldsOnlyErrorsAndWorse()
    {
        using var capture = new ErrorLogCapture();

        ErrorLog.Info("info");
        ErrorLog.Warning("warning");
        ErrorLog.Error("error");
        ErrorLog.Logger.Log(LogLevel.Critical, default, "critical", null, (s, _) => s);

        Assert.Equal(
            [
                new LogEntry(LogLevel.Information, "info"),
                new LogEntry(LogLevel.Warning, "warning"),
                new LogEntry(LogLevel.Error, "error"),
                new LogEntry(LogLevel.Critical, "critical"),
            ],
            capture.Log.Entries);
        Assert.Equal(["error", "critical"], capture.Log.Errors);
    }

    [Fact]
    public void ResetDetachesTheInstalledLogger()
    {
        var log = new MemoryLogger();
        ErrorLog.Install(log);

        ErrorLog.Reset();
        ErrorLog.Error("after reset");

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void CompositeHandsEachEntryToEveryLoggerThatWantsIt()
    {
        using var folder = new TempFolder();
        var everything = new MemoryLogger();
        var console = new StringWriter();
        // Its logger is replaced by the composite below; what counts here is its disposal, which
        // resets ErrorLog at the end.
        using var capture = new ErrorLogCapture();
        // The inner block closes the file logger before the file is read back.
        using (var file = new FileLogger(folder.File("error.log"), console, minimumLevel: LogLevel.Warning))
        {
            ErrorLog.Install(new CompositeLogger(everything, file));

            ErrorLog.Info("only in memory");
            ErrorLog.Warning("in both");
        }

        Assert.Equal(["only in memory", "in both"], everything.Entries.Select(e => e.Message));
        Assert.DoesNotContain("only in memory", console.ToString());
        Assert.EndsWith(" [Warning] in both", Assert.Single(File.ReadAllLines(folder.File("error.log"))));
    }
}
