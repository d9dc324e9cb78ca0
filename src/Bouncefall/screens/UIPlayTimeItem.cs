using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A play-time row's marker on the bar: its gems above, its minutes and state below, and a face that is grey while
/// it waits, gold and breathing when ready, and ticked once claimed.
/// </summary>
public sealed class UIPlayTimeItem : Behaviour
{
    public const float MarkerSize = 78f;
    /// <summary>Seconds of one breath of a ready marker, and how much it grows.</summary>
    public const float BreathSeconds = 0.8f, BreathScale = 0.08f;

    public PlayTimeData? m_data;
    public UIButton m_btnClick = null!;
    public UIImage m_imgFace = null!;
    public UIText m_textReward = null!, m_textTime = null!, m_textState = null!;
    public GameObject m_objGem = null!, m_objTaken = null!;
    public Transform m_transMarker = null!;
    public Action<UIPlayTimeItem>? m_actionClick;

    public REWARD_STATE State => m_data?.saveData.state ?? REWARD_STATE.WAIT;

    private void OnClick() => m_actionClick?.Invoke(this);

    public void SetData(PlayTimeData data)
    {
        m_data = data;
        var state = data.saveData.state;
        m_imgFace.Color = state switch
        {
            REWARD_STATE.ENABLE_REWARD => PopupLayout.Gold,
            REWARD_STATE.COMPLETE => PopupLayout.Positive,
            _ => PopupLayout.Slot,
        };
        m_objGem.SetActive(state != REWARD_STATE.COMPLETE);
        // only a ready row can be claimed; the others only show their time
        m_btnClick.Interactable = state == REWARD_STATE.ENABLE_REWARD;
        m_objTaken.SetActive(state == REWARD_STATE.COMPLETE);
        m_textReward.Text = RewardLook.Count(data.reward);
        if (state != REWARD_STATE.ENABLE_REWARD)
            m_transMarker.LocalScale = Vector3.One;
        SetText();
    }

    public void SetText()
    {
        if (m_data == null)
            return;
        UIPopupGameServices.SetFitted(m_textTime, string.Format(CultureInfo.InvariantCulture, "{0} {1}", m_data.completeTime, RewardLook.Key("Normal181")), 26f);
        string state = State switch
        {
            REWARD_STATE.ENABLE_REWARD => RewardLook.Key("Normal182"),
            REWARD_STATE.COMPLETE => RewardLook.Key("Normal183"),
            _ => "",
        };
        UIPopupGameServices.SetFitted(m_textState, state, 22f);
    }

    protected override void OnFrame()
    {
        if (State != REWARD_STATE.ENABLE_REWARD)
            return;
        float s = 1f + BreathScale * 0.5f * (1f - MathF.Cos((float)(Time.RealtimeSinceStartup / BreathSeconds * 2.0 * Math.PI)));
        m_transMarker.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>A row's marker, its texts fitted to <paramref name="width"/>, the room each row has on the bar.</summary>
    public static UIPlayTimeItem Build(Transform parent, float width, Vector2 position)
    {
        var go = UiFactory.Rect("PlayTimeItem", parent, new Vector2(width, 260f), position);
        var item = go.AddComponent<UIPlayTimeItem>();
        float label = MathF.Max(40f, width - 6f);
        PopupLayout.Gem(go.Transform, 34f, new Vector2(0f, 104f));
        item.m_textReward = PopupLayout.Label(go.Transform, "Reward", new Vector2(label, 34f), new Vector2(0f, 72f), 28f, PopupLayout.Band);

        var marker = UiFactory.Rect("Marker", go.Transform, new Vector2(MarkerSize, MarkerSize));
        item.m_transMarker = marker.Transform;
        UiFactory.Image(marker, Color.White, ShapeKind.Circle, raycastTarget: true);
        item.m_imgFace = UiFactory.Image(UiFactory.Rect("Face", marker.Transform, new Vector2(MarkerSize - 10f, MarkerSize - 10f)), PopupLayout.Slot, ShapeKind.Circle);
        item.m_objGem = PopupLayout.Gem(marker.Transform, MarkerSize * 0.5f, Vector2.Zero);
        item.m_objTaken = RewardLook.Tick(marker.Transform, MarkerSize * 0.55f, Vector2.Zero, Color.White);
        item.m_btnClick = marker.AddComponent<UIButton>();
        item.m_btnClick.Click += item.OnClick;

        item.m_textTime = PopupLayout.Label(go.Transform, "Time", new Vector2(label, 32f), new Vector2(0f, -64f), 26f, PopupLayout.Ink);
        item.m_textState = PopupLayout.Label(go.Transform, "State", new Vector2(label, 28f), new Vector2(0f, -94f), 22f, UIPopupSetting.Muted);
        return item;
    }
}
