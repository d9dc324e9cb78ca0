/*
 * Shows how many first clears have gathered towards the next bonus and lets the player claim it.
 * GetCount derives the number from the save, Draw sets the whole widget from a given number, and
 * PlayStep animates the latest clear before ending in Draw. While enabled, the widget also redraws
 * on the reward count event. Claiming goes through Controller.Reward, and UIPopupRewardEffect then
 * presents the gems.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>The level-clear bonus on the result: a gauge of first clears towards the next five and its claim button.</summary>
public sealed class UIResultLevelBonus : Behaviour
{
    /// <summary>
    /// Width of the full gauge; the current point's position is scaled by it as well.
    /// </summary>
    public float m_rectMaxSize = 500f;
    public UIButton m_btnLevelClearBonus = null!;
    public UIText m_textLevelBonusCount = null!, m_textRewardCount = null!;
    public UIRect m_imgLevelBonusGauge = null!;
    public GameObject m_objCurrentPoint = null!;
    public UIImage m_imgStartPoint = null!, m_imgEndPoint = null!;
    public GameObject m_objLevelBonusAlert = null!, m_objLebelBonusLight = null!;
    public Color m_spriteEnablePoint = PopupLayout.Gold, m_spriteDisablePoint = PopupLayout.Slot;

    /// <summary>The level bonus's advert offer: three times the bonus on top.</summary>
    public const int LevelBonusMultiple = 3;

    private Routine? m_step;

    /// <summary>First clears since the last claimed bonus.</summary>
    public static int GetCount()
    {
        var user = Data.User.userData.saveData;
        // With five clears per bonus, 12 clears and 2 claimed bonuses leave 2. Unclaimed bonuses
        // push the count past five: with 1 claimed it is 7.
        return user.clearLevel - user.rewardClearLevel * Controller.Reward.ClearsPerBonus;
    }

    protected override void OnEnabled()
    {
        Controller.Reward.m_eventChangeRewardClearCount.Add(Redraw);
        m_btnLevelClearBonus.Click += OnClickBonus;
    }

    protected override void OnDisabled()
    {
        Controller.Reward.m_eventChangeRewardClearCount.Remove(Redraw);
        m_btnLevelClearBonus.Click -= OnClickBonus;
    }

    private void Redraw() => Draw(GetCount());

    /// <summary>
    /// Takes the number instead of reading it, so a caller can draw a count other than the saved
    /// one; only the button's state comes from the controller.
    /// </summary>
    public void Draw(int n)
    {
        int per = Controller.Reward.ClearsPerBonus;
        // Capped at the full width, while the text below still shows the real count, such as 7/5.
        PopupLayout.SetGaugeWidth(m_imgLevelBonusGauge, Math.Min(m_rectMaxSize * n / per, m_rectMaxSize));
        PopupLayout.SetText(m_textLevelBonusCount, string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}",
            TranslateManager.Instance.GetTranslateText("Normal23"), Math.Max(n, 0), per));
        m_objLevelBonusAlert.SetActive(n >= per);
        m_objLebelBonusLight.SetActive(n >= per);
        // the gift only answers while it can be claimed, also while the gauge is still stepping up to it
        m_btnLevelClearBonus.Interactable = Controller.Reward.IsEnableClearReward();
        m_imgStartPoint.Color = n >= 1 ? m_spriteEnablePoint : m_spriteDisablePoint;
        m_imgEndPoint.Color = n >= per ? m_spriteEnablePoint : m_spriteDisablePoint;
        SetCurrentPoint(n);
        m_textRewardCount.Text = ConstData.lvBonusGem.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCurrentPoint(int n)
    {
        int per = Controller.Reward.ClearsPerBonus;
        // Hidden at both ends, where the start and end points mark the progress.
        m_objCurrentPoint.SetActive(n >= 1 && n < per);
        // Measured from the gauge's centre: n = 2 of 5 on a width of 500 gives -250 + 200 = -50.
        m_objCurrentPoint.Transform.LocalPosition = new Vector3(-m_rectMaxSize / 2f + m_rectMaxSize * n / per, 0f, 0f);
    }

    /// <summary>The gauge grows by the clear just made; past a full gauge only the alert shows.</summary>
    public void PlayStep()
    {
        // Two steps running at once would both write the gauge width.
        StopRoutine(m_step);
        m_step = StartRoutine(Step());
    }

    /// <summary>
    /// False both before the first step and after one has finished, whether the field was cleared
    /// or the routine is done.
    /// </summary>
    public bool IsStepping => m_step is { IsDone: false };

    private IEnumerator<object?> Step()
    {
        int c = GetCount();
        int per = Controller.Reward.ClearsPerBonus;
        if (c > per)
        {
            m_objLevelBonusAlert.SetActive(true);
            m_step = null;
            yield break;
        }
        SoundManager.Instance.PlayEffectSound(SFX.levelClearRewardGage);
        m_imgStartPoint.Color = c >= 1 ? m_spriteEnablePoint : m_spriteDisablePoint;
        SetCurrentPoint(c);
        // From the previous clear to this one: c = 3 of 5 grows the gauge from 200 to 300.
        float from = m_rectMaxSize * (c - 1) / per, to = m_rectMaxSize * c / per;
        // Unscaled time keeps the gauge moving when the game's time scale is zero.
        for (float t = 0f; t < 0.3f; t += Time.UnscaledDeltaTime)
        {
            PopupLayout.SetGaugeWidth(m_imgLevelBonusGauge, from + (to - from) * t / 0.3f);
            yield return null;
        }
        // The loop ends without drawing t = 0.3, so this sets the exact final width, along with
        // the text, alert and button.
        Draw(c);
        if (c == per)
            SoundManager.Instance.PlayEffectSound(SFX.gemstoneLanding);
        m_step = null;
    }

    private void OnClickBonus()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        // Checked again at the click, as Interactable dates from the last Draw.
        if (!Controller.Reward.IsEnableClearReward())
            return;
        Controller.Reward.GetClearReward();
        // Read after the claim, so the analytics key uses the claimed count as it stands then: 2
        // bonuses of five clears give stagereward_10.
        int step = Data.User.userData.saveData.rewardClearLevel * Controller.Reward.ClearsPerBonus;
        UIPopupRewardEffect.Open()?.SetData(REWARD_TYPE.GEM, ConstData.lvBonusGem, AnalyticsManager.Key("stagereward_{0}", step),
            sendAnalytice: true, 0, LevelBonusMultiple, null);
    }
}
