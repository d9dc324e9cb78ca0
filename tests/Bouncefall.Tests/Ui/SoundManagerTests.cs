/*
 * Tests which sounds SoundManager really starts, by reading the list of played paths kept by the
 * headless audio. Effects and music go into the same list, so its order and length show what was
 * filtered, muted or restarted. Time moves only when a test runs frames, which makes the repeat
 * filter and the music fade predictable.
 */
using Bouncefall.Engine;
using Xunit;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall.Tests.Ui;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);
    private readonly SoundManager m_sound;

    public SoundManagerTests()
    {
        m_sound = SoundManager.Instance;
        m_sound.Init();
        // Ten frames are about 0.17 s at 60 frames a second; without them a first effect could be
        // taken for a repeat.
        m_t.Run.RunFrames(10); // real time moves past the repeat filter's start
    }

    public void Dispose() => m_t.Dispose();

    private List<string> Played => ((HeadlessAudio)m_t.Host.Audio).Played;

    [Fact]
    public void ARepeatWithinTheFilterPlaysOnceAndDifferentEffectsBothPlay()
    {
        m_sound.PlayEffectSound(SFX.brickImpact);
        m_sound.PlayEffectSound(SFX.brickImpact);
        m_sound.PlayEffectSound(SFX.boom);
        Assert.Equal(["Sounds/brickImpact", "Sounds/boom"], Played);
        m_t.Run.RunFrames(4); // 0.067 s later
        m_sound.PlayEffectSound(SFX.brickImpact);
        Assert.Equal(3, Played.Count);
    }

    [Fact]
    public void AFourthEffectTakesTheOldestOfTheThreeSources()
    {
        // Three different effects, so the repeat filter lets them all through and all three
        // sources are in use.
        var first = new[] { SFX.boom, SFX.lightning, SFX.dynamite };
        foreach (var e in first)
            m_sound.PlayEffectSound(e);
        // New entries go to the end of the list, so index 0 is the oldest and the one to be
        // replaced.
        var oldest = m_sound.m_listPlayingCollisionSourceData[0];
        m_sound.PlayEffectSound(SFX.warning);
        Assert.Equal(3, m_sound.m_listPlayingCollisionSourceData.Count);
        Assert.DoesNotContain(oldest, m_sound.m_listPlayingCollisionSourceData);
        Assert.Equal(4, Played.Count);
    }

    [Fact]
    public void MutedEffectsPlayNothingButTheButtonStillShowsItsParticle()
    {
        _ = new GameObject("cam").AddComponent<Camera>();
        m_sound.SetMuteSFX(true);
        // Muting stops the sound, not the rest of the button's effect.
        m_sound.PlayEffectSound(SFX.button);
        Assert.Empty(Played);
        Assert.True(UIManager.Instance.m_btnParticle.GameObject.ActiveSelf);
    }

    [Fact]
    public void MusicPassesThroughSilenceAndAPlayingTrackIsLeftAlone()
    {
        m_sound.m_sourceBGM.Volume = 1f;
        m_sound.PlayBGM(SoundManager.SOUND_BGM_TYPE.bgm);
        // the old volume falls to silence before the track starts, and the track starts silent
        float volumeAtStart = -1f;
        // Runs frame by frame to catch the volume in the very frame the track starts. If it does
        // not start within 60 frames the value stays -1 and the range check fails.
        for (int frame = 0; frame < 60 && Played.Count == 0; frame++)
        {
            m_t.Run.RunFrame();
            if (Played.Count > 0)
                volumeAtStart = m_sound.m_sourceBGM.Volume;
        }
        Assert.InRange(volumeAtStart, 0f, 0.1f);
        m_t.Run.RunSeconds(0.5f);
        Assert.Equal(["Sounds/bgm"], Played);
        Assert.Equal(SoundManager.MusicVolume, m_sound.m_sourceBGM.Volume, 3);
        // The track is already playing, so asking again must not add a second start.
        m_sound.PlayBGM(SoundManager.SOUND_BGM_TYPE.bgm);
        Assert.Single(Played);
        // NONE stops the music at once, and asking for the track after that starts it again
        // without waiting for a frame.
        m_sound.PlayBGM(SoundManager.SOUND_BGM_TYPE.NONE);
        Assert.False(m_sound.m_sourceBGM.IsPlaying);
        m_sound.PlayBGM(SoundManager.SOUND_BGM_TYPE.bgm);
        Assert.True(m_sound.m_sourceBGM.IsPlaying);
    }
}
