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
