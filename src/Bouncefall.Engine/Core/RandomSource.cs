namespace Bouncefall.Engine;

/// <summary>
/// The one seedable source of uniform random numbers (xoshiro128**), so that the same seed and inputs
/// give the same run on every machine and runtime version.
/// </summary>
public sealed class RandomSource
{
    private uint m_s0, m_s1, m_s2, m_s3;

    public RandomSource(ulong seed) => SetSeed(seed);

    /// <summary>The generator's whole state, so that a trial run can be taken back exactly.</summary>
    public readonly record struct Snapshot(uint S0, uint S1, uint S2, uint S3);

    public Snapshot Save() => new(m_s0, m_s1, m_s2, m_s3);

    public void Restore(in Snapshot state) => (m_s0, m_s1, m_s2, m_s3) = (state.S0, state.S1, state.S2, state.S3);

    public void SetSeed(ulong seed)
    {
        // splitmix64 spreads any seed, 0 included, over the whole state
        ulong x = seed;
        m_s0 = (uint)Next64(ref x);
        m_s1 = (uint)Next64(ref x);
        m_s2 = (uint)Next64(ref x);
        m_s3 = (uint)Next64(ref x);
        if ((m_s0 | m_s1 | m_s2 | m_s3) == 0)
            m_s0 = 1;
    }

    private static ulong Next64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitRotate(m_s1 * 5, 7) * 9;
        uint t = m_s1 << 9;
        m_s2 ^= m_s0;
        m_s3 ^= m_s1;
        m_s1 ^= m_s2;
        m_s0 ^= m_s3;
        m_s2 ^= t;
        m_s3 = BitRotate(m_s3, 11);
        return result;
    }

    private static uint BitRotate(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>An integer from min (included) to max (excluded); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A float from min to max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);
}

/// <summary>The running host's random source, for game code.</summary>
public static class GameRandom
{
    public static int Range(int min, int max) => Host.Require().Random.Range(min, max);
    public static float Range(float min, float max) => Host.Require().Random.Range(min, max);
    public static float Value => Host.Require().Random.Value;
}
