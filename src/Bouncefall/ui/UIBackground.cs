/*
 * Keeps a square mask big enough for the screen: while enabled, Fit recomputes the side at once
 * and again on each resize event.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Sizes a square background mask so it covers the screen whatever its shape.</summary>
public sealed class UIBackground : Behaviour
{
    public UIRect? m_rectMask;

    public static float GetMaskSize(int screenWidth, int screenHeight)
    {
        const float baseRate = 16f / 9f;
        float r = (float)screenHeight / screenWidth;
        // A 720 x 1280 screen matches the base rate and gives 1408; 1080 x 2400 gives 2.222 /
        // 1.778 = 1.25, so 1760.
        return (r > baseRate ? r / baseRate : baseRate / r) * 1280f * 1.1f;
    }

    protected override void OnEnabled()
    {
        Screen.Info.Resized += Fit;
        Fit();
    }

    protected override void OnDisabled() => Screen.Info.Resized -= Fit;

    private void Fit()
    {
        if (m_rectMask == null)
            return;
        float s = GetMaskSize(Screen.Width, Screen.Height);
        m_rectMask.Size = new Vector2(s, s);
    }
}
