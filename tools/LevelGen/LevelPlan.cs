using Bouncefall;

namespace LevelGen;

/// <summary>
/// When each brick shape, kind, event and pickup first appears, how wide each level is and how hard it should be.
/// </summary>
public static class LevelPlan
{
    public const int LevelCount = 1000;

    /// <summary>The levels every element first appears on; that level shows it off.</summary>
    public static readonly Element[] Elements =
    [
        new("square", 1, ElementKind.Shape) { Shape = BRICK_SHAPE.square },
        new("add one ball", 1, ElementKind.Buff) { Buffs = [BUFF_TYPE.ADD_BALL_1] },
        new("triangle", 2, ElementKind.Shape) { Shape = BRICK_SHAPE.triangle },
        new("add two balls", 2, ElementKind.Buff) { Buffs = [BUFF_TYPE.ADD_BALL_2] },
        new("circle", 3, ElementKind.Shape) { Shape = BRICK_SHAPE.circle },
        new("regular triangle", 6, ElementKind.Shape) { Shape = BRICK_SHAPE.regular_triangle },
        new("diamond", 9, ElementKind.Shape) { Shape = BRICK_SHAPE.diamond },
        new("big bricks", 12, ElementKind.Big),
        new("add three balls", 15, ElementKind.Buff) { Buffs = [BUFF_TYPE.ADD_BALL_3] },
        new("bomb event", 18, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.bomb] },
        new("unbreakable", 22, ElementKind.Kind) { Shape = BRICK_SHAPE.unbreakable },
        new("open and close", 26, ElementKind.Kind) { Shape = BRICK_SHAPE.open_and_close },
        new("row blast", 30, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.bomb_left_right] },
        new("column blast", 34, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.bomb_up_down] },
        new("transparent", 38, ElementKind.Kind) { Shape = BRICK_SHAPE.transparency },
        new("vertical laser", 42, ElementKind.Buff) { Buffs = [BUFF_TYPE.LASER_UPDOWN] },
        new("horizontal laser", 46, ElementKind.Buff) { Buffs = [BUFF_TYPE.LASER_LEFTRIGHT] },
        new("cross blast", 50, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.bomb_4direction] },
        new("gems", 55, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.gems] },
        new("bomb brick", 60, ElementKind.Kind) { Shape = BRICK_SHAPE.bomb },
        new("cross laser", 65, ElementKind.Buff) { Buffs = [BUFF_TYPE.LASER_CROSS] },
        new("add four balls", 70, ElementKind.Buff) { Buffs = [BUFF_TYPE.ADD_BALL_4] },
        new("missile", 75, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.missile] },
        new("turn within 90 degrees", 80, ElementKind.Buff) { Buffs = [BUFF_TYPE.RANDOM_90] },
        new("diagonal blast", 88, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.bomb_x] },
        new("lightning", 96, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.lightning] },
        new("diagonal laser", 104, ElementKind.Buff) { Buffs = [BUFF_TYPE.LASER_X] },
        new("fixed brick", 112, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.fix] },
        new("turn all round", 120, ElementKind.Buff) { Buffs = [BUFF_TYPE.RANDOM_360] },
        new("laser brick", 130, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.laser] },
        new("lock and key", 140, ElementKind.LockAndKey) { Events = [BRICK_EVENT_TYPE.locks, BRICK_EVENT_TYPE.key] },
        new("splash energy", 150, ElementKind.Buff) { Buffs = [BUFF_TYPE.SPLASH_ENERGY] },
        new("gift", 160, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.gift] },
        new("first gate", 170, ElementKind.Gate) { Buffs = [BUFF_TYPE.GATE_01_ENTER, BUFF_TYPE.GATE_01_EXIT] },
        new("ring laser", 182, ElementKind.Buff) { Buffs = [BUFF_TYPE.LASER_CIRCLE] },
        new("saws above and below", 195, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.saw_up, BRICK_EVENT_TYPE.saw_down] },
        new("saws at the sides", 210, ElementKind.Event) { Events = [BRICK_EVENT_TYPE.saw_left, BRICK_EVENT_TYPE.saw_right] },
        new("moving bar", 225, ElementKind.Buff) { Buffs = [BUFF_TYPE.MOVING_BAR] },
        new("second gate", 240, ElementKind.Gate) { Buffs = [BUFF_TYPE.GATE_02_ENTER, BUFF_TYPE.GATE_02_EXIT] },
        new("upward movers", 255, ElementKind.Buff) { Buffs = [BUFF_TYPE.MOVE_LEFT_UP, BUFF_TYPE.MOVE_RIGHT_UP] },
        new("downward movers", 270, ElementKind.Buff) { Buffs = [BUFF_TYPE.MOVE_RIGHT_DOWN, BUFF_TYPE.MOVE_LEFT_DOWN] },
        new("add five balls", 285, ElementKind.Buff) { Buffs = [BUFF_TYPE.ADD_BALL_5] },
        new("third gate", 300, ElementKind.Gate) { Buffs = [BUFF_TYPE.GATE_03_ENTER, BUFF_TYPE.GATE_03_EXIT] },
    ];

    /// <summary>
    /// A key does not open its locks in play yet, so a locked brick could never break and its level never clear:
    /// until it does, the levels carry no locks. Set this and regenerate once keys work.
    /// </summary>
    public const bool LocksPlayable = true;

    /// <summary>
    /// An upward mover sends a ball off exactly diagonally from its centre, and a diagonal path in the field comes
    /// back to where it started: once the bricks on it are gone, the ball goes round for ever and the round never
    /// ends without the player's recall, which the bot does not use. Until a round ends by itself there, the levels
    /// carry no upward movers.
    /// </summary>
    public const bool UpwardMoversPlayable = true;

    private static bool IsUpwardMover(Element e) => e.Buffs.Contains(BUFF_TYPE.MOVE_LEFT_UP);

    /// <summary>The elements the levels use now.</summary>
    public static IEnumerable<Element> InUse => Elements.Where(e =>
        (LocksPlayable || e.Kind != ElementKind.LockAndKey) && (UpwardMoversPlayable || !IsUpwardMover(e)));

    public static IEnumerable<Element> UnlockedBy(int level) => InUse.Where(e => e.Level <= level);

    public static Element? IntroducedAt(int level) => InUse.LastOrDefault(e => e.Level == level);

    /// <summary>
    /// How hard a level is meant to be, 0 (a first touch) to 1 (the last level): a steady rise that slows towards
    /// the end, with a small ten-level wave so a run of levels ends on a harder one, and a dip where something new
    /// appears so the player can learn it.
    /// </summary>
    public static double Difficulty(int level)
    {
        double t = (level - 1) / (double)(LevelCount - 1);
        double d = 0.04 + 0.96 * Math.Pow(t, 0.8);
        d += 0.02 * (((level - 1) % 10) / 9.0 - 0.5);
        if (IntroducedAt(level) != null)
            d -= 0.05;
        return Math.Clamp(d, 0, 1);
    }

    /// <summary>
    /// Extra balls a player has on this level beyond the base 50: one for every 15th level cleared before it,
    /// plus what the best ball skin opened by then adds.
    /// </summary>
    public static int ExtraBalls(int level, IReadOnlyList<(int OpenLevel, int AddBalls)> skins)
    {
        int best = 0;
        foreach (var (open, add) in skins)
            if (open <= level)
                best = Math.Max(best, add);
        return (level - 1) / 15 + best;
    }

    /// <summary>Columns: mostly 11; narrower and wider boards for variety once the basics are known.</summary>
    public static int Columns(int level, Rng rng)
    {
        int roll = rng.Next(100);
        if (level <= 10 || IntroducedAt(level) != null)
            return 11;
        return roll switch
        {
            < 8 => 7,
            < 17 => 9,
            < 26 => 10,
            < 36 => 12,
            _ => 11,
        };
    }
}
