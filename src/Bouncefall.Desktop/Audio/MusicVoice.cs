/*
 * Wraps one raylib music stream that RaylibAudio loads and starts, refills through Update each
 * frame, and keeps until Stop disposes it.
 */
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>A looping clip, streamed and decoded as it plays.</summary>
internal sealed class MusicVoice(string file, Music music) : Voice(file)
{
    public override bool IsPlaying => Raylib.IsMusicStreamPlaying(music);

    public override void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public void Play() => Raylib.PlayMusicStream(music);

    /// <summary>
    /// SetPaused calls this only when the state changes.
    /// </summary>
    protected override void Hold(bool paused)
    {
        if (paused)
            Raylib.PauseMusicStream(music);
        else
            Raylib.ResumeMusicStream(music);
    }

    public override void Update() => Raylib.UpdateMusicStream(music);

    /// <summary>
    /// Frees the stream for good, unlike a SoundVoice, which is reused: each looping play loads its
    /// own.
    /// </summary>
    public override void Dispose()
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }
}
