/*
 * Checks who is asked for consent at start-up, what the Korean and European panels do, and what is
 * remembered. A test builds a ConsentHost for a country code, and most then run it to a named
 * scene, tap real buttons and read the result from the panel, the scene name and the stored TermKR
 * or TermEU value. StartUntil and RunUntilScene fail by themselves when the scene isn't reached,
 * and the scene list they return shows what was passed on the way. Sounds are compared as counts
 * before and after a tap, because the list also holds earlier requests.
 */
using Bouncefall.Engine;
using Bouncefall.Tests.Ui;
using Xunit;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall.Tests.App;

public sealed class ConsentTests
{
    private static int Clicks(ConsentHost t) => t.Sounds.Count(s => s == SFX.button);

    /// <summary>
    /// A text without a translation is recognised by the marker "No Key_". Inactive texts are
    /// included, so parts of the panel that open later are checked too.
    /// </summary>
    private static void AssertEveryTextTranslated(GameObject panel)
    {
        foreach (var text in panel.GetComponentsInChildren<UIText>(includeInactive: true))
            Assert.DoesNotContain("No Key_", text.Text);
    }

    [Fact]
    public void AKoreanDeviceWithoutAgreementEntersTheConsentSceneAndSeesTheKoreanPanel()
    {
        using var t = new ConsentHost("KR");
        var seen = t.StartUntil("SceneTerm");
        // The terms come before the title, so the title must not have been loaded on the way.
        Assert.DoesNotContain("SceneTitle", seen);

        var scene = t.Find<SceneTerm>();
        Assert.True(scene.m_objKorean.ActiveInHierarchy);
        Assert.False(scene.m_objEurope.ActiveInHierarchy);
        var panel = t.Find<UITermsKR>();
        // Only the first ten characters are compared, because wrapping may put line breaks further
        // on. The resource must exist and be at least that long, or the line throws.
        Assert.StartsWith(Resources.LoadText(UITermsKR.TermResource)![..10], panel.m_textUsed.Text);
        Assert.StartsWith(Resources.LoadText(UITermsKR.PersonalResource)![..10], panel.m_textPersonal.Text);
        // the documents are longer than their boxes: wrapped to the panel's width, they scroll
        Assert.Equal(UITermsKR.TextWidth, panel.m_textUsed.TextWidth);
        Assert.True(panel.m_textUsed.MaxScroll > 0f && panel.m_textPersonal.MaxScroll > 0f);
        foreach (var toggle in new[] { panel.m_toggleUsed, panel.m_togglePersonal })
            Assert.True(!toggle.isOn && toggle.interactable);
        AssertEveryTextTranslated(scene.m_objKorean);

        // the back key has nothing to do here
        t.Run.Key(Key.Escape);
        // Leaves time for a scene change to show, had the key started one.
        t.Run.RunFrames(30);
        Assert.Equal("SceneTerm", Scenes.ActiveSceneName);
        Assert.Empty(t.Log.Errors);
    }

    /// <summary>
    /// Uses a store file, so that a second host can play the next start of the same installation.
    /// </summary>
    [Fact]
    public void TickingBothStoresTheAgreementOnDiskASecondLaterAndTheNextStartGoesToTheTitle()
    {
        var folder = Directory.CreateTempSubdirectory("bouncefall-consent");
        var file = Path.Combine(folder.FullName, "store.db");
        try
        {
            using (var t = new ConsentHost("KR", file))
            {
                t.StartUntil("SceneTerm");
                var panel = t.Find<UITermsKR>();
                t.Tap(panel.m_toggleUsed.m_button);
                t.Tap(panel.m_togglePersonal.m_button);
                Assert.True(panel.m_toggleUsed.isOn && panel.m_togglePersonal.isOn);
                // With both boxes ticked they lock, so the agreement can't be undone while the
                // wait runs.
                Assert.False(panel.m_toggleUsed.interactable || panel.m_togglePersonal.interactable);
                // The two waits bracket the one-second delay: after 0.9 s nothing is stored and no
                // fade has begun, and after 1.1 s the value is on disk.
                t.Run.RunSeconds(0.9f);
                Assert.Equal(0, Store.GetInt("TermKR"));
                Assert.Equal(FADE_STATE.NONE, UIManager.Instance.m_sceneFadeState);

                t.Run.RunSeconds(0.2f);
                // written through at once: another reader of the file, as after a crash, already sees it
                using (var reader = KeyValueStore.Open(file))
                    Assert.Equal(1, reader.GetInt("TermKR"));
                t.RunUntilScene("SceneLobby");
            }
            // The first host is disposed by now, so the answer can only come from the file.
            using (var next = new ConsentHost("KR", file))
                Assert.DoesNotContain("SceneTerm", next.StartUntil("SceneLobby"));
        }
        finally
        {
            // Runs after the hosts and the reader have closed the file; an open file can block the
            // deletion on Windows.
            folder.Delete(true);
        }
    }

    [Fact]
    public void TickUntickTickPlaysTheButtonEachTimeAndStaysOnTheTerms()
    {
        using var t = new ConsentHost("KR");
        t.StartUntil("SceneTerm");
        var panel = t.Find<UITermsKR>();
        int before = Clicks(t);
        // Three taps leave the box on, off and on again, so it ends ticked while the other box was
        // never touched.
        for (int i = 0; i < 3; i++)
            t.Tap(panel.m_toggleUsed.m_button);
        Assert.Equal(3, Clicks(t) - before);
        Assert.True(panel.m_toggleUsed.isOn && panel.m_toggleUsed.interactable);

        // Twice the delay that follows two ticks, so a single tick that also started it would show
        // here.
        t.Run.RunSeconds(2f);
        Assert.Equal("SceneTerm", Scenes.ActiveSceneName);
        Assert.Equal(FADE_STATE.NONE, UIManager.Instance.m_sceneFadeState);
        Assert.Equal(0, Store.GetInt("TermKR"));
    }

    /// <summary>
    /// The rows include near misses: KP beside KR, and CH, which is in Europe but isn't asked. GB
    /// is asked, and the lower-case "fr" shows that case doesn't matter.
    /// </summary>
    [Theory]
    [InlineData("US", false)]
    [InlineData("JP", false)]
    [InlineData("", false)]
    [InlineData("KP", false)]
    [InlineData("CH", false)]
    [InlineData("DE", true)]
    [InlineData("GB", true)]
    [InlineData("fr", true)]
    public void OtherCountriesNeverSeeTheKoreanPanel(string country, bool european)
    {
        using var t = new ConsentHost(country);
        // The target differs because a country without terms runs through to the lobby, and
        // waiting for SceneTerm there would fail.
        var seen = t.StartUntil(european ? "SceneTerm" : "SceneLobby");
        if (!european)
        {
            Assert.DoesNotContain("SceneTerm", seen);
            return;
        }
        var scene = t.Find<SceneTerm>();
        Assert.False(scene.m_objKorean.ActiveInHierarchy);
        Assert.True(scene.m_objEurope.ActiveInHierarchy);
    }

    /// <summary>
    /// The two checks return true while an answer is still due. A KR device with only TermEU stored
    /// is therefore still asked, and IT with only TermKR likewise. The app isn't started; the
    /// checks are called directly.
    /// </summary>
    [Theory]
    [InlineData("KR", "TermKR", false, false)]
    [InlineData("KR", "TermEU", true, false)]
    [InlineData("IT", "TermEU", false, false)]
    [InlineData("IT", "TermKR", false, true)]
    public void AStoredAnswerEndsOnlyItsOwnCheck(string country, string stored, bool korean, bool european)
    {
        using var t = new ConsentHost(country);
        Store.SetInt(stored, 1);
        Assert.Equal(korean, Controller.User.IsCheckKRTerm());
        Assert.Equal(european, Controller.User.IsCheckEUTerm());
    }

    [Fact]
    public void TheEuropeanOkWithTheBoxTickedAcceptsAndLeaves()
    {
        using var t = new ConsentHost("ES");
        t.StartUntil("SceneTerm");
        var eu = t.Find<UITermEU>();
        Assert.True(eu.m_objWelcome.ActiveInHierarchy && eu.m_objTerms.ActiveInHierarchy);
        Assert.False(eu.m_objWithdraw.ActiveInHierarchy || eu.m_objPolicy.ActiveInHierarchy);
        Assert.False(eu.m_toggleAccept.isOn);
        AssertEveryTextTranslated(eu.GameObject);

        t.Tap(eu.m_toggleAccept.m_button);
        // Taken after the box is ticked, since a toggle tap plays the button sound as well.
        int before = Clicks(t);
        t.Tap(eu.m_btnOK);
        Assert.Equal(1, Clicks(t) - before);
        Assert.Equal(1, Store.GetInt("TermEU"));
        // The list begins with the scene active at the first check, so this also proves that the
        // terms had been left by then.
        Assert.DoesNotContain("SceneTerm", t.RunUntilScene("SceneLobby"));
        Assert.False(Controller.User.IsCheckEUTerm());
    }

    /// <summary>
    /// OK without the tick opens the withdraw question. Yes returns to the terms with nothing
    /// changed, and No leaves for the lobby.
    /// </summary>
    [Fact]
    public void TheEuropeanOkWithoutTheBoxAsksYesGoesBackAndNoLeavesRemembered()
    {
        using var t = new ConsentHost("ES");
        t.StartUntil("SceneTerm");
        var eu = t.Find<UITermEU>();

        t.Tap(eu.m_btnOK);
        Assert.True(eu.m_objWithdraw.ActiveInHierarchy);
        Assert.False(eu.m_objWelcome.ActiveInHierarchy || eu.m_objTerms.ActiveInHierarchy);
        Assert.Equal(0, Store.GetInt("TermEU"));

        t.Tap(eu.m_btnYes);
        Assert.True(eu.m_objWelcome.ActiveInHierarchy && eu.m_objTerms.ActiveInHierarchy);
        Assert.False(eu.m_objWithdraw.ActiveInHierarchy);
        Assert.False(eu.m_toggleAccept.isOn);
        Assert.Equal("SceneTerm", Scenes.ActiveSceneName);

        t.Tap(eu.m_btnOK);
        t.Tap(eu.m_btnNo);
        // No stores the same 1 as accepting does, so the value means that the question was
        // answered, not that the terms were accepted.
        Assert.Equal(1, Store.GetInt("TermEU"));
        t.RunUntilScene("SceneLobby");
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://example.org/privacy", true)]
    public void ThePolicyButtonOpensTheAddressOrElseShowsTheGamesOwnStatement(string address, bool opensBrowser)
    {
        using var t = new ConsentHost("PL");
        t.StartUntil("SceneTerm");
        var eu = t.Find<UITermEU>();
        // Set after the scene is up, so the button has to read the address when it is tapped.
        eu.m_strPrivacyUrl = address;
        int before = Clicks(t);
        t.Tap(eu.m_btnPolicy);
        Assert.Equal(1, Clicks(t) - before);
        // An empty address must open nothing, so the expected list is empty then.
        string[] opened = opensBrowser ? [address] : [];
        Assert.Equal(opened, t.Platform.OpenedUrls);
        Assert.Equal(!opensBrowser, eu.m_objPolicy.ActiveInHierarchy);
        if (opensBrowser)
            return;
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Consent_Privacy"), eu.m_textPrivacy.Text);
        t.Tap(eu.m_btnPolicyClose);
        Assert.False(eu.m_objPolicy.ActiveInHierarchy);
        Assert.True(eu.m_objTerms.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(UITermsKR.TermResource)]
    [InlineData(UITermsKR.PersonalResource)]
    public void TheDocumentsAreKoreanAndTheInterfaceFontDrawsEveryCharacter(string resource)
    {
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        // Reads the shipped files directly, without a host.
        var text = new ResourceStore(resources).LoadText(resource);
        Assert.NotNull(text);
        Assert.Contains(text, c => c is >= '가' and <= '힣');
        var font = FontCmap.Read(Path.Combine(resources, "Fonts", "GodoB.ttf"));
        // Goes by code point, so a surrogate pair counts as one character. Spaces and control
        // characters such as line breaks need no glyph and are left out; Distinct names a missing
        // character once.
        var lacking = text.EnumerateRunes().Where(r => r.Value > ' ' && !font.Contains(r.Value)).Select(r => r.ToString()).Distinct();
        Assert.Empty(lacking);
    }
}
