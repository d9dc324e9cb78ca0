using Bouncefall.Engine;

namespace Bouncefall.Desktop;

/// <summary>
/// Counts the balls of the current shot still flying, for the frame figures. Keeps the game scene's ball
/// manager once found and looks again only when it is gone, so a frame costs a field read.
/// </summary>
internal sealed class BallsInFlight
{
    private GameBallManager? m_manager;

    public int Count(Host host)
    {
        if (m_manager == null || m_manager.GameObject.IsDestroyed)
            m_manager = Find(host);
        return m_manager?.m_listShotBalls.Count ?? 0;
    }

    private static GameBallManager? Find(Host host)
    {
        // by index: a foreach over the read-only list would allocate its enumerator every frame in the lobby
        var roots = host.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].GetComponent<GameManager>() is { } game)
                return game.m_ballManager;
        return null;
    }
}
