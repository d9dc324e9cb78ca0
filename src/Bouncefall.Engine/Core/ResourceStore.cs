namespace Bouncefall.Engine;

/// <summary>A picture file, drawn by the render backend, which loads it on first use.</summary>
public sealed class Picture(string path, string file, int width, int height)
{
    public string Path { get; } = path;
    public string File { get; } = file;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public override string ToString() => Path;
}

/// <summary>A sound clip file, played by the audio backend.</summary>
public sealed class SoundClip(string path, string file, float length = 0f)
{
    public string Path { get; } = path;
    public string File { get; } = file;
    /// <summary>Seconds of sound; 0 when the file does not say (a compressed clip).</summary>
    public float Length { get; } = length;
    public override string ToString() => Path;
}

/// <summary>A TrueType font file.</summary>
public sealed class FontAsset(string path, string file)
{
    public string Path { get; } = path;
    public string File { get; } = file;
    public override string ToString() => Path;
}

/// <summary>
/// The files the game ships under its resources folder, found by path without extension ("Table/translate",
/// "Sounds/button", "Bricks/green/brick_1_1"). What the Load calls find is kept, texts and folder counts too: the
/// files are the shipped ones and do not change under a running game, while games that share a store (the bot's, one
/// after another) would otherwise read the same tables and count the same level folder for every game.
/// <see cref="ReadText(string, long, out string?)"/> reads the file again on every call, for what must be.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Overrides the resources folder, like the --resources option.</summary>
    public const string EnvironmentVariable = "BOUNCEFALL_RESOURCES";

    private static readonly string[] s_pictureExtensions = [".png"];
    private static readonly string[] s_soundExtensions = [".wav", ".ogg"];
    private static readonly string[] s_fontExtensions = [".ttf", ".otf"];
    private static readonly string[] s_textExtensions = [".json", ".txt", ""];

    private readonly Dictionary<string, Picture?> m_pictures = new();
    private readonly Dictionary<string, SoundClip?> m_clips = new();
    private readonly Dictionary<string, FontAsset?> m_fonts = new();
    private readonly Dictionary<(string Path, long MaxBytes), (string? Text, string? Problem)> m_texts = new();
    private readonly Dictionary<string, int> m_entryCounts = new();

    /// <summary>Many times the largest text the game ships (the translation table, under 200 KB).</summary>
    public const long MaxTextBytes = 16L * 1024 * 1024;

    public ResourceStore(string root) => Root = System.IO.Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The environment variable if set, else the folder shipped beside the executable.</summary>
    public static string DefaultRoot()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrEmpty(env) ? System.IO.Path.Combine(AppContext.BaseDirectory, "Resources") : env;
    }

    /// <summary>The file behind a resource path, or null. Paths may not climb out of the resources folder.</summary>
    public string? FindFile(string path, ReadOnlySpan<string> extensions)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..") || System.IO.Path.IsPathRooted(path))
            return null;
        var basePath = System.IO.Path.Combine(Root, path.Replace('\\', '/'));
        foreach (var ext in extensions)
        {
            var f = basePath + ext;
            if (File.Exists(f))
                return f;
        }
        return null;
    }

    public string? LoadText(string path) => LoadText(path, MaxTextBytes, out _);

    /// <summary>The text, or null with why not: missing, past <paramref name="maxBytes"/>, or unreadable.</summary>
    public string? LoadText(string path, long maxBytes, out string? problem)
    {
        if (!m_texts.TryGetValue((path, maxBytes), out var known))
        {
            known.Text = ReadText(path, maxBytes, out known.Problem);
            m_texts[(path, maxBytes)] = known;
        }
        problem = known.Problem;
        return known.Text;
    }

    /// <summary>Like <see cref="LoadText(string, long, out string?)"/>, but from the file as it is now, every call.</summary>
    public string? ReadText(string path, long maxBytes, out string? problem)
    {
        var f = FindFile(path, s_textExtensions);
        if (f == null)
        {
            problem = "the file is missing";
            return null;
        }
        try
        {
            // the size first: a damaged or stray file must not be read whole into memory
            long length = new FileInfo(f).Length;
            if (length > maxBytes)
            {
                problem = $"the file is {length} bytes, past the limit of {maxBytes}";
                return null;
            }
            problem = null;
            return File.ReadAllText(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the file cannot be read: {e.Message}";
            return null;
        }
    }

    public Picture? LoadPicture(string path)
    {
        if (m_pictures.TryGetValue(path, out var cached))
            return cached;
        Picture? pic = null;
        var f = FindFile(path, s_pictureExtensions);
        if (f != null && PngSize.TryRead(f, out int w, out int h))
            pic = new Picture(path, f, w, h);
        m_pictures[path] = pic;
        return pic;
    }

    public SoundClip? LoadClip(string path)
    {
        if (m_clips.TryGetValue(path, out var cached))
            return cached;
        var f = FindFile(path, s_soundExtensions);
        SoundClip? clip = null;
        if (f != null)
        {
            float? length = CheckClip(f, out string? problem);
            if (length == null)
                ErrorLog.Error($"Sound \"{path}\" refused, {f}: {problem}");
            else
                clip = new SoundClip(path, f, length.Value);
        }
        m_clips[path] = clip;
        return clip;
    }

    // A clip that fails here is never handed to the audio backend, whose decoders trust the file's header.
    private static float? CheckClip(string file, out string? problem)
    {
        if (file.EndsWith(".wav", StringComparison.Ordinal))
            return WavHeader.Read(file, out problem);
        try
        {
            using var s = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> magic = stackalloc byte[4];
            if (s.Length > WavHeader.MaxFileBytes)
                problem = $"the file is {s.Length} bytes, past the limit of {WavHeader.MaxFileBytes}";
            else if (s.Read(magic) != 4 || !magic.SequenceEqual("OggS"u8))
                problem = "not an Ogg file";
            else
            {
                problem = null;
                return 0f;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read: {e.Message}";
        }
        return null;
    }

    /// <summary>A font by its resource name, looked up under "Fonts/".</summary>
    public FontAsset? LoadFont(string name)
    {
        if (m_fonts.TryGetValue(name, out var cached))
            return cached;
        var f = FindFile("Fonts/" + name, s_fontExtensions);
        var font = f == null ? null : new FontAsset(name, f);
        m_fonts[name] = font;
        return font;
    }

    /// <summary>The number of entries (files and folders) directly inside a resource folder; 0 if there is none.</summary>
    public int CountEntries(string folder)
    {
        if (folder.Contains("..") || System.IO.Path.IsPathRooted(folder))
            return 0;
        if (!m_entryCounts.TryGetValue(folder, out int count))
        {
            var dir = System.IO.Path.Combine(Root, folder);
            count = Directory.Exists(dir) ? Directory.EnumerateFileSystemEntries(dir).Count() : 0;
            m_entryCounts[folder] = count;
        }
        return count;
    }
}

/// <summary>Reads a PNG's size from its header without decoding it.</summary>
internal static class PngSize
{
    public static bool TryRead(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var s = File.OpenRead(file);
            if (s.Read(head) != 24 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
                return false;
            width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
    }
}

/// <summary>The running host's resources, for game code.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Host.Require().Resources.LoadText(path);
    public static string? LoadText(string path, long maxBytes, out string? problem) => Host.Require().Resources.LoadText(path, maxBytes, out problem);
    public static string? ReadText(string path, long maxBytes, out string? problem) => Host.Require().Resources.ReadText(path, maxBytes, out problem);
    public static Picture? LoadPicture(string path) => Host.Require().Resources.LoadPicture(path);
    public static SoundClip? LoadClip(string path) => Host.Require().Resources.LoadClip(path);
    public static FontAsset? LoadFont(string name) => Host.Require().Resources.LoadFont(name);
    public static int CountEntries(string folder) => Host.Require().Resources.CountEntries(folder);
}
