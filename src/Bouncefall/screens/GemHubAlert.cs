using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The alert of a button that leads to the free-gem hub: set while any of its three features has something to
/// collect, and refreshed on any of their change events.
/// </summary>
public static class GemHubAlert
{
    public static bool IsSet => Data.DailyFree.enableAlert || Data.LuckyWheel.enableAlert || Data.TreasureHouse.enableAlert;

    public static GameEvent[] Events =>
    [
        Controller.DailyFree.m_eventChangeDailyFree, Controller.TreasureHouse.m_eventChangeTreasureHouse,
        Controller.LuckyWheel.m_eventChangeLuckyWheel,
    ];

    public static void Listen(Action refresh)
    {
        foreach (var change in Events)
            change.Add(refresh);
    }

    public static void Stop(Action refresh)
    {
        foreach (var change in Events)
            change.Remove(refresh);
    }
}
