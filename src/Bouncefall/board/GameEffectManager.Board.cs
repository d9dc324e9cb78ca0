namespace Bouncefall;

// Effects the board asks for; like the rest of the manager they complete at once until they are drawn.
public sealed partial class GameEffectManager
{
    /// <summary>The "-n" over a brick the reduce item halved.</summary>
    public void ShowReduceHpEffect(BaseBrickData brickData, int hp) { }

    /// <summary>The horizontal blast over a row a continue cleared, at cell (x, y).</summary>
    public void ShowContinueBoomLineExplosion(int x, int y) { }
}
