using Bouncefall.Engine;

namespace Bouncefall;

// The objects of bricks taken off the board wait, hidden, for the next brick of their kind instead of being destroyed
// at the round's end; the board's objects and a row's worth of each kind the level still brings, bricks and
// pickups, are made when it starts. Entering rows and undone shots then take made objects.
public sealed partial class GameBrickManager
{
    /// <summary>Rows' worth of objects of each kind still to enter that are made when the level starts.</summary>
    public const int RowsMadeAhead = 1;

    private readonly Dictionary<string, Stack<GameBrickItem>> m_brickPool = new();
    // pickups made ahead, taken only where the pickups' own pool is empty and a new one would be made
    private readonly Stack<GameBuffItem> m_spareBuffs = new();
    private Transform? m_transSpare;

    private Stack<GameBrickItem> PoolOf(string template)
    {
        if (!m_brickPool.TryGetValue(template, out var pool))
            m_brickPool[template] = pool = new Stack<GameBrickItem>();
        return pool;
    }

    /// <summary>
    /// Makes the objects of the bricks and pickups on the board and of a row's worth of each kind still queued,
    /// hidden, under a holder that is never shown; they are shown when placed, as a new object would be.
    /// </summary>
    private void MakeObjectsAhead()
    {
        const string Buff = GameBuffItem.TemplateName;
        var onBoard = new Dictionary<string, int>();
        foreach (var tile in Tiles)
            if (TemplateOf(tile) is { } template)
                onBoard[template] = onBoard.GetValueOrDefault(template) + 1;
        var queued = new Dictionary<string, int>();
        foreach (var line in Data.Ingame.m_arrayLineTiles)
            for (int i = line.current; i < line.arrayTiles.Length; i++)
                if (TemplateOf(line.arrayTiles[i]) is { } template)
                    queued[template] = queued.GetValueOrDefault(template) + 1;
        int row = Math.Max(1, MapX) * RowsMadeAhead;
        ReserveForCells(Math.Max(1, MapX) * Math.Max(1, MapY), row);
        m_advance ??= new BoardAdvance(this);
        m_advanceRun ??= ReserveRoutine();
        var wanted = new Dictionary<string, int>(onBoard);
        foreach (var (template, count) in queued)
            wanted[template] = wanted.GetValueOrDefault(template) + Math.Min(count, row);
        if (wanted.Count == 0)
            return;
        if (m_transSpare == null)
        {
            var holder = new GameObject("RootSpare", Transform);
            holder.SetActive(false);
            m_transSpare = holder.Transform;
        }
        if (wanted.Remove(Buff, out int buffs))
            for (int i = m_spareBuffs.Count; i < buffs; i++)
                if (MakeBuffItem(m_transSpare) is { } buff)
                {
                    buff.GameObject.SetActive(false);
                    m_spareBuffs.Push(buff);
                }
        foreach (var (template, count) in wanted)
        {
            var pool = PoolOf(template);
            for (int i = pool.Count; i < count; i++)
                if (GameBrickItem.Make(template, m_transSpare) is { } item)
                {
                    item.GameObject.SetActive(false);
                    MakeTileParts(item);
                    pool.Push(item);
                }
        }
    }

    /// <summary>
    /// Makes room, in the lists that hold a board's objects and routines, for a full board: the rounds that fill it
    /// up then allocate nothing.
    /// </summary>
    private void ReserveForCells(int cells, int row)
    {
        // a slide for every cell at once, with the round's own routines; in the host besides, a squash for each and a
        // fade-in for the row entering
        ReserveRoutines(cells + 8);
        var routines = GameObject.Host.Routines;
        routines.Reserve(routines.Count + 2 * cells + row + 16);
        m_transRootBlock.ReserveChildren(cells + row);
        m_transRootHide.ReserveChildren(cells);
        m_queueDetroyObject.EnsureCapacity(cells);
        Data.Ingame.m_listPrevRemoveTiles.EnsureCapacity(cells);
    }

    private static string? TemplateOf(GameTileData? tile) => tile switch
    {
        BaseBrickData brick => GameBrickItem.GetGameBrickTemplate(brick),
        GameBuffData => GameBuffItem.TemplateName,
        _ => null,
    };

    /// <summary>What the board keeps on a brick's object for its rounds, made with the object.</summary>
    private void MakeTileParts(GameBrickItem item)
    {
        item.m_moveDown ??= new TimedMove(item.Transform);
        item.m_moveDownRun ??= ReserveRoutine();
        item.MakeParts();
    }

    /// <summary>A new pickup object with what the board and the pickup keep for its rounds.</summary>
    private GameBuffItem? MakeBuffItem(Transform parent)
    {
        var item = Templates.Instantiate(GameBuffItem.TemplateName, parent)?.GetComponent<GameBuffItem>();
        if (item == null)
            return null;
        item.m_moveDown ??= new TimedMove(item.Transform);
        item.m_moveDownRun ??= ReserveRoutine();
        item.MakeParts();
        return item;
    }

    private GameBuffItem? TakeSpareBuffItem()
    {
        while (m_spareBuffs.Count > 0)
        {
            var spare = m_spareBuffs.Pop();
            if (!spare.GameObject.IsDestroyed)
                return spare;
        }
        return null;
    }

    /// <summary>An object for a brick that has none: a pooled one of its kind, else a new one.</summary>
    private GameBrickItem? TakeBrickItem(BaseBrickData brick)
    {
        if (GameBrickItem.GetGameBrickTemplate(brick) is not { } template)
            return null;
        if (m_brickPool.TryGetValue(template, out var pool))
            while (pool.Count > 0)
            {
                var pooled = pool.Pop();
                if (pooled.GameObject.IsDestroyed)
                    continue;
                // named as a new one is
                pooled.GameObject.Name = template;
                return pooled;
            }
        var made = GameBrickItem.Make(template, null);
        if (made != null)
            MakeTileParts(made);
        return made;
    }

    /// <summary>The round is over: the objects of the bricks it took off the board go to the pool, or are destroyed.</summary>
    private void RecycleRemovedObjects()
    {
        int most = Math.Max(1, MapX) * Math.Max(1, MapY);
        while (m_queueDetroyObject.Count > 0)
        {
            var go = m_queueDetroyObject.Dequeue();
            if (go.IsDestroyed || go.GetComponent<GameBrickItem>() is not { m_template: { } template } item || !item.CanReuse()
                || PoolOf(template).Count >= most)
            {
                GameObject.Destroy(go);
                continue;
            }
            // a slide still running would have stopped at its next step, the object being destroyed
            StopRoutine(item.m_moveDownRun);
            item.PrepareForReuse();
            PoolOf(template).Push(item);
        }
    }

    private void DestroyPooledObjects()
    {
        foreach (var pool in m_brickPool.Values)
            while (pool.Count > 0)
                GameObject.Destroy(pool.Pop().GameObject);
        while (m_spareBuffs.Count > 0)
            GameObject.Destroy(m_spareBuffs.Pop().GameObject);
    }

    // "brick_x/y" by the brick's place in the level file, made once for each place on each thread
    [ThreadStatic] private static string?[][]? t_enteringNames;

    /// <summary>The name of an object entering at the top.</summary>
    private static string EnteringName(BaseBrickData brick)
    {
        int x = brick.x, y = brick.y;
        if (x < 0 || y < 0 || x >= 64 || y >= 4096)
            return Format(x, y);
        var names = t_enteringNames ??= new string?[64][];
        var column = names[x];
        if (column == null || column.Length <= y)
        {
            var grown = new string?[Math.Max(y + 1, Math.Min(4096, (column?.Length ?? 0) * 2 + 64))];
            column?.CopyTo(grown, 0);
            names[x] = column = grown;
        }
        return column[y] ??= Format(x, y);
    }

    private static string Format(int x, int y) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "brick_{0}/{1}", x, y);
}
