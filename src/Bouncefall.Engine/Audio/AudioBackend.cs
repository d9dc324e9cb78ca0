namespace Bouncefall.Engine;

/// <summary>Plays clips on voices. Voice ids are positive; 0 means nothing was played.</summary>
public interface IAudioBackend
{
    /// <summary>False when no audio device could be opened: the game runs silent.</summary>
    bool IsAvailable { get; }
    int Play(SoundClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Holds a voice where it is, or lets it go on from there; a held voice is not playing.</summary>
    void SetPaused(int voice, bool paused);
}

/// <summary>Records what was asked for; a one-shot voice ends at once, a looping voice plays until stopped.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly Dictionary<int, bool> m_looping = new();
    private readonly HashSet<int> m_paused = new();
    private int m_next;

    public bool IsAvailable => true;

    /// <summary>
    /// The clips played, in order, for tests: the latest few thousand, so that a long headless run keeps no growing
    /// record and a hit's sound allocates nothing.
    /// </summary>
    public List<string> Played { get; } = new(PlayedKept);
    private const int PlayedKept = 4096;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        if (Played.Count == PlayedKept)
            Played.RemoveRange(0, PlayedKept / 2);
        Played.Add(clip.Path);
        int id = ++m_next;
        if (loop)
            m_looping[id] = true;
        return id;
    }

    public void Stop(int voice)
    {
        m_looping.Remove(voice);
        m_paused.Remove(voice);
    }

    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => m_looping.ContainsKey(voice) && !m_paused.Contains(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (paused && m_looping.ContainsKey(voice))
            m_paused.Add(voice);
        else
            m_paused.Remove(voice);
    }
}
