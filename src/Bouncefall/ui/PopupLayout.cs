using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The shared look of the popups: a rounded panel with a title band, body text and pill buttons.</summary>
/// <remarks>
/// The level screen's looks live here too (round buttons, stars, gems, gauges, pictures), so a drawn picture can
/// replace a shape in one place.
/// </remarks>
public static class PopupLayout
{
    public static readonly Color Panel = Color.FromBytes(255, 250, 242);
    public static readonly Color Band = Color.FromBytes(64, 112, 196);
    public static readonly Color Ink = Color.FromBytes(52, 58, 78);
    public static readonly Color Positive = Color.FromBytes(76, 186, 110);
    public static readonly Color Negative = Color.FromBytes(236, 106, 96);
    public static readonly Color Neutral = Color.FromBytes(84, 140, 226);
    public static readonly Color Gold = Color.FromBytes(255, 196, 62);
    public static readonly Color GemBlue = Color.FromBytes(90, 214, 255);
    public static readonly Color Advert = Color.FromBytes(168, 104, 232);
    public static readonly Color Danger = Color.FromBytes(255, 80, 80);
    /// <summary>The score gauge's fill: cool, so the gold stars on it stand out.</summary>
    public static readonly Color ScoreGauge = Color.FromBytes(96, 200, 255);
    /// <summary>The unlit slot behind a star, a gauge or a counter.</summary>
    public static readonly Color Slot = Color.FromBytes(210, 204, 196);
    /// <summary>The translucent plates of the level screen's bars.</summary>
    public static readonly Color HudPlate = new(0.04f, 0.07f, 0.16f, 0.55f);
    public static readonly Color HudSlot = new(1f, 1f, 1f, 0.14f);

    public const string PathPanel = "ui/popup_panel";
    public const string PathButtonClose = "ui/button_close";
    public const string PathStarOn = "ui/star_on";
    /// <summary>A light star slot, tinted by the colour of the place it sits on.</summary>
    public const string PathStarOff = "ui/star_off";
    /// <summary>A light gauge track and fill, tinted by the gauge's colours.</summary>
    public const string PathGaugeBack = "ui/star_gauge_back";
    public const string PathGaugeFill = "ui/star_gauge_fill";
    public const string PathHand = "ui/hand";

    /// <summary>The pill picture of a button colour; colours without one keep the drawn pill.</summary>
    public static string? GetButtonPath(Color color) =>
        color == Positive ? "ui/button_green" : color == Neutral ? "ui/button_blue" : color == Negative ? "ui/button_red"
        : color == Gold ? "ui/button_orange" : color == Advert ? "ui/button_purple" : null;

    // borders of the pictures that keep their size when stretched (left, top, right, bottom, in picture pixels):
    // the panel's corners and title band, the round ends of pills
    private static readonly Vector4 s_panelSlice = new(48f, 132f, 48f, 56f);
    private static readonly Vector4 s_pillSlice = new(60f, 60f, 60f, 60f);
    private static readonly Vector4 s_gaugeSlice = new(24f, 24f, 24f, 24f);

    /// <summary>A popup object covering the canvas (the backdrop lies beneath it) with a centred panel.</summary>
    public static (GameObject root, GameObject panel) Popup(string name, Vector2 panelSize)
    {
        var root = new GameObject(name);
        root.AddComponent<UIRect>().Stretch();
        var panel = UiFactory.Rect("Panel", root.Transform, panelSize);
        var image = UiFactory.Image(panel, Panel, ShapeKind.RoundedRectangle, 36f, raycastTarget: true);
        if (Sliced(image, PathPanel, s_panelSlice))
            return (root, panel);
        var band = UiFactory.Rect("Band", panel.Transform, new Vector2(panelSize.X, 96f), new Vector2(0f, panelSize.Y / 2f - 48f));
        UiFactory.Image(band, Band, ShapeKind.RoundedRectangle, 36f);
        return (root, panel);
    }

    /// <summary>A popup object with nothing drawn but what its builder adds: for effects and overlays.</summary>
    public static GameObject Overlay(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<UIRect>().Stretch();
        return root;
    }

    public static UIText Title(GameObject panel, Vector2 panelSize)
    {
        var go = UiFactory.Rect("Title", panel.Transform, new Vector2(panelSize.X - 60f, 80f), new Vector2(0f, panelSize.Y / 2f - 48f));
        return UiFactory.Text(go, "", 40f, Color.White);
    }

    public static UIText Body(GameObject panel, Vector2 size, Vector2 position)
    {
        var go = UiFactory.Rect("Body", panel.Transform, size, position);
        return UiFactory.Text(go, "", 32f, Ink);
    }

    public static UIText Label(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color,
        TextAlign alignment = TextAlign.MiddleCenter)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        var text = UiFactory.Text(go, "", fontSize, color, alignment);
        text.RaycastTarget = false;
        return text;
    }

    public static (UIButton button, UIText label) Button(GameObject panel, string name, Vector2 size, Vector2 position, Color color)
    {
        var go = UiFactory.Rect(name, panel.Transform, size, position);
        var image = UiFactory.Image(go, color, ShapeKind.RoundedRectangle, size.Y / 2f, raycastTarget: true);
        bool pictured = GetButtonPath(color) is { } path && Sliced(image, path, s_pillSlice);
        var button = go.AddComponent<UIButton>();
        // the pictured pill's face sits above its lip, so its label does too
        var labelObject = UiFactory.Rect("Label", go.Transform, size, new Vector2(0f, pictured ? size.Y * 0.05f : 0f));
        var label = UiFactory.Text(labelObject, "", 34f, Color.White);
        return (button, label);
    }

    /// <summary>A round button with a soft rim, for the level screen's icons.</summary>
    public static UIButton RoundButton(Transform parent, string name, float diameter, Vector2 position, Color color)
    {
        var go = UiFactory.Rect(name, parent, new Vector2(diameter, diameter), position);
        UiFactory.Image(go, new Color(0f, 0f, 0f, 0.25f), ShapeKind.Circle);
        var face = UiFactory.Rect("Face", go.Transform, new Vector2(diameter - 8f, diameter - 8f), new Vector2(0f, 3f));
        UiFactory.Image(face, color, ShapeKind.Circle, raycastTarget: true);
        var shine = UiFactory.Rect("Shine", face.Transform, new Vector2(diameter * 0.5f, diameter * 0.18f), new Vector2(0f, diameter * 0.26f));
        UiFactory.Image(shine, new Color(1f, 1f, 1f, 0.25f), ShapeKind.RoundedRectangle, diameter * 0.09f);
        return go.AddComponent<UIButton>();
    }

    /// <summary>The round close button on a panel's top right corner, drawn as a cross.</summary>
    public static UIButton CloseButton(GameObject panel, Vector2 panelSize)
    {
        if (Resources.LoadPicture(PathButtonClose) is { } picture)
        {
            var go = UiFactory.Rect("BtnClose", panel.Transform, new Vector2(80f, 80f), new Vector2(panelSize.X / 2f - 26f, panelSize.Y / 2f - 26f));
            UiFactory.Image(go, Color.White, raycastTarget: true).Sprite = picture;
            return go.AddComponent<UIButton>();
        }
        var button = RoundButton(panel.Transform, "BtnClose", 72f, new Vector2(panelSize.X / 2f - 26f, panelSize.Y / 2f - 26f), Negative);
        var face = button.Transform.Find("Face")!;
        foreach (float angle in new[] { 45f, -45f })
        {
            var bar = UiFactory.Rect("Cross", face, new Vector2(34f, 9f));
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            UiFactory.Image(bar, Color.White, ShapeKind.RoundedRectangle, 4f);
        }
        return button;
    }

    /// <summary>The advert mark put on buttons whose reward comes from watching an advert.</summary>
    public static GameObject AdvertMark(Transform parent, Vector2 position, float height = 34f)
    {
        var go = UiFactory.Rect("AdsIcon", parent, new Vector2(height * 1.6f, height), position);
        UiFactory.Image(go, Color.White, ShapeKind.RoundedRectangle, height * 0.3f);
        var play = UiFactory.Rect("Play", go.Transform, new Vector2(height * 0.5f, height * 0.5f));
        play.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        UiFactory.Image(play, Advert, ShapeKind.Triangle);
        return go;
    }

    /// <summary>A dim cover over a button that cannot act now; it takes the touches meant for the button.</summary>
    public static GameObject Cover(Transform button, Vector2 size)
    {
        var go = UiFactory.Rect("NoAds", button, size);
        UiFactory.Image(go, new Color(0.35f, 0.35f, 0.4f, 0.7f), ShapeKind.RoundedRectangle, size.Y / 2f, raycastTarget: true);
        return go;
    }

    /// <summary>
    /// A picture by its resource path when the file exists; until then the given shape stands in for it.
    /// </summary>
    public static UIImage Picture(GameObject go, string path, Color fallback, ShapeKind shape = ShapeKind.RoundedRectangle)
    {
        var image = UiFactory.Image(go, fallback, shape);
        SetPicture(image, path, fallback, shape);
        return image;
    }

    /// <summary>Gives an image a sliced picture when the file exists, tinted white; false leaves the shape as it was.</summary>
    private static bool Sliced(UIImage image, string path, Vector4 slice, Color? tint = null)
    {
        if (Resources.LoadPicture(path) is not { } picture)
            return false;
        image.Sprite = picture;
        image.Slice = slice;
        image.Color = tint ?? Color.White;
        return true;
    }

    public static void SetPicture(UIImage image, string path, Color fallback, ShapeKind shape)
    {
        var picture = Resources.LoadPicture(path);
        image.Sprite = picture;
        image.Color = picture != null ? Color.White : fallback;
        image.Shape = shape;
    }

    /// <summary>A five-pointed star of five spikes round a hub; <paramref name="color"/> tints every part.</summary>
    /// <remarks>A gold star takes the lit picture; any other colour is a slot, whose picture takes that colour.</remarks>
    public static GameObject Star(Transform parent, string name, float size, Vector2 position, Color color)
    {
        var root = UiFactory.Rect(name, parent, new Vector2(size, size), position);
        bool lit = color == Gold;
        if (Resources.LoadPicture(lit ? PathStarOn : PathStarOff) is { } picture)
        {
            // the picture's star fills about nine tenths of it, as the drawn star fills its square
            UiFactory.Image(UiFactory.Rect("Picture", root.Transform, new Vector2(size * 1.1f, size * 1.1f)), lit ? Color.White : color).Sprite = picture;
            return root;
        }
        for (int i = 0; i < 5; i++)
        {
            // each spike is a triangle whose base sits on the hub, turned to its point
            var pivot = UiFactory.Rect("Arm", root.Transform, new Vector2(size, size));
            pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 72f);
            var spike = UiFactory.Rect("Spike", pivot.Transform, new Vector2(size * 0.34f, size * 0.42f), new Vector2(0f, size * 0.27f));
            UiFactory.Image(spike, color, ShapeKind.Triangle);
        }
        var hub = UiFactory.Rect("Hub", root.Transform, new Vector2(size * 0.42f, size * 0.42f));
        UiFactory.Image(hub, color, ShapeKind.Circle);
        return root;
    }

    /// <summary>The pointing hand, finger up, filling its object: the picture, or a finger over a palm.</summary>
    public static void HandShape(GameObject go)
    {
        if (Resources.LoadPicture(PathHand) is { } picture)
        {
            // the picture is square with the fingertip near its top middle
            var size = go.GetComponent<UIRect>()!.Size;
            float side = MathF.Max(size.X, size.Y);
            UiFactory.Image(UiFactory.Rect("Picture", go.Transform, new Vector2(side, side), new Vector2(size.X * 0.1f, 0f)), Color.White).Sprite = picture;
            return;
        }
        var finger = UiFactory.Rect("Finger", go.Transform, new Vector2(26f, 70f), new Vector2(-4f, 12f));
        UiFactory.Image(finger, Color.White, ShapeKind.RoundedRectangle, 13f);
        var palm = UiFactory.Rect("Palm", go.Transform, new Vector2(66f, 60f), new Vector2(6f, -34f));
        UiFactory.Image(palm, Color.White, ShapeKind.RoundedRectangle, 24f);
    }

    /// <summary>Tints every part of a star made by <see cref="Star"/>.</summary>
    public static void TintStar(GameObject star, Color color)
    {
        foreach (var image in star.GetComponentsInChildren<UIImage>())
            image.Color = color;
    }

    /// <summary>The gem icon: a cut diamond with a light facet.</summary>
    public static GameObject Gem(Transform parent, float size, Vector2 position)
    {
        var go = UiFactory.Rect("Gem", parent, new Vector2(size, size), position);
        Picture(go, SpriteManager.GetCoinIconPath(0), GemBlue, ShapeKind.Diamond);
        var facet = UiFactory.Rect("Facet", go.Transform, new Vector2(size * 0.36f, size * 0.36f), new Vector2(-size * 0.1f, size * 0.1f));
        UiFactory.Image(facet, new Color(1f, 1f, 1f, 0.6f), ShapeKind.Diamond);
        return go;
    }

    /// <summary>A horizontal gauge: its slot and a fill whose width the caller sets.</summary>
    public static (UIRect fill, UIImage image) Gauge(Transform parent, string name, Vector2 size, Vector2 position, Color slot, Color fill)
    {
        var go = UiFactory.Rect(name, parent, size, position);
        var track = UiFactory.Image(go, slot, ShapeKind.RoundedRectangle, size.Y / 2f);
        Sliced(track, PathGaugeBack, s_gaugeSlice, slot);
        var bar = UiFactory.Rect("Fill", go.Transform, size);
        var rect = bar.GetComponent<UIRect>()!;
        // anchored at the left edge so a new width grows to the right
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        var image = UiFactory.Image(bar, fill, ShapeKind.RoundedRectangle, size.Y / 2f);
        Sliced(image, PathGaugeFill, s_gaugeSlice, fill);
        return (rect, image);
    }

    /// <summary>Sets a gauge's fill width, keeping its left edge where the slot's is.</summary>
    public static void SetGaugeWidth(UIRect fill, float width)
    {
        fill.Size = new Vector2(width, fill.Size.Y);
        fill.Transform.LocalPosition = new Vector3(width / 2f, 0f, 0f);
    }

    /// <summary>
    /// A text set from a translation key, in the current language's font. A text with room for several lines is
    /// broken into lines that fit its width, since texts are not wrapped when drawn.
    /// </summary>
    public static void SetText(UIText text, string value)
    {
        TranslateManager.Instance.ChangeFont(text);
        var rect = text.GetComponent<UIRect>();
        text.Text = rect != null && rect.Size.Y >= 2f * text.FontSize ? Wrap(text, value, rect.Size.X) : value;
    }

    /// <summary>
    /// Breaks a text into lines no wider than <paramref name="width"/>: between words where it has spaces, else
    /// between characters (never before a combining mark), keeping the line breaks it already has.
    /// </summary>
    public static string Wrap(UIText text, string value, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in value.Split('\n'))
        {
            bool spaced = paragraph.Contains(' ');
            IEnumerable<string> pieces = spaced ? paragraph.Split(' ') : Clusters(paragraph);
            string line = "";
            foreach (var piece in pieces)
            {
                string candidate = line.Length == 0 ? piece : line + (spaced ? " " : "") + piece;
                if (line.Length > 0 && Measure(text, candidate) > width)
                {
                    lines.Add(line);
                    line = piece;
                }
                else
                    line = candidate;
            }
            lines.Add(line);
        }
        text.Text = value;
        return string.Join('\n', lines);
    }

    private static float Measure(UIText text, string value)
    {
        text.Text = value;
        return text.PreferredWidth;
    }

    /// <summary>A text's characters, each with the marks that combine with it.</summary>
    private static List<string> Clusters(string value)
    {
        var clusters = new List<string>();
        foreach (char ch in value)
        {
            var category = char.GetUnicodeCategory(ch);
            bool joins = category is System.Globalization.UnicodeCategory.NonSpacingMark
                or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.EnclosingMark
                || char.IsLowSurrogate(ch);
            if (joins && clusters.Count > 0)
                clusters[^1] += ch;
            else
                clusters.Add(ch.ToString());
        }
        return clusters;
    }
}
