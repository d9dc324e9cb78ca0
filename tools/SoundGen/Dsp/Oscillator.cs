namespace SoundGen.Dsp;

/// <summary>Counts phase in cycles, so a pitch that changes every sample (a sweep, a vibrato) stays smooth.</summary>
public sealed class Oscillator(int rate, Wave wave, double phase = 0, int maxHarmonics = Oscillator.MaxSawHarmonics)
{
    /// <summary>How round the soft square is: the edge takes about this share of a half cycle.</summary>
    private const double SquareSoftness = 0.15;
    /// <summary>The saw's harmonics stop here even at low pitches: a rounder saw, and cheaper to make.</summary>
    public const int MaxSawHarmonics = 16;

    private double m_phase = phase;

    public double Next(double hz)
    {
        double v = Value(hz);
        m_phase += hz / rate;
        m_phase -= Math.Floor(m_phase);
        return v;
    }

    private double Value(double hz)
    {
        switch (wave)
        {
            case Wave.Sine:
                return DetMath.SinTurns(m_phase);
            case Wave.Triangle:
                // shifted a quarter cycle so it starts at 0 and rises, like the sine
                double q = m_phase + 0.25;
                return 1 - 4 * Math.Abs(q - Math.Floor(q) - 0.5);
            case Wave.SoftSquare:
                double s = DetMath.SinTurns(m_phase);
                return s / Math.Sqrt(s * s + SquareSoftness * SquareSoftness) * Math.Sqrt(1 + SquareSoftness * SquareSoftness);
            case Wave.Saw:
                int harmonics = Math.Clamp((int)(rate * 0.45 / Math.Max(hz, 1)), 1, maxHarmonics);
                double sum = 0;
                for (int k = 1; k <= harmonics; k++)
                    sum += DetMath.SinTurns(m_phase * k) / k;
                return sum * 0.55;
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, null);
        }
    }
}
