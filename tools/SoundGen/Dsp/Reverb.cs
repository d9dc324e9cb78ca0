namespace SoundGen.Dsp;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to smear their echoes. Returns only
/// the reverberated part; the caller mixes it with the dry sound.
/// </summary>
public sealed class Reverb
{
    private static readonly double[] s_combMs = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] s_allPassMs = [5.0, 1.7];
    private const double AllPassGain = 0.7;
    /// <summary>Share of the comb memory's highs lost per trip: rooms swallow highs first.</summary>
    private const double Damping = 0.3;

    private readonly double[][] m_combs;
    private readonly int[] m_combAt;
    private readonly double[] m_combLow;
    private readonly double m_feedback;
    private readonly double[][] m_allPasses;
    private readonly int[] m_allPassAt;

    /// <param name="size">1 is a small room (about a second to fade); larger rooms ring longer.</param>
    public Reverb(int rate, double size)
    {
        m_combs = s_combMs.Select(ms => new double[Math.Max(1, (int)(ms * size * rate / 1000))]).ToArray();
        m_combAt = new int[m_combs.Length];
        m_combLow = new double[m_combs.Length];
        m_feedback = Math.Min(0.9, 0.72 + 0.1 * size);
        m_allPasses = s_allPassMs.Select(ms => new double[Math.Max(1, (int)(ms * rate / 1000))]).ToArray();
        m_allPassAt = new int[m_allPasses.Length];
    }

    public double Step(double x)
    {
        double sum = 0;
        for (int c = 0; c < m_combs.Length; c++)
        {
            var line = m_combs[c];
            double delayed = line[m_combAt[c]];
            m_combLow[c] += (1 - Damping) * (delayed - m_combLow[c]);
            line[m_combAt[c]] = x + m_combLow[c] * m_feedback;
            m_combAt[c] = (m_combAt[c] + 1) % line.Length;
            sum += delayed;
        }
        double y = sum / m_combs.Length;
        for (int a = 0; a < m_allPasses.Length; a++)
        {
            var line = m_allPasses[a];
            double delayed = line[m_allPassAt[a]];
            double input = y + AllPassGain * delayed;
            line[m_allPassAt[a]] = input;
            m_allPassAt[a] = (m_allPassAt[a] + 1) % line.Length;
            y = delayed - AllPassGain * input;
        }
        return y;
    }
}
