/*
 * Shows a translated "free" label on a pill and rewrites it at each language change while enabled.
 * Pill makes the inactive shape and its text; Build adds the behaviour and switches it on.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The "free" label of an offer, in the player's language.</summary>
public class UIFreeItem : Behaviour
{
    public const string TextKey = "Normal20";

    public UIText m_textFree = null!;

    protected override void OnEnabled()
    {
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        SetText();
    }

    protected override void OnDisabled() => Controller.Setting.m_eventChangeLanguage.Remove(SetText);

    public virtual void SetText() => PopupLayout.SetText(m_textFree, TranslateManager.Instance.GetTranslateText(TextKey));

    /// <summary>A free label: a green pill with the text.</summary>
    public static GameObject Build()
    {
        var root = Pill(nameof(UIFreeItem), out var text);
        // The text is assigned while the root is still inactive, because OnEnabled writes to it as
        // soon as the root is switched on.
        root.AddComponent<UIFreeItem>().m_textFree = text;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Hands the root back inactive, so the caller can add its behaviour and set its fields before
    /// activating it.
    /// </summary>
    internal static GameObject Pill(string name, out UIText text)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.AddComponent<UIRect>().Size = new Vector2(150f, 44f);
        UiFactory.Image(root, PopupLayout.Positive, ShapeKind.RoundedRectangle, 22f);
        text = PopupLayout.Label(root.Transform, "Text", new Vector2(130f, 40f), Vector2.Zero, 28f, Color.White);
        return root;
    }
}
