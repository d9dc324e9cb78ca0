using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// How the board's effects look. Every part is named by the picture it will get ("effect/{look}"); until that
/// picture ships the part is drawn as a plain shape, so a picture replaces a shape here and nowhere else.
/// </summary>
public static class EffectLook
{
    /// <summary>Drawing order of effects: above the bricks and pickups, below the balls' own layer.</summary>
    public const int Order = 20;
    public const int TextOrder = 30;

    public static string GetEffectPath(string look) => "effect/" + look;

    public static readonly Color Fire = Color.FromBytes(255, 150, 60);
    public static readonly Color Flash = Color.FromBytes(255, 246, 200);
    public static readonly Color Heart = Color.FromBytes(255, 110, 150);
    public static readonly Color Gem = Color.FromBytes(90, 230, 255);
    public static readonly Color Splash = Color.FromBytes(120, 255, 200);
    public static readonly Color Laser = Color.FromBytes(255, 70, 100);
    public static readonly Color Bolt = Color.FromBytes(255, 244, 140);
    public static readonly Color Alert = Color.FromBytes(255, 70, 70, 200);
    public static readonly Color Missile = Color.FromBytes(210, 214, 226);
    public static readonly Color Target = Color.FromBytes(255, 60, 60);
    public static readonly Color Key = Color.FromBytes(255, 204, 54);

    /// <summary>The five explosion colours, in the order of their templates.</summary>
    public static readonly (string template, Color color)[] Explosions =
    [
        ("EffectBrickExplosionGreen", Color.FromBytes(96, 210, 120)),
        ("EffectBrickExplosionBlue", Color.FromBytes(100, 170, 255)),
        ("EffectBrickExplosionViolet", Color.FromBytes(180, 130, 255)),
        ("EffectBrickExplosionRed", Color.FromBytes(255, 100, 120)),
        ("EffectBrickExplosionYellow", Color.FromBytes(255, 214, 70)),
    ];

    /// <summary>The explosion's frames are "effect/explosion_01" and on.</summary>
    public const string ExplosionLook = "explosion_01";
    public const int ExplosionFrames = 4;

    /// <summary>The frames of an animated part, "{look without its number}_01" and on; none unless every frame ships.</summary>
    public static Picture[]? Frames(string firstLook, int count)
    {
        string stem = firstLook[..firstLook.LastIndexOf('_')];
        var frames = new Picture[count];
        for (int i = 0; i < count; i++)
            if (Resources.LoadPicture(GetEffectPath($"{stem}_{i + 1:D2}")) is { } frame)
                frames[i] = frame;
            else
                return null;
        return frames;
    }

    /// <summary>A part of an effect: its picture when there is one, else the shape in the colour.</summary>
    public static SpriteRenderer Sprite(string look, Transform parent, ShapeKind shape, Color color, Vector2 size, int order = Order)
    {
        var sprite = new GameObject(look, parent).AddComponent<SpriteRenderer>();
        var picture = Resources.LoadPicture(GetEffectPath(look));
        sprite.Sprite = picture;
        sprite.Shape = picture != null ? ShapeKind.Rectangle : shape;
        sprite.Color = picture != null ? Color.White : color;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }

    public static TextRenderer Text(string name, Transform parent, Color color, float size)
    {
        var text = new GameObject(name, parent).AddComponent<TextRenderer>();
        text.Color = color;
        text.FontSize = size;
        text.SortingOrder = TextOrder;
        return text;
    }

    public static LineRenderer Line(string name, Transform parent, Color color, float width, int order = Order)
    {
        var line = new GameObject(name, parent).AddComponent<LineRenderer>();
        line.Color = color;
        line.Width = width;
        line.SortingOrder = order;
        return line;
    }

    /// <summary>A pickup's own picture, or its plain shape (the ball drops and the flying lasers show the pickup).</summary>
    public static SpriteRenderer Buff(Transform parent, BUFF_TYPE type, int order = Order)
    {
        var sprite = new GameObject("Buff", parent).AddComponent<SpriteRenderer>();
        DressBuff(sprite, type, order);
        return sprite;
    }

    /// <summary>Draws a pickup's mark on a sprite, as <see cref="Buff"/> makes it, whatever the sprite showed before.</summary>
    public static void DressBuff(SpriteRenderer sprite, BUFF_TYPE type, int order = Order)
    {
        var picture = BrickLook.LoadBuff(type);
        sprite.Sprite = picture;
        sprite.SortingOrder = order;
        if (picture != null)
        {
            sprite.Size = new Vector2(ConstData.brickImgSize, ConstData.brickImgSize);
            sprite.Shape = ShapeKind.Rectangle;
            sprite.Color = Color.White;
            return;
        }
        var (shape, color, side) = BrickLook.GetBuffLook(type);
        sprite.Shape = shape;
        sprite.Color = color;
        sprite.Size = new Vector2(side, side);
    }

    /// <summary>The two arms of a line laser's mark, turned for its type; both hidden for other types.</summary>
    public static void SetLaserArms(GameObject vertical, GameObject horizontal, BUFF_TYPE type)
    {
        bool isLine = type is >= BUFF_TYPE.LASER_UPDOWN and <= BUFF_TYPE.LASER_X;
        vertical.SetActive(isLine && type != BUFF_TYPE.LASER_LEFTRIGHT);
        horizontal.SetActive(isLine && type != BUFF_TYPE.LASER_UPDOWN);
        bool x = type == BUFF_TYPE.LASER_X;
        vertical.Transform.LocalEulerAngles = new Vector3(0f, 0f, x ? 45f : 0f);
        horizontal.Transform.LocalEulerAngles = new Vector3(0f, 0f, x ? 135f : 90f);
    }

    public static (GameObject vertical, GameObject horizontal) LaserArms(Transform parent, int order)
    {
        var vertical = Sprite("LaserArm", parent, ShapeKind.Rectangle, Laser, new Vector2(0.08f, 0.46f), order).GameObject;
        var horizontal = Sprite("LaserArm", parent, ShapeKind.Rectangle, Laser, new Vector2(0.08f, 0.46f), order).GameObject;
        return (vertical, horizontal);
    }
}
