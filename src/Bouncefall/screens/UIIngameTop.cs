using System.Collections;
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The level screen's top bar: the level, the score counting up with its star gauge and stars, the gem panel that
/// slides in while gems fly, and the pause and ball-shop buttons.
/// </summary>
public sealed class UIIngameTop : Behaviour
{
    /// <summary>Gauge width, in interface units, at the third-star score.</summary>
    public float m_maxGaugeValue = 578f;
    /// <summary>Gauge width at the second-star score.</summary>
    public float m_secondGaugeValue = 450f;
    /// <summary>Local x of the gem panel when it is out of sight to the right.</summary>
    public const float GemPanelOutX = 250f;

    public UIText m_textStage = null!;
    public UIText m_textScore = null!;
    public Animator m_animScore = null!;
    public UIRect m_imgGaugeValue = null!;
    public readonly GameObject[] m_arrayStars = new GameObject[3];
    public FadeGroup m_canvasGemEffect = null!;
    public UIText m_textGemCount = null!;
    public bool m_isShowGemEffect;
    public UIButton m_btnPause = null!, m_btnBallShop = null!;
    public GameObject m_objBallAlert = null!;
    /// <summary>The ball-shop button's cycling picture.</summary>
    public UIChangeBallEffect m_changeBall = null!;
    public int m_prevScore;

    private ScoreCountUp? m_countUp;
    private Routine? m_countUpRun;
    private Routine? m_routineGem;

    protected override void OnEnabled()
    {
        foreach (var star in m_arrayStars)
            star.SetActive(false);
        m_prevScore = -1;
        Controller.Ingame.m_eventChangeScore.Add(OnChangeScore);
        Controller.Ingame.m_eventChangeGemCount.Add(OnChangeGemCount);
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        Controller.Shop.m_eventChangeBall.Add(RefreshBallAlert);
        m_btnPause.Click += OnClickPause;
        m_btnBallShop.Click += OnClickBallShop;
        SetText();
        RefreshBallAlert();
        OnChangeScore();
        OnChangeGemCount();
    }

    protected override void OnDisabled()
    {
        Controller.Ingame.m_eventChangeScore.Remove(OnChangeScore);
        Controller.Ingame.m_eventChangeGemCount.Remove(OnChangeGemCount);
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        Controller.Shop.m_eventChangeBall.Remove(RefreshBallAlert);
        m_btnPause.Click -= OnClickPause;
        m_btnBallShop.Click -= OnClickBallShop;
    }

    private void SetText() =>
        PopupLayout.SetText(m_textStage, $"{TranslateManager.Instance.GetTranslateText("Normal23")} {Data.Ingame.level}");

    private void RefreshBallAlert() => m_objBallAlert.SetActive(Data.Ball.isNewOpenBall);

    public void OnChangeScore()
    {
        int score = Data.Ingame.score;
        // the round's start sets the score up and back down to reset the display; that earns no star
        bool scoring = Data.Ingame.m_state is not (GAME_STATE.NONE or GAME_STATE.INIT or GAME_STATE.FISRT_EFFECT or GAME_STATE.FIRST);
        if (scoring)
            LightStars(score);
        float width = GetGaugeWidth(score, Data.Ingame.secondStarScore, Data.Ingame.maxStarScore, m_secondGaugeValue, m_maxGaugeValue);
        PopupLayout.SetGaugeWidth(m_imgGaugeValue, width);
        if (m_prevScore != score)
        {
            StopRoutine(m_countUpRun);
            m_countUp ??= new ScoreCountUp(this);
            m_countUpRun = RestartRoutine(m_countUpRun, m_countUp.Begin());
        }
    }

    private void LightStars(int score)
    {
        if (score > 0)
            LightStar(0);
        if (score >= Data.Ingame.secondStarScore)
            // a score that passes both thresholds at once lights the third star only
            LightStar(score < Data.Ingame.maxStarScore ? 1 : 2);
    }

    private void LightStar(int index)
    {
        if (m_arrayStars[index].ActiveSelf)
            return;
        m_arrayStars[index].SetActive(true);
        SoundManager.Instance.PlayEffectSound(SFX.starPoint);
    }

    /// <summary>
    /// The gauge's width for a score: proportional up to the second-star width at the second-star score, then on to
    /// the full width at the third-star score. A threshold of 0 counts as already reached.
    /// </summary>
    public static float GetGaugeWidth(int score, int second, int max, float secondWidth = 450f, float maxWidth = 578f)
    {
        if (score < second)
            return secondWidth * score / second;
        if (score < max)
            return secondWidth + (maxWidth - secondWidth) * (score - second) / (max - second);
        return maxWidth;
    }

    /// <summary>
    /// The shown score counting up to the new one in a sixth of a second, then set to it. One is kept and begun again
    /// at each change, on its own finished routine, so a run of points makes nothing new.
    /// </summary>
    private sealed class ScoreCountUp(UIIngameTop top) : KeptRoutine
    {
        private float m_t;
        private int m_start;
        private bool m_begun;
        private bool m_done = true;

        /// <summary>Readies the count from its beginning; the routine that ran it before must have stopped.</summary>
        public ScoreCountUp Begin()
        {
            m_begun = false;
            m_done = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (m_done)
                return false;
            if (!m_begun)
            {
                m_begun = true;
                top.m_animScore.Play("UIScoreAnimation");
                m_t = 0f;
                m_start = Math.Max(top.m_prevScore, 0);
            }
            if (m_t < 1f)
            {
                m_t += 6f * Time.DeltaTime;
                top.m_prevScore = m_start + (int)((Data.Ingame.score - m_start) * Math.Min(m_t, 1f));
                top.m_textScore.SetNumber(top.m_prevScore, ScoreFormat);
                return true;
            }
            top.m_prevScore = Data.Ingame.score;
            top.m_textScore.SetNumber(top.m_prevScore, ScoreFormat);
            m_done = true;
            return false;
        }
    }

    private const string ScoreFormat = "#,##0";

    public void OnChangeGemCount()
    {
        int count = Data.Ingame.gemCount;
        if (count > 0)
        {
            m_textGemCount.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
            if (m_isShowGemEffect)
                return;
            m_isShowGemEffect = true;
            MoveGemPanel(GemPanelOutX, 0f, 0.5f, 0f, 1f, 0.4f, 0f);
        }
        else if (m_isShowGemEffect)
        {
            m_isShowGemEffect = false;
            MoveGemPanel(0f, GemPanelOutX, 0.3f, 1f, 0f, 0.2f, 0.5f);
        }
        else
        {
            StopRoutine(m_routineGem);
            m_routineGem = null;
            m_canvasGemEffect.Transform.LocalPosition = new Vector3(GemPanelOutX - 10f, 0f, 0f);
            m_canvasGemEffect.Alpha = 0f;
        }
    }

    private void MoveGemPanel(float fromX, float toX, float moveSeconds, float fromAlpha, float toAlpha, float fadeSeconds, float delay)
    {
        StopRoutine(m_routineGem);
        m_routineGem = StartRoutine(GemPanel(fromX, toX, moveSeconds, fromAlpha, toAlpha, fadeSeconds, delay));
    }

    private IEnumerator<object?> GemPanel(float fromX, float toX, float moveSeconds, float fromAlpha, float toAlpha, float fadeSeconds, float delay)
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        float t = 0f;
        var transform = m_canvasGemEffect.Transform;
        while (t < moveSeconds)
        {
            t += Time.DeltaTime;
            float move = Math.Min(t / moveSeconds, 1f);
            float fade = Math.Min(t / fadeSeconds, 1f);
            transform.LocalPosition = new Vector3(fromX + (toX - fromX) * move, 0f, 0f);
            m_canvasGemEffect.Alpha = fromAlpha + (toAlpha - fromAlpha) * fade;
            yield return null;
        }
        m_routineGem = null;
    }

    private void OnClickPause()
    {
        // the praise popup holds the round, so the pause waits for it to go
        if (UIManager.Instance.GetOpenPopup<UIPopupExclamation>() != null)
            return;
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIManager.Instance.OpenPopup<UIPopupPause>(0.9f, true, true);
    }

    private void OnClickBallShop()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        UIPopupShop.Open(UIPopupShop.SHOP_TYPE.BALL);
    }
}
