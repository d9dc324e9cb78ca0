namespace Bouncefall;

/// <summary>A one-cell brick of a plain shape, the only kind that carries an event.</summary>
public sealed class GameNormalBrickData : BaseBrickData
{
    public int width;
    public int height;
    /// <summary>Turns the polygon shapes' outline and picture.</summary>
    public BRICK_ROTATION_TYPE rotation;
    /// <summary>Current colour; starts at the file's and steps along the colour cycle.</summary>
    public BRICK_COLOR_TYPE color;
    /// <summary>True while a locks event is still closed; a key opens it.</summary>
    public bool isLock;
    public int[] hpRateValue;

    public GameNormalBrickData(TableGameBrick data) : base(data)
    {
        width = data.w;
        height = data.h;
        rotation = data.r;
        color = data.c;
        eventType = data.e;
        isLock = data.e == BRICK_EVENT_TYPE.locks;
        hpRateValue = GetHpRateValue(data.hp);
    }
}
