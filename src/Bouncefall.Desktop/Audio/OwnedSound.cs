using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// A clip decoded into memory, the source of its one-shot voices; unloaded when disposed. A voice that has
/// finished comes back here and plays again, so a burst of hits makes no new aliases and the frame allocates nothing.
/// </summary>
internal sealed class OwnedSound : IDisposable
{
    private readonly Stack<SoundVoice> m_idle = new();

    private OwnedSound(string file, Sound sound)
    {
        File = file;
        Sound = sound;
    }

    public string File { get; }
    public Sound Sound { get; }

    public static OwnedSound? Load(string file)
    {
        var sound = Raylib.LoadSound(file);
        return Raylib.IsSoundValid(sound) ? new OwnedSound(file, sound) : null;
    }

    /// <summary>A voice of this clip not playing: one that finished before, or a new alias.</summary>
    public SoundVoice Voice() => m_idle.Count > 0 ? m_idle.Pop() : new SoundVoice(this, Raylib.LoadSoundAlias(Sound));

    /// <summary>Takes back a voice that was stopped, to play it again.</summary>
    public void Return(SoundVoice voice) => m_idle.Push(voice);

    /// <summary>Every voice must have been stopped first: the aliases go before the samples they share.</summary>
    public void Dispose()
    {
        while (m_idle.Count > 0)
            m_idle.Pop().Unload();
        Raylib.UnloadSound(Sound);
    }
}
