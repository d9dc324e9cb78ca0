namespace Bouncefall.Tests.EndToEnd;

/// <summary>A resources folder for a test run: the shipped one linked, with a folder of level files in place of its levels.</summary>
public static class LinkedResources
{
    /// <summary>The shipped resources, linked, with the levels of <paramref name="levels"/> in place of theirs.</summary>
    public static void Link(string to, string levels)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        var output = Path.Combine(to, "Table", "Output");
        Directory.CreateDirectory(output);
        foreach (var dir in Directory.GetDirectories(shipped))
            if (Path.GetFileName(dir) != "Table")
                Directory.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(dir)), dir);
        foreach (var file in Directory.GetFiles(shipped))
            File.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(file)), file);
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "Table")))
            File.CreateSymbolicLink(Path.Combine(to, "Table", Path.GetFileName(file)), file);
        foreach (var file in Directory.GetFiles(levels))
            File.Copy(file, Path.Combine(output, Path.GetFileName(file)));
    }
}
