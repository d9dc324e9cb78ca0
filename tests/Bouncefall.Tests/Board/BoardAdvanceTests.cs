using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;

namespace Bouncefall.Tests.Board;

public sealed class BoardAdvanceTests
{
    /// <summary>A 7 x 7 board whose column 0 holds the given cells, written from row 0 upwards.</summary>
    private static string[] Column(string bottomUp) =>
        Enumerable.Range(0, 7).Select(i => (bottomUp.Length > 6 - i ? bottomUp[6 - i] : '.') + "......").ToArray();

    private static string ColumnOf(BoardFixture b)
    {
        var rows = b.Picture().Split('\n');
        return new string(Enumerable.Range(0, 7).Select(y => rows[6 - y][0]).ToArray());
    }

    // One board advance, column 0 written from the bottom row up.
    [Theory]
    [InlineData(".5", "5")]
    [InlineData(".555", "555")]
    [InlineData("..5.5", ".5.5")]
    [InlineData("u5", "u5")]
    [InlineData(".f5", ".f5")]
    [InlineData("..r5", ".r5")]
    [InlineData("u.r", "ur")]
    [InlineData("ur5", "ur5")]
    [InlineData(".t", "t")]
    [InlineData("5", "5")]
    public void TheBoardMovesDownOneRowAndStacksRestOnWhatCannotMove(string before, string after)
    {
        using var b = new BoardFixture(Column(before));

        b.NextRound();

        Assert.Equal(after.PadRight(7, '.'), ColumnOf(b));
        foreach (var y in Enumerable.Range(0, 7))
            if (b.Tile(0, y) is { } tile)
                Assert.Equal((0, y), (tile.posiX, tile.posiY));
    }

    [Fact]
    public void APickupThatReachesTheDieLineFadesOutAndGoesBackToThePool()
    {
        using var b = new BoardFixture(Column(".r"));
        var buff = b.At<GameBuffData>(0, 1);
        var item = GameBrickManager.GetBuffItem(buff)!;

        b.NextRound();
        Assert.Null(b.Tile(0, 0));
        b.T.Run.RunSeconds(0.5f);

        Assert.False(item.GameObject.ActiveSelf);
        Assert.Same(b.Manager.m_transRootHide, item.Transform.Parent);
        Assert.Contains(item, b.Manager.m_queueGameBuff);
    }

    [Fact]
    public void APickupTriggeredThisRoundLeavesBeforeTheBoardMoves()
    {
        using var b = new BoardFixture(Column("..5r"));
        b.At<GameBuffData>(0, 3).isCollision = true;

        b.NextRound();

        // it left first, so the brick under it moved alone
        Assert.Equal(".5.....", ColumnOf(b));
    }

    // A multi-cell brick moves only as a whole, when every cell below it is free.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ABigBrickMovesOnlyWhenTheRowBelowItIsFreeUnderAllItsColumns(bool blocked, int row)
    {
        var bricks = new List<TableGameBrick> { Brick(2, 1, 20, w: 2, h: 3) };
        if (blocked)
            bricks.Add(Brick(3, 0, 5, BRICK_SHAPE.unbreakable));
        using var b = new BoardFixture(Parse(Empty(), bricks));
        var big = b.BrickAt(2, 1);

        b.NextRound();
        // the slide may land a frame after the board reports its advance done
        b.T.Run.RunFrames(2);

        Assert.Same(big, b.Tile(2, row));
        Assert.Equal(row, big.posiY);
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 3; j++)
                if (i + j > 0)
                    Assert.Same(big, Assert.IsType<GameBigExtraData>(b.Tile(2 + i, row + j)).originBrickData);
        Assert.Null(b.Tile(2, row + 3));
        Assert.Equal(GameBrickManager.GetCellPosition(2, row), b.ItemOf(big).Transform.LocalPosition);
    }

    // A transparent brick flips every round, even one that cannot move; an open-and-close brick opens and closes.
    // (The advance never visits row 0, so a brick there stops flipping, but by then the level is lost.)
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    [InlineData(3, true, true)]
    public void TransparentAndOpenCloseBricksFlipEveryRound(int rounds, bool transparent, bool open)
    {
        using var b = new BoardFixture(
            ".......",
            ".......",
            "t.o....",
            ".......",
            ".......",
            ".t.....",
            ".u.....");
        var falling = (GameTransparentBrickData)b.BrickAt(0, 4);
        var stuck = (GameTransparentBrickData)b.BrickAt(1, 1);
        var openClose = (GameOpenCloseBrickData)b.BrickAt(2, 4);

        for (int i = 0; i < rounds; i++)
            b.NextRound();

        foreach (var brick in new[] { falling, stuck })
        {
            Assert.Equal(transparent, brick.isTransparent);
            var item = (GameTransparentBrick)b.ItemOf(brick);
            Assert.Equal(!transparent, item.m_colliderBlock.Enabled);
            Assert.Equal(transparent ? 0.25f : 1f, item.m_spriteRenderBlock.Color.A, 3);
            Assert.Equal(transparent ? 0.25f : 1f, item.m_textHP!.Color.A, 3);
            Assert.Equal(!transparent, b.Manager.IsEnableReduceHp(brick));
        }
        Assert.Equal((4 - rounds, 1), (falling.posiY, stuck.posiY));
        Assert.Equal(open, openClose.isOpen);
        var look = (GameOpenCloseBrick)b.ItemOf(openClose);
        Assert.Equal((open, !open), (look.m_objOpen.ActiveSelf, look.m_objClose.ActiveSelf));
        Assert.Equal(open, b.Manager.IsEnableReduceHp(openClose));
    }

    [Fact]
    public void TheRoundEndSnapshotsHitPointsLetsGoOfRemovedObjectsAndSetsCheck()
    {
        using var b = new BoardFixture(
            ".......",
            "..1....",
            ".......",
            "9......");
        var survivor = b.BrickAt(0, 0);
        var removed = b.ItemOf(b.BrickAt(2, 2)).GameObject;
        b.Manager.OnCollisionBrick(survivor);
        b.Manager.OnCollisionBrick(b.BrickAt(2, 2));
        Assert.False(removed.IsDestroyed);

        b.NextRound();

        Assert.Equal((8, 8), (survivor.hp, survivor.prevHp));
        Assert.Empty(b.Manager.m_queueDetroyObject);
        Assert.False(removed.ActiveInHierarchy);
        Assert.Empty(Data.Ingame.m_listPrevRemoveTiles);
        Assert.Equal(GAME_STATE.CHECK, Data.Ingame.m_state);
    }

    // The object of a brick taken off the board goes, at the round end, to the next brick of its kind entering, and
    // shows it as a new object would: named for its place in the level, with the blade and the splash outline of its
    // last brick put away.
    [Fact]
    public void ARemovedBricksObjectGoesToTheNextBrickOfItsKindAsANewOneWould()
    {
        var rows = Empty(7, 8);
        rows[0] = "...7...";
        using var b = new BoardFixture(Parse(rows, [Brick(2, 2, 2, e: BRICK_EVENT_TYPE.saw_up)]));
        var saw = b.BrickAt(2, 2);
        var old = (GameSquareBrick)b.ItemOf(saw);
        Assert.True(old.m_objSawtooth!.ActiveSelf);
        // the second hit removes it while the first one's splash flash still shows its outline
        Data.Ingame.enableSplash = true;
        b.Manager.OnCollisionBrick(saw);
        Assert.True(old.m_splashLightningEffect!.GameObject.ActiveSelf);
        b.Manager.OnCollisionBrick(saw);
        Data.Ingame.enableSplash = false;
        Assert.Null(b.Tile(2, 2));

        b.NextRound();

        var item = (GameSquareBrick)b.ItemOf(b.BrickAt(3, 6));
        Assert.Same(old, item);
        Assert.Equal("brick_3/7", item.GameObject.Name);
        Assert.True(item.GameObject.ActiveInHierarchy);
        Assert.False(item.m_objSawtooth!.ActiveSelf);
        Assert.False(item.m_splashLightningEffect!.GameObject.ActiveSelf);
        Assert.Equal("7", item.m_textHP!.Text);
        Assert.Equal(GameBrickManager.GetCellPosition(3, 6), item.Transform.LocalPosition);
    }

    [Fact]
    public void AClearedLevelStaysClearedThroughTheBoardAdvance()
    {
        using var b = new BoardFixture(
            ".......",
            "5......");
        Data.Ingame.m_state = GAME_STATE.CLEAR;

        b.Manager.SetNextRound();
        b.T.Run.RunSeconds(1.5f);

        Assert.Equal(GAME_STATE.CLEAR, Data.Ingame.m_state);
    }

    // Rows 0 and 1 decide the round: a brick record counts (unbreakable ones too), fillers and pickups do not.
    [Theory]
    [InlineData(new[] { ".......", "......." }, false, false)]
    [InlineData(new[] { ".......", "...5..." }, true, false)]
    [InlineData(new[] { "...5...", "......." }, false, true)]
    [InlineData(new[] { ".......", "u......" }, true, false)]
    [InlineData(new[] { "..u....", "......." }, false, true)]
    [InlineData(new[] { "r......", "a......" }, false, false)]
    public void DieAndAlertLookForBrickRecordsInTheirRows(string[] bottomRows, bool die, bool alert)
    {
        var rows = Empty(h: 5).Concat(bottomRows).ToArray();
        using var b = new BoardFixture(Level.Parse(rows));

        Assert.Equal((die, alert), (b.Manager.IsDie(), b.Manager.IsAlertDie()));
    }

    [Fact]
    public void ABigBricksFillersOnTheAlertLineDoNotRaiseTheAlert()
    {
        var map = Parse(Empty(), [Brick(0, 0, 9, w: 2, h: 2)]);
        using var b = new BoardFixture(map);

        Assert.Equal((true, false), (b.Manager.IsDie(), b.Manager.IsAlertDie()));
    }

    // Queued bricks still count; unbreakable ones never do.
    [Theory]
    [InlineData(new[] { ".......", "u......" }, true)]
    [InlineData(new[] { ".......", "5......" }, false)]
    [InlineData(new[] { "5......", ".......", ".......", ".......", ".......", ".......", ".......", "u......" }, false)]
    public void TheLevelIsClearWhenNoMissionBrickIsLeft(string[] rows, bool clear)
    {
        using var b = new BoardFixture(rows);

        Assert.Equal(clear, b.Manager.IsClear());
    }

    [Fact]
    public void DestroyingTheLastMissionBrickClearsTheLevel()
    {
        using var b = new BoardFixture(
            ".......",
            "u.1....");

        b.Manager.OnCollisionBrick(b.BrickAt(2, 0));

        Assert.True(b.Manager.IsClear());
    }
}
