using LevelGen;
using Xunit;

namespace Bouncefall.Tests.Levels;

/// <summary>A fixed sample of the shipped levels, spread over the whole range, each played to the end by the headless bot.</summary>
public sealed class LevelSampleBotTests
{
    [Fact]
    public void TheBotClearsEverySampledLevelWithoutAContinue()
    {
        // level 1 and every 20th level: 51 levels, one process each, on every core
        var sample = Sweep.ParseLevels("every:20");
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");

        var summary = Sweep.Run(resources, sample, Environment.ProcessorCount, TimeSpan.FromMinutes(10));

        var failed = summary.Entries.Where(e => e.FinalState != nameof(GAME_STATE.CLEAR)).Select(e => $"level {e.Level}: {e.FinalState} after {e.Rounds} rounds");
        Assert.Empty(failed);
        Assert.Equal(sample.Count, summary.Entries.Count);
    }
}
