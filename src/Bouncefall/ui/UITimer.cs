using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The countdown to local midnight shown on popups with daily features; at its end the day check runs.</summary>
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

    // The time left never goes below zero (at midnight it is a whole day again), so the countdown's end is the
    // calendar date moving on under it.
    private IEnumerator<object?> Countdown()
    {
        var day = Controller.User.Now().Date;
        while (true)
        {
            var today = Controller.User.Now().Date;
            if (today != day)
            {
                day = today;
                Controller.User.CheckNewDate();
            }
            if (m_textTime != null)
                m_textTime.Text = Controller.User.GetStrRemainNextDay();
            yield return new WaitRealSeconds(RefreshSeconds);
        }
    }
}
