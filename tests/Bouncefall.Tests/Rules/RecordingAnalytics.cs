namespace Bouncefall.Tests.Rules;

/// <summary>An analytics back-end that keeps the gem gains it is told about.</summary>
public sealed class RecordingAnalytics() : AnalyticsBackend(new AnalyticsFile(static () => null, "recording"))
{
    public List<(string key, string gem)> Gains { get; } = new();

    public override void GetGem(string key, string gem) => Gains.Add((key, gem));
}
