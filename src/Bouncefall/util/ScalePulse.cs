using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

/// <summary>
/// One scale ping-pong on scaled time, as a routine body its owner keeps and starts again, so that a pulse shown
/// on every hit or landing allocates nothing. It steps like the tween's single ping-pong: one frame's progress per
/// step, then back to the start scale and the completion call the step after progress reaches 1.
/// </summary>
public sealed class ScalePulse(EngineTransform target, Vector3 start, Vector3 end, float time, EASING_TYPE easing, Action? onComplete)
    : KeptRoutine
{
    private readonly Vector3 m_gap = end - start;
    private float m_t;
    private bool m_done = true;

    /// <summary>Readies the pulse from its beginning; the routine that ran it before must have stopped.</summary>
    public ScalePulse Begin()
    {
        m_t = 0f;
        m_done = false;
        return this;
    }

    public override bool MoveNext()
    {
        if (m_done)
            return false;
        if (m_t < 1f)
        {
            m_t += Util.Progress(Time.DeltaTime, time);
            float p = Util.PingPong01(m_t);
            target.LocalScale = new Vector3(
                start.X + Util.Tween.ScaleAxis(m_gap.X, p, easing),
                start.Y + Util.Tween.ScaleAxis(m_gap.Y, p, easing),
                start.Z + Util.Tween.ScaleAxis(m_gap.Z, p, easing));
            return true;
        }
        target.LocalScale = start;
        m_done = true;
        onComplete?.Invoke();
        return false;
    }
}
