using SoundGen.Dsp;
using static SoundGen.Dsp.DetMath;

namespace SoundGen.Effects;

/// <summary>The balls: picking up buffs, gaining balls, powering up and coming home.</summary>
public static class BallSounds
{
    /// <summary>A ball through an add-ball buff: two bubbles, the second higher.</summary>
    public static Sound AddBallTouch(Synth s) =>
        Instruments.Blip(s, 500, 1300, 0.09).Mix(Instruments.Blip(s, 800, 1900, 0.08), 0.045, 0.7);

    /// <summary>Many balls gained: a quick run up a major chord over a rising breath.</summary>
    public static Sound AddBall50(Synth s)
    {
        var run = s.Silence(0.9);
        string[] notes = ["C5", "E5", "G5", "C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++)
            run.Mix(Instruments.Chime(s, Pitch.Hz(notes[i]), 0.18), i * 0.045, 0.5 + 0.1 * i);
        var rise = s.Tone(0.35, Wave.Sine, Pitch.Glide(400, 2000, 0.3), Envelope.Swell(0.2, 0, 0.15));
        return run.Mix(rise, 0, 0.25).WithReverb(0.25, 1, 0.3);
    }

    /// <summary>All balls called home: a band of noise that climbs and swells, ending on a soft plop.</summary>
    public static Sound BallCollect(Synth s)
    {
        const double gather = 0.5;
        var whoosh = s.Noise(0.6, Envelope.Swell(0.45, 0, 0.12))
            .LowPass(t => 500 + 5000 * Envelope.Smooth(t / gather))
            .HighPass(t => 200 + 1500 * Math.Min(t / gather, 1));
        var whistle = s.Tone(0.6, Wave.Sine, Pitch.Glide(300, 900, gather), Envelope.Swell(0.45, 0, 0.12));
        return whoosh.Mix(whistle, 0, 0.15).Mix(Instruments.Blip(s, 600, 1000, 0.08), gather, 0.5);
    }

    /// <summary>A ball through a laser buff: high partials entering one by one, each trembling at its own rate.</summary>
    public static Sound BuffTouch(Synth s)
    {
        var shimmer = s.Silence(0.4);
        double[] tones = [1318.5, 1661.2, 1975.5, 2637.0, 3322.4];
        for (int i = 0; i < tones.Length; i++)
        {
            double rate = 14 + 5 * i;
            var env = Envelope.Perc(0.005, 0.1, 0.35);
            shimmer.Mix(s.Tone(0.35, Wave.Sine, tones[i], t => env(t) * (0.6 + 0.4 * SinTurns(rate * t))), i * 0.012, 0.5);
        }
        var air = s.Noise(0.35, Envelope.Swell(0.05, 0.05, 0.2)).HighPass(8000, poles: 2);
        return shimmer.Mix(air, 0, 0.15);
    }

    /// <summary>Splash switched on: a stepping climb with a glide between steps, over a rising sweep.</summary>
    public static Sound SkillBall(Synth s)
    {
        string[] steps = ["C5", "E5", "G5", "C6", "E6", "G6", "C7"];
        const double step = 0.06;
        double[] hz = steps.Select(Pitch.Hz).ToArray();
        double last = steps.Length * step;
        Func<double, double> climb = t =>
        {
            int i = Math.Min((int)(t / step), hz.Length - 1);
            double into = t - i * step;
            // a quick slide into each step, so it sounds powered rather than played
            return i == 0 || into > 0.015 ? hz[i] : hz[i - 1] * Exp2(Log2(hz[i] / hz[i - 1]) * into / 0.015);
        };
        var lead = s.Tone(last + 0.25, Wave.SoftSquare, Pitch.Vibrato(climb, 9, 15), Envelope.Adsr(0.005, 0.1, 0.7, 0.25, last))
            .LowPass(5000, poles: 2);
        var sweep = s.Tone(last + 0.25, Wave.Sine, Pitch.Glide(200, 1600, last), Envelope.Swell(last, 0, 0.25));
        return lead.Gain(0.5).Mix(sweep, 0, 0.35).WithEcho(0.11, 0.3, 0.25, repeats: 2);
    }

    /// <summary>Splash energy flying to its gauge: a hum that climbs and brightens as it swells.</summary>
    public static Sound EnergyGathering(Synth s)
    {
        const double length = 0.8, rise = 0.6;
        var swell = Envelope.Swell(0.55, 0.1, 0.15);
        var pitch = Pitch.Glide(110, 330, rise);
        var hum = s.Tone(length, Wave.Saw, pitch, t => swell(t) * (0.8 + 0.2 * SinTurns((6 + 14 * t) * t)))
            .LowPass(t => 400 + 2600 * Math.Min(t / rise, 1), poles: 2);
        var glow = s.Tone(length, Wave.Sine, t => 4 * pitch(t), swell);
        return hum.Mix(glow, 0, 0.2);
    }
}
