using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

// The board side of brick events (blasts, missiles, lasers, lightning, the key) and of the pickups' rules (laser
// patterns, gate links). Blasts re-read each cell: a removal inside the loop can set off further events.
public sealed partial class GameBrickManager
{
    /// <summary>Targets a missile event fires at, at most.</summary>
    public const int MissileCount = 3;
    /// <summary>Targets a lightning brick strikes, at most.</summary>
    public const int LightningCount = 5;
    /// <summary>Real seconds that must pass before the lightning sound plays again.</summary>
    public const double LightningSoundGap = 0.1;
    /// <summary>Lowest row a laser event may place a pickup in: the bottom rows stay clear for the player.</summary>
    public const int LaserMinRow = 3;

    private static readonly BUFF_TYPE[] s_randomLasers =
        [BUFF_TYPE.LASER_UPDOWN, BUFF_TYPE.LASER_LEFTRIGHT, BUFF_TYPE.LASER_CROSS, BUFF_TYPE.LASER_X];

    /// <summary>The board side of a removed brick's event. Runs after the brick left the board and before the brick-removed callback.</summary>
    public void CheckBrickEvent(BaseBrickData brick, bool isEnableSFX)
    {
        if (brick is not GameNormalBrickData)
            return;
        int x = brick.posiX, y = brick.posiY;
        switch (brick.eventType)
        {
            case BRICK_EVENT_TYPE.bomb:
                Sound.PlayEffectSound(SFX.boom);
                for (int i = -1; i <= 1; i++)
                    for (int j = -1; j <= 1; j++)
                        if (i != 0 || j != 0)
                            BombBrick(x + i, y + j, isEnableSFX);
                break;
            case BRICK_EVENT_TYPE.bomb_left_right:
                Sound.PlayEffectSound(SFX.boom);
                BombRow(x, y, isEnableSFX);
                break;
            case BRICK_EVENT_TYPE.bomb_up_down:
                Sound.PlayEffectSound(SFX.boom);
                BombColumn(x, y, isEnableSFX);
                break;
            case BRICK_EVENT_TYPE.bomb_4direction:
                Sound.PlayEffectSound(SFX.boom);
                BombRow(x, y, isEnableSFX);
                BombColumn(x, y, isEnableSFX);
                break;
            case BRICK_EVENT_TYPE.bomb_x:
                Sound.PlayEffectSound(SFX.boom);
                for (int d = 1; d < MapX; d++)
                {
                    BombBrick(x + d, y + d, isEnableSFX);
                    BombBrick(x + d, y - d, isEnableSFX);
                    BombBrick(x - d, y + d, isEnableSFX);
                    BombBrick(x - d, y - d, isEnableSFX);
                }
                break;
            case BRICK_EVENT_TYPE.missile:
                ShotMissile(x, y);
                break;
            case BRICK_EVENT_TYPE.laser:
                CreateRandomLaser(x, y);
                break;
            case BRICK_EVENT_TYPE.key:
                UnlockBlock(brick);
                break;
        }
    }

    private void BombRow(int x, int y, bool isEnableSFX)
    {
        for (int i = 0; i < MapX; i++)
            if (i != x)
                BombBrick(i, y, isEnableSFX);
    }

    private void BombColumn(int x, int y, bool isEnableSFX)
    {
        for (int j = 0; j < MapY; j++)
            if (j != y)
                BombBrick(x, j, isEnableSFX);
    }

    // ---- missiles and lightning ----

    /// <summary>
    /// Up to count damageable normal bricks other than the given cell and other than lightning bricks, chosen
    /// uniformly and returned in board order (columns outer).
    /// </summary>
    public List<BaseBrickData> GetRandomBrick(int count, int exceptPosiX, int exceptPosiY)
    {
        var list = new List<BaseBrickData>();
        for (int x = 0; x < MapX; x++)
        {
            for (int y = 0; y < MapY; y++)
            {
                if (x == exceptPosiX && y == exceptPosiY)
                    continue;
                if (GetTile(x, y) is GameNormalBrickData brick && brick.eventType != BRICK_EVENT_TYPE.lightning && IsEnableReduceHp(brick))
                    list.Add(brick);
            }
        }
        while (list.Count > count)
            list.RemoveAt(GameRandom.Range(0, list.Count));
        return list;
    }

    /// <summary>Missiles from cell (x, y); each removes its target outright on arrival if it can still take damage.</summary>
    public void ShotMissile(int x, int y)
    {
        foreach (var target in GetRandomBrick(MissileCount, x, y))
        {
            if (m_effectManager != null)
                m_effectManager.ShowMissileEffect(x, y, target, OnArriveMissile);
            else
                OnArriveMissile(target);
        }
    }

    private void OnArriveMissile(BaseBrickData target)
    {
        Sound.PlayEffectSound(SFX.dynamite);
        m_effectManager?.ShowMissileExplosionEffect(target.posiX, target.posiY);
        ExplosionBrick(target, true);
    }

    /// <summary>The lightning of a lightning brick that survived a hit: the round's cached targets take one point each.</summary>
    public void CheckLightning(BaseBrickData brick)
    {
        if (brick is not GameNormalBrickData { eventType: BRICK_EVENT_TYPE.lightning } || GetBrickItem(brick) == null)
            return;
        if (m_listLightningTarget.Count == 0)
            m_listLightningTarget.AddRange(GetRandomBrick(LightningCount, brick.posiX, brick.posiY));
        foreach (var target in m_listLightningTarget)
        {
            if (GetTile(target.posiX, target.posiY) == null)
            {
                m_listLightningTarget.Clear();
                m_listLightningTarget.AddRange(GetRandomBrick(LightningCount, brick.posiX, brick.posiY));
                break;
            }
        }
        if (m_listLightningTarget.Count == 0)
            return;
        PlayLightningSound();
        // a strike can end the cache (a target breaks and a later hit refills it), so walk a copy
        var targets = m_listLightningTarget.ToArray();
        foreach (var target in targets)
            OnCollisionBrick(target);
        if (brick.hp > 0 && GetBrickItem(brick) is GameSquareBrick square)
            square.ShowLightning(targets);
    }

    public void PlayLightningSound()
    {
        double now = Time.RealtimeSinceStartup;
        if (now - m_lastLightningSoundTime <= LightningSoundGap)
            return;
        m_lastLightningSoundTime = now;
        Sound.PlayEffectSound(SFX.lightning);
    }

    // ---- the key ----

    /// <summary>Every normal brick on the board hears the key; the locks among them open once it reaches them.</summary>
    public void UnlockBlock(BaseBrickData keyBrick)
    {
        for (int x = 0; x < MapX; x++)
            for (int y = 0; y < MapY; y++)
                if (GetTile(x, y) is GameNormalBrickData brick && GetBrickItem(brick) is { } item)
                    item.Unlock(keyBrick);
    }

    // ---- new laser pickups ----

    /// <summary>Two to four random line lasers, each flying from the event brick to an empty cell of row 3 or above.</summary>
    public void CreateRandomLaser(int startX, int startY)
    {
        int n = GameRandom.Range(2, 5);
        for (int i = 0; i < n; i++)
            CheckAndCreateLaserBuff(s_randomLasers[GameRandom.Range(0, s_randomLasers.Length)], startX, startY);
    }

    public void CheckAndCreateLaserBuff(BUFF_TYPE type, int startX, int startY)
    {
        var candidates = GetEmptyTile();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            var (x, y) = (candidates[i].x, candidates[i].y);
            bool keep = type switch
            {
                BUFF_TYPE.LASER_UPDOWN => IsAnyBlockVertical(x, y),
                BUFF_TYPE.LASER_LEFTRIGHT => IsAnyBlockHorizontal(x, y),
                BUFF_TYPE.LASER_CROSS => IsAnyBlockVertical(x, y) && IsAnyBlockHorizontal(x, y),
                BUFF_TYPE.LASER_X => IsAnyBlockX(x, y),
                _ => true,
            };
            if (!keep)
                candidates.RemoveAt(i);
        }
        if (candidates.Count == 0)
            candidates = GetEmptyTile();
        // a board full from row 3 up has no room: this laser is skipped
        if (candidates.Count == 0)
            return;
        var cell = candidates[GameRandom.Range(0, candidates.Count)];
        var buff = new GameBuffData(cell.x, cell.y, type);
        // the cell is taken at once, so the next laser of the same event cannot choose it; and it is listed for the
        // undo at once too, so an undo while it flies frees the cell instead of leaving a pickup nobody can touch
        Tiles[cell.x, cell.y] = buff;
        Data.Ingame.m_listAddtiveLaserBuff.Add(buff);
        void Arrive()
        {
            // a blast that reached the cell while the laser flew has already set it off and freed the cell
            if (!IsInCell(buff))
                return;
            SetBuff(buff, cell.x, cell.y);
            SetBuffGateData();
        }
        if (m_effectManager != null)
            m_effectManager.ShowEffectAddLser(type, startX, startY, cell.x, cell.y, Arrive);
        else
            Arrive();
    }

    /// <summary>Empty cells of rows 3 and up, rows outer.</summary>
    public List<PositionData> GetEmptyTile()
    {
        var list = new List<PositionData>();
        for (int y = LaserMinRow; y < MapY; y++)
            for (int x = 0; x < MapX; x++)
                if (GetTile(x, y) == null)
                    list.Add(new PositionData(x, y));
        return list;
    }

    /// <summary>A cell on the board holding a brick or a filler; pickups do not count.</summary>
    public bool IsBlock(int x, int y) => GetTile(x, y) is BaseBrickData or GameBigExtraData;

    public bool IsAnyBlockVertical(int x, int y)
    {
        for (int j = 0; j < MapY; j++)
            if (j != y && IsBlock(x, j))
                return true;
        return false;
    }

    public bool IsAnyBlockHorizontal(int x, int y)
    {
        for (int i = 0; i < MapX; i++)
            if (i != x && IsBlock(i, y))
                return true;
        return false;
    }

    public bool IsAnyBlockX(int x, int y)
    {
        for (int d = 1; d <= MapX; d++)
            if (IsBlock(x + d, y + d) || IsBlock(x + d, y - d) || IsBlock(x - d, y + d) || IsBlock(x - d, y - d))
                return true;
        return false;
    }

    // ---- pickups ----

    /// <summary>The damage pattern of a triggered laser pickup: one point per listed cell; a big brick once per cell.</summary>
    public void ApplyBuff(BUFF_TYPE type, int x, int y)
    {
        switch (type)
        {
            case BUFF_TYPE.LASER_UPDOWN:
                LaserColumn(x, y);
                break;
            case BUFF_TYPE.LASER_LEFTRIGHT:
                LaserRow(x, y);
                break;
            case BUFF_TYPE.LASER_CROSS:
                LaserColumn(x, y);
                LaserRow(x, y);
                break;
            case BUFF_TYPE.LASER_X:
                for (int d = 1; d <= MapX; d++)
                {
                    CheckCollision(x + d, y + d);
                    CheckCollision(x + d, y - d);
                    CheckCollision(x - d, y + d);
                    CheckCollision(x - d, y - d);
                }
                break;
            case BUFF_TYPE.LASER_CIRCLE:
                for (int i = -1; i <= 1; i++)
                    for (int j = -1; j <= 1; j++)
                        if (i != 0 || j != 0)
                            CheckCollision(x + i, y + j);
                break;
        }
    }

    private void LaserColumn(int x, int y)
    {
        for (int j = 0; j < MapY; j++)
            if (j != y)
                CheckCollision(x, j);
    }

    private void LaserRow(int x, int y)
    {
        for (int i = 0; i < MapX; i++)
            if (i != x)
                CheckCollision(i, y);
    }

    /// <summary>Links every entry gate on the board to the exit of its number; runs after every batch of placements.</summary>
    public void SetBuffGateData()
    {
        for (int x = 0; x < MapX; x++)
        {
            for (int y = 0; y < MapY; y++)
            {
                if (GetTile(x, y) is not GameBuffData buff || GetBuffItem(buff) is not GameBuffItem item)
                    continue;
                if (buff.type is BUFF_TYPE.GATE_01_ENTER or BUFF_TYPE.GATE_02_ENTER or BUFF_TYPE.GATE_03_ENTER)
                {
                    var exit = GetGateOut(buff.type + 1);
                    item.m_transGateOut = exit != null ? GetBuffItem(exit)?.Transform : null;
                }
            }
        }
    }

    /// <summary>The first pickup of the type on the board, columns outer.</summary>
    public GameBuffData? GetGateOut(BUFF_TYPE type)
    {
        for (int x = 0; x < MapX; x++)
            for (int y = 0; y < MapY; y++)
                if (GetTile(x, y) is GameBuffData buff && buff.type == type)
                    return buff;
        return null;
    }
}
