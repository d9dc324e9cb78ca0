/*
 * Checks the lines that FileLogger writes to a file and a console, and what remains when the file
 * cannot be opened. Each test works in its own temporary folder, with a StringWriter as the
 * console. A fixed clock and time zone make the expected timestamps exact.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.Engine.Storage;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Bouncefall.Tests.Engine.Logging;

public sealed class FileLoggerTests
{
    private static readonly DateTimeOffset s_now = new(2026, 12, 22, 18, 43, 28, 123, TimeSpan.Zero);

    /// <summary>
    /// The clock stands at 18:43 UTC, so nine hours ahead is 03:43 on the next day: the date has to
    /// move along with the hour.
    /// </summary>
    [Theory]
    [InlineData(0, "2026-12-22T18:43:28.123+00:00")]
    [InlineData(9, "2026-12-23T03:43:28.123+09:00")]
    [InlineData(-5, "2026-12-22T13:43:28.123-05:00")]
    public void AppendsOneLocalTimestampedLinePerEntryToFileAndConsole(int offsetHours, string stamp)
    {
        using var folder = new TempFolder();
        string path = folder.File("error.log");
        // Text from before must survive, which shows that the logger appends and does not
        // truncate.
        File.WriteAllText(path, "earlier run\n");
        var console = new StringWriter();

        using (var logger = new FileLogger(path, console, new FixedTime(s_now, offsetHours)))
        {
            logger.Log(LogLevel.Error, default, "Remove Popup Fail(Not In OpenPopupList) : {0}", null, (s, _) => s);
            logger.Log(LogLevel.Warning, default, "second", null, (s, _) => s);
            logger.Log(LogLevel.Debug, default, "below the minimum level", null, (s, _) => s);

            // Each line is on disk as soon as it is logged, not only when the logger closes.
            Assert.Equal(3, ReadShared(path).Length);
        }

        // Doubled braces in an interpolated string stand for single ones, so the first line ends
        // in a literal {0}.
        string[] expected =
        [
            $"{stamp} [Error] Remove Popup Fail(Not In OpenPopupList) : {{0}}",
            $"{stamp} [Warning] second",
        ];
        Assert.Equal(["earlier run", .. expected], File.ReadAllLines(path));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The first path has a file where a folder is needed, the second names an existing folder, and
    /// the third holds a null character, which no path may contain.
    /// </summary>
    public static TheoryData<string> UnwritablePaths => new()
    {
        "under-a-file/error.log",
        "a-folder",
        "bad\0name.log",
    };

    [Theory]
    [MemberData(nameof(UnwritablePaths))]
    public void UnwritableFileNeverThrowsAndConsoleKeepsEveryEntry(string relativePath)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("under-a-file"), "a file, not a folder");
        Directory.CreateDirectory(folder.File("a-folder"));
        var console = new StringWriter();

        using (var logger = new FileLogger(folder.File(relativePath), console))
        {
            logger.Log(LogLevel.Error, default, "first", null, (s, _) => s);
            logger.Log(LogLevel.Error, default, "second", null, (s, _) => s);
        }

        string[] lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One notice about the file and two entries: the notice must not be repeated for the
        // second entry.
        Assert.Equal(3, lines.Length);
        Assert.Contains("unavailable", lines[0]);
        Assert.EndsWith("[Error] first", lines[1]);
        Assert.EndsWith("[Error] second", lines[2]);
    }

    private static string[] ReadShared(string path)
    {
        // Sharing for writing lets this open succeed while the logger still has the file open;
        // File.ReadAllLines does not share that way and could be refused on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// The base class works out local time from these two members, so overriding both fixes the
    /// whole stamp whatever machine runs the test.
    /// </summary>
    private sealed class FixedTime(DateTimeOffset utcNow, int offsetHours) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => utcNow;

        /// <summary>
        /// A custom zone made this way has no daylight saving rules, so the offset is the same on
        /// any date.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(offsetHours), "test", "test");
    }
}
