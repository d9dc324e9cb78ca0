namespace Bouncefall.Tests.Rules;

/// <summary>An analytics back-end that writes down the gem spends and item gains, and apart from them the gem gains.</summary>
public sealed class RecordingAnalytics() : AnalyticsBackend(new AnalyticsFile(static () => null, "recording"))
{
    public List<string> Calls { get; } = new();
    public List<(string key, string gem)> Gains { get; } = new();

    public override void UseGem(string key) => Calls.Add("UseGem " + key);
    public override void GetItem(ITEM_TYPE type, int count) => Calls.Add($"GetItem {type} {count}");
    public override void GetGem(string key, string gem) => Gains.Add((key, gem));
}
