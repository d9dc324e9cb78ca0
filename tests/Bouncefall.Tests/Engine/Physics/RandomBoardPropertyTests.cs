/*
 * Fires many balls at randomly built brick boards and checks them after every step against a
 * separate double-precision model of the same shapes. RunBoard places walls, bricks and balls,
 * then repeats a fixed cycle: step the world, check each ball, slide the board down a little.
 * BuildBricks creates each engine collider together with its Solid, and Overlap measures balls
 * against those outlines. Bricks may be destroyed from contact callbacks during a step, so the
 * check skips those that are gone. Solid outlines stay in the board's frame, and the board's
 * current height is subtracted from the ball instead.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>
/// Thousands of shots across random boards: after every step no ball overlaps a solid and none has left the field.
/// The check uses its own geometry in double precision, built from the board's description, not from the engine.
/// </summary>
public sealed class RandomBoardPropertyTests
{
    private const int BoardsPerSeed = 10;
    private const int BallsPerBoard = 50;
    private const int StepsPerBoard = 240;
    /// <summary>
    /// A fifth of the slide per step, so an overlap caused by the sliding board is noticed unless
    /// the next step removes it.
    /// </summary>
    private const double Tolerance = 1e-4;
    /// <summary>
    /// The inner faces of the four wall boxes; moving a wall in RunBoard means changing these too.
    /// </summary>
    private const double FieldLeft = -3.6, FieldRight = 3.6, FieldTop = 6.4, FieldBottom = -5.0;
    /// <summary>
    /// Bricks up to 0.64 across leave a gap of 0.01 between neighbours, before scaling.
    /// </summary>
    private const float Pitch = 0.65f;
    /// <summary>
    /// Shrinks the twelve columns to fit between the walls: the outermost edge is (3.575 + 0.32) ×
    /// 11/12 ≈ 3.57, inside 3.6.
    /// </summary>
    private const float Scale = 11f / 12f;
    /// <summary>How far the board slides down between steps, as a stand-in for the move animation.</summary>
    private const float SlidePerStep = 0.0005f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoBallEverEndsAStepInsideASolidOrOutsideTheField(int seed)
    {
        // One generator serves all boards of a seed, and the brick-breaking callbacks draw from it
        // too. A later board therefore depends on the contacts of the earlier ones, so a failure
        // is repeated by running the seed from its first board.
        var rng = new Random(seed);
        for (int board = 0; board < BoardsPerSeed; board++)
            RunBoard(rng, $"seed {seed} board {board}");
    }

    private static void RunBoard(Random rng, string label)
    {
        using var s = new PhysicsScene();
        var walls = new List<Solid>
        {
            Solid.Box(s.Box("left", new Vector2(-4.1f, 0f), new Vector2(1f, 30f)), -4.1, 0, 1, 30),
            Solid.Box(s.Box("right", new Vector2(4.1f, 0f), new Vector2(1f, 30f)), 4.1, 0, 1, 30),
            Solid.Box(s.Box("top", new Vector2(0f, 6.9f), new Vector2(9.2f, 1f)), 0, 6.9, 9.2, 1),
            Solid.Box(s.Box("end", new Vector2(0f, -5.5f), new Vector2(9.2f, 1f)), 0, -5.5, 9.2, 1),
        };
        var boardObject = new GameObject("board");
        // Row 0 is centred here, and its top edge of about 6.19 stays below the field's top at
        // 6.4.
        boardObject.Transform.LocalPosition = new Vector3(0f, 5.9f, 0f);
        boardObject.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var bricks = BuildBricks(s, rng, boardObject.Transform);

        var balls = new List<(PhysicsBody body, double radius, double speed)>();
        for (int i = 0; i < BallsPerBoard; i++)
        {
            float radius = 0.10f + 0.01f * rng.Next(3);
            // Starts lie in x ±3.3 and y −4.8 to −3.0, clear of the walls and well below the
            // lowest bricks, which reach down to about −1.66 even after the whole slide.
            var at = new Vector2((float)(rng.NextDouble() * 6.6 - 3.3), (float)(rng.NextDouble() * 1.8 - 4.8));
            float speed = 5f + (float)rng.NextDouble() * 35f;
            // Directions from 5 to 175 degrees all point upward, towards the board.
            var v = PhysicsScene.FromAngle(5f + (float)rng.NextDouble() * 170f, speed);
            // The length of the built vector is kept rather than the drawn speed, so rounding in
            // FromAngle does not count as a change.
            balls.Add((s.Ball("ball" + i, at, v, radius), radius, v.Length()));
        }

        for (int step = 0; step < StepsPerBoard; step++)
        {
            s.Step();
            // Read before the slide below, so the outlines are compared at the height the step
            // just used.
            double boardY = boardObject.Transform.LocalPosition.Y;
            foreach (var (body, radius, speed) in balls)
            {
                var c = PhysicsScene.Centre(body);
                string? fault = null;
                // Written as a negated range so that a NaN coordinate, which fails every
                // comparison, counts as outside.
                if (!(c.X >= FieldLeft + radius - Tolerance && c.X <= FieldRight - radius + Tolerance
                      && c.Y >= FieldBottom + radius - Tolerance && c.Y <= FieldTop - radius + Tolerance))
                    fault = "outside the field";
                else if (Math.Abs(body.Velocity.Length() - speed) > 1e-4 * speed)
                    fault = $"speed {body.Velocity.Length()} instead of {speed}";
                // Walls are in world coordinates and take no shift; overlaps are measured only
                // when no earlier fault was found.
                fault ??= Overlap(walls, c, 0.0, radius) ?? Overlap(bricks, c, boardY, radius);
                if (fault != null)
                    Assert.Fail($"{label}, step {step}, {body.Name} at ({c.X}, {c.Y}) r {radius}: {fault}");
            }
            var p = boardObject.Transform.LocalPosition;
            // Sliding after the check makes the next step begin with the bricks up to 0.0005 into
            // a ball, which the engine has to undo. Over 240 steps the board sinks 0.12.
            boardObject.Transform.LocalPosition = p with { Y = p.Y - SlidePerStep };
        }
    }

    /// <summary>The first live solid the ball overlaps by more than the tolerance, described; null if none.</summary>
    private static string? Overlap(List<Solid> solids, Vector2 c, double shiftY, double radius)
    {
        foreach (var solid in solids)
        {
            if (solid.Collider.GameObject.IsDestroyed || solid.Collider.IsTrigger)
                continue;
            // The ball is moved into the board's frame instead of moving each outline: with the
            // board at 5.9, a ball at y = 5.0 is measured at −0.9.
            double d = solid.Distance(c.X, c.Y - shiftY);
            if (d < radius - Tolerance)
                return $"inside {solid.Collider.Name} by {radius - d}";
        }
        return null;
    }

    /// <summary>A 12 × 13 grid of bricks at random: boxes, triangles, diamonds, circles, turned boxes and a few triggers.</summary>
    private static List<Solid> BuildBricks(PhysicsScene s, Random rng, Transform board)
    {
        Vector2[] triangle = [new(-0.32f, -0.32f), new(0.32f, -0.32f), new(-0.32f, 0.32f)];
        Vector2[] diamond = [new(0f, -0.32f), new(0.32f, 0f), new(0f, 0.32f), new(-0.32f, 0f)];
        var bricks = new List<Solid>();
        for (int row = 0; row < 13; row++)
            for (int col = 0; col < 12; col++)
            {
                if (rng.NextDouble() < 0.45)
                    continue;
                // Columns run from x = −3.575 to 3.575 and rows go down from 0 to −7.8, all before
                // the board's scale.
                var cell = new Vector2((col - 5.5f) * Pitch, -row * Pitch);
                string name = $"brick{col}_{row}";
                // The limits below are cumulative: 55% boxes, 15% triangles, 10% diamonds, 10%
                // circles, 6% turned squares and 4% triggers.
                double kind = rng.NextDouble();
                Solid brick;
                if (kind < 0.55)
                    brick = Solid.Box(s.Box(name, cell, new Vector2(0.64f, 0.64f), parent: board), cell.X, cell.Y, 0.64, 0.64, Scale);
                else if (kind < 0.7)
                {
                    float turn = 90f * rng.Next(4);
                    brick = Solid.Polygon(s.Polygon(name, cell, triangle, turn, parent: board), cell, triangle, turn);
                }
                else if (kind < 0.8)
                    brick = Solid.Polygon(s.Polygon(name, cell, diamond, 0f, parent: board), cell, diamond, 0f);
                else if (kind < 0.9)
                    brick = Solid.Circle(s.Circle(name, cell, 0.32f, parent: board), cell, 0.32);
                else if (kind < 0.96)
                {
                    float turn = (float)(rng.NextDouble() * 360.0);
                    // The corners lie 0.22·√2 ≈ 0.311 from the centre, less than half the pitch,
                    // so the square stays in its cell at any angle.
                    Vector2[] square = [new(-0.22f, -0.22f), new(0.22f, -0.22f), new(0.22f, 0.22f), new(-0.22f, 0.22f)];
                    brick = Solid.Polygon(s.Polygon(name, cell, square, turn, parent: board), cell, square, turn);
                }
                else
                {
                    var buff = s.Box(name, cell, new Vector2(0.64f, 0.64f), trigger: true, parent: board);
                    bricks.Add(Solid.Box(buff, cell.X, cell.Y, 0.64, 0.64, Scale));
                    // Triggers skip the breaking callback below; Overlap passes over them, as
                    // balls may fly through.
                    continue;
                }
                // a brick sometimes breaks under the ball, in the middle of the step
                var go = brick.Collider.GameObject;
                // The reaction draws from the shared generator, so the random sequence follows the
                // order in which contacts happen.
                PhysicsScene.ProbeOf(brick.Collider).OnContact = _ =>
                {
                    if (rng.NextDouble() < 0.1)
                        GameObject.DestroyImmediate(go);
                };
                bricks.Add(brick);
            }
        return bricks;
    }

    /// <summary>A solid's outline in the board's frame (the walls' board is the world), anticlockwise, or a circle.</summary>
    private sealed class Solid
    {
        /// <summary>
        /// Corner i is (m_x[i], m_y[i]); both arrays must have the same length and order. Circles
        /// leave them empty and use the centre and radius instead.
        /// </summary>
        private double[] m_x = [];
        private double[] m_y = [];
        private double m_cx, m_cy, m_r;
        private bool m_circle;

        public Collider Collider { get; private init; } = null!;

        public static Solid Box(Collider c, double x, double y, double w, double h, double scale = 1.0)
        {
            // The scale applies to the size and the centre alike, as the parent's scale does in
            // the engine; walls keep the default 1.
            double hw = w / 2 * scale, hh = h / 2 * scale;
            x *= scale;
            y *= scale;
            return new Solid
            {
                Collider = c,
                m_x = [x - hw, x + hw, x + hw, x - hw],
                m_y = [y - hh, y - hh, y + hh, y + hh],
            };
        }

        public static Solid Polygon(Collider c, Vector2 cell, Vector2[] local, float degrees)
        {
            double a = degrees * Math.PI / 180.0, cos = Math.Cos(a), sin = Math.Sin(a);
            int n = local.Length;
            var xs = new double[n];
            var ys = new double[n];
            for (int i = 0; i < n; i++)
            {
                // The order matters: turn about the brick's own origin, shift to its cell, then
                // scale by the board.
                xs[i] = (local[i].X * cos - local[i].Y * sin + cell.X) * Scale;
                ys[i] = (local[i].X * sin + local[i].Y * cos + cell.Y) * Scale;
            }
            // Sums the cross products of neighbouring corners, which gives twice the signed area.
            // Only the sign is used: negative means clockwise, and Distance needs anticlockwise
            // corners to tell inside from outside.
            double area = 0;
            for (int i = 0; i < n; i++)
                area += xs[i] * ys[(i + 1) % n] - xs[(i + 1) % n] * ys[i];
            if (area < 0)
            {
                Array.Reverse(xs);
                Array.Reverse(ys);
            }
            return new Solid { Collider = c, m_x = xs, m_y = ys };
        }

        /// <summary>
        /// A circle stays a circle because the board's x and y scales are equal.
        /// </summary>
        public static Solid Circle(Collider c, Vector2 cell, double radius) =>
            new() { Collider = c, m_circle = true, m_cx = cell.X * Scale, m_cy = cell.Y * Scale, m_r = radius * Scale };

        /// <summary>Distance from a point to the outline, negative inside.</summary>
        public double Distance(double px, double py)
        {
            if (m_circle)
                return Math.Sqrt((px - m_cx) * (px - m_cx) + (py - m_cy) * (py - m_cy)) - m_r;
            bool inside = true;
            double best = double.MaxValue;
            int n = m_x.Length;
            for (int i = 0; i < n; i++)
            {
                double ax = m_x[i], ay = m_y[i], ex = m_x[(i + 1) % n] - ax, ey = m_y[(i + 1) % n] - ay;
                // A negative cross product puts the point to the right of the edge, which is
                // outside for an anticlockwise outline. Passing every edge means inside only for
                // convex shapes, so a concave outline would need another test.
                if (ex * (py - ay) - ey * (px - ax) < 0)
                    inside = false;
                // Clamping keeps the nearest point on the edge itself, so past a corner the
                // distance is to that corner. Edges must have a length, or this divides by zero.
                double t = Math.Clamp(((px - ax) * ex + (py - ay) * ey) / (ex * ex + ey * ey), 0, 1);
                double dx = ax + t * ex - px, dy = ay + t * ey - py;
                best = Math.Min(best, Math.Sqrt(dx * dx + dy * dy));
            }
            // For the right wall and a point at (3.5, 0), the left edge gives t = 0.5 and a
            // distance of 0.1, with a negative cross product, so the result is +0.1. The negative
            // sign inside lets Overlap also catch a ball whose centre is deep in a brick.
            return inside ? -best : best;
        }
    }
}
