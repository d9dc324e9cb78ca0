using SoundGen.Dsp;

namespace SoundGen.Effects;

/// <summary>Stars, gems, gauges and items landing: bright, ringing, happy.</summary>
public static class RewardSounds
{
    /// <summary>A star threshold passed: three chimes climbing a major chord.</summary>
    public static Sound StarPoint(Synth s)
    {
        var chime = s.Silence(0.8);
        string[] notes = ["C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++)
            chime.Mix(Instruments.Chime(s, Pitch.Hz(notes[i]), 0.3), i * 0.07, 0.7 + 0.15 * i);
        return chime.WithReverb(0.2, 1, 0.3);
    }

    /// <summary>A result star landing: a bell struck on a soft knock.</summary>
    public static Sound StarLanding(Synth s)
    {
        var knock = s.Tone(0.12, Wave.Sine, Pitch.Glide(200, 90, 0.03), Envelope.Perc(0.001, 0.03, 0.12));
        return Instruments.Bell(s, Pitch.Hz("A5"), 0.35).Mix(knock, 0, 0.4).WithReverb(0.2, 1, 0.3);
    }

    /// <summary>A gem on the counter: a small glass clink, two touches close together.</summary>
    public static Sound GemstoneLanding(Synth s)
    {
        var click = s.Noise(0.004, Envelope.Perc(0.0002, 0.001, 0.004)).HighPass(5000);
        return Instruments.Glass(s, 2600, 0.07).Mix(Instruments.Glass(s, 3900, 0.05), 0.012, 0.5).Mix(click, 0, 0.3);
    }

    /// <summary>The coin bank full: a cascade of glassy notes down the pentatonic scale, in a haze of air.</summary>
    public static Sound GemFull(Synth s)
    {
        string[] notes = ["E7", "D7", "C7", "A6", "G6", "E6", "D6", "C6", "A5", "G5", "E5", "C5"];
        var cascade = s.Silence(1.1);
        for (int i = 0; i < notes.Length; i++)
        {
            double hz = Pitch.Hz(notes[i]);
            var note = i % 2 == 0 ? Instruments.Chime(s, hz, 0.25) : Instruments.Glass(s, hz, 0.2);
            cascade.Mix(note, i * 0.05 + s.Random.Range(0, 0.008), s.Random.Range(0.55, 0.8));
        }
        var haze = s.Noise(1.0, Envelope.Swell(0.1, 0.3, 0.5)).HighPass(6000, poles: 2);
        return cascade.Mix(haze, 0, 0.08).WithReverb(0.3, 1.2, 0.4);
    }

    /// <summary>The bonus gauge filling: plucks running up three octaves of a major chord, ending on a chime.</summary>
    public static Sound LevelClearRewardGage(Synth s)
    {
        string[] notes = ["C4", "E4", "G4", "C5", "E5", "G5", "C6", "E6", "G6", "C7"];
        const double step = 0.07;
        var gauge = s.Silence(1.2);
        for (int i = 0; i < notes.Length; i++)
            gauge.Mix(Instruments.Pluck(s, Pitch.Hz(notes[i]), 0.12), i * step, 0.6 + 0.04 * i);
        gauge.Mix(Instruments.Chime(s, Pitch.Hz("C7"), 0.25), (notes.Length - 1) * step, 0.5);
        return gauge.WithReverb(0.2, 1, 0.3).FitTo(1.5, 0.4);
    }

    /// <summary>An item landing: a soft thump and a small ding.</summary>
    public static Sound ItemLanding(Synth s)
    {
        var thump = s.Tone(0.15, Wave.Sine, Pitch.Glide(180, 80, 0.04), Envelope.Perc(0.002, 0.04, 0.15));
        return thump.Mix(Instruments.Chime(s, Pitch.Hz("G6"), 0.15), 0.01, 0.5);
    }
}
