/*
 * Lists one button per language and hands the picked one to Controller.Setting. Build fills four
 * parallel arrays (buttons, pads, names, checks), and the numeric LANGUAGE_TYPE value is the index
 * into them, into NativeNames and into the click actions. SetText repaints the title and the rows
 * from the saved language; it runs at each enabling and is registered for language changes while
 * the popup is enabled. A click goes through the stored action to OnChoose, which changes the
 * setting only if it differs and then closes.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The languages to choose from, each written in itself and in the font it needs; the current one is marked.
/// Choosing one switches every shown text at once and closes the list.
/// </summary>
public sealed class UIPopupLanguage : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(620f, 930f);
    public static readonly Color Entry = Color.FromBytes(240, 232, 220);

    /// <summary>Each language's own name for itself, in language order.</summary>
    public static readonly string[] NativeNames =
    [
        "English", "한국어", "日本語", "Français", "Русский", "Português", "Deutsch", "Español", "ไทย", "Italiano",
        "Bahasa Indonesia", "简体中文", "繁體中文", "العربية", "Bahasa Melayu", "Türkçe",
    ];

    public UIText m_textTitle = null!;
    public UIButton m_btnClose = null!;
    public UIButton[] m_arrayButtons = [];
    public UIImage[] m_arrayPads = [];
    public UIText[] m_arrayNames = [];
    public GameObject[] m_arrayChecks = [];

    /// <summary>
    /// Kept in a field because RemoveButtonEvent must subtract the very delegates that
    /// AddButtonEvent added; a lambda written anew at each place would not compare equal and the
    /// handler would stay attached.
    /// </summary>
    private readonly Action[] m_actions;

    public UIPopupLanguage()
    {
        m_actions = new Action[(int)LANGUAGE_TYPE.MAX];
        for (int i = 0; i < m_actions.Length; i++)
        {
            // The copy gives each lambda its own value. Capturing i itself would share one
            // variable, and every button would then report MAX, the value i has when the loop
            // ends.
            var language = (LANGUAGE_TYPE)i;
            m_actions[i] = () => OnChoose(language);
        }
    }

    /// <summary>A language's name in itself, in its own font whatever the current language is.</summary>
    public static void SetName(UIText text, LANGUAGE_TYPE language, float fontSize)
    {
        text.Font = Resources.LoadFont(language == LANGUAGE_TYPE.TH ? TranslateManager.ThaiFontName : TranslateManager.DefaultFontName);
        // The full size is set again before measuring, so repeated calls on the same text do not
        // shrink it further each time.
        text.FontSize = fontSize;
        text.Text = NativeNames[(int)language];
        float width = text.GetComponent<UIRect>()!.Size.X;
        // The size is scaled by the ratio of available to preferred width: at size 32, a name
        // wanting 240 units in a 180-unit box gets 32 × 180 / 240 = 24. Names that fit keep the
        // full size.
        if (text.PreferredWidth > width)
            text.FontSize = fontSize * width / text.PreferredWidth;
    }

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
        UIPopupGameServices.SetFitted(m_textTitle, TranslateManager.Instance.GetTranslateText("Normal69"), 40f);
        var current = Data.Setting.settingData.saveData.language;
        for (int i = 0; i < m_arrayButtons.Length; i++)
        {
            // Pad colour, text colour and check all follow from this one test, so a repaint also
            // clears the mark from the previously chosen row.
            bool selected = (LANGUAGE_TYPE)i == current;
            m_arrayPads[i].Color = selected ? PopupLayout.Band : Entry;
            m_arrayNames[i].Color = selected ? Color.White : PopupLayout.Ink;
            m_arrayChecks[i].SetActive(selected);
            SetName(m_arrayNames[i], (LANGUAGE_TYPE)i, 32f);
        }
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        for (int i = 0; i < m_arrayButtons.Length; i++)
            m_arrayButtons[i].Click += m_actions[i];
    }

    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        for (int i = 0; i < m_arrayButtons.Length; i++)
            m_arrayButtons[i].Click -= m_actions[i];
    }

    private void OnChoose(LANGUAGE_TYPE language)
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // Picking the current language skips SetLanguage and just closes the popup.
        if (language != Data.Setting.settingData.saveData.language)
            Controller.Setting.SetLanguage(language);
        Close();
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupLanguage), PanelSize);
        var popup = root.AddComponent<UIPopupLanguage>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        int count = (int)LANGUAGE_TYPE.MAX;
        popup.m_arrayButtons = new UIButton[count];
        popup.m_arrayPads = new UIImage[count];
        popup.m_arrayNames = new UIText[count];
        popup.m_arrayChecks = new GameObject[count];
        // Buttons of 264 × 84 at x = ±138 and 96 apart in height leave gaps of 12 units both ways.
        // Index 5, for example, goes in the right column, row 5 / 2 = 2, at y = 465 − 168 − 192 =
        // 105.
        var size = new Vector2(264f, 84f);
        for (int i = 0; i < count; i++)
        {
            // two columns, read along the rows
            var position = new Vector2(i % 2 == 0 ? -138f : 138f, PanelSize.Y / 2f - 168f - i / 2 * 96f);
            var go = UiFactory.Rect("Language" + (LANGUAGE_TYPE)i, panel.Transform, size, position);
            popup.m_arrayPads[i] = UiFactory.Image(go, Entry, ShapeKind.RoundedRectangle, size.Y / 2f, raycastTarget: true);
            popup.m_arrayButtons[i] = go.AddComponent<UIButton>();
            popup.m_arrayNames[i] = PopupLayout.Label(go.Transform, "Name", new Vector2(size.X - 84f, 60f), new Vector2(10f, 0f), 32f, PopupLayout.Ink);
            // The tick strokes are children of this circle, so SetText switches the whole mark
            // through one object.
            var check = UiFactory.Rect("Check", go.Transform, new Vector2(44f, 44f), new Vector2(-size.X / 2f + 34f, 0f));
            UiFactory.Image(check, PopupLayout.Positive, ShapeKind.Circle);
            Tick(check.Transform);
            popup.m_arrayChecks[i] = check;
        }
        return root;
    }

    /// <summary>A white tick of two rounded strokes.</summary>
    private static void Tick(Transform parent)
    {
        const float thickness = 6f;
        // Both strokes start at this lower corner of the tick; the loop draws one from it to each
        // end.
        var vertex = new Vector2(-4f, -8f);
        foreach (var end in new[] { new Vector2(-12f, 1f), new Vector2(12f, 9f) })
        {
            var d = end - vertex;
            // The extra thickness extends each stroke by half a thickness past both points, so the
            // rounded ends overlap at the corner. The longer stroke has d = (16, 17), giving a
            // length of about 23.3 + 6 and an angle of about 47°.
            var stroke = UiFactory.Rect("Stroke", parent, new Vector2(d.Length() + thickness, thickness), (end + vertex) / 2f);
            stroke.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
            UiFactory.Image(stroke, Color.White, ShapeKind.RoundedRectangle, thickness / 2f);
        }
    }
}
