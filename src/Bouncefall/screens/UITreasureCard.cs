/*
 * Shows one step of the treasure house as a card and reports a click on it. Build creates the
 * layers for all three states and keeps the two card colours; SetData then stores the step and
 * switches the layers to match the state it is given. The card does not work out its state or
 * advance it: the owner decides and calls SetData again after a change. Clicks reach m_actionClick
 * only between AddButtonEvent and RemoveButtonEvent, and only on a card in the CURRENT state.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One step of the treasure house: its gems, an advert mark for an advert step, and whether it is taken, open or locked.</summary>
public sealed class UITreasureCard : Behaviour
{
    public enum STATE
    {
        TAKEN = 0,
        CURRENT = 1,
        LOCKED = 2,
    }

    public UIButton m_btnCard = null!;
    public UIImage m_imgCard = null!;
    public UIText m_textReward = null!, m_textState = null!;
    public GameObject m_objGlow = null!, m_objAds = null!, m_objTaken = null!, m_objLock = null!, m_objOpen = null!;
    /// <summary>
    /// Kept for the click's receiver, which gets the card and can read the step from it. It is null
    /// until SetData.
    /// </summary>
    public TreasureHouseData? m_step;
    public STATE m_state;
    public Action<UITreasureCard>? m_actionClick;

    /// <summary>
    /// Set by Build and picked from in SetData, so they must be assigned before the first SetData.
    /// </summary>
    private Color m_colorCard, m_colorTaken;

    public void SetData(TreasureHouseData step, STATE state)
    {
        m_step = step;
        m_state = state;
        m_textReward.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", step.reward);
        // A taken advert step loses its mark, as there is no advert left to watch for it.
        m_objAds.SetActive(step.type == PURCHASE_TYPE.ADS && state != STATE.TAKEN);
        m_imgCard.Color = state == STATE.TAKEN ? m_colorTaken : m_colorCard;
        m_objGlow.SetActive(state == STATE.CURRENT);
        // the treasures are taken in order: only the glowing card answers
        m_btnCard.Interactable = state == STATE.CURRENT;
        m_objTaken.SetActive(state == STATE.TAKEN);
        m_objLock.SetActive(state == STATE.LOCKED);
        // The state strip serves both other states: green for CURRENT, a faint dark shade for
        // TAKEN. A locked card shows the padlock in its place.
        m_objOpen.SetActive(state != STATE.LOCKED);
        m_objOpen.GetComponent<UIImage>()!.Color = state == STATE.CURRENT ? PopupLayout.Positive : new Color(0f, 0f, 0f, 0.2f);
        var translate = TranslateManager.Instance;
        // A locked card hides the strip, so its text may stay out of date; the next SetData with
        // another state writes it before it is seen.
        if (state != STATE.LOCKED)
            UIPopupGameServices.SetFitted(m_textState, translate.GetTranslateText(state == STATE.CURRENT ? "Normal218" : "Normal219"), 28f);
    }

    public void AddButtonEvent() => m_btnCard.Click += OnClick;
    public void RemoveButtonEvent() => m_btnCard.Click -= OnClick;

    /// <summary>
    /// Passes the card itself, so one handler can serve all the cards.
    /// </summary>
    private void OnClick() => m_actionClick?.Invoke(this);

    public static UITreasureCard Build(Transform parent, Vector2 position, Color color, Color taken)
    {
        var size = UIPopupTreasureHouse.CardSize;
        var go = UiFactory.Rect("Card", parent, size, position);
        var card = go.AddComponent<UITreasureCard>();
        card.m_colorCard = color;
        card.m_colorTaken = taken;

        // Larger by 18 in both directions, so 9 units of gold show around the card when it is lit.
        card.m_objGlow = UiFactory.Rect("Glow", go.Transform, size + new Vector2(18f, 18f));
        UiFactory.Image(card.m_objGlow, PopupLayout.Gold, ShapeKind.RoundedRectangle, 30f);
        // The same size as the face but 5 units lower, so just its bottom edge shows.
        var shadow = UiFactory.Rect("Shadow", go.Transform, size, new Vector2(0f, -5f));
        UiFactory.Image(shadow, new Color(0f, 0f, 0f, 0.22f), ShapeKind.RoundedRectangle, 24f);
        var face = UiFactory.Rect("Face", go.Transform, size);
        card.m_imgCard = UiFactory.Image(face, color, ShapeKind.RoundedRectangle, 24f, raycastTarget: true);
        // The button is on the face, not on the root, so the rim of the glow around the card is
        // not part of it.
        card.m_btnCard = face.AddComponent<UIButton>();
        var shine = UiFactory.Rect("Shine", face.Transform, new Vector2(size.X - 30f, 22f), new Vector2(0f, size.Y / 2f - 20f));
        UiFactory.Image(shine, new Color(1f, 1f, 1f, 0.22f), ShapeKind.RoundedRectangle, 11f);

        PopupLayout.Gem(face.Transform, 70f, new Vector2(0f, 34f));
        card.m_textReward = PopupLayout.Label(face.Transform, "Reward", new Vector2(size.X - 16f, 40f), new Vector2(0f, -22f), 34f, Color.White);

        card.m_objOpen = UiFactory.Rect("State", face.Transform, new Vector2(size.X - 20f, 40f), new Vector2(0f, -size.Y / 2f + 30f));
        UiFactory.Image(card.m_objOpen, PopupLayout.Positive, ShapeKind.RoundedRectangle, 20f);
        card.m_textState = PopupLayout.Label(card.m_objOpen.Transform, "Label", new Vector2(size.X - 34f, 36f), Vector2.Zero, 28f, Color.White);

        card.m_objAds = PopupLayout.AdvertMark(face.Transform, new Vector2(size.X / 2f - 26f, size.Y / 2f - 20f), 28f);

        // Covers the whole face and is created after the gem and texts, so it dims them together.
        card.m_objTaken = UiFactory.Rect("Taken", face.Transform, size);
        UiFactory.Image(card.m_objTaken, new Color(0.2f, 0.2f, 0.25f, 0.25f), ShapeKind.RoundedRectangle, 24f);
        // The tick has the gem's centre, (0, 34), and is 64 wide against 70, so it lands on the
        // gem of a taken step.
        Tick(card.m_objTaken.Transform, new Vector2(0f, 34f));

        card.m_objLock = UiFactory.Rect("Lock", face.Transform, size);
        UiFactory.Image(card.m_objLock, new Color(0.1f, 0.1f, 0.2f, 0.35f), ShapeKind.RoundedRectangle, 24f);
        // Close to the strip's own position, 34 units above the bottom edge against 30; SetData
        // never shows the two together.
        Padlock(card.m_objLock.Transform, new Vector2(0f, -size.Y / 2f + 34f));
        return card;
    }

    /// <summary>A white tick on a green disc.</summary>
    private static void Tick(Transform parent, Vector2 position)
    {
        var disc = UiFactory.Rect("Tick", parent, new Vector2(64f, 64f), position);
        UiFactory.Image(disc, PopupLayout.Positive, ShapeKind.Circle);
        // Two strokes as size, centre and angle: the short one leans 45 degrees, the long one 40
        // the other way, and they meet at the bottom of the tick.
        foreach (var (size, at, angle) in new[] { (new Vector2(12f, 22f), new Vector2(-9f, -3f), 45f), (new Vector2(12f, 38f), new Vector2(7f, 3f), -40f) })
        {
            var bar = UiFactory.Rect("Stroke", disc.Transform, size, at);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            UiFactory.Image(bar, Color.White, ShapeKind.RoundedRectangle, 5f);
        }
    }

    /// <summary>A padlock: a shackle ring over a body with a keyhole.</summary>
    private static void Padlock(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("Padlock", parent, new Vector2(44f, 50f), position);
        var shackle = UiFactory.Rect("Shackle", go.Transform, new Vector2(30f, 30f), new Vector2(0f, 12f));
        UiFactory.Image(shackle, Color.White, ShapeKind.Circle);
        // A smaller disc on a larger one leaves a ring 6 units wide. The body, created later and
        // reaching up to y = 7, covers its lower part, so an arch remains.
        var hole = UiFactory.Rect("Hole", shackle.Transform, new Vector2(18f, 18f));
        UiFactory.Image(hole, Color.FromBytes(92, 88, 120), ShapeKind.Circle);
        var body = UiFactory.Rect("Body", go.Transform, new Vector2(42f, 30f), new Vector2(0f, -8f));
        UiFactory.Image(body, Color.White, ShapeKind.RoundedRectangle, 6f);
        // Has the same colour as the hole in the shackle, so the two read as one background seen
        // through the lock; change them together.
        var key = UiFactory.Rect("Key", body.Transform, new Vector2(8f, 12f));
        UiFactory.Image(key, Color.FromBytes(92, 88, 120), ShapeKind.RoundedRectangle, 4f);
    }
}
