/*
 * Explains the splash shot, then leads the player to its button. Enabling fills in fixed
 * translated texts, so no data has to be passed in. When the closing animation is over,
 * UIPopupTutorialFocusItem opens in its splash form. The lower half of the panel comes from
 * UIPopupTutorialItem.TutorialBody, so a change there alters both tutorials.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>Introduces the splash shot the first time its gauge is full; OK points a hand at the splash button.</summary>
public sealed class UIPopupTutorialSplash : PopupOkBase
{
    public static readonly Vector2 PanelSize = new(600f, 660f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textFree = null!, m_textOK = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.Instance.PlayEffectSound(SFX.popup_open);
        // Looked up on each enabling rather than in Build, so a language change between two
        // showings is picked up.
        var translate = TranslateManager.Instance;
        PopupLayout.SetText(m_textTitle, translate.GetTranslateText("Normal156"));
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText("Normal130"));
        PopupLayout.SetText(m_textFree, translate.GetTranslateText("Normal131"));
        PopupLayout.SetText(m_textOK, translate.GetTranslateText("Normal09"));
    }

    public override void OnCompleteCloseAniamtion()
    {
        base.OnCompleteCloseAniamtion();
        // SetSplash leaves the item copies alone; the focus popup's OnEnabled has hidden them, so
        // just the splash hand stands out.
        UIManager.Instance.OpenPopup<UIPopupTutorialFocusItem>(0.6f, false, true)?.SetSplash();
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupTutorialSplash), PanelSize);
        // Must precede AddComponent: OnEnabled uses text fields that are assigned further down.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupTutorialSplash>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        var icon = UiFactory.Rect("Icon", panel.Transform, new Vector2(160f, 160f), new Vector2(0f, 130f));
        UiFactory.Image(icon, Color.FromBytes(34, 46, 84), ShapeKind.Circle);
        var gem = UiFactory.Rect("Splash", icon.Transform, new Vector2(96f, 96f));
        PopupLayout.Picture(gem, "ingame/splash_icon", PopupLayout.GemBlue, ShapeKind.Diamond);
        (popup.m_textFree, popup.m_textExplain, popup.m_btnOK, popup.m_textOK) = UIPopupTutorialItem.TutorialBody(panel);
        return root;
    }
}
