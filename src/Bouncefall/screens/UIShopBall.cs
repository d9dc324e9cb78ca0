/*
 * Shows one ball of the shop and passes clicks on it to the owner. Build creates every layer for
 * every state once, and SetData then switches them on or off from the ball's save data, so an
 * entry can be given another ball without being rebuilt. While enabled, it also listens for
 * changes to the new-ball alert and redraws its badge. The owner sets m_actionClick and connects
 * the button with AddButtonEvent and RemoveButtonEvent. Check is shared drawing code that other
 * screens can call too.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A ball in the shop's list: its look, size and extra balls, and whether it is owned, in use, for sale or locked.</summary>
public sealed class UIShopBall : Behaviour
{
    public static readonly Vector2 Size = new(154f, 176f);
    /// <summary>
    /// The number of size marks built. A ball size above it lights all the marks and 0 lights none.
    /// </summary>
    public const int MaxSize = 3;
    public static readonly Color PadOff = Color.FromBytes(244, 238, 228);
    public static readonly Color PadOn = Color.FromBytes(218, 246, 232);
    public static readonly Color NameOff = Color.FromBytes(226, 218, 206);

    public BallData? m_ballData;
    /// <summary>
    /// Two pictures of the same ball: the selected one is larger, 70 units against 58, and SetData
    /// shows one of the two.
    /// </summary>
    public UIImage m_imgIcon = null!, m_imgSelectIcon = null!;
    public GameObject m_objPadOn = null!, m_objPadOff = null!, m_objNamePadOn = null!, m_objNamePadOff = null!;
    public GameObject m_objPrice = null!, m_objSelect = null!, m_objGet = null!, m_objLock = null!, m_objNew = null!;
    public UIText m_textPrice = null!, m_textGet = null!, m_textLock = null!, m_textSize = null!, m_textAddBall = null!;
    public GameObject[] m_arrayObjSize = [];
    public UIButton m_btnClick = null!;
    public Action<UIShopBall>? m_actionClick;

    protected override void OnEnabled()
    {
        // Changes made while the entry was disabled were not heard, so the badge is refreshed
        // straight after subscribing.
        Controller.Shop.m_eventChangeNewBallAlert.Add(RefreshNew);
        RefreshNew();
    }

    /// <summary>
    /// Removes the same method that OnEnabled added, so repeated enabling does not pile up
    /// subscriptions.
    /// </summary>
    protected override void OnDisabled() => Controller.Shop.m_eventChangeNewBallAlert.Remove(RefreshNew);

    /// <summary>
    /// With no ball set yet the comparison is null == true, which is false, so the badge stays
    /// hidden.
    /// </summary>
    private void RefreshNew() => m_objNew.SetActive(m_ballData?.isNewOpenBall == true);

    public void SetData(BallData ballData)
    {
        m_ballData = ballData;
        var translate = TranslateManager.Instance;
        var state = ballData.saveData.state;
        // Being in use counts only for an owned ball; a select flag on a ball in another state is
        // ignored. The strip's four contents therefore exclude each other: OPEN shows the price,
        // CLOSE the level, GET either the owned text or the tick.
        bool selected = state == BALL_STATE.GET && ballData.saveData.isSelect;
        string icon = SpriteManager.GetBallIconPath(ballData.index);
        PopupLayout.SetPicture(m_imgIcon, icon, PopupLayout.Gold, ShapeKind.Circle);
        PopupLayout.SetPicture(m_imgSelectIcon, icon, PopupLayout.Gold, ShapeKind.Circle);
        m_imgIcon.GameObject.SetActive(!selected);
        m_imgSelectIcon.GameObject.SetActive(selected);
        m_objSelect.SetActive(selected);
        m_objPadOn.SetActive(selected);
        m_objPadOff.SetActive(!selected);
        m_objNamePadOn.SetActive(selected);
        m_objNamePadOff.SetActive(!selected);

        m_objPrice.SetActive(state == BALL_STATE.OPEN);
        // The texts are written whatever the state is, even those on hidden parts; only the
        // SetActive calls decide what is seen.
        m_textPrice.Text = ballData.price.ToString(CultureInfo.InvariantCulture);
        m_objLock.SetActive(state == BALL_STATE.CLOSE);
        UIPopupGameServices.SetFitted(m_textLock,
            string.Format(CultureInfo.InvariantCulture, "{0} {1}", translate.GetTranslateText("Normal23"), ballData.openLevel), 26f);
        m_objGet.SetActive(state == BALL_STATE.GET && !selected);
        UIPopupGameServices.SetFitted(m_textGet, translate.GetTranslateText("Normal56"), 28f);

        UIPopupGameServices.SetFitted(m_textSize, translate.GetTranslateText("Normal54"), 22f);
        // Marks fill from the smallest: size 2 lights marks 0 and 1 and hides mark 2.
        for (int i = 0; i < m_arrayObjSize.Length; i++)
            m_arrayObjSize[i].SetActive(i < ballData.size);
        UIPopupGameServices.SetFitted(m_textAddBall,
            string.Format(CultureInfo.InvariantCulture, "{0} +{1}", translate.GetTranslateText("Normal75"), ballData.addBallCount), 22f);
        // The badge depends on m_ballData, which has just changed without the alert event being
        // raised.
        RefreshNew();
    }

    /// <summary>
    /// Must be paired with RemoveButtonEvent: adding twice would report one click twice.
    /// </summary>
    public void AddButtonEvent() => m_btnClick.Click += OnClick;
    public void RemoveButtonEvent() => m_btnClick.Click -= OnClick;

    /// <summary>
    /// Hands over the entry itself, so the receiver can read m_ballData from it.
    /// </summary>
    private void OnClick() => m_actionClick?.Invoke(this);

    public static UIShopBall Build(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("ShopBall", parent, Size, position);
        var entry = go.AddComponent<UIShopBall>();
        entry.m_objPadOff = UiFactory.Rect("PadOff", go.Transform, Size);
        // Both pads take raycasts because SetData shows one or the other, and the entry has to be
        // clickable with either.
        UiFactory.Image(entry.m_objPadOff, PadOff, ShapeKind.RoundedRectangle, 22f, raycastTarget: true);
        entry.m_objPadOn = UiFactory.Rect("PadOn", go.Transform, Size);
        UiFactory.Image(entry.m_objPadOn, UIShopTapButton.LabelOn, ShapeKind.RoundedRectangle, 22f, raycastTarget: true);
        // Ten units smaller than the pad, which leaves a rim of 5 units in the LabelOn colour
        // around a selected ball.
        var inner = UiFactory.Rect("Inner", entry.m_objPadOn.Transform, Size - new Vector2(10f, 10f));
        UiFactory.Image(inner, PadOn, ShapeKind.RoundedRectangle, 18f);
        entry.m_btnClick = go.AddComponent<UIButton>();

        // Positions count from the centre, so top is 88 here and the icon's centre lies at y = 44.
        float top = Size.Y / 2f;
        var iconBack = UiFactory.Rect("IconBack", go.Transform, new Vector2(76f, 76f), new Vector2(0f, top - 44f));
        UiFactory.Image(iconBack, new Color(1f, 1f, 1f, 0.8f), ShapeKind.Circle);
        var icon = UiFactory.Rect("Icon", go.Transform, new Vector2(58f, 58f), new Vector2(0f, top - 44f));
        entry.m_imgIcon = UiFactory.Image(icon, PopupLayout.Gold, ShapeKind.Circle);
        var selectIcon = UiFactory.Rect("SelectIcon", go.Transform, new Vector2(70f, 70f), new Vector2(0f, top - 44f));
        entry.m_imgSelectIcon = UiFactory.Image(selectIcon, PopupLayout.Gold, ShapeKind.Circle);

        entry.m_textSize = PopupLayout.Label(go.Transform, "Size", new Vector2(70f, 24f), new Vector2(-34f, -8f), 22f, PopupLayout.Ink, TextAlign.MiddleRight);
        entry.m_arrayObjSize = new GameObject[MaxSize];
        for (int i = 0; i < MaxSize; i++)
        {
            // Marks grow with their index, with diameters of 12, 15 and 18 at x = 14, 36 and 58.
            // The last one ends at 67, inside the half width of 77; a fourth would reach past the
            // edge.
            var dot = UiFactory.Rect("SizeMark", go.Transform, new Vector2(12f + 3f * i, 12f + 3f * i), new Vector2(14f + i * 22f, -8f));
            UiFactory.Image(dot, PopupLayout.Band, ShapeKind.Circle);
            entry.m_arrayObjSize[i] = dot;
        }
        entry.m_textAddBall = PopupLayout.Label(go.Transform, "AddBall", new Vector2(Size.X - 16f, 24f), new Vector2(0f, -30f), 22f, PopupLayout.Ink);

        // the bottom strip holds whichever of price, lock, owned or in-use applies
        var stripSize = new Vector2(Size.X - 14f, 40f);
        // With a height of 40 the strip spans y = -82 to -42, which leaves 6 units below it. The
        // two name pads and the four contents share this place and size.
        var stripPos = new Vector2(0f, -top + 26f);
        entry.m_objNamePadOff = UiFactory.Rect("NamePadOff", go.Transform, stripSize, stripPos);
        UiFactory.Image(entry.m_objNamePadOff, NameOff, ShapeKind.RoundedRectangle, 18f);
        entry.m_objNamePadOn = UiFactory.Rect("NamePadOn", go.Transform, stripSize, stripPos);
        UiFactory.Image(entry.m_objNamePadOn, UIShopTapButton.LabelOn, ShapeKind.RoundedRectangle, 18f);

        entry.m_objPrice = UiFactory.Rect("Price", go.Transform, stripSize, stripPos);
        UiFactory.Image(entry.m_objPrice, PopupLayout.Neutral, ShapeKind.RoundedRectangle, 18f);
        // The gem covers x = -59 to -29 and the 90-wide text box starts at -29, so widening either
        // one makes them overlap.
        PopupLayout.Gem(entry.m_objPrice.Transform, 30f, new Vector2(-44f, 0f));
        entry.m_textPrice = PopupLayout.Label(entry.m_objPrice.Transform, "Text", new Vector2(90f, 40f), new Vector2(16f, 0f), 28f, Color.White);

        entry.m_objLock = UiFactory.Rect("Lock", go.Transform, stripSize, stripPos);
        // The padlock ends at x = -38 and the text box starts at -32, so the level text has to fit
        // in the remaining 96 units.
        Padlock(entry.m_objLock.Transform, new Vector2(-stripSize.X / 2f + 20f, 0f));
        entry.m_textLock = PopupLayout.Label(entry.m_objLock.Transform, "Text", new Vector2(stripSize.X - 44f, 40f), new Vector2(16f, 0f), 26f,
            UIAchievementItem.Muted);

        entry.m_objGet = UiFactory.Rect("Get", go.Transform, stripSize, stripPos);
        entry.m_textGet = PopupLayout.Label(entry.m_objGet.Transform, "Text", stripSize - new Vector2(16f, 8f), Vector2.Zero, 28f, PopupLayout.Positive);

        entry.m_objSelect = UiFactory.Rect("Select", go.Transform, stripSize, stripPos);
        Check(entry.m_objSelect.Transform, Vector2.Zero, 34f);

        // Half its own size in from both edges, so the badge sits flush in the top right corner.
        entry.m_objNew = UiFactory.Rect("New", go.Transform, new Vector2(28f, 28f), new Vector2(Size.X / 2f - 14f, top - 14f));
        UiFactory.Image(entry.m_objNew, LobbyLook.Alert, ShapeKind.Circle);
        var bang = UiFactory.Rect("Mark", entry.m_objNew.Transform, new Vector2(6f, 14f), new Vector2(0f, 2f));
        UiFactory.Image(bang, Color.White, ShapeKind.RoundedRectangle, 3f);
        return entry;
    }

    /// <summary>A white tick.</summary>
    public static void Check(Transform parent, Vector2 position, float size)
    {
        var go = UiFactory.Rect("Check", parent, new Vector2(size, size), position);
        // All measures are fractions of size, so the tick keeps its shape at any scale. The short
        // bar leans 40 degrees one way and the long one 38 the other, and their offsets make the
        // lower ends meet.
        var shortBar = UiFactory.Rect("Short", go.Transform, new Vector2(size * 0.22f, size * 0.5f), new Vector2(-size * 0.2f, -size * 0.08f));
        shortBar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        UiFactory.Image(shortBar, Color.White, ShapeKind.RoundedRectangle, size * 0.1f);
        var longBar = UiFactory.Rect("Long", go.Transform, new Vector2(size * 0.22f, size * 0.9f), new Vector2(size * 0.14f, size * 0.06f));
        longBar.Transform.LocalEulerAngles = new Vector3(0f, 0f, -38f);
        UiFactory.Image(longBar, Color.White, ShapeKind.RoundedRectangle, size * 0.1f);
    }

    /// <summary>A small padlock.</summary>
    private static void Padlock(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("Padlock", parent, new Vector2(24f, 30f), position);
        var shackle = UiFactory.Rect("Shackle", go.Transform, new Vector2(16f, 18f), new Vector2(0f, 7f));
        UiFactory.Image(shackle, UIAchievementItem.Muted, ShapeKind.RoundedRectangle, 8f);
        // Painted in the colour of the unselected name pad, which lies behind a locked entry, so
        // it looks like an opening in the shackle. Its lower edge meets the top of the body at y =
        // 3.
        var hole = UiFactory.Rect("Hole", shackle.Transform, new Vector2(8f, 10f), new Vector2(0f, 1f));
        UiFactory.Image(hole, NameOff, ShapeKind.RoundedRectangle, 4f);
        var body = UiFactory.Rect("Body", go.Transform, new Vector2(24f, 18f), new Vector2(0f, -6f));
        UiFactory.Image(body, UIAchievementItem.Muted, ShapeKind.RoundedRectangle, 4f);
    }
}
