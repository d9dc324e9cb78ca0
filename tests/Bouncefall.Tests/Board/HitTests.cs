using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall.Tests.Board;

public sealed class HitTests
{
    /// <summary>A ball body fired from a world point; it bounces off whatever it meets.</summary>
    private static PhysicsBody Fire(Vector2 from, Vector2 velocity)
    {
        var ball = new GameObject("ball") { Layer = Layers.NameToLayer("ball") };
        ball.Transform.Position = new Vector3(from, 0f);
        ball.AddComponent<CircleCollider>().Radius = 0.1f;
        var body = ball.AddComponent<PhysicsBody>();
        body.Velocity = velocity;
        return body;
    }

    /// <summary>World centre of a one-cell brick's cell.</summary>
    private static Vector2 CellCentre(BoardFixture b, BaseBrickData brick)
    {
        var p = b.ItemOf(brick).Transform.TransformPoint(new Vector3(0f, 0.32f, 0f));
        return new Vector2(p.X, p.Y);
    }

    // A ball touching a brick takes one point off; at 0 the brick leaves the board at once and is reported.
    [Theory]
    [InlineData(2, false, SFX.brickImpact)]
    [InlineData(1, false, SFX.brickImpact)]
    [InlineData(2, true, SFX.brickImpact_useSkill)]
    public void ABallContactTakesOnePointAndRemovesTheBrickAtZero(int hp, bool splash, SFX impact)
    {
        var map = Parse(Empty(), [Brick(3, 2, hp)]);
        using var b = new BoardFixture(map);
        Data.Ingame.enableSplash = splash;
        var brick = b.BrickAt(3, 2);
        var item = b.ItemOf(brick);
        var centre = CellCentre(b, brick);

        Fire(centre - new Vector2(0f, 2f), new Vector2(0f, 6f));
        b.T.Run.RunSeconds(1f);

        Assert.Equal(hp - 1, brick.hp);
        Assert.Equal(1, b.Count(impact));
        bool removed = hp == 1;
        Assert.Equal(removed, b.Tile(3, 2) == null);
        Assert.Equal(removed ? 1 : 0, b.Count(SFX.brickExplosion));
        Assert.Equal(!removed, item.GameObject.ActiveSelf);
        Assert.Equal(removed, b.Manager.m_queueDetroyObject.Contains(item.GameObject));
        Assert.Equal(removed, Data.Ingame.m_listPrevRemoveTiles.Contains(brick));
        Assert.Equal(!removed, Data.Ingame.m_listMissionBrick.Contains(brick));
        if (removed)
        {
            Assert.Equal(new[] { (brick, false) }, b.Explosions);
            Assert.Null(brick.brickItem);
            Assert.Same(b.Manager.m_transRootHide, item.Transform.Parent);
            Assert.False(item.GameObject.IsDestroyed);
        }
    }

    // The blade takes the side of the cell the brick's collider leaves free: a ball meeting it does not hit the brick.
    [Theory]
    [InlineData(BRICK_EVENT_TYPE.saw_left, -1f, 0)]
    [InlineData(BRICK_EVENT_TYPE.saw_left, 1f, 1)]
    [InlineData(BRICK_EVENT_TYPE.saw_up, 0f, 1)]
    [InlineData(BRICK_EVENT_TYPE.saw_down, 0f, 0)]
    public void ABallMeetingTheSawDoesNotHitTheBrick(BRICK_EVENT_TYPE saw, float fromSide, int damage)
    {
        var map = Parse(Empty(), [Brick(3, 2, 9, e: saw)]);
        using var b = new BoardFixture(map);
        var brick = b.BrickAt(3, 2);
        var centre = CellCentre(b, brick);
        // from a side, or from below when fromSide is 0
        var direction = fromSide != 0f ? new Vector2(-fromSide, 0f) : new Vector2(0f, 1f);

        Fire(centre - direction * 2f, direction * 6f);
        b.T.Run.RunSeconds(1f);

        Assert.Equal(9 - damage, brick.hp);
    }

    // A pickup is a trigger: the ball passes it, and the board hears of it once; the redirecting kinds carry their
    // type's name as the tag the balls read.
    [Theory]
    [InlineData('a', "Untagged")]
    [InlineData('r', "RANDOM_90")]
    public void ABallPassingAPickupReportsItOnceAndFliesOn(char kind, string tag)
    {
        using var b = new BoardFixture(".......", ".......", "..." + kind + "...", ".......", ".......");
        var buff = b.At<GameBuffData>(3, 2);
        var item = GameBrickManager.GetBuffItem(buff)!;
        var p = item.Transform.TransformPoint(new Vector3(0f, 0.32f, 0f));

        var ball = Fire(new Vector2(p.X, p.Y - 2f), new Vector2(0f, 6f));
        b.T.Run.RunSeconds(1f);

        Assert.Equal(new[] { buff }, b.Triggered);
        Assert.Equal(new Vector2(0f, 6f), ball.Velocity);
        Assert.Equal(tag, item.GameObject.Tag);
        Assert.Equal(Layers.NameToLayer("buff"), item.GameObject.Layer);
    }

    // Damage reaches only bricks that can take it now; a closed, see-through, locked or unbreakable brick keeps its hp.
    [Theory]
    [InlineData('5', 0, true)]
    [InlineData('k', 0, true)]
    [InlineData('u', 0, false)]
    [InlineData('l', 0, false)]
    [InlineData('o', 0, false)]
    [InlineData('o', 1, true)]
    [InlineData('t', 0, true)]
    [InlineData('t', 1, false)]
    public void OnlyADamageableBrickLosesHitPoints(char kind, int rounds, bool damaged)
    {
        using var b = new BoardFixture(".......", kind + "......", ".......");
        // the brick starts on row 1, as the advance flips a brick on its way down but never in row 0
        var brick = b.BrickAt(0, 1);
        for (int i = 0; i < rounds; i++)
            b.NextRound();
        int hp = brick.hp;

        b.Manager.OnCollisionBrick(brick);

        Assert.Equal(damaged ? hp - 1 : hp, brick.hp);
    }

    [Fact]
    public void DamageToABrickNoLongerOnTheBoardDoesNothing()
    {
        using var b = new BoardFixture(".......", "2......");
        var brick = b.BrickAt(0, 0);
        b.Manager.ExplosionBrick(brick, true);

        b.Manager.OnCollisionBrick(brick);
        b.Manager.ExplosionBrick(brick, true);
        b.Manager.ExplosionForceBrick(brick, true);

        Assert.Equal(2, brick.hp);
        Assert.Single(b.Explosions);
        Assert.Single(Data.Ingame.m_listPrevRemoveTiles);
    }

    // With splash, a hit takes a point off every damageable neighbour; splash damage does not splash again.
    [Fact]
    public void SplashReachesTheDamageableNeighboursOnce()
    {
        using var b = new BoardFixture(
            ".......",
            ".......",
            "o5l....",
            "u5t....",
            "515....",
            "555....");
        Data.Ingame.enableSplash = true;
        ((GameTransparentBrickData)b.BrickAt(2, 2)).isTransparent = true;

        b.Manager.OnCollisionBrick(b.BrickAt(1, 2));

        Assert.Equal(BoardFixture.Rows(
            ".......",
            ".......",
            ".......",
            "o4l....",
            "u4t....",
            "4.4....",
            "555...."), b.Picture());
        Assert.Equal(9, b.BrickAt(0, 3).hp);
        Assert.Equal(9, b.BrickAt(2, 3).hp);
        Assert.Equal(9, b.BrickAt(2, 2).hp);
        Assert.Equal(new[] { (1, 1) }, b.Explosions.Select(e => (e.brick.x, e.brick.y)));
    }

    // A blast on any cell of a multi-cell brick removes the whole brick; its filler cells leave with it.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void ABlastOnAnyCellOfABigBrickRemovesAllOfIt(int x, int y)
    {
        var map = Parse(Empty(), [Brick(2, 1, 40, w: 2, h: 2)]);
        using var b = new BoardFixture(map);
        var big = b.BrickAt(2, 1);

        b.Manager.BombBrick(x, y, true);

        Assert.All(new[] { (2, 1), (3, 1), (2, 2), (3, 2) }, c => Assert.Null(b.Tile(c.Item1, c.Item2)));
        Assert.Equal(new[] { (big, false) }, b.Explosions);
        Assert.Same(big, Data.Ingame.m_listPrevRemoveTiles[0]);
        Assert.Equal(3, Data.Ingame.m_listPrevRemoveTiles.OfType<GameBigExtraData>().Count(f => f.originBrickData == big));
        Assert.True(b.Manager.IsClear());
    }

    [Fact]
    public void DamageOnAFillerCellHitsItsOwnerOnce()
    {
        var map = Parse(Empty(), [Brick(2, 1, 40, w: 2, h: 2)]);
        using var b = new BoardFixture(map);

        b.Manager.CheckCollision(3, 2);
        b.Manager.CheckCollision(6, 6);

        Assert.Equal(39, b.BrickAt(2, 1).hp);
    }

    [Fact]
    public void ABlastOnAPickupTriggersItAsABallWouldAndACollectedOneNoMore()
    {
        using var b = new BoardFixture(".......", "a......");
        var buff = b.At<GameBuffData>(0, 0);

        b.Manager.BombBrick(0, 0, true);
        b.Manager.AddRemoveBuff(buff);
        b.Manager.OnCollisionBuff(buff);

        Assert.Equal(new[] { buff }, b.Triggered);
        Assert.Null(b.Tile(0, 0));
        Assert.Contains(buff, Data.Ingame.m_listPrevRemoveTiles);
    }

    // Force removal ignores the brick's state and plays no removal sound of its own.
    [Theory]
    [InlineData('l')]
    [InlineData('o')]
    [InlineData('t')]
    [InlineData('5')]
    public void ForceRemovalTakesABrickWhateverItsState(char kind)
    {
        using var b = new BoardFixture(".......", kind + "......");
        var brick = b.BrickAt(0, 0);
        if (brick is GameTransparentBrickData transparent)
            transparent.isTransparent = true;

        b.Manager.ExplosionForceBrick(brick, true);

        Assert.Null(b.Tile(0, 0));
        Assert.Equal(new[] { (brick, true) }, b.Explosions);
        Assert.Equal(0, b.Count(SFX.brickExplosion));
    }

    // The reduce item halves damageable bricks of 6 hp and more and silently breaks the weaker ones.
    [Theory]
    [InlineData(100, 50)]
    [InlineData(7, 4)]
    [InlineData(6, 3)]
    [InlineData(5, 0)]
    [InlineData(1, 0)]
    public void TheReduceItemHalvesStrongBricksAndBreaksWeakOnes(int hp, int after)
    {
        var map = Parse([".......", "..u.lto"], [Brick(0, 0, hp)]);
        using var b = new BoardFixture(map);
        var brick = b.BrickAt(0, 0);
        ((GameTransparentBrickData)b.BrickAt(5, 0)).isTransparent = true;

        b.Manager.ApplyItem(ITEM_TYPE.REDUCE_HP, Vector3.Zero);

        if (after == 0)
        {
            Assert.Null(b.Tile(0, 0));
            Assert.Equal(new[] { (brick, false) }, b.Explosions);
        }
        else
        {
            Assert.Equal(after, brick.hp);
            Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), ((GameDrawnBrick)b.ItemOf(brick)).m_textHP!.Text);
            Assert.Empty(b.Explosions);
        }
        // locked, see-through and closed bricks are left alone
        Assert.All(new[] { 4, 5, 6 }, x => Assert.Equal(9, b.BrickAt(x, 0).hp));
        Assert.Equal(1, b.Count(SFX.removeHp));
        Assert.Equal(0, b.Count(SFX.brickExplosion));
    }

    [Fact]
    public void AddBallDoesNothingToTheBoard()
    {
        using var b = new BoardFixture(".......", "1......");

        b.Manager.ApplyItem(ITEM_TYPE.ADD_BALL, Vector3.Zero);

        Assert.Equal(1, b.BrickAt(0, 0).hp);
        Assert.Empty(BoardFixture.Sounds);
    }

    [Fact]
    public void TheBombBricksBlastLeavesOnlyUnbreakableBricksAndPickups()
    {
        var map = Parse([".......", ".......", ".......", ".......", ".......", "..l.a..", "1o.t.u5"], [Brick(0, 2, 7, BRICK_SHAPE.bomb, w: 2, h: 1), Brick(5, 3, 9, w: 2, h: 2)]);
        using var b = new BoardFixture(map);

        b.Manager.ExplosionBigBomb();

        Assert.Equal(BoardFixture.Rows(
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            "....a..",
            ".....u."), b.Picture());
        Assert.All(b.Explosions, e => Assert.True(e.isForce));
        Assert.Equal(7, b.Explosions.Count);
        Assert.Equal(1, b.Count(SFX.dynamite));
    }

    // hp 10 has thresholds 9, 8, 7, …: each one passed steps the colour once, and the round end steps it again.
    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(10, 2, 1)]
    [InlineData(10, 3, 2)]
    [InlineData(10, 4, 3)]
    [InlineData(15, 1, 0)]
    [InlineData(15, 5, 2)]
    public void TheColourStepsOncePerThresholdPassedAndOncePerRound(int hp, int hits, int steps)
    {
        var map = Parse(Empty(), [Brick(0, 3, hp, c: BRICK_COLOR_TYPE.purple)]);
        using var b = new BoardFixture(map);
        var brick = (GameNormalBrickData)b.BrickAt(0, 3);
        var item = (GameDrawnBrick)b.ItemOf(brick);

        for (int i = 0; i < hits; i++)
            b.Manager.OnCollisionBrick(brick);
        var afterHits = (BRICK_COLOR_TYPE)(((int)BRICK_COLOR_TYPE.purple + steps) % 9);
        Assert.Equal(afterHits, brick.color);
        AssertDrawnIn(item, afterHits);

        b.NextRound();

        var afterRound = BrickLook.Next(afterHits);
        Assert.Equal(afterRound, brick.color);
        AssertDrawnIn(item, afterRound);
    }

    /// <summary>The colour shows: as the colour's picture when the game ships it, else as the palette tone.</summary>
    private static void AssertDrawnIn(GameDrawnBrick item, BRICK_COLOR_TYPE color)
    {
        var block = item.m_spriteRenderBlock;
        if (block.Sprite is { } picture)
        {
            Assert.Equal(SpriteManager.GetBrickPath(BRICK_SHAPE.square, color, Data.User.userData.saveLocalData.theme), picture.Path);
            Assert.Equal(Color.White, block.Color);
        }
        else
            Assert.Equal(BrickLook.GetPalette(color), block.Color);
    }
}
