/*
 * Builds a resource path from an enum value or index, then hands it to the shared Load, which logs
 * an error and returns null when no picture is found. The path methods load nothing, so a caller
 * can use the name alone. Numbering differs by folder: some file numbers are the enum value plus
 * one and others the value itself, so check the pattern before adding or reordering enum members.
 */
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Turns game values into picture paths and loads them. Keeps no state of its own.</summary>
public static class SpriteManager
{
    /// <summary>
    /// Three shapes have one picture for all colours and themes. The rest count colour and shape
    /// from 1 without padding: colour value 2 with shape number 1 gives brick_3_1 in the theme's
    /// folder.
    /// </summary>
    public static string GetBrickPath(BRICK_SHAPE shape, BRICK_COLOR_TYPE color, MAP_THEME_TYPE theme) => shape switch
    {
        BRICK_SHAPE.unbreakable => "Bricks/Unbreakable",
        BRICK_SHAPE.transparency => "Bricks/Transparancy",
        BRICK_SHAPE.bomb => "Bricks/Dynamite",
        _ => $"Bricks/{theme}/brick_{(int)color + 1}_{ShapeNumber(shape)}",
    };

    public static string? GetSplashPath(BRICK_SHAPE shape) =>
        shape == BRICK_SHAPE.unbreakable ? null : $"Bricks/SkillEffect{ShapeNumber(shape):D2}";

    public static string GetBrickShadowPath(BRICK_SHAPE shape) =>
        $"Bricks/shadow_{(shape == BRICK_SHAPE.unbreakable ? 1 : ShapeNumber(shape)):D2}";

    public static string GetBuffPath(BUFF_TYPE type) => $"buffbrick/buff_{(int)type + 1:D2}";

    /// <summary>
    /// Values below 4 and bomb_x share event_01; the rest use the value plus one in two digits, so
    /// 9 would give event_10.
    /// </summary>
    public static string GetBrickEventPath(BRICK_EVENT_TYPE type)
    {
        bool isBomb = (int)type < 4 || type == BRICK_EVENT_TYPE.bomb_x;
        return $"eventbrick/event_{(isBomb ? 1 : (int)type + 1):D2}";
    }

    /// <summary>
    /// Counts from the value itself, unlike GetBuffPath: outside the add-ball group, value 7 gives
    /// ready/buff_07 here but buffbrick/buff_08 there. The five add-ball buffs share buff_00.
    /// </summary>
    public static string GetReadyBuffPath(BUFF_TYPE type)
    {
        bool isAddBall = type is BUFF_TYPE.ADD_BALL_1 or BUFF_TYPE.ADD_BALL_2 or BUFF_TYPE.ADD_BALL_3
            or BUFF_TYPE.ADD_BALL_4 or BUFF_TYPE.ADD_BALL_5;
        return $"ready/buff_{(isAddBall ? 0 : (int)type):D2}";
    }

    public static string? GetReadyEventBrickPath(BRICK_EVENT_TYPE type) =>
        type == BRICK_EVENT_TYPE.NONE ? null : $"ready/event_{(int)type:D2}";

    public static string GetItemPath(ITEM_TYPE type) => $"item/item_icon{(int)type + 1:D2}";

    public static string GetCoinIconPath(int index) => $"gems/gem{index}";

    public static string GetBallIconPath(int index) => $"ball/ball_{index:D2}";

    /// <summary>The full-screen backdrop of a map theme.</summary>
    public static string GetThemeBackgroundPath(MAP_THEME_TYPE theme) => $"ui/theme/bg_{theme}";

    /// <summary>The play field's backdrop of a map theme, stretched to the field.</summary>
    public static string GetThemeFieldPath(MAP_THEME_TYPE theme) => $"ui/theme/field_{theme}";

    /// <summary>
    /// The theme comes from the current user's save, so that data must be in place before a brick
    /// picture is requested.
    /// </summary>
    public static Picture? GetBrick(BRICK_SHAPE shape, BRICK_COLOR_TYPE color) => Load(GetBrickPath(shape, color, Data.User.userData.saveLocalData.theme));
    /// <summary>
    /// The unbreakable shape has no splash; its null path skips Load, so no error is logged for it.
    /// </summary>
    public static Picture? GetSplash(BRICK_SHAPE shape) => GetSplashPath(shape) is { } p ? Load(p) : null;
    public static Picture? GetBrickShadow(BRICK_SHAPE shape) => Load(GetBrickShadowPath(shape));
    public static Picture? GetBuff(BUFF_TYPE type) => Load(GetBuffPath(type));
    public static Picture? GetBrickEvent(BRICK_EVENT_TYPE type) => Load(GetBrickEventPath(type));
    public static Picture? GetReadyBuff(BUFF_TYPE type) => Load(GetReadyBuffPath(type));
    public static Picture? GetReadyEventBrick(BRICK_EVENT_TYPE type) => GetReadyEventBrickPath(type) is { } p ? Load(p) : null;
    public static Picture? GetItem(ITEM_TYPE type) => Load(GetItemPath(type));
    public static Picture? GetCoinIcon(int index) => Load(GetCoinIconPath(index));
    public static Picture? GetBallIcon(int index) => Load(GetBallIconPath(index));

    // open-and-close bricks share the square's pictures
    private static int ShapeNumber(BRICK_SHAPE shape) => shape == BRICK_SHAPE.open_and_close ? 1 : (int)shape + 1;

    private static Picture? Load(string path)
    {
        var picture = Resources.LoadPicture(path);
        if (picture == null)
            ErrorLog.Error("No Resources = " + path);
        return picture;
    }
}
