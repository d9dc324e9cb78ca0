/*
 * Checks which folder is chosen from an override, the environment and the home folder, and that it
 * exists afterwards. Variables are handed in through a lookup function, so the process's own
 * environment stays out of it.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Storage;

// The default-folder cases follow the Linux rules, the platform these tests run on.
public sealed class DataFolderTests
{
    [Theory]
    [InlineData(null, "/xdg", "/xdg/bouncefall")]
    [InlineData(null, null, "/home/.local/share/bouncefall")]
    [InlineData(null, "", "/home/.local/share/bouncefall")]
    [InlineData(null, "relative/xdg", "/home/.local/share/bouncefall")]
    [InlineData("/mine", "/xdg", "/mine")]
    [InlineData("", "/xdg", "/xdg/bouncefall")]
    public void ResolvesAndCreatesTheDataFolder(string? overrideDir, string? xdgDataHome, string expected)
    {
        using var root = new TempFolder();
        // Moves absolute paths under the temporary root, so "/xdg" becomes root + "/xdg"; null,
        // empty and relative values pass unchanged because they are the cases under test.
        string? Rooted(string? p) => p != null && p.StartsWith('/') ? root.Path + p : p;
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = root.Path + "/home",
            ["XDG_DATA_HOME"] = Rooted(xdgDataHome),
        };

        string folder = DataFolder.Resolve(Rooted(overrideDir), name => environment.GetValueOrDefault(name));

        Assert.Equal(root.Path + expected, folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void RelativeOverrideResolvesAgainstTheWorkingFolder()
    {
        string name = "bouncefall-data-" + Guid.NewGuid().ToString("N");
        try
        {
            Assert.Equal(Path.GetFullPath(name), DataFolder.Resolve(name, _ => null));
        }
        finally
        {
            // Deleting without recursion needs an existing, empty folder, so this also fails if
            // Resolve created nothing.
            Directory.Delete(Path.GetFullPath(name));
        }
    }
}
