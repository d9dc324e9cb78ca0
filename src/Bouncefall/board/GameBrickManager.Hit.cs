using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

// What hits, blasts and items do to the board. A removal can set off events that remove further bricks within the
// same call, so every operation re-reads the cell it acts on.
public sealed partial class GameBrickManager
{
    /// <summary>Bricks with at least this many hit points survive the reduce item at half; weaker ones break.</summary>
    public const int ReduceHpMinHp = 6;

    /// <summary>Can this brick take damage now?</summary>
    public bool IsEnableReduceHp(BaseBrickData brick)
    {
        switch (brick)
        {
            case GameTransparentBrickData { isTransparent: true }:
            case GameUnbreakBrickData:
            case GameOpenCloseBrickData { isOpen: false }:
            case GameNormalBrickData { eventType: BRICK_EVENT_TYPE.locks, isLock: true }:
                return false;
        }
        return IsInCell(brick) && GetBrickItem(brick) != null;
    }

    /// <summary>One point of damage, spreading to the neighbours while splash is active.</summary>
    public void OnCollisionBrick(BaseBrickData brick)
    {
        if (!IsEnableReduceHp(brick))
            return;
        ReduceBrickHp(brick);
        if (Data.Ingame.enableSplash)
            SplashDamage(brick);
    }

    /// <summary>Lowers hp by one and removes the brick at 0.</summary>
    public void ReduceBrickHp(BaseBrickData brick)
    {
        brick.hp--;
        if (brick.hp <= 0)
            ExplosionBrick(brick, true);
        else if (GetBrickItem(brick) is { } item)
        {
            item.CollisionEffect();
            item.SetHp();
        }
        CheckLightning(brick);
    }

    /// <summary>One point of damage to each damageable brick around the cell; splash damage does not splash again.</summary>
    public void SplashDamage(BaseBrickData brick)
    {
        int x = brick.posiX, y = brick.posiY;
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                if (i == 0 && j == 0)
                    continue;
                // a multi-cell neighbour is reached through its origin only: fillers are skipped
                if (GetTile(x + i, y + j) is BaseBrickData neighbour && IsEnableReduceHp(neighbour))
                    ReduceBrickHp(neighbour);
            }
        }
    }

    /// <summary>Removes a damageable brick and runs its event; a closed, see-through, locked or unbreakable brick survives.</summary>
    public void ExplosionBrick(BaseBrickData brick, bool isEnableSFX)
    {
        if (!IsEnableReduceHp(brick))
            return;
        if (isEnableSFX)
            Sound.PlayEffectSound(SFX.brickExplosion);
        AddRemoveBrick(brick);
        CheckBrickEvent(brick, isEnableSFX);
        m_actionExplosionBrick?.Invoke(brick, false);
    }

    /// <summary>Removes a brick whatever its state (bomb brick, continue); without a removal sound of its own.</summary>
    public void ExplosionForceBrick(BaseBrickData brick, bool isEnableSFX)
    {
        if (!IsInCell(brick))
            return;
        AddRemoveBrick(brick);
        CheckBrickEvent(brick, isEnableSFX);
        m_actionExplosionBrick?.Invoke(brick, true);
    }

    /// <summary>
    /// Takes a brick off the board: its object is hidden now and destroyed at the round end, never inside the
    /// physics step that hit it; the brick and its filler cells are kept for the undo.
    /// </summary>
    public void AddRemoveBrick(BaseBrickData brick)
    {
        var item = GetBrickItem(brick);
        if (!IsInCell(brick) || item == null)
            return;
        var go = item.GameObject;
        go.SetActive(false);
        m_queueDetroyObject.Enqueue(go);
        go.Transform.SetParent(m_transRootHide, false);

        Tiles[brick.posiX, brick.posiY] = null;
        brick.brickItem = null;
        Data.Ingame.m_listPrevRemoveTiles.Add(brick);
        if (GetBrickSize(brick, out int w, out int h))
        {
            for (int i = 0; i < w; i++)
            {
                for (int j = 0; j < h; j++)
                {
                    if (i == 0 && j == 0)
                        continue;
                    if (GetTile(brick.posiX + i, brick.posiY + j) is GameBigExtraData filler && filler.originBrickData == brick)
                    {
                        Data.Ingame.m_listPrevRemoveTiles.Add(filler);
                        Tiles[filler.posiX, filler.posiY] = null;
                    }
                }
            }
        }
        if (brick.type != BRICK_SHAPE.unbreakable)
            Data.Ingame.m_listMissionBrick.Remove(brick);
    }

    /// <summary>A blast on one cell: removes the brick covering it, or triggers the pickup there as a ball would.</summary>
    public void BombBrick(int x, int y, bool isEnableSFX)
    {
        switch (GetTile(x, y))
        {
            case BaseBrickData brick:
                ExplosionBrick(brick, isEnableSFX);
                break;
            case GameBigExtraData filler:
                ExplosionBrick(filler.originBrickData, isEnableSFX);
                break;
            case GameBuffData buff:
                OnCollisionBuff(buff);
                break;
        }
    }

    /// <summary>One point of damage to the brick covering a cell; pickups and empty cells take none.</summary>
    public void CheckCollision(int x, int y) => CheckCollision(GetTile(x, y));

    public void CheckCollision(GameTileData? tile)
    {
        switch (tile)
        {
            case BaseBrickData brick:
                OnCollisionBrick(brick);
                break;
            case GameBigExtraData filler:
                OnCollisionBrick(filler.originBrickData);
                break;
        }
    }

    /// <summary>Hands a triggered pickup to the round; a pickup already collected does nothing.</summary>
    public void OnCollisionBuff(GameBuffData buff)
    {
        if (IsInCell(buff))
            m_actionCollisionBuff?.Invoke(buff);
    }

    /// <summary>Takes a collected pickup off the board at once; the undo can bring it back.</summary>
    public void AddRemoveBuff(GameBuffData buff)
    {
        if (GetBuffItem(buff) is { } item)
            ReturnBuffItem(item);
        ClearCell(buff);
        buff.buffItem = null;
        Data.Ingame.m_listPrevRemoveTiles.Add(buff);
    }

    /// <summary>Empties the pickup's cell now and pools its object once it has faded out.</summary>
    public void RemoveBuffWithEffect(GameBuffData buff)
    {
        ClearCell(buff);
        if (GetBuffItem(buff) is not { } item)
            return;
        if (item.IsActiveAndEnabled)
            item.ShowHideEffect(m_returnBuffItem ??= ReturnBuffItem);
        else
            ReturnBuffItem(item);
    }

    /// <summary>The bomb brick's blast: every breakable brick goes, pickups and unbreakable bricks stay.</summary>
    public void ExplosionBigBomb()
    {
        Sound.PlayEffectSound(SFX.dynamite);
        for (int y = 0; y < MapY; y++)
            for (int x = 0; x < MapX; x++)
                if (GetTile(x, y) is BaseBrickData brick && brick.type != BRICK_SHAPE.unbreakable)
                    ExplosionForceBrick(brick, true);
    }

    /// <summary>The reduce item halves every damageable brick and breaks the weak ones silently. Add-ball needs nothing here.</summary>
    public void ApplyItem(ITEM_TYPE type, Vector3 ballPosi)
    {
        if (type != ITEM_TYPE.REDUCE_HP)
            return;
        Sound.PlayEffectSound(SFX.removeHp);
        for (int x = 0; x < MapX; x++)
        {
            for (int y = 0; y < MapY; y++)
            {
                if (GetTile(x, y) is not BaseBrickData brick || !IsEnableReduceHp(brick))
                    continue;
                if (brick.hp >= ReduceHpMinHp)
                {
                    int reduce = brick.hp / 2;
                    brick.hp -= reduce;
                    m_effectManager?.ShowReduceHpEffect(brick, reduce);
                    if (GetBrickItem(brick) is { } item)
                    {
                        item.SetHp();
                        item.EffectReduceHpItem();
                    }
                }
                else
                    ExplosionBrick(brick, false);
            }
        }
    }
}
