using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The speed-up banner: it pops in and hides itself a moment later.</summary>
public sealed class UIPopupSpeedUp : Behaviour
{
    /// <summary>Scaled seconds the banner stays.</summary>
    public const float ShowSeconds = 1.5f;

    private static readonly WaitSeconds s_showWait = new(ShowSeconds);
    // shown every shot that speeds up: the hide reuses its body and routine, made with the behaviour, as the banner
    // is built hidden
    private readonly DelayedCall m_hide;
    private Routine m_hideRun;

    public UIPopupSpeedUp()
    {
        m_hide = new DelayedCall(s_showWait, Hide);
        m_hideRun = ReserveRoutine();
    }

    protected override void OnEnabled()
    {
        GetComponent<Animator>()?.Play("SpeedUp");
        m_hideRun = RestartRoutine(m_hideRun, m_hide.Begin());
    }

    private void Hide() => GameObject.SetActive(false);
}
