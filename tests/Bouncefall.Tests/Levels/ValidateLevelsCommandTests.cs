/*
 * Runs the desktop program as a separate process with --validate-levels and checks its exit code
 * and printed lines. Validate starts it over a given resources folder and Lines makes the output
 * comparable; the folders are the level fixtures or a temporary one.
 */
using Bouncefall.Tests.EndToEnd;
using Xunit;

namespace Bouncefall.Tests.Levels;

public sealed class ValidateLevelsCommandTests
{
    private static DesktopProcess.Result Validate(string resources) =>
        DesktopProcess.Run(false, TimeSpan.FromSeconds(60), "--validate-levels", "--resources", resources);

    /// <summary>
    /// Splitting at the line feed and trimming removes a carriage return too, so the expected lines
    /// are the same on every platform.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void AllGoodLevelsPassWithASummary()
    {
        var result = Validate(LevelFileTests.Fixture("Valid"));

        // Assert.True is used so that a failure shows what the process printed.
        Assert.True(result.ExitCode == 0, result.StdOut + result.StdErr);
        Assert.Equal(["7 levels valid"], Lines(result.StdOut));
    }

    [Fact]
    public void TheFirstBadLevelIsPrintedAndStopsTheCheck()
    {
        // level 1 of this folder is good, every later one is bad
        var result = Validate(LevelFileTests.Fixture("Broken"));

        Assert.Equal(1, result.ExitCode);
        // Comparing the whole list proves that nothing is printed for the later bad levels.
        Assert.Equal(["Level \"Table/Output/level_0002\": the text is not a level object (JSON error at $, line 1)"], Lines(result.StdOut));
    }

    [Fact]
    public void NoLevelFilesIsSaidAndIsNoFailure()
    {
        var root = Path.Combine(Path.GetTempPath(), "bf-nolevels-" + Guid.NewGuid().ToString("N"));
        // The folder exists but holds no Table/Output inside.
        Directory.CreateDirectory(root);
        try
        {
            var result = Validate(root);

            Assert.True(result.ExitCode == 0, result.StdOut + result.StdErr);
            Assert.StartsWith("No level files in ", Assert.Single(Lines(result.StdOut)));

            // a folder that is not there is a mistake, not a game without levels
            Assert.Equal(1, Validate(Path.Combine(root, "missing")).ExitCode);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
