using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Fits an interface rectangle into the screen's safe area on its first frame.</summary>
public sealed class SafeAreaFitter : Behaviour
{
    protected override void OnStart() => Fit(Screen.SafeArea, Screen.Width, Screen.Height);

    /// <summary>Safe area as x, y, width, height in pixels. A screen without a notch (y = 0) keeps the designed anchors.</summary>
    public void Fit(Vector4 safeArea, int screenWidth, int screenHeight)
    {
        var rect = GetComponent<UIRect>();
        if (rect == null || safeArea.Y == 0f)
            return;
        rect.AnchorMin = new Vector2(safeArea.X / screenWidth, safeArea.Y / screenHeight);
        rect.AnchorMax = new Vector2((safeArea.X + safeArea.Z) / screenWidth, (safeArea.Y + safeArea.W) / screenHeight);
    }
}
