using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Gems for minutes of play: one marker per row along a bar that fills as rows become ready, and a countdown to
/// the next one. Touching a ready marker takes its gems through the reward screen; the popup goes once none is
/// left ready.
/// </summary>
public sealed class UIPopupPlayTime : PopupOkBase
{
    public static readonly Vector2 PanelSize = new(680f, 820f);
    public static readonly Vector2 ButtonSize = new(300f, 90f);
    /// <summary>The bar's full length in canvas units.</summary>
    public const float BarLength = 560f;
    /// <summary>The advert on the reward screen adds twice the row's gems.</summary>
    public const int AdvertMultiple = 2;
    public const string AnalyticsKey = "playtime_{0}";
    private const float BarY = 70f;

    public UIText m_textTitle = null!, m_textExplain = null!, m_textNext = null!, m_textNextTime = null!, m_textReset = null!, m_textOK = null!;
    public UIRect m_fill = null!;
    public Transform m_transMarkers = null!;
    public GameObject m_objNext = null!;
    public readonly List<UIPlayTimeItem> m_listItems = new();
    /// <summary>The fill the rule gives, before an empty bar's negative width is drawn as nothing.</summary>
    public float m_fillWidth;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.PlayTime.m_eventChangePlayTime.Add(Refresh);
        Refresh();
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.PlayTime.m_eventChangePlayTime.Remove(Refresh);
    }

    /// <summary>Where row <paramref name="i"/> of <paramref name="count"/> sits, from the bar's left end.</summary>
    public static float GetMarkerX(int i, int count, float barLength) => (barLength + 10f) / count * (i + 0.5f);

    /// <summary>
    /// The bar reaches the last row that is ready or claimed: all the way when that is the last row, otherwise
    /// to just short of its marker; with none, −2, which draws as empty.
    /// </summary>
    public static float GetFillWidth(IReadOnlyList<REWARD_STATE> states, float barLength)
    {
        int last = -1;
        for (int i = 0; i < states.Count; i++)
            if (states[i] is REWARD_STATE.ENABLE_REWARD or REWARD_STATE.COMPLETE)
                last = i;
        if (last < 0)
            return -2f;
        return last == states.Count - 1 ? barLength : GetMarkerX(last, states.Count, barLength) - 2f;
    }

    public void Refresh()
    {
        var rows = Data.PlayTime.playTimeDatas;
        for (int i = 0; i < rows.Length; i++)
        {
            float width = (BarLength + 10f) / rows.Length;
            if (i >= m_listItems.Count)
                m_listItems.Add(UIPlayTimeItem.Build(m_transMarkers, width, new Vector2(GetMarkerX(i, rows.Length, BarLength), 0f)));
            m_listItems[i].GameObject.SetActive(true);
            m_listItems[i].SetData(rows[i]);
        }
        for (int i = rows.Length; i < m_listItems.Count; i++)
            m_listItems[i].GameObject.SetActive(false);
        m_fillWidth = GetFillWidth(rows.Select(r => r.saveData.state).ToArray(), BarLength);
        PopupLayout.SetGaugeWidth(m_fill, MathF.Max(0f, m_fillWidth));
        UpdateCountdown();
    }

    /// <summary>Seconds of play until the next waiting row is ready; null when no row waits.</summary>
    public static float? GetSecondsToNext()
    {
        float? next = null;
        foreach (var row in Data.PlayTime.playTimeDatas)
        {
            if (row.saveData.state != REWARD_STATE.WAIT)
                continue;
            float left = row.completeTime * 60f - Data.User.playTime;
            if (left > 0f && (next == null || left < next))
                next = left;
        }
        return next;
    }

    public static string FormatCountdown(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Ceiling(seconds));
        return span.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    private void UpdateCountdown()
    {
        var next = GetSecondsToNext();
        m_objNext.SetActive(next != null);
        if (next != null)
            m_textNextTime.Text = FormatCountdown(next.Value);
    }

    protected override void OnFrame() => UpdateCountdown();

    private void SetText()
    {
        UIPopupGameServices.SetFitted(m_textTitle, RewardLook.Key("Normal186"), 40f);
        PopupLayout.SetText(m_textExplain, RewardLook.Key("Normal187"));
        UIPopupGameServices.SetFitted(m_textNext, RewardLook.Key("Normal184"), 28f);
        UIPopupGameServices.SetFitted(m_textReset, RewardLook.Key("Normal185"), 26f);
        UIPopupGameServices.SetFitted(m_textOK, RewardLook.Key("Normal09"), 34f);
        foreach (var item in m_listItems)
            item.SetText();
    }

    public override void AddButtonEvent()
    {
        base.AddButtonEvent();
        foreach (var item in m_listItems)
            item.m_actionClick = OnRow;
    }

    public override void RemoveButtonEvent()
    {
        base.RemoveButtonEvent();
        foreach (var item in m_listItems)
            item.m_actionClick = null;
    }

    /// <summary>Takes a ready row's gems; a row still waiting or already claimed does not answer.</summary>
    private void OnRow(UIPlayTimeItem item)
    {
        var row = item.m_data;
        if (row == null || row.saveData.state != REWARD_STATE.ENABLE_REWARD)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        Controller.PlayTime.GetPlayTimeReward(row.index);
        RewardScreen.ShowGems(row.reward, AnalyticsManager.Key(AnalyticsKey, row.reward), true, AdvertMultiple);
        if (!Controller.PlayTime.IsAnyEnableReward())
            Close();
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupPlayTime), PanelSize);
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupPlayTime>();
        var p = panel.Transform;
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Label(p, "Explain", new Vector2(600f, 44f), new Vector2(0f, PanelSize.Y / 2f - 130f), 30f, PopupLayout.Ink);

        (popup.m_fill, _) = PopupLayout.Gauge(p, "Bar", new Vector2(BarLength, 26f), new Vector2(0f, BarY), PopupLayout.Slot, PopupLayout.Gold);
        // the markers are placed from the bar's left end, as the fill grows from it
        popup.m_transMarkers = UiFactory.Rect("Markers", p, Vector2.Zero, new Vector2(-BarLength / 2f, BarY)).Transform;

        popup.m_objNext = UiFactory.Rect("Next", p, new Vector2(600f, 90f), new Vector2(0f, -120f));
        popup.m_textNext = PopupLayout.Label(popup.m_objNext.Transform, "Text", new Vector2(600f, 38f), new Vector2(0f, 22f), 28f, PopupLayout.Ink);
        popup.m_textNextTime = PopupLayout.Label(popup.m_objNext.Transform, "Time", new Vector2(300f, 44f), new Vector2(0f, -24f), 36f, PopupLayout.Band);
        popup.m_textReset = PopupLayout.Label(p, "Reset", new Vector2(600f, 36f), new Vector2(0f, -205f), 26f, UIPopupSetting.Muted);
        (popup.m_btnOK, popup.m_textOK) = PopupLayout.Button(panel, "BtnOK", ButtonSize, new Vector2(0f, -PanelSize.Y / 2f + 80f), PopupLayout.Positive);
        return root;
    }
}
