using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The lobby's colours, picture paths and small builders, in one place. Each picture is looked up quietly: until the
/// art ships, the shape in its colour is the normal look, not an error.
/// </summary>
public static class LobbyLook
{
    public static readonly Color Sky = Color.FromBytes(44, 84, 150);
    public static readonly Color Deep = Color.FromBytes(20, 34, 66);
    public static readonly Color Bar = Color.FromBytes(16, 28, 56, 220);
    public static readonly Color BarEdge = Color.FromBytes(255, 255, 255, 28);
    public static readonly Color Gem = Color.FromBytes(92, 226, 255);
    public static readonly Color GemDark = Color.FromBytes(36, 150, 214);
    public static readonly Color Gold = Color.FromBytes(255, 204, 64);
    public static readonly Color GoldDark = Color.FromBytes(214, 142, 30);
    public static readonly Color Play = Color.FromBytes(92, 200, 96);
    public static readonly Color PlayDark = Color.FromBytes(50, 148, 70);
    public static readonly Color RoundButton = Color.FromBytes(70, 118, 206);
    public static readonly Color RoundButtonDark = Color.FromBytes(40, 74, 150);
    public static readonly Color Alert = Color.FromBytes(240, 72, 72);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.3f);
    public static readonly Color LockVeil = Color.FromBytes(12, 18, 36, 176);

    // the level path
    public static readonly Color PadLock = Color.FromBytes(36, 86, 78);
    public static readonly Color PadComplete = Color.FromBytes(150, 226, 168);
    public static readonly Color LevelTextClose = Color.FromBytes(0x6C, 0xB2, 0xA4);
    public static readonly Color LevelTextOpen = Color.White;
    public static readonly Color LevelTextComplete = Color.FromBytes(0x2B, 0x55, 0x3C);
    public static readonly Color Road = Color.FromBytes(255, 255, 255, 40);
    public static readonly Color RoadComplete = Color.FromBytes(150, 226, 168);
    public static readonly Color StarOff = new(1f, 1f, 1f, 0.16f);
    public static readonly Color ListBack = Color.FromBytes(28, 62, 74);
    public static readonly Color ListBackBottom = Color.FromBytes(14, 34, 48);

    /// <summary>Board colour and frame colour of each map theme, in theme order: green, brown, blue.</summary>
    public static readonly (Color board, Color frame)[] ThemeColors =
    [
        (Color.FromBytes(36, 92, 70), Color.FromBytes(104, 196, 120)),
        (Color.FromBytes(92, 62, 44), Color.FromBytes(212, 152, 92)),
        (Color.FromBytes(30, 58, 112), Color.FromBytes(96, 160, 240)),
    ];

    public const string PathLevelPadLock = "lobby/level_pad_lock";
    public const string PathLevelPadComplete = "lobby/level_pad_complete";
    public const string PathEventMapIcon = "lobby/level_event";
    public const string PathStar = "lobby/star";
    public static string GetThemeNamePadPath(int theme) => $"lobby/theme_name_{theme:D2}";
    public static string GetThemePreviewPath(int theme) => $"lobby/theme_preview_{theme:D2}";
    public static string GetButtonIconPath(string button) => $"lobby/icon_{button}";

    public static Picture? Quiet(string path) => Resources.LoadPicture(path);

    /// <summary>A picture if it ships, else the shape in its colour.</summary>
    public static UIImage Picture(GameObject go, string path, Color color, ShapeKind shape = ShapeKind.RoundedRectangle, float radius = 16f, bool raycast = false)
    {
        var image = UiFactory.Image(go, color, shape, radius, raycast);
        var picture = Quiet(path);
        if (picture != null)
        {
            image.Sprite = picture;
            image.Color = Color.White;
        }
        return image;
    }

    /// <summary>A shape with a darker copy a little below it, the raised look of the lobby's buttons and pads.</summary>
    public static UIImage Raised(GameObject go, Color face, Color edge, ShapeKind shape, float radius, float depth = 6f)
    {
        var size = go.GetComponent<UIRect>()!.Size;
        var under = UiFactory.Rect("Edge", go.Transform, size, new Vector2(0f, -depth));
        UiFactory.Image(under, edge, shape, radius);
        var top = UiFactory.Rect("Face", go.Transform, size);
        var image = UiFactory.Image(top, face, shape, radius);
        var shine = UiFactory.Rect("Shine", top.Transform, new Vector2(size.X * 0.8f, size.Y * 0.3f), new Vector2(0f, size.Y * 0.24f));
        UiFactory.Image(shine, new Color(1f, 1f, 1f, 0.16f), shape, radius * 0.6f);
        return image;
    }

    /// <summary>The gem: a cut diamond with a light facet.</summary>
    public static GameObject GemIcon(Transform parent, float size, Vector2 position)
    {
        var go = UiFactory.Rect("GemIcon", parent, new Vector2(size, size), position);
        var image = UiFactory.Image(go, Gem, ShapeKind.Diamond);
        var picture = Quiet(SpriteManager.GetCoinIconPath(0));
        if (picture != null)
        {
            image.Sprite = picture;
            image.Color = Color.White;
            return go;
        }
        var facet = UiFactory.Rect("Facet", go.Transform, new Vector2(size * 0.45f, size * 0.45f), new Vector2(-size * 0.1f, size * 0.1f));
        UiFactory.Image(facet, new Color(1f, 1f, 1f, 0.55f), ShapeKind.Diamond);
        return go;
    }

    /// <summary>A five-pointed star drawn as two overlapping triangles.</summary>
    public static GameObject Star(Transform parent, float size, Vector2 position, Color color)
    {
        var go = UiFactory.Rect("Star", parent, new Vector2(size, size), position);
        var picture = Quiet(PathStar);
        if (picture != null)
        {
            UiFactory.Image(go, Color.White).Sprite = picture;
            return go;
        }
        var up = UiFactory.Rect("Up", go.Transform, new Vector2(size, size * 0.8f), new Vector2(0f, size * 0.08f));
        UiFactory.Image(up, color, ShapeKind.Triangle);
        var down = UiFactory.Rect("Down", go.Transform, new Vector2(size, size * 0.8f), new Vector2(0f, -size * 0.08f));
        UiFactory.Image(down, color, ShapeKind.Triangle);
        down.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return go;
    }

    /// <summary>Every image of a star, so its colour can follow the earned state.</summary>
    public static void SetStarColor(GameObject star, Color color)
    {
        foreach (var child in star.Transform.Children)
            if (child.GameObject.GetComponent<UIImage>() is { Sprite: null } img)
                img.Color = color;
    }

    /// <summary>A label of the interface font.</summary>
    public static UIText Label(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        return UiFactory.Text(go, "", fontSize, color, align);
    }

    /// <summary>Sets a text from its key with the language's font.</summary>
    public static void SetKey(UIText text, string key)
    {
        var translate = TranslateManager.Instance;
        text.Text = translate.GetTranslateText(key);
        translate.ChangeFont(text);
    }

    /// <summary>Sets "{key text} {value}", the format of the level labels.</summary>
    public static void SetKeyValue(UIText text, string key, int value)
    {
        var translate = TranslateManager.Instance;
        text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", translate.GetTranslateText(key), value);
        translate.ChangeFont(text);
    }

    /// <summary>Every lobby press: the button sound, which also bursts the button particle at the pointer.</summary>
    public static void Press() => SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
}
