using Bouncefall.Engine;

namespace Bouncefall.Tests.Board;

/// <summary>An effect manager on a test board, with its effect root on the board's cell grid as in the game scene.</summary>
public static class EffectFixture
{
    public static GameEffectManager Attach(BoardFixture b)
    {
        var effects = new GameObject("GameEffectManager").AddComponent<GameEffectManager>();
        SceneEffects.Attach(effects, b.Manager, null);
        b.Manager.m_effectManager = effects;
        return effects;
    }
}
