using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// A float tween on scaled time after a held start, as a routine body its owner keeps and starts again, so that
/// an effect shown on every hit allocates nothing. It steps like the delayed float tween: the start value and the
/// delay's wait on the first step, then one frame's progress per step, then the end value and the completion call.
/// </summary>
public sealed class FloatFade(float start, float end, float time, float delay, EASING_TYPE easing, Action? onComplete, Action<float> onChange)
    : KeptRoutine
{
    private readonly WaitSeconds? m_delay = delay > 0f ? new WaitSeconds(delay) : null;
    private float m_end = end;
    private float m_t;
    private bool m_started;
    private bool m_done = true;

    /// <summary>Readies the tween from its beginning; the routine that ran it before must have stopped.</summary>
    public FloatFade Begin()
    {
        m_t = 0f;
        m_started = false;
        m_done = false;
        Current = null;
        return this;
    }

    /// <summary>Readies the tween from its beginning towards another end value, kept for the runs after.</summary>
    public FloatFade Begin(float end)
    {
        m_end = end;
        return Begin();
    }

    public override bool MoveNext()
    {
        if (m_done)
            return false;
        if (!m_started)
        {
            m_started = true;
            onChange(start);
            if (m_delay != null)
            {
                Current = m_delay;
                return true;
            }
        }
        Current = null;
        if (m_t < 1f)
        {
            m_t += Util.Progress(Time.DeltaTime, time);
            onChange(Util.EasingCurve.GetValue(start, m_end, m_t, easing));
            return true;
        }
        onChange(m_end);
        m_done = true;
        onComplete?.Invoke();
        return false;
    }
}
