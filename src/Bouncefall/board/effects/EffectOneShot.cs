using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// An effect that plays a drawn animation and goes: progress 0..1 over its animation time is handed to its
/// animation, and once its life is over the object is destroyed, or handed back to the pool it came from.
/// </summary>
public sealed class EffectOneShot : Behaviour
{
    /// <summary>Seconds from showing to the end, for every one-shot effect.</summary>
    public const float LifeTime = 1f;

    /// <summary>Seconds the drawn animation takes; it holds its last frame until the life ends.</summary>
    public float m_animationTime = 0.5f;
    public Action<float>? m_animate;
    /// <summary>Starts counting when the object first becomes active rather than when it is made.</summary>
    public float m_lifeTime = LifeTime;
    /// <summary>Set by a pool: at the end of its life the effect is handed back instead of being destroyed.</summary>
    public Action<EffectOneShot>? m_release;
    /// <summary>The template it was made from, for the pool.</summary>
    public string m_template = "";

    // made with the behaviour: an effect made ahead plays its first life without making them
    private readonly Life m_life;
    private Routine m_lifeRun;
    private bool m_playing;

    public EffectOneShot()
    {
        m_life = new Life(this);
        m_lifeRun = ReserveRoutine();
    }

    protected override void OnEnabled()
    {
        m_animate?.Invoke(0f);
        // shown again without having ended (its parent was hidden), it holds where it was, as it always did
        if (m_playing)
            return;
        m_playing = true;
        m_lifeRun = RestartRoutine(m_lifeRun, m_life.Begin());
    }

    private void End()
    {
        if (m_release == null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        m_playing = false;
        m_release(this);
    }

    /// <summary>
    /// The effect's life as a routine body kept with it: a frame passes, then each frame hands on the progress, until
    /// the life is over.
    /// </summary>
    private sealed class Life(EffectOneShot shot) : KeptRoutine
    {
        private float m_t;
        private bool m_started;
        private bool m_done = true;

        public Life Begin()
        {
            m_t = 0f;
            m_started = false;
            m_done = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (m_done)
                return false;
            if (m_started)
            {
                m_t += Time.DeltaTime;
                shot.m_animate?.Invoke(Math.Clamp(m_t / shot.m_animationTime, 0f, 1f));
            }
            m_started = true;
            if (m_t < shot.m_lifeTime)
                return true;
            m_done = true;
            shot.End();
            return false;
        }
    }
}
