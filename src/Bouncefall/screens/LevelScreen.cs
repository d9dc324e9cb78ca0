/*
 * Builds the level screen in code and keeps handles to the parts the round drives. The constructor
 * makes the mask, the two bars and the overlays in one pass, with the recall hint and the danger
 * warning hung from the bottom bar. Bind has to follow once the GameManager and its ball manager
 * exist, because the bottom bar and the aiming hand refer to them. Bars and overlays are put
 * together while inactive; the bars are then switched on and the overlays left hidden.
 * PlayOnEnable starts looping animations and TranslatedLabel keeps overlay texts in the current
 * language.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Builds the level's screen: the top bar, the bottom bar and the overlays the round shows and hides (the
/// speed-up banner, the recall hint, the aiming hand and the danger warning).
/// </summary>
public sealed class LevelScreen
{
    /// <summary>Heights of the two bars in interface units: they fill the space above and below the field.</summary>
    public const float TopHeight = 220f, BottomHeight = 200f;
    /// <summary>
    /// Shared by the panel's gem icon and by GemTarget, so flying gems still land on the icon when
    /// this changes.
    /// </summary>
    private const float GemIconX = -44f;
    /// <summary>How far above the bottom bar the danger warning stands, interface units.</summary>
    private const float AlertDieLift = 170f;

    public LevelScreen(Transform canvas)
    {
        Mask = UIIngameMask.Build(canvas);
        Top = BuildTop(Anchored("UIIngameTop", canvas, 1f, TopHeight));
        // Looked up by the names BuildTop gives these objects, so it has to come after Top is
        // built, and renaming either object there breaks it.
        GemTarget = Top.Transform.Find("GemHolder")!.Find("GemTarget")!;
        // The root is kept in a local because the recall hint and the danger warning are also
        // parented to it; their positions are relative to this bar, not to the canvas.
        var bottomRoot = Anchored("UIIngameBottom", canvas, 0f, BottomHeight);
        Bottom = BuildBottom(bottomRoot);

        SpeedUp = BuildSpeedUp(canvas);
        RetrieveGuide = BuildRetrieveGuide(bottomRoot.Transform);
        (AimGuide, m_aim) = BuildAimGuide(canvas);
        AlertDie = BuildAlertDie(bottomRoot.Transform);
    }

    public UIIngameMask Mask { get; }
    /// <summary>Where the gem icon of the gem panel stands once the panel is in: flying gems land there.</summary>
    public Transform GemTarget { get; }
    public UIIngameTop Top { get; }
    public UIIngameBottom Bottom { get; }
    public GameObject SpeedUp { get; }
    public GameObject RetrieveGuide { get; }
    public GameObject AimGuide { get; }
    public GameObject AlertDie { get; }
    private readonly UIGuideAim m_aim;

    /// <summary>Hands the screen the level's conductor, once it exists.</summary>
    public void Bind(GameManager game)
    {
        // Both references are unset until this call. The ball manager is read from the game once,
        // so it must already be assigned by then, and a new GameManager needs a new Bind.
        Bottom.m_gameManager = game;
        m_aim.m_ballManager = game.m_ballManager;
    }

    /// <summary>A full-width strip at the top (anchor 1) or the bottom (anchor 0) of the canvas.</summary>
    private static GameObject Anchored(string name, Transform canvas, float anchorY, float height)
    {
        var go = UiFactory.Rect(name, canvas, new Vector2(0f, height));
        var rect = go.GetComponent<UIRect>()!;
        rect.AnchorMin = new Vector2(0f, anchorY);
        rect.AnchorMax = new Vector2(1f, anchorY);
        // The position is that of the strip's centre, so it moves half its height inwards from the
        // anchored edge: -110 for the top bar of 220, +100 for the bottom bar of 200.
        go.Transform.LocalPosition = new Vector3(0f, anchorY > 0.5f ? -height / 2f : height / 2f, 0f);
        return go;
    }

    // ---- top bar ----

    private static UIIngameTop BuildTop(GameObject root)
    {
        var t = root.Transform;
        var plate = UiFactory.Stretch("Plate", t);
        UiFactory.Image(plate, PopupLayout.HudPlate);
        // Inactive while the parts are made, so that UIIngameTop is not enabled before its fields
        // are filled; the matching SetActive(true) comes last.
        root.SetActive(false);
        var top = root.AddComponent<UIIngameTop>();

        top.m_btnPause = PopupLayout.RoundButton(t, "BtnPause", 86f, new Vector2(-300f, 48f), PopupLayout.Neutral);
        // Two bars 11 wide at x -10 and 10 leave a gap of 9 and form the pause sign.
        foreach (float x in new[] { -10f, 10f })
            UiFactory.Image(UiFactory.Rect("Bar", top.m_btnPause.Transform.Find("Face")!, new Vector2(11f, 34f), new Vector2(x, 0f)),
                Color.White, ShapeKind.RoundedRectangle, 5f);

        top.m_btnBallShop = PopupLayout.RoundButton(t, "BtnBallShop", 86f, new Vector2(300f, 48f), PopupLayout.Gold);
        top.m_changeBall = UIChangeBallEffect.Build(top.m_btnBallShop.Transform.Find("Face")!);
        top.m_objBallAlert = UiFactory.Rect("Alert", top.m_btnBallShop.Transform, new Vector2(26f, 26f), new Vector2(30f, 30f));
        UiFactory.Image(top.m_objBallAlert, PopupLayout.Danger, ShapeKind.Circle);
        PopupLayout.Label(top.m_objBallAlert.Transform, "Mark", new Vector2(26f, 26f), Vector2.Zero, 20f, Color.White).Text = "!";

        top.m_textStage = PopupLayout.Label(t, "Stage", new Vector2(380f, 56f), new Vector2(0f, 60f), 38f, Color.White);
        top.m_textScore = PopupLayout.Label(t, "Score", new Vector2(380f, 64f), new Vector2(0f, 4f), 54f, PopupLayout.Gold);
        top.m_textScore.Text = "0";
        top.m_animScore = top.m_textScore.GameObject.AddComponent<Animator>();
        var scoreTransform = top.m_textScore.Transform;
        // A short pop: the scale rises from 1 to 1.18 at v = 0.5 and is back at 1 when v reaches
        // 1, so the score ends at its normal size.
        top.m_animScore.AddState(new AnimationState("UIScoreAnimation", 0.2f, v =>
        {
            float s = 1f + 0.18f * MathF.Sin(v * MathF.PI);
            scoreTransform.LocalScale = new Vector3(s, s, 1f);
        }));

        // the gauge runs under the score; a star pad sits where each star is earned
        const float gaugeWidth = 578f;
        var gaugeY = -66f;
        (top.m_imgGaugeValue, _) = PopupLayout.Gauge(t, "Gauge", new Vector2(gaugeWidth, 22f), new Vector2(0f, gaugeY), PopupLayout.HudSlot, PopupLayout.ScoreGauge);
        PopupLayout.SetGaugeWidth(top.m_imgGaugeValue, 0f);
        // Distances from the gauge's left end. The second and third come from UIIngameTop, so the
        // stars stay in line with the values that component works with; the first is a literal and
        // has to be kept in step by hand.
        float[] starAt = [150f, top.m_secondGaugeValue, top.m_maxGaugeValue];
        for (int i = 0; i < 3; i++)
        {
            // Turns a distance along the gauge into an offset from its centre: 150 becomes -289 +
            // 150 = -139.
            var at = new Vector2(-gaugeWidth / 2f + starAt[i], gaugeY);
            // The dark pad is made before the gold star at the same point, and only the gold star
            // goes into m_arrayStars, so the pad remains when that star is hidden.
            PopupLayout.Star(t, "StarPad", 56f, at, new Color(0.1f, 0.12f, 0.2f, 1f));
            top.m_arrayStars[i] = PopupLayout.Star(t, "Star", 56f, at, PopupLayout.Gold);
        }

        var gemHolder = UiFactory.Rect("GemHolder", t, new Vector2(150f, 54f), new Vector2(235f, -4f));
        // the panel slides, so flights aim at where its icon comes to rest
        UiFactory.Rect("GemTarget", gemHolder.Transform, new Vector2(36f, 36f), new Vector2(GemIconX, 0f));
        var panel = UiFactory.Rect("GemEffect", gemHolder.Transform, new Vector2(150f, 54f));
        top.m_canvasGemEffect = panel.AddComponent<FadeGroup>();
        // The panel covers x 160 to 310 and y -31 to 23, which overlaps the ball shop button's
        // lower left corner (x from 257, y from 5); without this it would take presses meant for
        // the button.
        top.m_canvasGemEffect.BlocksRaycasts = false;
        UiFactory.Image(panel, new Color(0f, 0f, 0f, 0.45f), ShapeKind.RoundedRectangle, 27f);
        PopupLayout.Gem(panel.Transform, 36f, new Vector2(GemIconX, 0f));
        top.m_textGemCount = PopupLayout.Label(panel.Transform, "Count", new Vector2(90f, 50f), new Vector2(20f, 0f), 34f, Color.White);
        root.SetActive(true);
        return top;
    }

    // ---- bottom bar ----

    private static UIIngameBottom BuildBottom(GameObject root)
    {
        var t = root.Transform;
        // Same order as in the top bar: inactive first, shown only when UIIngameBottom has its
        // parts. It also holds back the sparkle's PlayOnEnable until its state name is set.
        root.SetActive(false);
        var bottom = root.AddComponent<UIIngameBottom>();

        (bottom.m_cavasGroupReady, bottom.m_animReady) = Group("Ready", t);
        (bottom.m_cavasGroupShot, bottom.m_animShot) = Group("Shot", t);

        (bottom.m_btnRetrieve, bottom.m_textRetrieve) = PopupLayout.Button(bottom.m_cavasGroupShot.GameObject, "BtnRetrieve",
            new Vector2(200f, 84f), new Vector2(-UIIngameBottom.ItemX + 20f, 0f), PopupLayout.Neutral);
        (bottom.m_btnRestoreStage, bottom.m_textRestore) = PopupLayout.Button(bottom.m_cavasGroupShot.GameObject, "BtnRestore",
            new Vector2(200f, 84f), new Vector2(UIIngameBottom.ItemX - 20f, 0f), PopupLayout.Advert);
        // The smaller text, raised by 12, leaves room for the price row, which covers y -35 to -5
        // inside a button that ends at -42.
        bottom.m_textRestore.FontSize = 30f;
        bottom.m_textRestore.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        var price = UiFactory.Rect("Price", bottom.m_btnRestoreStage.Transform, new Vector2(120f, 30f), new Vector2(0f, -20f));
        PopupLayout.Gem(price.Transform, 22f, new Vector2(-24f, 0f));
        // Written once from the constant in invariant digits, so the label follows a change to
        // RestoreGem without an edit here.
        PopupLayout.Label(price.Transform, "Gem", new Vector2(70f, 30f), new Vector2(14f, 0f), 24f, Color.White).Text =
            UIIngameBottom.RestoreGem.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Parented to the bar itself and not to the Ready or Shot group, so the fades of those
        // groups do not touch it.
        bottom.m_btnSplash = PopupLayout.RoundButton(t, "BtnSplash", 128f, new Vector2(0f, 10f), Color.FromBytes(34, 46, 84));
        var face = bottom.m_btnSplash.Transform.Find("Face")!;
        var icon = UiFactory.Rect("Icon", face, new Vector2(76f, 76f));
        bottom.m_imgSplashIcon = PopupLayout.Picture(icon, "ingame/splash_icon", PopupLayout.GemBlue, ShapeKind.Diamond);
        var gauge = UiFactory.Rect("Gauge", bottom.m_btnSplash.Transform, new Vector2(130f, 16f), new Vector2(0f, -78f));
        UiFactory.Image(gauge, PopupLayout.HudSlot, ShapeKind.RoundedRectangle, 8f);
        var fill = UiFactory.Rect("Fill", gauge.Transform, new Vector2(130f, 16f));
        bottom.m_imgSplashGauge = UiFactory.Image(fill, PopupLayout.GemBlue, ShapeKind.RoundedRectangle, 8f);
        bottom.m_objSplashEnable = UiFactory.Rect("Enable", bottom.m_btnSplash.Transform, new Vector2(146f, 146f), new Vector2(0f, 3f));
        UiFactory.Image(bottom.m_objSplashEnable, new Color(0.55f, 0.9f, 1f, 0.35f), ShapeKind.Circle);
        // Puts the disc behind the button's other children. It is 146 wide against the button's
        // 128, so it shows as a rim of 9 at each side instead of tinting the face.
        bottom.m_objSplashEnable.Transform.SetAsFirstSibling();
        bottom.m_splashEnableParticle = BuildSparkle(bottom.m_btnSplash.Transform);
        bottom.m_objSplashAdsIcon = UiFactory.Rect("Ads", bottom.m_btnSplash.Transform, new Vector2(58f, 34f), new Vector2(44f, 48f));
        UiFactory.Image(bottom.m_objSplashAdsIcon, PopupLayout.Advert, ShapeKind.RoundedRectangle, 10f);
        PopupLayout.Label(bottom.m_objSplashAdsIcon.Transform, "Mark", new Vector2(58f, 34f), Vector2.Zero, 22f, Color.White).Text = "AD";
        root.SetActive(true);
        return bottom;
    }

    /// <summary>
    /// Makes one of the two button sets of the bottom bar, stretched over it, and returns the fade
    /// group with the animator that brings it in.
    /// </summary>
    private static (FadeGroup, Animator) Group(string name, Transform parent)
    {
        var go = UiFactory.Stretch(name, parent);
        var group = go.AddComponent<FadeGroup>();
        group.Alpha = 0f;
        // The animation below changes only alpha and position, so these two flags have to be
        // switched on separately before the group's buttons can be pressed.
        group.Interactable = group.BlocksRaycasts = false;
        var anim = go.AddComponent<Animator>();
        // Rises into place while fading in: at v = 0.5 the group is half visible and 12 units low,
        // at v = 1 it is opaque and at rest.
        anim.AddState(new AnimationState("UIBottomAnimation", 0.25f, v =>
        {
            group.Alpha = v;
            go.Transform.LocalPosition = new Vector3(0f, -24f * (1f - v), 0f);
        }));
        return (group, anim);
    }

    /// <summary>Four sparks that turn about the splash button while it is armed or full.</summary>
    private static GameObject BuildSparkle(Transform parent)
    {
        var go = UiFactory.Rect("Particle", parent, new Vector2(150f, 150f), new Vector2(0f, 3f));
        var sparks = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            var spark = UiFactory.Rect("Spark", go.Transform, new Vector2(14f, 14f));
            UiFactory.Image(spark, Color.White, ShapeKind.Diamond);
            sparks.Add(spark.Transform);
        }
        var anim = go.AddComponent<Animator>();
        anim.AddState(new AnimationState("Turn", 2f, v =>
        {
            for (int i = 0; i < sparks.Count; i++)
            {
                // The sparks stand a quarter turn apart: at v = 0, spark 1 is at 90 degrees, or
                // (0, 70). At v = 1 each has made a full turn and is back where it began, so the
                // loop has no visible jump.
                float a = (v + i / 4f) * MathF.PI * 2f;
                sparks[i].LocalPosition = new Vector3(MathF.Cos(a) * 70f, MathF.Sin(a) * 70f, 0f);
            }
        }, loop: true));
        go.AddComponent<PlayOnEnable>().m_state = "Turn";
        return go;
    }

    // ---- overlays ----

    private static GameObject BuildSpeedUp(Transform canvas)
    {
        var go = UiFactory.Rect("UIPopupSpeedUp", canvas, new Vector2(340f, 84f), new Vector2(0f, 120f));
        // Hidden before its components are added, so none of them is enabled during building; the
        // object is handed over still hidden.
        go.SetActive(false);
        UiFactory.Image(go, PopupLayout.Gold, ShapeKind.RoundedRectangle, 42f);
        var label = PopupLayout.Label(go.Transform, "Label", new Vector2(340f, 84f), Vector2.Zero, 44f, PopupLayout.Ink);
        go.AddComponent<TranslatedLabel>().Set(label, "Normal82");
        var group = go.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        var anim = go.AddComponent<Animator>();
        anim.AddState(new AnimationState("SpeedUp", 0.35f, v =>
        {
            // The scale starts at 0.6, and easeOutBack carries it slightly past 1 before it
            // settles there.
            float s = Util.EasingCurve.GetValue(0.6f, 1f, v, Util.EasingCurve.EASING_TYPE.easeOutBack);
            go.Transform.LocalScale = new Vector3(s, s, 1f);
            // Fades in twice as fast as it scales: fully opaque at v = 0.5, so the overshoot is
            // seen at full strength.
            group.Alpha = Math.Min(1f, v * 2f);
        }));
        go.AddComponent<UIPopupSpeedUp>();
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildRetrieveGuide(Transform bottom)
    {
        var go = UiFactory.Rect("UIRetrieveBallGuide", bottom, new Vector2(380f, 70f), new Vector2(-150f, 102f));
        go.SetActive(false);
        UiFactory.Image(go, Color.White, ShapeKind.RoundedRectangle, 20f);
        // At y -44 and 18 high, the arrow's upper edge meets the bubble's lower edge at -35. Its x
        // comes to -150 - 105 = -255 in the bar and is fixed, whereas the recall button's x
        // follows UIIngameBottom.ItemX, so the hint must be moved by hand if that changes.
        var arrow = UiFactory.Rect("Arrow", go.Transform, new Vector2(30f, 18f), new Vector2(-125f + 20f, -44f));
        UiFactory.Image(arrow, Color.White, ShapeKind.Triangle);
        // Turned upside down so that it hangs from the bubble as its pointer.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var label = PopupLayout.Label(go.Transform, "Label", new Vector2(360f, 64f), Vector2.Zero, 26f, PopupLayout.Ink);
        go.AddComponent<TranslatedLabel>().Set(label, "Normal83");
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Returns two things because they sit on different objects: the root is what gets shown and
    /// hidden, while UIGuideAim is on the hand inside it and is needed by Bind.
    /// </summary>
    private static (GameObject, UIGuideAim) BuildAimGuide(Transform canvas)
    {
        var root = UiFactory.Stretch("UIGuideAim", canvas);
        root.SetActive(false);
        // two lines' room: the keys' and the pad's hints say more than the finger's
        var label = PopupLayout.Label(root.Transform, "Label", new Vector2(640f, 84f), new Vector2(0f, -330f), 30f, Color.White);
        root.AddComponent<UIAimHint>().m_text = label;
        var hand = UiFactory.Rect("Hand", root.Transform, new Vector2(90f, 130f), new Vector2(0f, -200f));
        // The group is on the hand alone, so fading the hand leaves the hint text at full
        // strength.
        var group = hand.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        // a pointing hand: a raised finger over a palm, with a soft ring at the tip
        var tip = UiFactory.Rect("Tip", hand.Transform, new Vector2(44f, 44f), new Vector2(-4f, 42f));
        UiFactory.Image(tip, new Color(1f, 1f, 1f, 0.35f), ShapeKind.Circle);
        PopupLayout.HandShape(hand);
        var aim = hand.AddComponent<UIGuideAim>();
        aim.m_group = group;
        root.SetActive(false);
        return (root, aim);
    }

    private static GameObject BuildAlertDie(Transform bottom)
    {
        var go = UiFactory.Rect("AlertDie", bottom, new Vector2(0f, 64f));
        go.SetActive(false);
        var rect = go.GetComponent<UIRect>()!;
        // Anchored across the full width at the bar's mid-height, so its y counts from the bar's
        // centre: 200 / 2 + 170 = 270, which is 170 above the bar's upper edge.
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        // above the launch ball and its count, over the alert row's own height
        go.Transform.LocalPosition = new Vector3(0f, BottomHeight / 2f + AlertDieLift, 0f);
        var band = UiFactory.Image(go, new Color(1f, 0.31f, 0.31f, 0f));
        // The same red as the image colour with only the alpha changed, from 0 to 0.35, so the
        // band fades out without shifting in hue.
        band.GradientColor = new Color(1f, 0.31f, 0.31f, 0.35f);
        var label = PopupLayout.Label(go.Transform, "Label", new Vector2(600f, 60f), Vector2.Zero, 38f, PopupLayout.Danger);
        go.AddComponent<TranslatedLabel>().Set(label, "Normal81");
        var group = go.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        var anim = go.AddComponent<Animator>();
        // Alpha goes from 1 at v = 0 to 0.1 at v = 0.5 and back to 1, so the warning never
        // vanishes completely and the loop joins smoothly.
        anim.AddState(new AnimationState("Pulse", 1f, v => group.Alpha = 0.55f + 0.45f * MathF.Cos(v * MathF.PI * 2f), loop: true));
        // The object is inactive here, so the state name is in place before OnEnabled first reads
        // it.
        go.AddComponent<PlayOnEnable>().m_state = "Pulse";
        go.SetActive(false);
        return go;
    }
}

/// <summary>Plays one animation state whenever its object is shown.</summary>
public sealed class PlayOnEnable : Behaviour
{
    /// <summary>
    /// Read only at the moment the object is enabled: set it while the object is hidden, as a later
    /// change waits for the next showing.
    /// </summary>
    public string m_state = "";

    protected override void OnEnabled()
    {
        if (m_state.Length > 0)
            GetComponent<Animator>()?.Play(m_state);
    }
}

/// <summary>A label showing one translation key, refreshed when the language changes.</summary>
public sealed class TranslatedLabel : Behaviour
{
    private UIText m_text = null!;
    private string m_key = "";
    /// <summary>
    /// One delegate kept for the component's life, so that OnDisabled removes the same instance
    /// that OnEnabled added.
    /// </summary>
    private Action? m_refresh;
    // what the label last showed: shown again in the same language and font, its wrapped text still stands
    private string? m_shownValue;
    private string? m_shownText;
    private FontAsset? m_shownFont;

    /// <summary>
    /// Works on a hidden object too: the text is written at once, while the language event is
    /// joined only in OnEnabled.
    /// </summary>
    public void Set(UIText text, string key)
    {
        m_text = text;
        m_key = key;
        // Forgetting the last value makes the next Refresh write the text even if the new key
        // translates to the same words.
        m_shownValue = null;
        // wrapped now, while it is built, rather than when it first shows in play
        m_refresh ??= Refresh;
        Refresh();
    }

    protected override void OnEnabled()
    {
        m_refresh ??= Refresh;
        Controller.Setting.m_eventChangeLanguage.Add(m_refresh);
        // A hidden label is not subscribed, so it catches up here with a language change it
        // missed.
        Refresh();
    }

    protected override void OnDisabled()
    {
        // Still null if the component was neither set nor enabled, and then there is nothing to
        // remove.
        if (m_refresh != null)
            Controller.Setting.m_eventChangeLanguage.Remove(m_refresh);
    }

    private void Refresh()
    {
        // OnEnabled can come before Set when the component is added to an active object; Set then
        // does the first refresh itself.
        if (m_text == null)
            return;
        string value = TranslateManager.Instance.GetTranslateText(m_key);
        // Has to precede the comparison, which includes the font: two languages may share a word
        // yet need different fonts, and then the text must be laid out again.
        TranslateManager.Instance.ChangeFont(m_text);
        // Skips the layout only if the translation, the font and the label's own string are
        // unchanged. The reference test notices when other code has put a different string into
        // the label since.
        if (value == m_shownValue && ReferenceEquals(m_text.Text, m_shownText) && m_text.Font == m_shownFont)
            return;
        PopupLayout.SetText(m_text, value);
        m_shownValue = value;
        // Read back from the label and not taken from value, since SetText may store a wrapped
        // string that differs from the translation.
        m_shownText = m_text.Text;
        m_shownFont = m_text.Font;
    }
}
