/*
 * Builds and fills the round button of one level. Build creates the child objects and hands them
 * to the component's fields, SetData turns a LevelData into pad, number or event icon, halo and
 * stars, and a press passes that same LevelData to the callback stored with it. SetData has to
 * follow Build before a press can report a level, and calling it again replaces what the last call
 * showed.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One level button on the level path: its number or event icon, its pad by state and its stars.</summary>
public sealed class UILevelItem : Behaviour
{
    public const float ButtonSize = 92f;

    public UIButton m_btnLevel = null!;
    public UIImage m_imgPad = null!;
    public GameObject m_objStarPad = null!, m_objComplete = null!, m_objOpen = null!;
    public GameObject[] m_arrayStars = [];
    public UIText m_textLevel = null!;
    public UIImage m_imgEventMapIcon = null!;
    public Picture? m_spritePadLock, m_spritePadComplete;
    public Action<LevelData>? m_actionClickLevel;
    public LevelData? m_levelData;

    protected override void OnEnabled() => m_btnLevel.Click += OnClick;

    protected override void OnDisabled() => m_btnLevel.Click -= OnClick;

    /// <summary>
    /// levelData must not be null, as its saveData is read at once; actionClickLevel may be null,
    /// and a press then reports to nobody.
    /// </summary>
    public void SetData(LevelData levelData, Action<LevelData>? actionClickLevel)
    {
        m_levelData = levelData;
        m_actionClickLevel = actionClickLevel;
        var state = levelData.saveData.state;
        bool complete = state == LOCK_STATE.COMPLETE;
        m_imgPad.Sprite = complete ? m_spritePadComplete : m_spritePadLock;
        // A picture is shown under plain white; without one the flat pad colour for the state
        // stands in.
        m_imgPad.Color = m_imgPad.Sprite != null ? Color.White : complete ? LobbyLook.PadComplete : LobbyLook.PadLock;
        m_textLevel.Text = levelData.level.ToString(CultureInfo.InvariantCulture);
        m_textLevel.Color = state switch
        {
            LOCK_STATE.CLOSE => LobbyLook.LevelTextClose,
            LOCK_STATE.OPEN => LobbyLook.LevelTextOpen,
            _ => LobbyLook.LevelTextComplete,
        };
        // Multiples of five show the event icon in place of the number: level 10 gets the icon,
        // level 11 its number. The text is set either way, just hidden.
        bool isEvent = levelData.level % 5 == 0;
        m_textLevel.GameObject.SetActive(!isEvent);
        m_imgEventMapIcon.GameObject.SetActive(isEvent);
        // The stars and the pulsing halo exclude each other: OPEN has the halo, CLOSE and COMPLETE
        // have the star pad.
        m_objStarPad.SetActive(state != LOCK_STATE.OPEN);
        m_objComplete.SetActive(complete);
        m_objOpen.SetActive(state == LOCK_STATE.OPEN);
        // Stars fill from index 0; with 2 earned, indices 0 and 1 turn gold and index 2 gets
        // StarOff.
        for (int i = 0; i < m_arrayStars.Length; i++)
            LobbyLook.SetStarColor(m_arrayStars[i], i < levelData.saveData.star ? LobbyLook.Gold : LobbyLook.StarOff);
    }

    /// <summary>Whether star i (0-based) shows as earned.</summary>
    public bool IsStarOn(int i) => m_levelData != null && i < m_levelData.saveData.star;

    private void OnClick()
    {
        LobbyLook.Press();
        if (m_levelData != null)
            m_actionClickLevel?.Invoke(m_levelData);
    }

    public static UILevelItem Build(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect(nameof(UILevelItem), parent, new Vector2(ButtonSize, ButtonSize), position);
        // The parent should be inactive, as UILevelScrollItem's row is: OnEnabled would otherwise
        // run while m_btnLevel is still null.
        var item = go.AddComponent<UILevelItem>();

        // Created before the pad so that it lies behind it, and 22 units larger, which leaves a
        // rim of 11 all round.
        var open = UiFactory.Rect("Open", go.Transform, new Vector2(ButtonSize + 22f, ButtonSize + 22f));
        UiFactory.Image(open, new Color(1f, 0.85f, 0.3f, 0.55f), ShapeKind.Circle);
        var openAnim = open.AddComponent<Animator>();
        openAnim.UseUnscaledTime = true;
        openAnim.AddState(new AnimationState("Pulse", 1.2f, t =>
        {
            // The scale swings between 0.92 and 1.08: t = 0.25 gives 1.08, t = 0.75 gives 0.92,
            // and t = 0 and t = 1 both give 1.
            float s = 1f + 0.08f * MathF.Sin(t * MathF.PI * 2f);
            open.Transform.LocalScale = new Vector3(s, s, 1f);
        }, loop: true));
        item.m_objOpen = open;

        var shadow = UiFactory.Rect("Shadow", go.Transform, new Vector2(ButtonSize, ButtonSize), new Vector2(0f, -6f));
        UiFactory.Image(shadow, LobbyLook.Shade, ShapeKind.Circle);
        var pad = UiFactory.Rect("Pad", go.Transform, new Vector2(ButtonSize, ButtonSize));
        item.m_imgPad = UiFactory.Image(pad, LobbyLook.PadLock, ShapeKind.Circle, raycastTarget: true);
        item.m_spritePadLock = LobbyLook.Quiet(LobbyLook.PathLevelPadLock);
        item.m_spritePadComplete = LobbyLook.Quiet(LobbyLook.PathLevelPadComplete);
        var ring = UiFactory.Rect("Ring", pad.Transform, new Vector2(ButtonSize - 14f, ButtonSize - 14f));
        UiFactory.Image(ring, new Color(1f, 1f, 1f, 0.1f), ShapeKind.Circle);
        item.m_btnLevel = go.AddComponent<UIButton>();

        item.m_textLevel = LobbyLook.Label(go.Transform, "Level", new Vector2(ButtonSize, 50f), new Vector2(0f, 2f), 36f, Color.White);
        var eventIcon = UiFactory.Rect("EventMapIcon", go.Transform, new Vector2(50f, 50f), new Vector2(0f, 2f));
        item.m_imgEventMapIcon = LobbyLook.Picture(eventIcon, LobbyLook.PathEventMapIcon, LobbyLook.Gold, ShapeKind.Diamond);
        var inner = UiFactory.Rect("Inner", eventIcon.Transform, new Vector2(22f, 22f));
        UiFactory.Image(inner, Color.White, ShapeKind.Diamond);

        var complete = UiFactory.Rect("Complete", go.Transform, new Vector2(26f, 26f), new Vector2(32f, 32f));
        UiFactory.Image(complete, LobbyLook.PlayDark, ShapeKind.Circle);
        var tick = UiFactory.Rect("Tick", complete.Transform, new Vector2(12f, 12f));
        UiFactory.Image(tick, Color.White, ShapeKind.Circle);
        item.m_objComplete = complete;

        var starPad = UiFactory.Rect("StarPad", go.Transform, new Vector2(96f, 32f), new Vector2(0f, -50f));
        UiFactory.Image(starPad, new Color(0f, 0f, 0f, 0.24f), ShapeKind.RoundedRectangle, 16f);
        item.m_arrayStars = new GameObject[3];
        // Centres at -28, 0 and 28 leave 2 units between stars 26 wide.
        for (int i = 0; i < 3; i++)
            item.m_arrayStars[i] = LobbyLook.Star(starPad.Transform, 26f, new Vector2(-28f + 28f * i, 0f), LobbyLook.StarOff);
        item.m_objStarPad = starPad;
        openAnim.Play("Pulse");
        return item;
    }
}
