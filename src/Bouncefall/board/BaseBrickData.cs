using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The part every brick shares, and the factory that turns a level file's brick into its record.</summary>
public abstract class BaseBrickData : GameTileData
{
    /// <summary>Hit points when the current round began; the undo restores them.</summary>
    public int prevHp;
    public int hp;
    /// <summary>Offset from the brick's pivot to its visual centre, local units.</summary>
    public float centerX;
    public float centerY;
    public BRICK_SHAPE type;
    /// <summary>Only normal bricks take the file's event; the others keep NONE, as a default of 0 would read as a bomb.</summary>
    public BRICK_EVENT_TYPE eventType = BRICK_EVENT_TYPE.NONE;
    /// <summary>The live scene object while the brick is on the board, else null.</summary>
    public Behaviour? brickItem;

    protected BaseBrickData(TableGameBrick data)
    {
        x = data.x;
        y = data.y;
        prevHp = data.hp;
        hp = data.hp;
        type = data.t;
    }

    /// <summary>The record for one brick of a level file; null for a shape outside the known kinds.</summary>
    public static BaseBrickData? GetBrickData(TableGameBrick data) => data.t switch
    {
        BRICK_SHAPE.open_and_close => new GameOpenCloseBrickData(data),
        BRICK_SHAPE.unbreakable => new GameUnbreakBrickData(data),
        BRICK_SHAPE.transparency => new GameTransparentBrickData(data),
        BRICK_SHAPE.bomb => new GameBombBrickData(data),
        BRICK_SHAPE.square or BRICK_SHAPE.triangle or BRICK_SHAPE.regular_triangle or BRICK_SHAPE.diamond or BRICK_SHAPE.circle =>
            IsBigBrick(data) ? new GameBigBrickData(data) : new GameNormalBrickData(data),
        _ => null,
    };

    /// <summary>
    /// A plain shape spans several cells when its width and height add up to more than 2; a 1 x 0 brick is still
    /// a one-cell brick.
    /// </summary>
    public static bool IsBigBrick(TableGameBrick data) => data.w + data.h > 2;

    /// <summary>The colour that picks the brick's explosion effect.</summary>
    public static BRICK_COLOR_TYPE GetBrickShapeColor(BaseBrickData brick) => brick switch
    {
        GameBigBrickData big => big.color,
        GameNormalBrickData normal => normal.color,
        GameOpenCloseBrickData openClose => openClose.color,
        GameTransparentBrickData => BRICK_COLOR_TYPE.red,
        _ => BRICK_COLOR_TYPE.blue,
    };

    /// <summary>
    /// The ten hit-point thresholds at which the brick's colour steps on, from its starting hp. Computed in single
    /// precision and rounded half to even, so hp 15 gives 14, 12, 10, 9, 8, 6, 4, 3, 2, 0; the last is always 0.
    /// </summary>
    public static int[] GetHpRateValue(int startHp)
    {
        var rates = new int[10];
        float h = startHp;
        float tenth = h / 10f;
        for (int i = 0; i < 9; i++)
        {
            // the casts keep every step in single precision, which decides the ties
            float v = h - (float)(tenth * (i + 1));
            rates[i] = (int)MathF.Round(v, MidpointRounding.ToEven);
        }
        rates[9] = 0;
        return rates;
    }
}
