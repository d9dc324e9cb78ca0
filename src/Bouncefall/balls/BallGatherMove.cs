using System.Collections;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A landed ball's straight move to the landing point at a constant speed, as a routine body that each ball
/// keeps and restarts, so that a landing allocates nothing. It steps exactly like the linear move by speed:
/// the start on the first step, then one frame's progress per step, landing on the end the step it reaches it.
/// </summary>
public sealed class BallGatherMove(GameBallItem ball, Action<BallGatherMove> onArrive) : IEnumerator
{
    private Vector3 m_from;
    private Vector3 m_to;
    private float m_duration;
    private float m_t;
    private bool m_started;
    private bool m_done = true;

    public GameBallItem Ball { get; } = ball;

    /// <summary>True when this ball is the last one of the shot to gather.</summary>
    public bool IsLast { get; private set; }

    public object? Current => null;

    /// <summary>Readies the move from where the ball is now; the routine that runs it must have stopped.</summary>
    public BallGatherMove Begin(Vector3 to, float speed, bool isLast)
    {
        m_from = Ball.Transform.Position;
        m_to = to;
        m_duration = Vector3.Distance(m_from, m_to) / speed;
        m_t = 0f;
        m_started = false;
        m_done = false;
        IsLast = isLast;
        return this;
    }

    public bool MoveNext()
    {
        if (m_done)
            return false;
        if (!m_started)
        {
            m_started = true;
            Ball.Transform.Position = Util.EasingCurve.GetValue(m_from, m_to, 0f, Util.EasingCurve.EASING_TYPE.linear);
            return true;
        }
        m_t += Util.Progress(Time.DeltaTime, m_duration);
        Ball.Transform.Position = Util.EasingCurve.GetValue(m_from, m_to, m_t, Util.EasingCurve.EASING_TYPE.linear);
        if (m_t < 1f)
            return true;
        Ball.Transform.Position = m_to;
        m_done = true;
        onArrive(this);
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
