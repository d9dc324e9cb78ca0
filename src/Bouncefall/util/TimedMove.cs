using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

/// <summary>
/// A move of an object's local position over a fixed scaled time, as a routine body kept for the object and started
/// again, so that the board's moves of every round allocate nothing. It steps exactly like the move by time: one
/// frame's progress per step, then the end position the step after progress reaches 1; a destroyed object stops it.
/// </summary>
public sealed class TimedMove(EngineTransform target) : KeptRoutine
{
    private Vector3 m_from;
    private Vector3 m_to;
    private float m_time;
    private EASING_TYPE m_easing;
    private float m_t;
    private bool m_done = true;

    /// <summary>Readies a move; the routine that ran the last one must have stopped.</summary>
    public TimedMove Begin(Vector3 from, Vector3 to, float time, EASING_TYPE easing)
    {
        m_from = from;
        m_to = to;
        m_time = time;
        m_easing = easing;
        m_t = 0f;
        m_done = false;
        return this;
    }

    public override bool MoveNext()
    {
        if (m_done)
            return false;
        if (target.GameObject.IsDestroyed)
        {
            m_done = true;
            return false;
        }
        if (m_t < 1f)
        {
            m_t += Util.Progress(Time.DeltaTime, m_time);
            target.LocalPosition = Util.EasingCurve.GetValue(m_from, m_to, m_t, m_easing);
            return true;
        }
        target.LocalPosition = m_to;
        m_done = true;
        return false;
    }
}
