using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The daily bonus calendar, opened from the lobby when a bonus is due: one card a day of the cycle with today's
/// marked, and the receive button (or the back key) that takes today's gems through the reward screen.
/// </summary>
public sealed class UIPopupDailyBonus : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(640f, 960f);
    public static readonly Vector2 ButtonSize = new(340f, 96f);
    /// <summary>The advert on the reward screen adds twice the bonus, so it can be taken three times over.</summary>
    public const int AdvertMultiple = 2;
    public const string AnalyticsKey = "dailybonus";
    /// <summary>Cards in a row; the last day has a row of its own.</summary>
    public const int Columns = 3;
    private const float CardGap = 16f, GridTop = 288f;

    public UIText m_textTitle = null!, m_textExplain = null!, m_textNotice = null!, m_textReceive = null!;
    public UIButton m_btnReceive = null!;
    public Transform m_transCards = null!;
    public readonly List<UIDailyBonusItem> m_listItems = new();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.DailyBonus.m_eventChangeDailyBonus.Add(Refresh);
        Refresh();
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.DailyBonus.m_eventChangeDailyBonus.Remove(Refresh);
    }

    /// <summary>A card per day of the cycle, made the first time the popup shows, when the calendar is known.</summary>
    public void Refresh()
    {
        var rows = Data.DailyBonus.dailyBonusRewardDatas;
        int next = Data.DailyBonus.dailyBonusData.saveData.nextReward;
        for (int i = 0; i < rows.Length; i++)
        {
            bool last = i == rows.Length - 1;
            var (size, position) = CardPlace(i, rows.Length);
            if (i >= m_listItems.Count)
                m_listItems.Add(UIDailyBonusItem.Build(m_transCards, size, position));
            var item = m_listItems[i];
            item.GameObject.SetActive(true);
            item.SetData(rows[i], rows[i].index == next, rows[i].index < next, last);
        }
        for (int i = rows.Length; i < m_listItems.Count; i++)
            m_listItems[i].GameObject.SetActive(false);
    }

    /// <summary>
    /// Where card <paramref name="i"/> of <paramref name="count"/> sits: the days before the last fill rows of
    /// three from the top, each row centred; the last day spans the row below them.
    /// </summary>
    public static (Vector2 size, Vector2 position) CardPlace(int i, int count)
    {
        var cell = UIDailyBonusItem.Size;
        float rowHeight = cell.Y + CardGap + 14f;
        int grid = count - 1;
        int row = i < grid ? i / Columns : (grid + Columns - 1) / Columns;
        float y = GridTop - cell.Y / 2f - row * rowHeight;
        if (i == grid)
            return (new Vector2(Columns * cell.X + (Columns - 1) * CardGap, cell.Y * 0.82f), new Vector2(0f, y + cell.Y * 0.09f));
        int inRow = Math.Min(Columns, grid - row * Columns);
        float x = (i % Columns - (inRow - 1) / 2f) * (cell.X + CardGap);
        return (cell, new Vector2(x, y));
    }

    private void SetText()
    {
        UIPopupGameServices.SetFitted(m_textTitle, RewardLook.Key("Normal197"), 40f);
        PopupLayout.SetText(m_textExplain, RewardLook.Key("Normal198"));
        PopupLayout.SetText(m_textNotice, RewardLook.Key("Normal201"));
        UIPopupGameServices.SetFitted(m_textReceive, RewardLook.Key("Normal26"), 34f);
        foreach (var item in m_listItems)
            item.SetText();
    }

    public override void AddButtonEvent() => m_btnReceive.Click += OnReceive;
    public override void RemoveButtonEvent() => m_btnReceive.Click -= OnReceive;

    public override void AndroidBackKey() => WhenOpen(OnReceive);

    /// <summary>
    /// Takes today's bonus and shows it. The claim comes first so that the gems are pending when the reward screen
    /// starts their flight; a bonus already taken shows nothing.
    /// </summary>
    private void OnReceive()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        Close();
        var save = Data.DailyBonus.dailyBonusData.saveData;
        var today = save.enableReward ? Data.DailyBonus.GetDailyBonusReward(save.nextReward) : null;
        Controller.DailyBonus.GetReard();
        if (today != null)
            RewardScreen.ShowGems(today.count, AnalyticsKey, false, AdvertMultiple);
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupDailyBonus), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupDailyBonus>();
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(560f, 44f), new Vector2(0f, PanelSize.Y / 2f - 130f), 30f, PopupLayout.Ink);
        popup.m_transCards = UiFactory.Rect("Cards", panel.Transform, new Vector2(PanelSize.X, 600f)).Transform;
        popup.m_textNotice = PopupLayout.Label(panel.Transform, "Notice", new Vector2(560f, 40f), new Vector2(0f, -PanelSize.Y / 2f + 160f), 26f, UIPopupSetting.Muted);
        (popup.m_btnReceive, popup.m_textReceive) = PopupLayout.Button(panel, "BtnReceive", ButtonSize, new Vector2(0f, -PanelSize.Y / 2f + 80f), PopupLayout.Positive);
        return root;
    }
}
