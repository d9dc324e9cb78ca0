/*
 * Checks what the player sees and what a ball hits for each brick kind. A test places brick data
 * on a board, takes the record with BrickAt and passes it to ItemOf to get the item that shows it.
 * It then inspects the item's template, collider, icons and colours. Unlocking, the hit flash and
 * the fade-in change over time, so those tests advance the game loop in small steps and look at
 * the states between.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using static Bouncefall.Tests.Board.Level;

namespace Bouncefall.Tests.Board;

public sealed class BrickLookTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose of it.
    /// </summary>
    private static BoardFixture OneBrick(TableGameBrick brick) =>
        new(Parse(Empty(), [brick]));

    // Every kind gets its own template; a board of all of them builds without a single logged error, although
    // no brick picture ships (the fixture checks the log).
    [Theory]
    [InlineData(BRICK_SHAPE.square, 1, 1, "GameSquareBrick")]
    [InlineData(BRICK_SHAPE.square, 2, 1, "GameBigBrick")]
    [InlineData(BRICK_SHAPE.triangle, 1, 1, "GamePolygonBrick")]
    [InlineData(BRICK_SHAPE.regular_triangle, 1, 1, "GamePolygonBrick")]
    [InlineData(BRICK_SHAPE.diamond, 1, 1, "GamePolygonBrick")]
    [InlineData(BRICK_SHAPE.circle, 1, 1, "GameCircleBrick")]
    [InlineData(BRICK_SHAPE.open_and_close, 1, 1, "GameOpenCloseBrick")]
    [InlineData(BRICK_SHAPE.unbreakable, 1, 1, "GameUnbreakeBrick")]
    [InlineData(BRICK_SHAPE.transparency, 1, 1, "GameTransparentBrick")]
    [InlineData(BRICK_SHAPE.bomb, 2, 2, "GameBombBrick")]
    public void EveryKindIsShownByItsOwnTemplate(BRICK_SHAPE shape, int w, int h, string template)
    {
        // The rotation is passed for every shape, so kinds that do not turn must accept it without
        // trouble.
        using var b = OneBrick(Brick(2, 2, 12, shape, w: w, h: h, r: BRICK_ROTATION_TYPE.ROTATION_90));

        var item = b.ItemOf(b.BrickAt(2, 2));

        Assert.Equal(template, item.GetType().Name);
        Assert.Equal(Layers.NameToLayer("block"), item.GameObject.Layer);
    }

    // The polygon collider follows the shape turned by its rotation, lifted onto the cell.
    [Theory]
    [InlineData(BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_0, "-0.32,0.64 0.32,0 -0.32,0")]
    [InlineData(BRICK_SHAPE.triangle, BRICK_ROTATION_TYPE.ROTATION_90, "-0.32,0 0.32,0.64 0.32,0")]
    [InlineData(BRICK_SHAPE.regular_triangle, BRICK_ROTATION_TYPE.ROTATION_180, "0,0 -0.32,0.64 0.32,0.64")]
    [InlineData(BRICK_SHAPE.diamond, BRICK_ROTATION_TYPE.ROTATION_0, "0,0.64 0.32,0.32 0,0 -0.32,0.32")]
    public void APolygonBricksColliderIsItsTurnedOutline(BRICK_SHAPE shape, BRICK_ROTATION_TYPE rotation, string points)
    {
        using var b = OneBrick(Brick(2, 2, 5, shape, r: rotation));

        // The cast holds for the three shapes listed above, which share the polygon template; a
        // square or circle would throw here.
        var collider = ((GamePolygonBrick)b.ItemOf(b.BrickAt(2, 2))).m_colliderBlock;

        // Points are relative to the bottom middle of the cell, and their order counts. A turn
        // goes counter-clockwise about (0, 0.32): the triangle's corner (-0.32, 0.64) is (-0.32,
        // 0.32) from there, turns by 90 degrees to (-0.32, -0.32) and is lifted to (-0.32, 0).
        Assert.Equal(points, string.Join(' ', collider.Points.Select(p => $"{Round(p.X)},{Round(p.Y)}")));
    }

    // adding 0 turns a negative zero into a plain one
    private static string Round(float v) => (MathF.Round(v, 3) + 0f).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // What a square brick shows for its event: icon, blast arrows (turned for the X), and white numbers on blasts.
    [Theory]
    [InlineData(BRICK_EVENT_TYPE.NONE, false, false, false, 0f, false)]
    [InlineData(BRICK_EVENT_TYPE.gift, false, false, false, 0f, false)]
    [InlineData(BRICK_EVENT_TYPE.bomb, true, false, false, 0f, true)]
    [InlineData(BRICK_EVENT_TYPE.bomb_left_right, true, true, false, 0f, true)]
    [InlineData(BRICK_EVENT_TYPE.bomb_up_down, true, false, true, 0f, true)]
    [InlineData(BRICK_EVENT_TYPE.bomb_4direction, true, true, true, 0f, true)]
    [InlineData(BRICK_EVENT_TYPE.bomb_x, true, true, true, 45f, true)]
    [InlineData(BRICK_EVENT_TYPE.laser, true, false, false, 0f, true)]
    [InlineData(BRICK_EVENT_TYPE.missile, true, false, false, 0f, false)]
    [InlineData(BRICK_EVENT_TYPE.locks, true, false, false, 0f, false)]
    public void ASquareBrickDrawsItsEvent(BRICK_EVENT_TYPE e, bool icon, bool horizontal, bool vertical, float turn, bool whiteText)
    {
        using var b = OneBrick(Brick(2, 2, 5, e: e));

        var item = (GameSquareBrick)b.ItemOf(b.BrickAt(2, 2));

        Assert.Equal(icon, item.m_spriteEvent!.GameObject.ActiveSelf);
        Assert.Equal((horizontal, vertical), (item.m_objArrowHorizontal!.ActiveSelf, item.m_objArrowVertical!.ActiveSelf));
        // The turn is read from the horizontal arrow, so it means something only for events that
        // show it; bomb_x tilts it by 45 degrees.
        if (horizontal)
            Assert.Equal(turn, item.m_objArrowHorizontal.Transform.LocalEulerAngles.Z);
        Assert.Equal(e == BRICK_EVENT_TYPE.laser, item.m_objEffectLaserEvent!.ActiveSelf);
        // White text goes with the blasts and the laser. A missile or a lock has an icon too, but
        // keeps black numbers.
        Assert.Equal(whiteText ? Color.White : Color.Black, item.m_textHP!.Color);
        Assert.False(item.m_objSawtooth!.ActiveSelf);
    }

    // The brick's collider leaves the saw's side to the blade, which carries the saw tag.
    [Theory]
    [InlineData(BRICK_EVENT_TYPE.saw_up, -0.32f, 0.32f, 0f, 0.54f, 180f)]
    [InlineData(BRICK_EVENT_TYPE.saw_right, -0.32f, 0.22f, 0f, 0.64f, 90f)]
    [InlineData(BRICK_EVENT_TYPE.saw_down, -0.32f, 0.32f, 0.1f, 0.64f, 0f)]
    [InlineData(BRICK_EVENT_TYPE.saw_left, -0.22f, 0.32f, 0f, 0.64f, -90f)]
    public void ASawBricksColliderLeavesItsSawSideFree(BRICK_EVENT_TYPE e, float left, float right, float bottom, float top, float angle)
    {
        using var b = OneBrick(Brick(2, 2, 5, e: e));

        var item = (GameSquareBrick)b.ItemOf(b.BrickAt(2, 2));
        var box = item.m_colliderBlock;

        // The offset is the box's centre, so each edge is the offset plus or minus half the size.
        // A plain cell spans -0.32 to 0.32 and 0 to 0.64, and the saw's side is pulled in by 0.1:
        // for saw_up the top is 0.54 instead of 0.64.
        Assert.Equal(left, box.Offset.X - box.Size.X / 2f, 3);
        Assert.Equal(right, box.Offset.X + box.Size.X / 2f, 3);
        Assert.Equal(bottom, box.Offset.Y - box.Size.Y / 2f, 3);
        Assert.Equal(top, box.Offset.Y + box.Size.Y / 2f, 3);
        Assert.True(item.m_objSawtooth!.ActiveSelf);
        Assert.Equal("sawtooth", item.m_objSawtooth.Tag);
        // At angle 0 the blade points down. The left saw reads back as -90, so the angle must not
        // be normalised to 270.
        Assert.Equal(angle, item.m_transSawBlade!.LocalEulerAngles.Z);
    }

    [Fact]
    public void ALockShowsUntilTheKeyArrivesHalfASecondLater()
    {
        // The last text row is y 0, which puts the lock at (0, 0) and the key at (6, 0).
        using var b = new BoardFixture(
            ".......",
            "l.....k");
        var locked = (GameNormalBrickData)b.BrickAt(0, 0);
        var item = (GameSquareBrick)b.ItemOf(locked);

        // Called on the item directly, so the key brick only supplies the starting point and is
        // not removed.
        item.Unlock(b.BrickAt(6, 0));
        b.T.Run.RunSeconds(0.4f);
        Assert.True(item.m_spriteEvent!.GameObject.ActiveSelf);
        // The data stays locked while the key is on its way, so a hit during that time still costs
        // no hp.
        Assert.False(b.Manager.IsEnableReduceHp(locked));
        b.T.Run.RunSeconds(0.2f);

        Assert.False(locked.isLock);
        Assert.False(item.m_spriteEvent.GameObject.ActiveSelf);
        Assert.False(item.m_objKeyEffect!.ActiveSelf);
        Assert.True(b.Manager.IsEnableReduceHp(locked));
    }

    [Fact]
    public void AHitWithinTheFlashDoesNotRestartIt()
    {
        using var b = OneBrick(Brick(2, 2, 9));
        var item = (GameDrawnBrick)b.ItemOf(b.BrickAt(2, 2));
        var flash = item.m_spriteCollisionEffectFront!;

        item.CollisionEffect();
        b.T.Run.RunFrames(5);
        // Kept as the mark to compare with: a restarted flash would be brighter than this one
        // frame later.
        float fading = flash.Color.A;
        item.CollisionEffect();
        b.T.Run.RunFrame();

        // Makes sure the flash had already dimmed before the second hit; otherwise the next check
        // could not tell a restart from a continued fade.
        Assert.True(fading < 0.9f);
        Assert.True(flash.Color.A < fading);
        // The flash has to end on the first hit's schedule, so the second hit must not extend it.
        b.T.Run.RunSeconds(0.1f);
        Assert.False(flash.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnbreakableBricksHaveNoNumberAndNewBricksFadeIn()
    {
        using var b = new BoardFixture(
            "5u.....",
            ".......");
        var unbreakable = (GameDrawnBrick)b.ItemOf(b.BrickAt(1, 1));
        var normal = (GameDrawnBrick)b.ItemOf(b.BrickAt(0, 1));
        Assert.Null(unbreakable.m_textHP);

        // the undo places every brick again with its fade-in
        b.Manager.RestoreStage();
        // One frame is enough to start the fade but far from enough to finish it, hence the narrow
        // range just above zero below.
        b.T.Run.RunFrame();
        // The items were fetched before the restore and are still read here, so the restore has to
        // show the bricks through the same objects.
        Assert.InRange(normal.m_spriteRenderBlock.Color.A, 0.01f, 0.2f);
        Assert.InRange(normal.m_textHP!.Color.A, 0.01f, 0.2f);
        b.T.Run.RunSeconds(0.6f);
        // Compared exactly: the fade must finish at full opacity, not just close to it.
        Assert.Equal(1f, normal.m_spriteRenderBlock.Color.A);
        Assert.Equal(1f, unbreakable.m_spriteRenderBlock.Color.A);
    }
}
