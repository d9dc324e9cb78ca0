/*
 * Asks the player for a rating through two buttons that both end in Close; OK first tries to open
 * a review page. Build lays out the panel and fills the fields that the instance methods rely on.
 * While enabled, the popup listens for language changes and refills its four texts through
 * SetText. AddButtonEvent and RemoveButtonEvent attach and detach the same two handlers.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Asks for a rating: OK opens the game's review page and closes, Later (or the back key) only closes. Without a
/// page to open, OK thanks the player instead.
/// </summary>
public sealed class UIPopupReview : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 500f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textOK = null!, m_textLater = null!;
    public UIButton m_btnOK = null!, m_btnLater = null!;

    /// <summary>
    /// OnDisabled takes off the listener added here, so a hidden popup does not react to language
    /// changes. Calling SetText directly fills the texts for the current language without waiting
    /// for a change.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal70"), 40f);
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal71"));
        UIPopupGameServices.SetFitted(m_textOK, translate.GetTranslateText("Normal09"), 34f);
        UIPopupGameServices.SetFitted(m_textLater, translate.GetTranslateText("Normal84"), 34f);
    }

    public override void AddButtonEvent()
    {
        m_btnOK.Click += OnOK;
        m_btnLater.Click += OnLater;
    }

    public override void RemoveButtonEvent()
    {
        m_btnOK.Click -= OnOK;
        m_btnLater.Click -= OnLater;
    }

    /// <summary>
    /// The empty test runs first, so OpenUrl is not called without an address. A missing address
    /// and a failed open both lead to the notice, which is skipped if OpenPopup returns null; Close
    /// follows either way.
    /// </summary>
    private void OnOK()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        var url = StoreLinks.ReviewUrl;
        if (string.IsNullOrEmpty(url) || !Platform.OpenUrl(url))
        {
            var translate = TranslateManager.Instance;
            UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)?
                .SetData(true, translate.GetTranslateText("Normal70"), translate.GetTranslateText("Review_Thanks"));
        }
        Close();
    }

    private void OnLater()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnLater);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupReview), PanelSize);
        var review = root.AddComponent<UIPopupReview>();
        review.m_textTitle = PopupLayout.Title(panel, PanelSize);
        // Five stars, 76 apart and centred on the middle one: i = 0 gives x = -152, i = 2 gives 0
        // and i = 4 gives 152.
        for (int i = 0; i < 5; i++)
            PopupLayout.Star(panel.Transform, "Star" + i, 64f, new Vector2((i - 2) * 76f, 100f), PopupLayout.Gold);
        review.m_textExplain = PopupLayout.Body(panel, new Vector2(520f, 120f), new Vector2(0f, -20f));
        (review.m_btnLater, review.m_textLater) = PopupLayout.Button(panel, "Later", new Vector2(230f, 84f), new Vector2(-130f, -170f), PopupLayout.Negative);
        (review.m_btnOK, review.m_textOK) = PopupLayout.Button(panel, "OK", new Vector2(230f, 84f), new Vector2(130f, -170f), PopupLayout.Positive);
        return root;
    }
}
