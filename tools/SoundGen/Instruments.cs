using SoundGen.Dsp;

namespace SoundGen;

/// <summary>The voices that both the music and the effects play: each renders one note, silent at both ends.</summary>
public static class Instruments
{
    /// <summary>A soft electric piano: a sine with overtones that fade faster than it does, and a short tine.</summary>
    public static Sound Keys(Synth s, double hz, double gate, double release = 0.35)
    {
        double length = gate + release;
        var note = s.Silence(length);
        var held = Envelope.Adsr(0.004, 0.9, 0.35, release, gate);
        note.Mix(s.Tone(length, Wave.Sine, hz, held));
        note.Mix(s.Tone(length, Wave.Sine, hz * 2, t => held(t) * DetMath.Exp(-t / 0.25)), 0, 0.35);
        note.Mix(s.Tone(length, Wave.Sine, hz * 3, t => held(t) * DetMath.Exp(-t / 0.12)), 0, 0.12);
        note.Mix(s.Tone(length, Wave.Sine, hz * 7, Envelope.Perc(0.001, 0.02, length)), 0, 0.05);
        return note;
    }

    /// <summary>A plucked string: a triangle whose brightness closes as it fades.</summary>
    public static Sound Pluck(Synth s, double hz, double decay = 0.25)
    {
        double length = decay * 5;
        return s.Tone(length, Wave.Triangle, hz, Envelope.Perc(0.002, decay, length))
            .LowPass(t => hz * (1.5 + 6 * DetMath.Exp(-t / (decay * 0.5))));
    }

    /// <summary>A warm pad: two slightly detuned soft saws, slow to come and go, dulled by a low pass.</summary>
    public static Sound Pad(Synth s, double hz, double gate, double attack = 0.6, double release = 1.2)
    {
        double length = gate + release;
        var env = Envelope.Adsr(attack, 0.8, 0.8, release, gate);
        var pad = s.Silence(length);
        foreach (double cents in new[] { -6.0, 6.0 })
        {
            var osc = new Oscillator(s.Rate, Wave.Saw, s.Random.NextDouble(), maxHarmonics: 8);
            double f = hz * DetMath.Exp2(cents / 1200);
            pad.Mix(new Sound(s.Rate, length).Process((_, t) => osc.Next(f) * env(t)), 0, 0.5);
        }
        return pad.LowPass(1300, poles: 2);
    }

    /// <summary>A round bass: a sine with a little triangle for definition on small speakers.</summary>
    public static Sound Bass(Synth s, double hz, double gate)
    {
        double length = gate + 0.15;
        var env = Envelope.Adsr(0.01, 0.4, 0.7, 0.15, gate);
        return s.Tone(length, Wave.Sine, hz, env).Mix(s.Tone(length, Wave.Triangle, hz * 2, env), 0, 0.15);
    }

    /// <summary>A glockenspiel bar: the free bar's overtones (2.76, 5.40, 8.93), bright and quick.</summary>
    public static Sound Chime(Synth s, double hz, double decay = 0.5) =>
        s.Partials(decay * 4, hz, (1, 1, decay), (2.756, 0.4, decay * 0.4), (5.404, 0.2, decay * 0.2), (8.933, 0.08, decay * 0.1));

    /// <summary>A small bell: a hum an octave down, a minor third and a fifth above, the way cast bells ring.</summary>
    public static Sound Bell(Synth s, double hz, double decay = 0.9) =>
        s.Partials(decay * 4, hz, (0.5, 0.25, decay * 1.3), (1, 1, decay), (1.2, 0.3, decay * 0.7), (1.5, 0.25, decay * 0.6),
            (2, 0.3, decay * 0.5), (2.51, 0.15, decay * 0.3), (3.01, 0.08, decay * 0.2));

    /// <summary>Glass: high, unrelated overtones that die almost at once.</summary>
    public static Sound Glass(Synth s, double hz, double decay = 0.12) =>
        s.Partials(decay * 5, hz, (1, 1, decay), (2.32, 0.5, decay * 0.7), (4.25, 0.3, decay * 0.45), (6.63, 0.15, decay * 0.3));

    /// <summary>A soft brass: a saw whose low pass opens with the breath and a late, slight vibrato.</summary>
    public static Sound Brass(Synth s, double hz, double gate, double release = 0.25)
    {
        double length = gate + release;
        var env = Envelope.Adsr(0.03, 0.2, 0.75, release, gate);
        var wobble = Pitch.Vibrato(_ => hz, 5.5, 12);
        return s.Tone(length, Wave.Saw, t => t < 0.25 ? hz : wobble(t), env)
            .LowPass(t => hz * (1.2 + 5 * env(t)), poles: 2);
    }

    /// <summary>A bubble: a sine that rises fast and dies as fast.</summary>
    public static Sound Blip(Synth s, double fromHz, double toHz, double seconds) =>
        s.Tone(seconds, Wave.Sine, Pitch.Glide(fromHz, toHz, seconds * 0.6), Envelope.Perc(0.003, seconds * 0.3, seconds));

    /// <summary>A soft kick: a sine that falls from a knock to a low hum.</summary>
    public static Sound Kick(Synth s, double topHz = 120, double bottomHz = 48, double decay = 0.12) =>
        s.Tone(decay * 4, Wave.Sine, Pitch.Glide(topHz, bottomHz, decay), Envelope.Perc(0.002, decay, decay * 4));

    /// <summary>A closed hi-hat: a brief breath of high noise.</summary>
    public static Sound Hat(Synth s, double decay = 0.018) =>
        s.Noise(decay * 5, Envelope.Perc(0.001, decay, decay * 5)).HighPass(7000, poles: 2);

    /// <summary>A rim tap: a short knock and a snap of mid noise.</summary>
    public static Sound Rim(Synth s)
    {
        var knock = s.Tone(0.05, Wave.Triangle, 1700, Envelope.Perc(0.001, 0.008, 0.05));
        var snap = s.Noise(0.08, Envelope.Perc(0.001, 0.02, 0.08)).HighPass(1500, 2).LowPass(4500);
        return knock.Mix(snap, 0, 0.8);
    }
}
