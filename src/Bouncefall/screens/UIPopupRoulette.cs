/*
 * Runs a prize wheel with one free spin and one advert spin, as the saved flags allow. OnFree or
 * OnAdRewarded gets a drawn slot from the lucky wheel controller and passes it to StartSpin, which
 * tweens the wheel to that slot; OnSpinEnd then opens the reward screen, and its receive action
 * calls ResetWheel. m_routineTurn holds either the idle turn or the spin, so one has to be stopped
 * before the other starts. m_isSpin locks the buttons and closing from the start of a spin until
 * the reset.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The lucky wheel: eight slots round a wheel that turns slowly while idle. A spin is drawn by the rules first; the
/// wheel then turns to the slot drawn, and the reward screen shows what it paid.
/// </summary>
public sealed class UIPopupRoulette : PopupBaseAnimation
{
    public static readonly Vector2 PanelSize = new(640f, 960f);
    public static readonly Vector2 ButtonSize = new(360f, 100f);
    public const int SlotCount = 8;
    /// <summary>
    /// 360 / 8 = 45 degrees per slot.
    /// </summary>
    public const float SlotDegrees = 360f / SlotCount;
    public const float SpinSeconds = 3f;
    /// <summary>Whole turns a spin makes before it settles, as degrees.</summary>
    public const float SpinTurnDegrees = 2160f;
    /// <summary>How far from a slot's middle a spin may stop, either way.</summary>
    public const float StopSpreadDegrees = 15f;
    public const float IdleTurnSeconds = 10f;
    public const float WheelRadius = 250f;

    private static readonly Color SlotWarm = Color.FromBytes(255, 128, 86);
    private static readonly Color SlotCool = Color.FromBytes(84, 140, 226);

    public UIText m_textTitle = null!, m_textExplain = null!, m_textFree = null!, m_textAds = null!, m_textDone = null!;
    public UIButton m_btnClose = null!, m_btnFree = null!, m_btnAds = null!;
    public GameObject m_objNoAds = null!;
    public Transform m_transWheel = null!;
    /// <summary>One pivot per slot, turned so that the slot's middle points up when the wheel's angle brings it there.</summary>
    public Transform[] m_arraySlots = [];
    public UIText[] m_arraySlotCounts = [];
    /// <summary>
    /// Stays true after the wheel stops, while the reward screen is up, until ResetWheel or
    /// OnDisabled clears it.
    /// </summary>
    public bool m_isSpin;
    /// <summary>The slot of the latest spin, as the rules drew it.</summary>
    public LuckyWheelData? m_spinSlot;
    /// <summary>
    /// Current wheel angle in degrees. Idle turning keeps it above -360 and at most 0; a spin takes
    /// it far below that.
    /// </summary>
    public float m_angle;

    private AdvertOffer m_advert = null!;
    private Routine? m_routineTurn;
    /// <summary>
    /// The 45 degree step the wheel was last in, compared in SpinStep to time the ticking sound.
    /// </summary>
    private int m_lastTick;

    /// <summary>
    /// The negative sign makes the slot's own turn cancel the wheel's: slot 2 sits at -90, so it
    /// points straight up when the wheel is at 90.
    /// </summary>
    public static float SlotAngle(int index) => -index * SlotDegrees;

    /// <summary>
    /// Starts from a clean idle state on each opening, whatever the last one left behind.
    /// RefreshButtons also listens to the lucky wheel event, so the buttons follow changes to the
    /// spins that are left.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_advert ??= new AdvertOffer(m_objNoAds);
        m_advert.Attach();
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.LuckyWheel.m_eventChangeLuckyWheel.Add(RefreshButtons);
        ResetWheel();
        SetText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_advert.Detach();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.LuckyWheel.m_eventChangeLuckyWheel.Remove(RefreshButtons);
        m_routineTurn = null;
        // A popup hidden during a spin must not come back locked.
        m_isSpin = false;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        UIPopupGameServices.SetFitted(m_textTitle, translate.GetTranslateText("Normal209"), 40f);
        UIPopupGameServices.SetFitted(m_textExplain, translate.GetTranslateText("Normal214"), 32f);
        UIPopupGameServices.SetFitted(m_textFree, translate.GetTranslateText("Normal211"), 36f);
        UIPopupGameServices.SetFitted(m_textAds, translate.GetTranslateText("Normal212"), 34f);
        UIPopupGameServices.SetFitted(m_textDone, translate.GetTranslateText("Normal213"), 32f);
        RefreshSlots();
    }

    /// <summary>
    /// Hides a slot whose index has no entry in the table and rewrites the counts of the others.
    /// The icons are not touched; Build chose them.
    /// </summary>
    private void RefreshSlots()
    {
        for (int i = 0; i < m_arraySlots.Length; i++)
        {
            var slot = GetSlotData(i);
            m_arraySlots[i].GameObject.SetActive(slot != null);
            if (slot != null)
                m_arraySlotCounts[i].Text = SlotCountText(slot);
        }
    }

    /// <summary>
    /// Looks a slot up by its index field, not by its place in the table. The first match wins, and
    /// a missing index gives null.
    /// </summary>
    public static LuckyWheelData? GetSlotData(int index) => Array.Find(Data.LuckyWheel.luckyWheelDatas, d => d.index == index);

    /// <summary>
    /// A count of 3 reads "3" for gems, "+3" for balls and "x3" for anything else.
    /// </summary>
    private static string SlotCountText(LuckyWheelData slot) => slot.type switch
    {
        REWARD_TYPE.GEM => slot.count.ToString(CultureInfo.InvariantCulture),
        REWARD_TYPE.BALL => string.Format(CultureInfo.InvariantCulture, "+{0}", slot.count),
        _ => string.Format(CultureInfo.InvariantCulture, "x{0}", slot.count),
    };

    /// <summary>The free spin while it lasts, then the advert spin, then only the word that both are used.</summary>
    private void RefreshButtons()
    {
        var save = Data.User.userData.saveData;
        // At most one of the three controls is visible: the advert spin needs the free flag to be
        // off, and the closing text needs both spins to be gone. While the wheel spins, none of
        // them shows.
        bool free = !m_isSpin && save.isEnableLuckyWheelFree;
        bool ads = !m_isSpin && !save.isEnableLuckyWheelFree && save.isEnableLuckyWheelAds;
        m_btnFree.GameObject.SetActive(free);
        m_btnAds.GameObject.SetActive(ads);
        m_textDone.GameObject.SetActive(!m_isSpin && !free && !ads);
    }

    /// <summary>
    /// Keeps m_angle in step with the transform, so a spin can start from the angle on screen.
    /// </summary>
    private void SetAngle(float angle)
    {
        m_angle = angle;
        m_transWheel.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>Back to idle turning with the buttons today allows.</summary>
    public void ResetWheel()
    {
        // Cleared before RefreshButtons runs, which would otherwise keep the buttons hidden.
        m_isSpin = false;
        // Whatever is turning the wheel has to stop first, or two routines would set the angle in
        // turn.
        StopRoutine(m_routineTurn);
        SetAngle(0f);
        m_routineTurn = StartRoutine(IdleTurn());
        RefreshButtons();
    }

    /// <summary>
    /// Turns without end until the routine is stopped, 36 degrees a second in the negative
    /// direction: t = 2.5 gives -90. Wrapping t at 10 seconds jumps from nearly -360 back to about
    /// 0, which looks the same on screen.
    /// </summary>
    private IEnumerator IdleTurn()
    {
        for (float t = 0f; ; t = (t + Time.UnscaledDeltaTime) % IdleTurnSeconds)
        {
            SetAngle(-360f * t / IdleTurnSeconds);
            yield return null;
        }
    }

    /// <summary>
    /// Turns the wheel to a slot that has already been drawn; the animation has no say in the
    /// result. Setting m_isSpin before RefreshButtons is what hides the spin buttons.
    /// </summary>
    private void StartSpin(LuckyWheelData? slot)
    {
        m_spinSlot = slot;
        // a table that left the draw without a winner has used the spin up and pays nothing
        if (slot == null || !GameObject.ActiveInHierarchy)
        {
            RefreshButtons();
            return;
        }
        m_isSpin = true;
        RefreshButtons();
        StopRoutine(m_routineTurn);
        // 2160 is six whole turns, so it does not change where the wheel ends up. Slot 2 gives 90
        // - 2160 = -2070, which looks like 90 and brings that slot to the top. The random 15
        // degrees stay within half a slot, 22.5, so the pointer cannot end on a neighbour. The
        // distance covered also depends on the idle angle the spin starts from.
        float target = slot.index * SlotDegrees - SpinTurnDegrees + GameRandom.Range(-StopSpreadDegrees, StopSpreadDegrees);
        // Starting from the current step keeps the first SpinStep from ticking before a boundary
        // is crossed.
        m_lastTick = Tick(m_angle);
        m_routineTurn = StartRoutine(Util.Tween.TweenFloat(m_angle, target, SpinSeconds, true, EASING_TYPE.easeOutQuart, OnSpinEnd, SpinStep));
    }

    /// <summary>
    /// Floor is needed because the angles are negative: -10 gives -1 and -50 gives -2. A plain cast
    /// would round towards zero and put -10 and 10 in the same step.
    /// </summary>
    private static int Tick(float angle) => (int)MathF.Floor(angle / SlotDegrees);

    /// <summary>
    /// Ticks when the angle passes a multiple of 45, which is when a slot's middle passes the
    /// pointer. A frame that crosses several boundaries still plays one sound, and the ticks slow
    /// down with the easing.
    /// </summary>
    private void SpinStep(float angle)
    {
        SetAngle(angle);
        int tick = Tick(angle);
        if (tick == m_lastTick)
            return;
        m_lastTick = tick;
        SoundManager.Instance.PlayEffectSound(SFX.brickImpact);
    }

    private void OnSpinEnd()
    {
        m_routineTurn = null;
        // Not null here, since StartSpin returns before starting the tween when there is no slot.
        var slot = m_spinSlot!;
        var popup = UIPopupRewardEffect.Open();
        if (popup == null)
        {
            // without the screen the reward is committed unseen rather than left pending
            Controller.User.CheckPrevGem();
            Controller.Item.CheckPrevItem();
            ResetWheel();
            return;
        }
        // The multiple of 0 means the reward screen offers no advert on top, and false keeps it
        // from sending the gem analytics. ResetWheel runs when the player takes the reward, so the
        // wheel rests on the winning slot until then.
        popup.SetData(slot.type, slot.count, "luckywheel", false, slot.itemIndex, 0, ResetWheel);
    }

    public override void AddButtonEvent()
    {
        m_btnClose.Click += OnClose;
        m_btnFree.Click += OnFree;
        m_btnAds.Click += OnAds;
    }

    public override void RemoveButtonEvent()
    {
        m_btnClose.Click -= OnClose;
        m_btnFree.Click -= OnFree;
        m_btnAds.Click -= OnAds;
    }

    private void OnFree()
    {
        if (m_isSpin)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // The saved flag is read again at the press, so a spin that has just been used up is not
        // drawn twice.
        if (Data.User.userData.saveData.isEnableLuckyWheelFree)
            StartSpin(Controller.LuckyWheel.GetFreeReward());
    }

    private void OnAds()
    {
        if (m_isSpin)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        AdvertOffer.Show(OnAdRewarded);
    }

    /// <summary>
    /// The state is checked again because the press and the end of the advert lie apart; by now a
    /// spin may be running or the advert spin may be gone.
    /// </summary>
    private void OnAdRewarded()
    {
        if (m_isSpin || !Data.User.userData.saveData.isEnableLuckyWheelAds)
            return;
        StartSpin(Controller.LuckyWheel.GetAdsReward());
    }

    /// <summary>
    /// Closing is refused during a spin, so the player stays until the prize has been shown. The
    /// back key comes through here as well.
    /// </summary>
    private void OnClose()
    {
        if (m_isSpin)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnClose);

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupRoulette), PanelSize);
        // Inactive while the fields are filled, because OnEnabled already uses the wheel, the
        // texts and the buttons.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupRoulette>();
        float top = PanelSize.Y / 2f;
        popup.m_textTitle = PopupLayout.Title(panel, PanelSize);
        popup.m_btnClose = PopupLayout.CloseButton(panel, PanelSize);
        popup.m_textExplain = PopupLayout.Label(panel.Transform, "Explain", new Vector2(560f, 50f), new Vector2(0f, top - 125f), 32f, PopupLayout.Ink);

        var centre = new Vector2(0f, 20f);
        BuildWheel(popup, panel.Transform, centre);

        // -480 + 106 = -374. Both buttons and the closing text share this height, as
        // RefreshButtons shows at most one of them.
        float buttonY = -top + 106f;
        (popup.m_btnFree, popup.m_textFree) = PopupLayout.Button(panel, "BtnFree", ButtonSize, new Vector2(0f, buttonY), PopupLayout.Positive);
        popup.m_textFree.GetComponent<UIRect>()!.Size = ButtonSize - new Vector2(50f, 0f);
        (popup.m_btnAds, popup.m_textAds) = PopupLayout.Button(panel, "BtnAds", ButtonSize, new Vector2(0f, buttonY), PopupLayout.Advert);
        var adsLabel = popup.m_textAds.GetComponent<UIRect>()!;
        // 360 - 120 = 240 wide and moved 30 to the right, the label spans -90 to 150 and leaves
        // room for the mark at -124.
        adsLabel.Size = ButtonSize - new Vector2(120f, 0f);
        adsLabel.Transform.LocalPosition += new Vector3(30f, 0f, 0f);
        PopupLayout.AdvertMark(popup.m_btnAds.Transform, new Vector2(-ButtonSize.X / 2f + 56f, 4f));
        popup.m_objNoAds = PopupLayout.Cover(popup.m_btnAds.Transform, ButtonSize);
        popup.m_textDone = PopupLayout.Label(panel.Transform, "Done", new Vector2(560f, 60f), new Vector2(0f, buttonY), 32f, PopupLayout.Ink);
        return root;
    }

    /// <summary>
    /// Parenting decides what turns: the slots hang under the wheel, while the rim, bulbs, hub and
    /// pointer stay outside it and keep still.
    /// </summary>
    private static void BuildWheel(UIPopupRoulette popup, Transform parent, Vector2 centre)
    {
        var frame = UiFactory.Rect("WheelFrame", parent, new Vector2(WheelRadius * 2f + 40f, WheelRadius * 2f + 40f), centre);
        UiFactory.Image(frame, new Color(0f, 0f, 0f, 0.18f), ShapeKind.Circle);
        var rim = UiFactory.Rect("Rim", frame.Transform, new Vector2(WheelRadius * 2f + 28f, WheelRadius * 2f + 28f), new Vector2(0f, 4f));
        UiFactory.Image(rim, LobbyLook.GoldDark, ShapeKind.Circle);
        var rimFace = UiFactory.Rect("RimFace", rim.Transform, new Vector2(WheelRadius * 2f + 16f, WheelRadius * 2f + 16f));
        UiFactory.Image(rimFace, PopupLayout.Gold, ShapeKind.Circle);

        var wheel = UiFactory.Rect("Wheel", rim.Transform, new Vector2(WheelRadius * 2f, WheelRadius * 2f));
        UiFactory.Image(wheel, PopupLayout.Panel, ShapeKind.Circle);
        popup.m_transWheel = wheel.Transform;

        // each slot is a wedge from the hub to the rim; together they make an octagon inside the disc
        float reach = WheelRadius * MathF.Cos(MathF.PI / SlotCount) - 2f;
        // The reach is the distance from the hub to the middle of an octagon side, 250 x cos 22.5°
        // - 2, about 229. The side is then 2 x 229 x tan 22.5°, about 190, and its corners lie
        // about 248 from the centre, just inside the disc.
        float width = 2f * reach * MathF.Tan(MathF.PI / SlotCount);
        popup.m_arraySlots = new Transform[SlotCount];
        popup.m_arraySlotCounts = new UIText[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            // The pivot is as large as the wheel and shares its centre, so turning it carries the
            // wedge, icon and label round the hub together.
            var pivot = UiFactory.Rect("Slot" + i, wheel.Transform, new Vector2(WheelRadius * 2f, WheelRadius * 2f));
            pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, SlotAngle(i));
            // Centred at half its length, the wedge runs from the hub to the full reach. The 3
            // taken off the width leaves a thin gap between neighbours.
            var wedge = UiFactory.Rect("Wedge", pivot.Transform, new Vector2(width - 3f, reach), new Vector2(0f, reach / 2f));
            wedge.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            UiFactory.Image(wedge, i % 2 == 0 ? SlotWarm : SlotCool, ShapeKind.Triangle);
            // A slot without data gets no icon, but its pivot and label are still built, so both
            // arrays have an entry for each index.
            SlotIcon(pivot.Transform, GetSlotData(i), new Vector2(0f, 168f));
            popup.m_arraySlotCounts[i] = PopupLayout.Label(pivot.Transform, "Count", new Vector2(120f, 40f), new Vector2(0f, 108f), 32f, Color.White);
            popup.m_arraySlots[i] = pivot.Transform;
        }

        // lights on the rim between the slots
        for (int i = 0; i < SlotCount; i++)
        {
            // Sine for x and cosine for y measure the angle from the top. The half step puts the
            // first bulb at 22.5 degrees, between slots 0 and 1, and the radius of 257 lies just
            // outside the wheel's 250.
            float a = (i + 0.5f) * MathF.PI * 2f / SlotCount;
            var bulb = UiFactory.Rect("Bulb", rim.Transform, new Vector2(14f, 14f), new Vector2(MathF.Sin(a), MathF.Cos(a)) * (WheelRadius + 7f));
            UiFactory.Image(bulb, Color.White, ShapeKind.Circle);
        }

        // A child of the rim and not of the wheel, so the star stays upright during a spin.
        var hub = UiFactory.Rect("Hub", rim.Transform, new Vector2(96f, 96f));
        UiFactory.Image(hub, LobbyLook.GoldDark, ShapeKind.Circle);
        var hubFace = UiFactory.Rect("Face", hub.Transform, new Vector2(80f, 80f));
        UiFactory.Image(hubFace, PopupLayout.Gold, ShapeKind.Circle);
        PopupLayout.Star(hubFace.Transform, "Star", 52f, Vector2.Zero, Color.White);

        // the pointer stays put at the top and names the slot under it
        var pointer = UiFactory.Rect("Pointer", frame.Transform, new Vector2(64f, 72f), new Vector2(0f, WheelRadius + 10f));
        // Turned to point down at the wheel. With its middle at 260 and a height of 72, the tip
        // reaches 224, just inside the outer edge of the wedges.
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        UiFactory.Image(pointer, PopupLayout.Negative, ShapeKind.Triangle);
        var pin = UiFactory.Rect("Pin", frame.Transform, new Vector2(30f, 30f), new Vector2(0f, WheelRadius + 34f));
        UiFactory.Image(pin, Color.White, ShapeKind.Circle);
    }

    /// <summary>
    /// Draws the picture for a slot's reward. A null slot matches no case and adds nothing; inside
    /// the cases the slot cannot be null, because its type has matched.
    /// </summary>
    private static void SlotIcon(Transform parent, LuckyWheelData? slot, Vector2 position)
    {
        switch (slot?.type)
        {
            case REWARD_TYPE.GEM:
                PopupLayout.Gem(parent, 62f, position);
                break;
            case REWARD_TYPE.ITEM:
                var type = (ITEM_TYPE)slot.itemIndex;
                var item = UiFactory.Rect("Item", parent, new Vector2(66f, 66f), position);
                PopupLayout.Picture(item, SpriteManager.GetItemPath(type), ItemLook.Color(type), ShapeKind.Circle);
                ItemLook.SetGlyph(item, type);
                break;
            case REWARD_TYPE.BALL:
                var ball = UiFactory.Rect("Ball", parent, new Vector2(50f, 50f), position);
                var icon = BallSkin.GetIcon();
                // A missing ball icon leaves a gold circle, as on the reward screen.
                var image = UiFactory.Image(ball, icon != null ? Color.White : PopupLayout.Gold, ShapeKind.Circle);
                image.Sprite = icon;
                break;
        }
    }
}
