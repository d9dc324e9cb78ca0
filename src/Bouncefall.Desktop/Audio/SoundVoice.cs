using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A one-shot: an alias shares the sound's samples, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice(string file, Sound alias) : Voice(file)
{
    public override bool IsPlaying => Raylib.IsSoundPlaying(alias);

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

    public void Play() => Raylib.PlaySound(alias);

    protected override void Hold(bool paused)
    {
        if (paused)
            Raylib.PauseSound(alias);
        else
            Raylib.ResumeSound(alias);
    }

    public override void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
