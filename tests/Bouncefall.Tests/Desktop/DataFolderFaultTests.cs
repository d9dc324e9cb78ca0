/*
 * Starts the window, headless and export paths on data folders that cannot be used, and checks the
 * exit code, the single line on standard error and that nothing else was touched. Cases crosses
 * three folder names with the three paths, giving nine rows. xUnit builds a new instance for each
 * row, so each works in its own temporary root, which Dispose removes.
 */
using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

/// <summary>A data folder that cannot be used stops every path of the executable with one line and exit 1.</summary>
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("folder-fault").FullName;
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public void Dispose() => Directory.Delete(m_root, true);

    public static TheoryData<string, string> Cases()
    {
        var rows = new TheoryData<string, string>();
        // A plain file, a path below that file, and a name of 300 characters, more than the 255
        // that common file systems allow.
        foreach (var folder in (string[])["a-file", Path.Combine("a-file", "below"), new string('x', 300)])
        {
            rows.Add(folder, "window");
            rows.Add(folder, "headless");
            rows.Add(folder, "export");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFaultIsOneLineAndExitOne(string folder, string path)
    {
        File.WriteAllText(Path.Combine(m_root, "a-file"), "not a folder");
        string dataDir = Path.Combine(m_root, folder);
        string[] args = path switch
        {
            "window" => ["--quit-after", "1"],
            "headless" => ["--headless", "--level", "1", "--shots", "0", "--report", Path.Combine(m_root, "report.json")],
            _ => ["--export-progress", Path.Combine(m_root, "out.bin")],
        };
        var options = CommandLine.Parse([.. args, "--data-dir", dataDir]).Options! with { ResourcesDir = s_resources };
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = path switch
            {
                "window" => DesktopApp.Run(options),
                "headless" => DesktopApp.RunHeadless(options, new StringWriter()),
                _ => DesktopApp.TransferProgress(options, new StringWriter()),
            };
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when a run
            // throws; later tests would otherwise write into this StringWriter.
            Console.SetError(standardError);
        }

        Assert.Equal(DesktopApp.ExitFailure, code);
        // Assert.Single returns the only element, so a stack trace or a second message fails here.
        string line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Bouncefall: the data folder {dataDir} cannot be used", line);
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(m_root, "a-file")));
        Assert.False(File.Exists(Path.Combine(m_root, "report.json")));
    }
}
