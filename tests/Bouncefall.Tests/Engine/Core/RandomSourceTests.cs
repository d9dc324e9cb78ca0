using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Core;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(0ul, 0)]
    [InlineData(7ul, 3)]
    [InlineData(ulong.MaxValue, 50)]
    public void ARestoredSnapshotDrawsTheSameSequenceAgain(ulong seed, int drawnBefore)
    {
        var random = new RandomSource(seed);
        for (int i = 0; i < drawnBefore; i++)
            random.NextUInt();
        var saved = random.Save();
        var first = Enumerable.Range(0, 64).Select(_ => random.NextUInt()).ToArray();
        // the words of the state are all used within a few draws, so a missed one shows at once
        random.Restore(saved);
        var again = Enumerable.Range(0, 64).Select(_ => random.NextUInt()).ToArray();
        Assert.Equal(first, again);
        Assert.NotEqual(first, Enumerable.Range(0, 64).Select(_ => random.NextUInt()).ToArray());
    }
}
