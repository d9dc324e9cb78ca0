namespace Bouncefall.Tests.Rules;

/// <summary>Counts the raises of game events while a test runs and unsubscribes from all of them at its end.</summary>
internal sealed class EventCounter : IDisposable
{
    private readonly List<(GameEvent gameEvent, Action callback)> m_subscriptions = new();

    public Func<int> Count(GameEvent gameEvent)
    {
        int raised = 0;
        Action callback = () => raised++;
        gameEvent.Add(callback);
        m_subscriptions.Add((gameEvent, callback));
        return () => raised;
    }

    public void Dispose()
    {
        foreach (var (gameEvent, callback) in m_subscriptions)
            gameEvent.Remove(callback);
    }
}
