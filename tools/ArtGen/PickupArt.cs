/*
 * Composes Glyphs marks, BrickArt bricks and Draw shapes into pictures of events, pickups,
 * previews, items and gems. A type value picks a branch, which lays down a backing such as a
 * badge, token or card and then paints the mark over it, so the backing has to come first. The
 * preview cards call the same mark and token code as the board at other sizes, so a change there
 * shows in both. Several branches test ranges of enum values or subtract one value from another,
 * so the order of those enums matters here.
 */
using Bouncefall;
using SkiaSharp;

namespace ArtGen;

/// <summary>Event marks laid over bricks, the pickups on the board, and their preview cards.</summary>
public static class PickupArt
{
    /// <summary>
    /// Card and ReadyEvent measure from Cell, while much of the other drawing uses fixed
    /// coordinates around a centre of (64, 64); a change of cell size means revising both.
    /// </summary>
    private const int Cell = BrickArt.Cell;

    // ---- events: a full-cell overlay, the mark placed where it leaves the number readable ----

    public static void Event(SKCanvas c, BRICK_EVENT_TYPE type)
    {
        // Lasers, bombs and saws have their own layouts and return early; the rest drop through to
        // a badge in the upper right corner with a small mark on it.
        switch (type)
        {
            case BRICK_EVENT_TYPE.laser:
                Glyphs.LaserCore(c, 64, 64, 112);
                return;
            case <= BRICK_EVENT_TYPE.bomb_4direction or BRICK_EVENT_TYPE.bomb_x:
                // the white number sits on the bomb's body
                Glyphs.Bomb(c, 62, 62, 108);
                return;
            case >= BRICK_EVENT_TYPE.saw_up and <= BRICK_EVENT_TYPE.saw_left:
                // the badge sits on the side away from the blade
                int side = type - BRICK_EVENT_TYPE.saw_up;
                // Side 0 points up, so its badge goes to the bottom at (64, 104); side 1 puts it
                // at the left, 2 at the top and 3 at the right.
                var (bx, by) = side switch { 0 => (64f, 104f), 1 => (24f, 64f), 2 => (64f, 24f), _ => (104f, 64f) };
                Badge(c, bx, by, 22f);
                Glyphs.Saw(c, bx, by, 40f, side);
                return;
        }
        Badge(c, 100, 28, 24f);
        Mark(c, type, 100, 28, 40f);
    }

    /// <summary>A white disc that lifts a corner mark off any brick colour.</summary>
    private static void Badge(SKCanvas c, float x, float y, float r)
    {
        using var disc = Draw.Circle(x, y, r);
        Draw.DropShadow(c, disc, 2f, 2.5f, 0.4f);
        using var fill = Draw.Vertical(y - r, y + r, Draw.Rgb(255, 255, 255, 240), Draw.Rgb(226, 230, 242, 240));
        c.DrawPath(disc, fill);
        using var edge = Draw.Stroke(Draw.WithAlpha(Glyphs.Ink, 0.5f), 2f);
        c.DrawPath(disc, edge);
    }

    /// <summary>The mark of an event, centred, in a box of side s.</summary>
    public static void Mark(SKCanvas c, BRICK_EVENT_TYPE type, float x, float y, float s)
    {
        // There is no default, so a type without a case draws nothing. The first case takes every
        // value up to bomb_4direction, so one inserted below it would be drawn as a bomb.
        switch (type)
        {
            case <= BRICK_EVENT_TYPE.bomb_4direction or BRICK_EVENT_TYPE.bomb_x:
                Glyphs.Bomb(c, x, y, s);
                // The beams take the same 0.06 s offset with which Bomb lowers its body, so they
                // cross at the body's centre and not the box's.
                BombArrows(c, type, x, y + s * 0.06f, s);
                break;
            case BRICK_EVENT_TYPE.missile: Glyphs.Missile(c, x, y, s); break;
            case BRICK_EVENT_TYPE.lightning: Glyphs.Lightning(c, x, y, s); break;
            case BRICK_EVENT_TYPE.gift: Glyphs.Gift(c, x, y, s); break;
            case BRICK_EVENT_TYPE.gems: Glyphs.Gem(c, x, y, s); break;
            case BRICK_EVENT_TYPE.fix: Glyphs.Bolt(c, x, y, s); break;
            case BRICK_EVENT_TYPE.laser: Glyphs.LaserCore(c, x, y, s); break;
            case BRICK_EVENT_TYPE.locks: Glyphs.Lock(c, x, y, s); break;
            case BRICK_EVENT_TYPE.key: Glyphs.Key(c, x, y, s); break;
            case >= BRICK_EVENT_TYPE.saw_up and <= BRICK_EVENT_TYPE.saw_left: Glyphs.Saw(c, x, y, s, type - BRICK_EVENT_TYPE.saw_up); break;
        }
    }

    /// <summary>The blast directions of a bomb, as white beams over it.</summary>
    private static void BombArrows(SKCanvas c, BRICK_EVENT_TYPE type, float x, float y, float s)
    {
        var red = Draw.Rgb(255, 90, 70);
        switch (type)
        {
            case BRICK_EVENT_TYPE.bomb_left_right: Glyphs.Beam(c, x, y, s, 0f, red); break;
            case BRICK_EVENT_TYPE.bomb_up_down: Glyphs.Beam(c, x, y, s, 90f, red); break;
            case BRICK_EVENT_TYPE.bomb_4direction: Glyphs.Beam(c, x, y, s, 0f, red); Glyphs.Beam(c, x, y, s, 90f, red); break;
            case BRICK_EVENT_TYPE.bomb_x: Glyphs.Beam(c, x, y, s, 45f, red); Glyphs.Beam(c, x, y, s, -45f, red); break;
        }
    }

    // ---- pickups: round tokens, each family with its own mark ----

    private static readonly SKColor[] s_gate = [Draw.Rgb(176, 110, 255), Draw.Rgb(255, 150, 60), Draw.Rgb(60, 200, 190)];

    public static void Buff(SKCanvas c, BUFF_TYPE type, float x = 64f, float y = 64f, float r = 49f)
    {
        // Ball pickups are recognised by their count, not by a case: a count above 0 draws the
        // token here and skips the switch.
        int balls = GameBuffData.GetAddBallCount(type);
        if (balls > 0)
        {
            AddBall(c, balls, x, y, r);
            return;
        }
        var laser = Draw.Rgb(250, 84, 112);
        // Tokens take a radius and glyphs the side of a box, hence 2 r. A Beam then reaches 0.84 r
        // from the centre and stays just inside the token's ring at 0.86 r.
        float s = r * 2f;
        switch (type)
        {
            case BUFF_TYPE.LASER_UPDOWN: Token(c, x, y, r, laser); Glyphs.Beam(c, x, y, s, 90f, laser); break;
            case BUFF_TYPE.LASER_LEFTRIGHT: Token(c, x, y, r, laser); Glyphs.Beam(c, x, y, s, 0f, laser); break;
            case BUFF_TYPE.LASER_CROSS: Token(c, x, y, r, laser); Glyphs.Beam(c, x, y, s, 0f, laser); Glyphs.Beam(c, x, y, s, 90f, laser); break;
            case BUFF_TYPE.LASER_X: Token(c, x, y, r, laser); Glyphs.Beam(c, x, y, s, 45f, laser); Glyphs.Beam(c, x, y, s, -45f, laser); break;
            case BUFF_TYPE.LASER_CIRCLE:
                Token(c, x, y, r, laser);
                using (var ring = Draw.Stroke(SKColors.White, r * 0.13f))
                {
                    c.DrawCircle(x, y, r * 0.6f, ring);
                    c.DrawCircle(x, y, r * 0.28f, ring);
                }
                break;
            // TurnArrow trims 40 degrees from its sweep, so 150 shows a band of 110, and the 330
            // used below shows 290 with a gap left for the head.
            case BUFF_TYPE.RANDOM_90: Token(c, x, y, r, Draw.Rgb(70, 196, 246)); Glyphs.TurnArrow(c, x, y, s, 150f, SKColors.White); Question(c, x, y, r); break;
            case BUFF_TYPE.RANDOM_360: Token(c, x, y, r, Draw.Rgb(70, 196, 246)); Glyphs.TurnArrow(c, x, y, s, 330f, SKColors.White); Question(c, x, y, r); break;
            case BUFF_TYPE.MOVING_BAR:
                Token(c, x, y, r, Draw.Rgb(150, 160, 178));
                using (var bar = Draw.RoundRect(SKRect.Create(x - r * 0.62f, y - r * 0.14f, r * 1.24f, r * 0.28f), r * 0.1f))
                {
                    Draw.GlossyBody(c, bar, SKColors.White, outline: 0f);
                    using var o = Draw.Stroke(Glyphs.Ink, 2f);
                    c.DrawPath(bar, o);
                }
                Glyphs.Arrow(c, x - r * 0.55f, y - r * 0.45f, r * 0.6f, 180f, SKColors.White);
                Glyphs.Arrow(c, x + r * 0.55f, y - r * 0.45f, r * 0.6f, 0f, SKColors.White);
                break;
            case BUFF_TYPE.SPLASH_ENERGY:
                Token(c, x, y, r, Draw.Rgb(60, 210, 150));
                using (var burst = Draw.Star(x, y, r * 0.66f, r * 0.3f, 8, 2f))
                {
                    using var f = Draw.Fill(SKColors.White);
                    c.DrawPath(burst, f);
                }
                // The dot repeats the token's colour and so reads as a hole in the white burst;
                // keep the two colours equal.
                using (var dot = Draw.Fill(Draw.Rgb(60, 210, 150)))
                    c.DrawCircle(x, y, r * 0.16f, dot);
                break;
            case >= BUFF_TYPE.GATE_01_ENTER and <= BUFF_TYPE.GATE_03_EXIT:
                // Gate values must run enter, exit, enter, exit in pair order. An offset of 5
                // gives 5 / 2 = 2, the last colour in s_gate, and its odd remainder marks an exit.
                int pair = (type - BUFF_TYPE.GATE_01_ENTER) / 2;
                Gate(c, x, y, r, s_gate[pair], pair + 1, (type - BUFF_TYPE.GATE_01_ENTER) % 2 == 0);
                break;
            case >= BUFF_TYPE.MOVE_LEFT_UP and <= BUFF_TYPE.MOVE_LEFT_DOWN:
                // The values must run clockwise from the upper left: offset 0 gives -135 degrees,
                // then -45 for upper right, 45 for lower right and 135 for lower left.
                float angle = -135f + 90f * (type - BUFF_TYPE.MOVE_LEFT_UP);
                using (var plate = Draw.RoundedPolygon([new(x, y - r), new(x + r, y), new(x, y + r), new(x - r, y)], r * 0.18f))
                {
                    Draw.DropShadow(c, plate, r * 0.08f, r * 0.08f);
                    Draw.GlossyBody(c, plate, Draw.Rgb(255, 190, 70), outline: 2.5f);
                }
                Glyphs.Arrow(c, x, y, r * 1.3f, angle, SKColors.White);
                break;
        }
    }

    private static void Token(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var disc = Draw.Circle(x, y, r);
        Draw.DropShadow(c, disc, r * 0.08f, r * 0.08f);
        Draw.GlossyBody(c, disc, color, gloss: 0.5f, outline: 2.5f);
        using var ring = Draw.Stroke(Draw.WithAlpha(SKColors.White, 0.7f), r * 0.06f);
        c.DrawCircle(x, y, r * 0.86f, ring);
    }

    private static void Question(SKCanvas c, float x, float y, float r) =>
        Draw.Label(c, "?", x, y + r * 0.05f, r * 0.7f, SKColors.White, Glyphs.Ink, r * 0.1f);

    /// <summary>A white glossy token with a dark count: the brightest thing on the board, as an extra ball should be.</summary>
    private static void AddBall(SKCanvas c, int balls, float x, float y, float r)
    {
        // The glow reaches 1.25 r, past the disc at 0.9 r. With the default r of 49 that is about
        // 61, still inside the 64 between centre and left edge.
        using (var glow = Draw.Radial(new SKPoint(x, y), r * 1.25f, Draw.Rgb(255, 255, 255, 140), Draw.Rgb(255, 255, 255, 0)))
            c.DrawCircle(x, y, r * 1.25f, glow);
        using var disc = Draw.Circle(x, y, r * 0.9f);
        Draw.DropShadow(c, disc, r * 0.08f, r * 0.08f);
        Draw.GlossyBody(c, disc, Draw.Rgb(236, 242, 255), gloss: 0.6f, rim: 0.35f, outline: 2.5f);
        using (var ring = Draw.Stroke(Draw.Rgb(255, 196, 62), r * 0.09f))
            c.DrawCircle(x, y, r * 0.74f, ring);
        Draw.Label(c, "+" + balls, x, y + r * 0.02f, r * 0.9f, Draw.Rgb(36, 52, 110), SKColors.White, 0f);
    }

    /// <summary>A swirling portal: arrows inwards where balls enter, outwards where they leave; pips tell the pairs apart.</summary>
    private static void Gate(SKCanvas c, float x, float y, float r, SKColor color, int pair, bool enter)
    {
        using (var glow = Draw.Blurred(Draw.Fill(Draw.WithAlpha(color, 0.7f)), r * 0.15f))
            c.DrawCircle(x, y, r * 0.95f, glow);
        using (var body = Draw.Radial(new SKPoint(x, y), r, Draw.Shade(color, -0.6f), Draw.Shade(color, -0.2f), color))
            c.DrawCircle(x, y, r * 0.92f, body);
        using (var swirl = Draw.Stroke(Draw.WithAlpha(Draw.Shade(color, 0.6f), 0.9f), r * 0.08f))
        {
            for (int i = 0; i < 3; i++)
            {
                // The arcs have radii of 0.3, 0.5 and 0.7 r, and starting them 120 degrees apart
                // gives the swirl.
                var rect = SKRect.Create(x - r * (0.3f + i * 0.2f), y - r * (0.3f + i * 0.2f), r * (0.6f + i * 0.4f), r * (0.6f + i * 0.4f));
                c.DrawArc(rect, i * 120f, 200f, false, swirl);
            }
        }
        using (var edge = Draw.Stroke(SKColors.White, r * 0.07f))
            c.DrawCircle(x, y, r * 0.92f, edge);
        for (int i = 0; i < 4; i++)
        {
            // Arrows sit on the diagonals at 45, 135, 225 and 315 degrees. The angle itself points
            // away from the centre, so adding 180 turns the arrow inwards for an entrance.
            float a = i * 90f + 45f;
            float rad = a * MathF.PI / 180f;
            float d = r * 0.7f;
            Glyphs.Arrow(c, x + d * MathF.Cos(rad), y + d * MathF.Sin(rad), r * 0.62f, enter ? a + 180f : a, SKColors.White);
        }
        // where balls go in the centre is a dark hole; where they come out it is a bright light
        using (var centre = Draw.Fill(enter ? Glyphs.Ink : SKColors.White))
            c.DrawCircle(x, y, r * 0.4f, centre);
        using (var centreEdge = Draw.Stroke(enter ? SKColors.White : Glyphs.Ink, 2f))
            c.DrawCircle(x, y, r * 0.4f, centreEdge);
        using var pip = Draw.Fill(enter ? SKColors.White : Draw.Shade(color, -0.3f));
        for (int i = 0; i < pair; i++)
        {
            // Centres the row of pips: 3 pips lie at -0.24 r, 0 and 0.24 r, and 2 pips at -0.12 r
            // and 0.12 r. Three still fit on the centre disc of radius 0.4 r.
            float px = x + (i - (pair - 1) / 2f) * r * 0.24f;
            c.DrawCircle(px, y, r * 0.09f, pip);
        }
    }

    // ---- preview cards ----

    private static void Card(SKCanvas c)
    {
        using var card = Draw.RoundRect(new SKRect(6, 6, Cell - 6, Cell - 6), 22f);
        Draw.DropShadow(c, card, 3f, 3f);
        using var fill = Draw.Vertical(6, Cell - 6, Draw.Rgb(64, 84, 140), Draw.Rgb(36, 48, 90));
        c.DrawPath(card, fill);
        using var edge = Draw.Stroke(Draw.Rgb(140, 170, 240), 3f);
        c.DrawPath(card, edge);
    }

    public static void ReadyBuff(SKCanvas c, BUFF_TYPE type)
    {
        Card(c);
        // A radius of 42, below Buff's default of 49, keeps the token within the card.
        Buff(c, type, 64, 64, 42);
    }

    public static void ReadyEvent(SKCanvas c, BRICK_EVENT_TYPE type)
    {
        Card(c);
        c.Save();
        c.Translate(22, 22);
        // Shrinks a full cell to 84, so with the offset of 22 the brick spans 22 to 106 and is
        // centred on (64, 64), where the mark goes.
        c.Scale(84f / Cell);
        BrickArt.Brick(c, BRICK_SHAPE.square, BRICK_COLOR_TYPE.blue, MAP_THEME_TYPE.green);
        c.Restore();
        // Drawn after Restore, so 70 is in plain picture units. Mark is called and not Event, so
        // directional bombs show their beams here.
        Mark(c, type, 64, 64, 70);
    }

    // ---- items and gems ----

    public static void Item(SKCanvas c, ITEM_TYPE type)
    {
        // Any type other than REDUCE_HP gets the picture of balls and a plus.
        if (type == ITEM_TYPE.REDUCE_HP)
        {
            // a hammer knocking a brick's number down
            using (var brick = Draw.RoundRect(new SKRect(16, 62, 84, 116), 12))
            {
                Draw.DropShadow(c, brick, 3, 3);
                Draw.GlossyBody(c, brick, Draw.Rgb(240, 104, 96), outline: 2.5f);
            }
            Draw.Label(c, "-1", 50, 89, 30, SKColors.White, Glyphs.Ink, 5);
            c.Save();
            c.Translate(84, 44);
            // The origin is where handle and head meet, so both tilt together. The handle is
            // painted first and the head covers its top 8 units.
            c.RotateDegrees(-35f);
            using (var handle = Draw.RoundRect(SKRect.Create(-6, -4, 12, 62), 5))
            {
                Draw.GlossyBody(c, handle, Draw.Rgb(196, 140, 84), outline: 2f);
            }
            using (var head = Draw.RoundRect(SKRect.Create(-28, -22, 56, 26), 6))
            {
                Draw.DropShadow(c, head, 3, 3);
                Draw.GlossyBody(c, head, Draw.Rgb(150, 160, 178), outline: 2.5f);
            }
            c.Restore();
            // Back in unrotated coordinates: the left end of the head comes to about (56, 53), and
            // the spark sits just beyond it, above the brick.
            Glyphs.Spark(c, 40, 56, 9);
            return;
        }
        // three balls and a plus
        foreach (var (x, y) in new[] { (44f, 82f), (84f, 82f), (64f, 50f) })
        {
            using var ball = Draw.Circle(x, y, 20);
            Draw.DropShadow(c, ball, 3, 3);
            Draw.GlossyBody(c, ball, Draw.Rgb(255, 196, 62), outline: 2.5f);
        }
        using var plus = Draw.Circle(100, 30, 18);
        Draw.GlossyBody(c, plus, Draw.Rgb(82, 190, 110), outline: 2.5f);
        Draw.Label(c, "+", 100, 30, 30, SKColors.White, Glyphs.Ink, 0);
    }

    /// <summary>Gem icons: one gem, a pair, a pile and a heap, for growing amounts.</summary>
    public static readonly int GemIcons = 4;

    /// <summary>
    /// Indexes 0, 1 and 2 have their own layouts, and any other value gets the heap of six.
    /// Positions and sizes are fractions of size: index 0 at 128 draws one gem at about (64, 66.6)
    /// in a box of 115.2.
    /// </summary>
    public static void Gems(SKCanvas c, int index, int size)
    {
        float s = size;
        (float x, float y, float k)[] layout = index switch
        {
            0 => [(0.5f, 0.52f, 0.9f)],
            1 => [(0.36f, 0.58f, 0.66f), (0.64f, 0.46f, 0.66f)],
            2 => [(0.3f, 0.62f, 0.55f), (0.7f, 0.62f, 0.55f), (0.5f, 0.4f, 0.6f)],
            _ => [(0.25f, 0.68f, 0.48f), (0.5f, 0.7f, 0.5f), (0.75f, 0.68f, 0.48f), (0.37f, 0.45f, 0.5f), (0.63f, 0.45f, 0.5f), (0.5f, 0.26f, 0.45f)],
        };
        // Gems listed later cover earlier ones, so a pile is listed from back to front.
        foreach (var (x, y, k) in layout)
            Glyphs.Gem(c, x * s, y * s, k * s);
    }
}
