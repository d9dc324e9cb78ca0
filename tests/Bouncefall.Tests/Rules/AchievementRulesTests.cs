/*
 * Checks which milestone and leaderboard reports reach the game service at start, after a clear
 * and at sign-in. Each test sets the cleared levels with ClearUpTo, calls the controller, and
 * compares the calls noted by RecordingGameService with the expected texts, in order. The service
 * sits in the shared GameServiceManager instance, so Dispose takes it out again.
 */
using Xunit;

namespace Bouncefall.Tests.Rules;

public sealed class AchievementRulesTests : IDisposable
{
    private readonly TestHost m_t = new();
    private readonly RecordingGameService m_service = new();

    public AchievementRulesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // A thousand levels built here, each with its own save record, so that cases up to 999 do
        // not depend on the shipped level table.
        Data.Level.levelDatas = Enumerable.Range(1, 1000)
            .Select(l => new LevelData { level = l, saveData = new SaveLevel { level = l, state = LOCK_STATE.CLOSE } }).ToArray();
        GameServiceManager.Instance.gameService = m_service;
    }

    public void Dispose()
    {
        GameServiceManager.Instance.gameService = null;
        m_t.Dispose();
    }

    private static void ClearUpTo(int level)
    {
        // Everything up to the given level is complete, the next is open and the rest are closed:
        // 45 completes 1 to 45 and opens 46, while 0 leaves just level 1 open.
        foreach (var data in Data.Level.levelDatas)
            data.saveData.state = data.level <= level ? LOCK_STATE.COMPLETE : data.level == level + 1 ? LOCK_STATE.OPEN : LOCK_STATE.CLOSE;
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(4, new int[0])]
    [InlineData(5, new[] { 5 })]
    [InlineData(45, new[] { 5, 10, 20, 30, 40 })]
    [InlineData(999, null)]
    public void TheStartCheckReportsEveryMilestoneUpToTheLastClearedLevel(int cleared, int[]? levels)
    {
        // A null list in the case data stands for each milestone below level 1000, taken from the
        // table itself.
        ClearUpTo(cleared);
        Controller.Achievement.CheckAchievementGameService();
        // the whole table but the last milestone for 999
        levels ??= Data.Achievement.achievementGameServiceDatas.Select(a => a.level).Where(l => l < 1000).ToArray();
        // Single also makes the test fail if a milestone level is missing from the table or listed
        // twice.
        var expected = levels.Select(l => "achievement " + Data.Achievement.achievementGameServiceDatas.Single(a => a.level == l).GetID());
        Assert.Equal(expected, m_service.Calls);
    }

    [Theory]
    [InlineData(20, true, "achievement bf_ios_achievement_03|leaderboard 20")]
    [InlineData(21, true, "leaderboard 21")]
    [InlineData(20, false, "")]
    public void AFirstClearReportsItsOwnMilestoneAndItsLevelButAReplayNothing(int level, bool first, string calls)
    {
        // For a first clear the level is left open with the ones before it complete; for a replay
        // it is complete already, and that state alone separates the cases.
        ClearUpTo(first ? level - 1 : level);
        Data.Ingame.level = level;
        Controller.Level.ClearLevel();
        // Dropping empty entries turns "" into an empty list, meaning that no report is expected.
        Assert.Equal(calls.Split('|', StringSplitOptions.RemoveEmptyEntries), m_service.Calls);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(37, "leaderboard 37")]
    public void ASignInReportsTheHighestClearedLevelWhenThereIsOne(int cleared, string calls)
    {
        // With nothing cleared, no score may be sent, not even a zero.
        ClearUpTo(cleared);
        Controller.Achievement.ReportLastClearLevel();
        Assert.Equal(calls.Split('|', StringSplitOptions.RemoveEmptyEntries), m_service.Calls);
    }

    /// <summary>Game services that only write down the reports they are given.</summary>
    private sealed class RecordingGameService : IGameService
    {
        public List<string> Calls { get; } = new();

        public GameServiceManager.SaveDataValid GetSaveDataValid() => default;
        public void Init() { }
        public void AddEventChangeLogin(Action<bool> action) { }
        public void RemoveEventChangeLogin(Action<bool> action) { }
        public void AddEventChangeSaveFile(Action<GameServiceManager.SaveDataValid> action) { }
        public void RemoveEventChangeSaveFile(Action<GameServiceManager.SaveDataValid> action) { }
        public bool IsLogin() => true;
        public void Login(Action<bool>? actionLoginResult, Action? onCompleteSaveFile, bool isInteractive) { }
        public void Logout() { }
        public void ReportAchievemnet(string id) => Calls.Add("achievement " + id);
        public void ShowAchievement() { }
        /// <summary>
        /// The score is noted just under the game's own leaderboard id; another id leaves a text
        /// that matches no expectation.
        /// </summary>
        public void ReportLeaderboard(long score, string id) => Calls.Add(id == Data.Achievement.GetLeaderboardID ? $"leaderboard {score}" : "other board");
        public void ShowLeaderboard() { }
        public void ShowLeaderboard(string id) { }
        public void SaveData(byte[] data, Action<bool>? actionSaveResult) { }
        public void LoadData(Action<bool, byte[]>? actionLoadResult) { }
    }
}
