/*
 * Supplies the builders behind the ball and aim-dot templates. Register passes the host a name and
 * a function for each, and every call of such a function assembles a new object. BuildBall wires
 * the physics and sprite parts into a GameBallItem component, while the dots share BuildDot and
 * differ only in name, size and colour.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Registers the templates of the balls and the aim line's dots.</summary>
public static class BallTemplates
{
    /// <summary>
    /// Each name is both the template's key and the name of the object built. This one matches a
    /// type as well: as a value it means the string, as a type argument the component.
    /// </summary>
    public const string GameBallItem = "GameBallItem";
    public const string GuideAim = "GuideAim";
    public const string GuideAimHalf = "GuideAimHalf";
    public const string GuideBigAim = "GuideBigAim";

    /// <summary>Balls draw over the board; the launch ball, the count label and the aim line over them.</summary>
    public const int BallSortingOrder = 30;
    /// <summary>
    /// The gaps between the orders leave room for layers: a ball also uses 29 for its effect and 28
    /// for its arrival mark.
    /// </summary>
    public const int GuideSortingOrder = 34;
    public const int StartBallSortingOrder = 36;
    public const int CountSortingOrder = 38;

    /// <summary>Collider radius of a new ball before the selected ball sets it, world units.</summary>
    public const float DefaultRadius = ConstData.ballMediumRadius / 100f;

    private static readonly Color s_dot = new(1f, 1f, 1f, 0.9f);
    private static readonly Color s_dotHalf = new(1f, 1f, 1f, 0.6f);
    private static readonly Color s_bigAim = new(1f, 1f, 1f, 0.45f);

    public static void Register(Host host)
    {
        host.Templates.Register(GameBallItem, BuildBall);
        host.Templates.Register(GuideAim, () => BuildDot(GuideAim, 0.09f, s_dot));
        host.Templates.Register(GuideAimHalf, () => BuildDot(GuideAimHalf, 0.06f, s_dotHalf));
        // Same size as GuideAim at 0.09; only the opacity differs, 0.45 against 0.9.
        host.Templates.Register(GuideBigAim, () => BuildDot(GuideBigAim, 0.09f, s_bigAim));
    }

    private static GameObject BuildBall()
    {
        // BallDirectionLine sweeps only the "wall" and "end" layers, so balls on this layer do not
        // stop the aim line.
        var go = new GameObject(GameBallItem) { Layer = Layers.NameToLayer("ball") };
        var collider = go.AddComponent<CircleCollider>();
        collider.Radius = DefaultRadius;
        var body = go.AddComponent<PhysicsBody>();

        var effect = Sprite("BallEffect", go.Transform, BallSortingOrder - 1);
        var ball = Sprite("Ball", go.Transform, BallSortingOrder);
        var arrive = new GameObject("ArriveEffect", go.Transform);
        var arriveSprite = arrive.AddComponent<SpriteRenderer>();
        arriveSprite.Shape = ShapeKind.Circle;
        arriveSprite.Size = new Vector2(0.35f, 0.35f);
        arriveSprite.Color = new Color(1f, 1f, 1f, 0.4f);
        arriveSprite.SortingOrder = BallSortingOrder - 2;
        // Starts hidden; GameBallItem's Init and ShotBall switch it off as well.
        arrive.SetActive(false);

        // The component does not look up its parts itself, so they must be assigned before Init,
        // which uses the body, the collider and the ball sprite at once.
        var item = go.AddComponent<GameBallItem>();
        item.m_rigidbody2D = body;
        item.m_circleCollider2D = collider;
        item.m_spriteRendererBall = ball;
        item.m_spriteRendererBallEffect = effect;
        item.m_objArriveEffect = arrive;
        // May be null, in which case BallSkin.Apply draws the splash ball in a plain colour.
        item.m_spriteSkillBall = BallSkin.GetSplashIcon();
        return go;
    }

    private static SpriteRenderer Sprite(string name, Transform parent, int order)
    {
        var sprite = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Circle;
        // Colour and size are only a starting look: SetBallSptite, called from Init, replaces
        // both. A radius of 11 gives a sprite 0.22 wide.
        sprite.Color = BallSkin.BallColor;
        sprite.Size = BallSkin.GetSize(ConstData.ballMediumRadius);
        sprite.SortingOrder = order;
        return sprite;
    }

    private static GameObject BuildDot(string name, float size, Color color)
    {
        var go = new GameObject(name);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Circle;
        sprite.Size = new Vector2(size, size);
        sprite.Color = color;
        sprite.SortingOrder = GuideSortingOrder;
        return go;
    }
}
