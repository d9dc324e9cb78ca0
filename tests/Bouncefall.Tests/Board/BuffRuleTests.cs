/*
 * Covers the pickups on the board: which bricks a laser damages, how gates move a ball, and how
 * each type is drawn. Laser patterns are checked by calling ApplyBuff directly, while other tests
 * fire real ball bodies through a pickup and let the physics run. Centre supplies the world point
 * to aim at and Fire makes the ball. The remaining tests read the pickup's item: beam lengths,
 * visible parts with and without pictures, and pointers that follow the aim angles held in the
 * shared game data.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;

namespace Bouncefall.Tests.Board;

/// <summary>The pickups' own rules on the board: laser patterns, gates and their looks.</summary>
public sealed class BuffRuleTests
{
    /// <summary>
    /// Every brick starts at 9, the value Damaged compares with.
    /// </summary>
    private static readonly string[] s_full = Enumerable.Repeat("9999999", 7).ToArray();

    /// <summary>
    /// Lists cells whose brick has lost hp. The pattern passes over empty cells and pickups, so a
    /// brick that was removed would not show up; the tests using it therefore take single points
    /// from 9-hp bricks.
    /// </summary>
    private static HashSet<(int, int)> Damaged()
    {
        var cells = new HashSet<(int, int)>();
        for (int x = 0; x < Data.Ingame.mapX; x++)
            for (int y = 0; y < Data.Ingame.mapY; y++)
                if (GameBrickManager.GetTile(x, y) is BaseBrickData { hp: < 9 })
                    cells.Add((x, y));
        return cells;
    }

    /// <summary>
    /// Reads single-digit pairs only: "1,6" becomes (1, 6) from characters 0 and 2.
    /// </summary>
    private static (int, int)[] Cells(string cells) =>
        cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => (c[0] - '0', c[2] - '0')).ToArray();

    // One point on every listed cell on the board; a laser in a corner reaches only the diagonal that lies on it.
    [Theory]
    [InlineData(BUFF_TYPE.LASER_X, 0, 0, "1,1 2,2 3,3 4,4 5,5 6,6")]
    [InlineData(BUFF_TYPE.LASER_X, 6, 0, "5,1 4,2 3,3 2,4 1,5 0,6")]
    [InlineData(BUFF_TYPE.LASER_UPDOWN, 2, 3, "2,0 2,1 2,2 2,4 2,5 2,6")]
    [InlineData(BUFF_TYPE.LASER_LEFTRIGHT, 0, 6, "1,6 2,6 3,6 4,6 5,6 6,6")]
    [InlineData(BUFF_TYPE.LASER_CROSS, 6, 6, "6,0 6,1 6,2 6,3 6,4 6,5 0,6 1,6 2,6 3,6 4,6 5,6")]
    [InlineData(BUFF_TYPE.LASER_CIRCLE, 0, 3, "0,2 0,4 1,2 1,3 1,4")]
    public void ALaserPickupDamagesItsPatternOnce(BUFF_TYPE type, int x, int y, string expected)
    {
        // No pickup is placed, so a 9-hp brick stands on the laser's own cell as well. It is
        // absent from the expected lists: a laser does not damage the cell it starts from.
        using var b = new BoardFixture(s_full);
        b.Manager.ApplyBuff(type, x, y);
        Assert.Equal(Cells(expected).ToHashSet(), Damaged());
        // The set only shows that hp was lost; exactly 8 shows that no cell was hit twice, not
        // even where two lines of a pattern meet.
        Assert.All(Cells(expected), c => Assert.Equal(8, b.BrickAt(c.Item1, c.Item2).hp));
    }

    [Fact]
    public void ALaserLineThroughABigBrickDamagesItOncePerCellInTheLine()
    {
        using var b = new BoardFixture(Parse(Empty(), [Brick(2, 4, 30, w: 2, h: 2)]));
        // Column 3 crosses the brick at (3, 4) and (3, 5), so it loses two points, 30 to 28. A
        // blast, in contrast, removes a big brick as one.
        b.Manager.ApplyBuff(BUFF_TYPE.LASER_UPDOWN, 3, 0);
        Assert.Equal(28, b.BrickAt(2, 4).hp);
    }

    /// <summary>A ball body fired from a world point.</summary>
    private static PhysicsBody Fire(Vector2 from, Vector2 velocity)
    {
        // The ball layer is set along with the object, before the collider and the body are added.
        var ball = new GameObject("ball") { Layer = Layers.NameToLayer("ball") };
        ball.Transform.Position = new Vector3(from, 0f);
        ball.AddComponent<CircleCollider>().Radius = 0.1f;
        var body = ball.AddComponent<PhysicsBody>();
        body.Velocity = velocity;
        return body;
    }

    private static Vector2 Centre(GameBuffData buff)
    {
        // An item's origin is at the bottom middle of its cell, so 0.32 up is the middle of the
        // pickup. Going through the transform gives the point in world space.
        var p = GameBrickManager.GetBuffItem(buff)!.Transform.TransformPoint(new Vector3(0f, 0.32f, 0f));
        return new Vector2(p.X, p.Y);
    }

    // Every ball through the pickup fires it again: ten balls, ten points on every brick of the column.
    [Fact]
    public void TenBallsThroughOneUpDownLaserDealTenDamage()
    {
        // Two bricks share the laser's column, one above and one below it. The third stands one
        // column to the right and must keep its 20 hp.
        using var b = new BoardFixture(Parse(Empty(), [Brick(3, 6, 20), Brick(3, 0, 20), Brick(4, 6, 20)], [Buff(3, 3, BUFF_TYPE.LASER_UPDOWN)]));
        // The board only reports that a ball touched a pickup. The test supplies the reaction, so
        // without this line the balls would pass and nothing would be damaged.
        b.Manager.m_actionCollisionBuff = buff => b.Manager.ApplyBuff(buff.type, buff.posiX, buff.posiY);
        var centre = Centre(b.At<GameBuffData>(3, 3));
        for (int i = 0; i < 10; i++)
        {
            // The ball starts 3 units to the left at speed 8 and reaches the pickup after about
            // 0.375 s. With a shot each 0.1 s several balls are under way at once, and each must
            // count separately.
            Fire(centre - new Vector2(3f, 0f), new Vector2(8f, 0f));
            b.T.Run.RunSeconds(0.1f);
        }
        // Gives the last balls time to arrive before the hp is read.
        b.T.Run.RunSeconds(1f);

        Assert.Equal(10, b.BrickAt(3, 6).hp);
        Assert.Equal(10, b.BrickAt(3, 0).hp);
        Assert.Equal(20, b.BrickAt(4, 6).hp);
    }

    // A ball passes each gate number once in its life; the tag keeps the gates in number order.
    [Fact]
    public void ABallPassesEachGateNumberOnlyOnce()
    {
        using var b = new BoardFixture(Parse(Empty(), null, [Buff(0, 3, BUFF_TYPE.GATE_01_ENTER), Buff(6, 3, BUFF_TYPE.GATE_01_EXIT),
            Buff(0, 5, BUFF_TYPE.GATE_02_ENTER), Buff(6, 5, BUFF_TYPE.GATE_02_EXIT), Buff(2, 6, BUFF_TYPE.GATE_03_ENTER)]));
        var gate1 = (GameBuffItem)b.At<GameBuffData>(0, 3).buffItem!;
        var gate2 = (GameBuffItem)b.At<GameBuffData>(0, 5).buffItem!;
        var gate3 = (GameBuffItem)b.At<GameBuffData>(2, 6).buffItem!;
        var ball = new GameObject("ball").AddComponent<CircleCollider>();

        // The call records the pass as well as answering, so each gate must be asked once and in
        // this order. ToArray makes that happen here, before the tag is read.
        var passes = new[] { gate1, gate3, gate1, gate2, gate3, gate2 }.Select(g => g.IsAlreadyTeleportBall(ball)).ToArray();

        Assert.Equal([false, false, true, false, true, true], passes);
        // The ball passed gates 1, 3 and 2 in that order, yet the tag lists them by number.
        Assert.Equal("g1/g2/g3/", ball.GameObject.Tag);
        // An entry is linked to the transform of the exit item with the same number, and the link
        // is in place without any ball having passed.
        Assert.Same(GameBrickManager.GetBuffItem(b.At<GameBuffData>(6, 3))!.Transform, gate1.m_transGateOut);
        // gate 3 has no exit on the board: it stays unlinked
        Assert.Null(gate3.m_transGateOut);
    }

    [Fact]
    public void AnEntryGateMovesTheBallToItsExitKeepingItsVelocityButOnlyTheFirstTime()
    {
        using var b = new BoardFixture(Parse(Empty(), null, [Buff(1, 2, BUFF_TYPE.GATE_01_ENTER), Buff(5, 6, BUFF_TYPE.GATE_01_EXIT)]));
        var entry = Centre(b.At<GameBuffData>(1, 2));
        var exit = Centre(b.At<GameBuffData>(5, 6));
        // Starts one unit below the entry and moves up at speed 4, so it arrives after a quarter
        // of a second.
        var ball = Fire(entry - new Vector2(0f, 1f), new Vector2(0f, 4f));
        Assert.True(b.T.Run.RunUntil(() => ball.Transform.Position.Y > exit.Y - 0.5f, 60));
        // Height alone proves nothing, as a ball that missed the gate would climb too. The exit is
        // four columns to the right, so only a moved ball has this X.
        Assert.InRange(ball.Transform.Position.X, exit.X - 0.01f, exit.X + 0.01f);
        Assert.Equal(new Vector2(0f, 4f), ball.Velocity);

        // the same ball again: it flies straight through the entry
        ball.Transform.Position = new Vector3(entry - new Vector2(0f, 1f), 0f);
        // Half a second at speed 4 is two units, from one below the entry to one above it. If the
        // gate worked again, the ball would be in the exit's column.
        b.T.Run.RunSeconds(0.5f);
        Assert.InRange(ball.Transform.Position.X, entry.X - 0.01f, entry.X + 0.01f);
    }

    // The beam arms of a pickup reach the board's edges from its cell.
    [Theory]
    [InlineData(BUFF_TYPE.LASER_UPDOWN, 2, 3, 2.925f, 2.275f)]
    [InlineData(BUFF_TYPE.LASER_LEFTRIGHT, 0, 3, 4.225f, 0.325f)]
    public void ALineLasersBeamSpansTheBoard(BUFF_TYPE type, int x, int y, float first, float second)
    {
        using var b = new BoardFixture(Parse(Empty(), null, [Buff(x, y, type)]));
        var laser = ((GameBuffItem)b.At<GameBuffData>(x, y).buffItem!).m_effectLaser!;
        // Both lengths are read from Size.Y, for horizontal arms too. With 0.65 per cell, the
        // upward arm from row 3 is 4.5 cells, or 2.925, and the downward arm 3.5 cells, or 2.275.
        // From column 0 the arms are 6.5 and 0.5 cells.
        Assert.Equal(first, laser.m_spriterRenderLineTopRight.Size.Y, 3);
        Assert.Equal(second, laser.m_spriterRenderLineBottomLeft.Size.Y, 3);
        // The beam is hidden until the effect is shown, and it hides itself again within 0.2 s.
        Assert.False(laser.m_objLine.ActiveSelf);
        laser.ShowEffect();
        Assert.True(laser.m_objLine.ActiveSelf);
        b.T.Run.RunSeconds(0.2f);
        Assert.False(laser.m_objLine.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(3, 3)]
    public void AnXLasersArmsEndOnTheBoardsEdges(int x, int y)
    {
        // A pure calculation on the cell and the board size, so no board is built.
        var (up, down, right, left) = EffectLaser.GetDiagonalLengths(x, y, 7, 7);
        // each arm is 0.65 x cells + 2; a corner's arm along the board's edge has no cells
        float Cells(float arm) => (arm - 2f) / 0.65f / MathF.Sqrt(2f);
        // The upward limit is 7 - y rather than 6 - y. From (3, 3) the arm gets min(3, 4) = 3
        // cells, a length of 3 x 0.65 x 1.414 + 2, about 4.76.
        Assert.Equal(x == 6 ? 0f : Math.Min(6 - x, 7 - y), Cells(up), 3);
        Assert.Equal(Math.Min(x, y), Cells(down), 3);
        Assert.Equal(Math.Min(6 - x, y), Cells(right), 3);
        Assert.True(Cells(left) >= 0f);
    }

    // With its picture a pickup shows the picture and only the decorations that move over it; without one, each
    // type is drawn by its own decorations (the line lasers by the arms of their lines only).
    [Theory]
    [InlineData(BUFF_TYPE.ADD_BALL_4, "picture addball", "picture addball")]
    [InlineData(BUFF_TYPE.LASER_UPDOWN, "picture", "laser vertical")]
    [InlineData(BUFF_TYPE.LASER_LEFTRIGHT, "picture", "laser horizontal")]
    [InlineData(BUFF_TYPE.LASER_CROSS, "picture", "laser vertical horizontal")]
    [InlineData(BUFF_TYPE.LASER_X, "picture", "laser vertical horizontal")]
    [InlineData(BUFF_TYPE.LASER_CIRCLE, "picture", "tornado")]
    [InlineData(BUFF_TYPE.RANDOM_90, "picture aim90", "picture aim90")]
    [InlineData(BUFF_TYPE.RANDOM_360, "picture cannon", "cannon cannonbase")]
    [InlineData(BUFF_TYPE.SPLASH_ENERGY, "picture", "splash")]
    [InlineData(BUFF_TYPE.MOVING_BAR, "picture", "picture")]
    [InlineData(BUFF_TYPE.GATE_02_EXIT, "picture gate", "picture gate")]
    [InlineData(BUFF_TYPE.MOVE_LEFT_DOWN, "picture", "picture")]
    public void APickupShowsItsPictureOrElseTheDecorationOfItsType(BUFF_TYPE type, string withPicture, string drawn)
    {
        // A resource folder that receives only the tables. The board still needs those to load,
        // while each picture lookup comes up empty.
        using var noPictures = new GameData.TempResources();
        foreach (var table in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Table"), "*.json"))
            noPictures.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        // A null root means the default resources, which include the pictures. The same pickup is
        // checked once with each set.
        foreach (var (resources, shown) in new[] { ((string?)null, withPicture), (noPictures.Root, drawn) })
        {
            // Scoped to the loop body, so the first board is disposed of before the second is
            // built.
            using var b = new BoardFixture(Parse(Empty(), null, [Buff(3, 3, type)]), resources: resources);
            var item = (GameBuffItem)b.At<GameBuffData>(3, 3).buffItem!;
            Assert.Equal(resources == null, item.m_spriteRenerBuff.Sprite != null);
            var parts = new (string name, GameObject? go)[]
            {
                ("picture", item.m_spriteRenerBuff.GameObject), ("addball", item.m_objAddBallRotation), ("splash", item.m_objSplash),
                ("cannon", item.m_transCannon?.GameObject), ("cannonbase", item.m_objCannonBase), ("aim90", item.m_transAim90?.GameObject),
                ("bar", item.m_objBar), ("tornado", item.m_transTornadoEffect?.GameObject), ("laser", item.m_objLaser), ("gate", item.m_objGate),
            };
            // Compared as sets, so the order of the words in the test data does not matter.
            var expected = shown.Split(' ').ToHashSet();
            // the cannon's base only counts while the cannon itself shows
            var visible = parts.Where(p => p.go!.ActiveSelf && (p.name != "cannonbase" || item.m_transCannon!.GameObject.ActiveSelf))
                .Select(p => p.name).ToHashSet();
            // The arms are children of the laser decoration and count only while that is shown;
            // with a picture the laser is hidden, whatever state its arms are in.
            if (item.m_objLaser!.ActiveSelf)
            {
                if (item.m_objLaserVertical!.ActiveSelf)
                    visible.Add("vertical");
                if (item.m_objLaserHorizontal!.ActiveSelf)
                    visible.Add("horizontal");
            }
            Assert.True(expected.SetEquals(visible), $"{(resources == null ? "with" : "without")} pictures: {string.Join(' ', visible)}");
            // The beam effect depends on the type alone: it must exist for line lasers even when
            // the picture hides their decoration.
            Assert.Equal(GameBuffItem.IsLineLaser(type), item.m_effectLaser != null);
        }
    }

    [Fact]
    public void ARandomPickupsPointerFollowsTheAimAngle()
    {
        using var b = new BoardFixture(Parse(Empty(), null, [Buff(3, 3, BUFF_TYPE.RANDOM_90), Buff(4, 3, BUFF_TYPE.RANDOM_360)]));
        // The angles belong to the shared game data, not to a pickup, so they are set after the
        // board is built and picked up by the items as frames run.
        Data.Ingame.random90 = 30f;
        Data.Ingame.random360 = -200f;
        b.T.Run.RunFrames(2);
        Assert.Equal(30f, ((GameBuffItem)b.At<GameBuffData>(3, 3).buffItem!).m_transAim90!.LocalEulerAngles.Z, 3);
        // The angle is passed on as it is: -200 stays -200 and is not wrapped to 160.
        Assert.Equal(-200f, ((GameBuffItem)b.At<GameBuffData>(4, 3).buffItem!).m_transCannon!.LocalEulerAngles.Z, 3);
    }
}
