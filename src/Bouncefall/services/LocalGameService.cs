using System.Globalization;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The game services of a desktop, kept on this computer: the account is the local profile, the leaderboard and
/// achievement screens are our own popups and the saved game is a file in the cloud folder. Nothing leaves the
/// machine. Like a platform's services it answers later, through the "GameService" object.
/// </summary>
public sealed class LocalGameService : IGameService
{
    public const string SaveFileName = "saveFile";

    public GameServiceManager.SaveDataValid m_saveDataValid;
    /// <summary>The saved game as last opened; it outlives a sign-out.</summary>
    public LocalSavedGame? saveGameData;
    public event Action<GameServiceManager.SaveDataValid>? eventChangeSaveFile;
    public event Action<bool>? eventChangeLogin;
    public bool m_isLogin;

    private readonly Host m_host;
    private readonly GameServiceCallbacks m_callbacks;
    private LocalProfile m_profile = new();
    // the account's own sign-in, which the game's sign-out does not end
    private bool m_isAuthenticated;
    // answers waiting for the sign-in popup that is open
    private readonly List<Action<bool>> m_waitingSignIn = new();

    public LocalGameService(Host host)
    {
        m_host = host;
        m_callbacks = GameServiceCallbacks.Create();
    }

    /// <summary>False once the host it was made on is gone or replaced.</summary>
    public bool IsCurrent => Host.Current == m_host && !m_callbacks.GameObject.IsDestroyed;

    public LocalProfile Profile => m_profile;

    /// <summary>Drops the answers not yet given, with the object that would have given them.</summary>
    public void Close() => GameObject.DestroyImmediate(m_callbacks.GameObject);

    private static DateTime Now => Controller.User.Now();

    public GameServiceManager.SaveDataValid GetSaveDataValid() => m_saveDataValid;

    public void Init()
    {
        m_isLogin = false;
        m_profile = LocalProfile.Load(LocalProfile.GetFilePath(ServiceConfig.DataFolder));
        SetSaveDataValid(new(false, Now));
    }

    public void AddEventChangeLogin(Action<bool> action) => eventChangeLogin += action;
    public void RemoveEventChangeLogin(Action<bool> action) => eventChangeLogin -= action;
    public void AddEventChangeSaveFile(Action<GameServiceManager.SaveDataValid> action) => eventChangeSaveFile += action;
    public void RemoveEventChangeSaveFile(Action<GameServiceManager.SaveDataValid> action) => eventChangeSaveFile -= action;

    public bool IsLogin() => m_isAuthenticated && m_isLogin;

    public void Login(Action<bool>? actionLoginResult, Action? onCompleteSaveFile, bool isInteractive)
    {
        Authenticate(isInteractive, success =>
        {
            m_isLogin = success;
            actionLoginResult?.Invoke(success);
            eventChangeLogin?.Invoke(success);
            if (success)
                OpenSaveFile(() => onCompleteSaveFile?.Invoke(), null);
            else
                onCompleteSaveFile?.Invoke();
        });
    }

    public void Logout()
    {
        m_isLogin = false;
        SetSaveDataValid(new(false, Now));
        eventChangeLogin?.Invoke(false);
    }

    /// <summary>Unlocks the achievement on this computer, signed in or not; a repeat keeps the first unlock time.</summary>
    public void ReportAchievemnet(string id)
    {
        if (m_profile.Unlock(id, Now))
            m_profile.Write();
    }

    public void ShowAchievement() => OpenScreen(UIPopupGameServices.TAB.ACHIEVEMENT, Data.Achievement.GetLeaderboardID);

    /// <summary>Keeps the best score of the leaderboard; only a signed-in account reports.</summary>
    public void ReportLeaderboard(long score, string id)
    {
        if (m_isAuthenticated && m_profile.ReportScore(id, score))
            m_profile.Write();
    }

    // the game has one leaderboard, so all of them is that one
    public void ShowLeaderboard() => ShowLeaderboard(Data.Achievement.GetLeaderboardID);

    public void ShowLeaderboard(string id) => OpenScreen(UIPopupGameServices.TAB.LEADERBOARD, id);

    public void SaveData(byte[] data, Action<bool>? actionSaveResult)
    {
        var bytes = data.ToArray();
        var now = Now;
        string description = now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        m_callbacks.Post(() =>
        {
            if (saveGameData == null || !saveGameData.Commit(bytes, description, now))
            {
                actionSaveResult?.Invoke(false);
                return;
            }
            // the commit stands even if the re-opening fails, and the caller is told so either way
            OpenSaveFile(() => actionSaveResult?.Invoke(true), () => actionSaveResult?.Invoke(true));
        });
    }

    public void LoadData(Action<bool, byte[]>? actionLoadResult)
    {
        if (m_saveDataValid.isValid)
        {
            // a saved game that cannot be opened again is a failed read, not a silence
            OpenSaveFile(() => Read(saveGameData, actionLoadResult), () => actionLoadResult?.Invoke(false, []));
            return;
        }
        m_callbacks.Post(() => Read(saveGameData, actionLoadResult));
    }

    private static void Read(LocalSavedGame? handle, Action<bool, byte[]>? actionLoadResult)
    {
        var data = handle?.Read();
        actionLoadResult?.Invoke(data != null, data ?? []);
    }

    private void SetSaveDataValid(GameServiceManager.SaveDataValid value)
    {
        m_saveDataValid = value;
        eventChangeSaveFile?.Invoke(value);
    }

    /// <summary>Opens the saved game in a later frame; a failure leaves its state as it was.</summary>
    private void OpenSaveFile(Action onOpened, Action? onFailed)
    {
        m_callbacks.Post(() =>
        {
            var opened = LocalSavedGame.Open(ServiceConfig.Current.ResolveCloudFolder(), SaveFileName);
            if (opened == null)
            {
                onFailed?.Invoke();
                return;
            }
            saveGameData = opened;
            SetSaveDataValid(new(true, opened.LastModified));
            onOpened();
        });
    }

    /// <summary>
    /// The account's sign-in: silent where this computer has signed in before; otherwise the player is asked for a
    /// name, unless the sign-in must stay silent, when it fails.
    /// </summary>
    private void Authenticate(bool isInteractive, Action<bool> answer)
    {
        if (m_profile.hasSignedIn)
        {
            m_callbacks.Post(() =>
            {
                m_isAuthenticated = true;
                answer(true);
            });
            return;
        }
        if (!isInteractive)
        {
            m_callbacks.Post(() => answer(false));
            return;
        }
        m_waitingSignIn.Add(answer);
        if (m_waitingSignIn.Count > 1)
            return;
        var popup = UIManager.Instance.OpenPopup<UIPopupSignIn>(0.9f, true, true);
        if (popup == null)
        {
            AnswerSignIn(null);
            return;
        }
        popup.SetData(GetDefaultName(), AnswerSignIn);
    }

    /// <summary>The sign-in popup's answer: the name the player signed in with, or null for a refusal.</summary>
    private void AnswerSignIn(string? name)
    {
        bool success = name != null;
        if (success)
        {
            m_profile.playerName = name!;
            m_profile.hasSignedIn = true;
            m_profile.Write();
        }
        var waiting = m_waitingSignIn.ToArray();
        m_waitingSignIn.Clear();
        m_callbacks.Post(() =>
        {
            if (success)
                m_isAuthenticated = true;
            foreach (var answer in waiting)
                answer(success);
        });
    }

    /// <summary>The name offered in the sign-in popup: the one used before, else the computer's user name.</summary>
    private string GetDefaultName()
    {
        string name = (string.IsNullOrWhiteSpace(m_profile.playerName) ? Platform.UserName : m_profile.playerName).Trim();
        return UIInputField.Clip(name, UIPopupSignIn.MaxNameLength);
    }

    private void OpenScreen(UIPopupGameServices.TAB tab, string leaderboardId)
    {
        var popup = UIManager.Instance.OpenPopup<UIPopupGameServices>(0.9f, true, true);
        popup?.SetData(m_profile, m_isAuthenticated, tab, leaderboardId);
    }
}
