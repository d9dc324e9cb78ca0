namespace SoundGen.Dsp;

/// <summary>What one recipe works with: its sample rate and its own noise.</summary>
public sealed class Synth(int rate, Rng random)
{
    public int Rate { get; } = rate;
    public Rng Random { get; } = random;

    public Sound Silence(double seconds) => new(Rate, seconds);

    public Sound Tone(double seconds, Wave wave, double hz, Func<double, double> amplitude, double phase = 0) =>
        Tone(seconds, wave, _ => hz, amplitude, phase);

    /// <summary>One oscillator whose pitch and loudness follow curves of time.</summary>
    public Sound Tone(double seconds, Wave wave, Func<double, double> hz, Func<double, double> amplitude, double phase = 0)
    {
        var sound = new Sound(Rate, seconds);
        var osc = new Oscillator(Rate, wave, phase);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = sound.TimeOf(i);
            sound.Samples[i] = osc.Next(hz(t)) * amplitude(t);
        }
        return sound;
    }

    public Sound Noise(double seconds, Func<double, double> amplitude)
    {
        var sound = new Sound(Rate, seconds);
        for (int i = 0; i < sound.Length; i++)
            sound.Samples[i] = Random.Bipolar() * amplitude(sound.TimeOf(i));
        return sound;
    }

    /// <summary>Several sine partials at ratios of one pitch, each with its own strength and fade: the recipe for
    /// bells, glass and metal, whose overtones are not whole multiples and die at their own speeds.</summary>
    public Sound Partials(double seconds, double hz, params (double Ratio, double Gain, double Decay)[] partials)
    {
        var sound = Silence(seconds);
        foreach (var (ratio, gain, decay) in partials)
            sound.Mix(Tone(seconds, Wave.Sine, hz * ratio, Envelope.Perc(0.002, decay, seconds), Random.NextDouble()), 0, gain);
        return sound;
    }
}
