using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// Plays clips through raylib's audio device: one-shots as aliases of a sound decoded once, looping clips as
/// streams. Without a device it stays silent: every play returns no voice. <see cref="Update"/> must run each frame.
/// One per process: the device stays open until the process ends.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Overlapping copies of one clip beyond this cut the oldest short: a burst of hits stays a burst, not a roar.</summary>
    public const int MaxVoicesPerClip = 8;

    private readonly Dictionary<string, OwnedSound?> m_sounds = new();
    private readonly List<OwnedSound> m_soundOrder = new();
    private readonly Dictionary<int, Voice> m_voices = new();
    private readonly HashSet<string> m_badFiles = new();
    private readonly List<int> m_finished = new();
    private int m_nextVoice;
    private bool m_deviceOpen;

    private RaylibAudio(bool deviceOpen) => m_deviceOpen = deviceOpen;

    /// <summary>Opens the default audio device; without one, says so once and gives a silent backend.</summary>
    public static RaylibAudio Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudio(true);
        ErrorLog.Warning("Audio device unavailable; running silent");
        return new RaylibAudio(false);
    }

    public bool IsAvailable => m_deviceOpen;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!m_deviceOpen)
            return 0;
        var voice = loop ? StartStream(clip.File, volume) : StartOneShot(clip.File, volume);
        if (voice == null)
            return 0;
        int id = ++m_nextVoice;
        m_voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (m_voices.Remove(voice, out var v))
            v.Dispose();
    }

    public void SetVolume(int voice, float volume)
    {
        if (m_voices.TryGetValue(voice, out var v))
            v.SetVolume(Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) => m_voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public void SetPaused(int voice, bool paused)
    {
        if (m_voices.TryGetValue(voice, out var v))
            v.SetPaused(paused);
    }

    /// <summary>Keeps the streams fed and lets go of one-shots that have finished.</summary>
    public void Update()
    {
        m_finished.Clear();
        foreach (var (id, voice) in m_voices)
        {
            voice.Update();
            if (voice is SoundVoice && !voice.IsPlaying && !voice.IsPaused)
                m_finished.Add(id);
        }
        foreach (int id in m_finished)
            Stop(id);
    }

    private Voice? StartOneShot(string file, float volume)
    {
        var sound = SoundFor(file);
        if (sound == null)
            return null;
        CutOldest(file);
        var voice = sound.Voice();
        voice.SetVolume(Math.Clamp(volume, 0f, 1f));
        voice.Play();
        return voice;
    }

    private Voice? StartStream(string file, float volume)
    {
        if (m_badFiles.Contains(file))
            return null;
        var music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music))
        {
            Unreadable(file);
            return null;
        }
        music.Looping = true;
        var voice = new MusicVoice(file, music);
        voice.SetVolume(Math.Clamp(volume, 0f, 1f));
        voice.Play();
        return voice;
    }

    private OwnedSound? SoundFor(string file)
    {
        if (m_sounds.TryGetValue(file, out var cached))
            return cached;
        var sound = OwnedSound.Load(file);
        if (sound == null)
            Unreadable(file);
        else
            m_soundOrder.Add(sound);
        m_sounds[file] = sound;
        return sound;
    }

    private void CutOldest(string file)
    {
        int count = 0, oldest = 0;
        foreach (var (id, voice) in m_voices)
        {
            if (voice.File != file)
                continue;
            if (count++ == 0 || id < oldest)
                oldest = id;
        }
        if (count >= MaxVoicesPerClip)
            Stop(oldest);
    }

    private void Unreadable(string file)
    {
        if (m_badFiles.Add(file))
            ErrorLog.Warning($"Sound clip {file} cannot be loaded");
    }

    /// <summary>
    /// Stops everything and unloads in reverse order, at the end of the run. The device itself is left to close
    /// with the process: closing it first plays out its whole buffer, a second or more of waiting after the
    /// window has gone.
    /// </summary>
    public void Dispose()
    {
        if (!m_deviceOpen)
            return;
        foreach (int id in m_voices.Keys.OrderDescending().ToList())
            Stop(id);
        for (int i = m_soundOrder.Count - 1; i >= 0; i--)
            m_soundOrder[i].Dispose();
        m_soundOrder.Clear();
        m_sounds.Clear();
        m_deviceOpen = false;
    }
}
