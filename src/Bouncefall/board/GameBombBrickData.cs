namespace Bouncefall;

/// <summary>The board-clearing bomb brick, usually several cells.</summary>
public sealed class GameBombBrickData : BaseBrickData
{
    public int width;
    public int height;

    public GameBombBrickData(TableGameBrick data) : base(data)
    {
        width = data.w;
        height = data.h;
        // the bomb's picture sits at half the big brick's offset
        centerX = (width - 1) * 0.5f * 0.325f;
        centerY = (height - 1) * 0.5f * 0.325f;
    }
}
