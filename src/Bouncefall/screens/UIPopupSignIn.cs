/*
 * Asks for a leaderboard name and reports the outcome once. The caller opens the popup and passes
 * a name and a callback to SetData; the buttons, the back key and the input field only record
 * m_answer and close. OnDisabled then delivers the answer, which is why every way of closing
 * reaches the caller.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The first sign-in on this computer: the player picks the name the leaderboard shows (the computer's user name
/// to begin with) and signs in, or refuses with "Not now" or the back key. Its answer goes out as it leaves the
/// stack, also when something else closes it.
/// </summary>
public sealed class UIPopupSignIn : PopupBaseAnimation
{
    public const int MaxNameLength = 16;
    public static readonly Vector2 PanelSize = new(620f, 540f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textName = null!, m_textSignIn = null!, m_textNotNow = null!;
    public UIButton m_btnSignIn = null!, m_btnNotNow = null!;
    public FadeGroup m_fadeSignIn = null!;
    public UIInputField m_inputName = null!;

    /// <summary>
    /// Held from SetData until OnDisabled, which clears it, so one callback gets one answer.
    /// </summary>
    private Action<string?>? m_onAnswer;
    private string? m_answer;

    /// <summary>Offers a name; the answer is the name signed in with, or null for a refusal.</summary>
    public void SetData(string name, Action<string?> onAnswer)
    {
        // Starts as a refusal, so a popup closed from elsewhere reports null and not the name from
        // an earlier use.
        m_answer = null;
        m_onAnswer = onAnswer;
        m_inputName.Text = name;
        m_inputName.Focus();
        // Called directly so that the button matches the offered name from the start, without
        // relying on the field to announce a change made by code.
        RefreshSignIn();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        m_inputName.Changed += RefreshSignIn;
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        m_inputName.Changed -= RefreshSignIn;
        // The callback is taken out of the field before it is called. If it opens this popup again
        // and sets a new callback, that one is kept and not wiped afterwards.
        var onAnswer = m_onAnswer;
        m_onAnswer = null;
        onAnswer?.Invoke(m_answer);
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textTitle, translate.GetTranslateText("Normal63"));
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("GameService_SignInExplain"));
        PopupLayout.SetText(m_textName, translate.GetTranslateText("GameService_Name"));
        PopupLayout.SetText(m_textSignIn, translate.GetTranslateText("Normal63"));
        PopupLayout.SetText(m_textNotNow, translate.GetTranslateText("GameService_NotNow"));
        // The typed name is the player's own and is not translated; only its font follows the
        // language.
        translate.ChangeFont(m_inputName.m_text);
    }

    // a blank name cannot sign in
    private void RefreshSignIn()
    {
        bool enable = m_inputName.HasValue;
        m_btnSignIn.Interactable = enable;
        m_fadeSignIn.Alpha = enable ? 1f : 0.45f;
    }

    public override void AddButtonEvent()
    {
        m_btnSignIn.Click += OnSignIn;
        m_btnNotNow.Click += OnNotNow;
        m_inputName.Submitted += OnSubmit;
    }

    public override void RemoveButtonEvent()
    {
        m_btnSignIn.Click -= OnSignIn;
        m_btnNotNow.Click -= OnNotNow;
        m_inputName.Submitted -= OnSubmit;
    }

    private void OnSignIn()
    {
        // The same test that enables the button is made again, so a click with a blank field does
        // nothing.
        if (m_inputName.HasValue)
            OnSubmit(m_inputName.Value);
    }

    /// <summary>
    /// Shared by the sign-in button and the field's own submit. The answer must be stored before
    /// Close, since OnDisabled reads it when the popup goes.
    /// </summary>
    private void OnSubmit(string name)
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        m_answer = name;
        Close();
    }

    private void OnNotNow()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        m_answer = null;
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnNotNow);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupSignIn), PanelSize);
        var popup = root.AddComponent<UIPopupSignIn>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Body(panel, new Vector2(540f, 110f), new Vector2(0f, 115f));
        popup.m_textExplain.FontSize = 28f;
        popup.m_textName = PopupLayout.Label(panel.Transform, "NameLabel", new Vector2(520f, 40f), new Vector2(0f, 36f), 28f,
            PopupLayout.Ink, TextAlign.MiddleLeft);
        // The field covers y -72 to 16, so its top edge meets the bottom of the name label, which
        // is centred at 36 and 40 high.
        popup.m_inputName = UIInputField.Build(panel.Transform, "InputName", new Vector2(520f, 88f), new Vector2(0f, -28f), 38f, MaxNameLength);
        (popup.m_btnNotNow, popup.m_textNotNow) = PopupLayout.Button(panel, "NotNow", new Vector2(250f, 88f), new Vector2(-137f, -170f), PopupLayout.Negative);
        (popup.m_btnSignIn, popup.m_textSignIn) = PopupLayout.Button(panel, "SignIn", new Vector2(250f, 88f), new Vector2(137f, -170f), PopupLayout.Positive);
        // Sits on the button's own object, so RefreshSignIn can dim the whole button, label
        // included, through one alpha value.
        popup.m_fadeSignIn = popup.m_btnSignIn.GameObject.AddComponent<FadeGroup>();
        return root;
    }
}
