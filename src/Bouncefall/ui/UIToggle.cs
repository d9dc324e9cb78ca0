using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A check box: a box that shows a tick while on, with its label beside it. A tap anywhere on the row flips it.
/// Every change raises <see cref="onValueChanged"/>, whether a tap or code made it, unless made without notice.
/// </summary>
public sealed class UIToggle : Behaviour
{
    /// <summary>Opacity of a toggle that cannot be changed now.</summary>
    public const float LockedAlpha = 0.6f;

    public UIButton m_button = null!;
    public GameObject m_objCheck = null!;
    public FadeGroup m_group = null!;

    public event Action<bool>? onValueChanged;

    private bool m_isOn;
    private bool m_interactable = true;

    public bool isOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged?.Invoke(value);
        }
    }

    public bool interactable
    {
        get => m_interactable;
        set
        {
            m_interactable = value;
            m_button.Interactable = value;
            m_group.Alpha = value ? 1f : LockedAlpha;
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        m_isOn = value;
        m_objCheck.SetActive(value);
    }

    private void OnClick()
    {
        if (m_interactable)
            isOn = !isOn;
    }

    /// <summary>
    /// A row <paramref name="size"/> wide and high with the box at its left edge and the label filling the rest;
    /// the label's text is the caller's.
    /// </summary>
    public static (UIToggle toggle, UIText label) Build(Transform parent, string name, Vector2 size, Vector2 position,
        float boxSize = 56f, float fontSize = 26f)
    {
        var row = UiFactory.Rect(name, parent, size, position);
        // a clear image, so a tap on the label reaches the row's button
        UiFactory.Image(row, new Color(1f, 1f, 1f, 0f), raycastTarget: true);
        var toggle = row.AddComponent<UIToggle>();
        toggle.m_button = row.AddComponent<UIButton>();
        toggle.m_group = row.AddComponent<FadeGroup>();
        // the row's own button, living and dying with it; a hidden row's button takes no taps
        toggle.m_button.Click += toggle.OnClick;

        float boxX = -size.X / 2f + boxSize / 2f;
        var box = UiFactory.Rect("Box", row.Transform, new Vector2(boxSize, boxSize), new Vector2(boxX, 0f));
        UiFactory.Image(box, PopupLayout.Band, ShapeKind.RoundedRectangle, boxSize * 0.22f);
        float inset = MathF.Max(4f, boxSize * 0.08f);
        var inner = UiFactory.Rect("Inner", box.Transform, new Vector2(boxSize - 2f * inset, boxSize - 2f * inset));
        UiFactory.Image(inner, Color.White, ShapeKind.RoundedRectangle, boxSize * 0.16f);

        var check = UiFactory.Rect("Check", box.Transform, new Vector2(boxSize, boxSize));
        UiFactory.Image(check, PopupLayout.Positive, ShapeKind.RoundedRectangle, boxSize * 0.22f);
        Tick(check.Transform, boxSize);
        toggle.m_objCheck = check;
        check.SetActive(false);

        float gap = boxSize * 0.35f;
        float labelWidth = size.X - boxSize - gap;
        var label = PopupLayout.Label(row.Transform, "Label", new Vector2(labelWidth, size.Y),
            new Vector2(size.X / 2f - labelWidth / 2f, 0f), fontSize, PopupLayout.Ink, TextAlign.MiddleLeft);
        return (toggle, label);
    }

    /// <summary>A white tick of two rounded strokes meeting low left of the box's centre.</summary>
    private static void Tick(Transform parent, float boxSize)
    {
        float u = boxSize / 56f;
        float thickness = 8f * u;
        var vertex = new Vector2(-5f, -12f) * u;
        var shortEnd = new Vector2(-17f, 1f) * u;
        var longEnd = new Vector2(17f, 13f) * u;
        foreach (var end in new[] { shortEnd, longEnd })
        {
            var d = end - vertex;
            var stroke = UiFactory.Rect("Stroke", parent, new Vector2(d.Length() + thickness, thickness), (end + vertex) / 2f);
            stroke.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
            UiFactory.Image(stroke, Color.White, ShapeKind.RoundedRectangle, thickness / 2f);
        }
    }
}
