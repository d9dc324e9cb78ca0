using System.Numerics;
using Bouncefall.Engine;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

/// <summary>
/// A straight move of an object's world position to a point at a constant speed, as a routine body kept for the
/// object and started again, so that a move made every shot allocates nothing. It steps exactly like the linear move
/// by speed: the start on the first step, then one frame's progress per step, landing on the end the step it reaches
/// it, where <see cref="Arrived"/> is called.
/// </summary>
public class SpeedMove(EngineTransform target) : KeptRoutine
{
    private Vector3 m_from;
    private Vector3 m_to;
    private float m_duration;
    private float m_t;
    private bool m_started;
    private bool m_done = true;

    /// <summary>Readies the move from where the object is now; the routine that ran the last one must have stopped.</summary>
    public SpeedMove Begin(Vector3 to, float speed)
    {
        m_from = target.Position;
        m_to = to;
        m_duration = Vector3.Distance(m_from, m_to) / speed;
        m_t = 0f;
        m_started = false;
        m_done = false;
        return this;
    }

    public override bool MoveNext()
    {
        if (m_done)
            return false;
        if (!m_started)
        {
            m_started = true;
            target.Position = Util.EasingCurve.GetValue(m_from, m_to, 0f, Util.EasingCurve.EASING_TYPE.linear);
            return true;
        }
        m_t += Util.Progress(Time.DeltaTime, m_duration);
        target.Position = Util.EasingCurve.GetValue(m_from, m_to, m_t, Util.EasingCurve.EASING_TYPE.linear);
        if (m_t < 1f)
            return true;
        target.Position = m_to;
        m_done = true;
        Arrived();
        return false;
    }

    /// <summary>Called the step the object reaches the end.</summary>
    protected virtual void Arrived() { }
}
