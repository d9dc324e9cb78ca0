namespace SoundGen.Dsp;

/// <summary>Amplitude curves of time in seconds. Each starts at 0, so no sound begins with a click.</summary>
public static class Envelope
{
    /// <summary>The classic shape: rise, fall to the sustain level, hold while the key is down, then let go.</summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double release, double gate) =>
        t => t < gate ? Held(t, attack, decay, sustain) : Held(gate, attack, decay, sustain) * Fall(t - gate, release);

    /// <summary>A strike: a short rise, then an exponential fade with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Perc(double attack, double decay) =>
        t => t < attack ? t / attack : DetMath.Exp(-(t - attack) / decay);

    /// <summary>A strike whose fade also reaches silence at <paramref name="end"/>, for hard length limits.</summary>
    public static Func<double, double> Perc(double attack, double decay, double end)
    {
        var strike = Perc(attack, decay);
        double fade = Math.Min(end * 0.3, 0.02);
        return t => strike(t) * Fall(t - (end - fade), fade);
    }

    /// <summary>A smooth rise, a hold, and a smooth fall: swells and whooshes.</summary>
    public static Func<double, double> Swell(double rise, double hold, double fall) =>
        t => t < rise ? Smooth(t / rise) : t < rise + hold ? 1 : 1 - Smooth(Math.Min(1, (t - rise - hold) / fall));

    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < attack)
            return Smooth(t / attack);
        return sustain + (1 - sustain) * DetMath.Exp(-(t - attack) / Math.Max(decay, 1e-4));
    }

    private static double Fall(double t, double release) =>
        t <= 0 ? 1 : t >= release ? 0 : 1 - Smooth(t / release);

    /// <summary>3x² − 2x³: eases in and out with no kink at either end.</summary>
    public static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);
}
