namespace SoundGen.Dsp;

/// <summary>The gentlest filter there is (6 dB per octave); cascade it for more. The cutoff may move per sample.</summary>
public sealed class OnePoleFilter(int rate, OnePoleFilter.Mode mode)
{
    public enum Mode { LowPass, HighPass }

    private double m_state;
    private double m_lastHz = double.NaN;
    private double m_coefficient;

    public double Step(double x, double hz)
    {
        if (hz != m_lastHz)
        {
            // exact for the step response of a one-pole at this cutoff
            m_coefficient = 1 - DetMath.Exp(-DetMath.TwoPi * Math.Min(hz, rate * 0.49) / rate);
            m_lastHz = hz;
        }
        m_state += m_coefficient * (x - m_state);
        return mode == Mode.LowPass ? m_state : x - m_state;
    }
}
