/*
 * Fixes the numbers behind the board's brick shapes, rotations, colours, brick events and pickups.
 * Each value is written out, so members can be reordered freely, but changing a number changes
 * what data holding it means.
 */
namespace Bouncefall;

/// <summary>
/// Values 0 to 4 are the plain shapes, which GetBrickData turns into a big or a normal record by
/// size; 5 to 8 each have a record type of their own.
/// </summary>
public enum BRICK_SHAPE
{
    square = 0,
    triangle = 1,
    regular_triangle = 2,
    diamond = 3,
    circle = 4,
    open_and_close = 5,
    unbreakable = 6,
    transparency = 7,
    bomb = 8,
}

public enum BRICK_ROTATION_TYPE
{
    ROTATION_0 = 0,
    ROTATION_90 = 1,
    ROTATION_180 = 2,
    ROTATION_270 = 3,
}

public enum BRICK_COLOR_TYPE
{
    blue = 0,
    green = 1,
    lightgreen = 2,
    mint = 3,
    orange = 4,
    pink = 5,
    purple = 6,
    red = 7,
    yellow = 8,
    /// <summary>
    /// The count of the colours above, 0 to 8, and not a colour itself.
    /// </summary>
    MAX = 9,
}

public enum BRICK_EVENT_TYPE
{
    NONE = -1,
    bomb = 0,
    bomb_left_right = 1,
    bomb_up_down = 2,
    bomb_4direction = 3,
    missile = 4,
    lightning = 5,
    gift = 6,
    gems = 7,
    fix = 8,
    laser = 9,
    bomb_x = 10,
    locks = 11,
    key = 12,
    saw_up = 13,
    saw_right = 14,
    saw_down = 15,
    saw_left = 16,
}

public enum BUFF_TYPE
{
    /// <summary>
    /// Zero is ADD_BALL_1, so a field left at its default names a real pickup and not NONE.
    /// </summary>
    NONE = -1,
    ADD_BALL_1 = 0,
    ADD_BALL_2 = 1,
    LASER_UPDOWN = 2,
    LASER_LEFTRIGHT = 3,
    LASER_CROSS = 4,
    LASER_X = 5,
    RANDOM_90 = 6,
    RANDOM_360 = 7,
    LASER_CIRCLE = 8,
    MOVING_BAR = 9,
    SPLASH_ENERGY = 10,
    ADD_BALL_3 = 11,
    ADD_BALL_4 = 12,
    ADD_BALL_5 = 13,
    GATE_01_ENTER = 14,
    GATE_01_EXIT = 15,
    GATE_02_ENTER = 16,
    GATE_02_EXIT = 17,
    GATE_03_ENTER = 18,
    GATE_03_EXIT = 19,
    MOVE_LEFT_UP = 20,
    MOVE_RIGHT_UP = 21,
    MOVE_RIGHT_DOWN = 22,
    MOVE_LEFT_DOWN = 23,
}
