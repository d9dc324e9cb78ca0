using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Plays the visual effects of a level. Until the effect catalogue is drawn, each effect completes at once
/// (its callbacks run as if it had ended), so the rules that wait on effects run exactly as they will.
/// </summary>
public sealed partial class GameEffectManager : Behaviour
{
    /// <summary>Effects still playing; the round waits for them before moving the board.</summary>
    public bool IsAnyEffect() => false;

    public void SetMapSize() { }

    /// <summary>An undone shot takes its ball drops with it: the balls they carried were never won.</summary>
    public void RestoreStage()
    {
        foreach (var marker in m_listBuffAddBall)
            if (!marker.GameObject.IsDestroyed)
                GameObject.Destroy(marker.GameObject);
        m_listBuffAddBall.Clear();
    }

    public void ShowScoreEffect(BaseBrickData brickData, int score) { }

    public void ShowBlockExplosion(BaseBrickData brickData) { }

    public void ShowBlockForceExplosion(BaseBrickData brickData) { }

    public void ShowBigBombEffect(int posiX, int posiY, Action? onComplete) => onComplete?.Invoke();

    public void ShowBoomExplosion(BaseBrickData brickData) { }

    public void ShowBoomLineExplosion(BaseBrickData brickData) { }

    public void ShowBoomCrossExplosion(BaseBrickData brickData, bool isCross) { }

    public void ShowEffectGetGem(int posiX, int posiY, Action? onComplete) => onComplete?.Invoke();

    public void ShowKeyOpenEvent(BaseBrickData brickData) { }

    public void ShowEffectGetSplashPoint(int posiX, int posiY, Action? onComplete) => onComplete?.Invoke();

    public void ShowAddBall(System.Numerics.Vector3 position, Action? onComplete) => onComplete?.Invoke();
}
