using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The day's treasure house: a path of gem cards opened strictly in order, some after a rewarded advert. Only the
/// current card answers a touch.
/// </summary>
public sealed class UIPopupTreasureHouse : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(660f, 1060f);
    public static readonly Vector2 CardSize = new(164f, 196f);
    public const int Columns = 3;
    /// <summary>The cards before this index have the plain style; the later, richer ones another.</summary>
    public const int PlainCards = 3;
    public const float ColumnStep = 212f, RowStep = 262f;

    private static readonly Color PlainCard = Color.FromBytes(110, 168, 236);
    private static readonly Color RichCard = Color.FromBytes(176, 118, 236);
    private static readonly Color Taken = Color.FromBytes(120, 120, 130);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textDaily = null!;
    public UIButton m_btnClose = null!;
    public UITreasureCard[] m_arrayCards = [];
    /// <summary>The arrow after each card, towards the next; the last card has none.</summary>
    public GameObject[] m_arrayArrows = [];

    private static TreasureHouseData[] Steps => Data.TreasureHouse.paradeDatas.OrderBy(p => p.index).ToArray();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(Refresh);
        Controller.TreasureHouse.m_eventChangeTreasureHouse.Add(Refresh);
        Refresh();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(Refresh);
        Controller.TreasureHouse.m_eventChangeTreasureHouse.Remove(Refresh);
    }

    private void Refresh()
    {
        var translate = TranslateManager.Instance;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal216"), 40f);
        UIPopupGameServices.SetFitted(m_textExplain, translate.GetTranslateText("Normal217"), 32f);
        UIPopupGameServices.SetFitted(m_textDaily, translate.GetTranslateText("Normal220"), 30f);
        var steps = Steps;
        int current = Data.User.userData.saveData.treasureHouseBuyIndex;
        for (int i = 0; i < m_arrayCards.Length; i++)
        {
            bool shown = i < steps.Length;
            m_arrayCards[i].GameObject.SetActive(shown);
            if (shown)
                m_arrayCards[i].SetData(steps[i], StateOf(steps[i], current));
            // the path is drawn only ahead of the player
            m_arrayArrows[i].SetActive(i + 1 < steps.Length && shown && steps[i].index >= current);
        }
    }

    public static UITreasureCard.STATE StateOf(TreasureHouseData step, int current) =>
        step.index < current ? UITreasureCard.STATE.TAKEN
        : step.index == current ? UITreasureCard.STATE.CURRENT
        : UITreasureCard.STATE.LOCKED;

    private void OnClickCard(UITreasureCard card)
    {
        if (card.m_step is not { } step || !Controller.TreasureHouse.IsEnableReward(step))
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        if (step.type == PURCHASE_TYPE.ADS)
            AdvertOffer.Show(() => Claim(step));
        else
            Claim(step);
    }

    private static void Claim(TreasureHouseData step)
    {
        // the advert may come back after the day has moved on; then the step is no longer this one
        if (!Controller.TreasureHouse.IsEnableReward(step))
            return;
        Controller.TreasureHouse.GetReward(step);
        RewardScreen.ShowGems(step.reward);
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        foreach (var card in m_arrayCards)
            card.AddButtonEvent();
    }

    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        foreach (var card in m_arrayCards)
            card.RemoveButtonEvent();
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    /// <summary>Where card <paramref name="i"/> sits: rows of three that turn back at each end, so the path snakes down.</summary>
    public static Vector2 CardPosition(int i, float firstY)
    {
        int row = i / Columns, column = i % Columns;
        if (row % 2 == 1)
            column = Columns - 1 - column;
        return new Vector2((column - (Columns - 1) / 2f) * ColumnStep, firstY - row * RowStep);
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupTreasureHouse), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupTreasureHouse>();
        float top = PanelSize.Y / 2f;
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(580f, 50f), new Vector2(0f, top - 135f), 32f, PopupLayout.Ink);
        popup.m_textDaily = PopupLayout.Label(panel.Transform, "Daily", new Vector2(580f, 50f), new Vector2(0f, -top + 60f), 30f, UIAchievementItem.Muted);

        int count = Math.Max(Data.TreasureHouse.paradeDatas.Length, 1);
        float firstY = top - 180f - CardSize.Y / 2f;
        popup.m_arrayArrows = Enumerable.Range(0, count).Select(i =>
            Arrow(panel.Transform, CardPosition(i, firstY), CardPosition(i + 1, firstY))).ToArray();
        popup.m_arrayCards = Enumerable.Range(0, count).Select(i =>
        {
            var card = UITreasureCard.Build(panel.Transform, CardPosition(i, firstY), i < PlainCards ? PlainCard : RichCard, Taken);
            card.m_actionClick = popup.OnClickCard;
            return card;
        }).ToArray();
        return root;
    }

    /// <summary>A chevron halfway between two cards, pointing from the first to the second.</summary>
    private static GameObject Arrow(Transform parent, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var go = UiFactory.Rect("Arrow", parent, new Vector2(34f, 30f), from + d / 2f);
        // triangles point up; turn this one towards the next card
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f);
        UiFactory.Image(go, PopupLayout.Gold, ShapeKind.Triangle);
        return go;
    }
}
