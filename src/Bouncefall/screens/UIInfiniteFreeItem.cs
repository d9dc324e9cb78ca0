using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The "free" label with an infinity sign beside it, the pair centred on the label.</summary>
public sealed class UIInfiniteFreeItem : UIFreeItem
{
    /// <summary>Gap between the text and the sign, interface units.</summary>
    public const float Gap = 3f;
    /// <summary>Height of both parts' centres, interface units.</summary>
    public const float LineY = 10f;

    public UIRect m_rectIcon = null!;
    private Routine? m_place;

    public override void SetText()
    {
        base.SetText();
        // the text's width is only known once it has been laid out in its font
        StopRoutine(m_place);
        m_place = StartRoutine(PlaceNextFrame());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopRoutine(m_place);
        m_place = null;
    }

    private IEnumerator<object?> PlaceNextFrame()
    {
        yield return null;
        var labelWidth = m_textFree.GetComponent<UIRect>()!.Size.X;
        var (iconX, textX) = Place(m_textFree.PreferredWidth, labelWidth, m_rectIcon.Size.X);
        m_rectIcon.Transform.LocalPosition = new Vector3(iconX, LineY, 0f);
        m_textFree.Transform.LocalPosition = new Vector3(textX, LineY, 0f);
        m_place = null;
    }

    /// <summary>The icon's and the text's x: the icon just past the text's right edge, the text moved left by half the icon.</summary>
    public static (float iconX, float textX) Place(float preferredTextWidth, float labelWidth, float iconWidth) =>
        (MathF.Min(preferredTextWidth, labelWidth) / 2f + Gap, -(iconWidth / 2f + Gap));

    /// <summary>A free label with the infinity sign: two rings side by side, drawn from shapes.</summary>
    public static new GameObject Build()
    {
        var root = Pill(nameof(UIInfiniteFreeItem), out var text);
        root.GetComponent<UIRect>()!.Size = new Vector2(180f, 64f);
        text.GetComponent<UIRect>()!.Size = new Vector2(130f, 40f);
        var icon = UiFactory.Rect("Infinite", root.Transform, new Vector2(34f, 18f));
        foreach (float x in new[] { -8f, 8f })
        {
            var ring = UiFactory.Rect("Ring", icon.Transform, new Vector2(18f, 18f), new Vector2(x, 0f));
            UiFactory.Image(ring, Color.White, ShapeKind.Circle);
            UiFactory.Image(UiFactory.Rect("Hole", ring.Transform, new Vector2(9f, 9f)), PopupLayout.Positive, ShapeKind.Circle);
        }
        var item = root.AddComponent<UIInfiniteFreeItem>();
        item.m_textFree = text;
        item.m_rectIcon = icon.GetComponent<UIRect>()!;
        root.SetActive(true);
        return root;
    }
}
