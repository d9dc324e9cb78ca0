/*
 * Checks the helpers that fit the game to different screens, along with the frame rate overlay and
 * the animator time switch. Most are static calculations tested straight from numbers; the camera,
 * safe area and animator tests need a TestHost because they work on components of game objects.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class ScreenHelperTests
{
    /// <summary>
    /// The size is 6.4 up to 9:16 and grows with the height beyond it: 1950 / 900 is 1.21875 times
    /// 16 / 9, and 6.4 × 1.21875 = 7.8. Wider screens stay at 6.4.
    /// </summary>
    [Theory]
    [InlineData(900, 1950, 7.8f)]  // 9:19.5 phone
    [InlineData(1080, 1920, 6.4f)] // 9:16
    [InlineData(1536, 2048, 6.4f)] // 3:4 tablet
    [InlineData(540, 960, 6.4f)]
    public void CameraKeepsTheFieldWidthOnTallScreens(int w, int h, float expected) =>
        Assert.Equal(expected, CameraRate.GetOrthographicSize(w, h), 4);

    [Fact]
    public void CameraRateAppliesToTheCameraWhenCreated()
    {
        using var t = new TestHost(width: 900, height: 1950);
        var camera = new GameObject("cam").AddComponent<Camera>();
        // No frame is run, so the size must be set as soon as the component is added.
        camera.AddComponent<CameraRate>();
        Assert.Equal(7.8f, camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(1080, 1920, 1408f)]             // 16:9: no extra
    [InlineData(900, 1950, 1408f * 1.21875f)]   // taller: grows with the height
    [InlineData(1536, 2048, 1408f * 1.3333334f)] // wider: grows to cover the width
    public void BackgroundMaskCoversTheScreen(int w, int h, float expected) =>
        Assert.Equal(expected, UIBackground.GetMaskSize(w, h), 1);

    /// <summary>
    /// Centimetres / 2.54 × dpi with the fraction dropped: 0.5 cm at 160 dpi is 31.5 pixels and
    /// gives 31.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 96f, 18)]
    [InlineData(0.5f, 160f, 31)]
    [InlineData(0.5f, 480f, 94)]
    public void DragThresholdIsAPhysicalDistance(float cm, float dpi, int pixels) =>
        Assert.Equal(pixels, EventSystemDragModifier.GetThresholdPixels(cm, dpi));

    [Fact]
    public void SafeAreaSetsAnchorsOnlyOnScreensWithANotch()
    {
        using var t = new TestHost();
        var go = new GameObject("panel");
        var rect = go.AddComponent<UIRect>();
        var fitter = go.AddComponent<SafeAreaFitter>();
        // A safe area equal to the whole screen leaves the anchors at their centred default.
        fitter.Fit(new Vector4(0, 0, 1080, 1920), 1080, 1920);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.AnchorMin);
        // The area is x, y, width and height, so the top anchor is (100 + 1720) / 1920.
        fitter.Fit(new Vector4(0, 100, 1080, 1720), 1080, 1920);
        Assert.Equal(new Vector2(0f, 100f / 1920f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 1820f / 1920f), rect.AnchorMax);
    }

    /// <summary>
    /// The three cases fall on different sides of the colour limits; the text shows the frame time
    /// in milliseconds to one decimal, then the rate.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)", "green")]
    [InlineData(1f / 30f, "33.3 ms (30 fps)", "yellow")]
    [InlineData(0.05f, "50.0 ms (20 fps)", "red")]  // exactly 20 is not above 20
    public void FrameRateOverlayTextAndColour(float delta, string text, string colour)
    {
        Assert.Equal(text, FPSDisplay.GetText(delta));
        var expected = colour switch
        {
            "green" => Color.Green,
            "yellow" => Color.FromBytes(255, 235, 4),
            _ => Color.Red,
        };
        Assert.Equal(expected, FPSDisplay.GetColor(delta));
    }

    [Fact]
    public void ChangeTimeModeReachesInactiveAnimatorsToo()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var hidden = new GameObject("hidden", root.Transform);
        var animator = hidden.AddComponent<Animator>();
        // Deactivated before the call, so a search that skips inactive children would miss this
        // animator.
        hidden.SetActive(false);
        root.AddComponent<ChangeAnimatorUpdateTimeMode>().ChangeTimeMode();
        Assert.True(animator.UseUnscaledTime);
    }
}
