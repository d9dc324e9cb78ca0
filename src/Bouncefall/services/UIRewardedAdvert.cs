/*
 * Runs a timed, animated advert that freezes the game and reports whether it was watched to the
 * end. Open builds the interface tree with Build, then Begin stops the game's clock, starts the
 * music and hooks up the buttons. Each frame moves the balls and advances the countdown on
 * unscaled time, until the finished flag changes what the close button does. Both ways out meet in
 * Finish, which undoes what Begin did to the game before it raises the events.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The local advert: a full-window showcase of the game over every popup, with a countdown. Once it has run, its
/// close button earns the reward and closes it; closing earlier asks first and earns nothing. The game beneath is
/// frozen (time scale 0) while it shows, and its own sounds play although the game is muted.
/// </summary>
public sealed class UIRewardedAdvert : Behaviour
{
    /// <summary>Above the popups' canvas, below the frame-time overlay.</summary>
    public const int CanvasSortingOrder = 1000;
    private const float FieldWidth = 560f, FieldHeight = 520f;
    private const float BallSize = 34f;
    /// <summary>Canvas units a showcase ball flies per second.</summary>
    private const float BallSpeed = 520f;

    /// <summary>
    /// Set by Begin and cleared as soon as Finish runs, so it is already null when the event
    /// handlers are called.
    /// </summary>
    public static UIRewardedAdvert? Current { get; private set; }

    public UIText m_textTag = null!, m_textCountdown = null!, m_textTagline = null!;
    public UIText m_textQuestion = null!, m_textKeep = null!, m_textLeave = null!;
    public UIButton m_btnClose = null!, m_btnKeep = null!, m_btnLeave = null!;
    public UIRect m_imgProgress = null!;
    public GameObject m_objQuestion = null!;
    public AudioSource m_audio = null!;
    public readonly List<Transform> m_balls = new();
    public readonly List<UIText> m_brickTexts = new();

    /// <summary>
    /// Runs parallel to m_balls: Begin adds one velocity per ball in the same order, and MoveBalls
    /// pairs them by index.
    /// </summary>
    private readonly List<Vector2> m_velocities = new();
    /// <summary>
    /// Hits per brick since the start. Its length also decides how many bricks Build makes, so
    /// every column has both a counter and a text.
    /// </summary>
    private readonly int[] m_brickHits = new int[6];
    private float m_length, m_elapsed;
    private float m_timeScaleBefore;
    private bool m_finished, m_closed;
    private SoundClip? m_bounceClip, m_doneClip;
    /// <summary>
    /// The countdown text last laid out; null makes the next ShowCountdown lay it out again.
    /// </summary>
    private string? m_shownCountdown;

    /// <summary>
    /// Raised at most once, before Closed, and only after a full run. Closed follows on every exit,
    /// rewarded or not.
    /// </summary>
    public event Action? RewardEarned;
    public event Action? Closed;

    public bool IsFinished => m_finished;
    public bool IsAsking => m_objQuestion.ActiveSelf;
    public float Remaining => Math.Max(0f, m_length - m_elapsed);

    /// <summary>
    /// Neither event can fire in here, so the caller has time to subscribe on the returned advert.
    /// </summary>
    public static UIRewardedAdvert Open(Transform parent, float seconds)
    {
        var advert = Build(parent);
        advert.Begin(seconds);
        return advert;
    }

    private void Begin(float seconds)
    {
        Current = this;
        m_length = seconds;
        // Must be read before the next line overwrites it, since Finish puts this value back
        // rather than assuming 1.
        m_timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        m_bounceClip = Resources.LoadClip("Sounds/brickImpact");
        m_doneClip = Resources.LoadClip("Sounds/complete");
        m_audio.Clip = Resources.LoadClip("Sounds/bgm");
        m_audio.Loop = true;
        m_audio.Volume = 0.4f;
        m_audio.Play();
        for (int i = 0; i < m_balls.Count; i++)
        {
            // Steps of 1.1 radians send the balls in different directions (0.5, 1.6, 2.7 and so
            // on), all at the same speed because cosine and sine give a unit vector.
            float angle = 0.5f + i * 1.1f;
            m_velocities.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BallSpeed);
        }
        m_btnClose.Click += OnClose;
        m_btnKeep.Click += OnKeep;
        m_btnLeave.Click += OnLeave;
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        // Needs m_length already set, because it also writes the first countdown.
        SetText();
    }

    protected override void OnDestroyed()
    {
        // The language event outlives the advert, so the handler must be taken off or it would go
        // on writing to destroyed texts.
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        // Another advert may have become current by now, and its reference must stay.
        if (Current == this)
            Current = null;
    }

    private void SetText()
    {
        var translate = TranslateManager.Instance;
        (UIText text, string key)[] texts =
        [
            (m_textTag, "Ads_Label"), (m_textTagline, "Ads_Tagline"), (m_textQuestion, "Ads_CloseQuestion"),
            (m_textKeep, "Ads_KeepWatching"), (m_textLeave, "Ads_CloseAnyway"),
        ];
        foreach (var (text, key) in texts)
            PopupLayout.SetText(text, translate.GetTranslateText(key));
        // A new language can bring a new font, so the countdown is laid out again even if its
        // wording is unchanged.
        m_shownCountdown = null;
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var translate = TranslateManager.Instance;
        // Rounded up, so 4.2 seconds left reads as 5 and the last fraction of a second as 1; the
        // ready text takes over where 0 would appear.
        string text = m_finished
            ? translate.GetTranslateText("Ads_RewardReady")
            : string.Format(CultureInfo.InvariantCulture, translate.GetTranslateText("Ads_RewardIn"), (int)MathF.Ceiling(Remaining));
        // wrapped only when it changes: the countdown is looked at every frame
        if (text != m_shownCountdown)
            PopupLayout.SetText(m_textCountdown, m_shownCountdown = text);
    }

    protected override void OnFrame()
    {
        if (m_closed)
            return;
        // Scaled time stands still while the advert holds the time scale at 0.
        float dt = Time.UnscaledDeltaTime;
        MoveBalls(dt);
        // the clock stands still while the player is asked whether to leave
        if (m_finished || IsAsking)
            return;
        m_elapsed += dt;
        // Capped because the last frame usually overshoots the length; halfway through, the bar is
        // 280 of 560 units wide.
        PopupLayout.SetGaugeWidth(m_imgProgress, FieldWidth * Math.Min(1f, m_elapsed / m_length));
        if (m_elapsed >= m_length)
        {
            m_finished = true;
            if (m_doneClip != null)
                m_audio.PlayOneShot(m_doneClip);
        }
        ShowCountdown();
    }

    /// <summary>
    /// Moves each ball and reflects it at the field's edges. The limits apply to its centre, so
    /// they lie half a ball inside: 263 units sideways and 243 up or down. Clamping to the limit
    /// matters, since a ball left outside could be reversed again on the next frame and stick to
    /// the edge.
    /// </summary>
    private void MoveBalls(float dt)
    {
        var half = new Vector2(FieldWidth - BallSize, FieldHeight - BallSize) / 2f;
        for (int i = 0; i < m_balls.Count; i++)
        {
            var p = new Vector2(m_balls[i].LocalPosition.X, m_balls[i].LocalPosition.Y) + m_velocities[i] * dt;
            var v = m_velocities[i];
            bool bounced = false;
            if (MathF.Abs(p.X) > half.X) { v.X = -v.X; p.X = Math.Clamp(p.X, -half.X, half.X); bounced = true; }
            if (MathF.Abs(p.Y) > half.Y)
            {
                v.Y = -v.Y;
                p.Y = Math.Clamp(p.Y, -half.Y, half.Y);
                bounced = true;
                // a ball reaching the top knocks a point off the brick above it
                if (p.Y > 0f)
                    HitBrick(p.X);
            }
            // Only the first ball is heard, which keeps seven balls from piling up sounds.
            if (bounced && m_bounceClip != null && i == 0)
                m_audio.PlayOneShot(m_bounceClip, 0.5f);
            m_velocities[i] = v;
            m_balls[i].LocalPosition = new Vector3(p, 0f);
        }
    }

    private void HitBrick(float x)
    {
        // Shifts x to count from the field's left edge and divides by a brick's pitch: x = 100
        // gives 380 / 93.3, so column 4.
        int column = Math.Clamp((int)((x + FieldWidth / 2f) / (FieldWidth / m_brickTexts.Count)), 0, m_brickTexts.Count - 1);
        m_brickHits[column]++;
        // Counts down from the 9 that Build writes and starts over: the first hit shows 8, the
        // eighth 1, the ninth 9 again.
        int left = Math.Max(1, 9 - m_brickHits[column] % 9);
        m_brickTexts[column].Text = left.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The question can open only before the run ends, and the clock waits while it is open, so
    /// OnLeave never gives up an earned reward.
    /// </summary>
    private void OnClose()
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        if (m_finished)
            Finish(true);
        else
            m_objQuestion.SetActive(true);
    }

    private void OnKeep() => m_objQuestion.SetActive(false);

    private void OnLeave() => Finish(false);

    /// <summary>The back key: asks before leaving early, takes back the question, or closes a finished advert.</summary>
    public void AndroidBackKey()
    {
        if (IsAsking)
            OnKeep();
        else
            OnClose();
    }

    private void Finish(bool rewarded)
    {
        // A second call would pay the reward again and restore an outdated time scale.
        if (m_closed)
            return;
        m_closed = true;
        m_audio.Stop();
        m_btnClose.Click -= OnClose;
        m_btnKeep.Click -= OnKeep;
        m_btnLeave.Click -= OnLeave;
        // Restored before the events, so handlers run with the game's own time scale in force.
        Time.TimeScale = m_timeScaleBefore;
        if (Current == this)
            Current = null;
        GameObject.Destroy(GameObject);
        if (rewarded)
            RewardEarned?.Invoke();
        Closed?.Invoke();
    }

    /// <summary>
    /// Creates the objects and fills the public fields, leaving translated texts empty for SetText.
    /// Nothing runs or listens until Begin.
    /// </summary>
    private static UIRewardedAdvert Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("UIRewardedAdvert", CanvasSortingOrder, parent);
        var advert = canvas.AddComponent<UIRewardedAdvert>();
        advert.m_audio = canvas.AddComponent<AudioSource>();

        var back = UiFactory.Stretch("Back", canvas.Transform);
        var backImage = UiFactory.Image(back, Color.FromBytes(26, 36, 78), raycastTarget: true);
        backImage.GradientColor = Color.FromBytes(10, 12, 30);

        var tag = UiFactory.Rect("Tag", canvas.Transform, new Vector2(150f, 52f), new Vector2(-250f, 540f));
        UiFactory.Image(tag, PopupLayout.Gold, ShapeKind.RoundedRectangle, 26f);
        advert.m_textTag = UiFactory.Text(tag, "", 30f, PopupLayout.Ink);
        var countdown = UiFactory.Rect("Countdown", canvas.Transform, new Vector2(380f, 84f), new Vector2(50f, 540f));
        advert.m_textCountdown = UiFactory.Text(countdown, "", 30f, Color.White, TextAlign.MiddleLeft);
        // CloseButton places itself by its panel's top right corner, so this undrawn root stands
        // in for a panel: offset (284, 44) from (0, 500) puts the button at (284, 544), level with
        // the countdown.
        advert.m_btnClose = PopupLayout.CloseButton(UiFactory.Rect("CloseRoot", canvas.Transform, new Vector2(620f, 140f), new Vector2(0f, 500f)), new Vector2(620f, 140f));

        var name = UiFactory.Rect("Name", canvas.Transform, new Vector2(640f, 110f), new Vector2(0f, 430f));
        UiFactory.Text(name, "BOUNCEFALL", 88f, Color.White);
        var tagline = UiFactory.Rect("Tagline", canvas.Transform, new Vector2(620f, 60f), new Vector2(0f, 360f));
        advert.m_textTagline = UiFactory.Text(tagline, "", 34f, PopupLayout.GemBlue);

        var field = UiFactory.Rect("Field", canvas.Transform, new Vector2(FieldWidth, FieldHeight), new Vector2(0f, -70f));
        UiFactory.Image(field, new Color(1f, 1f, 1f, 0.08f), ShapeKind.RoundedRectangle, 24f);
        var colors = Enum.GetValues<BRICK_COLOR_TYPE>();
        // HitBrick divides the field by the same pitch, so the brick struck is the one drawn above
        // the ball.
        float pitch = FieldWidth / advert.m_brickHits.Length;
        for (int i = 0; i < advert.m_brickHits.Length; i++)
        {
            var brick = UiFactory.Rect("Brick", field.Transform, new Vector2(pitch - 10f, pitch - 10f),
                new Vector2(-FieldWidth / 2f + pitch * (i + 0.5f), FieldHeight / 2f + pitch / 2f + 8f));
            PopupLayout.Picture(brick, SpriteManager.GetBrickPath(BRICK_SHAPE.square, colors[i % colors.Length], MAP_THEME_TYPE.blue), PopupLayout.Neutral);
            advert.m_brickTexts.Add(PopupLayout.Label(brick.Transform, "Hp", new Vector2(pitch, pitch), Vector2.Zero, 40f, Color.White));
            advert.m_brickTexts[^1].Text = "9";
        }
        // Start positions climb diagonally from (-200, -200) to (160, -20), all within the limits
        // MoveBalls keeps.
        for (int i = 0; i < 7; i++)
        {
            var ball = UiFactory.Rect("Ball", field.Transform, new Vector2(BallSize, BallSize), new Vector2(-200f + i * 60f, -200f + i * 30f));
            PopupLayout.Picture(ball, SpriteManager.GetBallIconPath(i), PopupLayout.Gold, ShapeKind.Circle);
            advert.m_balls.Add(ball.Transform);
        }

        (advert.m_imgProgress, _) = PopupLayout.Gauge(canvas.Transform, "Progress", new Vector2(FieldWidth, 20f), new Vector2(0f, -400f),
            new Color(1f, 1f, 1f, 0.15f), PopupLayout.Gold);
        // Gauge makes its fill as wide as the slot, so it is emptied before the first frame.
        PopupLayout.SetGaugeWidth(advert.m_imgProgress, 0f);

        var question = UiFactory.Stretch("Question", canvas.Transform);
        UiFactory.Image(question, new Color(0f, 0f, 0f, 0.7f), raycastTarget: true);
        var panelSize = new Vector2(600f, 420f);
        var panel = UiFactory.Rect("Panel", question.Transform, panelSize);
        UiFactory.Image(panel, PopupLayout.Panel, ShapeKind.RoundedRectangle, 36f, raycastTarget: true);
        advert.m_textQuestion = PopupLayout.Body(panel, new Vector2(520f, 200f), new Vector2(0f, 70f));
        (advert.m_btnKeep, advert.m_textKeep) = PopupLayout.Button(panel, "Keep", new Vector2(250f, 90f), new Vector2(-135f, -120f), PopupLayout.Positive);
        (advert.m_btnLeave, advert.m_textLeave) = PopupLayout.Button(panel, "Leave", new Vector2(250f, 90f), new Vector2(135f, -120f), PopupLayout.Negative);
        advert.m_objQuestion = question;
        // IsAsking reads this object's active state, so leaving it active would hold the countdown
        // from the start.
        question.SetActive(false);
        return advert;
    }
}
