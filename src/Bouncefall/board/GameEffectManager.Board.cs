using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

// The effects whose end carries game logic: each is listed from its start to its end, and its caller's callback
// runs only when it ends by itself (never after the undo cancelled it).
public sealed partial class GameEffectManager
{
    /// <summary>A missile from cell (x, y) to the target's centre, with a marker on the target; onComplete on arrival.</summary>
    public void ShowMissileEffect(int x, int y, BaseBrickData target, Action<BaseBrickData>? onComplete)
    {
        var missile = Make<EffectMissile>("EffectMissile", GetCellPosi(x, y) + new Vector3(0f, GameBrickShape.Lift, 0f));
        if (missile == null)
        {
            onComplete?.Invoke(target);
            return;
        }
        missile.m_target = target;
        missile.m_objTarget = Make("EffectTarget", GetCellPosi(target.posiX, target.posiY) + new Vector3(0f, GameBrickShape.Lift, 0f));
        m_listMissile.Add(missile);
        missile.Play(GetCenterBrickPosi(target), m => Arrive(m_listMissile, m, () =>
        {
            onComplete?.Invoke(target);
            DestroyObject(m.m_objTarget);
        }));
    }

    /// <summary>A gem from cell (x, y) to the gem counter; onComplete when it has landed there.</summary>
    public void ShowEffectGetGem(int posiX, int posiY, Action? onComplete)
    {
        var gem = Make<EffectGetGem>("EffectGetGem", GetCellPosi(posiX, posiY) with { Z = FlyDepth });
        if (gem == null)
        {
            onComplete?.Invoke();
            return;
        }
        // it leaves the field for the counter in the top bar
        gem.GameObject.AddComponent<WorldClip>();
        m_listGetGem.Add(gem);
        gem.Play(GetCoinTarget, g => Arrive(m_listGetGem, g, onComplete));
    }

    /// <summary>The gem counter in the board root's space; the top of the field when the scene gives none.</summary>
    private Vector3 GetCoinTarget() =>
        InterfacePointInRoot(m_transTargetCoin) ?? GetCellPosi(0, Data.Ingame.mapY + 1);

    /// <summary>The splash gauge in the board root's space, whatever the board's width.</summary>
    private Vector3 GetSplashTarget() =>
        InterfacePointInRoot(m_transTargetSplash) is Vector3 p ? p with { Z = FlyDepth } : EffectGetSplashPoint.GaugePosition;

    /// <summary>Where an interface element is drawn, in the board root's space; null when there is none to aim at.</summary>
    private Vector3? InterfacePointInRoot(Transform? element) =>
        element != null && CanvasSpace.ToWorld(element) is Vector3 world ? m_transRoot.WorldToLocal(world) : null;

    /// <summary>A splash point from a pickup's cell to the splash gauge; onComplete on arrival.</summary>
    public void ShowEffectGetSplashPoint(int posiX, int posiY, Action? onComplete)
    {
        var point = Make<EffectGetSplashPoint>("EffectGetSplashPoint", GetCellPosi(posiX, posiY) with { Z = FlyDepth });
        if (point == null)
        {
            onComplete?.Invoke();
            return;
        }
        point.GameObject.AddComponent<WorldClip>();
        m_listGetSplashPoint.Add(point);
        point.Play(GetSplashTarget, p => Arrive(m_listGetSplashPoint, p, onComplete));
    }

    /// <summary>A new laser pickup flying from the event brick's cell to its own; onComplete after it landed and left.</summary>
    public void ShowEffectAddLser(BUFF_TYPE type, int x, int y, int targetX, int targetY, Action? onComplete)
    {
        var laser = Make<EffectAddLaser>("EffectAddLaser", GetCellPosi(x, y) with { Z = FlyDepth });
        if (laser == null)
        {
            onComplete?.Invoke();
            return;
        }
        m_listAddLaser.Add(laser);
        laser.Play(type, GetCellPosi(targetX, targetY), l =>
        {
            // leaves the list before the pickup is placed, as the round reads the list
            m_listAddLaser.Remove(l);
            DestroyObject(l.GameObject);
            onComplete?.Invoke();
        });
    }

    /// <summary>The bomb brick's blast at its origin cell; onComplete when its own shake has ended.</summary>
    public void ShowBigBombEffect(int posiX, int posiY, Action? onComplete)
    {
        var boom = Make<EffectBigBoomExplosion>("EffectBigBoomExplosion", GetCellPosi(posiX, posiY));
        if (boom == null)
        {
            onComplete?.Invoke();
            return;
        }
        m_listBigBoomExplosion.Add(boom);
        boom.Play(b => Arrive(m_listBigBoomExplosion, b, onComplete));
    }

    /// <summary>Ends a listed effect: the callback first, then it leaves the list and goes.</summary>
    private static void Arrive<T>(List<T> list, T effect, Action? onComplete) where T : Behaviour
    {
        onComplete?.Invoke();
        list.Remove(effect);
        DestroyObject(effect.GameObject);
    }
}
