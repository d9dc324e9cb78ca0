namespace LevelGen;

/// <summary>
/// SplitMix64: a tiny generator of our own, so the levels do not change if the runtime's random source does.
/// </summary>
public sealed class Rng
{
    private ulong m_state;

    public Rng(ulong seed) => m_state = seed;

    /// <summary>A generator for one level, independent of every other level's.</summary>
    public static Rng ForLevel(ulong seed, int level, int reroll = 0) =>
        new(seed ^ (0x9E3779B97F4A7C15UL * (ulong)(level + 1)) ^ (0xD1B54A32D192ED03UL * (ulong)reroll));

    public ulong NextULong()
    {
        ulong z = m_state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [0, n).</summary>
    public int Next(int n) => n <= 0 ? 0 : (int)(NextULong() % (ulong)n);

    /// <summary>Uniform in [min, max].</summary>
    public int Range(int min, int max) => min + Next(max - min + 1);

    public bool Chance(double p) => NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];
}
