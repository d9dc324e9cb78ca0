using System.Security.Cryptography;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// One named saved game in the cloud folder: its bytes in "{name}.bin" and, beside them, its metadata in
/// "{name}.json" (the description, the last-modified time and a digest of the bytes). The bytes are opaque here.
/// An instance is the handle that opening gives; commits and reads go through it.
/// </summary>
public sealed class LocalSavedGame
{
    /// <summary>What is kept beside the bytes.</summary>
    public sealed class Metadata
    {
        public string description = "";
        public DateTime lastModified;
        public long length;
        /// <summary>SHA-256 of the bytes, in hexadecimal: a file cut short or changed is found before it is handed on.</summary>
        public string sha256 = "";
    }

    private LocalSavedGame(string folder, string name, Metadata? metadata)
    {
        Folder = folder;
        Name = name;
        Current = metadata;
    }

    public string Folder { get; }
    public string Name { get; }
    public string DataPath => Path.Combine(Folder, Name + ".bin");
    public string MetadataPath => Path.Combine(Folder, Name + ".json");
    /// <summary>The metadata as last opened or committed; null while nothing was ever saved.</summary>
    public Metadata? Current { get; private set; }
    /// <summary>The last commit's time; <see cref="DateTime.MinValue"/> while nothing was ever saved.</summary>
    public DateTime LastModified => Current?.lastModified ?? DateTime.MinValue;

    /// <summary>
    /// Opens the saved game of that name: a saved game never written opens empty, as a new one. Null without a cloud
    /// folder or when its metadata is damaged.
    /// </summary>
    public static LocalSavedGame? Open(string? folder, string name)
    {
        if (folder == null)
            return null;
        var game = new LocalSavedGame(folder, name, null);
        if (!File.Exists(game.MetadataPath))
            return game;
        var metadata = game.ReadMetadata();
        if (metadata == null)
            return null;
        game.Current = metadata;
        return game;
    }

    /// <summary>Writes the bytes, then their metadata; false (logged) when the folder cannot be written.</summary>
    public bool Commit(byte[] data, string description, DateTime time)
    {
        var metadata = new Metadata
        {
            description = description,
            lastModified = time,
            length = data.LongLength,
            sha256 = Convert.ToHexString(SHA256.HashData(data)),
        };
        try
        {
            GameServiceFile.Write(DataPath, data);
            GameServiceFile.Write(MetadataPath, System.Text.Encoding.UTF8.GetBytes(GameJson.Serialize(metadata)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Cloud saved game not written: {DataPath} ({e.Message})");
            return false;
        }
        Current = metadata;
        return true;
    }

    /// <summary>The saved bytes as their metadata describes them; null when nothing was saved or the files are damaged.</summary>
    public byte[]? Read()
    {
        if (!File.Exists(MetadataPath))
            return null;
        var metadata = ReadMetadata();
        if (metadata == null)
            return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(DataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ErrorLog.Warning($"Cloud saved game unreadable: {DataPath} ({e.Message})");
            return null;
        }
        if (data.LongLength != metadata.length || !Convert.ToHexString(SHA256.HashData(data)).Equals(metadata.sha256, StringComparison.OrdinalIgnoreCase))
        {
            ErrorLog.Warning($"Cloud saved game damaged: {DataPath} does not match its metadata");
            return null;
        }
        return data;
    }

    private Metadata? ReadMetadata()
    {
        try
        {
            return GameJson.Deserialize<Metadata>(File.ReadAllText(MetadataPath))
                ?? throw new System.Text.Json.JsonException("empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            ErrorLog.Warning($"Cloud saved game metadata unreadable: {MetadataPath} ({e.Message})");
            return null;
        }
    }
}
