using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Shakes the object it sits on (the play camera) and puts it back where it was.</summary>
public sealed class EffectShake : Behaviour
{
    private Routine? m_shake;
    private Vector3 m_home;

    /// <summary>Shakes with an amplitude of power world units that dies away over time seconds.</summary>
    public void PlayShake(float power, float time, Action? onComplete)
    {
        if (m_shake != null)
        {
            StopRoutine(m_shake);
            Transform.LocalPosition = m_home;
        }
        m_home = Transform.LocalPosition;
        m_shake = StartRoutine(Shake(power, time, onComplete));
    }

    private IEnumerator<object?> Shake(float power, float time, Action? onComplete)
    {
        float t = 0f;
        while (t < time)
        {
            float k = power * (1f - t / time);
            Transform.LocalPosition = m_home + new Vector3(GameRandom.Range(-k, k), GameRandom.Range(-k, k), 0f) * 0.25f;
            t += Time.DeltaTime;
            yield return null;
        }
        Transform.LocalPosition = m_home;
        m_shake = null;
        onComplete?.Invoke();
    }
}
