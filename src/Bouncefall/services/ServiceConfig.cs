using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>How the local service stand-ins run, as the command line sets it before the game starts.</summary>
public sealed record ServiceConfig
{
    public static ServiceConfig Current { get; set; } = new();

    /// <summary>No advert ever loads, as on a machine that blocks them.</summary>
    public bool NoAds { get; init; }
    /// <summary>Where the cloud copy of the progress lives; the data folder's "cloud" folder when not set.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>The player's data folder; null for a run that writes nothing (headless runs without one).</summary>
    public static string? DataFolder => Host.Current?.Options.DataFolder;

    public string? ResolveCloudFolder() =>
        CloudFolder != null ? Path.GetFullPath(CloudFolder) : DataFolder == null ? null : Path.Combine(DataFolder, "cloud");
}
