/*
 * Lays out the quit question and runs it while it is shown. Build creates the panel and hands its
 * labels, buttons and gem root to the component, which needs them all before it is first enabled.
 * While enabled, it listens for language changes and rewrites its labels. Saving is left to
 * Main.OnAppQuit.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Asks before quitting; Yes quits at once (the quit path saves), No or the back key closes it.</summary>
public sealed class UIPopupExit : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 480f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textYes = null!, m_textNo = null!;
    public UIButton m_btnYes = null!, m_btnNo = null!;
    public Transform m_transGemRoot = null!;
    public UIGem? m_uiGem;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Paired with the removal in OnDisabled; without that, each new showing would add SetText
        // once more and a hidden popup would go on being updated.
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        // The language may have changed while the popup was hidden and not listening, so the
        // labels are refreshed on each showing.
        SetText();
        // the gem counter is made once and reused by later showings
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        (UIText text, string key)[] texts = [(m_textTitle, "Normal87"), (m_textExplain, "Normal88"), (m_textYes, "Normal11"), (m_textNo, "Normal12")];
        foreach (var (text, key) in texts)
        {
            text.Text = translate.GetTranslateText(key);
            // The font is set along with the text, since a label may have just switched language.
            translate.ChangeFont(text);
        }
    }

    public override void AddButtonEvent()
    {
        m_btnYes.Click += OnYes;
        m_btnNo.Click += OnNo;
    }

    public override void RemoveButtonEvent()
    {
        m_btnYes.Click -= OnYes;
        m_btnNo.Click -= OnNo;
    }

    private void OnYes()
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        Application.Quit();
    }

    private void OnNo()
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        Close();
    }

    /// <summary>
    /// Shares the No button's handler, so both give the same sound and the same close.
    /// </summary>
    public override void AndroidBackKey() => WhenOpen(OnNo);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupExit), PanelSize);
        var exit = root.AddComponent<UIPopupExit>();
        exit.m_textTitle = PopupLayout.Title(panel, PanelSize);
        exit.m_textExplain = PopupLayout.Body(panel, new Vector2(520f, 160f), new Vector2(0f, 40f));
        (exit.m_btnYes, exit.m_textYes) = PopupLayout.Button(panel, "Yes", new Vector2(230f, 84f), new Vector2(-130f, -170f), PopupLayout.Positive);
        (exit.m_btnNo, exit.m_textNo) = PopupLayout.Button(panel, "No", new Vector2(230f, 84f), new Vector2(130f, -170f), PopupLayout.Negative);
        // Placed from the panel's centre: 480 / 2 + 50 = 290, so the 60-unit-high root starts 20
        // units above the panel's top edge.
        exit.m_transGemRoot = UiFactory.Rect("GemRoot", panel.Transform, new Vector2(200f, 60f), new Vector2(0f, PanelSize.Y / 2f + 50f)).Transform;
        return root;
    }
}
