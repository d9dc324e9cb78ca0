using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Builds the game scene: the camera, the play field's walls and bottom line, the board, the balls, the
/// managers and the level's screen objects.
/// </summary>
public static class SceneGameTemplate
{
    /// <summary>World y of the bottom line: the lower edge of row 0.</summary>
    public const float BottomLineY = -4.3f;
    /// <summary>World y where landed balls rest and the next shot starts.</summary>
    public const float LaunchY = -4.2f;
    /// <summary>Inner faces of the side walls: the field is 7.15 units wide.</summary>
    public const float FieldHalfWidth = 3.575f;
    /// <summary>Thickness of the walls and the bottom line, in world units.</summary>
    private const float WallThickness = 1f;

    private static readonly Color s_back = Color.FromBytes(20, 30, 58);
    internal static readonly Color s_field = Color.FromBytes(28, 42, 78);
    private static readonly Color s_line = Color.FromBytes(255, 120, 120, 200);

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = s_back;
        cameraObject.AddComponent<CameraRate>();
        var shake = cameraObject.AddComponent<EffectShake>();

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.SortingOrder = -110;

        var field = new GameObject("Field");
        var fieldBack = new GameObject("FieldBack", field.Transform);
        var back = fieldBack.AddComponent<SpriteRenderer>();
        back.Color = s_field;
        back.SortingOrder = -100;

        var effects = new GameObject("GameEffectManager").AddComponent<GameEffectManager>();
        var brickManager = GameBrickManager.Build(field.Transform);
        brickManager.m_effectManager = effects;
        brickManager.m_transRootMap.LocalPosition = new Vector3(0f, BottomLineY, 0f);

        var walls = BuildWalls(field.Transform, out var wallClip);
        var ballManager = GameBallManager.Build(field.Transform, effects, new Vector3(0f, LaunchY, 0f));

        var touch = new GameObject("TouchManager").AddComponent<TouchManager>();

        var canvas = UiFactory.Canvas("Canvas", 0);
        var screen = new LevelScreen(canvas.Transform);

        var manager = new GameObject("GameManager");
        manager.SetActive(false);
        var game = manager.AddComponent<GameManager>();
        game.m_ballManager = ballManager;
        game.m_brickManager = brickManager;
        game.m_effectManager = effects;
        game.m_touchManager = touch;
        game.m_effectShake = shake;
        game.m_objSpeedUp = screen.SpeedUp;
        game.m_objRetrieveBallGuide = screen.RetrieveGuide;
        game.m_objAimGuide = screen.AimGuide;
        game.m_objAlertDie = SceneEffects.Attach(effects, brickManager, screen.AlertDie);
        screen.Bind(game);
        effects.m_transTargetCoin = screen.GemTarget;
        effects.m_transTargetSplash = screen.Bottom.m_imgSplashIcon.Transform;
        var keys = manager.AddComponent<KeyAimControl>();
        keys.m_gameManager = game;
        keys.m_bottom = screen.Bottom;
        var fitter = manager.AddComponent<FieldFitter>();
        fitter.Set(walls.top, fieldBack.Transform, back);
        fitter.m_clips = [brickManager.GameObject.AddComponent<WorldClip>(), wallClip];
        fitter.m_backdrop = backdrop;

        new GameObject("SceneGame").AddComponent<SceneGame>();
        // the round starts once every object of the scene exists
        manager.SetActive(true);
    }

    private static (Transform top, Transform bottom) BuildWalls(Transform field, out WorldClip clip)
    {
        // the walls' flashes stay on the field, off the bars above and below it
        var group = new GameObject("Walls", field);
        clip = group.AddComponent<WorldClip>();
        var parent = group.Transform;
        int wall = Layers.NameToLayer("wall");
        Transform Make(string name, Vector2 position, Vector2 size, int layer, string tag)
        {
            var go = new GameObject(name, parent);
            go.Layer = layer;
            go.Tag = tag;
            go.Transform.LocalPosition = new Vector3(position, 0f);
            go.AddComponent<BoxCollider>().Size = size;
            if (layer == wall)
                go.AddComponent<GameWall>();
            return go.Transform;
        }
        const float t = WallThickness;
        Make("WallLeft", new Vector2(-FieldHalfWidth - t / 2f, 0f), new Vector2(t, 30f), wall, "Untagged");
        Make("WallRight", new Vector2(FieldHalfWidth + t / 2f, 0f), new Vector2(t, 30f), wall, "Untagged");
        var top = Make("WallTop", new Vector2(0f, 6f), new Vector2(FieldHalfWidth * 2f + 2f * t, t), wall, "Untagged");
        var bottom = Make("BottomLine", new Vector2(0f, BottomLineY - t / 2f), new Vector2(FieldHalfWidth * 2f + 2f * t, t),
            Layers.NameToLayer("end"), "end");
        var line = new GameObject("BottomLineDraw", field);
        line.Transform.LocalPosition = new Vector3(0f, BottomLineY - 0.015f, 0f);
        var sprite = line.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(FieldHalfWidth * 2f, 0.03f);
        sprite.Color = s_line;
        sprite.SortingOrder = -50;
        return (top, bottom);
    }
}

/// <summary>Sets the top wall and the field's backdrop to the height of the level's board once the round starts.</summary>
public sealed class FieldFitter : Behaviour
{
    private Transform m_top = null!;
    private Transform m_back = null!;
    private SpriteRenderer m_backSprite = null!;

    public void Set(Transform top, Transform back, SpriteRenderer backSprite)
    {
        m_top = top;
        m_back = back;
        m_backSprite = backSprite;
    }

    /// <summary>The theme's full-screen picture behind everything; nothing is drawn there when it is missing.</summary>
    public SpriteRenderer? m_backdrop;

    /// <summary>Size of the backdrop, world units: the picture's own 9:16, wide enough for the 7.2-unit view.</summary>
    private static readonly Vector2 s_backdropSize = new(9f, 16f);

    protected override void OnStart()
    {
        ApplyTheme();
        Fit();
    }

    /// <summary>Dresses the field and the backdrop in the selected map theme's pictures, plain colours without them.</summary>
    public void ApplyTheme()
    {
        var theme = Data.User.userData.saveLocalData.theme;
        var field = Resources.LoadPicture(SpriteManager.GetThemeFieldPath(theme));
        m_backSprite.Sprite = field;
        m_backSprite.Color = field != null ? Color.White : SceneGameTemplate.s_field;
        if (m_backdrop != null)
        {
            m_backdrop.Sprite = Resources.LoadPicture(SpriteManager.GetThemeBackgroundPath(theme));
            m_backdrop.Size = s_backdropSize;
            m_backdrop.GameObject.SetActive(m_backdrop.Sprite != null);
        }
    }

    /// <summary>What is cut to the field: the board with its effects, and the walls' flashes.</summary>
    public WorldClip[] m_clips = [];

    /// <summary>The field in world units: between the walls, from the bottom line to the top wall.</summary>
    public static Bounds2 GetFieldRect()
    {
        int mapX = Math.Max(1, Data.Ingame.mapX);
        float height = Data.Ingame.mapY * ConstData.blockGap * 11f / mapX;
        return new Bounds2(new Vector2(-SceneGameTemplate.FieldHalfWidth, SceneGameTemplate.BottomLineY),
            new Vector2(SceneGameTemplate.FieldHalfWidth, SceneGameTemplate.BottomLineY + height));
    }

    public void Fit()
    {
        var field = GetFieldRect();
        foreach (var clip in m_clips)
            clip.Rect = field;
        float height = field.Size.Y;
        float topY = field.Max.Y;
        m_top.LocalPosition = new Vector3(0f, topY + 0.5f, 0f);
        m_back.LocalPosition = new Vector3(0f, SceneGameTemplate.BottomLineY + height / 2f, 0f);
        m_backSprite.Size = new Vector2(SceneGameTemplate.FieldHalfWidth * 2f, height);
    }
}
