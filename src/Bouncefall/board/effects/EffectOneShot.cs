using System.Collections;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// An effect that plays a drawn animation and goes: progress 0..1 over its animation time is handed to its
/// animation, and the object destroys itself once its life is over.
/// </summary>
public sealed class EffectOneShot : Behaviour
{
    /// <summary>Seconds from showing to destruction, for every one-shot effect.</summary>
    public const float LifeTime = 1f;

    /// <summary>Seconds the drawn animation takes; it holds its last frame until the life ends.</summary>
    public float m_animationTime = 0.5f;
    public Action<float>? m_animate;
    /// <summary>Starts counting when the object first becomes active rather than when it is made.</summary>
    public float m_lifeTime = LifeTime;

    private Routine? m_play;

    protected override void OnEnabled()
    {
        m_animate?.Invoke(0f);
        m_play ??= StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        float t = 0f;
        while (t < m_lifeTime)
        {
            yield return null;
            t += Time.DeltaTime;
            m_animate?.Invoke(Math.Clamp(t / m_animationTime, 0f, 1f));
        }
        GameObject.Destroy(GameObject);
    }
}
