namespace SoundGen.Dsp;

/// <summary>A feedback delay whose repeats grow duller, like a slap off a far wall. Returns only the repeats.</summary>
public sealed class Echo(int rate, double delaySeconds, double feedback)
{
    private readonly double[] m_line = new double[Math.Max(1, (int)Math.Round(delaySeconds * rate))];
    private readonly OnePoleFilter m_dull = new(rate, OnePoleFilter.Mode.LowPass);
    private int m_at;

    public double Step(double x)
    {
        double delayed = m_line[m_at];
        m_line[m_at] = x + feedback * m_dull.Step(delayed, 3500);
        m_at = (m_at + 1) % m_line.Length;
        return delayed;
    }
}
