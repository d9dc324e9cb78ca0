/*
 * Builds the object trees for the board's bricks and its pickup, and registers the builders by
 * name with the host. The brick builders start from BuildDrawn, which makes the shared tree of
 * object, root and body, and then add their own collider and extra parts; BuildBuff assembles a
 * similar tree by itself. Colliders sit on the outer object or the saw, outside the scaled root,
 * so a squash changes the drawing but not the area a ball hits. Parts are handed to the behaviour
 * through its fields, and those for passing effects start switched off.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Registers the templates of the board's scene objects: one per brick kind, and the pickup. A brick's object
/// has its pivot at the bottom centre of its cell; its drawing hangs from a root that the squash scales.
/// </summary>
public static class BoardTemplates
{
    public const string BlockLayer = "block";
    public const string BuffLayer = "buff";
    /// <summary>
    /// The saw shares the block layer with the bricks, so this tag is what tells its collider from
    /// theirs.
    /// </summary>
    public const string SawTag = "sawtooth";

    /// <summary>Vertical scale over a landing: a quick squash, a small overshoot, then rest.</summary>
    private static AnimationCurve MoveDownCurve() => new(
        new Keyframe(0f, 1f), new Keyframe(0.2f, 0.82f), new Keyframe(0.45f, 1.07f), new Keyframe(0.7f, 0.98f), new Keyframe(1f, 1f));

    /// <summary>The bomb's introduction shrinks past its size and settles.</summary>
    private static AnimationCurve AppearCurve() => new(new Keyframe(0f, 0f), new Keyframe(0.75f, 1.06f), new Keyframe(1f, 1f));

    private static readonly Color s_arrow = new(1f, 1f, 1f, 0.75f);
    private static readonly Color s_laserMark = Color.FromBytes(255, 70, 90, 110);
    private static readonly Color s_saw = Color.FromBytes(206, 212, 222);
    private static readonly Color s_key = Color.FromBytes(255, 204, 54);
    private static readonly Color s_unlock = new(1f, 0.95f, 0.6f, 0.7f);

    /// <summary>
    /// Templates are found by these strings, so a key has to match the name asked for letter by
    /// letter, GameUnbreakeBrick included.
    /// </summary>
    public static void Register(Host host)
    {
        host.Templates.Register("GameSquareBrick", BuildSquare);
        host.Templates.Register("GameCircleBrick", BuildCircle);
        host.Templates.Register("GamePolygonBrick", BuildPolygon);
        host.Templates.Register("GameBigBrick", BuildBig);
        host.Templates.Register("GameOpenCloseBrick", BuildOpenClose);
        host.Templates.Register("GameUnbreakeBrick", BuildUnbreakable);
        host.Templates.Register("GameTransparentBrick", BuildTransparent);
        host.Templates.Register("GameBombBrick", BuildBomb);
        host.Templates.Register(GameBuffItem.TemplateName, BuildBuff);
    }

    // ---- bricks ----

    private static GameObject BuildSquare()
    {
        var (go, brick, body) = BuildDrawn<GameSquareBrick>("GameSquareBrick");
        // Lift raises the box from the pivot at the cell's bottom edge to the cell's centre, where
        // the body also sits.
        brick.m_colliderBlock = AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize));

        // The laser mark, the event sprite and both arrows are left active here, unlike the saw,
        // unlock and key parts, which are switched off below.
        var laser = Sprite("LaserEvent", body, BrickLook.LaserMarkOrder, s_laserMark, ShapeKind.RoundedRectangle, new Vector2(0.74f, 0.74f));
        brick.m_objEffectLaserEvent = laser.GameObject;
        brick.m_spriteEvent = Sprite("Event", body, BrickLook.EventOrder, Color.White, ShapeKind.Circle, new Vector2(0.2f, 0.2f));
        brick.m_objArrowHorizontal = Sprite("ArrowHorizontal", body, BrickLook.EventOrder, s_arrow, ShapeKind.Rectangle, new Vector2(0.56f, 0.05f)).GameObject;
        brick.m_objArrowVertical = Sprite("ArrowVertical", body, BrickLook.EventOrder, s_arrow, ShapeKind.Rectangle, new Vector2(0.05f, 0.56f)).GameObject;

        // the blade lies on its own object, so a ball touching it is not a hit on the brick
        var saw = new GameObject("Sawtooth", go.Transform) { Tag = SawTag, Layer = Layers.NameToLayer(BlockLayer) };
        brick.m_objSawtooth = saw;
        // Centred at 0.05 with height 0.1, the box covers the lowest 0.1 of the cell, from the
        // pivot line up.
        brick.m_colliderSawtooth = AddBox(saw, new Vector2(0f, 0.05f), new Vector2(ConstData.brickAreaSize, 0.1f));
        var blade = new GameObject("Blade", saw.Transform).Transform;
        // The blade's origin is the cell's centre, so turning it swings the edge and teeth round
        // to another side at the same distance.
        blade.LocalPosition = new Vector3(0f, GameBrickShape.Lift, 0f);
        brick.m_transSawBlade = blade;
        // drawn pointing down; the blade object turns it to its side
        Sprite("Edge", blade, BrickLook.BlockOrder, s_saw, ShapeKind.Rectangle, new Vector2(0.62f, 0.05f)).Transform.LocalPosition = new Vector3(0f, -0.28f, 0f);
        // Five teeth at x -0.25 to 0.25, each 0.12 wide, span -0.31 to 0.31, which is exactly the
        // 0.62 width of the edge.
        for (int i = -2; i <= 2; i++)
        {
            var tooth = Sprite("Tooth", blade, BrickLook.BlockOrder, s_saw, ShapeKind.Triangle, new Vector2(0.12f, 0.08f));
            // The tooth reaches from -0.37 to -0.29 and the edge ends at -0.305, so the two
            // overlap slightly and no gap shows.
            tooth.Transform.LocalPosition = new Vector3(i * 0.125f, -0.33f, 0f);
            tooth.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
        saw.SetActive(false);

        var unlock = Sprite("UnlockEffect", body, BrickLook.KeyOrder, s_unlock, ShapeKind.Circle, new Vector2(0.8f, 0.8f));
        brick.m_objUnlockEffect = unlock.GameObject;
        unlock.GameObject.SetActive(false);
        // The key hangs from the outer object, so the squash does not scale it and its heights
        // count from the pivot, not from the cell's centre. The bow's lower end at 0.34 overlaps
        // the shaft's top at 0.35.
        var key = new GameObject("KeyEffect", go.Transform);
        Sprite("Bow", key.Transform, BrickLook.KeyOrder, s_key, ShapeKind.Circle, new Vector2(0.16f, 0.16f)).Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        Sprite("Shaft", key.Transform, BrickLook.KeyOrder, s_key, ShapeKind.Rectangle, new Vector2(0.05f, 0.22f)).Transform.LocalPosition = new Vector3(0f, 0.24f, 0f);
        brick.m_objKeyEffect = key;
        key.SetActive(false);
        return go;
    }

    private static GameObject BuildCircle()
    {
        var (go, _, _) = BuildDrawn<GameCircleBrick>("GameCircleBrick");
        var collider = go.AddComponent<CircleCollider>();
        // Half the cell size as radius makes the circle touch the middle of each cell side.
        collider.Radius = ConstData.brickAreaSize / 2f;
        collider.Offset = new Vector2(0f, GameBrickShape.Lift);
        return go;
    }

    private static GameObject BuildPolygon()
    {
        var (go, brick, _) = BuildDrawn<GamePolygonBrick>("GamePolygonBrick");
        brick.m_colliderBlock = go.AddComponent<PolygonCollider>();
        // A template is built before any brick's shape is known, so the collider starts with the
        // outline of an unrotated square.
        brick.m_colliderBlock.Points = GameBrickShape.GetColliderPoints(BRICK_SHAPE.square, BRICK_ROTATION_TYPE.ROTATION_0);
        return go;
    }

    private static GameObject BuildBig()
    {
        var (go, brick, body) = BuildDrawn<GameBigBrick>("GameBigBrick");
        // The box starts at one cell, as the builder has no level data to take a width or height
        // from.
        brick.m_colliderBlock = AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize));
        brick.m_transBody = body;
        return go;
    }

    private static GameObject BuildOpenClose()
    {
        var (go, brick, body) = BuildDrawn<GameOpenCloseBrick>("GameOpenCloseBrick");
        AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize));
        var open = new GameObject("Open", body);
        // The block sprite moves from the body to Open with its local placement kept. Open has no
        // offset, so the sprite stays where it was, but now it is shown or hidden with the open
        // state. The shadow and the number stay on the body and belong to both states.
        brick.m_spriteRenderBlock.Transform.SetParent(open.Transform, false);
        brick.m_objOpen = open;
        var close = new GameObject("Close", body);
        brick.m_objClose = close;
        brick.m_spriteRenderClose = Sprite("BlockClose", close.Transform, BrickLook.BlockOrder, Color.White, ShapeKind.RoundedRectangle, new Vector2(0.63f, 0.63f));
        // the shutter: two dark slats across the closed brick, leaving the number between them
        foreach (float y in new[] { -0.2f, 0.2f })
        {
            var slat = Sprite("Shutter", close.Transform, BrickLook.DecorationOrder, BrickLook.Shutter, ShapeKind.Rectangle, new Vector2(0.63f, 0.08f));
            // Each slat is 0.08 high, so the pair covers 0.16 to 0.24 above and below the centre
            // and leaves a clear band of 0.32.
            slat.Transform.LocalPosition = new Vector3(0f, y, 0f);
            brick.m_listDecoration.Add((slat, BrickLook.Shutter));
        }
        // The brick starts open: Close is off and Open stays on.
        close.SetActive(false);
        return go;
    }

    private static GameObject BuildUnbreakable()
    {
        // Without text and reactions, this brick's number, flash, splash, outline and reduce
        // animation fields are not filled by BuildDrawn.
        var (go, brick, body) = BuildDrawn<GameUnbreakeBrick>("GameUnbreakeBrick", withText: false, withReactions: false);
        AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize));
        var inner = Sprite("Inner", body, BrickLook.DecorationOrder, BrickLook.UnbreakableInner, ShapeKind.RoundedRectangle, new Vector2(0.4f, 0.4f));
        brick.m_listDecoration.Add((inner, BrickLook.UnbreakableInner));
        return go;
    }

    private static GameObject BuildTransparent()
    {
        var (go, brick, _) = BuildDrawn<GameTransparentBrick>("GameTransparentBrick");
        brick.m_colliderBlock = AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize));
        return go;
    }

    private static GameObject BuildBomb()
    {
        // The bomb has no splash parts, but it gets the extra Intro level that its appear curve
        // needs apart from the landing squash.
        var (go, brick, body) = BuildDrawn<GameBombBrick>("GameBombBrick", splash: false, introRoot: true);
        brick.m_colliderBlock = AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize));
        brick.m_transBody = body;
        brick.m_curveAppear = AppearCurve();
        foreach (float side in new[] { -1f, 1f })
        {
            var band = Sprite("Band", body, BrickLook.DecorationOrder, BrickLook.BombBand, ShapeKind.Rectangle, new Vector2(0.08f, 0.56f));
            // Each band spans 0.16 to 0.24 from the centre, which leaves the middle 0.32 free for
            // the number.
            band.Transform.LocalPosition = new Vector3(side * 0.2f, 0f, 0f);
            brick.m_listDecoration.Add((band, BrickLook.BombBand));
        }
        return go;
    }

    /// <summary>
    /// The parts every drawn brick has. Returns the object, its behaviour and the body: the drawing's centre,
    /// one cell's half height above the pivot.
    /// </summary>
    private static (GameObject go, T brick, Transform body) BuildDrawn<T>(string name, bool withText = true, bool withReactions = true,
        bool splash = true, bool introRoot = false) where T : GameDrawnBrick, new()
    {
        var go = new GameObject(name) { Layer = Layers.NameToLayer(BlockLayer) };
        var brick = go.AddComponent<T>();
        var parent = go.Transform;
        // Intro goes between the object and Root, so the introduction and the squash scale
        // different transforms and neither overwrites the other. The flag has an effect only when
        // T is GameBombBrick.
        if (introRoot && brick is GameBombBrick bomb)
        {
            bomb.m_transIntro = new GameObject("Intro", parent).Transform;
            parent = bomb.m_transIntro;
        }
        // Root stays at the pivot, so a vertical scale presses the drawing down onto the cell's
        // bottom edge: at 0.82 the body's centre drops to 0.82 of Lift.
        var root = new GameObject("Root", parent).Transform;
        brick.m_transRoot = root;
        brick.m_curveMoveDown = MoveDownCurve();
        var body = new GameObject("Body", root).Transform;
        body.LocalPosition = new Vector3(0f, GameBrickShape.Lift, 0f);

        brick.m_spriteRenderShadow = Sprite("Shadow", body, BrickLook.ShadowOrder, BrickLook.Shadow, ShapeKind.RoundedRectangle, new Vector2(0.63f, 0.63f));
        brick.m_spriteRenderBlock = Sprite("Block", body, BrickLook.BlockOrder, Color.White, ShapeKind.RoundedRectangle, new Vector2(0.63f, 0.63f));
        if (withReactions)
        {
            // The flash has the block's shape and size and covers it exactly; it stays off until a
            // hit needs it.
            var flash = Sprite("CollisionEffectFront", body, BrickLook.FlashOrder, Color.White, ShapeKind.RoundedRectangle, new Vector2(0.63f, 0.63f));
            brick.m_spriteCollisionEffectFront = flash;
            flash.GameObject.SetActive(false);
            if (splash)
            {
                // The splash sprite sits under a holder, and the holder is what gets switched, so
                // the sprite itself stays active inside it.
                var effect = new GameObject("EffectSplash", body);
                brick.m_objEffectSplash = effect;
                brick.m_spriteSplashEffect = Sprite("SplashEffect", effect.Transform, BrickLook.SplashOrder, BrickLook.SplashColor,
                    ShapeKind.RoundedRectangle, new Vector2(0.63f, 0.63f));
                effect.SetActive(false);
                // The outline hangs from Root and not from the body, so its origin is the pivot at
                // the cell's bottom, one Lift below the centre of the other parts.
                var outline = new GameObject("SplashLightningEffect", root);
                brick.m_splashLightningEffect = outline.AddComponent<SplashLightningEffect>();
                outline.SetActive(false);
            }
            // Made for each brick with reactions, whether or not it has a splash.
            brick.m_animReduceHpEffect = AddReduceHpAnimation(go, body);
        }
        if (withText)
        {
            var text = new GameObject("HP", body).AddComponent<TextRenderer>();
            text.FontSize = BrickLook.HpFontSize;
            text.SortingOrder = BrickLook.TextOrder;
            text.Color = Color.Black;
            brick.m_textHP = text;
        }
        return (go, brick, body);
    }

    /// <summary>The reduce item's reaction: a white ring swells out of the brick and fades.</summary>
    private static Animator AddReduceHpAnimation(GameObject go, Transform body)
    {
        // The ring is as large as the block at first, so it seems to grow out of its edge.
        var ring = Sprite("ReduceHpEffect", body, BrickLook.SplashOrder, Color.White, ShapeKind.RoundedRectangle, new Vector2(0.63f, 0.63f));
        ring.GameObject.SetActive(false);
        var animator = go.AddComponent<Animator>();
        // The callback holds on to this brick's own ring, so bricks built from the same template
        // animate independently. At t 0 the ring has scale 1 and alpha 0.7, at 0.5 scale 1.25 and
        // alpha 0.35, and at 1 it is off.
        var state = animator.AddState(new AnimationState(GameDrawnBrick.ReduceHpAnimation, 0.4f, t =>
        {
            ring.GameObject.SetActive(t < 1f);
            float s = 1f + 0.5f * t;
            ring.Transform.LocalScale = new Vector3(s, s, 1f);
            ring.Color = Color.White.WithAlpha(0.7f * (1f - t));
        }));
        // Hides the ring at the end as well, so it does not depend on a last step that lands on t
        // 1.
        state.OnEnd = () => ring.GameObject.SetActive(false);
        return animator;
    }

    // ---- the pickup ----

    private static GameObject BuildBuff()
    {
        var go = new GameObject(GameBuffItem.TemplateName) { Layer = Layers.NameToLayer(BuffLayer) };
        var buff = go.AddComponent<GameBuffItem>();
        // The box reaches 0.23 from the centre and the drawn circle only 0.15, so a ball collects
        // the pickup slightly before it touches the drawing.
        buff.m_boxCollider = AddBox(go, new Vector2(0f, GameBrickShape.Lift), new Vector2(0.46f, 0.46f));
        // As a trigger it reports the overlap without bouncing the ball.
        buff.m_boxCollider.IsTrigger = true;
        var root = new GameObject("Root", go.Transform).Transform;
        buff.m_transRoot = root;
        buff.m_curveMoveDown = MoveDownCurve();
        var body = new GameObject("Body", root).Transform;
        body.LocalPosition = new Vector3(0f, GameBrickShape.Lift, 0f);
        buff.m_spriteRenerBuff = Sprite("Buff", body, BrickLook.BuffOrder, Color.White, ShapeKind.Circle, new Vector2(0.3f, 0.3f));
        // Both the sprite and the count are handed to the buff's renderer list, as well as to
        // their own fields.
        buff.AddRenderer(buff.m_spriteRenerBuff);
        var count = new GameObject("Count", body).AddComponent<TextRenderer>();
        count.FontSize = 0.24f;
        // One above the sprite's order, so the number is drawn over the circle.
        count.SortingOrder = BrickLook.BuffOrder + 1;
        count.Color = Color.FromBytes(40, 60, 110);
        buff.m_textCount = count;
        buff.AddRenderer(count);
        // Comes last, once the body and the buff's own fields are in place.
        BuffLook.BuildDecorations(buff, body);
        return go;
    }

    // ---- parts ----

    private static BoxCollider AddBox(GameObject go, Vector2 offset, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Offset = offset;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The new object sits at its parent's origin; callers that want it elsewhere set LocalPosition
    /// on the result. The corner radius is set whatever the shape, so callers need not pass it.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Transform parent, int order, Color color, ShapeKind shape, Vector2 size)
    {
        var sprite = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sprite.SortingOrder = order;
        sprite.Color = color;
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.CornerRadius = BrickLook.CornerRadius;
        return sprite;
    }
}
