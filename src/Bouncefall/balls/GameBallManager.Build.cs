/*
 * Builds the ball manager's object tree in code and stores the parts in the fields that the rest
 * of the class shows, hides and moves. Build creates the pieces in order, with BallSprite and Glow
 * making the circles. It creates no playable balls and sets no arrival callback: Init does that,
 * and must run before a shot. Init also reads the launch point back from the root's position.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

public sealed partial class GameBallManager
{
    private static readonly Color s_grip = new(1f, 0.85f, 0.45f, 0.35f);
    private static readonly Color s_arriveLight = new(1f, 1f, 1f, 0.5f);
    private static readonly Color s_splash = new(1f, 0.4f, 0.7f, 0.4f);
    private static readonly Color s_changeOrigin = new(1f, 1f, 1f, 0.45f);

    /// <summary>
    /// Builds the ball manager with its children: the ball root at the launch point, the launch and landing balls,
    /// the count label, the aim line with its arrow, the grip particle and the effects.
    /// </summary>
    public static GameBallManager Build(Transform parent, GameEffectManager? effectManager, Vector3 launchPoint)
    {
        var go = new GameObject("GameBallManager", parent);
        var manager = go.AddComponent<GameBallManager>();
        manager.m_effectManager = effectManager;

        // Init scales this root by GetMapScale, so what hangs under it grows with the board: at
        // mapX 5.5 the scale is 2 and the 0.5 splash glow spans 1. The grip glow, label and aim
        // line hang from the manager and miss that scale.
        var root = new GameObject("RootBall", go.Transform);
        root.Transform.Position = launchPoint;
        manager.m_transRootBall = root.Transform;
        manager.m_startBallPosi = launchPoint;
        manager.m_arriveBallPosi = launchPoint;

        var start = new GameObject("dummyStartBall", root.Transform);
        manager.m_transdummyStartBall = start.Transform;
        manager.m_spriteRendererStartBall = BallSprite(start, BallTemplates.StartBallSortingOrder);
        manager.m_objSplashEffect = Glow("SplashEffect", start.Transform, 0.5f, s_splash, BallTemplates.StartBallSortingOrder - 1);
        manager.m_objEffectChangeOriginBall = Glow("EffectChangeOriginBall", start.Transform, 0.45f, s_changeOrigin,
            BallTemplates.StartBallSortingOrder + 1);

        var arrive = new GameObject("dummyArriveBall", root.Transform);
        manager.m_transdummyArriveBall = arrive.Transform;
        manager.m_spriteRendererArriveBall = BallSprite(arrive, BallTemplates.StartBallSortingOrder);
        manager.m_objArriveLight = Glow("ArriveLight", arrive.Transform, 0.4f, s_arriveLight, BallTemplates.StartBallSortingOrder - 1);
        // Stays hidden until the first ball of a shot lands, when CallbackOnCollisionEnd places
        // and shows it.
        arrive.SetActive(false);

        manager.m_objGripParticle = Glow("GripParticle", go.Transform, 0.45f, s_grip, BallTemplates.StartBallSortingOrder - 2);
        manager.m_objGripParticle.Transform.Position = launchPoint;

        var count = new GameObject("BallCount", go.Transform);
        var text = count.AddComponent<TextRenderer>();
        text.FontSize = 0.26f;
        text.Color = Color.White;
        text.SortingOrder = BallTemplates.CountSortingOrder;
        manager.m_textBallCount = text;
        // Needs m_textBallCount assigned first. At launch x 0 and scale 1 the label goes to x 0.2,
        // aligned left.
        manager.SetBallCountPosition(launchPoint);
        // ChangeBallCount shows the label once the count is above zero.
        count.SetActive(false);

        var lineObject = new GameObject("BallDirectionLine", go.Transform);
        lineObject.Transform.Position = launchPoint;
        var guide = lineObject.AddComponent<GuideLineDontMove>();
        var arrow = new GameObject("Arrow", lineObject.Transform);
        var arrowSprite = arrow.AddComponent<SpriteRenderer>();
        arrowSprite.Shape = ShapeKind.Triangle;
        arrowSprite.Size = new Vector2(0.16f, 0.14f);
        arrowSprite.Color = new Color(1f, 1f, 1f, 0.9f);
        arrowSprite.SortingOrder = BallTemplates.GuideSortingOrder + 1;
        arrow.SetActive(false);
        guide.m_objArrow = arrow;
        var line = lineObject.AddComponent<BallDirectionLine>();
        line.m_guideLineDontMove = guide;
        manager.m_ballLine = line;
        // Starting inactive lets the first SetActiveDirectionLine(true) count as coming into view,
        // which resets the aim to straight up.
        lineObject.SetActive(false);

        manager.m_spriteSkillBall = BallSkin.GetSplashIcon();
        return manager;
    }

    /// <summary>
    /// Gives only a starting look; SetBallSptite later passes these renderers to BallSkin.Apply.
    /// </summary>
    private static SpriteRenderer BallSprite(GameObject go, int order)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Circle;
        sprite.Color = BallSkin.BallColor;
        sprite.Size = BallSkin.GetSize(ConstData.ballMediumRadius);
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// Returns the circle hidden, so whoever shows an effect must activate it, as ShowArriveEffect
    /// does with the landing light.
    /// </summary>
    private static GameObject Glow(string name, Transform parent, float size, Color color, int order)
    {
        var go = new GameObject(name, parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Circle;
        sprite.Size = new Vector2(size, size);
        sprite.Color = color;
        sprite.SortingOrder = order;
        go.SetActive(false);
        return go;
    }
}
