/*
 * Record fields store these enumerations in JSON as numbers, so renumbering a member changes what
 * existing files mean.
 */
namespace Bouncefall;

public enum ITEM_TYPE
{
    REDUCE_HP = 0,
    ADD_BALL = 1,
}

public enum MAP_THEME_TYPE
{
    green = 0,
    brown = 1,
    blue = 2,
}

public enum REWARD_TYPE
{
    ITEM = 0,
    GEM = 1,
    BALL = 2,
}

public enum PURCHASE_TYPE
{
    FREE = 0,
    ADS = 1,
}

public enum BALL_STATE
{
    CLOSE = 0,
    OPEN = 1,
    GET = 2,
}

/// <summary>
/// On load, the first level not COMPLETE goes from CLOSE to OPEN.
/// </summary>
public enum LOCK_STATE
{
    CLOSE = 0,
    OPEN = 1,
    COMPLETE = 2,
}

public enum REWARD_STATE
{
    WAIT = 0,
    ENABLE_REWARD = 1,
    COMPLETE = 2,
}
