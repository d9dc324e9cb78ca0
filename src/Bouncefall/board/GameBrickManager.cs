using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// Owns the play field of the level being played: builds the board from the column queues, drops it in, answers
/// the round's questions, moves it down each round, undoes a shot and clears rows on a continue. The hit
/// processing, the round advance and the undo live in the other parts of this class.
/// </summary>
public sealed partial class GameBrickManager : Behaviour
{
    /// <summary>Seconds between starting the opening drop of one column and the next.</summary>
    public const float FirstColumnDelay = 0.02f;
    /// <summary>Seconds between two landings within one column of the opening drop.</summary>
    public const float FirstRowDelay = 0.05f;
    /// <summary>Seconds a tile of the opening drop takes to fall into place.</summary>
    public const float FirstDropTime = 0.7f;
    /// <summary>Board units above its cell a tile of the opening drop starts from.</summary>
    public const float FirstDropHeight = 8f;
    /// <summary>Landings of the opening drop that pass silently before one plays the landing sound.</summary>
    public const int BrickSoundSkip = 6;
    /// <summary>Columns whose width the play field always has, whatever the level's column count.</summary>
    public const float BaseColumns = 11f;

    public Transform m_transRootBlock = null!;
    public Transform m_transRootMap = null!;
    public Transform m_transRootHide = null!;
    public GameEffectManager? m_effectManager;
    public readonly Queue<GameBuffItem> m_queueGameBuff = new();
    public readonly Queue<GameObject> m_queueDetroyObject = new();
    public readonly List<BaseBrickData> m_listLightningTarget = new();
    public double m_lastLightningSoundTime = double.NegativeInfinity;
    public Action<BaseBrickData, bool>? m_actionExplosionBrick;
    public Action<GameBuffData>? m_actionCollisionBuff;
    public int m_brickSoundCount;
    public int m_brickAppearEffectCount;
    private Action<GameBuffItem>? m_returnBuffItem;
    private Action<BaseBrickData>? m_onCollisionBrick;
    private Action<GameBuffData>? m_onCollisionBuff;

    private static int MapX => Data.Ingame.mapX;
    private static int MapY => Data.Ingame.mapY;
    private static GameTileData?[,] Tiles => Data.Ingame.m_arrayTiles;
    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// Creates the board's object with its three roots under the given parent. The scene places the map root
    /// (its origin is the bottom edge of row 0, centred on the field) and sets the effect manager.
    /// </summary>
    public static GameBrickManager Build(Transform? parent)
    {
        var go = new GameObject(nameof(GameBrickManager), parent);
        var manager = go.AddComponent<GameBrickManager>();
        manager.m_transRootMap = new GameObject("RootMap", go.Transform).Transform;
        manager.m_transRootBlock = new GameObject("RootBlock", manager.m_transRootMap).Transform;
        manager.m_transRootHide = new GameObject("RootHide", go.Transform).Transform;
        return manager;
    }

    /// <summary>Stores the callbacks, fits the board to the level's width, and fills the grid from the column queues.</summary>
    public void Init(Action<BaseBrickData, bool>? actionExplosionBrick, Action<GameBuffData>? actionCollisionBuff)
    {
        m_actionExplosionBrick = actionExplosionBrick;
        m_actionCollisionBuff = actionCollisionBuff;
        // handed to every object placed, made once rather than at the first placing in play
        m_onCollisionBrick ??= OnCollisionBrick;
        m_onCollisionBuff ??= OnCollisionBuff;
        m_returnBuffItem ??= ReturnBuffItem;
        int mapX = Math.Max(1, MapX);
        float scale = BaseColumns / mapX;
        m_transRootMap.LocalScale = new Vector3(scale, scale, 1f);
        // cell pivots sit at the bottom centre of their cells, so the field is centred on the map root
        m_transRootBlock.LocalPosition = new Vector3(-(mapX - 1) * ConstData.blockGap / 2f, 0f, 0f);
        Data.Ingame.m_listPrevRemoveTiles.Clear();
        Data.Ingame.m_listAddtiveLaserBuff.Clear();
        m_listLightningTarget.Clear();
        for (int y = 0; y < MapY; y++)
            SetBlockData(y);
        MakeObjectsAhead();
    }

    /// <summary>Every column whose cell in row y is empty takes its next queued tile (which may be an empty cell).</summary>
    public void SetBlockData(int y)
    {
        var tiles = Tiles;
        var lines = Data.Ingame.m_arrayLineTiles;
        if (y < 0 || y >= tiles.GetLength(1))
            return;
        for (int x = 0; x < MapX && x < lines.Length; x++)
        {
            var line = lines[x];
            if (tiles[x, y] != null || line.current >= line.arrayTiles.Length)
                continue;
            tiles[x, y] = line.arrayTiles[line.current];
            line.current++;
        }
    }

    // ---- the round's questions ----

    /// <summary>No mission brick is left, on the board or in the queues.</summary>
    public bool IsClear() => Data.Ingame.m_listMissionBrick.Count == 0;

    /// <summary>A brick stands on the die line; fillers and pickups do not count, unbreakable bricks do.</summary>
    public bool IsDie() => IsBrickInRow(0);

    /// <summary>A brick stands on the alert line, one row above the die line.</summary>
    public bool IsAlertDie() => IsBrickInRow(1);

    private static bool IsBrickInRow(int y)
    {
        var tiles = Tiles;
        if (y >= tiles.GetLength(1))
            return false;
        for (int x = 0; x < tiles.GetLength(0); x++)
            if (tiles[x, y] is BaseBrickData)
                return true;
        return false;
    }

    public void SetReady()
    {
    }

    /// <summary>A new shot starts: from here on every removal is recorded for the undo.</summary>
    public void ShotBall()
    {
        Data.Ingame.m_listPrevRemoveTiles.Clear();
        Data.Ingame.m_listAddtiveLaserBuff.Clear();
    }

    /// <summary>The level is being left: the hidden objects still waiting for the round end go now, and the pooled ones.</summary>
    public void Release()
    {
        while (m_queueDetroyObject.Count > 0)
            GameObject.Destroy(m_queueDetroyObject.Dequeue());
        DestroyPooledObjects();
    }

    /// <summary>Brick records on the board (multi-cell bricks once).</summary>
    public int CountBricksOnBoard()
    {
        int count = 0;
        foreach (var tile in Tiles)
            if (tile is BaseBrickData)
                count++;
        return count;
    }

    /// <summary>The balls that the add-ball pickups on the board and still queued would add, were every one taken.</summary>
    public static int CountBuffBallsToCome()
    {
        int balls = 0;
        foreach (var tile in Tiles)
            if (tile is GameBuffData buff)
                balls += GameBuffData.GetAddBallCount(buff.type);
        foreach (var line in Data.Ingame.m_arrayLineTiles)
            for (int i = line.current; i < line.arrayTiles.Length; i++)
                if (line.arrayTiles[i] is GameBuffData buff)
                    balls += GameBuffData.GetAddBallCount(buff.type);
        return balls;
    }

    /// <summary>Brick records still waiting in the column queues.</summary>
    public int CountBricksInQueue()
    {
        int count = 0;
        foreach (var line in Data.Ingame.m_arrayLineTiles)
            for (int i = line.current; i < line.arrayTiles.Length; i++)
                if (line.arrayTiles[i] is BaseBrickData)
                    count++;
        return count;
    }

    // ---- grid helpers ----

    public static bool IsOnBoard(int x, int y)
    {
        var tiles = Tiles;
        return x >= 0 && y >= 0 && x < tiles.GetLength(0) && y < tiles.GetLength(1);
    }

    /// <summary>The content of a cell, or null for an empty cell or one off the board.</summary>
    public static GameTileData? GetTile(int x, int y) => IsOnBoard(x, y) ? Tiles[x, y] : null;

    /// <summary>True while the tile still holds its own cell.</summary>
    private static bool IsInCell(GameTileData tile) => GetTile(tile.posiX, tile.posiY) == tile;

    /// <summary>
    /// Empties the tile's cell, but only while the tile holds it: a stale record (say a faded pickup whose cell the
    /// undo gave back to a brick) must not wipe what is there now.
    /// </summary>
    private static void ClearCell(GameTileData tile)
    {
        if (IsInCell(tile))
            Tiles[tile.posiX, tile.posiY] = null;
    }

    /// <summary>The cells a big brick or bomb brick covers; false (1 x 1) for every one-cell brick.</summary>
    public static bool GetBrickSize(BaseBrickData brick, out int width, out int height)
    {
        switch (brick)
        {
            case GameBigBrickData big:
                (width, height) = (big.width, big.height);
                return true;
            case GameBombBrickData bomb:
                (width, height) = (bomb.width, bomb.height);
                return true;
            default:
                (width, height) = (1, 1);
                return false;
        }
    }

    /// <summary>The brick's live scene object, or null when it has none.</summary>
    public static GameBrickItem? GetBrickItem(BaseBrickData brick) =>
        brick.brickItem is GameBrickItem item && !item.GameObject.IsDestroyed ? item : null;

    public static GameBuffItem? GetBuffItem(GameBuffData buff) =>
        buff.buffItem is GameBuffItem item && !item.GameObject.IsDestroyed ? item : null;

    /// <summary>Local position of a cell's pivot under the block root.</summary>
    public static Vector3 GetCellPosition(float x, float y) => new(ConstData.blockGap * x, ConstData.blockGap * y, 0f);

    // ---- placing scene objects ----

    /// <summary>Places a brick's scene object in its cell, creating it from its kind's template when it has none.</summary>
    public void SetBrick(BaseBrickData brick, int posiX, int posiY, bool isAppearEffect) =>
        PlaceBrick(brick, posiX, posiY, posiX, posiY, isAppearEffect, false);

    /// <summary>Places a brick whose object starts elsewhere (the row above the board), always fading in.</summary>
    public void SetBrick(BaseBrickData brick, int posiX, int posiY, int brickPosiX, int brickPosiY) =>
        PlaceBrick(brick, posiX, posiY, brickPosiX, brickPosiY, true, true);

    private void PlaceBrick(BaseBrickData brick, int posiX, int posiY, int objectX, int objectY, bool isAppearEffect, bool isEntering)
    {
        brick.posiX = posiX;
        brick.posiY = posiY;
        var item = GetBrickItem(brick) ?? TakeBrickItem(brick);
        if (item == null)
            return;
        if (isEntering && brick.brickItem == null)
            item.GameObject.Name = EnteringName(brick);
        var t = item.Transform;
        t.SetParent(m_transRootBlock, false);
        t.LocalPosition = GetCellPosition(objectX, objectY);
        item.GameObject.SetActive(true);
        brick.brickItem = item;
        item.SetData(brick, m_onCollisionBrick ??= OnCollisionBrick);
        if (isAppearEffect)
            item.AppearNewBlock();
    }

    /// <summary>Places a pickup's scene object: its own, else one from the pool, else a new one.</summary>
    public void SetBuff(GameBuffData buff, int posiX, int posiY) => PlaceBuff(buff, posiX, posiY, posiX, posiY);

    public void SetBuff(GameBuffData buff, int posiX, int posiY, int buffPosiX, int buffPosiY) =>
        PlaceBuff(buff, posiX, posiY, buffPosiX, buffPosiY);

    private void PlaceBuff(GameBuffData buff, int posiX, int posiY, int objectX, int objectY)
    {
        buff.posiX = posiX;
        buff.posiY = posiY;
        var item = GetBuffItem(buff) ?? TakeBuffItem();
        if (item == null)
            return;
        var t = item.Transform;
        t.SetParent(m_transRootBlock, false);
        t.LocalPosition = GetCellPosition(objectX, objectY);
        item.GameObject.SetActive(true);
        buff.buffItem = item;
        item.SetData(buff, m_onCollisionBuff ??= OnCollisionBuff);
    }

    private GameBuffItem? TakeBuffItem()
    {
        while (m_queueGameBuff.Count > 0)
        {
            var pooled = m_queueGameBuff.Dequeue();
            if (!pooled.GameObject.IsDestroyed)
                return pooled;
        }
        return TakeSpareBuffItem() ?? MakeBuffItem(m_transRootBlock);
    }

    /// <summary>Parks a pickup's object, hidden, for the next pickup that needs one.</summary>
    private void ReturnBuffItem(GameBuffItem item)
    {
        if (item.GameObject.IsDestroyed)
            return;
        item.GameObject.SetActive(false);
        item.Transform.SetParent(m_transRootHide, false);
        if (!m_queueGameBuff.Contains(item))
            m_queueGameBuff.Enqueue(item);
    }

    // ---- opening drop ----

    /// <summary>Drops the board's contents in, column after column; ends when every tile has landed.</summary>
    public IEnumerator SetFirstBrick()
    {
        m_brickAppearEffectCount = 0;
        var columns = new List<Routine>();
        for (int x = 0; x < MapX; x++)
        {
            columns.Add(StartRoutine(SetFirstLineBrick(x)));
            yield return new WaitSeconds(FirstColumnDelay);
        }
        // a column still placing its tiles has not raised the count for them yet
        yield return new WaitUntil(() => m_brickAppearEffectCount == 0 && columns.TrueForAll(r => r.IsDone));
        SetBuffGateData();
    }

    private IEnumerator SetFirstLineBrick(int x)
    {
        for (int y = 0; y < MapY; y++)
        {
            Transform? placed = null;
            switch (GetTile(x, y))
            {
                case BaseBrickData brick:
                    SetBrick(brick, x, y, false);
                    placed = GetBrickItem(brick)?.Transform;
                    break;
                case GameBuffData buff:
                    SetBuff(buff, x, y);
                    placed = GetBuffItem(buff)?.Transform;
                    break;
                case GameBigExtraData filler:
                    (filler.posiX, filler.posiY) = (x, y);
                    break;
            }
            if (placed == null)
                continue;
            m_brickAppearEffectCount++;
            var to = GetCellPosition(x, y);
            StartRoutine(Util.Move.MoveByTime(placed, to + new Vector3(0f, FirstDropHeight, 0f), to, false, FirstDropTime,
                EASING_TYPE.linear, BrickAppearEnd));
            yield return new WaitSeconds(FirstRowDelay);
        }
    }

    /// <summary>One tile of the opening drop landed; only every seventh landing is heard.</summary>
    private void BrickAppearEnd()
    {
        m_brickAppearEffectCount--;
        if (m_brickSoundCount < BrickSoundSkip)
            m_brickSoundCount++;
        else
        {
            Sound.PlayEffectSound(SFX.brickDown);
            m_brickSoundCount = 0;
        }
    }

    /// <summary>Plays every bomb brick's introduction in turn, calling onComplete after each one.</summary>
    public IEnumerator ShowBombBrickEffect(Action? onComplete)
    {
        for (int x = 0; x < MapX; x++)
        {
            for (int y = 0; y < MapY; y++)
            {
                if (GetTile(x, y) is not GameBombBrickData bomb || GetBrickItem(bomb) is not GameBombBrick item)
                    continue;
                yield return item.StartRoutine(item.ShowFirstEffect());
                onComplete?.Invoke();
            }
        }
    }
}
