/*
 * Drives the sign-in popup, the board and achievement screen, the rank buttons and the intro on a
 * headless host, then checks both what is displayed and what the local profile holds. Each test
 * builds its own fixture, initialises the service or starts the whole game, triggers one entry
 * point and runs frames until the popups settle. The profile is reached by casting the manager's
 * gameService to LocalGameService, so initialisation has to come before any use of it. Answers and
 * popup animations take frames, which is why most checks follow a wait.
 */
using System.Numerics;
using Bouncefall.Engine;
using Bouncefall.Tests.Screens;
using Xunit;

namespace Bouncefall.Tests.Services;

public sealed class GameServiceScreenTests
{
    private const string Board = "bf_leaderboard_level";

    private static GameServiceManager Service => GameServiceManager.Instance;

    /// <summary>
    /// Gives null at once when no popup of that class is open; otherwise it waits for the opening
    /// to finish, because buttons do not answer before OPEN_COMPLETE.
    /// </summary>
    private static T? Opened<T>(HeadlessRunner run) where T : PopupBaseAnimation
    {
        var popup = UIManager.Instance.GetOpenPopup<T>();
        if (popup != null)
            Assert.True(run.RunUntil(() => popup.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 60));
        return popup;
    }

    /// <summary>
    /// Where the player stands when the button is pressed: signed in already, accepting the
    /// question, or declining it.
    /// </summary>
    public enum RANK_CASE { SIGNED_IN, SIGNS_IN, REFUSES }

    [Theory]
    [InlineData(RANK_CASE.SIGNED_IN, 1, true)]
    [InlineData(RANK_CASE.SIGNS_IN, 1, true)]
    [InlineData(RANK_CASE.REFUSES, 0, false)]
    public void TheLobbyRankButtonShowsTheBoardSigningInFirstWhenNeeded(RANK_CASE rankCase, int storedLogin, bool board)
    {
        using var f = new LobbyFixture();
        // With level 13 the furthest one open, 12 is the highest cleared level, which is the score
        // expected below.
        LobbyFixture.SetLevels(20, openUpTo: 13);
        var run = f.T.Run;
        Service.Init();
        if (rankCase == RANK_CASE.SIGNED_IN)
        {
            ((LocalGameService)Service.gameService!).Profile.hasSignedIn = true;
            // The quiet sign-in succeeds only because hasSignedIn was set first, and its answer
            // comes in later frames, so a few are run before the button is pressed.
            Service.LoginSilently();
            run.RunFrames(3);
        }
        // Neither answer stores -1, so the check below can tell an untouched value from an
        // accepted (1) or declined (0) sign-in.
        Store.SetInt(GameServiceFlow.IsLoginKey, -1);

        LobbyFixture.Find<UILobbyButtons>().m_btnRank.Press();
        var signIn = Opened<UIPopupSignIn>(run);
        Assert.Equal(rankCase != RANK_CASE.SIGNED_IN, signIn != null);
        if (signIn != null)
            (rankCase == RANK_CASE.SIGNS_IN ? signIn.m_btnSignIn : signIn.m_btnNotNow).Press();
        // Leaves time for the popup to close, its answer to arrive and the board to open if it is
        // going to.
        run.RunFrames(20);

        var screen = UIManager.Instance.GetOpenPopup<UIPopupGameServices>();
        Assert.Equal(board, screen != null);
        // A player who was signed in already is not asked, so the preset -1 has to survive.
        Assert.Equal(rankCase == RANK_CASE.SIGNED_IN ? -1 : storedLogin, Store.GetInt(GameServiceFlow.IsLoginKey));
        var profile = ((LocalGameService)Service.gameService!).Profile;
        // a new sign-in reports the highest cleared level before the board shows it
        Assert.Equal(rankCase == RANK_CASE.SIGNS_IN ? 12 : null, profile.GetScore(Board));
        if (screen != null)
        {
            Assert.Equal(UIPopupGameServices.TAB.LEADERBOARD, screen.m_tab);
            Assert.Equal(profile.playerName, screen.m_textPlayer.Text);
        }
        Assert.Empty(f.T.Log.Errors);
    }

    [Fact]
    public void TheResultRankButtonAsksToSignInToo()
    {
        // Nobody has signed in on this fixture, so the press has to lead to the question. The
        // result popup is waited for first, since its buttons are deaf while it opens.
        using var f = new LevelScreenFixture();
        Service.Init();
        var result = f.Opened(UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true));
        result.m_btnRank.Press();
        Assert.NotNull(UIManager.Instance.GetOpenPopup<UIPopupSignIn>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheIntroSignsInQuietlyAndGoesOnEitherWay(bool signedInBefore)
    {
        using var f = new GameServiceFixture();
        if (signedInBefore)
        {
            // The profile is written before the game starts, so that start-up finds it as if an
            // earlier run had left it.
            Directory.CreateDirectory(Path.GetDirectoryName(f.ProfilePath)!);
            File.WriteAllText(f.ProfilePath, GameJson.Serialize(new LocalProfile { playerName = "Anna", hasSignedIn = true }));
        }
        GameApp.Start(f.Host);
        f.Run.RunFrame();
        // Completed before the intro's sign-in reports a score, so a successful one must report 12
        // and a failed one nothing.
        foreach (var level in Data.Level.levelDatas.Take(12))
            level.saveData.state = LOCK_STATE.COMPLETE;
        // The start of the fade marks the intro's decision to move on; by then the quiet sign-in
        // must have been answered without any popup.
        Assert.True(f.Run.RunUntil(() => UIManager.Instance.m_sceneFadeState != FADE_STATE.NONE, 300));
        Assert.Null(UIManager.Instance.GetCurrentOpenPopup());
        Assert.Equal(signedInBefore, Service.IsLogin());
        Assert.Equal(signedInBefore ? 12 : null, ((LocalGameService)Service.gameService!).Profile.GetScore(Board));
        Assert.True(f.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneLobby", 300));
    }

    [Fact]
    public void TheNameFieldTakesTypingOnlyWhileFocusedAndSubmitsATrimmedName()
    {
        using var f = new GameServiceFixture();
        Service.Init();
        string? answer = null;
        // Stays null until the sign-in is answered, which lets the wait at the end tell no answer
        // from a refusal.
        Service.Login(s => answer = s ? ((LocalGameService)Service.gameService!).Profile.playerName : "refused");
        var popup = f.Opened<UIPopupSignIn>()!;
        var field = popup.m_inputName;
        Assert.True(field.IsFocused); // ready for typing as it opens

        // Six backspaces, one for each letter of the starting name "Player".
        Type(f, "\b\b\b\b\b\b");
        Assert.Equal("", field.Text);
        Assert.False(popup.m_btnSignIn.Interactable);
        f.Host.Input.PostKey(Key.Enter);
        f.Run.RunFrame();
        Assert.Equal(POPUP_ANIMATION_STATE.OPEN_COMPLETE, popup.popupState); // a blank name does not submit

        f.Run.Tap(new Vector2(20f, 20f)); // a press elsewhere gives the keyboard back
        Assert.False(field.IsFocused);
        Type(f, "x");
        Assert.Equal("", field.Text);

        f.Run.Tap(f.Host.Renderer.Interface.ScreenCenterOf(field.m_btnField)!.Value);
        Assert.True(field.IsFocused);
        Type(f, "  Zoë 🎈 and a name far too long");
        Assert.Equal("  Zoë 🎈 and a na", field.Text); // sixteen characters, the balloon one of them
        // Ten backspaces take the sixteen characters down to six. If the balloon counted as its
        // two UTF-16 units, half of it would still be there.
        Type(f, "\b\b\b\b\b\b\b\b\b\b"); // the balloon goes in one
        Assert.Equal("  Zoë ", field.Text);
        Assert.True(popup.m_btnSignIn.Interactable);
        // Enter submits just as the button would, and the spaces around the name are dropped on
        // the way: "  Zoë " is stored as "Zoë".
        f.Host.Input.PostKey(Key.Enter);
        Assert.True(f.Run.RunUntil(() => answer != null, 60));
        Assert.Equal("Zoë", answer);
    }

    /// <summary>Types a text a character a frame, "\b" for Backspace.</summary>
    private static void Type(GameServiceFixture f, string text)
    {
        // Goes by runes rather than chars so that an emoji is posted whole instead of as two
        // surrogate halves. Each one gets its own frame, so it is handled before the next arrives.
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\b')
                f.Host.Input.PostKey(Key.Backspace);
            else
                f.Host.Input.PostText(rune.ToString());
            f.Run.RunFrame();
        }
    }

    [Fact]
    public void TheCaretBlinksWhileTheFieldHasTheKeyboard()
    {
        using var f = new GameServiceFixture();
        Service.Init();
        Service.Login();
        var caret = f.Opened<UIPopupSignIn>()!.m_inputName.m_imgCaret.GameObject;
        // Holds the distinct visibility states, so a count of two means the caret was both shown
        // and hidden within the 90 frames, whatever its rhythm.
        var seen = new HashSet<bool>();
        for (int i = 0; i < 90; i++)
        {
            f.Run.RunFrame();
            seen.Add(caret.ActiveSelf);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void TheAchievementListShowsEveryMilestoneLockedOrWithItsDateAPageAtATime()
    {
        using var f = new GameServiceFixture();
        // This fixture installs the game without starting it, so the tables, the data and the
        // English texts that the list shows are loaded by hand.
        Table.LoadData();
        Data.LoadData();
        TranslateManager.Instance.Init();
        TranslateManager.Instance.SetLanguageData(LANGUAGE_TYPE.EN);
        Service.Init();
        foreach (var (id, day) in new[] { ("bf_ios_achievement_01", 2), ("bf_ios_achievement_02", 5), ("bf_ios_achievement_11", 9) })
        {
            // The clock moves before each report, giving every unlock a date of its own to look
            // for. No sign-in is needed for achievements to be recorded.
            f.Now = new DateTime(2025, 4, day, 12, 0, 0);
            Service.ReportAchievemnet(id);
        }
        Service.ShowAchievement();
        var screen = f.Opened<UIPopupGameServices>()!;
        Assert.Equal(UIPopupGameServices.TAB.ACHIEVEMENT, screen.m_tab);
        Assert.Equal("3 / 30", screen.m_textAchievementCount.Text);
        Assert.Equal("1 / 3", screen.m_textPage.Text); // the next to earn, level 20, is on the first page
        Assert.Equal(["2025-04-02", "2025-04-05"], screen.m_arrayItems.Take(2).Select(i => i.m_textDate.Text));
        Assert.Equal(("20", "Locked"), (screen.m_arrayItems[2].m_textMedal.Text, screen.m_arrayItems[2].m_textDate.Text));
        Assert.Equal("Level 20 Cleared", screen.m_arrayItems[2].m_textName.Text);

        screen.m_btnNext.Press();
        // Thirty milestones on three pages make ten a page, so the eleventh, earned on the 9th,
        // heads the second.
        Assert.Equal(["100", "2025-04-09"], new[] { screen.m_arrayItems[0].m_textMedal.Text, screen.m_arrayItems[0].m_textDate.Text });
        screen.m_btnNext.Press();
        screen.m_btnNext.Press(); // round to the first page again
        Assert.Equal("1 / 3", screen.m_textPage.Text);
        // Going back from the first page wraps round to the last.
        screen.m_btnPrev.Press();
        Assert.Equal("3 / 3", screen.m_textPage.Text);
        // Only active items count, because a page may leave some of the item objects hidden.
        Assert.Equal(["900", "1000"], screen.m_arrayItems.Where(i => i.GameObject.ActiveSelf).Select(i => i.m_textMedal.Text).TakeLast(2));
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, 42L, true)]
    public void TheBoardShowsOnlyThisComputersPlayerAndScore(bool signedIn, long? score, bool row)
    {
        using var f = new GameServiceFixture();
        Service.Init();
        var service = (LocalGameService)Service.gameService!;
        // Set before the quiet sign-in, which reads hasSignedIn to decide whether it succeeds.
        service.Profile.playerName = "Anna";
        service.Profile.hasSignedIn = signedIn;
        Service.LoginSilently();
        f.Run.RunFrames(3);
        if (score.HasValue)
            Service.ReportLeaderboard(score.Value, Board);
        Service.ShowLeaderboard();
        var screen = f.Opened<UIPopupGameServices>()!;
        Assert.Equal(row, screen.m_objBoardRow.ActiveSelf);
        if (row)
        {
            Assert.Equal("Anna", screen.m_textPlayer.Text);
            Assert.Equal(score.HasValue ? "1" : "-", screen.m_textRank.Text);
            // One comparison covers both cases: the text ends in the score when there is one and
            // must not when there is none. Whatever comes before the number is left open.
            Assert.Equal(score.HasValue, screen.m_textScore.Text.EndsWith(" 42", StringComparison.Ordinal));
        }
    }
}
