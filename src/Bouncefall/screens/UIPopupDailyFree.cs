/*
 * Shows the day's three gift steps, with everything on screen worked out from one number, the
 * claim count in the save data. A press on the advert button runs OnAds, then OnAdRewarded once
 * the advert has paid out; the claim goes through the DailyFree controller, whose change event
 * brings Refresh round to redraw the steps, the bar and the action area. Build has to fill the
 * fields before the popup is enabled, because OnEnabled uses them straight away. Open can hand
 * over a callback, which runs once the closing animation has ended.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Today's free gifts: three steps, each opened by a rewarded advert, with the claimed ones ticked and a bar that
/// fills by thirds. Once all three are taken a finished state with the time to the next day replaces the advert.
/// </summary>
public sealed class UIPopupDailyFree : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(640f, 760f);
    public static readonly Vector2 ButtonSize = new(340f, 96f);
    public static readonly Vector2 StepSize = new(176f, 200f);
    /// <summary>The popup is laid out for three steps, whatever the table holds beyond them.</summary>
    public const int StepCount = 3;
    public const float BarLength = 520f;
    /// <summary>
    /// The placeholder takes the gem count of the claim, not the step's number; the advert key
    /// below works the same way.
    /// </summary>
    public const string AnalyticsKey = "dailyreward_{0}";
    public const string AdvertAnalyticsKey = "freereward_{0}";

    public UIText m_textTitle = null!, m_textExplain = null!, m_textTotal = null!, m_textAds = null!, m_textFinish = null!;
    public UIText[] m_arrayTextCount = [];
    public UIImage[] m_arrayImgStep = [];
    public GameObject[] m_arrayObjTaken = [], m_arrayObjNext = [];
    public UIRect m_fill = null!;
    public UIButton m_btnAds = null!, m_btnClose = null!;
    public GameObject m_objNoAds = null!, m_objFinish = null!;
    public UITimer m_timer = null!;

    /// <summary>
    /// Made on the first enable, since it needs the cover that Build creates; after that it is
    /// kept, and only attached and detached.
    /// </summary>
    private AdvertOffer? m_advert;
    /// <summary>
    /// Good for one opening: Open sets it and OnDisabled clears it.
    /// </summary>
    private Action? m_actionClosed;

    /// <summary>Opens the gifts; <paramref name="onClosed"/> runs once they have closed (the result's way home).</summary>
    public static UIPopupDailyFree? Open(Action? onClosed = null)
    {
        // When no popup comes back, onClosed is not stored and will not run, so a caller that
        // relies on it has to check for null.
        var popup = UIManager.Instance.OpenPopup<UIPopupDailyFree>(0.9f, true, true);
        if (popup != null)
            popup.m_actionClosed = onClosed;
        return popup;
    }

    /// <summary>
    /// Read from the save data at each use, so OnAdRewarded can compare the count before and after
    /// a claim.
    /// </summary>
    private static int Claimed => Data.DailyFree.dailyFreeData.saveData.rewardCount;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.DailyFree.m_eventChangeDailyFree.Add(Refresh);
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        Refresh();
        SetText();
    }

    /// <summary>
    /// Undoes each subscription made in OnEnabled; one left behind would call into a disabled
    /// popup, and would be doubled at the next opening.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.DailyFree.m_eventChangeDailyFree.Remove(Refresh);
        m_advert?.Detach();
        // a popup opened again from elsewhere does not inherit the last opener's way out
        m_actionClosed = null;
    }

    public void Refresh()
    {
        // The count is also the index of the next step. With 1 claimed, step 0 is ticked, step 1
        // highlighted and step 2 plain; with 3 claimed no index matches, so nothing is
        // highlighted.
        int claimed = Claimed;
        for (int i = 0; i < StepCount; i++)
        {
            var step = Data.DailyFree.GetDailyFreeRewardData(i);
            bool taken = i < claimed;
            // A step the table has no row for shows a count of zero instead of failing.
            m_arrayTextCount[i].Text = RewardLook.Count(step?.rewardCount ?? 0);
            m_arrayObjTaken[i].SetActive(taken);
            m_arrayObjNext[i].SetActive(i == claimed);
            m_arrayImgStep[i].Color = taken ? RewardLook.Taken : i == claimed ? RewardLook.Highlight : RewardLook.Card;
        }
        // Two claims give 520 * 2 / 3, about 347 units; a count above three is clamped to the full
        // 520.
        PopupLayout.SetGaugeWidth(m_fill, GetFillWidth(claimed));
        bool finished = claimed >= StepCount;
        m_btnAds.GameObject.SetActive(!finished);
        m_objFinish.SetActive(finished);
        SetTotal();
    }

    /// <summary>The bar's fill: a third of its length per claimed step, full at three.</summary>
    public static float GetFillWidth(int claimed) => BarLength * Math.Clamp(claimed, 0, StepCount) / StepCount;

    /// <summary>
    /// Joins a translated word to a number from the data, so both the language handler and Refresh
    /// have to call it.
    /// </summary>
    private void SetTotal() =>
        UIPopupGameServices.SetFitted(m_textTotal, string.Format(CultureInfo.InvariantCulture, "{0} {1}",
            RewardLook.Key("Normal205"), RewardLook.Count(Data.DailyFree.GetTotalDailyFreeReward())), 34f);

    private void SetText()
    {
        UIPopupGameServices.SetFitted(m_textTitle, RewardLook.Key("Normal203"), 40f);
        PopupLayout.SetText(m_textExplain, RewardLook.Key("Normal204"));
        UIPopupGameServices.SetFitted(m_textAds, RewardLook.Key("Normal21"), 34f);
        UIPopupGameServices.SetFitted(m_textFinish, RewardLook.Key("Normal206"), 30f);
        SetTotal();
    }

    public override void AddButtonEvent()
    {
        m_btnAds.Click += OnAds;
        m_btnClose.Click += OnClose;
    }

    public override void RemoveButtonEvent()
    {
        m_btnAds.Click -= OnAds;
        m_btnClose.Click -= OnClose;
    }

    private void OnAds()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // Refresh hides the button at three claims; this check also keeps an advert from starting
        // for a step that does not exist.
        if (Claimed >= StepCount)
            return;
        // Nothing is claimed at the press; the step is taken only in the callback.
        AdvertOffer.Show(OnAdRewarded);
    }

    /// <summary>Claims the next step; the reward screen then shows its gems without a further offer.</summary>
    private void OnAdRewarded()
    {
        // The count is read afresh, as it may have moved while the advert ran. If it is unchanged
        // after GetReward the claim did not go through, and neither analytics nor the reward
        // screen may report gems.
        int before = Claimed;
        if (before >= StepCount)
            return;
        Controller.DailyFree.GetReward();
        if (Claimed == before)
            return;
        // Read only after the claim is known to have counted, so the amount logged and the amount
        // shown are the same.
        int gems = Data.DailyFree.currentReward;
        AnalyticsManager.Instance.ShowRewardAds(AnalyticsManager.Key(AdvertAnalyticsKey, gems), gems.ToString(CultureInfo.InvariantCulture));
        // the claim's change event has refreshed the steps already
        RewardScreen.ShowGems(gems, AnalyticsManager.Key(AnalyticsKey, gems), true, 0);
    }

    private void OnClose() => CloseWithSound();

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public override void OnCompleteCloseAniamtion()
    {
        // Copied first because the base call can disable the popup, and OnDisabled clears the
        // field. Invoking it last lets the callback open another screen after this one has
        // finished closing.
        var closed = m_actionClosed;
        base.OnCompleteCloseAniamtion();
        closed?.Invoke();
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupDailyFree), PanelSize);
        // Switched off before the component is added, so that OnEnabled does not meet fields that
        // are still null.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupDailyFree>();
        var p = panel.Transform;
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Label(p, "Explain", new Vector2(560f, 44f), new Vector2(0f, PanelSize.Y / 2f - 130f), 30f, PopupLayout.Ink);

        popup.m_arrayTextCount = new UIText[StepCount];
        popup.m_arrayImgStep = new UIImage[StepCount];
        popup.m_arrayObjTaken = new GameObject[StepCount];
        popup.m_arrayObjNext = new GameObject[StepCount];
        const float stepY = 100f;
        for (int i = 0; i < StepCount; i++)
        {
            // Centres the row: i - 1 gives -1, 0 and 1, times 192, so the steps sit at -192, 0 and
            // 192 and span 560 of the panel's 640.
            float x = (i - (StepCount - 1) / 2f) * (StepSize.X + 16f);
            var step = UiFactory.Rect("Step" + i, p, StepSize, new Vector2(x, stepY));
            // Added before the face and 14 units larger each way, so it shows as a gold rim 7
            // units wide around it.
            popup.m_arrayObjNext[i] = UiFactory.Rect("Next", step.Transform, StepSize + new Vector2(14f, 14f));
            UiFactory.Image(popup.m_arrayObjNext[i], PopupLayout.Gold, ShapeKind.RoundedRectangle, 28f);
            popup.m_arrayImgStep[i] = UiFactory.Image(UiFactory.Rect("Face", step.Transform, StepSize), RewardLook.Card, ShapeKind.RoundedRectangle, 22f);
            // the gift grows with its step
            PopupLayout.Gem(step.Transform, 54f + i * 10f, new Vector2(0f, 20f));
            popup.m_arrayTextCount[i] = PopupLayout.Label(step.Transform, "Count", new Vector2(StepSize.X - 16f, 40f), new Vector2(0f, -StepSize.Y / 2f + 32f), 32f, PopupLayout.Band);
            popup.m_arrayObjTaken[i] = RewardLook.TakenBadge(step.Transform, 52f, new Vector2(StepSize.X / 2f - 24f, StepSize.Y / 2f - 24f));
        }

        (popup.m_fill, _) = PopupLayout.Gauge(p, "Progress", new Vector2(BarLength, 30f), new Vector2(0f, -50f), PopupLayout.Slot, PopupLayout.Positive);
        popup.m_textTotal = PopupLayout.Label(p, "Total", new Vector2(520f, 50f), new Vector2(0f, -110f), 34f, PopupLayout.Ink);

        // The advert button and the finished block share this height, as Refresh shows only one of
        // them at a time.
        const float actionY = -230f;
        (popup.m_btnAds, popup.m_textAds) = PopupLayout.Button(panel, "BtnAds", ButtonSize, new Vector2(0f, actionY), PopupLayout.Advert);
        PopupLayout.AdvertMark(popup.m_btnAds.Transform, new Vector2(-ButtonSize.X / 2f + 60f, 4f), 40f);
        // Cut to 210 wide and moved right to clear the advert mark on the left. SetFitted measures
        // against this size, so long translations shrink to fit beside the mark.
        popup.m_textAds.GetComponent<UIRect>()!.Size = new Vector2(ButtonSize.X - 130f, ButtonSize.Y);
        popup.m_textAds.Transform.LocalPosition = new Vector3(40f, 4f, 0f);
        popup.m_objNoAds = PopupLayout.Cover(popup.m_btnAds.Transform, ButtonSize);

        popup.m_objFinish = UiFactory.Rect("Finish", p, new Vector2(560f, 130f), new Vector2(0f, actionY));
        popup.m_textFinish = PopupLayout.Label(popup.m_objFinish.Transform, "Text", new Vector2(560f, 44f), new Vector2(0f, 28f), 30f, PopupLayout.Positive);
        var time = PopupLayout.Label(popup.m_objFinish.Transform, "Time", new Vector2(300f, 44f), new Vector2(0f, -26f), 34f, UIPopupSetting.Muted);
        popup.m_timer = popup.m_objFinish.AddComponent<UITimer>();
        popup.m_timer.m_textTime = time;
        return root;
    }
}
