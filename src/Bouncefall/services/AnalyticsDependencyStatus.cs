namespace Bouncefall;

/// <summary>The answer of the named-event back-end's start check.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    /// <summary>There is no back-end to check: the facade was not started.</summary>
    UnavailableMissing,
    /// <summary>The analytics folder cannot be created.</summary>
    UnavailableFolder,
    /// <summary>The folder exists but its event file cannot be opened for writing.</summary>
    UnavailableWrite,
}
