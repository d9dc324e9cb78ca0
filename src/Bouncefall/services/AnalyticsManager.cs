using System.Globalization;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The one door to analytics: every call goes to the three back-ends in a fixed order, and each keeps what its
/// service would send, as JSON lines in the data folder's "analytics" folder. Nothing leaves the machine.
/// Until <see cref="Init"/> there are no back-ends and calls go nowhere.
/// </summary>
public sealed class AnalyticsManager
{
    public const string FolderName = "analytics";
    public const string StageGemKey = "stage_{0}_{1}";

    private static AnalyticsManager? instance;

    public static AnalyticsManager Instance => instance ??= new AnalyticsManager();

    /// <summary>The back-ends, in calling order: standard events, progression, named events.</summary>
    public IAnalytics[] m_arrayAnalytics = [];
    /// <summary>Gems collected from the board in the current level, not yet reported.</summary>
    public int m_stageGem;

    /// <summary>A key with its number filled in, written the same in every culture ("replay_{0}" and 7 give "replay_7").</summary>
    public static string Key(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>The folder the back-ends write to: the running host's data folder's, or none.</summary>
    public static string? GetFolder() => ServiceConfig.DataFolder is { } data ? Path.Combine(data, FolderName) : null;

    /// <summary>
    /// Makes the three back-ends and starts the first two. The named-event back-end waits for
    /// <see cref="CheckNamedEventBackend"/>.
    /// </summary>
    public void Init()
    {
        Func<string?> folder = GetFolder;
        m_arrayAnalytics =
        [
            new StandardEventAnalytics(new AnalyticsFile(folder, StandardEventAnalytics.FileName)),
            new ProgressionAnalytics(new AnalyticsFile(folder, ProgressionAnalytics.FileName)),
            new NamedEventAnalytics(new AnalyticsFile(folder, NamedEventAnalytics.FileName)),
        ];
        m_stageGem = 0;
        m_arrayAnalytics[0].Init();
        m_arrayAnalytics[1].Init();
    }

    /// <summary>
    /// The named-event back-end's start check, right after <see cref="Init"/>: it starts when its file can be
    /// written; otherwise the status is logged and it stays off for the rest of the run.
    /// </summary>
    public AnalyticsDependencyStatus CheckNamedEventBackend()
    {
        var status = Named?.File.CheckWritable() ?? AnalyticsDependencyStatus.UnavailableMissing;
        if (status == AnalyticsDependencyStatus.Available)
            InitNamedEventBackend();
        else
            ErrorLog.Error($"Named-event analytics not started: {status}");
        return status;
    }

    /// <summary>Switches the named-event back-end's collection on.</summary>
    public void InitNamedEventBackend() => Named?.Init();

    private NamedEventAnalytics? Named => m_arrayAnalytics.OfType<NamedEventAnalytics>().FirstOrDefault();

    public void LevelStart(int level)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.LevelStart(level);
    }

    public void LevelComplete(int level)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.LevelComplete(level);
    }

    public void LevelFail(int level)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.LevelFail(level);
    }

    public void GetItem(ITEM_TYPE type, int count)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.GetItem(type, count);
    }

    public void UseItem(ITEM_TYPE type, int count)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.UseItem(type, count);
    }

    public void EnterShop()
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.EnterShop();
    }

    public void UseGem(string key)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.UseGem(key);
    }

    public void GetGem(string key, string gem)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.GetGem(key, gem);
    }

    public void UseTutorialItem(int level, int itemIndex)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.UseTutorialItem(level, itemIndex);
    }

    public void ShowRewardAds(string key, string gem)
    {
        foreach (var analytics in m_arrayAnalytics)
            analytics.ShowRewardAds(key, gem);
    }

    public void AddStageGem(int gem) => m_stageGem += gem;

    /// <summary>Reports the level's board gems, if any, as one gain, and starts the count again.</summary>
    public void SendStageGem()
    {
        if (m_stageGem <= 0)
            return;
        string gem = m_stageGem.ToString(CultureInfo.InvariantCulture);
        GetGem(string.Format(CultureInfo.InvariantCulture, StageGemKey, Data.Ingame.level, m_stageGem), gem);
        m_stageGem = 0;
    }
}
