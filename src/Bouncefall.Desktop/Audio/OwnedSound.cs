using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A clip decoded into memory, the source of its one-shot voices; unloaded when disposed.</summary>
internal sealed class OwnedSound : IDisposable
{
    private OwnedSound(Sound sound) => Sound = sound;

    public Sound Sound { get; }

    public static OwnedSound? Load(string file)
    {
        var sound = Raylib.LoadSound(file);
        return Raylib.IsSoundValid(sound) ? new OwnedSound(sound) : null;
    }

    public void Dispose() => Raylib.UnloadSound(Sound);
}
