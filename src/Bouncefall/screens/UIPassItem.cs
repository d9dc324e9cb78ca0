/*
 * Builds and drives one row of a pass list: a level disc on the left, then a free and a premium
 * reward button. Build makes the inactive object tree and fills the component's fields; SetData
 * must follow to bind the row to a PassData and a callback. From then on a press travels from the
 * button through OnFree or OnPremium to that callback. The row keeps no claim state of its own: it
 * shows what the save data and Controller.Pass said at the last SetData, so a claim appears once
 * SetData runs again.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// One step of the pass: its milestone level and its two rewards, each marked once claimed. A step not reached is
/// veiled and locked; the step reached last is framed.
/// </summary>
public sealed class UIPassItem : Behaviour
{
    public const float Height = 100f;
    public static readonly Vector2 Size = new(580f, Height);
    /// <summary>
    /// Horizontal centres measured from the middle of the row, which reaches 290 to either side.
    /// With rewards 180 wide, the premium button ends at 190 + 90 = 280, just inside the edge;
    /// widening RewardSize means moving these too.
    /// </summary>
    public const float LevelX = -210f, FreeX = -20f, PremiumX = 190f;
    public static readonly Vector2 RewardSize = new(180f, 74f);

    public static readonly Color Plate = Color.FromBytes(236, 240, 250);
    public static readonly Color CurrentFrame = PopupLayout.Gold;
    public static readonly Color Claimed = Color.FromBytes(170, 170, 178);

    /// <summary>
    /// Null until SetData has run, which is why both press handlers test it.
    /// </summary>
    public PassData? m_passData;
    public UIText m_textLevel = null!, m_textFree = null!, m_textPremium = null!;
    public UIButton m_btnFree = null!, m_btnPremium = null!;
    public UIImage m_imgFree = null!, m_imgPremium = null!, m_imgLevel = null!;
    public GameObject m_objFreeClaimed = null!, m_objPremiumClaimed = null!, m_objLock = null!, m_objCurrent = null!;
    /// <summary>
    /// Unclaimed colours of the two pills, kept because SetReward overwrites the image's colour
    /// with grey on a claim and needs them to restore it when the row is bound to an unclaimed
    /// step.
    /// </summary>
    public Color m_colorFree, m_colorPremium;
    private Action<PassData, bool>? m_actionReward;

    /// <summary>
    /// Handlers are attached while the row is enabled and detached in OnDisabled; the two must stay
    /// paired, or a row switched off and on would answer one press twice. The buttons must be
    /// assigned before the first enable.
    /// </summary>
    protected override void OnEnabled()
    {
        m_btnFree.Click += OnFree;
        m_btnPremium.Click += OnPremium;
    }

    protected override void OnDisabled()
    {
        m_btnFree.Click -= OnFree;
        m_btnPremium.Click -= OnPremium;
    }

    /// <summary>
    /// Binds the row and redraws all that depends on the step. It is a snapshot with no event
    /// behind it, so the caller has to run it again after a claim or a change of level. A null
    /// callback is allowed and makes presses do nothing.
    /// </summary>
    public void SetData(PassData passData, Action<PassData, bool>? actionReward)
    {
        m_passData = passData;
        m_actionReward = actionReward;
        bool open = Controller.Pass.IsOpen(passData);
        m_textLevel.Text = passData.level.ToString(CultureInfo.InvariantCulture);
        m_textFree.Text = ConstData.passFreeGem.ToString(CultureInfo.InvariantCulture);
        m_textPremium.Text = ConstData.passPayGem.ToString(CultureInfo.InvariantCulture);
        m_imgLevel.Color = open ? PopupLayout.Band : PopupLayout.Slot;
        SetReward(m_imgFree, m_objFreeClaimed, m_colorFree, passData.saveData.getFree);
        SetReward(m_imgPremium, m_objPremiumClaimed, m_colorPremium, passData.saveData.getPremium);
        m_objLock.SetActive(!open);
        // a veiled line or a claimed reward has nothing to give, so it takes no press
        m_btnFree.Interactable = open && !passData.saveData.getFree;
        m_btnPremium.Interactable = open && !passData.saveData.getPremium;
        m_objCurrent.SetActive(Controller.Pass.IsCurrent(passData));
    }

    private static void SetReward(UIImage image, GameObject claimedMark, Color color, bool claimed)
    {
        // a pictured pill is tinted, a drawn one is coloured: either way a claimed reward turns grey
        image.Color = claimed ? Claimed : image.Sprite != null ? Color.White : color;
        claimedMark.SetActive(claimed);
    }

    /// <summary>
    /// Tells the callback which reward was pressed: true for free, false for premium. Nothing is
    /// granted or marked here, so the receiver must do both and then refresh the row.
    /// </summary>
    private void OnFree()
    {
        if (m_passData != null)
            m_actionReward?.Invoke(m_passData, true);
    }

    private void OnPremium()
    {
        if (m_passData != null)
            m_actionReward?.Invoke(m_passData, false);
    }

    public static GameObject Build(Transform parent)
    {
        var go = UiFactory.Rect(nameof(UIPassItem), parent, Size);
        // built inactive, so no behaviour starts before its fields are set; the list activates it
        go.SetActive(false);
        var item = go.AddComponent<UIPassItem>();
        // The frame is 580 by 96 and the plate made after it 570 by 86, so when the frame is
        // active a border 5 wide shows on every side. Changing one size without the other makes
        // that border uneven.
        var current = UiFactory.Rect("Current", go.Transform, new Vector2(Size.X, Height - 4f));
        UiFactory.Image(current, CurrentFrame, ShapeKind.RoundedRectangle, 22f);
        item.m_objCurrent = current;
        var plate = UiFactory.Rect("Plate", go.Transform, new Vector2(Size.X - 10f, Height - 14f));
        UiFactory.Image(plate, Plate, ShapeKind.RoundedRectangle, 18f);

        var level = UiFactory.Rect("Level", go.Transform, new Vector2(74f, 74f), new Vector2(LevelX, 0f));
        item.m_imgLevel = UiFactory.Image(level, PopupLayout.Band, ShapeKind.Circle);
        item.m_textLevel = PopupLayout.Label(level.Transform, "Text", new Vector2(66f, 50f), new Vector2(0f, 1f), 30f, Color.White);

        (item.m_btnFree, item.m_imgFree, item.m_textFree, item.m_objFreeClaimed) = Reward(go, "Free", FreeX, PopupLayout.Neutral);
        (item.m_btnPremium, item.m_imgPremium, item.m_textPremium, item.m_objPremiumClaimed) = Reward(go, "Premium", PremiumX, PopupLayout.Gold);
        item.m_colorFree = PopupLayout.Neutral;
        item.m_colorPremium = PopupLayout.Gold;

        // the veil takes the touches, so a step not reached cannot be pressed
        var veil = UiFactory.Rect("Lock", go.Transform, new Vector2(Size.X - 10f, Height - 14f));
        UiFactory.Image(veil, new Color(0.2f, 0.22f, 0.3f, 0.5f), ShapeKind.RoundedRectangle, 18f, raycastTarget: true);
        Padlock(veil.Transform, new Vector2(LevelX + 38f, -22f));
        item.m_objLock = veil;
        return go;
    }

    /// <summary>
    /// Makes one reward pill and returns its parts in the order Build's tuple assignments expect.
    /// Build also repeats the same colour in m_colorFree or m_colorPremium, and the two must agree
    /// or the pill changes colour at the first SetData.
    /// </summary>
    private static (UIButton, UIImage, UIText, GameObject) Reward(GameObject row, string name, float x, Color color)
    {
        var (button, label) = PopupLayout.Button(row, "Btn" + name, RewardSize, new Vector2(x, 0f), color);
        var image = button.GetComponent<UIImage>()!;
        PopupLayout.Gem(button.Transform, 40f, new Vector2(-44f, 2f));
        var labelRect = label.GetComponent<UIRect>()!;
        labelRect.Size = new Vector2(90f, RewardSize.Y);
        // Makes room for the gem, which covers x from -64 to -24. Adding to the position rather
        // than setting it keeps whatever offset the button's label already had.
        label.Transform.LocalPosition += new Vector3(22f, 0f, 0f);
        label.FontSize = 32f;
        // Centred 10 in from the pill's top right corner, at (80, 27). Being 40 across, the badge
        // sticks out 10 past both edges.
        var mark = UiFactory.Rect("Claimed", button.Transform, new Vector2(40f, 40f), new Vector2(RewardSize.X / 2f - 10f, RewardSize.Y / 2f - 10f));
        UiFactory.Image(mark, PopupLayout.Positive, ShapeKind.Circle);
        Check(mark.Transform);
        return (button, image, label, mark);
    }

    /// <summary>A tick drawn as a short and a long bar.</summary>
    private static void Check(Transform parent)
    {
        var shortBar = UiFactory.Rect("Short", parent, new Vector2(13f, 6f), new Vector2(-6f, -2f));
        shortBar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        UiFactory.Image(shortBar, Color.White, ShapeKind.RoundedRectangle, 3f);
        var longBar = UiFactory.Rect("Long", parent, new Vector2(22f, 6f), new Vector2(4f, 1f));
        longBar.Transform.LocalEulerAngles = new Vector3(0f, 0f, -50f);
        UiFactory.Image(longBar, Color.White, ShapeKind.RoundedRectangle, 3f);
    }

    /// <summary>A small padlock: a ring for the shackle over a square body.</summary>
    public static void Padlock(Transform parent, Vector2 position)
    {
        var root = UiFactory.Rect("Padlock", parent, new Vector2(34f, 40f), position);
        // The ring is a disc with a smaller, lighter disc on top, so its hole is painted rather
        // than see-through. The body, made last, reaches up to y = 5 while the ring reaches down
        // to -5, and that overlap hides the ring's lower end.
        var ring = UiFactory.Rect("Shackle", root.Transform, new Vector2(24f, 26f), new Vector2(0f, 8f));
        UiFactory.Image(ring, Color.FromBytes(120, 126, 140), ShapeKind.Circle);
        var hole = UiFactory.Rect("Hole", ring.Transform, new Vector2(13f, 15f));
        UiFactory.Image(hole, Color.FromBytes(200, 204, 214), ShapeKind.Circle);
        var body = UiFactory.Rect("Body", root.Transform, new Vector2(32f, 24f), new Vector2(0f, -7f));
        UiFactory.Image(body, Color.FromBytes(120, 126, 140), ShapeKind.RoundedRectangle, 6f);
    }
}
