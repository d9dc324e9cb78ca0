namespace Bouncefall;

/// <summary>A brick that is never damaged, never moves down and never counts towards clearing the level.</summary>
public sealed class GameUnbreakBrickData(TableGameBrick data) : BaseBrickData(data);
