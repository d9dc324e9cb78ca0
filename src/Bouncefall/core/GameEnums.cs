namespace Bouncefall;

/// <summary>The round state of the level being played.</summary>
public enum GAME_STATE
{
    NONE = 0,
    INIT = 1,
    FISRT_EFFECT = 2,
    FIRST = 3,
    SHOT = 4,
    NEXT_ROUND = 5,
    /// <summary>Reserved; nothing enters it.</summary>
    WAIT_EVENT = 6,
    CHECK = 7,
    READY = 8,
    /// <summary>Reserved; nothing enters it.</summary>
    USE_ITEM = 9,
    RETRY = 10,
    DIE = 11,
    CLEAR = 12,
    Release = 13,
}

public enum FREE_ITEM_STATE
{
    NOT_FREE = 0,
    ENABLE_FREE = 1,
    INFINITE_FREE = 2,
}
