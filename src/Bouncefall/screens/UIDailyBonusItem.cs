using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One day's card of the daily bonus: its day, its gems, and whether it is today's, taken or the last.</summary>
public sealed class UIDailyBonusItem : Behaviour
{
    public static readonly Vector2 Size = new(176f, 176f);
    public static readonly Color LastFace = Color.FromBytes(255, 214, 120);

    public DailyBonusRewardData? m_data;
    public bool m_isToday, m_isTaken, m_isLast;
    public UIImage m_imgFace = null!;
    public UIText m_textDay = null!, m_textCount = null!, m_textToday = null!;
    /// <summary>Today's frame round the card and its tag over the card's top edge.</summary>
    public GameObject m_objToday = null!, m_objTodayTag = null!, m_objTaken = null!;

    public void SetData(DailyBonusRewardData data, bool isToday, bool isTaken, bool isLast)
    {
        m_data = data;
        (m_isToday, m_isTaken, m_isLast) = (isToday, isTaken, isLast);
        m_imgFace.Color = isTaken ? RewardLook.Taken : isLast ? LastFace : RewardLook.Card;
        m_objToday.SetActive(isToday);
        m_objTodayTag.SetActive(isToday);
        m_objTaken.SetActive(isTaken);
        m_textCount.Text = RewardLook.Count(data.count);
        SetText();
    }

    public void SetText()
    {
        if (m_data == null)
            return;
        // the days are counted from one; the last one is named instead
        string day = m_isLast ? RewardLook.Key("Normal200") : (m_data.index + 1).ToString(CultureInfo.InvariantCulture);
        UIPopupGameServices.SetFitted(m_textDay, day, 30f);
        UIPopupGameServices.SetFitted(m_textToday, RewardLook.Key("Normal199"), 26f);
    }

    /// <summary>A card of the given size; the last day's is wider and shows its gems beside the day.</summary>
    public static UIDailyBonusItem Build(Transform parent, Vector2 size, Vector2 position)
    {
        var go = UiFactory.Rect("DailyBonusItem", parent, size, position);
        var item = go.AddComponent<UIDailyBonusItem>();
        item.m_objToday = UiFactory.Rect("Today", go.Transform, size + new Vector2(14f, 14f));
        UiFactory.Image(item.m_objToday, PopupLayout.Gold, ShapeKind.RoundedRectangle, 28f);
        item.m_imgFace = UiFactory.Image(UiFactory.Rect("Face", go.Transform, size), RewardLook.Card, ShapeKind.RoundedRectangle, 22f);

        bool wide = size.X > size.Y * 1.5f;
        var gemAt = wide ? new Vector2(-50f, -14f) : new Vector2(0f, -4f);
        var countAt = wide ? new Vector2(50f, -16f) : new Vector2(0f, -size.Y / 2f + 26f);
        item.m_textDay = PopupLayout.Label(go.Transform, "Day", new Vector2(size.X - 20f, 36f), new Vector2(0f, size.Y / 2f - 24f), 30f, PopupLayout.Ink);
        PopupLayout.Gem(go.Transform, wide ? 64f : 56f, gemAt);
        item.m_textCount = PopupLayout.Label(go.Transform, "Count", new Vector2(wide ? 110f : size.X - 16f, 40f), countAt, 32f, PopupLayout.Band);

        // the "today" tag hangs over the card's top edge
        var tag = item.m_objTodayTag = UiFactory.Rect("TodayTag", go.Transform, new Vector2(MathF.Min(size.X - 20f, 150f), 34f), new Vector2(0f, size.Y / 2f + 8f));
        UiFactory.Image(tag, PopupLayout.Negative, ShapeKind.RoundedRectangle, 17f);
        item.m_textToday = PopupLayout.Label(tag.Transform, "Text", new Vector2(MathF.Min(size.X - 30f, 140f), 32f), Vector2.Zero, 26f, Color.White);
        item.m_objTaken = RewardLook.TakenBadge(go.Transform, 52f, new Vector2(size.X / 2f - 24f, -size.Y / 2f + 24f));
        return item;
    }
}
