using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The game's own sign-in flows: the quiet one at start, the rank buttons' and the one a player asks for.
/// </summary>
public static class GameServiceFlow
{
    /// <summary>The platform preference that keeps the answer of the last sign-in a player asked for (1 or 0).</summary>
    public const string IsLoginKey = "IsLogin";

    /// <summary>
    /// The sign-in at start, not waited for: a computer that signed in before is signed in again and its score
    /// reported; any other start goes on without a question.
    /// </summary>
    public static void SignInAtStart() =>
        GameServiceManager.Instance.LoginSilently(success =>
        {
            if (success)
                Controller.Achievement.ReportLastClearLevel();
        });

    /// <summary>
    /// A rank button: the leaderboards when signed in; otherwise a sign-in first, then the game's leaderboard with
    /// the current score on it.
    /// </summary>
    public static void OnRank()
    {
        var service = GameServiceManager.Instance;
        if (service.IsLogin())
        {
            service.ShowLeaderboard();
            return;
        }
        SignIn(success =>
        {
            if (success)
                service.ShowLeaderboard(Data.Achievement.GetLeaderboardID);
        });
    }

    /// <summary>
    /// A sign-in the player asked for: its answer is kept in "IsLogin", and a success reports the highest cleared
    /// level before the caller hears of it.
    /// </summary>
    public static void SignIn(Action<bool>? actionLoginResult = null, Action? onCompleteSaveFile = null)
    {
        GameServiceManager.Instance.Login(success =>
        {
            Store.SetInt(IsLoginKey, success ? 1 : 0);
            if (success)
                Controller.Achievement.ReportLastClearLevel();
            actionLoginResult?.Invoke(success);
        }, onCompleteSaveFile);
    }
}
