/*
 * Sets off brick events on small boards and checks what they leave behind. A test builds a
 * BoardFixture from text rows and explicit bricks, then triggers the event by removing a brick
 * with ExplosionBrick, hitting it with OnCollisionBrick or calling the laser placement directly.
 * Results are read from the board, which is reached through statics, and from the sounds,
 * explosions and pickups the fixture records. Missiles, lasers and the key act over time, so their
 * tests also run the game loop; missile and laser tests must attach the effect fixture before the
 * trigger.
 */
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall.Tests.Board;

/// <summary>What a removed or hit event brick does to the board, on a 7 x 7 board.</summary>
public sealed class BrickEventTests
{
    /// <summary>
    /// Rows are written top first, so index 0 is y 6 and index 6 is y 0.
    /// </summary>
    private static readonly string[] s_full = Enumerable.Repeat("9999999", 7).ToArray();

    /// <summary>A full board of 9-hp bricks with one event brick replacing the brick at (x, y).</summary>
    private static BoardFixture FullWith(int x, int y, BRICK_EVENT_TYPE e, int hp = 9)
    {
        // The array is shared by the cases, so the row is swapped in a copy. A shallow copy is
        // enough because strings are immutable.
        var rows = (string[])s_full.Clone();
        // Turns y into a row index: the brick at (2, 4) sits in rows[2], character 2.
        var line = rows[6 - y].ToCharArray();
        // The cell is cleared first so that the event brick does not share it with a 9-hp brick
        // from the text.
        line[x] = '.';
        rows[6 - y] = new string(line);
        return new BoardFixture(Parse(rows, [Brick(x, y, hp, e: e)]));
    }

    /// <summary>
    /// Reads the live board through the static GetTile, so it has to be called while the test's
    /// fixture is still in use. A cell holding a brick or a pickup does not count as empty.
    /// </summary>
    private static HashSet<(int, int)> EmptyCells()
    {
        var cells = new HashSet<(int, int)>();
        for (int x = 0; x < Data.Ingame.mapX; x++)
            for (int y = 0; y < Data.Ingame.mapY; y++)
                if (GameBrickManager.GetTile(x, y) == null)
                    cells.Add((x, y));
        return cells;
    }

    /// <summary>
    /// Takes characters 0 and 2 of each "x,y" pair, so "3,4" becomes (3, 4). This works for
    /// single-digit coordinates only.
    /// </summary>
    private static (int, int)[] Cells(string cells) =>
        cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => (c[0] - '0', c[2] - '0')).ToArray();

    // The blast reaches exactly its pattern and no cell off the board; the event brick's own cell is empty too.
    [Theory]
    [InlineData(BRICK_EVENT_TYPE.bomb, 0, 0, "0,0 1,0 0,1 1,1")]
    [InlineData(BRICK_EVENT_TYPE.bomb, 6, 6, "6,6 5,6 6,5 5,5")]
    [InlineData(BRICK_EVENT_TYPE.bomb, 3, 3, "2,2 2,3 2,4 3,2 3,3 3,4 4,2 4,3 4,4")]
    [InlineData(BRICK_EVENT_TYPE.bomb_left_right, 2, 4, "0,4 1,4 2,4 3,4 4,4 5,4 6,4")]
    [InlineData(BRICK_EVENT_TYPE.bomb_up_down, 5, 1, "5,0 5,1 5,2 5,3 5,4 5,5 5,6")]
    [InlineData(BRICK_EVENT_TYPE.bomb_4direction, 1, 5, "0,5 1,5 2,5 3,5 4,5 5,5 6,5 1,0 1,1 1,2 1,3 1,4 1,6")]
    [InlineData(BRICK_EVENT_TYPE.bomb_x, 0, 0, "0,0 1,1 2,2 3,3 4,4 5,5 6,6")]
    [InlineData(BRICK_EVENT_TYPE.bomb_x, 2, 1, "2,1 3,2 4,3 5,4 6,5 3,0 1,2 0,3 1,0")]
    public void ABlastEventRemovesExactlyItsPattern(BRICK_EVENT_TYPE e, int x, int y, string expected)
    {
        using var b = FullWith(x, y, e);
        b.Manager.ExplosionBrick(b.BrickAt(x, y), true);

        // The board started full, so an empty cell is one the blast cleared. Comparing whole sets
        // catches a cell too many as well as one too few.
        Assert.Equal(Cells(expected).ToHashSet(), EmptyCells());
        Assert.Equal(1, b.Count(SFX.boom));
        // every removal of a ball-caused blast is heard
        Assert.Equal(Cells(expected).Length, b.Count(SFX.brickExplosion));
        // The event brick's own removal is counted too: a bomb at (3, 3) gives nine explosions and
        // nine removal sounds, but one boom, since no neighbour carries an event of its own.
        Assert.Equal(Cells(expected).Length, b.Explosions.Count);
    }

    [Fact]
    public void ALineBlastTriggersAPickupInItsRowAsABallWould()
    {
        // The second pickup lies one row above the blast and must stay untouched. The 9-hp brick
        // stands beyond the first pickup, so its removal shows that the blast carries on past a
        // pickup.
        using var b = new BoardFixture(Parse(Empty(), [Brick(1, 2, 3, e: BRICK_EVENT_TYPE.bomb_left_right), Brick(6, 2, 9)],
            [Buff(4, 2, BUFF_TYPE.ADD_BALL_3), Buff(4, 3, BUFF_TYPE.ADD_BALL_1)]));
        b.Manager.ExplosionBrick(b.BrickAt(1, 2), true);

        Assert.Equal([BUFF_TYPE.ADD_BALL_3], b.Triggered.Select(t => t.type));
        Assert.Null(b.Tile(6, 2));
    }

    [Fact]
    public void AColumnBlastThroughABigBricksFillerRemovesTheWholeBigBrick()
    {
        // The 2x2 brick is anchored at (2, 3) and covers columns 2 and 3. The blast runs up column
        // 3, so it meets the brick only at (3, 3) and (3, 4) and has to find its way from there to
        // the brick itself.
        using var b = new BoardFixture(Parse(Empty(), [Brick(3, 0, 3, e: BRICK_EVENT_TYPE.bomb_up_down), Brick(2, 3, 40, w: 2, h: 2)]));
        // Fetched before the blast, because afterwards the board can no longer supply it for the
        // checks below.
        var big = b.BrickAt(2, 3);
        b.Manager.ExplosionBrick(b.BrickAt(3, 0), true);

        // Collects the cells x 2 to 3, y 3 to 4. OfType drops nulls, so an empty result means that
        // no tile is left in the four cells.
        Assert.Empty(Enumerable.Range(2, 2).SelectMany(x => Enumerable.Range(3, 2).Select(y => b.Tile(x, y))).OfType<GameTileData>());
        Assert.Contains(b.Explosions, e => e.brick == big);
        Assert.DoesNotContain(big, Data.Ingame.m_listMissionBrick);
    }

    // A lock stands through blasts of every kind; only the bomb brick's forced removal takes it.
    [Fact]
    public void ALockedBrickSurvivesBlastsButNotTheBombBrick()
    {
        // The bomb at (3, 3) reaches both locks, (4, 4) diagonally, and the row blast from (0, 4)
        // reaches (4, 4) again. The row brick itself lies outside the bomb's 3x3 area and so is
        // still there for the second call.
        using var b = new BoardFixture(Parse(Empty(), [Brick(3, 3, 1, e: BRICK_EVENT_TYPE.bomb), Brick(4, 3, 9, e: BRICK_EVENT_TYPE.locks),
            Brick(0, 4, 1, e: BRICK_EVENT_TYPE.bomb_left_right), Brick(4, 4, 9, e: BRICK_EVENT_TYPE.locks)]));
        var low = b.BrickAt(4, 3);
        var high = b.BrickAt(4, 4);
        b.Manager.ExplosionBrick(b.BrickAt(3, 3), true);
        b.Manager.ExplosionBrick(b.BrickAt(0, 4), true);
        Assert.Same(low, b.Tile(4, 3));
        Assert.Same(high, b.Tile(4, 4));
        // The lock does more than prevent removal: the blast takes no hp from it either.
        Assert.Equal(9, low.hp);

        b.Manager.ExplosionBigBomb();
        Assert.Null(b.Tile(4, 3));
        Assert.Null(b.Tile(4, 4));
    }

    // ---- lightning ----

    // Five of the seven candidates are drawn once for the round; both lightning bricks strike those same five.
    [Fact]
    public void TwoLightningBricksInOneRoundStrikeTheSameCachedTargets()
    {
        // The lightning bricks are not targets themselves, which leaves the seven bricks of the
        // top row as candidates.
        using var b = new BoardFixture(Parse(["9999999", ".......", ".......", ".......", ".......", ".......", "......."],
            [Brick(0, 0, 9, e: BRICK_EVENT_TYPE.lightning), Brick(6, 0, 9, e: BRICK_EVENT_TYPE.lightning)]));
        var targets = Enumerable.Range(0, 7).Select(x => b.BrickAt(x, 6)).ToArray();

        b.Manager.OnCollisionBrick(b.BrickAt(0, 0));
        // ToArray fixes the struck bricks now. A lazy query would run again after the second
        // strike, when they are down to 7, and find none at 8.
        var struck = targets.Where(t => t.hp == 8).ToArray();
        b.Manager.OnCollisionBrick(b.BrickAt(6, 0));

        Assert.Equal(5, struck.Length);
        Assert.All(struck, t => Assert.Equal(7, t.hp));
        Assert.All(targets.Except(struck), t => Assert.Equal(9, t.hp));
        // The comparison is ordered, so the cached list must also hold its targets from left to
        // right, as the array above does.
        Assert.Equal(struck, b.Manager.m_listLightningTarget);
        // the second strike came within 0.1 s of real time: one sound
        Assert.Equal(1, b.Count(SFX.lightning));
    }

    [Fact]
    public void ALightningTargetThatBreaksIsReplacedByAFreshDraw()
    {
        // Only two bricks are eligible, fewer than the five drawn at most, so both are struck each
        // time and the outcome does not depend on chance.
        using var b = new BoardFixture(Parse(Empty(), [Brick(0, 0, 9, e: BRICK_EVENT_TYPE.lightning), Brick(3, 3, 1), Brick(5, 5, 9)]));
        var weak = b.BrickAt(3, 3);
        b.Manager.OnCollisionBrick(b.BrickAt(0, 0));
        Assert.Null(b.Tile(3, 3));

        b.Manager.OnCollisionBrick(b.BrickAt(0, 0));
        Assert.DoesNotContain(weak, b.Manager.m_listLightningTarget);
        // Struck by both hits, 9 to 8 to 7: the break of the weak brick neither ends the lightning
        // nor drops the surviving target.
        Assert.Equal(7, b.BrickAt(5, 5).hp);
    }

    // A lightning brick strikes only on a hit it survives; other lightning bricks, unbreakable and locked bricks are never targets.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ALightningBrickStrikesOnlyWhenItSurvivesTheHit(int hp, bool strikes)
    {
        // The first text row is y 1 here. It holds a 9-hp brick, an unbreakable one and a locked
        // one, so (0, 1) is the sole eligible target and the expected result is exact.
        using var b = new BoardFixture(Parse(["9u.l...", "......."], [Brick(6, 0, hp, e: BRICK_EVENT_TYPE.lightning),
            Brick(5, 0, 9, e: BRICK_EVENT_TYPE.lightning)]));
        var target = b.BrickAt(0, 1);
        var other = b.BrickAt(5, 0);

        b.Manager.OnCollisionBrick(b.BrickAt(6, 0));

        Assert.Equal(strikes ? 8 : 9, target.hp);
        Assert.Equal(9, other.hp);
        Assert.Equal(strikes ? 1 : 0, b.Count(SFX.lightning));
        // With hp 1 the brick breaks on the hit and the list stays empty, so no targets are even
        // drawn.
        Assert.Equal(strikes ? [target] : [], b.Manager.m_listLightningTarget);
    }

    // ---- missiles ----

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void AMissileEventFiresAtUpToThreeEligibleNormalBricks(int normals, int missiles)
    {
        // The lightning, open-and-close and unbreakable bricks are decoys. With two normal bricks,
        // accepting any decoy as a target would raise the count from two to three.
        var bricks = Enumerable.Range(0, normals).Select(i => Brick(i, 5, 9)).Append(Brick(3, 0, 1, e: BRICK_EVENT_TYPE.missile))
            .Append(Brick(4, 6, 9, e: BRICK_EVENT_TYPE.lightning)).Append(Brick(6, 5, 9, BRICK_SHAPE.open_and_close));
        using var b = new BoardFixture(Parse(["......u", .. Empty(7, 6)], bricks));
        var effects = EffectFixture.Attach(b);

        b.Manager.ExplosionBrick(b.BrickAt(3, 0), true);
        Assert.Equal(missiles, effects.m_listMissile.Count);
        Assert.True(effects.IsAnyEffect());
        // Copied while the missiles are still in flight, so the targets can be checked after the
        // run below has finished them.
        var targets = effects.m_listMissile.Select(m => m.m_target!).ToArray();
        Assert.All(targets, t => Assert.Equal(5, t.posiY));

        Assert.True(b.T.Run.RunUntil(() => !effects.IsAnyEffect(), 600));
        // One missile removes a 9-hp brick outright instead of taking a point from it.
        Assert.All(targets, t => Assert.Null(b.Tile(t.posiX, t.posiY)));
        Assert.Equal(missiles, b.Count(SFX.dynamite));
        // Also shows that no two missiles share a target: with five bricks and three missiles,
        // exactly two bricks must remain.
        Assert.Equal(normals - missiles, Enumerable.Range(0, normals).Count(x => b.Tile(x, 5) != null));
    }

    [Fact]
    public void AMissileWithoutATargetDoesNothing()
    {
        // The unbreakable brick is the only other one on the board and is not eligible, so the
        // event finds nothing to aim at.
        using var b = new BoardFixture(Parse(["u......", .. Empty(7, 6)], [Brick(3, 0, 1, e: BRICK_EVENT_TYPE.missile)]));
        var effects = EffectFixture.Attach(b);
        b.Manager.ExplosionBrick(b.BrickAt(3, 0), true);
        Assert.False(effects.IsAnyEffect());
        Assert.Equal(0, b.Count(SFX.dynamite));
    }

    // ---- lasers ----

    // With no brick in line anywhere, the lasers still land, on empty cells of row 3 and up; a board with no such cell gets none.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaserEventPlacesTwoToFourLinePickupsOnRowsThreeAndUp(bool upperRowsFull)
    {
        // The full variant fills rows 3 to 6 and leaves rows 0 to 2 empty, so free cells exist but
        // none of them is high enough for a laser.
        string[] rows = upperRowsFull ? ["9999999", "9999999", "9999999", "9999999", ".......", ".......", "......."] : Empty();
        using var b = new BoardFixture(Parse(rows, [Brick(3, 0, 1, e: BRICK_EVENT_TYPE.laser)]));
        var effects = EffectFixture.Attach(b);

        b.Manager.ExplosionBrick(b.BrickAt(3, 0), true);
        // The pickups reach the board through effects, so they are counted only once no effect is
        // running.
        Assert.True(b.T.Run.RunUntil(() => !effects.IsAnyEffect(), 600));

        var lasers = Data.Ingame.m_listAddtiveLaserBuff;
        if (upperRowsFull)
        {
            Assert.Empty(lasers);
            return;
        }
        Assert.InRange(lasers.Count, 2, 4);
        // No two lasers may land on the same cell, although they come from the same event.
        Assert.Equal(lasers.Count, lasers.Select(l => (l.posiX, l.posiY)).Distinct().Count());
        Assert.All(lasers, l =>
        {
            Assert.InRange(l.posiY, 3, 6);
            Assert.InRange(l.type, BUFF_TYPE.LASER_UPDOWN, BUFF_TYPE.LASER_X);
            // The list of added lasers and the board must hold the same object, not two equal
            // ones.
            Assert.Same(l, b.Tile(l.posiX, l.posiY));
            Assert.NotNull(GameBrickManager.GetBuffItem(l));
        });
    }

    // Only cells in line with a brick are chosen while there are any: here, the one free cell of column 0.
    [Theory]
    [InlineData(BUFF_TYPE.LASER_UPDOWN, 0, 5)]
    [InlineData(BUFF_TYPE.LASER_LEFTRIGHT, 6, 3)]
    [InlineData(BUFF_TYPE.LASER_X, 3, 6)]
    public void ANewLaserGoesWhereItsLinesMeetABrick(BUFF_TYPE type, int x, int y)
    {
        // rows 3 and up hold one brick; every empty cell but the expected one is out of its lines
        var brick = type switch
        {
            BUFF_TYPE.LASER_UPDOWN => Brick(0, 0, 9),
            BUFF_TYPE.LASER_LEFTRIGHT => Brick(0, 3, 9),
            _ => Brick(6, 3, 9),
        };
        using var b = new BoardFixture(Parse(Empty(), [brick]));
        // Repeats the placement rule as a filter over the empty cells. ToList fixes the result
        // before the loop below starts filling cells. For the diagonal case the brick at (6, 3)
        // leaves (5, 4), (4, 5) and (3, 6); (5, 2) is in line too, but lies below row 3.
        var allowed = b.Manager.GetEmptyTile().Where(c => type switch
        {
            BUFF_TYPE.LASER_UPDOWN => b.Manager.IsAnyBlockVertical(c.x, c.y),
            BUFF_TYPE.LASER_LEFTRIGHT => b.Manager.IsAnyBlockHorizontal(c.x, c.y),
            _ => b.Manager.IsAnyBlockX(c.x, c.y),
        }).ToList();
        Assert.Contains(new PositionData(x, y), allowed);
        Assert.DoesNotContain(allowed, c => c.y < 3);

        // Runs once per allowed cell. Each new laser uses up a cell, so further calls could run
        // out of cells in line and fall back to other empty ones.
        for (int i = 0; i < allowed.Count; i++)
            b.Manager.CheckAndCreateLaserBuff(type, 3, 0);
        Assert.All(Data.Ingame.m_listAddtiveLaserBuff, l => Assert.Contains(new PositionData(l.posiX, l.posiY), allowed));
    }

    // ---- key and the removal's order ----

    [Fact]
    public void AKeyOpensEveryLockOnTheBoardHalfASecondLater()
    {
        using var b = new BoardFixture(Parse(Empty(), [Brick(0, 0, 1, e: BRICK_EVENT_TYPE.key), Brick(5, 5, 9, e: BRICK_EVENT_TYPE.locks),
            Brick(2, 6, 9, e: BRICK_EVENT_TYPE.locks)]));
        var locks = new[] { (GameNormalBrickData)b.BrickAt(5, 5), (GameNormalBrickData)b.BrickAt(2, 6) };
        b.Manager.ExplosionBrick(b.BrickAt(0, 0), true);

        // The two runs add up: 0.4 s is just before the half second, and 0.6 s just after it.
        b.T.Run.RunSeconds(0.4f);
        Assert.All(locks, l => Assert.True(l.isLock));
        b.T.Run.RunSeconds(0.2f);
        Assert.All(locks, l => Assert.False(l.isLock));
        // An opened lock must also take damage like a plain brick, 9 to 8, and not merely report
        // itself as open.
        b.Manager.OnCollisionBrick(locks[0]);
        Assert.Equal(8, locks[0].hp);
    }
}
