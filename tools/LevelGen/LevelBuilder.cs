using Bouncefall;

namespace LevelGen;

/// <summary>Lays out one level from the plan and the level's own random stream.</summary>
public sealed class LevelBuilder
{
    /// <summary>Hit points per ball of the shot at difficulty 0 and the rise up to difficulty 1.</summary>
    public const double HpPerBallEasy = 0.06, HpPerBallRise = 0.20;

    private readonly int m_level;
    private readonly Rng m_rng;
    private readonly double m_d;
    private readonly int m_balls;
    private readonly Element? m_intro;
    private readonly HashSet<Element> m_unlocked;
    private readonly int m_w, m_h, m_mapY, m_empty;
    private readonly bool[,] m_taken;
    private readonly List<TableGameBrick> m_bricks = new();
    private readonly List<TableGameBuff> m_buffs = new();
    private readonly bool m_mirror;
    private readonly int m_style;
    private readonly int m_colorBase;

    private readonly double m_soften;

    private LevelBuilder(int level, ulong seed, int extraBalls, int reroll)
    {
        m_level = level;
        m_rng = Rng.ForLevel(seed, level, reroll);
        m_soften = Math.Pow(RerollSoftening, reroll);
        m_intro = LevelPlan.IntroducedAt(level);
        m_unlocked = LevelPlan.UnlockedBy(level).ToHashSet();
        m_d = LevelPlan.Difficulty(level);
        m_balls = ConstData.baseBallCount + extraBalls;
        m_w = LevelPlan.Columns(level, m_rng);
        m_mapY = LevelValidator.GetMapY(m_w);
        m_empty = EmptyBottomRows(m_w);
        // longer levels as they get harder: rows beyond the board enter one a round
        int extra = (int)Math.Round(m_d * 6) + m_rng.Range(0, 2);
        if (m_intro != null)
            extra = Math.Min(extra, 2);
        m_h = m_mapY + extra;
        m_taken = new bool[m_w, m_h];
        m_mirror = m_rng.Chance(0.6);
        m_style = m_rng.Next(4);
        m_colorBase = m_rng.Next(9);
    }

    /// <summary>Rows at the bottom that start empty: the rounds a player has before the first row can reach the die line.</summary>
    public static int EmptyBottomRows(int columns) => Math.Max(3, (int)Math.Round(LevelValidator.GetMapY(columns) * 0.36));

    /// <summary>Hit points of a rerolled layout, as a share of the one before.</summary>
    public const double RerollSoftening = 0.92;

    /// <summary>
    /// The level's layout; the first levels are the hand-made openings. A reroll (a level the bot could not clear)
    /// draws another layout from its own stream, with a little fewer hit points each time.
    /// </summary>
    public static TableMap Build(int level, ulong seed, int extraBalls, int reroll = 0)
    {
        if (level <= Openings.Levels.Length)
            return GameJson.Deserialize<TableMap>(Openings.Levels[level - 1])!;
        return new LevelBuilder(level, seed, extraBalls, reroll).Build();
    }

    private bool Has(ElementKind kind, Func<Element, bool>? match = null) =>
        m_unlocked.Any(e => e.Kind == kind && (match == null || match(e)));

    private bool IsIntro(ElementKind kind) => m_intro?.Kind == kind;

    private TableMap Build()
    {
        PlaceMultiCell();
        FillRows();
        PlaceSpecialKinds();
        PlaceEvents();
        PlaceLocks();
        PlacePickups();
        return new TableMap { l = m_level, h = m_h, w = m_w, br = m_bricks.ToArray(), bu = m_buffs.ToArray() };
    }

    // ---- hit points -------------------------------------------------------------------------------------------

    /// <summary>Hit points of one cell's worth of brick at row y, rising towards the rows that enter late.</summary>
    private int Hp(int y, double factor = 1)
    {
        double perBall = HpPerBallEasy + HpPerBallRise * m_d;
        double rowBoost = 1 + 0.3 * (y - m_empty) / Math.Max(1, m_h - m_empty);
        double spread = 0.75 + 0.5 * m_rng.NextDouble();
        return Math.Max(1, (int)Math.Round(m_balls * perBall * rowBoost * spread * factor * m_soften));
    }

    private BRICK_COLOR_TYPE Color(int x, int y)
    {
        int column = m_mirror ? Math.Min(x, m_w - 1 - x) : x;
        int c = m_style switch
        {
            0 => m_colorBase + y,
            1 => m_colorBase + column,
            2 => m_colorBase + (y / 2) * 2 + column / 3,
            _ => m_colorBase + Math.Abs(column - m_w / 2) + y,
        };
        return (BRICK_COLOR_TYPE)(((c % 9) + 9) % 9);
    }

    // ---- placement helpers ------------------------------------------------------------------------------------

    private bool Free(int x, int y, int w = 1, int h = 1)
    {
        if (x < 0 || y < m_empty || x + w > m_w || y + h > m_h)
            return false;
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
                if (m_taken[x + i, y + j])
                    return false;
        return true;
    }

    private void Take(int x, int y, int w, int h)
    {
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
                m_taken[x + i, y + j] = true;
    }

    private TableGameBrick AddBrick(int x, int y, BRICK_SHAPE t, int hp, int w = 1, int h = 1, BRICK_ROTATION_TYPE r = BRICK_ROTATION_TYPE.ROTATION_0)
    {
        Take(x, y, w, h);
        var brick = new TableGameBrick { x = x, y = y, hp = hp, w = w, h = h, t = t, c = Color(x, y), r = r, e = BRICK_EVENT_TYPE.NONE };
        m_bricks.Add(brick);
        return brick;
    }

    private void AddBuff(int x, int y, BUFF_TYPE type)
    {
        Take(x, y, 1, 1);
        m_buffs.Add(new TableGameBuff { x = x, y = y, buff = type });
    }

    /// <summary>A free cell in rows [yMin, yMax), or null after a fair number of tries.</summary>
    private (int X, int Y)? FindFree(int yMin, int yMax)
    {
        yMin = Math.Max(yMin, m_empty);
        yMax = Math.Min(yMax, m_h);
        if (yMin >= yMax)
            return null;
        for (int attempt = 0; attempt < 60; attempt++)
        {
            int x = m_rng.Next(m_w), y = m_rng.Range(yMin, yMax - 1);
            if (Free(x, y))
                return (x, y);
        }
        for (int y = yMin; y < yMax; y++)
            for (int x = 0; x < m_w; x++)
                if (Free(x, y))
                    return (x, y);
        return null;
    }

    // ---- the steps ---------------------------------------------------------------------------------------------

    /// <summary>Big bricks and bomb bricks first, wholly on the initial board, as they move only as a whole.</summary>
    private void PlaceMultiCell()
    {
        if (Has(ElementKind.Big))
        {
            int count = IsIntro(ElementKind.Big) ? 4 : m_rng.Chance(0.3 + 0.3 * m_d) ? m_rng.Range(1, 1 + (int)(m_d * 3)) : 0;
            (int W, int H)[] sizes = m_d < 0.3 ? [(2, 2), (2, 1), (1, 2)] : [(2, 2), (2, 1), (1, 2), (3, 2), (2, 3), (3, 3)];
            for (int i = 0; i < count; i++)
            {
                var (w, h) = m_rng.Pick(sizes);
                BRICK_SHAPE shape = m_rng.Chance(0.75) ? BRICK_SHAPE.square : BRICK_SHAPE.circle;
                for (int attempt = 0; attempt < 30; attempt++)
                {
                    int x = m_rng.Range(0, m_w - w), y = m_rng.Range(m_empty, m_mapY - h);
                    int mx = m_w - x - w;
                    bool pair = m_mirror && mx != x;
                    if (!Free(x, y, w, h) || (pair && (!Free(mx, y, w, h) || Math.Abs(mx - x) < w)))
                        continue;
                    AddBrick(x, y, shape, Hp(y, w * h * 0.8), w, h);
                    if (pair)
                        AddBrick(mx, y, shape, Hp(y, w * h * 0.8), w, h);
                    break;
                }
            }
        }
        if (Has(ElementKind.Kind, e => e.Shape == BRICK_SHAPE.bomb) && (m_intro?.Shape == BRICK_SHAPE.bomb || m_rng.Chance(0.12)))
        {
            int size = m_rng.Chance(0.5) ? 2 : 1;
            for (int attempt = 0; attempt < 30; attempt++)
            {
                int x = m_rng.Range(0, m_w - size), y = m_rng.Range(m_empty + 1, m_mapY - size);
                if (!Free(x, y, size, size))
                    continue;
                AddBrick(x, y, BRICK_SHAPE.bomb, Hp(y, size * size), size, size);
                break;
            }
        }
    }

    /// <summary>Whether the level's pattern puts a brick in cell (x, y) of a row, before randomness thins it.</summary>
    private bool InPattern(int x, int y)
    {
        int center = m_w / 2;
        return m_style switch
        {
            0 => true,
            1 => (x + m_colorBase) % 3 != 0,
            2 => (x + y) % 2 == 0 || m_d > 0.5,
            _ => Math.Abs(x - center) <= 1 + (y - m_empty) % (center + 1),
        };
    }

    private void FillRows()
    {
        double density = 0.45 + 0.35 * m_d;
        if (m_intro != null)
            density -= 0.1;
        int half = m_mirror ? (m_w + 1) / 2 : m_w;
        var shapes = m_unlocked.Where(e => e.Kind == ElementKind.Shape).Select(e => e.Shape).ToList();
        for (int y = m_empty; y < m_h; y++)
        {
            // an empty row now and then gives the balls somewhere to bounce about
            if (y > m_empty && m_rng.Chance(0.12))
                continue;
            for (int x = 0; x < half; x++)
            {
                if (!InPattern(x, y) || !m_rng.Chance(density))
                    continue;
                var shape = ChooseShape(shapes);
                var r = shape is BRICK_SHAPE.triangle or BRICK_SHAPE.regular_triangle ? (BRICK_ROTATION_TYPE)m_rng.Next(4) : BRICK_ROTATION_TYPE.ROTATION_0;
                int hp = Hp(y);
                if (Free(x, y))
                    AddBrick(x, y, shape, hp, r: r);
                int mx = m_w - 1 - x;
                if (m_mirror && mx != x && Free(mx, y))
                    AddBrick(mx, y, shape, hp, r: MirrorRotation(shape, r));
            }
        }
    }

    // the mirror image of a right triangle swaps its corners (0 with 270, 90 with 180); an isosceles one pointing
    // sideways turns to point the other way (90 with 270)
    private static BRICK_ROTATION_TYPE MirrorRotation(BRICK_SHAPE shape, BRICK_ROTATION_TYPE r) => shape switch
    {
        BRICK_SHAPE.triangle => (BRICK_ROTATION_TYPE)(3 - (int)r),
        BRICK_SHAPE.regular_triangle => (BRICK_ROTATION_TYPE)((4 - (int)r) % 4),
        _ => r,
    };

    private BRICK_SHAPE ChooseShape(List<BRICK_SHAPE> shapes)
    {
        // the shape a level introduces makes up a good part of it
        if (m_intro?.Kind == ElementKind.Shape && m_rng.Chance(0.45))
            return m_intro.Shape;
        return m_rng.Chance(0.55) ? BRICK_SHAPE.square : m_rng.Pick(shapes);
    }

    /// <summary>Turns some one-cell bricks into the special kinds unlocked by now.</summary>
    private void PlaceSpecialKinds()
    {
        var plain = m_bricks.Where(b => b.t <= BRICK_SHAPE.circle && b.w == 1 && b.h == 1).ToList();
        foreach (var kind in new[] { BRICK_SHAPE.open_and_close, BRICK_SHAPE.transparency, BRICK_SHAPE.unbreakable })
        {
            if (!Has(ElementKind.Kind, e => e.Shape == kind))
                continue;
            bool intro = m_intro?.Shape == kind && m_intro.Kind == ElementKind.Kind;
            int count = intro ? 6 : m_rng.Chance(0.25 + 0.2 * m_d) ? m_rng.Range(1, 2 + (int)(3 * m_d)) : 0;
            // unbreakable bricks hold up their column for good: only a few, and never in the lowest brick row
            if (kind == BRICK_SHAPE.unbreakable)
                count = Math.Min(count, intro ? 4 : 2);
            // unbreakable: not in the lowest brick rows, and well below the top row, whose cell must come free for
            // the column's queued bricks to enter
            var candidates = kind == BRICK_SHAPE.unbreakable ? plain.Where(b => b.y > m_empty + 1 && b.y <= m_mapY - 3).ToList() : plain;
            for (int i = 0; i < count; i++)
            {
                if (candidates.Count == 0)
                {
                    // a sparse layout still shows off what it introduces: new bricks of the kind in free cells
                    if (!intro)
                        break;
                    bool low = kind == BRICK_SHAPE.unbreakable;
                    if (FindFree(low ? m_empty + 2 : m_empty, low ? m_mapY - 2 : m_mapY) is not var (fx, fy))
                        break;
                    candidates.Add(AddBrick(fx, fy, kind, Hp(fy)));
                }
                var brick = candidates[m_rng.Next(candidates.Count)];
                candidates.Remove(brick);
                plain.Remove(brick);
                brick.t = kind;
                brick.r = BRICK_ROTATION_TYPE.ROTATION_0;
                if (kind == BRICK_SHAPE.open_and_close)
                    brick.hp = Math.Max(1, brick.hp * 3 / 4);
            }
        }
    }

    private static bool IsPlainOneCell(TableGameBrick b) => b.t <= BRICK_SHAPE.circle && b.w == 1 && b.h == 1;

    private void PlaceEvents()
    {
        var events = m_unlocked.Where(e => e.Kind == ElementKind.Event).SelectMany(e => e.Events).ToList();
        if (events.Count == 0)
            return;
        var candidates = m_bricks.Where(b => IsPlainOneCell(b) && b.e == BRICK_EVENT_TYPE.NONE).ToList();
        if (m_intro?.Kind == ElementKind.Event)
        {
            // the new event on several bricks of the initial board, where it is seen at once
            var onBoard = candidates.Where(b => b.y < m_mapY).ToList();
            for (int i = 0; i < 5 && onBoard.Count > 0; i++)
            {
                var b = onBoard[m_rng.Next(onBoard.Count)];
                onBoard.Remove(b);
                candidates.Remove(b);
                b.e = m_intro.Events[i % m_intro.Events.Length];
            }
        }
        double chance = 0.04 + 0.08 * m_d;
        int saws = 0;
        foreach (var b in candidates)
        {
            if (!m_rng.Chance(chance))
                continue;
            var e = m_rng.Pick(events);
            if (IsSaw(e) && ++saws > 2)
                continue;
            b.e = e;
        }
    }

    private static bool IsAddBall(BUFF_TYPE b) => b is BUFF_TYPE.ADD_BALL_1 or BUFF_TYPE.ADD_BALL_2 or (>= BUFF_TYPE.ADD_BALL_3 and <= BUFF_TYPE.ADD_BALL_5);

    private static bool IsSaw(BRICK_EVENT_TYPE e) => e >= BRICK_EVENT_TYPE.saw_up && e <= BRICK_EVENT_TYPE.saw_left;

    /// <summary>Locked bricks on the initial board, with their key below all of them so it can be reached first.</summary>
    private void PlaceLocks()
    {
        if (!Has(ElementKind.LockAndKey) || !(IsIntro(ElementKind.LockAndKey) || m_rng.Chance(0.15)))
            return;
        var onBoard = m_bricks.Where(b => IsPlainOneCell(b) && b.e == BRICK_EVENT_TYPE.NONE && b.y < m_mapY).OrderBy(b => b.y).ToList();
        if (onBoard.Count < 4)
            return;
        var key = onBoard[m_rng.Next(Math.Min(3, onBoard.Count))];
        var locks = onBoard.Where(b => b.y > key.y).ToList();
        if (locks.Count == 0)
            return;
        key.e = BRICK_EVENT_TYPE.key;
        int count = IsIntro(ElementKind.LockAndKey) ? 4 : m_rng.Range(1, 3);
        for (int i = 0; i < count && locks.Count > 0; i++)
        {
            var b = locks[m_rng.Next(locks.Count)];
            locks.Remove(b);
            b.e = BRICK_EVENT_TYPE.locks;
        }
    }

    private void PlacePickups()
    {
        var addBalls = m_unlocked.Where(e => e.Kind == ElementKind.Buff).SelectMany(e => e.Buffs).Where(IsAddBall).ToList();
        var others = m_unlocked.Where(e => e.Kind == ElementKind.Buff).SelectMany(e => e.Buffs).Except(addBalls).ToList();

        bool introBuff = m_intro?.Kind == ElementKind.Buff;
        int addCount = m_rng.Range(1, 2 + (int)(m_d * 3));
        for (int i = 0; i < addCount; i++)
        {
            // the bigger add-ball pickups are the later ones in the list: favour them as the levels go on
            int index = Math.Min(addBalls.Count - 1, (int)(m_rng.NextDouble() * addBalls.Count * (0.5 + m_d)));
            if (FindFree(m_empty, m_h) is var (x, y))
                AddBuff(x, y, addBalls[index]);
        }
        if (introBuff)
            for (int i = 0; i < 3; i++)
                if (FindFree(m_empty, m_mapY) is var (x, y))
                    AddBuff(x, y, m_intro!.Buffs[i % m_intro.Buffs.Length]);
        if (others.Count > 0)
        {
            int count = m_rng.Range(0, 1 + (int)(m_d * 3));
            for (int i = 0; i < count; i++)
                if (FindFree(m_empty, m_h) is var (x, y))
                    AddBuff(x, y, m_rng.Pick(others));
        }
        PlaceGates();
    }

    /// <summary>An entry gate and its exit, both on the initial board so they are never on it one without the other.</summary>
    private void PlaceGates()
    {
        var gates = m_unlocked.Where(e => e.Kind == ElementKind.Gate).ToList();
        if (gates.Count == 0 || !(IsIntro(ElementKind.Gate) || m_rng.Chance(0.3)))
            return;
        var gate = IsIntro(ElementKind.Gate) ? m_intro! : m_rng.Pick(gates);
        var enter = FindFree(m_empty, m_mapY);
        if (enter == null)
            return;
        AddBuff(enter.Value.X, enter.Value.Y, gate.Buffs[0]);
        var exit = FindFree(m_empty, m_mapY);
        if (exit == null)
        {
            // no room for the exit: take the entry back rather than leave it alone
            m_buffs.RemoveAt(m_buffs.Count - 1);
            m_taken[enter.Value.X, enter.Value.Y] = false;
            return;
        }
        AddBuff(exit.Value.X, exit.Value.Y, gate.Buffs[1]);
    }
}
