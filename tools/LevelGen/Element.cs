using Bouncefall;

namespace LevelGen;

public enum ElementKind
{
    /// <summary>A one-cell plain shape.</summary>
    Shape,
    /// <summary>Multi-cell plain bricks.</summary>
    Big,
    /// <summary>A brick kind of its own: opening and closing, unbreakable, transparent, bomb.</summary>
    Kind,
    /// <summary>An event carried by one-cell bricks.</summary>
    Event,
    /// <summary>Locked bricks with the key brick that opens them.</summary>
    LockAndKey,
    /// <summary>One or more pickups that act alone.</summary>
    Buff,
    /// <summary>An entry gate and its exit.</summary>
    Gate,
}

/// <summary>Something a player meets for the first time on a given level.</summary>
public sealed record Element(string Name, int Level, ElementKind Kind)
{
    public BRICK_SHAPE Shape { get; init; }
    public BRICK_EVENT_TYPE[] Events { get; init; } = [];
    public BUFF_TYPE[] Buffs { get; init; } = [];
}
