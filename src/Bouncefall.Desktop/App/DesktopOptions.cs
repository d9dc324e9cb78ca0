namespace Bouncefall.Desktop;

/// <summary>What the executable was asked to do on its command line; null means the default.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public string? ResourcesDir { get; init; }
    public ulong? Seed { get; init; }
    /// <summary>Real seconds after which the game quits as if the window were closed.</summary>
    public double? QuitAfter { get; init; }
    /// <summary>A PNG of the last frame is written here just before quitting.</summary>
    public string? Screenshot { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>Check the level files and quit, without a window.</summary>
    public bool ValidateLevels { get; init; }
    /// <summary>Start straight in this level instead of the lobby.</summary>
    public int? Level { get; init; }
    /// <summary>Let the bot play the level.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Run the level without a window and write a report.</summary>
    public bool Headless { get; init; }
    /// <summary>Shot angles in degrees from straight up, negative to the left.</summary>
    public IReadOnlyList<float>? Shots { get; init; }
    public string? Report { get; init; }
    /// <summary>Permanent extra balls per shot for the level begun from the command line.</summary>
    public int? ExtraBalls { get; init; }
    /// <summary>Two-letter language code in place of the system locale's.</summary>
    public string? Language { get; init; }
    /// <summary>Two-letter country code in place of the system locale's.</summary>
    public string? Country { get; init; }
    /// <summary>Play as if no network were up.</summary>
    public bool Offline { get; init; }
    /// <summary>No advert ever loads.</summary>
    public bool NoAds { get; init; }
    /// <summary>The folder of the cloud copy of the progress.</summary>
    public string? CloudDir { get; init; }
    /// <summary>The local time the game's clock starts at; it runs on in real time from there.</summary>
    public DateTime? Now { get; init; }
    /// <summary>Write the cloud copy's progress from the data folder's save to this file, then exit.</summary>
    public string? ExportProgress { get; init; }
    /// <summary>Apply this file to the data folder's save as a cloud load would, then exit.</summary>
    public string? ImportProgress { get; init; }
    /// <summary>At exit, write the summary of the window's frame times here.</summary>
    public string? FrameStats { get; init; }
    /// <summary>4× multisampling of the window; null means the default.</summary>
    public bool? Multisampling { get; init; }
}
