/*
 * Gives parsed options to StartChecks.Find and compares the refusal, an exit code with a message,
 * with the one expected. The constructor lays out a small folder tree for each row, Expand puts
 * its real path into both the arguments and the message, and Listing records the tree before and
 * after. A row passes only if the answer is right and the checks have created, removed or renamed
 * nothing in that tree.
 */
using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

/// <summary>What the executable refuses before any work starts, and that the checks themselves leave nothing behind.</summary>
public sealed class StartChecksTests : IDisposable
{
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");
    /// <summary>
    /// Longer than the limit of 255 bytes named in the messages; with ".json" added it makes the
    /// 305 bytes of the report row.
    /// </summary>
    private static readonly string s_longName = new('x', 300);
    private readonly string m_root = Directory.CreateTempSubdirectory("start-checks").FullName;

    /// <summary>
    /// Runs before every row, since xUnit builds a new instance for each, so "afile" and "dir" are
    /// there for the checks to trip over.
    /// </summary>
    public StartChecksTests()
    {
        File.WriteAllText(Path.Combine(m_root, "afile"), "keep");
        Directory.CreateDirectory(Path.Combine(m_root, "dir"));
    }

    public void Dispose() => Directory.Delete(m_root, true);

    // Arguments with {root} for the test's folder (which holds the file "afile" and the folder "dir"), the exit code
    // and message expected (0 and "" for a start that goes ahead), and {long} for a 300-character name.
    [Theory]
    [InlineData("--data-dir {root}/data --quit-after 1", 0, "")]
    [InlineData("--data-dir {root}/new/deeper", 0, "")]
    [InlineData("--data-dir {root}/afile", 1, "the data folder {root}/afile is a file, not a folder")]
    [InlineData("--data-dir {root}/afile/data", 1, "the data folder {root}/afile/data cannot be created: {root}/afile is a file")]
    [InlineData("--data-dir /proc/bouncefall", 1, "the data folder /proc/bouncefall cannot be created in /proc (nothing can be written there)")]
    [InlineData("--data-dir {root}/{long}", 1, "the data folder {root}/{long} is too long: the name xxxxxxxxxxxxxxxx... is 300 bytes, the limit is 255")]
    [InlineData("--data-dir {root}/data --cloud-dir {root}/afile", 1, "--cloud-dir {root}/afile: is a file, not a folder")]
    [InlineData("--data-dir {root}/data --level 1000", 0, "")]
    [InlineData("--data-dir {root}/data --level 1001", 3, "--level 1001: the game has levels 1 to 1000")]
    [InlineData("--data-dir {root}/afile --level 100000", 3, "--level 100000: the game has levels 1 to 1000")]
    [InlineData("--headless --level 100000 --autoplay --report {root}/r.json", 3, "--level 100000: the game has levels 1 to 1000")]
    [InlineData("--headless --level 2 --autoplay --report {root}/new/r.json", 0, "")]
    [InlineData("--headless --level 2 --autoplay --report {root}/afile", 0, "")]
    [InlineData("--headless --level 2 --autoplay --report {root}/dir", 2, "--report {root}/dir: is a folder, not a file")]
    [InlineData("--headless --level 2 --autoplay --report {root}/afile/r.json", 2, "--report {root}/afile/r.json: its folder {root}/afile is a file, not a folder")]
    [InlineData("--headless --level 2 --autoplay --report /proc/r.json", 2, "--report /proc/r.json: its folder /proc is not writable (nothing can be written there)")]
    [InlineData("--headless --level 2 --autoplay --report {root}/{long}.json", 2, "--report {root}/{long}.json: is too long: the name xxxxxxxxxxxxxxxx... is 305 bytes, the limit is 255")]
    [InlineData("--headless --level 2 --autoplay --report {root}/r.json --data-dir {root}/afile", 1, "the data folder {root}/afile is a file, not a folder")]
    [InlineData("--data-dir {root}/data --screenshot {root}/dir", 2, "--screenshot {root}/dir: is a folder, not a file")]
    [InlineData("--data-dir {root}/data --frame-stats {root}/dir", 2, "--frame-stats {root}/dir: is a folder, not a file")]
    [InlineData("--data-dir {root}/data --frame-stats {root}/afile/f.json", 2, "--frame-stats {root}/afile/f.json: its folder {root}/afile is a file, not a folder")]
    [InlineData("--data-dir {root}/data --export-progress {root}/dir", 2, "--export-progress {root}/dir: is a folder, not a file")]
    [InlineData("--data-dir {root}/data --export-progress {root}/afile/p.bin", 2, "--export-progress {root}/afile/p.bin: its folder {root}/afile is a file, not a folder")]
    // a run that writes nothing and keeps nothing is not held to the folders
    [InlineData("--validate-levels --data-dir {root}/afile", 0, "")]
    public void ARunThatCannotSucceedIsRefusedBeforeItStarts(string line, int exitCode, string message)
    {
        // Placeholders are filled in before the cut at spaces, so the temporary path itself must
        // contain no space.
        var options = CommandLine.Parse(Expand(line).Split(' ')).Options! with { ResourcesDir = s_resources };
        var before = Listing();

        // Rows with two faults fix the order of the checks. Level 100000 together with a data
        // folder that is a file gives 3, so the level is judged first.
        var refusal = StartChecks.Find(options);

        // A null refusal means the start may go ahead and is mapped to (0, ""), which lets
        // accepted and refused rows share one comparison.
        Assert.Equal((exitCode, Expand(message)), refusal is { } r ? (r.ExitCode, r.Message) : (0, ""));
        // Matters for accepted rows too: "{root}/new/deeper" is a usable data folder, but checking
        // it must not create it.
        Assert.Equal(before, Listing());
        // Listing sees only names, so the content is checked separately. The row that accepts
        // "afile" as its report would otherwise not show that the check had emptied it.
        Assert.Equal("keep", File.ReadAllText(Path.Combine(m_root, "afile")));
    }

    /// <summary>
    /// Used on the message as well as the arguments, because messages quote the full path. The
    /// shortened "xxxxxxxxxxxxxxxx..." in the rows is literal text and stays as it is.
    /// </summary>
    private string Expand(string text) => text.Replace("{root}", m_root).Replace("{long}", s_longName);

    /// <summary>
    /// Covers all levels of the tree, sorted because the file system promises no order and two
    /// listings of the same tree must be equal.
    /// </summary>
    private string Listing() => string.Join('\n', Directory.EnumerateFileSystemEntries(m_root, "*", SearchOption.AllDirectories).Order());
}
