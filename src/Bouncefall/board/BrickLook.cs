using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// How bricks look: pictures when the game ships them, else plain shapes in a palette of their colours. Picture
/// lookups here are quiet, because drawing a missing picture as a shape is the normal case, not an error.
/// </summary>
public static class BrickLook
{
    /// <summary>Drawing order of a brick's layers; the balls draw above them.</summary>
    public const int ShadowOrder = 2;
    public const int LaserMarkOrder = 3;
    public const int BlockOrder = 4;
    public const int DecorationOrder = 5;
    public const int FlashOrder = 6;
    public const int SplashOrder = 7;
    public const int EventOrder = 8;
    public const int TextOrder = 9;
    public const int KeyOrder = 10;
    public const int BuffOrder = 12;

    /// <summary>Height of the hit-point number of a one-cell brick, board units.</summary>
    public const float HpFontSize = 0.27f;
    /// <summary>Corner rounding of square bricks drawn as shapes, as a fraction of the side.</summary>
    public const float CornerRadius = 0.18f;
    /// <summary>Alpha of a transparent brick while balls pass through it.</summary>
    public const float TransparentAlpha = 0.25f;
    /// <summary>The shadow's offset from its brick, board units.</summary>
    public static readonly Vector3 ShadowOffset = new(0.025f, -0.035f, 0f);

    // Soft, light tones so the black hit-point numbers stay readable on every one of them.
    private static readonly Color[] s_palette =
    [
        Color.FromBytes(94, 160, 240),   // blue
        Color.FromBytes(82, 190, 110),   // green
        Color.FromBytes(170, 218, 96),   // lightgreen
        Color.FromBytes(96, 214, 192),   // mint
        Color.FromBytes(255, 168, 72),   // orange
        Color.FromBytes(246, 130, 172),  // pink
        Color.FromBytes(176, 146, 232),  // purple
        Color.FromBytes(240, 104, 96),   // red
        Color.FromBytes(252, 214, 76),   // yellow
    ];

    public static readonly Color Unbreakable = Color.FromBytes(124, 130, 142);
    public static readonly Color UnbreakableInner = Color.FromBytes(152, 158, 170);
    public static readonly Color Transparent = Color.FromBytes(150, 208, 255);
    public static readonly Color Bomb = Color.FromBytes(255, 118, 78);
    public static readonly Color BombBand = Color.FromBytes(72, 52, 60);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);
    public static readonly Color SplashColor = new(0.62f, 0.95f, 1f, 0.85f);
    public static readonly Color ClosedShade = new(0.55f, 0.55f, 0.6f, 1f);
    public static readonly Color Shutter = Color.FromBytes(60, 66, 82);

    /// <summary>The drawn colour of a brick colour; out-of-range values wrap round the cycle.</summary>
    public static Color GetPalette(BRICK_COLOR_TYPE color) => s_palette[Wrap((int)color)];

    /// <summary>The colour after c in the cycle: yellow is followed by blue.</summary>
    public static BRICK_COLOR_TYPE Next(BRICK_COLOR_TYPE color) => (BRICK_COLOR_TYPE)Wrap((int)color + 1);

    private static int Wrap(int c) => ((c % (int)BRICK_COLOR_TYPE.MAX) + (int)BRICK_COLOR_TYPE.MAX) % (int)BRICK_COLOR_TYPE.MAX;

    // ---- the colour members of the records that change colour ----

    public static bool TryGetColor(BaseBrickData brick, out BRICK_COLOR_TYPE color)
    {
        switch (brick)
        {
            case GameNormalBrickData n: color = n.color; return true;
            case GameBigBrickData b: color = b.color; return true;
            case GameOpenCloseBrickData o: color = o.color; return true;
            default: color = BRICK_COLOR_TYPE.blue; return false;
        }
    }

    public static void SetColor(BaseBrickData brick, BRICK_COLOR_TYPE color)
    {
        switch (brick)
        {
            case GameNormalBrickData n: n.color = color; break;
            case GameBigBrickData b: b.color = color; break;
            case GameOpenCloseBrickData o: o.color = color; break;
        }
    }

    public static int[]? GetHpRateValue(BaseBrickData brick) => brick switch
    {
        GameNormalBrickData n => n.hpRateValue,
        GameBigBrickData b => b.hpRateValue,
        GameOpenCloseBrickData o => o.hpRateValue,
        _ => null,
    };

    public static BRICK_ROTATION_TYPE GetRotation(BaseBrickData brick) =>
        brick is GameNormalBrickData n ? n.rotation : BRICK_ROTATION_TYPE.ROTATION_0;

    // ---- quiet picture lookups ----

    public static Picture? LoadBrick(BRICK_SHAPE shape, BRICK_COLOR_TYPE color) => BrickPictures.Current.Brick(shape, color);

    public static Picture? LoadSplash(BRICK_SHAPE shape) => BrickPictures.Current.Splash(shape);

    public static Picture? LoadShadow(BRICK_SHAPE shape) => BrickPictures.Current.Shadow(shape);

    public static Picture? LoadEvent(BRICK_EVENT_TYPE type) => BrickPictures.Current.Event(type);

    public static Picture? LoadBuff(BUFF_TYPE type) => BrickPictures.Current.Buff(type);

    // ---- shapes ----

    /// <summary>
    /// Draws a one-cell shape of the given side on a renderer whose object sits at the cell's centre: the picture
    /// turned by the rotation, or the plain shape matching the brick's collision outline.
    /// </summary>
    public static void SetShape(SpriteRenderer renderer, Picture? picture, BRICK_SHAPE shape, BRICK_ROTATION_TYPE rotation, float side)
    {
        float angle = (int)rotation * 90f;
        renderer.Sprite = picture;
        var offset = Vector2.Zero;
        if (picture != null)
        {
            renderer.Size = new Vector2(side, side);
            renderer.Shape = ShapeKind.Rectangle;
        }
        else
        {
            switch (shape)
            {
                case BRICK_SHAPE.triangle:
                    // the right triangle is the isosceles shape laid on its hypotenuse, right angle bottom-left
                    float a = side / 2f;
                    renderer.Shape = ShapeKind.Triangle;
                    renderer.Size = new Vector2(side * MathF.Sqrt(2f), side / MathF.Sqrt(2f));
                    offset = new Vector2(-a / 2f, -a / 2f);
                    angle += 135f;
                    break;
                case BRICK_SHAPE.regular_triangle:
                    renderer.Shape = ShapeKind.Triangle;
                    renderer.Size = new Vector2(side, side);
                    break;
                case BRICK_SHAPE.diamond:
                    renderer.Shape = ShapeKind.Diamond;
                    renderer.Size = new Vector2(side, side);
                    break;
                case BRICK_SHAPE.circle:
                    renderer.Shape = ShapeKind.Circle;
                    renderer.Size = new Vector2(side, side);
                    break;
                default:
                    renderer.Shape = ShapeKind.RoundedRectangle;
                    renderer.CornerRadius = CornerRadius;
                    renderer.Size = new Vector2(side, side);
                    break;
            }
        }
        float r = (int)rotation * MathF.PI / 2f;
        var turned = new Vector2(offset.X * MathF.Cos(r) - offset.Y * MathF.Sin(r), offset.X * MathF.Sin(r) + offset.Y * MathF.Cos(r));
        renderer.Transform.LocalPosition = new Vector3(turned, renderer.Transform.LocalPosition.Z);
        renderer.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>A rectangle of any size (big and bomb bricks), as a picture or a rounded plain shape.</summary>
    public static void SetBox(SpriteRenderer renderer, Picture? picture, Vector2 size)
    {
        renderer.Sprite = picture;
        renderer.Size = size;
        renderer.Shape = picture != null ? ShapeKind.Rectangle : ShapeKind.RoundedRectangle;
        renderer.CornerRadius = CornerRadius * 0.63f / MathF.Min(size.X, size.Y);
    }

    /// <summary>The event icon drawn when its picture is missing: a shape, a colour, a side, and whether it sits behind the number.</summary>
    public static (ShapeKind shape, Color color, float side, bool centre) GetEventLook(BRICK_EVENT_TYPE type) => type switch
    {
        // the blast events carry white numbers, so their mark is a dark disc behind the number
        BRICK_EVENT_TYPE.bomb or BRICK_EVENT_TYPE.bomb_left_right or BRICK_EVENT_TYPE.bomb_up_down
            or BRICK_EVENT_TYPE.bomb_4direction or BRICK_EVENT_TYPE.bomb_x => (ShapeKind.Circle, Color.FromBytes(58, 40, 52), 0.44f, true),
        BRICK_EVENT_TYPE.laser => (ShapeKind.Diamond, Color.FromBytes(150, 20, 40), 0.46f, true),
        BRICK_EVENT_TYPE.missile => (ShapeKind.Triangle, Color.FromBytes(70, 70, 84), 0.17f, false),
        BRICK_EVENT_TYPE.lightning => (ShapeKind.Diamond, Color.FromBytes(255, 240, 120), 0.19f, false),
        BRICK_EVENT_TYPE.gems => (ShapeKind.Diamond, Color.FromBytes(90, 230, 255), 0.19f, false),
        BRICK_EVENT_TYPE.fix => (ShapeKind.Rectangle, Color.FromBytes(80, 84, 96), 0.15f, false),
        BRICK_EVENT_TYPE.locks => (ShapeKind.RoundedRectangle, Color.FromBytes(64, 56, 48), 0.17f, false),
        BRICK_EVENT_TYPE.key => (ShapeKind.Circle, Color.FromBytes(255, 200, 40), 0.17f, false),
        _ => (ShapeKind.Circle, Color.FromBytes(255, 255, 255, 200), 0.12f, false),
    };

    /// <summary>The pickup drawn when its picture is missing.</summary>
    public static (ShapeKind shape, Color color, float side) GetBuffLook(BUFF_TYPE type) => type switch
    {
        BUFF_TYPE.ADD_BALL_1 or BUFF_TYPE.ADD_BALL_2 or BUFF_TYPE.ADD_BALL_3 or BUFF_TYPE.ADD_BALL_4 or BUFF_TYPE.ADD_BALL_5 =>
            (ShapeKind.Circle, Color.FromBytes(255, 255, 255), 0.4f),
        BUFF_TYPE.LASER_UPDOWN or BUFF_TYPE.LASER_LEFTRIGHT or BUFF_TYPE.LASER_CROSS or BUFF_TYPE.LASER_X =>
            (ShapeKind.Diamond, Color.FromBytes(255, 90, 110), 0.32f),
        BUFF_TYPE.LASER_CIRCLE => (ShapeKind.Circle, Color.FromBytes(255, 90, 110), 0.3f),
        BUFF_TYPE.RANDOM_90 or BUFF_TYPE.RANDOM_360 => (ShapeKind.Triangle, Color.FromBytes(120, 230, 255), 0.3f),
        BUFF_TYPE.SPLASH_ENERGY => (ShapeKind.Diamond, Color.FromBytes(120, 255, 200), 0.3f),
        BUFF_TYPE.MOVING_BAR => (ShapeKind.Rectangle, Color.FromBytes(230, 230, 230), 0.3f),
        >= BUFF_TYPE.GATE_01_ENTER and <= BUFF_TYPE.GATE_03_EXIT => (ShapeKind.Circle, Color.FromBytes(190, 120, 255), 0.4f),
        _ => (ShapeKind.Triangle, Color.FromBytes(255, 220, 120), 0.3f),
    };
}
