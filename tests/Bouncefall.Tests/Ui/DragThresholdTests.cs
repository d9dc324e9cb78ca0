/*
 * Checks how far a press may travel before it stops being a click. The first test sets a screen
 * density, builds a real button under a canvas and sends pointer events through the host, so the
 * threshold and its effect on clicks are seen together. The second feeds monitor measurements to
 * the desktop window's density calculation.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

/// <summary>A press that wobbles less than half a centimetre still clicks, on a screen of any density.</summary>
public sealed class DragThresholdTests
{
    // dpi → whole pixels in 0.5 cm
    [Theory]
    [InlineData(96f, 18)]
    [InlineData(144f, 28)]
    [InlineData(192f, 37)]
    [InlineData(326f, 64)]
    public void ThePressClicksWithinHalfACentimetreAndDragsBeyond(float dpi, int pixels)
    {
        using var t = new TestHost(installGame: true);
        t.Host.Screen.Dpi = dpi;
        _ = UIManager.Instance;
        var go = UiFactory.Rect("Button", UiFactory.Canvas("Canvas", 0).Transform, new Vector2(400f, 400f));
        UiFactory.Image(go, Color.White, raycastTarget: true);
        int clicks = 0;
        go.AddComponent<UIButton>().Click += () => clicks++;
        t.Run.RunFrames(2);

        Assert.Equal(pixels, t.Host.Renderer.Interface.DragThreshold);
        var centre = new Vector2(360f, 640f);
        // The count runs on across both rounds: the first press stays under the threshold and
        // raises it to 1, the second goes one pixel past it and must leave it at 1.
        foreach (var (travel, clicked) in new[] { (pixels - 1, 1), (pixels + 1, 1) })
        {
            t.Host.Input.PostPointerDown(centre);
            t.Run.RunFrame();
            t.Host.Input.PostPointerMove(centre + new Vector2(travel, 0f));
            t.Host.Input.PostPointerUp(centre + new Vector2(travel, 0f));
            t.Run.RunFrame();
            Assert.Equal(clicked, clicks);
        }
    }

    /// <summary>
    /// Density is units per inch times pixels per unit: 1512 / 300 × 25.4 × 2 is about 256. A zero
    /// or implausibly small size gives 96 instead.
    /// </summary>
    [Theory]
    [InlineData(1920, 508, 1f, 96f)]
    [InlineData(1512, 300, 2f, 256f)]
    [InlineData(1024, 0, 1f, 96f)]      // no size reported
    [InlineData(1920, 10, 1f, 96f)]     // a made-up size
    public void TheWindowsDensityComesFromTheMonitorsSize(int units, int millimetres, float pixelsPerUnit, float dpi) =>
        Assert.Equal(dpi, global::Bouncefall.Desktop.GameWindow.MonitorDpi(units, millimetres, pixelsPerUnit), 0);
}
