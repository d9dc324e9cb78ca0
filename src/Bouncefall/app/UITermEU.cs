/*
 * Builds a consent screen and drives it through three views: the terms under a welcome heading, a
 * question shown when OK is pressed with the box unticked, and a policy overlay on top. Build
 * creates the objects and fills the component's fields, which OnEnabled uses without null checks,
 * so they must be set before it runs. OnEnabled resets the views and hooks the handlers, and
 * OnDisabled unhooks the same set. A ticked OK and the question's No both end in Leave, which
 * records the agreement and opens the title scene, while Yes goes back to the terms.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The European consent panel: a welcome, the terms with an accept box, the privacy policy and OK. OK without
/// the box ticked asks whether to read the terms again; either accepting or declining that is remembered.
/// </summary>
public sealed class UITermEU : Behaviour
{
    /// <summary>
    /// Each size is passed to both the panel and its title in Build, so the two stay in step when
    /// one is changed.
    /// </summary>
    public static readonly Vector2 TermsSize = new(640f, 760f);
    public static readonly Vector2 WithdrawSize = new(620f, 680f);
    public static readonly Vector2 PolicySize = new(640f, 1000f);

    /// <summary>Where the privacy policy is published; while empty, the game shows its own statement instead.</summary>
    public string m_strPrivacyUrl = StoreLinks.PrivacyPolicyUrl;
    public GameObject m_objWelcome = null!, m_objTerms = null!, m_objWithdraw = null!, m_objPolicy = null!;
    public UIToggle m_toggleAccept = null!;
    public UIButton m_btnPolicy = null!, m_btnOK = null!, m_btnYes = null!, m_btnNo = null!, m_btnPolicyClose = null!;
    public UIText m_textWelcomeTitle = null!, m_textWelcome = null!, m_textTermsTitle = null!, m_textTerms = null!, m_textAccept = null!;
    public UIText m_textPolicy = null!, m_textOK = null!;
    public UIText m_textWithdrawTitle = null!, m_textWithdrawQuestion = null!, m_textWithdraw = null!, m_textYes = null!, m_textNo = null!;
    public UIText m_textPolicyTitle = null!, m_textPolicyClose = null!;
    public UIScrollText m_textPrivacy = null!;
    /// <summary>
    /// Set by the first Leave and cleared on enabling, so a second press cannot record the
    /// agreement or change the scene again.
    /// </summary>
    private bool m_isLeaving;

    protected override void OnEnabled()
    {
        m_isLeaving = false;
        // The event covers later language changes; the direct SetText call fills the labels for
        // the current one.
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        // Clears a tick left from an earlier showing without raising the change event, so opening
        // the panel plays no click.
        m_toggleAccept.SetIsOnWithoutNotify(false);
        m_toggleAccept.interactable = true;
        ShowTerms();
        m_objPolicy.SetActive(false);
        m_toggleAccept.onValueChanged += OnChangeAccept;
        m_btnPolicy.Click += OnPolicy;
        m_btnOK.Click += OnOK;
        m_btnYes.Click += OnYes;
        m_btnNo.Click += OnNo;
        m_btnPolicyClose.Click += OnPolicyClose;
    }

    protected override void OnDisabled()
    {
        // Mirrors OnEnabled one for one: a handler left hooked would run twice per press after the
        // panel is enabled again.
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_toggleAccept.onValueChanged -= OnChangeAccept;
        m_btnPolicy.Click -= OnPolicy;
        m_btnOK.Click -= OnOK;
        m_btnYes.Click -= OnYes;
        m_btnNo.Click -= OnNo;
        m_btnPolicyClose.Click -= OnPolicyClose;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        (UIText text, string key)[] texts =
        [
            (m_textWelcomeTitle, "Normal242"), (m_textWelcome, "Normal243"), (m_textTermsTitle, "Normal237"),
            (m_textTerms, "Consent_EU_Text"), (m_textAccept, "Consent_EU_Accept"), (m_textPolicy, "Normal245"), (m_textOK, "Normal09"),
            (m_textWithdrawTitle, "Normal237"), (m_textWithdrawQuestion, "Normal246"), (m_textWithdraw, "Consent_EU_WithdrawText"),
            (m_textYes, "Normal11"), (m_textNo, "Normal12"), (m_textPolicyTitle, "Normal238"), (m_textPolicyClose, "Normal08"),
        ];
        foreach (var (text, key) in texts)
            PopupLayout.SetText(text, translate.GetTranslateText(key));
        // The policy is a UIScrollText, so it cannot join the UIText table above; its font is
        // switched by hand on its style before the text is set.
        translate.ChangeFont(m_textPrivacy.m_textStyle);
        m_textPrivacy.SetText(translate.GetTranslateText("Consent_Privacy"));
    }

    /// <summary>
    /// Leaves the box and the policy overlay alone. Coming back through Yes therefore finds the box
    /// unticked, as the question only appears in that state.
    /// </summary>
    private void ShowTerms()
    {
        m_objWelcome.SetActive(true);
        m_objTerms.SetActive(true);
        m_objWithdraw.SetActive(false);
    }

    private static void Click() => SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);

    /// <summary>
    /// Only the sound depends on the change itself; the box's state is read when OK is pressed.
    /// </summary>
    private void OnChangeAccept(bool isOn) => Click();

    private void OnPolicy()
    {
        Click();
        // An empty address skips the OpenUrl call, and a call that returns false falls through, so
        // in both cases the policy overlay opens instead.
        if (m_strPrivacyUrl.Length > 0 && Platform.OpenUrl(m_strPrivacyUrl))
            return;
        m_objPolicy.SetActive(true);
    }

    private void OnPolicyClose()
    {
        Click();
        m_objPolicy.SetActive(false);
    }

    private void OnOK()
    {
        Click();
        if (m_toggleAccept.isOn)
        {
            Leave();
            return;
        }
        // The welcome is hidden along with the terms, leaving the question alone on the screen
        // until Yes restores both through ShowTerms.
        m_objWelcome.SetActive(false);
        m_objTerms.SetActive(false);
        m_objWithdraw.SetActive(true);
    }

    private void OnYes()
    {
        Click();
        ShowTerms();
    }

    private void OnNo()
    {
        Click();
        Leave();
    }

    // the answer is kept whichever it was, so the question comes once per device
    private void Leave()
    {
        if (m_isLeaving)
            return;
        // Raised before the calls below, so a Leave reached again while they run returns at once.
        m_isLeaving = true;
        Controller.User.AgreeEUTerm();
        UIManager.Instance.SetScene<SceneTitle>(true);
    }

    /// <summary>
    /// Sibling order matters here: the policy is added last so that it lies over the rest. Nothing
    /// is hidden during the build; OnEnabled picks the starting view.
    /// </summary>
    public static GameObject Build(Transform parent)
    {
        var root = UiFactory.Stretch(nameof(UITermEU), parent);
        var eu = root.AddComponent<UITermEU>();

        // the welcome is a heading on the background: a panel this short would squeeze the panel picture
        var welcome = UiFactory.Rect("Welcome", root.Transform, new Vector2(640f, 220f), new Vector2(0f, 410f));
        eu.m_objWelcome = welcome;
        eu.m_textWelcomeTitle = PopupLayout.Label(welcome.Transform, "Title", new Vector2(640f, 80f), new Vector2(0f, 45f), 60f, Color.White);
        eu.m_textWelcome = PopupLayout.Label(welcome.Transform, "Explain", new Vector2(600f, 80f), new Vector2(0f, -45f), 30f,
            new Color(1f, 1f, 1f, 0.85f));

        // The panel sits 110 below the middle to clear the welcome: its top is at -110 + 380 =
        // 270, and the welcome's lower edge is at 410 - 110 = 300, a gap of 30.
        var (terms, termsPanel) = Panel(root.Transform, "Terms", TermsSize, -110f);
        eu.m_objTerms = terms;
        eu.m_textTermsTitle = PopupLayout.Title(termsPanel, TermsSize);
        // The column runs down from here: text 280 to -20, box -50 to -140, policy button -162 to
        // -238, OK -258 to -342. The panel ends at -380, so a taller text means moving everything
        // below it.
        eu.m_textTerms = Body(termsPanel, new Vector2(560f, 300f), new Vector2(0f, 130f), 30f);
        (eu.m_toggleAccept, eu.m_textAccept) = UIToggle.Build(termsPanel.Transform, "ToggleAccept", new Vector2(560f, 90f), new Vector2(0f, -95f));
        (eu.m_btnPolicy, eu.m_textPolicy) = PopupLayout.Button(termsPanel, "BtnPolicy", new Vector2(420f, 76f), new Vector2(0f, -200f), PopupLayout.Neutral);
        (eu.m_btnOK, eu.m_textOK) = PopupLayout.Button(termsPanel, "BtnOK", new Vector2(420f, 84f), new Vector2(0f, -300f), PopupLayout.Positive);

        var (withdraw, withdrawPanel) = Panel(root.Transform, "Withdraw", WithdrawSize, 0f);
        eu.m_objWithdraw = withdraw;
        eu.m_textWithdrawTitle = PopupLayout.Title(withdrawPanel, WithdrawSize);
        // The question spans 210 to 110 and the text below starts exactly at 110, so neither can
        // grow without moving the other.
        eu.m_textWithdrawQuestion = Body(withdrawPanel, new Vector2(540f, 100f), new Vector2(0f, 160f), 34f);
        eu.m_textWithdraw = Body(withdrawPanel, new Vector2(540f, 200f), new Vector2(0f, 10f), 30f);
        (eu.m_btnYes, eu.m_textYes) = PopupLayout.Button(withdrawPanel, "BtnYes", new Vector2(240f, 88f), new Vector2(-135f, -220f), PopupLayout.Positive);
        (eu.m_btnNo, eu.m_textNo) = PopupLayout.Button(withdrawPanel, "BtnNo", new Vector2(240f, 88f), new Vector2(135f, -220f), PopupLayout.Negative);

        // the policy covers the terms, and its backdrop keeps their buttons from being pressed through it
        var policy = UiFactory.Stretch("Policy", root.Transform);
        UiFactory.Image(policy, new Color(0f, 0f, 0f, 0.6f), raycastTarget: true);
        // The popup's own root is dropped because the stretched object is the one to toggle: it
        // carries the backdrop, which must appear and vanish with the panel.
        var (_, policyPanel) = Panel(policy.Transform, "PolicyPanel", PolicySize, 0f);
        eu.m_objPolicy = policy;
        eu.m_textPolicyTitle = PopupLayout.Title(policyPanel, PolicySize);
        eu.m_textPrivacy = UIScrollText.Build(policyPanel.Transform, "Privacy", new Vector2(580f, 760f), new Vector2(0f, -10f), 540f, 26f, PopupLayout.Ink);
        (eu.m_btnPolicyClose, eu.m_textPolicyClose) = PopupLayout.Button(policyPanel, "BtnClose", new Vector2(300f, 84f), new Vector2(0f, -445f), PopupLayout.Neutral);
        return root;
    }

    /// <summary>
    /// Only the inner panel is shifted by y; the popup's root is left where the parent puts it.
    /// </summary>
    private static (GameObject root, GameObject panel) Panel(Transform parent, string name, Vector2 size, float y)
    {
        var (root, panel) = PopupLayout.Popup(name, size);
        root.Transform.SetParent(parent, false);
        panel.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return (root, panel);
    }

    private static UIText Body(GameObject panel, Vector2 size, Vector2 position, float fontSize)
    {
        var text = PopupLayout.Body(panel, size, position);
        text.FontSize = fontSize;
        return text;
    }
}
