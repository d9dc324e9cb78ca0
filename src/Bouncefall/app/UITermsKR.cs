/*
 * Builds and runs a consent panel with two scrolling documents, each with its own check box. Build
 * lays out both halves through Section and fills the fields that OnEnabled relies on. OnEnabled
 * resets the boxes, loads the documents and hooks the handlers, which OnDisabled removes again.
 * Each tick goes through OnChangeToggle, and the one that completes the pair starts the Agree
 * routine, which waits, records the agreement and opens the title scene.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The Korean consent panel: the terms of use and the personal information terms, each with a check box. Once
/// both are ticked they lock, and a second later the agreement is stored and the game goes on to the title.
/// </summary>
public sealed class UITermsKR : Behaviour
{
    public const string TermResource = "Table/term_KR";
    public const string PersonalResource = "Table/personal_KR";
    /// <summary>Width the documents wrap to, canvas units.</summary>
    public const float TextWidth = 540f;
    /// <summary>Seconds between the second tick and leaving, so the player sees both boxes ticked.</summary>
    public const float AgreeDelaySeconds = 1f;

    public static readonly Vector2 PanelSize = new(660f, 1180f);
    /// <summary>
    /// The width is shared by the headings, the explanation and the check boxes; the height also
    /// sets how far below its heading each check box lands.
    /// </summary>
    private static readonly Vector2 s_boxSize = new(580f, 330f);

    public UIScrollText m_textUsed = null!, m_textPersonal = null!;
    public UIToggle m_toggleUsed = null!, m_togglePersonal = null!;
    public UIText m_textTitle = null!, m_textExplain = null!, m_textUsedTitle = null!, m_textPersonalTitle = null!;
    public UIText m_textAgreeUsed = null!, m_textAgreePersonal = null!;

    protected override void OnEnabled()
    {
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        // Undoes what a completed run leaves behind, since OnChangeToggle locks both boxes. The
        // handlers are hooked further down, after this reset.
        foreach (var toggle in new[] { m_toggleUsed, m_togglePersonal })
        {
            toggle.SetIsOnWithoutNotify(false);
            toggle.interactable = true;
        }
        // The documents are loaded here and not in SetText, so a language change rewrites the
        // labels but leaves these texts as they are.
        m_textUsed.SetText(LoadDocument(TermResource));
        m_textPersonal.SetText(LoadDocument(PersonalResource));
        m_toggleUsed.onValueChanged += OnChangeToggle;
        m_togglePersonal.onValueChanged += OnChangeToggle;
    }

    protected override void OnDisabled()
    {
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_toggleUsed.onValueChanged -= OnChangeToggle;
        m_togglePersonal.onValueChanged -= OnChangeToggle;
    }

    /// <summary>
    /// A missing document is logged by its path and becomes an empty string, so the scroll text is
    /// never handed null.
    /// </summary>
    private static string LoadDocument(string resource)
    {
        var text = Resources.LoadText(resource);
        if (text == null)
            ErrorLog.Error(resource);
        return text ?? "";
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        (UIText text, string key)[] texts =
        [
            (m_textTitle, "Normal242"), (m_textExplain, "Normal243"), (m_textUsedTitle, "Normal237"),
            (m_textPersonalTitle, "Consent_KR_Personal"), (m_textAgreeUsed, "Normal239"), (m_textAgreePersonal, "Normal240"),
        ];
        foreach (var (text, key) in texts)
            PopupLayout.SetText(text, translate.GetTranslateText(key));
    }

    /// <summary>
    /// The argument is ignored and both boxes are read, so they can be ticked in either order.
    /// Until both are on, a tick can still be taken back.
    /// </summary>
    private void OnChangeToggle(bool isOn)
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        if (!m_toggleUsed.isOn || !m_togglePersonal.isOn)
            return;
        // Locking comes before the wait, so a player can neither untick a box during it nor start
        // a second Agree.
        m_toggleUsed.interactable = false;
        m_togglePersonal.interactable = false;
        StartRoutine(Agree());
    }

    private static IEnumerator<object?> Agree()
    {
        yield return new WaitSeconds(AgreeDelaySeconds);
        // The agreement is recorded before the scene change is requested.
        Controller.User.AgreeKRTerm();
        UIManager.Instance.SetScene<SceneTitle>(true);
    }

    public static GameObject Build(Transform parent)
    {
        var (root, panel) = PopupLayout.Popup(nameof(UITermsKR), PanelSize);
        root.Transform.SetParent(parent, false);
        var terms = root.AddComponent<UITermsKR>();
        terms.m_textTitle = PopupLayout.Title(panel, PanelSize);
        terms.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(s_boxSize.X, 60f), new Vector2(0f, 462f), 26f, PopupLayout.Ink);

        (terms.m_textUsedTitle, terms.m_textUsed, terms.m_toggleUsed, terms.m_textAgreeUsed) = Section(panel.Transform, "Used", 405f);
        (terms.m_textPersonalTitle, terms.m_textPersonal, terms.m_togglePersonal, terms.m_textAgreePersonal) = Section(panel.Transform, "Personal", -85f);
        return root;
    }

    /// <summary>A heading, the document's box beneath it and the check box beneath that, from the heading's height down.</summary>
    private static (UIText heading, UIScrollText text, UIToggle toggle, UIText label) Section(Transform panel, string name, float top)
    {
        var heading = PopupLayout.Label(panel, name + "Title", new Vector2(s_boxSize.X, 40f), new Vector2(0f, top), 30f,
            PopupLayout.Band, TextAlign.MiddleLeft);
        // The 20 is half the heading's height and the 15 a gap. With top 405 the box is centred at
        // 205 and spans 370 to 40; with top -85 it is centred at -285 and spans -120 to -450.
        float boxY = top - 20f - 15f - s_boxSize.Y / 2f;
        var box = UiFactory.Rect(name + "Box", panel, s_boxSize, new Vector2(0f, boxY));
        UiFactory.Image(box, Color.FromBytes(242, 236, 226), ShapeKind.RoundedRectangle, 18f);
        // The text is 24 shorter than its box, which leaves 12 free above and below, clear of the
        // rounded corners.
        var text = UIScrollText.Build(box.Transform, name + "Text", s_boxSize - new Vector2(0f, 24f), Vector2.Zero,
            TextWidth, 26f, PopupLayout.Ink);
        // The centre lies 50 below the box's edge, and half the height is 32, so 18 stay free
        // between them. For top 405 that is y = -10, ending at -42, above the second heading's
        // upper edge at -65.
        var (toggle, label) = UIToggle.Build(panel, "Toggle" + name, new Vector2(s_boxSize.X, 64f),
            new Vector2(0f, boxY - s_boxSize.Y / 2f - 50f));
        return (heading, text, toggle, label);
    }
}
