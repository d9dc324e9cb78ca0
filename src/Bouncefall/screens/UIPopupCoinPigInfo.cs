/*
 * Explains the coin bank in a short list of translated lines, with two buttons that both close the
 * popup. Build creates one dotted row per entry in Keys, and SetText fills the rows by the same
 * index. Text is set on every enable and again on a language change while the popup is enabled.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>How the coin bank works: where its coins come from, what opening it gives, and the full bank's day.</summary>
public sealed class UIPopupCoinPigInfo : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(580f, 640f);
    /// <summary>
    /// The order here is the order on screen, and the length sets the number of rows. A fourth key
    /// would land at y = 150 - 360 = -210, on top of the OK button, so the layout has to grow with
    /// the list.
    /// </summary>
    public static readonly string[] Keys = ["Normal230", "Normal231", "Normal233"];

    public UIText m_textTitle = null!, m_textOK = null!;
    /// <summary>
    /// Empty until Build sizes it to match Keys; SetText loops over this array and indexes Keys
    /// with the same i, so it must not be longer.
    /// </summary>
    public UIText[] m_arrayTexts = [];
    public UIButton m_btnOK = null!, m_btnClose = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        // Language changes made while the popup was disabled went unheard, so the texts are set
        // again here.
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
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal32"), 40f);
        UIPopupGameServices.SetFitted(m_textOK, translate.GetTranslateText("Normal09"), 34f);
        for (int i = 0; i < m_arrayTexts.Length; i++)
            PopupLayout.SetText(m_arrayTexts[i], translate.GetTranslateText(Keys[i]));
    }

    public override void AddButtonEvent()
    {
        m_btnOK.Click += OnClose;
        m_btnClose.Click += OnClose;
    }

    public override void RemoveButtonEvent()
    {
        m_btnOK.Click -= OnClose;
        m_btnClose.Click -= OnClose;
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupCoinPigInfo), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupCoinPigInfo>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_textTitle.GetComponent<UIRect>()!.Size = new Vector2(PanelSize.X - 200f, 80f);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_arrayTexts = new UIText[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            // Rows stand 120 apart at 150, 30 and -90; the text boxes are 104 high, so 16 stays
            // free between neighbours.
            float y = 150f - i * 120f;
            var dot = UiFactory.Rect("Dot", panel.Transform, new Vector2(18f, 18f), new Vector2(-240f, y));
            UiFactory.Image(dot, UIPopupCoinPig.PinkDark, ShapeKind.Circle);
            popup.m_arrayTexts[i] = PopupLayout.Label(panel.Transform, "Text" + i, new Vector2(450f, 104f), new Vector2(15f, y), 28f,
                PopupLayout.Ink, TextAlign.MiddleLeft);
        }
        (popup.m_btnOK, popup.m_textOK) = PopupLayout.Button(panel, "BtnOK", new Vector2(260f, 90f), new Vector2(0f, -230f), PopupLayout.Positive);
        popup.m_textOK.GetComponent<UIRect>()!.Size = new Vector2(230f, 90f);
        return root;
    }
}
