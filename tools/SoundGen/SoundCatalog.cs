using SoundGen.Dsp;
using SoundGen.Effects;
using SoundGen.Music;

namespace SoundGen;

/// <summary>One file we make: its name (the game's effect name), how long it may last, and its recipe.</summary>
public sealed record SoundEntry(string Name, double MaxSeconds, Func<Synth, Sound> Recipe);

/// <summary>Every sound the game loads, and the finishing every effect gets.</summary>
public static class SoundCatalog
{
    /// <summary>Effects are short, so they can afford the full rate and keep their clicks and sparkle crisp.</summary>
    public const int EffectRate = 44100;
    public const double EffectPeakDb = -1;
    public const string MusicName = "bgm";
    /// <summary>Below this share of the peak a tail is inaudible under the game and is cut.</summary>
    private const double TailFloorDb = -60;

    public static readonly SoundEntry[] Effects =
    [
        new("addBall50", 1.3, BallSounds.AddBall50),
        new("addBallTouch", 0.2, BallSounds.AddBallTouch),
        new("ballCollect", 0.8, BallSounds.BallCollect),
        new("boom", 1.3, BoardSounds.Boom),
        new("boxPopup", 0.8, UiSounds.BoxPopup),
        new("brickArray", 0.4, BoardSounds.BrickArray),
        new("brickBlast", 0.6, BoardSounds.BrickBlast),
        new("brickDown", 0.25, BoardSounds.BrickDown),
        new("brickExplosion", 0.3, BoardSounds.BrickExplosion),
        new("brickImpact", 0.06, BoardSounds.BrickImpact),
        new("brickImpact_useSkill", 0.15, BoardSounds.BrickImpactUseSkill),
        new("buffTouch", 0.45, BallSounds.BuffTouch),
        new("button", 0.08, UiSounds.Button),
        new("chestOpen", 1.6, UiSounds.ChestOpen),
        new("complete", 1.8, UiSounds.Complete),
        new("death", 1.2, UiSounds.Death),
        new("dynamite", 2.2, BoardSounds.Dynamite),
        new("energyGathering", 0.9, BallSounds.EnergyGathering),
        new("exclamation", 1.3, UiSounds.Exclamation),
        new("failed", 1.9, UiSounds.Failed),
        new("gemFull", 2.0, RewardSounds.GemFull),
        new("gemstoneLanding", 0.4, RewardSounds.GemstoneLanding),
        new("guardianBrick", 1.2, BoardSounds.GuardianBrick),
        new("ItemLanding", 0.7, RewardSounds.ItemLanding),
        new("laserScatter", 0.8, BoardSounds.LaserScatter),
        new("levelClearRewardGage", 1.6, RewardSounds.LevelClearRewardGage),
        new("lightning", 1.1, BoardSounds.Lightning),
        new("zavrelLogo", 1.2, UiSounds.ZavrelLogo),
        new("popup_open", 0.35, UiSounds.PopupOpen),
        new("removeHp", 0.45, BoardSounds.RemoveHp),
        new("rewardPopup", 1.7, UiSounds.RewardPopup),
        new("skillBall", 1.0, BallSounds.SkillBall),
        new("starLanding", 1.6, RewardSounds.StarLanding),
        new("starPoint", 1.6, RewardSounds.StarPoint),
        new("startPopup", 1.0, UiSounds.StartPopup),
        new("warning", 0.6, UiSounds.Warning),
    ];

    public static string FileName(string name) => name + ".wav";

    /// <summary>Makes one effect from its own seed, so the same code always gives the same bytes.</summary>
    public static Sound MakeEffect(SoundEntry entry)
    {
        var sound = entry.Recipe(new Synth(EffectRate, Rng.ForName(entry.Name)));
        // the high pass takes out any offset; the short fades make sure no file starts or stops on a step
        return sound.HighPass(20).TrimTail(TailFloorDb).FadeIn(0.0005).FadeOut(0.004).Normalise(EffectPeakDb);
    }

    public static Sound MakeMusic() => BackgroundMusic.Render(Rng.ForName(MusicName));

    /// <summary>Every file by name, made in parallel: each recipe has its own noise, so the order does not matter.</summary>
    public static Dictionary<string, byte[]> MakeAll()
    {
        var jobs = Effects.Select(e => (e.Name, Make: (Func<Sound>)(() => MakeEffect(e))))
            .Append((Name: MusicName, Make: MakeMusic)).ToArray();
        var files = new byte[jobs.Length][];
        Parallel.For(0, jobs.Length, i => files[i] = WavFile.Encode(jobs[i].Make()));
        return jobs.Select((job, i) => (job.Name, files[i])).ToDictionary(x => x.Name, x => x.Item2);
    }
}
