using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A one-shot: an alias shares the sound's samples, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice(OwnedSound sound, Sound alias) : Voice(sound.File)
{
    public override bool IsPlaying => Raylib.IsSoundPlaying(alias);

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

    /// <summary>Plays from the start, not held, however it was left when it played last.</summary>
    public void Play()
    {
        IsPaused = false;
        Raylib.PlaySound(alias);
    }

    protected override void Hold(bool paused)
    {
        if (paused)
            Raylib.PauseSound(alias);
        else
            Raylib.ResumeSound(alias);
    }

    /// <summary>Stops it and gives it back to its sound.</summary>
    public override void Dispose()
    {
        Raylib.StopSound(alias);
        sound.Return(this);
    }

    /// <summary>Lets go of the alias for good, when the sound itself is unloaded.</summary>
    public void Unload() => Raylib.UnloadSoundAlias(alias);
}
