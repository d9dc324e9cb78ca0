using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The shared pieces of the daily reward popups: the taken tick, the alert dot and the gem amount.</summary>
public static class RewardLook
{
    /// <summary>A taken reward's face: dimmed so the ones still to take stand out.</summary>
    public static readonly Color Taken = Color.FromBytes(200, 194, 186);
    /// <summary>The cards of rewards still to come.</summary>
    public static readonly Color Card = Color.FromBytes(242, 234, 222);
    public static readonly Color Highlight = Color.FromBytes(255, 226, 140);

    /// <summary>A tick filling about <paramref name="size"/>, drawn as two strokes.</summary>
    public static GameObject Tick(Transform parent, float size, Vector2 position, Color color)
    {
        var root = UiFactory.Rect("Tick", parent, new Vector2(size, size), position);
        float unit = size / 32f;
        float thickness = 6f * unit;
        var vertex = new Vector2(-4f, -8f) * unit;
        foreach (var end in new[] { new Vector2(-12f, 1f) * unit, new Vector2(12f, 9f) * unit })
        {
            var d = end - vertex;
            var stroke = UiFactory.Rect("Stroke", root.Transform, new Vector2(d.Length() + thickness, thickness), (end + vertex) / 2f);
            stroke.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
            UiFactory.Image(stroke, color, ShapeKind.RoundedRectangle, thickness / 2f);
        }
        return root;
    }

    /// <summary>A round green badge with a white tick, for a taken reward.</summary>
    public static GameObject TakenBadge(Transform parent, float size, Vector2 position)
    {
        var badge = UiFactory.Rect("Taken", parent, new Vector2(size, size), position);
        UiFactory.Image(badge, PopupLayout.Positive, ShapeKind.Circle);
        Tick(badge.Transform, size * 0.7f, Vector2.Zero, Color.White);
        return badge;
    }

    /// <summary>The red dot with an exclamation mark that says a feature has something to take.</summary>
    public static GameObject AlertDot(Transform parent, float size, Vector2 position)
    {
        var alert = UiFactory.Rect("Alert", parent, new Vector2(size, size), position);
        UiFactory.Image(alert, LobbyLook.Alert, ShapeKind.Circle);
        PopupLayout.Label(alert.Transform, "Mark", new Vector2(size, size), new Vector2(0f, 1f), size * 0.78f, Color.White).Text = "!";
        return alert;
    }

    public static string Count(int count) => string.Format(CultureInfo.InvariantCulture, "x{0}", count);

    public static string Key(string key) => TranslateManager.Instance.GetTranslateText(key);
}
