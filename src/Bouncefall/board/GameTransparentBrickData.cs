namespace Bouncefall;

/// <summary>A brick that turns see-through and back every round; while see-through it can neither be hit nor damaged.</summary>
public sealed class GameTransparentBrickData(TableGameBrick data) : BaseBrickData(data)
{
    /// <summary>Starts solid.</summary>
    public bool isTransparent;
}
