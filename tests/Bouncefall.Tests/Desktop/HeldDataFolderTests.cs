/*
 * Runs export, import and headless play on a data folder whose lock the test already holds, and
 * checks that they exit with the folder-in-use code and write nothing. A second test checks the
 * other side: after a transfer ends, the lock can be taken again. Each case has its own temporary
 * root, removed by Dispose.
 */
using Bouncefall.Desktop;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Desktop;

/// <summary>The windowless paths of the executable on a data folder another game holds.</summary>
public sealed class HeldDataFolderTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("held").FullName;
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public void Dispose() => Directory.Delete(m_root, true);

    [Theory]
    [InlineData("--export-progress", "out.bin")]
    [InlineData("--import-progress", "in.bin")]
    [InlineData("--headless", "--level", "1", "--shots", "0", "--report", "report.json")]
    public void ASecondStartExitsFiveNamingTheFolderAndOpensNothingInIt(params string[] args)
    {
        string folder = Path.Combine(m_root, "data");
        Directory.CreateDirectory(folder);
        // Gives the import row an existing file, so a missing input cannot be the cause of its
        // refusal.
        File.WriteAllBytes(Path.Combine(m_root, "in.bin"), [1, 2, 3]);
        // Only the arguments that name files are moved under the test's root; switches and numbers
        // pass unchanged.
        var options = CommandLine.Parse([.. args.Select(a => a.EndsWith(".bin") || a.EndsWith(".json") ? Path.Combine(m_root, a) : a),
            "--data-dir", folder]).Options! with { ResourcesDir = s_resources };
        // Held until the method returns, so it covers both the run and the checks on the folder.
        using var first = DataFolderLock.TryAcquire(folder);
        var output = new StringWriter();
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = options.Headless ? DesktopApp.RunHeadless(options, output) : DesktopApp.TransferProgress(options, output);
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Equal(DesktopApp.ExitFolderInUse, code);
        Assert.Contains(folder, errors.ToString());
        // The lock's own file is the only one allowed, which shows that no save database was
        // created in the held folder.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(Directory.GetDirectories(folder));
        Assert.False(File.Exists(Path.Combine(m_root, "out.bin")));
        Assert.False(File.Exists(Path.Combine(m_root, "report.json")));
    }

    [Fact]
    public void TheLockIsLetGoWhenATransferEnds()
    {
        string folder = Path.Combine(m_root, "data");
        // The folder is not created beforehand, so the export also has to succeed on a data folder
        // that does not exist yet.
        var options = CommandLine.Parse(["--export-progress", Path.Combine(m_root, "out.bin"), "--data-dir", folder]).Options!
            with { ResourcesDir = s_resources };

        Assert.Equal(DesktopApp.ExitOk, DesktopApp.TransferProgress(options, new StringWriter()));

        // The using statement accepts null, so a lock that is still held shows up in the assertion
        // below.
        using var next = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(next);
    }
}
