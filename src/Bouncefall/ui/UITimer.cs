using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The countdown to local midnight shown on popups with daily features.</summary>
public sealed class UITimer : Behaviour
{
    /// <summary>Real seconds between refreshes of the text.</summary>
    public const float RefreshSeconds = 0.3f;

    public UIText? m_textTime;
    private Routine? m_routine;

    protected override void OnEnabled()
    {
        StopRoutine(m_routine);
        m_routine = StartRoutine(Countdown());
    }

    protected override void OnDisabled()
    {
        StopRoutine(m_routine);
        m_routine = null;
    }

    private IEnumerator<object?> Countdown()
    {
        while (true)
        {
            if (Controller.User.GetRemainNextDay() < TimeSpan.Zero)
            {
                Controller.User.CheckNewDate();
                m_routine = StartRoutine(Countdown());
                yield break;
            }
            if (m_textTime != null)
                m_textTime.Text = Controller.User.GetStrRemainNextDay();
            yield return new WaitRealSeconds(RefreshSeconds);
        }
    }
}
