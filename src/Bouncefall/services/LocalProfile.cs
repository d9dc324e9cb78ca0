using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The player's game-services account on this computer: the name shown on the leaderboard, whether this computer
/// has signed in before, the best score of each leaderboard and the achievements with the time each was unlocked.
/// Kept in the data folder; without one it lives in memory only.
/// </summary>
public sealed class LocalProfile
{
    public const string FolderName = "services";
    public const string FileName = "profile.json";

    public string playerName = "";
    public bool hasSignedIn;
    public Dictionary<string, long> leaderboards = new();
    public Dictionary<string, DateTime> achievements = new();

    /// <summary>Where the profile is written; null keeps it in memory.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string? FilePath { get; private set; }

    /// <summary>The profile file of a data folder, or null for a run that writes nothing.</summary>
    public static string? GetFilePath(string? dataFolder) =>
        dataFolder == null ? null : Path.Combine(dataFolder, FolderName, FileName);

    /// <summary>
    /// Reads the profile at a path. A missing file is a new profile; a damaged one is logged once and replaced by a
    /// new profile at the next write, since a player cannot mend it.
    /// </summary>
    public static LocalProfile Load(string? filePath)
    {
        var profile = new LocalProfile();
        if (filePath != null && File.Exists(filePath))
        {
            try
            {
                profile = GameJson.Deserialize<LocalProfile>(File.ReadAllText(filePath)) ?? new LocalProfile();
                profile.leaderboards ??= new();
                profile.achievements ??= new();
                profile.playerName ??= "";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                ErrorLog.Warning($"Game services profile unreadable, starting a new one: {filePath} ({e.Message})");
                profile = new LocalProfile();
            }
        }
        profile.FilePath = filePath;
        return profile;
    }

    /// <summary>Keeps the better of the stored score and this one; true when the stored score changed.</summary>
    public bool ReportScore(string leaderboardId, long score)
    {
        if (leaderboards.TryGetValue(leaderboardId, out long best) && best >= score)
            return false;
        leaderboards[leaderboardId] = score;
        return true;
    }

    /// <summary>The best score of a leaderboard, or null when none was reported.</summary>
    public long? GetScore(string leaderboardId) => leaderboards.TryGetValue(leaderboardId, out long score) ? score : null;

    /// <summary>Unlocks an achievement at a time; a repeat keeps the first time and returns false.</summary>
    public bool Unlock(string achievementId, DateTime time) => achievements.TryAdd(achievementId, time);

    public DateTime? GetUnlockTime(string achievementId) => achievements.TryGetValue(achievementId, out var time) ? time : null;

    /// <summary>Writes the profile through a temporary file, so a crash never leaves half a profile behind.</summary>
    public void Write()
    {
        if (FilePath == null)
            return;
        try
        {
            GameServiceFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(GameJson.Serialize(this)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ErrorLog.Error($"Game services profile not written: {FilePath} ({e.Message})");
        }
    }
}
