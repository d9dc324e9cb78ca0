using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

public sealed class TimeHistogramTests
{
    // Samples in ms, the fraction asked for, and the figure: the upper edge of the 10 µs bin the ranked sample
    // falls in, never above the largest sample.
    [Theory]
    [InlineData("", 0.5, 0.0)]
    [InlineData("3", 0.99, 3.0)]
    [InlineData("1,2,3,4,5,6,7,8,9,10", 0.5, 5.01)]
    [InlineData("1,2,3,4,5,6,7,8,9,10", 0.95, 10.0)]
    [InlineData("1,2,3,4,5,6,7,8,9,10", 0.1, 1.01)]
    [InlineData("0.004,0.004,0.004,9", 0.5, 0.01)]
    [InlineData("-1,0", 0.5, 0.0)]
    // past the last bin (200 ms) every sample reports as the longest, not as the bin's edge
    [InlineData("1,250,400", 0.5, 400.0)]
    [InlineData("1,2,250", 0.5, 2.01)]
    public void PercentilesFallOnTheRankedSample(string samples, double fraction, double expected)
    {
        var histogram = new TimeHistogram();
        foreach (var part in samples.Split(',', StringSplitOptions.RemoveEmptyEntries))
            histogram.Add(double.Parse(part, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(expected, histogram.Percentile(fraction), 6);
    }

    [Fact]
    public void ManySamplesKeepTheirCountAndExactMaximum()
    {
        var histogram = new TimeHistogram();
        for (int i = 0; i < 100_000; i++)
            histogram.Add(i % 100 == 99 ? 20.123 : 1.0);

        Assert.Equal(100_000, histogram.Count);
        Assert.Equal(20.123, histogram.MaxMs, 9);
        Assert.Equal(1.01, histogram.Percentile(0.99), 6);
        Assert.Equal(20.123, histogram.Percentile(0.995), 6);
    }
}
