/*
 * Follows the app from its first frame through the intro and title to the lobby, and checks the
 * scene changes on the way: timing, black cover, back key, callbacks and a queued notice. The
 * tests advance a headless host frame by frame and read the fade state of UIManager, which goes
 * from FADE_OUT through FADE_IN to NONE. xUnit creates the class anew for a test, so each one
 * starts with its own host.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.App;

public sealed class StartUpFlowTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Searches the roots of the current host and returns the first match, or null when there is
    /// none.
    /// </summary>
    private static T? Find<T>() where T : class
    {
        foreach (var root in Host.Current!.Roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        return null;
    }

    [Fact]
    public void IntroShowsTheLogoAfterTheLoadingFrameThenGoesThroughTheTitleToTheLobby()
    {
        GameApp.Start(m_t.Host);
        var intro = Find<SceneIntro>()!;
        m_t.Run.RunFrame();
        Assert.True(intro.IsLoaded);
        Assert.False(intro.m_animLogo.GameObject.ActiveSelf); // hidden during the loading frame
        m_t.Run.RunFrame();
        Assert.True(intro.m_animLogo.GameObject.ActiveSelf);
        Assert.Equal("Logo", intro.m_animLogo.CurrentState);

        // the logo time is fixed: 1.5 s, then 0.5 s more, then the change starts
        m_t.Run.RunSeconds(1.9f);
        // 1.9 s is just short of the fixed 2 s, so no fade may have begun; the next line allows 12
        // more frames for it to start.
        Assert.Equal(FADE_STATE.NONE, UIManager.Instance.m_sceneFadeState);
        Assert.True(m_t.Run.RunUntil(() => UIManager.Instance.m_sceneFadeState != FADE_STATE.NONE, 12));

        Assert.True(m_t.Run.RunUntil(() => Scenes.ActiveSceneName == "SceneLobby"
                                           && UIManager.Instance.m_sceneFadeState == FADE_STATE.NONE, 240));
        // Only the lobby may remain open; the intro and title must have been removed from the
        // list.
        Assert.Equal([typeof(SceneLobby)], UIManager.Instance.listOpenScene);
        Assert.NotNull(GameObject.Find("Main"));
        Assert.Empty(m_t.Log.Errors);
    }

    [Fact]
    public void TheCoverIsOpaqueFromTheFirstFrameOfASceneChangeUntilItsFadeIn()
    {
        GameApp.Start(m_t.Host);
        m_t.Run.RunFrame();
        var manager = UIManager.Instance;
        manager.SetScene<SceneLobby>(true);
        int opaqueFrames = 0;
        while (manager.m_sceneFadeState == FADE_STATE.FADE_OUT)
        {
            m_t.Run.RunFrame();
            // The frame just run may have ended the fade-out, and the cover need not be opaque
            // after that.
            if (manager.m_sceneFadeState != FADE_STATE.FADE_OUT)
                break;
            Assert.True(manager.fadeOutIn.m_imgFade.GameObject.ActiveInHierarchy);
            Assert.Equal(1f, manager.fadeOutIn.m_imgFade.Color.A);
            opaqueFrames++;
        }
        // Makes sure that the loop really checked some frames, since it would also pass without
        // running at all.
        Assert.True(opaqueFrames >= 2);
        Assert.True(m_t.Run.RunUntil(() => manager.m_sceneFadeState == FADE_STATE.NONE, 120));
        Assert.False(manager.fadeOutIn.m_imgFade.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void BackKeyDuringTheIntroOrASceneChangeDoesNothing()
    {
        GameApp.Start(m_t.Host);
        var calls = new List<string>();
        m_t.Run.Key(Key.Escape);
        m_t.Run.RunFrame();
        Assert.False(UIManager.Instance.AndroidBackKey()); // the intro registers no back key

        UIManager.Instance.SetScene<SceneLobby>(true);
        m_t.Run.RunFrames(3);
        // Registers a back action in the middle of the change, so that a key let through would be
        // recorded in calls.
        UIManager.Instance.SetActionOpenSceneComplete(null, () => calls.Add("back"), null, null);
        Assert.True(UIManager.Instance.AndroidBackKey()); // swallowed, not passed on
        Assert.Empty(calls);
        Assert.Empty(m_t.Log.Errors);
    }

    [Fact]
    public void SceneChangeCallbacksRunInOrder()
    {
        GameApp.Start(m_t.Host);
        m_t.Run.RunFrame();
        var order = new List<string>();
        bool release = false;
        // The first argument is the condition for going on, the second runs once the old scene is
        // gone, and the third when the new one fades in.
        UIManager.Instance.SetScene<SceneGame>(() => release,
            () => order.Add($"out in {Scenes.ActiveSceneName}"),
            () => order.Add($"in, state {UIManager.Instance.m_sceneFadeState}"));
        m_t.Run.RunFrames(20);
        Assert.Equal("SceneEmpty", Scenes.ActiveSceneName); // held black until the condition holds
        release = true;
        Assert.True(m_t.Run.RunUntil(() => UIManager.Instance.m_sceneFadeState == FADE_STATE.NONE, 120));
        // The first callback still sees the empty scene, and the second runs before the state
        // returns to NONE.
        Assert.Equal(["out in SceneEmpty", "in, state FADE_IN"], order);
        Assert.Equal("SceneGame", Scenes.ActiveSceneName);
    }

    [Fact]
    public void ARefusedLevelLeavesThePlayerInTheLobbyWithANotice()
    {
        // a fresh install takes the device's language; this one speaks English
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo("en-US");
        try
        {
            GameApp.Start(m_t.Host);
            // Queued while the intro is still up, so it has to wait for the lobby before it shows.
            PendingNotice.ShowInLobby("Notice_LevelUnplayable");
            Assert.True(m_t.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupNotice>() != null, 600));
            Assert.Equal("SceneLobby", Scenes.ActiveSceneName);
            var notice = UIManager.Instance.GetOpenPopup<UIPopupNotice>()!;
            // the box breaks long texts into lines that fit it
            Assert.Equal("This level can't be played right now.", notice.m_textContents.Text.Replace('\n', ' '));
            // A notice only needs confirming, so it offers OK and no Yes.
            Assert.True(notice.m_btnOK.GameObject.ActiveSelf);
            Assert.False(notice.m_btnYes.GameObject.ActiveSelf);
        }
        finally
        {
            // The culture outlives the host, so it is put back even when a check fails, or later
            // tests could start in English.
            System.Globalization.CultureInfo.CurrentUICulture = culture;
        }
    }
}
