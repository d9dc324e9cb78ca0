/*
 * Shows how a level run ended and decides where the player goes from there. OnEnabled draws the
 * state as it was before the run's rewards, and the end of the opening animation starts
 * ClearSequence, which plays the new stars, steps the bonus gauge and only then shows Next; a
 * failure just gets its Retry button. Lobby, Retry and Next merely record a CLOSE_TYPE and close.
 * OnCompleteCloseAniamtion acts on that choice once the popup has gone, after releasing the
 * finished run.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The end of every level run: after a clear its stars arrive one by one and the clear bonus gauge steps on;
/// after a failure it offers a retry. From here the player goes on, plays again or goes home.
/// </summary>
public sealed class UIPopupResult : PopupBaseAnimation
{
    public enum CLOSE_TYPE
    {
        LOBBY = 0,
        RETRY = 1,
        NEXT = 2,
    }

    public static readonly Vector2 PanelSize = new(620f, 820f);

    /// <summary>
    /// Set back to LOBBY on every opening, so a close that comes from none of the choice buttons
    /// leads home.
    /// </summary>
    public CLOSE_TYPE m_closeType = CLOSE_TYPE.LOBBY;
    public UIText m_textResult = null!, m_textLevel = null!, m_textNextLevel = null!;
    public GameObject m_objClearEffect = null!;
    public Animator m_animHeartPad = null!;
    public readonly UIResultStar[] m_arrayUIStars = new UIResultStar[3];
    public UIResultLevelBonus m_levelBonus = null!;
    public UIButton m_btnLobby = null!, m_btnRetry = null!, m_btnRank = null!, m_btnDailyFree = null!, m_btnPlayTime = null!,
        m_btnNext = null!, m_btnFailRetry = null!;
    public UIText m_textLobby = null!, m_textRetry = null!, m_textRank = null!, m_textDailyFree = null!, m_textPlayTime = null!,
        m_textNext = null!, m_textFailRetry = null!;
    public GameObject m_objRankAlert = null!, m_objDailyFreeAlert = null!, m_objPlayTimeAlert = null!;
    public Transform m_transGemRoot = null!;
    public UIGem? m_uiGem;
    public bool m_isEffecting;

    /// <summary>
    /// Read live from the run's state, so it describes the outcome only until
    /// OnCompleteCloseAniamtion moves the state to Release.
    /// </summary>
    private static bool IsClear => Data.Ingame.m_state == GAME_STATE.CLEAR;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_closeType = CLOSE_TYPE.LOBBY;
        SoundManager.Instance.PlayEffectSound(IsClear ? SFX.complete : SFX.failed);
        // These three stay hidden through the opening animation. OnCompleteOpenAniamtion and
        // ClearSequence bring back the ones that fit the outcome.
        m_objClearEffect.SetActive(false);
        m_btnNext.GameObject.SetActive(false);
        m_btnFailRetry.GameObject.SetActive(false);
        ShowOutcome(IsClear);
        m_uiGem = UIGem.CreateUnder(m_transGemRoot, m_uiGem);

        // Stars held before this run wait in place and the rest start disabled, so ClearSequence
        // has only the gain to play. With prevStarCount 1, star 0 is set to WAIT_EFFECT and stars
        // 1 and 2 to DISABLE. A level without data counts as zero.
        int best = Data.Level.GetLevelData(Data.Ingame.level)?.prevStarCount ?? 0;
        foreach (var star in m_arrayUIStars)
            star.SetState(star.m_index < best ? UIResultStar.STAR_STATE.WAIT_EFFECT : UIResultStar.STAR_STATE.DISABLE);

        // On a first clear with c = 3 the gauge is drawn at 2, and PlayStep later supplies the
        // missing step. A failure, a replay or a count beyond ClearsPerBonus is drawn unchanged.
        int c = UIResultLevelBonus.GetCount();
        // a first clear still to be counted is drawn one short, and steps on after the stars
        m_levelBonus.Draw(IsClear && c <= Controller.Reward.ClearsPerBonus && Data.Ingame.isFirstClearMap ? c - 1 : c);

        // The events report only later changes, so each handler is also called once by hand to
        // fill in the present state. OnDisabled must remove the same three handlers, or they would
        // go on answering for a closed popup and be added again at the next opening.
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
        m_objRankAlert.SetActive(false);
        Controller.PlayTime.m_eventChangePlayTime.Add(SetAlertPlayTime);
        GemHubAlert.Listen(SetAlertDailyFree);
        SetAlertPlayTime();
        SetAlertDailyFree();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.PlayTime.m_eventChangePlayTime.Remove(SetAlertPlayTime);
        GemHubAlert.Stop(SetAlertDailyFree);
    }

    private void SetAlertPlayTime() => m_objPlayTimeAlert.SetActive(Controller.PlayTime.IsAnyEnableReward());

    private void SetAlertDailyFree() => m_objDailyFreeAlert.SetActive(GemHubAlert.IsSet);

    /// <summary>The band, title and pad in the outcome's colours. A failure has no next level and one Retry, the big one.</summary>
    private void ShowOutcome(bool clear)
    {
        // m_imgBand is null when the panel has no child named Band. The panel's own image then
        // carries the outcome's colour instead, so only one of the two is tinted.
        if (m_imgBand != null)
            m_imgBand.Color = clear ? PopupLayout.Band : FailedBand;
        else if (m_imgPanel != null)
            m_imgPanel.Color = clear ? Color.White : FailedPanelTint;
        m_textResult.Color = clear ? Color.White : FailedTitle;
        if (m_imgHeartPad != null)
            m_imgHeartPad.Color = clear ? HeartPad : FailedPad;
        m_textNextLevel.GameObject.SetActive(clear);
        m_btnRetry.GameObject.SetActive(clear);
        // Lobby stands at -115 beside Retry after a clear and moves to the middle when Retry is
        // hidden. Both cases write their value, so nothing is left over from an earlier outcome; Y
        // and Z are kept.
        m_btnLobby.Transform.LocalPosition = m_btnLobby.Transform.LocalPosition with { X = clear ? -SmallButtonX : 0f };
    }

    public static readonly Color FailedBand = Color.FromBytes(122, 92, 112);
    /// <summary>Over the panel's picture, which brings its own band: a dusk tint.</summary>
    public static readonly Color FailedPanelTint = Color.FromBytes(206, 190, 214);
    private static readonly Color FailedTitle = Color.FromBytes(255, 214, 214);
    private static readonly Color HeartPad = Color.FromBytes(242, 234, 222);
    private static readonly Color FailedPad = Color.FromBytes(214, 208, 214);
    private const float SmallButtonX = 115f;
    public UIImage? m_imgBand, m_imgHeartPad, m_imgPanel;

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        string level = translate.GetTranslateText("Normal23");
        // The last entry of levelDatas is taken as the highest level, so the array has to be in
        // ascending order. It caps the next level's label: on level 50 of 50 the label still reads
        // 50. With no level data the current level is the cap.
        int last = Data.Level.levelDatas.Length > 0 ? Data.Level.levelDatas[^1].level : Data.Ingame.level;
        PopupLayout.SetText(m_textResult, translate.GetTranslateText(IsClear ? "Normal24" : "Normal72"));
        PopupLayout.SetText(m_textLevel, $"{level} {Data.Ingame.level}");
        PopupLayout.SetText(m_textNextLevel, $"{level} {Math.Min(Data.Ingame.level + 1, last)}");
        (UIText text, string key)[] texts =
        [
            (m_textLobby, "Normal06"), (m_textRetry, "Normal05"), (m_textRank, "Normal188"), (m_textDailyFree, "Normal250"),
            (m_textPlayTime, "Normal179"), (m_textNext, "Normal170"), (m_textFailRetry, "Normal05"),
        ];
        foreach (var (text, key) in texts)
            PopupLayout.SetText(text, translate.GetTranslateText(key));
    }

    /// <summary>
    /// The rewards start here and not in OnEnabled, so they do not play while the popup is still
    /// moving in.
    /// </summary>
    public override void OnCompleteOpenAniamtion()
    {
        base.OnCompleteOpenAniamtion();
        if (IsClear)
        {
            m_objClearEffect.SetActive(true);
            StartRoutine(ClearSequence());
        }
        else
            m_btnFailRetry.GameObject.SetActive(true);
    }

    /// <summary>
    /// Waits in real seconds, as the pad's animator runs on unscaled time, so a slowed or stopped
    /// game clock does not hold up the rewards. Lobby and Retry are already showing meanwhile; only
    /// Next waits for the end.
    /// </summary>
    private IEnumerator<object?> ClearSequence()
    {
        var levelData = Data.Level.GetLevelData(Data.Ingame.level);
        int from = levelData?.prevStarCount ?? 0, to = levelData?.saveData.star ?? 0;
        // Plays just the stars gained: going from 1 to 3 animates indices 1 and 2, 0.3 seconds
        // apart. A replay that gains nothing skips the loop, and the array length bounds a larger
        // saved count.
        for (int i = from; i < to && i < m_arrayUIStars.Length; i++)
        {
            m_arrayUIStars[i].SetState(UIResultStar.STAR_STATE.APEAR_EFFECT, _ => m_animHeartPad.Play("HeartPadUpDownAnimation"));
            yield return new WaitRealSeconds(0.3f);
        }
        // After a first clear with three new stars the gauge steps at about 1.1 seconds: three
        // waits of 0.3 and one of 0.2. The step is not waited for, so Next appears right behind
        // it.
        if (Data.Ingame.isFirstClearMap)
        {
            yield return new WaitRealSeconds(0.2f);
            m_levelBonus.PlayStep();
        }
        CheckReview();
        m_btnNext.GameObject.SetActive(true);
    }

    /// <summary>
    /// Asks for a review once, after a clear with level 17 complete. It is checked after every
    /// clear, so the clear need not be of level 17 itself. A missing level 17 compares as not
    /// complete and returns as well.
    /// </summary>
    private static void CheckReview()
    {
        var local = Data.User.userData.saveLocalData;
        if (local.isShowReviewPopup || Data.Level.GetLevelData(17)?.saveData.state != LOCK_STATE.COMPLETE)
            return;
        // Set before the popup opens, so the request counts as made whatever the player answers.
        local.isShowReviewPopup = true;
        SoundManager.Instance.PlayEffectSound(SFX.popup_open);
        UIManager.Instance.OpenPopup<UIPopupReview>(0.9f, true, true);
    }

    /// <summary>
    /// The small Retry of a clear and the big one of a failure share a handler. Each line here
    /// needs its counterpart in RemoveButtonEvent, or a click would run its handler more than once
    /// after a reopening.
    /// </summary>
    public override void AddButtonEvent()
    {
        m_btnLobby.Click += OnLobby;
        m_btnRetry.Click += OnRetry;
        m_btnFailRetry.Click += OnRetry;
        m_btnNext.Click += OnNext;
        m_btnRank.Click += OnRank;
        m_btnDailyFree.Click += OnDailyFree;
        m_btnPlayTime.Click += OnPlayTime;
    }

    public override void RemoveButtonEvent()
    {
        m_btnLobby.Click -= OnLobby;
        m_btnRetry.Click -= OnRetry;
        m_btnFailRetry.Click -= OnRetry;
        m_btnNext.Click -= OnNext;
        m_btnRank.Click -= OnRank;
        m_btnDailyFree.Click -= OnDailyFree;
        m_btnPlayTime.Click -= OnPlayTime;
    }

    private void CloseWith(CLOSE_TYPE type)
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // Has to be stored before Close, since OnCompleteCloseAniamtion reads it to pick the
        // destination.
        m_closeType = type;
        Close();
    }

    private void OnLobby() => CloseWith(CLOSE_TYPE.LOBBY);
    private void OnRetry() => CloseWith(CLOSE_TYPE.RETRY);
    private void OnNext() => CloseWith(CLOSE_TYPE.NEXT);

    /// <summary>
    /// Opens a popup over the result without closing it, so the player's choice of where to go next
    /// is still to be made.
    /// </summary>
    private static void OpenPopup<T>() where T : PopupBase
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIManager.Instance.OpenPopup<T>(0.9f, true, true);
    }

    private void OnRank()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        GameServiceFlow.OnRank();
    }

    private void OnDailyFree() => OpenPopup<UIPopupGetGem>();
    private void OnPlayTime() => OpenPopup<UIPopupPlayTime>();

    /// <summary>
    /// The back key counts as choosing Lobby, with the same sound and route.
    /// </summary>
    public override void AndroidBackKey() => WhenOpen(OnLobby);

    public override void OnCompleteCloseAniamtion()
    {
        base.OnCompleteCloseAniamtion();
        // The old run is released before any branch goes on, because UIPopupReady prepares a new
        // run in Controller.Ingame as it opens. Releasing later would act on that new run.
        Controller.Ingame.ChangeState(GAME_STATE.Release);
        switch (m_closeType)
        {
            case CLOSE_TYPE.NEXT:
                // The level is moved on first, because the next line opens the ready popup for
                // whatever Data.Ingame.level then holds.
                Controller.Ingame.SetLevel(Data.Ingame.level + 1);
                UIPopupReady.Open(Data.Ingame.level);
                break;
            case CLOSE_TYPE.RETRY:
                UIPopupReady.Open(Data.Ingame.level);
                break;
            default:
                GoLobby();
                break;
        }
    }

    /// <summary>Home, by way of the daily gifts while fewer than three have been taken today.</summary>
    private static void GoLobby()
    {
        static void Home() => UIManager.Instance.SetScene<SceneLobby>(true);
        // With two gifts taken the daily popup opens and is handed Home to go on with; with three
        // it is skipped. If the popup cannot be opened, Home runs at once, so the player is not
        // left without a screen.
        if (Data.DailyFree.dailyFreeData.saveData.rewardCount > 2 || UIPopupDailyFree.Open(Home) == null)
            Home();
    }

    public static GameObject Build()
    {
        var (root, panel) = PopupLayout.Popup(nameof(UIPopupResult), PanelSize);
        // Kept inactive while it is put together, because OnEnabled uses the fields that are
        // filled in below.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupResult>();
        var p = panel.Transform;

        popup.m_objClearEffect = BuildClearEffect(root.Transform);
        // Moved to the front of the child order so that the rays are drawn behind the panel.
        popup.m_objClearEffect.Transform.SetAsFirstSibling();
        popup.m_textResult = PopupLayout.Title(panel, PanelSize);
        popup.m_textResult.FontSize = 46f;
        popup.m_textLevel = PopupLayout.Label(p, "Level", new Vector2(400f, 50f), new Vector2(0f, 290f), 34f, PopupLayout.Ink);

        var pad = UiFactory.Rect("HeartPad", p, new Vector2(460f, 170f), new Vector2(0f, 170f));
        popup.m_imgHeartPad = UiFactory.Image(pad, HeartPad, ShapeKind.RoundedRectangle, 40f);
        // Band is looked up by name and may be absent; ShowOutcome then falls back on the panel
        // image fetched below.
        popup.m_imgBand = panel.Transform.Find("Band")?.GameObject.GetComponent<UIImage>();
        popup.m_imgPanel = panel.GetComponent<UIImage>();
        popup.m_animHeartPad = pad.AddComponent<Animator>();
        popup.m_animHeartPad.UseUnscaledTime = true;
        // Swells to 1.05 halfway and ends back at 1, so the pad needs no reset between stars.
        popup.m_animHeartPad.AddState(new AnimationState("HeartPadUpDownAnimation", 0.25f, v =>
        {
            float s = 1f + 0.05f * MathF.Sin(v * MathF.PI);
            pad.Transform.LocalScale = new Vector3(s, s, 1f);
        }));
        (float x, float y, float size)[] slots = [(-140f, 160f, 110f), (0f, 180f, 136f), (140f, 160f, 110f)];
        // The index runs left to right, which is also the order in which stars are awarded; the
        // middle one is larger and 20 units higher. They are children of the panel and not of the
        // pad, so the pad's swelling does not scale them.
        for (int i = 0; i < 3; i++)
            popup.m_arrayUIStars[i] = UIResultStar.Build(p, i, slots[i].size, new Vector2(slots[i].x, slots[i].y));

        popup.m_levelBonus = BuildLevelBonus(p, new Vector2(0f, 20f));

        popup.m_textNextLevel = PopupLayout.Label(p, "NextLevel", new Vector2(400f, 40f), new Vector2(0f, -95f), 28f, PopupLayout.Ink);
        (popup.m_btnNext, popup.m_textNext) = PopupLayout.Button(panel, "BtnNext", new Vector2(440f, 100f), new Vector2(0f, -170f), PopupLayout.Positive);
        // The failure's Retry, built next, has the same place and size as Next. They do not
        // collide because OnEnabled hides both and each outcome shows only its own.
        popup.m_textNext.FontSize = 42f;
        (popup.m_btnFailRetry, popup.m_textFailRetry) = PopupLayout.Button(panel, "BtnFailRetry", new Vector2(440f, 100f), new Vector2(0f, -170f), PopupLayout.Positive);
        popup.m_textFailRetry.FontSize = 42f;
        (popup.m_btnLobby, popup.m_textLobby) = PopupLayout.Button(panel, "BtnLobby", new Vector2(210f, 84f), new Vector2(-SmallButtonX, -290f), PopupLayout.Negative);
        (popup.m_btnRetry, popup.m_textRetry) = PopupLayout.Button(panel, "BtnRetry", new Vector2(210f, 84f), new Vector2(SmallButtonX, -290f), PopupLayout.Neutral);

        // the feature buttons sit under the panel
        (popup.m_btnRank, popup.m_textRank, popup.m_objRankAlert) = Feature(root.Transform, "BtnRank", -200f, PopupLayout.Neutral);
        // The icons are drawn on the button's child named Face, so RoundButton has to provide one
        // under that name.
        Podium(popup.m_btnRank.Transform.Find("Face")!);
        (popup.m_btnPlayTime, popup.m_textPlayTime, popup.m_objPlayTimeAlert) = Feature(root.Transform, "BtnPlayTime", 0f, PopupLayout.Gold);
        Clock(popup.m_btnPlayTime.Transform.Find("Face")!);
        (popup.m_btnDailyFree, popup.m_textDailyFree, popup.m_objDailyFreeAlert) = Feature(root.Transform, "BtnDailyFree", 200f, PopupLayout.Positive);
        PopupLayout.Gem(popup.m_btnDailyFree.Transform.Find("Face")!, 48f, Vector2.Zero);

        // Sits at y = 460, 50 units above the panel's top edge at 410.
        popup.m_transGemRoot = UiFactory.Rect("GemRoot", p, new Vector2(200f, 60f), new Vector2(0f, PanelSize.Y / 2f + 50f)).Transform;
        return root;
    }

    /// <summary>
    /// Builds a round button with a label below it and an alert dot at its upper right. The y of
    /// -490 is measured from the panel's lower edge at -410, which leaves 32 units between that
    /// edge and the 96-unit button. The dot is returned so that OnEnabled can set whether it shows.
    /// </summary>
    private static (UIButton, UIText, GameObject) Feature(Transform parent, string name, float x, Color color)
    {
        float y = -PanelSize.Y / 2f - 80f;
        var button = PopupLayout.RoundButton(parent, name, 96f, new Vector2(x, y), color);
        var label = PopupLayout.Label(parent, name + "Label", new Vector2(190f, 36f), new Vector2(x, y - 66f), 24f, Color.White);
        var alert = UiFactory.Rect("Alert", button.Transform, new Vector2(26f, 26f), new Vector2(34f, 34f));
        UiFactory.Image(alert, PopupLayout.Danger, ShapeKind.Circle);
        return (button, label, alert);
    }

    private static void Podium(Transform face)
    {
        (float x, float h)[] steps = [(-18f, 22f), (0f, 36f), (18f, 14f)];
        // The offset h / 2 - 16 stands every step on the same base line: the 36-high one is
        // centred at 2 and reaches from -16 to 20.
        foreach (var (x, h) in steps)
            UiFactory.Image(UiFactory.Rect("Step", face, new Vector2(16f, h), new Vector2(x, h / 2f - 16f)), Color.White, ShapeKind.RoundedRectangle, 3f);
    }

    private static void Clock(Transform face)
    {
        UiFactory.Image(UiFactory.Rect("Dial", face, new Vector2(50f, 50f)), Color.White, ShapeKind.Circle);
        // Both hands are shifted by 7 so that they start just behind the dial's centre: this one
        // spans -2 to 16 upwards, the other -1 to 15 to the right.
        UiFactory.Image(UiFactory.Rect("Hour", face, new Vector2(6f, 18f), new Vector2(0f, 7f)), PopupLayout.Ink, ShapeKind.RoundedRectangle, 3f);
        var minute = UiFactory.Rect("Minute", face, new Vector2(16f, 6f), new Vector2(7f, 0f));
        UiFactory.Image(minute, PopupLayout.Ink, ShapeKind.RoundedRectangle, 3f);
    }

    /// <summary>Soft gold rays turning slowly behind the panel after a clear.</summary>
    private static GameObject BuildClearEffect(Transform parent)
    {
        var go = UiFactory.Rect("ClearEffect", parent, new Vector2(900f, 900f), new Vector2(0f, 230f));
        for (int i = 0; i < 8; i++)
        {
            // Each arm is centred on the effect and turned by a further 45 degrees, eight making
            // the full circle. The beam sits 230 out from the arm's centre, so turning the arm
            // swings it round to its own direction.
            var arm = UiFactory.Rect("Ray", go.Transform, new Vector2(900f, 900f));
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
            var ray = UiFactory.Rect("Beam", arm.Transform, new Vector2(140f, 420f), new Vector2(0f, 230f));
            UiFactory.Image(ray, new Color(1f, 0.85f, 0.35f, 0.1f), ShapeKind.Triangle);
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
        var anim = go.AddComponent<Animator>();
        anim.UseUnscaledTime = true;
        // One full turn in 12 seconds; the end angle equals the start angle, so the loop shows no
        // jump.
        anim.AddState(new AnimationState("Turn", 12f, v => go.Transform.LocalEulerAngles = new Vector3(0f, 0f, -360f * v), loop: true));
        // The name must match the state added above.
        go.AddComponent<PlayOnEnable>().m_state = "Turn";
        return go;
    }

    /// <summary>
    /// The track, the fill and both end points take their measures from m_rectMaxSize, so the
    /// points stay on the gauge's ends if that width changes.
    /// </summary>
    private static UIResultLevelBonus BuildLevelBonus(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("UIResultLevelBonus", parent, new Vector2(560f, 130f), position);
        var bonus = go.AddComponent<UIResultLevelBonus>();
        var t = go.Transform;
        bonus.m_textLevelBonusCount = PopupLayout.Label(t, "Count", new Vector2(300f, 40f), new Vector2(-110f, 40f), 28f, PopupLayout.Ink, TextAlign.MiddleLeft);
        var gaugeRoot = UiFactory.Rect("GaugeRoot", t, new Vector2(bonus.m_rectMaxSize, 26f), new Vector2(-30f, -10f));
        (bonus.m_imgLevelBonusGauge, _) = PopupLayout.Gauge(gaugeRoot.Transform, "Gauge", new Vector2(bonus.m_rectMaxSize, 26f), Vector2.Zero,
            PopupLayout.Slot, PopupLayout.Gold);
        var start = UiFactory.Rect("StartPoint", gaugeRoot.Transform, new Vector2(34f, 34f), new Vector2(-bonus.m_rectMaxSize / 2f, 0f));
        bonus.m_imgStartPoint = UiFactory.Image(start, PopupLayout.Slot, ShapeKind.Circle);
        var end = UiFactory.Rect("EndPoint", gaugeRoot.Transform, new Vector2(34f, 34f), new Vector2(bonus.m_rectMaxSize / 2f, 0f));
        bonus.m_imgEndPoint = UiFactory.Image(end, PopupLayout.Slot, ShapeKind.Circle);
        // Built after the gauge and its end points, so the marker is drawn over them.
        bonus.m_objCurrentPoint = UiFactory.Rect("CurrentPoint", gaugeRoot.Transform, new Vector2(22f, 40f));
        UiFactory.Image(bonus.m_objCurrentPoint, PopupLayout.Band, ShapeKind.RoundedRectangle, 8f);

        var gift = UiFactory.Rect("Gift", t, new Vector2(110f, 110f), new Vector2(240f, 10f));
        // The light comes before the button in the child order and is 40 units wider, so it shows
        // as a glow around it.
        bonus.m_objLebelBonusLight = UiFactory.Rect("Light", gift.Transform, new Vector2(140f, 140f));
        UiFactory.Image(bonus.m_objLebelBonusLight, new Color(1f, 0.85f, 0.35f, 0.45f), ShapeKind.Circle);
        bonus.m_btnLevelClearBonus = PopupLayout.RoundButton(gift.Transform, "BtnBonus", 100f, Vector2.Zero, PopupLayout.Band);
        var face = bonus.m_btnLevelClearBonus.Transform.Find("Face")!;
        PopupLayout.Gem(face, 40f, new Vector2(0f, 12f));
        bonus.m_textRewardCount = PopupLayout.Label(face, "Reward", new Vector2(90f, 32f), new Vector2(0f, -26f), 26f, Color.White);
        bonus.m_objLevelBonusAlert = UiFactory.Rect("Alert", gift.Transform, new Vector2(28f, 28f), new Vector2(38f, 38f));
        UiFactory.Image(bonus.m_objLevelBonusAlert, PopupLayout.Danger, ShapeKind.Circle);
        PopupLayout.Label(bonus.m_objLevelBonusAlert.Transform, "Mark", new Vector2(28f, 28f), Vector2.Zero, 20f, Color.White).Text = "!";
        return bonus;
    }
}
