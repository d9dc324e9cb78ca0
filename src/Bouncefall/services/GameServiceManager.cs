using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The game services for the rest of the game, forwarding to the account this computer has: sign-in, the
/// leaderboard of the highest cleared level, the level achievements and the cloud saved game. Nothing waits for
/// them; a player who never signs in plays normally.
/// </summary>
public sealed class GameServiceManager
{
    /// <summary>
    /// The saved game's state: open, with its last-modified time; or not open, with the moment that was last reset.
    /// </summary>
    public readonly record struct SaveDataValid(bool isValid, DateTime dateTime);

    private static GameServiceManager? instance;

    public static GameServiceManager Instance => instance ??= new GameServiceManager();

    public IGameService? gameService;

    // the local account lives on the running host's objects: a new host (a test, a restart) gets a new one
    private IGameService Service
    {
        get
        {
            if (gameService == null || gameService is LocalGameService { IsCurrent: false })
                Init();
            return gameService!;
        }
    }

    /// <summary>Creates the account's service and initialises it; once at start-up.</summary>
    public void Init()
    {
        // a second start-up on the same host replaces the account's object instead of adding one
        if (gameService is LocalGameService { IsCurrent: true } previous)
            previous.Close();
        gameService = new LocalGameService(Host.Current ?? throw new InvalidOperationException("No host is running."));
        gameService.Init();
    }

    public SaveDataValid GetSaveDataValid() => Service.GetSaveDataValid();
    public void AddEventChangeLogin(Action<bool> action) => Service.AddEventChangeLogin(action);
    public void RemoveEventChangeLogin(Action<bool> action) => Service.RemoveEventChangeLogin(action);
    public void AddEventChangeSaveFile(Action<SaveDataValid> action) => Service.AddEventChangeSaveFile(action);
    public void RemoveEventChangeSaveFile(Action<SaveDataValid> action) => Service.RemoveEventChangeSaveFile(action);
    public bool IsLogin() => Service.IsLogin();

    /// <summary>A sign-in the player asked for: the first one on this computer asks for the player's name.</summary>
    public void Login(Action<bool>? actionLoginResult = null, Action? onCompleteSaveFile = null) =>
        Service.Login(actionLoginResult, onCompleteSaveFile, isInteractive: true);

    /// <summary>
    /// The sign-in at start: it succeeds where this computer has signed in before and fails quietly otherwise, so
    /// a first start is never held up by a question.
    /// </summary>
    public void LoginSilently(Action<bool>? actionLoginResult = null, Action? onCompleteSaveFile = null) =>
        Service.Login(actionLoginResult, onCompleteSaveFile, isInteractive: false);

    public void Logout() => Service.Logout();
    public void ReportAchievemnet(string id) => Service.ReportAchievemnet(id);
    public void ShowAchievement() => Service.ShowAchievement();
    public void ReportLeaderboard(long score, string id) => Service.ReportLeaderboard(score, id);
    public void ShowLeaderboard() => Service.ShowLeaderboard();
    public void ShowLeaderboard(string id) => Service.ShowLeaderboard(id);
    public void SaveData(byte[] data, Action<bool>? actionSaveResult = null) => Service.SaveData(data, actionSaveResult);
    public void LoadData(Action<bool, byte[]>? actionLoadResult = null) => Service.LoadData(actionLoadResult);
}
