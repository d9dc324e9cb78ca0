namespace SoundGen.Dsp;

/// <summary>SplitMix64: integer-only, so a seed gives the same noise on every machine.</summary>
public sealed class Rng(ulong seed)
{
    private ulong m_state = seed;

    /// <summary>A seed from a name (FNV-1a), so each sound owns its noise and editing one leaves the rest alone.</summary>
    public static Rng ForName(string name)
    {
        ulong h = 14695981039346656037;
        foreach (char c in name)
            h = (h ^ c) * 1099511628211;
        return new Rng(h);
    }

    public ulong NextULong()
    {
        ulong z = m_state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double Bipolar() => 2 * NextDouble() - 1;
}
