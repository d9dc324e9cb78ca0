using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Fires a prepared list of shot angles, one each time the round is ready: the bot's play in a window.</summary>
public sealed class ScriptedShots : Behaviour
{
    public IReadOnlyList<float> m_angles = [];
    private int m_next;

    protected override void OnCreated() => GameObject.DontDestroyOnLoad();

    protected override void OnFrame()
    {
        if (Data.Ingame.m_state != GAME_STATE.READY || m_next >= m_angles.Count)
            return;
        var host = GameObject.Host;
        var game = LevelSession.FindGameManager(host);
        if (game != null)
            LevelSession.Fire(game, m_angles[m_next++]);
    }
}
