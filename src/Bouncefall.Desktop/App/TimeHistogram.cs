namespace Bouncefall.Desktop;

/// <summary>
/// Durations counted into fixed 10 µs bins up to 200 ms, so that percentiles of a run of any length cost no
/// memory beyond the bins and adding a frame never allocates. Longer durations count in the last bin; the
/// maximum is kept exactly.
/// </summary>
internal sealed class TimeHistogram
{
    /// <summary>Bin width in milliseconds: the resolution of the percentiles.</summary>
    public const double BinMs = 0.01;
    private const int BinCount = 20_000;

    private readonly int[] m_bins = new int[BinCount];

    public long Count { get; private set; }
    public double MaxMs { get; private set; }

    public void Add(double ms)
    {
        if (!(ms >= 0))
            ms = 0;
        int bin = (int)Math.Min(ms / BinMs, BinCount - 1);
        m_bins[bin]++;
        Count++;
        if (ms > MaxMs)
            MaxMs = ms;
    }

    /// <summary>
    /// The duration that <paramref name="fraction"/> of the samples do not exceed, as the upper edge of its bin
    /// (never above the maximum); 0 without samples.
    /// </summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
            return 0;
        // the rank of the sample, counted from 1, that the fraction falls on
        long rank = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (int bin = 0; bin < BinCount; bin++)
        {
            seen += m_bins[bin];
            // the last bin has no upper edge: all its samples are long, and the longest is known
            if (seen >= rank)
                return bin == BinCount - 1 ? MaxMs : Math.Min((bin + 1) * BinMs, MaxMs);
        }
        return MaxMs;
    }
}
