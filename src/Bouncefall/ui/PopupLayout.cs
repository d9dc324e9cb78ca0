using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The shared look of the popups: a rounded panel with a title band, body text and pill buttons.</summary>
public static class PopupLayout
{
    public static readonly Color Panel = Color.FromBytes(255, 250, 242);
    public static readonly Color Band = Color.FromBytes(64, 112, 196);
    public static readonly Color Ink = Color.FromBytes(52, 58, 78);
    public static readonly Color Positive = Color.FromBytes(76, 186, 110);
    public static readonly Color Negative = Color.FromBytes(236, 106, 96);
    public static readonly Color Neutral = Color.FromBytes(84, 140, 226);

    /// <summary>A popup object covering the canvas (the backdrop lies beneath it) with a centred panel.</summary>
    public static (GameObject root, GameObject panel) Popup(string name, Vector2 panelSize)
    {
        var root = new GameObject(name);
        root.AddComponent<UIRect>().Stretch();
        var panel = UiFactory.Rect("Panel", root.Transform, panelSize);
        UiFactory.Image(panel, Panel, ShapeKind.RoundedRectangle, 36f, raycastTarget: true);
        var band = UiFactory.Rect("Band", panel.Transform, new Vector2(panelSize.X, 96f), new Vector2(0f, panelSize.Y / 2f - 48f));
        UiFactory.Image(band, Band, ShapeKind.RoundedRectangle, 36f);
        return (root, panel);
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

    public static (UIButton button, UIText label) Button(GameObject panel, string name, Vector2 size, Vector2 position, Color color)
    {
        var go = UiFactory.Rect(name, panel.Transform, size, position);
        UiFactory.Image(go, color, ShapeKind.RoundedRectangle, size.Y / 2f, raycastTarget: true);
        var button = go.AddComponent<UIButton>();
        var labelObject = UiFactory.Rect("Label", go.Transform, size);
        var label = UiFactory.Text(labelObject, "", 34f, Color.White);
        return (button, label);
    }
}
