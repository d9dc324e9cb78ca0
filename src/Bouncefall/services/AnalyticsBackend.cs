using System.Text.Json;

namespace Bouncefall;

/// <summary>
/// What the three analytics back-ends share: their file, their started flag, and a quiet answer to every call
/// their service has no event for. Each back-end overrides the calls it sends.
/// </summary>
public abstract class AnalyticsBackend(AnalyticsFile file) : IAnalytics
{
    public AnalyticsFile File { get; } = file;
    /// <summary>The service is started; until then calls are dropped.</summary>
    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    public virtual void EnterShop() { }
    public virtual void UseGem(string key) { }
    public virtual void GetGem(string key, string gem) { }
    public virtual void UseTutorialItem(int level, int itemIndex) { }
    public virtual void ShowRewardAds(string key, string gem) { }
    public virtual void LevelStart(int level) { }
    public virtual void LevelComplete(int level) { }
    public virtual void LevelFail(int level) { }
    public virtual void GetItem(ITEM_TYPE type, int count) { }
    public virtual void UseItem(ITEM_TYPE type, int count) { }

    /// <summary>Records one event, once the service has started.</summary>
    protected void Send(string eventName, Action<Utf8JsonWriter>? fields = null)
    {
        if (IsInit)
            File.Write(eventName, fields);
    }
}
