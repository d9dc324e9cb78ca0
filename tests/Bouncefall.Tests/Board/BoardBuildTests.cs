/*
 * Checks how a level becomes a playing board: its scale, its column queues, the tiles that enter
 * each round, the opening drop and the introduction of bomb bricks. Each test builds a level from
 * text rows or brick records and hands it to a BoardFixture, which fills the static Data.Ingame
 * and starts the manager. Assertions then read that shared state, so the fixture must be built
 * first and stay alive until they are done. Tests that pass drop: false look at the board before
 * the opening drop or run the drop themselves. Disposing the fixture also fails the test if
 * anything was logged as an error.
 */
using System.Numerics;
using Xunit;
using static Bouncefall.Tests.Board.Level;

namespace Bouncefall.Tests.Board;

public sealed class BoardBuildTests
{
    // Whatever the column count, the field is 7.15 units wide and centred, and row 0's bottom is the map root.
    [Theory]
    [InlineData(11, 13)]
    [InlineData(9, 10)]
    [InlineData(7, 7)]
    [InlineData(12, 14)]
    public void TheBoardIsScaledToElevenColumnsOfFieldWhateverItsWidth(int w, int rows)
    {
        // Bricks in two opposite corners are enough to measure both side edges and the height.
        var map = Parse(Empty(w, rows), [Brick(0, 0, 5), Brick(w - 1, rows - 1, 5)]);
        using var b = new BoardFixture(map);
        float scale = 11f / w;

        Assert.Equal((w, rows), (Data.Ingame.m_arrayTiles.GetLength(0), Data.Ingame.m_arrayTiles.GetLength(1)));
        Assert.Equal(new Vector3(scale, scale, 1f), b.Manager.m_transRootMap.LocalScale);
        var left = b.ItemOf(b.BrickAt(0, 0)).Transform.Position;
        var topRight = b.ItemOf(b.BrickAt(w - 1, rows - 1)).Transform.Position;
        // A cell is 0.65 wide before scaling, so half a cell is 0.325 and eleven cells make 7.15,
        // or 3.575 to each side of the centre.
        Assert.Equal(-3.575f, left.X - 0.325f * scale, 3);
        Assert.Equal(3.575f, topRight.X + 0.325f * scale, 3);
        Assert.Equal(0f, left.Y, 3);
        // Rows are scaled like columns: with 7 columns the seventh row sits at 6 × 0.65 × 11/7 ≈
        // 6.129.
        Assert.Equal((rows - 1) * 0.65f * scale, topRight.Y, 3);
    }

    [Fact]
    public void TheLevelFillsOneQueuePerColumnAndTheBoardTakesItsFirstRows()
    {
        // 7 columns give 7 board rows; the level has 9, so rows 7 and 8 wait in their queues
        var map = Parse(
            [
                "4......",
                "......3",
                ".......",
                ".......",
                ".......",
                ".......",
                "....a..",
                ".......",
                "u.....2",
            ],
            [Brick(1, 1, 8, w: 2, h: 2)]);
        using var b = new BoardFixture(map, drop: false);

        var lines = Data.Ingame.m_arrayLineTiles;
        Assert.Equal(7, lines.Length);
        Assert.All(lines, line => Assert.Equal(9, line.arrayTiles.Length));
        // The 2 x 2 brick's own record sits in its lower left cell; the other three cells hold
        // fillers that point back to that same object.
        var big = (GameBigBrickData)lines[1].arrayTiles[1]!;
        foreach (var (x, y) in new[] { (2, 1), (1, 2), (2, 2) })
        {
            var filler = Assert.IsType<GameBigExtraData>(lines[x].arrayTiles[y]);
            Assert.Same(big, filler.originBrickData);
            Assert.Equal((x, y, x, y), (filler.x, filler.y, filler.posiX, filler.posiY));
        }
        // file order, the unbreakable brick left out
        Assert.Equal("4 3 2 8", string.Join(' ', Data.Ingame.m_listMissionBrick.Select(m => m.hp)));
        Assert.Equal(0, Data.Ingame.round);

        Assert.Equal(BoardFixture.Rows(
            ".......",
            ".......",
            ".......",
            ".......",
            ".bb.a..",
            ".Bb....",
            "u.....2"), b.Picture());
        // current is the level row a column takes next; empty cells count as taken, so every
        // column stands at 7.
        Assert.All(lines, line => Assert.Equal(7, line.current));
        // Still queued are the 4 in level row 8 and the 3 in row 7.
        Assert.Equal(2, b.Manager.CountBricksInQueue());
        Assert.Equal(3, b.Manager.CountBricksOnBoard());
    }

    // Column 0 is stacked on an unbreakable brick up to row 5 and column 2 rests on a fix brick: once their top
    // cell is taken, their queues stop, while the free columns keep taking a new tile every round.
    [Theory]
    [InlineData(1, "8,8,8,8,8,8,8",
        "2222...",
        "1......",
        "1......",
        "1.f....",
        "1......",
        "1......",
        "u..9...")]
    [InlineData(2, "8,9,9,9,9,9,9",
        "2333...",
        "1222...",
        "1......",
        "1.f....",
        "1......",
        "1......",
        "u..9...")]
    [InlineData(4, "8,11,10,11,11,11,11",
        "2545...",
        "1434...",
        "1323...",
        "12f2...",
        "1......",
        "1......",
        "u..9...")]
    public void AColumnTakesItsNextTileOnlyWhenItsTopCellIsFree(int rounds, string currents, params string[] expected)
    {
        // The level has 11 rows for 7 board rows, so the top four wait. Column 2 takes rows 7, 8
        // and 9 in three rounds; its 2, 3 and 4 then fill the cells above the fix brick, and
        // current stays at 10 in round four.
        using var b = new BoardFixture(
            ".555...",
            ".444...",
            ".333...",
            "2222...",
            ".......",
            "1......",
            "1......",
            "1.f....",
            "1......",
            "1......",
            "u..9...");

        for (int i = 0; i < rounds; i++)
            b.NextRound();

        Assert.Equal(BoardFixture.Rows(expected), b.Picture());
        Assert.Equal(currents, string.Join(',', Data.Ingame.m_arrayLineTiles.Select(l => l.current)));
        Assert.Equal(rounds, Data.Ingame.round);
    }

    [Fact]
    public void ATileEnteringAtTheTopSlidesInFromTheRowAboveTheBoard()
    {
        using var b = new BoardFixture(
            "...7...",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            "1......");
        b.NextRound();
        // The slide may land a frame after the advance sets CHECK, so the position is read two
        // frames later.
        b.T.Run.RunFrames(2);

        var entered = b.BrickAt(3, 6);
        var item = b.ItemOf(entered);
        // The name keeps the level row, 7, although the brick now stands in board row 6.
        Assert.Equal("brick_3/7", item.GameObject.Name);
        Assert.Equal(GameBrickManager.GetCellPosition(3, 6), item.Transform.LocalPosition);
        Assert.True(item.GameObject.ActiveSelf);
    }

    // The opening drop lands every tile in its cell and sounds once per seven landings.
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    public void TheOpeningDropPlaysOneLandingSoundPerSevenLandings(int bricks, int sounds)
    {
        // Bricks fill the rows from the bottom left: 13 of them make one full row and six in the
        // next.
        var records = Enumerable.Range(0, bricks).Select(i => Brick(i % 7, i / 7, 3)).ToList();
        using var b = new BoardFixture(Parse(Empty(7, 7), records), drop: false);

        b.Run(b.Manager.SetFirstBrick());

        Assert.Equal(sounds, b.Count(SoundManager.SOUND_EFFECT_TYPE.brickDown));
        // The landing counter ends at zero even when 6 or 13 landings leave a remainder.
        Assert.Equal(0, b.Manager.m_brickAppearEffectCount);
        foreach (var r in records)
            Assert.Equal(GameBrickManager.GetCellPosition(r.x, r.y), b.ItemOf(b.BrickAt(r.x, r.y)).Transform.LocalPosition);
    }

    [Fact]
    public void EachBombBrickIsIntroducedInTurnAndShownInItsCells()
    {
        // The plain brick is there to show that only bombs trigger the callback: three bricks, two
        // calls.
        var map = Parse(Empty(7, 7), [Brick(0, 0, 30, BRICK_SHAPE.bomb, w: 2, h: 2), Brick(4, 3, 30, BRICK_SHAPE.bomb, w: 2, h: 1), Brick(3, 0, 4)]);
        using var b = new BoardFixture(map);
        var bombs = new[] { (GameBombBrick)b.ItemOf(b.BrickAt(0, 0)), (GameBombBrick)b.ItemOf(b.BrickAt(4, 3)) };
        Assert.All(bombs, bomb => Assert.False(bomb.m_transIntro.GameObject.ActiveSelf));

        int calls = 0;
        b.Run(b.Manager.ShowBombBrickEffect(() => calls++));

        Assert.Equal(2, calls);
        Assert.All(bombs, bomb =>
        {
            // Once introduced, the intro part stays visible, at rest with no offset and at normal
            // scale.
            Assert.True(bomb.m_transIntro.GameObject.ActiveSelf);
            Assert.Equal(Vector3.Zero, bomb.m_transIntro.LocalPosition);
            Assert.Equal(Vector3.One, bomb.m_transIntro.LocalScale);
        });
    }

    [Fact]
    public void WithoutBombBricksTheIntroductionCallsNothing()
    {
        using var b = new BoardFixture(
            ".......",
            "...5...");
        int calls = 0;

        // Run also fails if the routine does not end, so an empty introduction must still finish.
        b.Run(b.Manager.ShowBombBrickEffect(() => calls++));

        Assert.Equal(0, calls);
    }
}
