/*
 * Ties each scene name to the method that builds that scene's objects from nothing, so a load is
 * one run of plain code. The private builders make a camera and a canvas, fill the canvas, and add
 * a controller whose public fields are assigned straight after AddComponent; the term and game
 * scenes are built by their own classes. The intro also makes the app object and the frame-rate
 * overlay, which later scenes rely on but do not build.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Builds the objects of each scene. Scenes are code: each builder runs when its scene loads.</summary>
public static class SceneTemplates
{
    public const string SceneIntroName = "SceneIntro";

    /// <summary>Night blue behind the intro and title.</summary>
    private static readonly Color s_introBack = Color.FromBytes(18, 24, 44);
    private static readonly Color s_lobbyTop = Color.FromBytes(38, 70, 120);
    private static readonly Color s_lobbyBottom = Color.FromBytes(20, 34, 66);
    private static readonly Color s_ballColor = Color.FromBytes(255, 196, 62);

    public static void Register(Host host)
    {
        // The strings have to agree with those used elsewhere: the SceneName attributes on the
        // controllers, "SceneGame" in LevelSession.Enter and "SceneLobby" in PendingNotice.
        // Renaming one here alone breaks that link.
        host.Scenes.Register(SceneIntroName, BuildIntro);
        host.Scenes.Register("SceneTerm", SceneTerm.Build);
        host.Scenes.Register("SceneTitle", BuildTitle);
        host.Scenes.Register("SceneLobby", BuildLobby);
        host.Scenes.Register("SceneGame", BuildGame);
    }

    private static Camera BuildCamera(Color background)
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        go.AddComponent<CameraRate>();
        return camera;
    }

    /// <summary>
    /// Scene canvases share order 0, while the frame-rate overlay takes its own order from
    /// FPSDisplay.CanvasSortingOrder.
    /// </summary>
    private static GameObject BuildCanvas(string name = "Canvas") => UiFactory.Canvas(name, 0);

    private static void BuildIntro()
    {
        BuildCamera(s_introBack);

        BuildMain();

        var canvas = BuildCanvas();
        var back = UiFactory.Stretch("Background", canvas.Transform);
        UiFactory.Image(back, s_introBack);

        var intro = new GameObject("SceneIntro").AddComponent<SceneIntro>();
        // The intro routine hides the logo in its very first step, so this must be assigned before
        // SceneIntro's OnStart runs.
        intro.m_animLogo = BuildLogo(canvas.Transform);
    }

    /// <summary>
    /// The app object with its frame-rate overlay, which survive every scene. The intro makes it; a game started
    /// straight in a level makes it there, so the back key and the overlay work the same.
    /// </summary>
    public static Main BuildMain()
    {
        // Call this once per run: each call makes another app object that outlives its scene, and
        // two of them would both answer the back key and both count the play time.
        var app = new GameObject("Main").AddComponent<Main>();
        app.m_fpsDisplay = BuildFpsDisplay();
        return app;
    }

    /// <summary>The studio logo: a ball that drops in and bounces above the name.</summary>
    private static Animator BuildLogo(Transform parent)
    {
        var logo = UiFactory.Rect("Logo", parent, new Vector2(520f, 420f), new Vector2(0f, 40f));
        var group = logo.AddComponent<FadeGroup>();

        var shadow = UiFactory.Rect("Shadow", logo.Transform, new Vector2(120f, 24f), new Vector2(0f, 8f));
        var shadowImage = UiFactory.Image(shadow, new Color(0f, 0f, 0f, 0.35f), ShapeKind.Circle);
        var ball = UiFactory.Rect("Ball", logo.Transform, new Vector2(110f, 110f), new Vector2(0f, 70f));
        UiFactory.Image(ball, s_ballColor, ShapeKind.Circle);
        // As a child of the ball, the highlight moves and squashes with it and needs no animation
        // of its own.
        var shine = UiFactory.Rect("Shine", ball.Transform, new Vector2(34f, 34f), new Vector2(-22f, 24f));
        UiFactory.Image(shine, new Color(1f, 1f, 1f, 0.55f), ShapeKind.Circle);

        var name = UiFactory.Rect("Name", logo.Transform, new Vector2(520f, 90f), new Vector2(0f, -70f));
        UiFactory.Text(name, "BOUNCEFALL", 76f, Color.White);
        var studio = UiFactory.Rect("Studio", logo.Transform, new Vector2(520f, 40f), new Vector2(0f, -130f));
        UiFactory.Text(studio, "G A M E   S T U D I O", 26f, new Color(1f, 1f, 1f, 0.6f));

        var animator = logo.AddComponent<Animator>();
        // The pose is worked out from t alone, with nothing carried over between calls, so a
        // skipped or repeated frame cannot make the logo drift.
        animator.AddState(new AnimationState("Logo", 1.2f, t =>
        {
            // Fully visible from t = 1/3, just before the ball first lands at t = 0.4.
            group.Alpha = Math.Clamp(t * 3f, 0f, 1f);
            // the ball falls from above, then bounces twice, each bounce lower
            float y = BallHeight(t);
            ball.Transform.LocalPosition = new Vector3(0f, 70f + y, 0f);
            // Within 4 units of the ground the ball widens and flattens by the same amount: at y =
            // 0 it is 1.12 wide and 0.88 high, and from y = 4 up it is round again.
            float squash = y < 4f ? 1f + (4f - y) * 0.03f : 1f;
            ball.Transform.LocalScale = new Vector3(squash, 2f - squash, 1f);
            // The shadow shrinks and fades as the ball rises: full at y = 0, about 0.82 at the
            // first bounce's peak of 110. The cap at 300 keeps it at half or more, even at the
            // starting height of 320.
            float s = 1f - Math.Min(y, 300f) / 600f;
            shadow.Transform.LocalScale = new Vector3(s, s, 1f);
            shadowImage.Color = new Color(0f, 0f, 0f, 0.35f * s);
        }));
        return animator;
    }

    /// <summary>
    /// Height of the ball above its resting place. The drop runs from 320 at t = 0 through 80 at t
    /// = 0.2 to 0 at t = 0.4. Every stretch ends at 0 where the next begins, so changing a boundary
    /// means changing the divisor and offset beside it too.
    /// </summary>
    private static float BallHeight(float t)
    {
        if (t < 0.4f)
            return 320f * (1f - t / 0.4f) * (1f - t / 0.4f);
        if (t < 0.7f)
        {
            // u runs from 0 to 1 over this bounce, and 4u(1 - u) peaks at 1 halfway, so the factor
            // in front is the bounce's height: 110 at t = 0.55 here, 36 at t = 0.79 in the next.
            float u = (t - 0.4f) / 0.3f;
            return 110f * 4f * u * (1f - u);
        }
        if (t < 0.88f)
        {
            float u = (t - 0.7f) / 0.18f;
            return 36f * 4f * u * (1f - u);
        }
        return 0f;
    }

    private static FPSDisplay BuildFpsDisplay()
    {
        var canvas = UiFactory.Canvas("FPSDisplay", FPSDisplay.CanvasSortingOrder);
        // The overlay is a root object of its own, not a child of Main, so it has to be kept
        // across scene loads separately.
        canvas.DontDestroyOnLoad();
        var label = UiFactory.Rect("Label", canvas.Transform, new Vector2(200f, 30f));
        var display = canvas.AddComponent<FPSDisplay>();
        display.m_rect = label.GetComponent<UIRect>()!;
        display.m_text = UiFactory.Text(label, "", 24f, Color.Green, TextAlign.UpperLeft);
        var figures = UiFactory.Rect("Figures", canvas.Transform, new Vector2(200f, 30f));
        UiFactory.Image(figures, new Color(0f, 0f, 0f, 0.6f));
        display.m_rectFigures = figures.GetComponent<UIRect>()!;
        var figuresText = UiFactory.Stretch("Text", figures.Transform);
        display.m_textFigures = UiFactory.Text(figuresText, "", 12f, Color.White, TextAlign.UpperLeft);
        // Hidden until F3 is pressed: Main toggles this object through the display returned here.
        canvas.SetActive(false);
        return display;
    }

    private static void BuildTitle()
    {
        BuildCamera(s_introBack);
        var canvas = BuildCanvas();
        var back = UiFactory.Stretch("Background", canvas.Transform);
        UiFactory.Image(back, s_introBack);

        var title = new GameObject("SceneTitle").AddComponent<SceneTitle>();
        var gauge = UiFactory.Rect("Gauge", canvas.Transform, new Vector2(420f, 24f), new Vector2(0f, -420f));
        UiFactory.Image(gauge, new Color(1f, 1f, 1f, 0.2f), ShapeKind.RoundedRectangle, 12f);
        // SceneTitle's routine hides the gauge and shows the black cover in its first step, so
        // both fields must be set before it starts.
        title.m_objGauge = gauge;
        var black = UiFactory.Stretch("Black", canvas.Transform);
        UiFactory.Image(black, Color.Black);
        black.SetActive(false);
        title.m_objBlack = black;
    }

    private static void BuildLobby()
    {
        BuildCamera(s_lobbyBottom);
        var canvas = BuildCanvas();
        BuildBackground(canvas.Transform);
        LobbyScreen.Build(canvas.Transform);
        // Added after the screen is built, because the controller may open the daily bonus popup
        // as soon as it is enabled.
        new GameObject("SceneLobby").AddComponent<SceneLobby>();
    }

    private static void BuildGame() => SceneGameTemplate.Build();

    /// <summary>A deep vertical gradient with a few soft bubbles, sized to cover any screen shape.</summary>
    private static void BuildBackground(Transform parent)
    {
        var root = UiFactory.Stretch("UIBackground", parent);
        var mask = UiFactory.Rect("Mask", root.Transform, new Vector2(1408f, 1408f));
        var gradient = UiFactory.Image(mask, s_lobbyTop);
        gradient.GradientColor = s_lobbyBottom;
        root.AddComponent<UIBackground>().m_rectMask = mask.GetComponent<UIRect>();

        (float x, float y, float r, float a)[] bubbles =
        [
            (-250f, 460f, 260f, 0.06f), (280f, 220f, 180f, 0.05f), (-180f, -260f, 320f, 0.04f),
            (240f, -520f, 220f, 0.05f), (60f, 40f, 90f, 0.05f),
        ];
        foreach (var (x, y, r, a) in bubbles)
        {
            // r is used as the full width and height, so it is a diameter: the first bubble is 260
            // units across. Bubbles hang from the root, beside the mask, so resizing the mask
            // leaves them alone.
            var bubble = UiFactory.Rect("Bubble", root.Transform, new Vector2(r, r), new Vector2(x, y));
            UiFactory.Image(bubble, new Color(1f, 1f, 1f, a), ShapeKind.Circle);
        }
    }
}
