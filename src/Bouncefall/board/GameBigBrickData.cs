namespace Bouncefall;

/// <summary>A multi-cell brick of a plain shape; it has no rotation and no event.</summary>
public sealed class GameBigBrickData : BaseBrickData
{
    public int width;
    public int height;
    public BRICK_COLOR_TYPE color;
    public int[] hpRateValue;

    public GameBigBrickData(TableGameBrick data) : base(data)
    {
        width = data.w;
        height = data.h;
        color = data.c;
        hpRateValue = GetHpRateValue(data.hp);
        // the picture is centred over all its cells, one cell pitch apart
        centerX = (width - 1) * 0.5f * ConstData.blockGap;
        centerY = (height - 1) * 0.5f * ConstData.blockGap;
    }
}
