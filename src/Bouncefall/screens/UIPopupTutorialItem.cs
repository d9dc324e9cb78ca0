/*
 * Explains the free item of a level, then leads the player to its button. On enabling, the type
 * from Data.Ingame.freeItemInfo goes through SetData, which fills the panel and keeps the type.
 * Once the closing animation is over, UIPopupTutorialFocusItem opens and receives that kept type.
 * TutorialBody builds the lower half of the panel and also serves UIPopupTutorialSplash.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>Introduces the level's free item; OK points a hand at its button.</summary>
public sealed class UIPopupTutorialItem : PopupOkBase
{
    public static readonly Vector2 PanelSize = new(600f, 660f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textFree = null!, m_textOK = null!;
    public UIImage m_imgIcon = null!;
    /// <summary>
    /// Kept by SetData because OnCompleteCloseAniamtion needs it after the panel has gone.
    /// </summary>
    public ITEM_TYPE m_type;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.Instance.PlayEffectSound(SFX.popup_open);
        // Without free item info the panel keeps its earlier contents and m_type stays as it was.
        if (Data.Ingame.freeItemInfo is { } info)
            SetData(info.type);
    }

    public void SetData(ITEM_TYPE type)
    {
        m_type = type;
        var item = Data.Item.GetItemData(type);
        var translate = TranslateManager.Instance;
        PopupLayout.SetPicture(m_imgIcon, SpriteManager.GetItemPath(type), ItemLook.Color(type), ShapeKind.Circle);
        ItemLook.SetGlyph(m_imgIcon.GameObject, type);
        // GetItemData may give null; the name and explanation keys are then null too, while the
        // other texts don't depend on it.
        PopupLayout.SetText(m_textTitle, translate.GetTranslateText(item?.name));
        PopupLayout.SetText(m_textExplain, translate.GetTranslateText(item?.explain));
        PopupLayout.SetText(m_textFree, translate.GetTranslateText("Normal132"));
        PopupLayout.SetText(m_textOK, translate.GetTranslateText("Normal09"));
    }

    public override void OnCompleteCloseAniamtion()
    {
        base.OnCompleteCloseAniamtion();
        // SetData has to come after the opening: the focus popup's OnEnabled hides both item
        // copies, and SetData shows the one that matches. If no popup comes back, the hint is
        // skipped.
        UIManager.Instance.OpenPopup<UIPopupTutorialFocusItem>(0.6f, false, true)?.SetData(m_type);
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupTutorialItem), PanelSize);
        // Hidden until the fields are filled, since OnEnabled writes to them.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupTutorialItem>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        var icon = UiFactory.Rect("Icon", panel.Transform, new Vector2(150f, 150f), new Vector2(0f, 150f));
        popup.m_imgIcon = UiFactory.Image(icon, Color.White, ShapeKind.Circle);
        (popup.m_textFree, popup.m_textExplain, popup.m_btnOK, popup.m_textOK) = TutorialBody(panel);
        return root;
    }

    /// <summary>The tutorials' shared lower half: the "free" ribbon, the explanation and OK.</summary>
    public static (UIText free, UIText explain, UIButton ok, UIText okText) TutorialBody(GameObject panel)
    {
        // The offsets suit a 600 by 660 panel, the size both callers use: the explanation spans
        // -20 to -160 and the button -195 to -285, above the lower edge at -330.
        var ribbon = UiFactory.Rect("FreeRibbon", panel.Transform, new Vector2(300f, 54f), new Vector2(0f, 20f));
        UiFactory.Image(ribbon, PopupLayout.Gold, ShapeKind.RoundedRectangle, 27f);
        var free = PopupLayout.Label(ribbon.Transform, "Free", new Vector2(290f, 50f), Vector2.Zero, 30f, PopupLayout.Ink);
        var explain = PopupLayout.Body(panel, new Vector2(520f, 140f), new Vector2(0f, -90f));
        explain.FontSize = 28f;
        var (ok, okText) = PopupLayout.Button(panel, "BtnOK", new Vector2(300f, 90f), new Vector2(0f, -240f), PopupLayout.Positive);
        return (free, explain, ok, okText);
    }
}
