/*
 * Tests how the board's Manager takes back a shot, clears a row for a continue and releases its
 * objects. BoardFixture builds the board from text rows, the last row being y 0, and Picture reads
 * it back for comparison. In the undo tests ShotBall opens the shot, tiles are hit or marked, and
 * RestoreStage returns the board to how the shot found it. Lists and counters in the static
 * Data.Ingame belong to that state and are checked beside the tiles.
 */
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall.Tests.Board;

public sealed class RestoreAndContinueTests
{
    /// <summary>
    /// Rows run from the top down, so the a is at x 5, y 3 and the 9 at x 4, y 1.
    /// </summary>
    private static readonly string[] s_shotLevel =
    [
        ".......",
        ".......",
        ".......",
        ".....a.",
        ".......",
        "....9..",
        ".......",
    ];

    /// <summary>What a collected add-ball pickup does on the round's side: balls in, pickup off the board.</summary>
    private static void Collect(BoardFixture b, GameBuffData buff)
    {
        Controller.Ingame.AddBuffBall(GameBuffData.GetAddBallCount(buff.type));
        b.Manager.AddRemoveBuff(buff);
    }

    [Fact]
    public void UndoPutsBackABigBrickItsFillersAndThePickupsWithTheHpOfTheRoundStart()
    {
        var map = Parse(s_shotLevel, [Brick(1, 1, 3, w: 2, h: 2)]);
        using var b = new BoardFixture(map);
        var big = b.BrickAt(1, 1);
        var brick = b.BrickAt(4, 1);
        var buff = b.At<GameBuffData>(5, 3);
        var oldBigObject = b.ItemOf(big).GameObject;
        // the previous round left its mark: the undo must return to this, not to the level's hp
        b.Manager.OnCollisionBrick(brick);
        // The board moves down one row and the hit brick enters the round with 9 - 1 = 8 hp, the
        // value to undo to. The picture must be taken after this step.
        b.NextRound();
        var startPicture = b.Picture();
        Assert.Equal(8, brick.prevHp);

        b.Manager.ShotBall();
        // Three hits use up the big brick's 3 hp and remove it, while the other brick only drops
        // from 8 to 7.
        for (int i = 0; i < 3; i++)
            b.Manager.OnCollisionBrick(big);
        b.Manager.OnCollisionBrick(brick);
        Collect(b, buff);
        // a laser event's pickup, placed during the shot
        var laser = new GameBuffData(3, 5, BUFF_TYPE.LASER_UPDOWN);
        Data.Ingame.m_arrayTiles[3, 5] = laser;
        b.Manager.SetBuff(laser, 3, 5);
        Data.Ingame.m_listAddtiveLaserBuff.Add(laser);
        // The big brick moved from y 1 to y 0 with the round, so the empty tile proves it was gone
        // before the undo.
        Assert.Null(b.Tile(1, 0));
        Assert.Equal(3, Data.Ingame.addBallWithBuff);

        b.Manager.RestoreStage();

        Assert.Equal(startPicture, b.Picture());
        Assert.Equal((3, 8), (big.hp, brick.hp));
        Assert.Equal(0, Data.Ingame.addBallWithBuff);
        Assert.Contains(big, Data.Ingame.m_listMissionBrick);
        Assert.Empty(Data.Ingame.m_listPrevRemoveTiles);
        Assert.Empty(Data.Ingame.m_listAddtiveLaserBuff);
        // the big brick has another object; its old one stays hidden through the round end, for a later brick
        var newBigObject = b.ItemOf(big).GameObject;
        Assert.NotSame(oldBigObject, newBigObject);
        Assert.True(newBigObject.ActiveSelf);
        Assert.NotNull(GameBrickManager.GetBuffItem(buff));
        b.NextRound();
        Assert.False(oldBigObject.ActiveInHierarchy);
        Assert.Same(newBigObject, b.ItemOf(big).GameObject);
        Assert.True(newBigObject.ActiveInHierarchy);
    }

    [Fact]
    public void UndoBringsBackOnlyWhatTheCurrentShotRemoved()
    {
        using var b = new BoardFixture(
            ".......",
            ".......",
            "1.1.1..");
        // Broken before ShotBall, so not part of the shot: only the brick at x 2 may return.
        b.Manager.OnCollisionBrick(b.BrickAt(0, 0));
        b.Manager.ShotBall();
        b.Manager.OnCollisionBrick(b.BrickAt(2, 0));

        b.Manager.RestoreStage();

        Assert.Equal("..1.1..", b.Picture().Split('\n')[^1]);
        Assert.Equal(2, Data.Ingame.m_listMissionBrick.Count);
    }

    [Fact]
    public void UndoClearsTheTriggerMarksOfThePickupsThatStayed()
    {
        using var b = new BoardFixture(".......", "..r....", ".......", ".......");
        var buff = b.At<GameBuffData>(2, 2);
        b.Manager.ShotBall();
        // The undo has to reset this mark, since NextRound must then keep the same object and only
        // move it from y 2 to y 1.
        buff.isCollision = true;

        b.Manager.RestoreStage();
        b.NextRound();

        Assert.Same(buff, b.Tile(2, 1));
    }

    // A continue blows away the lowest row holding a breakable brick, passing over rows of unbreakable bricks only;
    // unbreakable bricks in the cleared row stay.
    [Fact]
    public void EachContinueClearsTheNextRowWithABreakableBrick()
    {
        using var b = new BoardFixture(
            ".......",
            ".......",
            ".......",
            "5...a..",
            "3.ul...",
            "u.u....",
            "u......");

        // The rows at y 0 and y 1 hold only u bricks, so y 2 is cleared: 3 and l go, u stays.
        Assert.True(b.Manager.RemoveLastLineContinue());
        Assert.Equal(BoardFixture.Rows(
            ".......",
            ".......",
            ".......",
            "5...a..",
            "..u....",
            "u.u....",
            "u......"), b.Picture());

        // With only a u left at y 2, this call moves up to y 3 and takes the 5 but not the pickup.
        // The next call finds no breakable brick and returns false.
        Assert.True(b.Manager.RemoveLastLineContinue());
        Assert.False(b.Manager.RemoveLastLineContinue());

        Assert.Equal("....a..", b.Picture().Split('\n')[3]);
        // Two from the first call and one from the second; the call that returned false adds none.
        Assert.Equal(3, b.Explosions.Count);
        Assert.All(b.Explosions, e => Assert.True(e.isForce));
        Assert.Equal(0, b.Count(SFX.brickExplosion));
    }

    [Fact]
    public void AContinueOverOnlyUnbreakableBricksDoesNothing()
    {
        using var b = new BoardFixture(".......", "..u....", "u.....u");

        Assert.False(b.Manager.RemoveLastLineContinue());
        Assert.Empty(b.Explosions);
    }

    [Fact]
    public void ReleaseDestroysTheObjectsStillWaitingForTheRoundEnd()
    {
        using var b = new BoardFixture(".......", "1......");
        var item = b.ItemOf(b.BrickAt(0, 0)).GameObject;
        b.Manager.OnCollisionBrick(b.BrickAt(0, 0));

        b.Manager.Release();
        // A frame runs before the check, so the object need not be gone the moment Release
        // returns.
        b.T.Run.RunFrame();

        Assert.True(item.IsDestroyed);
        Assert.Empty(b.Manager.m_queueDetroyObject);
    }
}
