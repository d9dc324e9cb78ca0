/*
 * Keeps the id of one backend voice, with 0 meaning none, and sends the playback controls and
 * volume changes to it. Play replaces that voice. PlayOneShot drops the id it gets back, so Stop,
 * Pause and later volume or mute changes do not reach those sounds. Disabling the behaviour stops
 * the held voice.
 */
namespace Bouncefall.Engine;

/// <summary>A sound player on a scene object: one clip at a time, or one-shots on top.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>
    /// Stays set after a clip ends by itself, since only Stop clears it; IsPlaying therefore asks
    /// the backend too.
    /// </summary>
    private int m_voice;
    private float m_volume = 1f;
    private bool m_mute;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = Math.Clamp(value, 0f, 1f);
            if (m_voice != 0)
                Backend.SetVolume(m_voice, EffectiveVolume);
        }
    }

    public bool Mute
    {
        get => m_mute;
        set
        {
            m_mute = value;
            if (m_voice != 0)
                Backend.SetVolume(m_voice, EffectiveVolume);
        }
    }

    private float EffectiveVolume => m_mute ? 0f : m_volume;
    private static IAudioBackend Backend => Host.Require().Audio;

    public bool IsPlaying => m_voice != 0 && Backend.IsPlaying(m_voice);
    /// <summary>Held by <see cref="Pause"/>: <see cref="UnPause"/> goes on from there.</summary>
    public bool IsPaused { get; private set; }

    public void Play()
    {
        // Runs before the new id overwrites the old one, or a looping voice could no longer be
        // stopped.
        Stop();
        if (Clip != null)
            m_voice = Backend.Play(Clip, EffectiveVolume, Loop);
    }

    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        // Mute is checked only here, at the start.
        if (!m_mute)
            Backend.Play(clip, m_volume * volumeScale, false);
    }

    public void Stop()
    {
        if (m_voice != 0)
            Backend.Stop(m_voice);
        m_voice = 0;
        IsPaused = false;
    }

    public void Pause()
    {
        if (m_voice == 0 || IsPaused)
            return;
        Backend.SetPaused(m_voice, true);
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        Backend.SetPaused(m_voice, false);
        IsPaused = false;
    }

    protected internal override void OnDisabled() => Stop();
}
