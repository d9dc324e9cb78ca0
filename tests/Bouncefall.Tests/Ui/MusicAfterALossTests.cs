using Bouncefall.Engine;
using Bouncefall.Tests.Screens;
using Xunit;

namespace Bouncefall.Tests.Ui;

/// <summary>A lost level holds the music; the next level's scene lets it go on from there rather than from its start.</summary>
public sealed class MusicAfterALossTests
{
    [Fact]
    public void ALossPausesTheTrackAndTheNextLevelGoesOnWithIt()
    {
        using var f = new LevelScreenFixture();
        var audio = (HeadlessAudio)f.Host.Audio;
        var music = SoundManager.Instance.m_sourceBGM;
        f.Run.RunSeconds(1f);
        Assert.True(music.IsPlaying);
        int started = audio.Played.Count(p => p == "Sounds/bgm");

        Controller.Ingame.ChangeState(GAME_STATE.DIE);
        Assert.True(f.Run.RunUntil(() => !music.IsPlaying, 120));
        Assert.True(music.IsPaused);

        // retry from the result: the game scene opens again and asks for the track
        Controller.Ingame.ChangeState(GAME_STATE.Release);
        Assert.True(LevelSession.Enter(f.Host, 1));
        f.Run.RunFrames(5);
        Assert.True(music.IsPlaying);
        Assert.Equal(started, audio.Played.Count(p => p == "Sounds/bgm"));
    }
}
