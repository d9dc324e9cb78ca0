using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// Shakes the object it sits on (the play camera) from side to side around the place it was made at, with an
/// amplitude that dies away, and puts it back there.
/// </summary>
public sealed class EffectShake : Behaviour
{
    /// <summary>Seconds between two swings of the screen shake.</summary>
    public const float Step = 0.03f;

    public float time;
    public float power;
    private Vector3 m_origin;
    private Routine? m_shake;

    // taken when a shake starts from rest rather than at creation: the camera is placed after it is made
    private void TakeOrigin()
    {
        if (m_shake == null)
            m_origin = Transform.Position;
    }

    /// <summary>Swings the world x by up to power units every 0.03 s, dying away over time seconds.</summary>
    public void PlayShake(float power, float time, Action? onComplete)
    {
        TakeOrigin();
        Stop();
        (this.power, this.time) = (power, time);
        m_shake = StartRoutine(Shake(onComplete));
    }

    /// <summary>The same on the local x around 0, stepping every frame.</summary>
    public void PlayShakeLocalPosi(float power, float time, Action? onComplete)
    {
        TakeOrigin();
        Stop();
        (this.power, this.time) = (power, time);
        m_shake = StartRoutine(ShakeLocal(onComplete));
    }

    /// <summary>A shake is running; the bomb brick's board-clearing blast waits at the end of one.</summary>
    public bool IsShaking => m_shake != null;

    private void Stop()
    {
        if (m_shake == null)
            return;
        StopRoutine(m_shake);
        m_shake = null;
        Transform.Position = m_origin;
    }

    private IEnumerator Shake(Action? onComplete)
    {
        float t = 0f, sign = 1f;
        while (t < 1f)
        {
            t += Step / time;
            float e = Util.EasingCurve.GetValue(1f, 0f, Math.Min(t, 1f), EASING_TYPE.easeOutCirc);
            Transform.Position = m_origin with { X = m_origin.X + GameRandom.Value * e * power * sign };
            sign = -sign;
            yield return new WaitSeconds(Step);
        }
        Transform.Position = m_origin;
        m_shake = null;
        onComplete?.Invoke();
    }

    private IEnumerator ShakeLocal(Action? onComplete)
    {
        yield return ShakeLocalX(Transform, power, time, null);
        m_shake = null;
        onComplete?.Invoke();
    }

    /// <summary>Swings the local x around 0 every frame for time seconds, reporting the progress; ends back at 0.</summary>
    public static IEnumerator ShakeLocalX(Transform target, float power, float time, Action<float>? onProgress)
    {
        float t = 0f, sign = 1f;
        while (t < 1f)
        {
            t += Time.DeltaTime / time;
            float e = Util.EasingCurve.GetValue(1f, 0f, Math.Min(t, 1f), EASING_TYPE.easeOutCirc);
            target.LocalPosition = target.LocalPosition with { X = GameRandom.Value * e * power * sign };
            sign = -sign;
            onProgress?.Invoke(Math.Min(t, 1f));
            yield return null;
        }
        target.LocalPosition = target.LocalPosition with { X = 0f };
    }
}
