/*
 * Pins the resource paths that SpriteManager builds for bricks, splashes, shadows, events, buffs,
 * items, gems and balls. The path tests pass enum values or numbers to static methods and compare
 * the returned strings exactly, so they need no host and no picture on disk. The last test asks
 * for a picture itself, and therefore creates a TestHost whose log it can read.
 */
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class SpriteManagerTests
{
    /// <summary>
    /// The theme picks the folder, while shape and colour go into the file name. The last three
    /// rows expect fixed names with neither theme nor colour in them. The comparison is exact, so
    /// the spelling Transparancy has to match the path in use.
    /// </summary>
    [Theory]
    [InlineData(BRICK_SHAPE.square, BRICK_COLOR_TYPE.blue, MAP_THEME_TYPE.brown, "Bricks/brown/brick_1_1")]
    [InlineData(BRICK_SHAPE.circle, BRICK_COLOR_TYPE.yellow, MAP_THEME_TYPE.green, "Bricks/green/brick_9_5")]
    [InlineData(BRICK_SHAPE.open_and_close, BRICK_COLOR_TYPE.red, MAP_THEME_TYPE.blue, "Bricks/blue/brick_8_1")]
    [InlineData(BRICK_SHAPE.unbreakable, BRICK_COLOR_TYPE.red, MAP_THEME_TYPE.blue, "Bricks/Unbreakable")]
    [InlineData(BRICK_SHAPE.transparency, BRICK_COLOR_TYPE.red, MAP_THEME_TYPE.blue, "Bricks/Transparancy")]
    [InlineData(BRICK_SHAPE.bomb, BRICK_COLOR_TYPE.red, MAP_THEME_TYPE.blue, "Bricks/Dynamite")]
    public void BrickPictures(BRICK_SHAPE shape, BRICK_COLOR_TYPE color, MAP_THEME_TYPE theme, string path) =>
        Assert.Equal(path, SpriteManager.GetBrickPath(shape, color, theme));

    /// <summary>
    /// open_and_close shares the pictures of square. An unbreakable brick has a shadow but no
    /// splash, which is expected as null rather than an empty path.
    /// </summary>
    [Theory]
    [InlineData(BRICK_SHAPE.square, "Bricks/SkillEffect01", "Bricks/shadow_01")]
    [InlineData(BRICK_SHAPE.diamond, "Bricks/SkillEffect04", "Bricks/shadow_04")]
    [InlineData(BRICK_SHAPE.open_and_close, "Bricks/SkillEffect01", "Bricks/shadow_01")]
    [InlineData(BRICK_SHAPE.unbreakable, null, "Bricks/shadow_01")]
    [InlineData(BRICK_SHAPE.bomb, "Bricks/SkillEffect09", "Bricks/shadow_09")]
    public void SplashAndShadowPictures(BRICK_SHAPE shape, string? splash, string shadow)
    {
        Assert.Equal(splash, SpriteManager.GetSplashPath(shape));
        Assert.Equal(shadow, SpriteManager.GetBrickShadowPath(shape));
    }

    /// <summary>
    /// The three bombs look alike on the brick (event_01) but each has its own ready picture. NONE
    /// still gets event_01 on the brick, yet null for the ready picture.
    /// </summary>
    [Theory]
    [InlineData(BRICK_EVENT_TYPE.bomb, "eventbrick/event_01", "ready/event_00")]
    [InlineData(BRICK_EVENT_TYPE.bomb_4direction, "eventbrick/event_01", "ready/event_03")]
    [InlineData(BRICK_EVENT_TYPE.bomb_x, "eventbrick/event_01", "ready/event_10")]
    [InlineData(BRICK_EVENT_TYPE.missile, "eventbrick/event_05", "ready/event_04")]
    [InlineData(BRICK_EVENT_TYPE.saw_left, "eventbrick/event_17", "ready/event_16")]
    [InlineData(BRICK_EVENT_TYPE.NONE, "eventbrick/event_01", null)]
    public void EventPictures(BRICK_EVENT_TYPE type, string onBrick, string? ready)
    {
        Assert.Equal(onBrick, SpriteManager.GetBrickEventPath(type));
        Assert.Equal(ready, SpriteManager.GetReadyEventBrickPath(type));
    }

    /// <summary>
    /// ADD_BALL_1 and ADD_BALL_5 differ on the board but share ready/buff_00.
    /// </summary>
    [Theory]
    [InlineData(BUFF_TYPE.ADD_BALL_1, "buffbrick/buff_01", "ready/buff_00")]
    [InlineData(BUFF_TYPE.ADD_BALL_5, "buffbrick/buff_14", "ready/buff_00")]
    [InlineData(BUFF_TYPE.LASER_UPDOWN, "buffbrick/buff_03", "ready/buff_02")]
    [InlineData(BUFF_TYPE.MOVE_LEFT_DOWN, "buffbrick/buff_24", "ready/buff_23")]
    public void BuffPictures(BUFF_TYPE type, string onBoard, string ready)
    {
        Assert.Equal(onBoard, SpriteManager.GetBuffPath(type));
        Assert.Equal(ready, SpriteManager.GetReadyBuffPath(type));
    }

    [Fact]
    public void ItemGemAndBallPictures()
    {
        Assert.Equal("item/item_icon02", SpriteManager.GetItemPath(ITEM_TYPE.ADD_BALL));
        // Gem numbers are not padded, whereas ball numbers take two digits: 3 gives gem3 and 7
        // gives ball_07.
        Assert.Equal("gems/gem3", SpriteManager.GetCoinIconPath(3));
        Assert.Equal("ball/ball_07", SpriteManager.GetBallIconPath(7));
    }

    [Fact]
    public void AMissingPictureIsLoggedAndGivesNothing()
    {
        using var t = new TestHost();
        Assert.Null(SpriteManager.GetBallIcon(99));
        // Comparing the whole list also proves that the failed load is logged once, not
        // repeatedly.
        Assert.Equal(["No Resources = ball/ball_99"], t.Log.Errors);
    }
}
