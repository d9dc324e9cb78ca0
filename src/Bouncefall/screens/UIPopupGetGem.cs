/*
 * Leads to three free-gem features, each opened as a popup from its own button without closing
 * this one. Build makes the panel and the buttons; enabling hooks the language and alert events
 * and then fills dots and texts at once, and disabling unhooks both. SetAlerts only copies the
 * features' own flags, so this popup holds no alert state. The icons are drawn from plain shapes
 * by the Draw methods, scaled by one size.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The free-gem hub: the daily gifts, the treasure house and the lucky wheel, each button with the alert dot of
/// its feature, kept up to date while the hub shows.
/// </summary>
public sealed class UIPopupGetGem : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(600f, 680f);
    /// <summary>Lower than the pill picture's round ends are tall, so they are drawn scaled down rather than cut.</summary>
    public static readonly Vector2 ButtonSize = new(500f, 112f);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textDailyFree = null!, m_textTreasureHouse = null!, m_textLuckyWheel = null!;
    public UIButton m_btnDailyFree = null!, m_btnTreasureHouse = null!, m_btnLuckyWheel = null!, m_btnClose = null!;
    public GameObject m_objAlertDailyFree = null!, m_objAlertTreasureHouse = null!, m_objAlertLuckyWheel = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        // Paired with Stop in OnDisabled; both must be given the same method, or the hub would go
        // on being called while hidden.
        GemHubAlert.Listen(SetAlerts);
        // The event only reports later changes, so the dots are also set here from the flags as
        // they stand now.
        SetAlerts();
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        GemHubAlert.Stop(SetAlerts);
    }

    public void SetAlerts()
    {
        // Each dot follows its flag both ways, so it goes out as well as on when the feature's
        // state changes.
        m_objAlertDailyFree.SetActive(Data.DailyFree.enableAlert);
        m_objAlertTreasureHouse.SetActive(Data.TreasureHouse.enableAlert);
        m_objAlertLuckyWheel.SetActive(Data.LuckyWheel.enableAlert);
    }

    private void SetText()
    {
        UIPopupGameServices.SetFitted(m_textTitle, RewardLook.Key("Normal207"), 40f);
        PopupLayout.SetText(m_textExplain, RewardLook.Key("Normal208"));
        UIPopupGameServices.SetFitted(m_textDailyFree, RewardLook.Key("Normal203"), 36f);
        UIPopupGameServices.SetFitted(m_textTreasureHouse, RewardLook.Key("Normal216"), 36f);
        UIPopupGameServices.SetFitted(m_textLuckyWheel, RewardLook.Key("Normal209"), 36f);
    }

    /// <summary>
    /// One table serves both hooking and unhooking, so a button added here is covered by both. It
    /// is built anew on each read, yet removal still works, because delegates for the same method
    /// and target compare equal. The button fields must be set before it is read.
    /// </summary>
    private (UIButton, Action)[] Bindings =>
    [
        (m_btnDailyFree, OnDailyFree), (m_btnTreasureHouse, OnTreasureHouse), (m_btnLuckyWheel, OnLuckyWheel), (m_btnClose, OnClose),
    ];

    public override void AddButtonEvent()
    {
        foreach (var (button, action) in Bindings)
            button.Click += action;
    }

    public override void RemoveButtonEvent()
    {
        foreach (var (button, action) in Bindings)
            button.Click -= action;
    }

    private static void OnDailyFree()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIPopupDailyFree.Open();
    }

    private static void OnTreasureHouse()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIManager.Instance.OpenPopup<UIPopupTreasureHouse>(0.9f, true, true);
    }

    private static void OnLuckyWheel()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIManager.Instance.OpenPopup<UIPopupRoulette>(0.9f, true, true);
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    /// <summary>
    /// The root is switched off before the component is added, so the button, text and dot fields
    /// are filled in while the popup is inactive.
    /// </summary>
    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupGetGem), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupGetGem>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        // The line's centre is at 680 / 2 - 130 = 210. The buttons below are centred at 95, -45
        // and -185, which is 140 apart; at 112 high that leaves 28 between them.
        popup.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(520f, 44f), new Vector2(0f, PanelSize.Y / 2f - 130f), 30f, PopupLayout.Ink);
        (popup.m_btnDailyFree, popup.m_textDailyFree, popup.m_objAlertDailyFree) = Feature(panel, "BtnDailyFree", 95f, PopupLayout.Negative, DrawGift);
        (popup.m_btnTreasureHouse, popup.m_textTreasureHouse, popup.m_objAlertTreasureHouse) = Feature(panel, "BtnTreasureHouse", -45f, PopupLayout.Gold, DrawChest);
        (popup.m_btnLuckyWheel, popup.m_textLuckyWheel, popup.m_objAlertLuckyWheel) = Feature(panel, "BtnLuckyWheel", -185f, PopupLayout.Advert, DrawWheel);
        return root;
    }

    /// <summary>A wide button with its feature's icon on the left, its name, and an alert dot on its corner.</summary>
    private static (UIButton, UIText, GameObject) Feature(GameObject panel, string name, float y, Color color, Action<Transform, float> drawIcon)
    {
        var (button, label) = PopupLayout.Button(panel, name, ButtonSize, new Vector2(0f, y), color);
        // The label gives up 170 of the 500 width to the icon. At 330 wide and centred on x = 55
        // it runs from -110 to 220, clear of the plate, whose right edge is at -250 + 66 + 44 =
        // -140. Widening the plate or moving the label means checking both numbers.
        label.GetComponent<UIRect>()!.Size = new Vector2(ButtonSize.X - 170f, ButtonSize.Y);
        label.Transform.LocalPosition = new Vector3(55f, label.Transform.LocalPosition.Y, 0f);
        var plate = UiFactory.Rect("IconPlate", button.Transform, new Vector2(88f, 88f), new Vector2(-ButtonSize.X / 2f + 66f, 4f));
        UiFactory.Image(plate, new Color(1f, 1f, 1f, 0.9f), ShapeKind.Circle);
        // The icon is drawn at 62 inside the 88 plate, which leaves a white margin around it.
        drawIcon(plate.Transform, 62f);
        // Centred at (236, 46), just inside the button's top right corner at (250, 56), so the dot
        // sits over the corner.
        var alert = RewardLook.AlertDot(button.Transform, 40f, new Vector2(ButtonSize.X / 2f - 14f, ButtonSize.Y / 2f - 10f));
        return (button, label, alert);
    }

    /// <summary>
    /// Adds one shape to an icon. Parts made later draw over earlier ones, so the order of calls in
    /// the Draw methods matters; rotation is in degrees.
    /// </summary>
    private static void Part(Transform parent, string name, Vector2 size, Vector2 position, Color color, ShapeKind shape, float rotation = 0f)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        UiFactory.Image(go, color, shape, 6f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
    }

    /// <summary>
    /// Sizes and positions are fractions of s, so the icon scales as a whole. The box reaches up to
    /// 0.16 s and the lid down to 0.09 s, so they overlap without a gap, and the ribbon, drawn
    /// last, stands out above the lid at 0.37 s.
    /// </summary>
    private static void DrawGift(Transform t, float s)
    {
        Part(t, "Box", new Vector2(s * 0.8f, s * 0.6f), new Vector2(0f, -s * 0.14f), LobbyLook.Alert, ShapeKind.RoundedRectangle);
        Part(t, "Lid", new Vector2(s * 0.92f, s * 0.22f), new Vector2(0f, s * 0.2f), Color.FromBytes(255, 110, 110), ShapeKind.RoundedRectangle);
        Part(t, "Ribbon", new Vector2(s * 0.16f, s * 0.82f), new Vector2(0f, -s * 0.04f), LobbyLook.Gold, ShapeKind.Rectangle);
    }

    private static void DrawChest(Transform t, float s)
    {
        Part(t, "Body", new Vector2(s * 0.9f, s * 0.5f), new Vector2(0f, -s * 0.16f), Color.FromBytes(176, 108, 52), ShapeKind.RoundedRectangle);
        Part(t, "Lid", new Vector2(s * 0.9f, s * 0.3f), new Vector2(0f, s * 0.2f), Color.FromBytes(206, 134, 70), ShapeKind.RoundedRectangle);
        // The body ends at 0.09 s and the lid begins at 0.05 s; the band, from 0 to 0.08 s, covers
        // the lid's lower edge, and the lock goes on top of it.
        Part(t, "Band", new Vector2(s * 0.9f, s * 0.08f), new Vector2(0f, s * 0.04f), LobbyLook.Gold, ShapeKind.Rectangle);
        Part(t, "Lock", new Vector2(s * 0.18f, s * 0.22f), new Vector2(0f, s * 0.02f), LobbyLook.Gold, ShapeKind.RoundedRectangle);
    }

    private static void DrawWheel(Transform t, float s)
    {
        Part(t, "Rim", new Vector2(s * 0.95f, s * 0.95f), Vector2.Zero, PopupLayout.Advert, ShapeKind.Circle);
        // Each bar runs right across the wheel, so four of them at 0, 45, 90 and 135 degrees look
        // like eight spokes. The hub is drawn afterwards to cover the crossing.
        for (int i = 0; i < 4; i++)
            Part(t, "Spoke", new Vector2(s * 0.1f, s * 0.8f), Vector2.Zero, Color.White, ShapeKind.Rectangle, i * 45f);
        Part(t, "Hub", new Vector2(s * 0.26f, s * 0.26f), Vector2.Zero, LobbyLook.Gold, ShapeKind.Circle);
    }
}
