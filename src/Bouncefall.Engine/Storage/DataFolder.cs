namespace Bouncefall.Engine;

/// <summary>Where the player's save database and logs live on this machine.</summary>
public static class DataFolder
{
    public const string DatabaseFileName = "save.db";
    public const string LogFileName = "error.log";

    /// <summary>The data folder, created if missing: <paramref name="overrideDir"/> when given, else the platform's place for user data.</summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string?)"/>, reading environment variables through <paramref name="environment"/>.</summary>
    public static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        string folder = Locate(overrideDir, environment);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Where the data folder is, without creating it.</summary>
    public static string Locate(string? overrideDir) => Locate(overrideDir, Environment.GetEnvironmentVariable);

    public static string Locate(string? overrideDir, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return string.IsNullOrWhiteSpace(overrideDir) ? PlatformFolder(environment) : Path.GetFullPath(overrideDir);
    }

    private static string PlatformFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            string appData = AbsoluteOrNull(environment("APPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, "Bouncefall");
        }
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(environment), "Library", "Application Support", "Bouncefall");

        // The base-directory convention: a relative or empty XDG_DATA_HOME is invalid and ignored.
        string dataHome = AbsoluteOrNull(environment("XDG_DATA_HOME"))
            ?? Path.Combine(Home(environment), ".local", "share");
        return Path.Combine(dataHome, "bouncefall");
    }

    private static string Home(Func<string, string?> environment) =>
        AbsoluteOrNull(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;
}
