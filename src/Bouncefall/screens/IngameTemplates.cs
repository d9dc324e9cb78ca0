/*
 * Registers the builders of the level screen's item button and of the popups shown while playing,
 * each under a template name. Register passes the build functions themselves, most of them static
 * Build methods on the popup types. BuildItem is the one written here: it assembles the button and
 * stores its parts in the fields of UIIngameItem. It sets no item picture, count or badge text, so
 * the same template serves any item.
 */
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The templates of the level screen's parts and of the popups that belong to playing a level.</summary>
public static class IngameTemplates
{
    /// <summary>
    /// The names must equal the type names, since LaterPopup, for one, tests for a template by
    /// typeof(T).Name; nameof keeps the two together when a type is renamed.
    /// </summary>
    public static void Register(Host host)
    {
        host.Templates.Register(UIIngameItem.TemplateName, BuildItem);
        host.Templates.Register(nameof(UIPopupReady), UIPopupReady.Build);
        host.Templates.Register(nameof(UIPopupPause), UIPopupPause.Build);
        host.Templates.Register(nameof(UIPopupContinue), UIPopupContinue.Build);
        host.Templates.Register(nameof(UIPopupResult), UIPopupResult.Build);
        host.Templates.Register(nameof(UIPopupOpenBall), UIPopupOpenBall.Build);
        host.Templates.Register(nameof(UIPopupTutorialItem), UIPopupTutorialItem.Build);
        host.Templates.Register(nameof(UIPopupTutorialSplash), UIPopupTutorialSplash.Build);
        host.Templates.Register(nameof(UIPopupTutorialFocusItem), UIPopupTutorialFocusItem.Build);
        host.Templates.Register(nameof(UIPopupStartEffect), UIPopupStartEffect.Build);
        host.Templates.Register(nameof(UIPopupReduceHpEffect), UIPopupReduceHpEffect.Build);
        host.Templates.Register(nameof(UIPopupExclamation), UIPopupExclamation.Build);
        host.Templates.Register(nameof(UIFreeItem), UIFreeItem.Build);
        host.Templates.Register(nameof(UIInfiniteFreeItem), UIInfiniteFreeItem.Build);
    }

    /// <summary>An item button: the icon on a round face, the owned count top right, a badge beneath.</summary>
    private static GameObject BuildItem()
    {
        var root = new GameObject(UIIngameItem.TemplateName);
        root.AddComponent<UIRect>().Size = new System.Numerics.Vector2(124f, 124f);
        var item = root.AddComponent<UIIngameItem>();
        item.m_btnClick = PopupLayout.RoundButton(root.Transform, "Button", 124f, System.Numerics.Vector2.Zero, Color.FromBytes(244, 240, 232));
        // The icon and the light sweep hang from this child of the round button, so they follow
        // the face; the lookup depends on the name RoundButton gives it.
        var face = item.m_btnClick.Transform.Find("Face")!;
        var icon = UiFactory.Rect("Icon", face, new System.Numerics.Vector2(92f, 92f));
        item.m_imgIcon = UiFactory.Image(icon, Color.White, ShapeKind.Circle);

        // the light sweep: a pale band crossing the face
        var shiny = UiFactory.Rect("Shiny", face, new System.Numerics.Vector2(18f, 64f));
        shiny.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -25f);
        var shinyImage = UiFactory.Image(shiny, new Color(1f, 1f, 1f, 0f), ShapeKind.RoundedRectangle, 12f);
        item.m_effectShiny = shiny.AddComponent<Animator>();
        // As v goes from 0 to 1 the band moves from x -34 to 34, and its alpha follows half a
        // sine: 0 at both ends and 0.55 at v = 0.5, so it neither pops in nor stays visible
        // afterwards.
        item.m_effectShiny.AddState(new AnimationState("Shiny", 0.6f, v =>
        {
            // kept inside the round face, which has no mask
            shiny.Transform.LocalPosition = new System.Numerics.Vector3(-34f + 68f * v, 0f, 0f);
            shinyImage.Color = new Color(1f, 1f, 1f, 0.55f * MathF.Sin(v * MathF.PI));
        }));

        // Centred 44 right and 44 up, the 46-wide disc reaches 67, just past the root's half width
        // of 62.
        item.m_objCount = UiFactory.Rect("Count", root.Transform, new System.Numerics.Vector2(46f, 46f), new System.Numerics.Vector2(44f, 44f));
        UiFactory.Image(item.m_objCount, PopupLayout.Band, ShapeKind.Circle);
        item.m_textCount = PopupLayout.Label(item.m_objCount.Transform, "Text", new System.Numerics.Vector2(46f, 46f), System.Numerics.Vector2.Zero, 26f, Color.White);
        item.m_objFree = UiFactory.Rect("Free", root.Transform, new System.Numerics.Vector2(110f, 38f), new System.Numerics.Vector2(0f, -58f));
        UiFactory.Image(item.m_objFree, PopupLayout.Positive, ShapeKind.RoundedRectangle, 19f);
        item.m_textFree = PopupLayout.Label(item.m_objFree.Transform, "Text", new System.Numerics.Vector2(106f, 36f), System.Numerics.Vector2.Zero, 24f, Color.White);
        return root;
    }
}
