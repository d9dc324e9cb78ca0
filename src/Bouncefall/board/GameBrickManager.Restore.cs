namespace Bouncefall;

// Undoing the current shot, and the continue that clears the lowest rows.
public sealed partial class GameBrickManager
{
    /// <summary>Puts back what the shot took off the board, with the hit points the bricks had when the round began.</summary>
    public void RestoreStage()
    {
        RestoreTile();
        RestoreTileData();
        SetRestoreBrick();
    }

    private void RestoreTile()
    {
        var tiles = Tiles;
        foreach (var tile in Data.Ingame.m_listPrevRemoveTiles)
        {
            if (!IsOnBoard(tile.posiX, tile.posiY))
                continue;
            tiles[tile.posiX, tile.posiY] = tile;
            switch (tile)
            {
                case GameBuffData buff when GameBuffData.GetAddBallCount(buff.type) is int balls and > 0:
                    Controller.Ingame.AddBuffBall(-balls);
                    break;
                case BaseBrickData brick when brick.type != BRICK_SHAPE.unbreakable:
                    Data.Ingame.m_listMissionBrick.Add(brick);
                    break;
            }
        }
        foreach (var laser in Data.Ingame.m_listAddtiveLaserBuff)
            RemoveBuffWithEffect(laser);
        Data.Ingame.m_listPrevRemoveTiles.Clear();
        Data.Ingame.m_listAddtiveLaserBuff.Clear();
    }

    private static void RestoreTileData()
    {
        foreach (var tile in Tiles)
        {
            switch (tile)
            {
                case BaseBrickData brick:
                    brick.hp = brick.prevHp;
                    break;
                case GameBuffData buff:
                    buff.isCollision = false;
                    break;
            }
        }
    }

    /// <summary>Places everything again; removed bricks get new objects, their hidden old ones go at the round end.</summary>
    private void SetRestoreBrick()
    {
        for (int x = 0; x < MapX; x++)
        {
            for (int y = 0; y < MapY; y++)
            {
                switch (GetTile(x, y))
                {
                    case BaseBrickData brick:
                        SetBrick(brick, x, y, true);
                        break;
                    case GameBuffData buff:
                        SetBuff(buff, x, y);
                        break;
                    case GameBigExtraData filler:
                        (filler.posiX, filler.posiY) = (x, y);
                        break;
                }
            }
        }
        SetBuffGateData();
    }

    /// <summary>
    /// Blows away every breakable brick of the lowest row that has one; rows holding only unbreakable bricks are
    /// passed over. False when no row qualifies.
    /// </summary>
    public bool RemoveLastLineContinue()
    {
        for (int y = 0; y < MapY; y++)
        {
            if (!HasBreakableBrick(y))
                continue;
            for (int x = 0; x < MapX; x++)
            {
                // re-read each cell: an event of an earlier brick may have removed this one already
                if (GetTile(x, y) is BaseBrickData brick && brick.type != BRICK_SHAPE.unbreakable)
                    ExplosionForceBrick(brick, false);
            }
            m_effectManager?.ShowContinueBoomLineExplosion(MapX / 2, y);
            return true;
        }
        return false;
    }

    private static bool HasBreakableBrick(int y)
    {
        for (int x = 0; x < MapX; x++)
            if (GetTile(x, y) is BaseBrickData brick && brick.type != BRICK_SHAPE.unbreakable)
                return true;
        return false;
    }
}
