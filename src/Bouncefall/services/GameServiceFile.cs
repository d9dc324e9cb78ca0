namespace Bouncefall;

/// <summary>Writes the game services' files whole or not at all.</summary>
public static class GameServiceFile
{
    /// <summary>
    /// Writes beside the target and moves the new file over it, so a crash leaves either the old file or the new
    /// one, never a part of one. Throws the file system's own errors.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
