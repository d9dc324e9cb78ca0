/*
 * Exercises signing in and out, access to the saved game, score and achievement reports and the
 * profile file, all through GameServiceManager. The constructor initialises the service on a fresh
 * fixture and subscribes to its events; event handlers and result callbacks then write to one
 * shared list, so the list shows the order in which answers arrive. A typical test makes a
 * request, runs frames until a certain entry turns up and compares the whole list. Tests of what
 * is kept between runs restart the host on the same folder and read the profile again.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Services;

public sealed class GameServiceTests : IDisposable
{
    private const string Board = "bf_leaderboard_level";
    /// <summary>
    /// Created by its initialiser, so the host is running before the constructor body initialises
    /// the service.
    /// </summary>
    private readonly GameServiceFixture m_f = new();
    /// <summary>
    /// Answers and events in order of arrival. The helpers clear it when they finish, so a test
    /// sees only what its own requests caused.
    /// </summary>
    private readonly List<string> m_calls = new();

    public GameServiceTests()
    {
        Service.Init();
        Listen();
    }

    public void Dispose() => m_f.Dispose();

    private static GameServiceManager Service => GameServiceFixture.Service;
    /// <summary>
    /// Looked up through the manager on each use, so after a restart it gives the newly loaded
    /// profile and not the previous run's.
    /// </summary>
    private static LocalProfile Profile => ((LocalGameService)Service.gameService!).Profile;

    private void Listen()
    {
        Service.AddEventChangeLogin(s => m_calls.Add($"login event {s}"));
        Service.AddEventChangeSaveFile(v => m_calls.Add($"save file {v.isValid}"));
    }

    /// <summary>
    /// The fixture initialises the service of the new run; the listeners are added again afterwards
    /// and the list is emptied, so that entries from before the restart do not count.
    /// </summary>
    private void Restart()
    {
        m_f.Restart();
        Listen();
        m_calls.Clear();
    }

    /// <summary>A sign-in whose answers are recorded, with both events, in the order they come.</summary>
    private void Login(bool interactive)
    {
        Action<bool> result = s => m_calls.Add($"result {s}");
        Action complete = () => m_calls.Add("complete");
        if (interactive)
            Service.Login(result, complete);
        else
            Service.LoginSilently(result, complete);
    }

    private UIPopupSignIn SignInPopup() => m_f.Opened<UIPopupSignIn>() ?? throw new InvalidOperationException("no sign-in popup");

    /// <summary>
    /// Goes the whole way through the popup. "complete" is the last entry of a successful sign-in,
    /// so once it is there the saved game has been opened too.
    /// </summary>
    private void SignInAs(string name)
    {
        Login(interactive: true);
        var popup = SignInPopup();
        popup.m_inputName.Text = name;
        popup.m_btnSignIn.Press();
        Assert.True(m_f.Run.RunUntil(() => m_calls.Contains("complete"), 60));
        m_calls.Clear();
    }

    /// <summary>
    /// The ways the question can end without a yes: its own button, the back key, or being closed
    /// from outside.
    /// </summary>
    public enum REFUSAL { NOT_NOW, BACK_KEY, CLOSED_BY_A_SCENE_CHANGE }

    [Theory]
    [InlineData(REFUSAL.NOT_NOW)]
    [InlineData(REFUSAL.BACK_KEY)]
    [InlineData(REFUSAL.CLOSED_BY_A_SCENE_CHANGE)]
    public void ARefusedSignInAnswersFalseRaisesTheEventAndStillCompletes(REFUSAL how)
    {
        Login(interactive: true);
        var popup = SignInPopup();
        Assert.Equal("Player", popup.m_inputName.Text); // the computer's user name to begin with
        switch (how)
        {
            case REFUSAL.NOT_NOW:
                popup.m_btnNotNow.Press();
                break;
            case REFUSAL.BACK_KEY:
                UIManager.Instance.AndroidBackKey();
                break;
            default:
                UIManager.Instance.CloseAllPopup();
                break;
        }
        Assert.True(m_f.Run.RunUntil(() => m_calls.Contains("complete"), 60));
        // No "save file" entry appears, as a refusal opens no saved game, yet the caller still
        // gets its completion last.
        Assert.Equal(["result False", "login event False", "complete"], m_calls);
        Assert.False(Service.IsLogin());
        Assert.False(Service.GetSaveDataValid().isValid);
        Assert.False(Profile.hasSignedIn);
    }

    [Fact]
    public void AnAcceptedSignInAnswersBeforeTheSavedGameOpensAndCompletesOnlyOnceItHas()
    {
        Login(interactive: true);
        var popup = SignInPopup();
        popup.m_inputName.Text = "  Anna  ";
        popup.m_btnSignIn.Press();
        // Stops at the first entry. The result and the login event come in the same frame, so both
        // are there already.
        Assert.True(m_f.Run.RunUntil(() => m_calls.Count > 0, 60));
        // the saved game is opened in a later frame than the sign-in's answer
        Assert.Equal(["result True", "login event True"], m_calls);
        m_f.Run.RunFrame();
        Assert.Equal(["result True", "login event True", "save file True", "complete"], m_calls);
        Assert.True(Service.IsLogin());
        // The spaces typed around the name are gone from the stored profile.
        Assert.Equal(("Anna", true), (Profile.playerName, Profile.hasSignedIn));
        Assert.Null(UIManager.Instance.GetOpenPopup<UIPopupSignIn>());
    }

    [Fact]
    public void NoAnswerComesInsideTheCallThatAsked()
    {
        SignInAs("Anna");
        Login(interactive: true);
        Service.SaveData([1, 2, 3], s => m_calls.Add($"saved {s}"));
        Service.LoadData((s, _) => m_calls.Add($"loaded {s}"));
        Assert.Empty(m_calls);
        // A successful sign-in gives four entries, and the save and the load one each. Only the
        // count is checked, so the order between the three requests is left open.
        Assert.True(m_f.Run.RunUntil(() => m_calls.Count >= 6, 10));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheQuietSignInSucceedsOnlyWhereThisComputerSignedInBeforeAndNeverAsks(bool signedInBefore, bool success)
    {
        if (signedInBefore)
        {
            // Signing in and restarting leaves hasSignedIn in the profile file while the new run
            // is not logged in yet.
            SignInAs("Anna");
            Restart();
        }
        Login(interactive: false);
        Assert.True(m_f.Run.RunUntil(() => m_calls.Contains("complete"), 10));
        Assert.Null(UIManager.Instance.GetCurrentOpenPopup());
        Assert.Equal(success, Service.IsLogin());
        Assert.Equal(success ? ["result True", "login event True", "save file True", "complete"] : ["result False", "login event False", "complete"], m_calls);
    }

    [Fact]
    public void ASecondSignInWhileTheQuestionIsOpenWaitsForTheSameAnswer()
    {
        Login(interactive: true);
        // Joins the question already open: a single press must answer both callbacks.
        Service.Login(s => m_calls.Add($"second {s}"));
        var popup = SignInPopup();
        popup.m_btnSignIn.Press();
        Assert.True(m_f.Run.RunUntil(() => m_calls.Contains("second True"), 60));
        Assert.Contains("result True", m_calls);
    }

    [Fact]
    public void SignOutKeepsTheAccountSignedInSoScoresStillReachTheBoard()
    {
        SignInAs("Anna");
        Service.Logout();
        // The saved game is reported closed before the logout itself is.
        Assert.Equal(["save file False", "login event False"], m_calls);
        Assert.False(Service.IsLogin());
        Assert.False(Service.GetSaveDataValid().isValid);
        // IsLogin is false by now, but the report is still taken, unlike that of a player who
        // never signed in.
        Service.ReportLeaderboard(7, Board);
        Assert.Equal(7, Profile.GetScore(Board));
    }

    [Fact]
    public void SignedOutALeaderboardReportIsDroppedButAnAchievementIsRecorded()
    {
        // Nobody has signed in here. The score needs an account and is lost, while the achievement
        // goes into the profile with the clock's time.
        Service.ReportLeaderboard(12, Board);
        Service.ReportAchievemnet("bf_ios_achievement_02");
        Assert.Null(Profile.GetScore(Board));
        Assert.Equal(GameServiceFixture.Start, Profile.GetUnlockTime("bf_ios_achievement_02"));
    }

    [Fact]
    public void TheBoardKeepsTheBestScoreAndAnAchievementItsFirstUnlockTime()
    {
        SignInAs("Anna");
        Service.ReportLeaderboard(30, Board);
        Service.ReportLeaderboard(20, Board);
        Service.ReportAchievemnet("bf_ios_achievement_01");
        // Moves the clock so that a second unlock overwriting the first would show as a different
        // time.
        m_f.Now = GameServiceFixture.Start.AddDays(3);
        Service.ReportAchievemnet("bf_ios_achievement_01");
        Assert.Equal(30, Profile.GetScore(Board));
        Assert.Equal(GameServiceFixture.Start, Profile.GetUnlockTime("bf_ios_achievement_01"));
    }

    [Fact]
    public void TheProfileOutlivesTheRunThroughItsFile()
    {
        SignInAs("Anna");
        Service.ReportLeaderboard(42, Board);
        Service.ReportAchievemnet("bf_ios_achievement_05");
        Restart();
        Assert.True(File.Exists(m_f.ProfilePath));
        // No half-way file may stay beside the profile once it has been saved.
        Assert.False(File.Exists(m_f.ProfilePath + ".tmp"));
        Assert.Equal(("Anna", true, 42L), (Profile.playerName, Profile.hasSignedIn, Profile.GetScore(Board)!.Value));
        Assert.Equal(GameServiceFixture.Start, Profile.GetUnlockTime("bf_ios_achievement_05"));
        // The restart replaced the log, so this covers the reading of the profile and not the
        // first run.
        Assert.Empty(m_f.Log.Entries);
    }

    [Fact]
    public void ADamagedProfileIsReadAsANewOneWithOneWarning()
    {
        SignInAs("Anna");
        // Cut off in the middle of a string, so it cannot be parsed. It is written after the
        // sign-in has saved and before the restart reads it.
        File.WriteAllText(m_f.ProfilePath, "{\"playerName\": \"An");
        Restart();
        Assert.Equal(("", false), (Profile.playerName, Profile.hasSignedIn));
        Assert.Single(m_f.Log.Entries, e => e.Level == Microsoft.Extensions.Logging.LogLevel.Warning);
        // the next change writes a good profile over the damaged one
        Service.ReportAchievemnet("bf_ios_achievement_01");
        // Reads the file itself rather than the profile in memory, to show that the report was
        // written out.
        Assert.NotNull(LocalProfile.Load(m_f.ProfilePath).GetUnlockTime("bf_ios_achievement_01"));
    }
}
