namespace Bouncefall;

/// <summary>
/// What the game asks of a game-services account: sign-in, achievements, the leaderboard and one cloud saved game.
/// Every answer comes back through a callback in a later frame, on the main thread.
/// </summary>
public interface IGameService
{
    GameServiceManager.SaveDataValid GetSaveDataValid();
    void Init();
    void AddEventChangeLogin(Action<bool> action);
    void RemoveEventChangeLogin(Action<bool> action);
    void AddEventChangeSaveFile(Action<GameServiceManager.SaveDataValid> action);
    void RemoveEventChangeSaveFile(Action<GameServiceManager.SaveDataValid> action);
    bool IsLogin();
    /// <summary>
    /// Signs in. An interactive sign-in may ask the player; a silent one never shows anything and fails when it
    /// would have to ask.
    /// </summary>
    void Login(Action<bool>? actionLoginResult, Action? onCompleteSaveFile, bool isInteractive);
    void Logout();
    void ReportAchievemnet(string id);
    void ShowAchievement();
    void ReportLeaderboard(long score, string id);
    void ShowLeaderboard();
    void ShowLeaderboard(string id);
    void SaveData(byte[] data, Action<bool>? actionSaveResult);
    void LoadData(Action<bool, byte[]>? actionLoadResult);
}
