using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The play field's area on the level canvas, a little larger than the field so it reaches under both bars; on
/// screens wider than 9:16 it grows with the screen so it still covers the field.
/// </summary>
public sealed class UIIngameMask : Behaviour
{
    /// <summary>The area on a 9:16 screen, interface units.</summary>
    public static readonly Vector2 BaseSize = new(735f, 920f);
    private const float BaseRate = 16f / 9f;

    public static Vector2 GetMaskSize(int screenWidth, int screenHeight)
    {
        float r = (float)screenHeight / Math.Max(1, screenWidth);
        return r < BaseRate ? BaseSize * (BaseRate / r) : BaseSize;
    }

    protected override void OnEnabled()
    {
        Screen.Info.Resized += Fit;
        Fit();
    }

    protected override void OnDisabled() => Screen.Info.Resized -= Fit;

    private void Fit()
    {
        if (GetComponent<UIRect>() is { } rect)
            rect.Size = GetMaskSize(Screen.Width, Screen.Height);
    }

    public static UIIngameMask Build(Transform canvas)
    {
        var go = UiFactory.Rect(nameof(UIIngameMask), canvas, BaseSize,
            new Vector2(0f, (LevelScreen.BottomHeight - LevelScreen.TopHeight) / 2f));
        go.SetActive(false);
        var mask = go.AddComponent<UIIngameMask>();
        go.Transform.SetAsFirstSibling();
        go.SetActive(true);
        return mask;
    }
}
