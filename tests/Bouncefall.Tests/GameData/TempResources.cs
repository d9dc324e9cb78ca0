/*
 * Creates a uniquely named folder under the system's temporary path, lets a test fill it through
 * chained Write calls, and removes it with all its contents on Dispose.
 */
namespace Bouncefall.Tests.GameData;

/// <summary>A resources folder of its own for one test, deleted afterwards.</summary>
public sealed class TempResources : IDisposable
{
    public TempResources() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "bf-res-" + Guid.NewGuid().ToString("N"));

    public TempResources Write(string path, string text)
    {
        var file = Path.Combine(Root, path);
        // The path may name subfolders, such as Table/ball.json, which WriteAllText would not
        // create.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, true);
    }
}
