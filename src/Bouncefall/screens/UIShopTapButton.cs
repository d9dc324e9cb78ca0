/*
 * Acts as one tab of the shop: a click plays a sound and passes the tab's page type to the
 * callback given in SetData. The tab does not switch itself on; the owner answers the request by
 * calling SetEnable on the tabs. Build leaves that choice open as well, so SetData, SetText and
 * SetEnable all have to be called before the tab is ready, and AddButtonEvent before it answers
 * clicks.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>One of the shop's page buttons: it shows whether its page is the one shown and asks for its page.</summary>
public sealed class UIShopTapButton : Behaviour
{
    public static readonly Vector2 Size = new(300f, 76f);
    /// <summary>
    /// Also colours the rim and name pad of a selected UIShopBall, so a change here shows there
    /// too.
    /// </summary>
    public static readonly Color LabelOn = Color.FromBytes(0x00, 0xAD, 0x72);
    public static readonly Color LabelOff = Color.FromBytes(0x80, 0xC8, 0xAF);

    public UIPopupShop.SHOP_TYPE m_type = UIPopupShop.SHOP_TYPE.NONE;
    public bool m_isEnable;
    public GameObject m_objPadOn = null!, m_objPadOff = null!;
    public UIText m_textLabel = null!;
    public UIButton m_btnClick = null!;
    private Action<UIPopupShop.SHOP_TYPE>? m_actionClick;

    public void SetData(UIPopupShop.SHOP_TYPE type, Action<UIPopupShop.SHOP_TYPE> actionClick)
    {
        m_type = type;
        m_actionClick = actionClick;
    }

    /// <summary>
    /// Separate from SetData, so the label can be written and fitted again without touching the
    /// page type or callback.
    /// </summary>
    public void SetText(string value) => UIPopupGameServices.SetFitted(m_textLabel, value, 34f);

    public void SetEnable(bool isEnable)
    {
        // Changes the looks and the flag but does not invoke the callback, so an owner can call it
        // from within that callback without a loop.
        m_isEnable = isEnable;
        m_objPadOn.SetActive(isEnable);
        m_objPadOff.SetActive(!isEnable);
        m_textLabel.Color = isEnable ? LabelOn : LabelOff;
        // the page shown is not asked for again
        m_btnClick.Interactable = !isEnable;
    }

    public void AddButtonEvent() => m_btnClick.Click += OnClick;
    public void RemoveButtonEvent() => m_btnClick.Click -= OnClick;

    private void OnClick()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        m_actionClick?.Invoke(m_type);
    }

    public static UIShopTapButton Build(Transform parent, string name, Vector2 position)
    {
        var go = UiFactory.Rect(name, parent, Size, position);
        var tap = go.AddComponent<UIShopTapButton>();
        // the shown page's pad is light and raised, the others sit back in the panel's shade
        tap.m_objPadOff = UiFactory.Rect("PadOff", go.Transform, Size);
        UiFactory.Image(tap.m_objPadOff, Color.FromBytes(232, 240, 236), ShapeKind.RoundedRectangle, 30f, raycastTarget: true);
        tap.m_objPadOn = UiFactory.Rect("PadOn", go.Transform, Size);
        UiFactory.Image(tap.m_objPadOn, Color.White, ShapeKind.RoundedRectangle, 30f, raycastTarget: true);
        // A child of the lit pad, so it appears and disappears with it. Its centre is at y = -30,
        // which leaves 4 units below it.
        var bar = UiFactory.Rect("Bar", tap.m_objPadOn.Transform, new Vector2(Size.X - 60f, 8f), new Vector2(0f, -Size.Y / 2f + 8f));
        UiFactory.Image(bar, LabelOn, ShapeKind.RoundedRectangle, 4f);
        tap.m_textLabel = PopupLayout.Label(go.Transform, "Label", Size - new Vector2(36f, 10f), new Vector2(0f, 2f), 34f, LabelOff);
        tap.m_btnClick = go.AddComponent<UIButton>();
        return tap;
    }
}
