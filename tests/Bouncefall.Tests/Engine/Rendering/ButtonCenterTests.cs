/*
 * Checks the screen position reported for a button by tapping it, and checks that none is reported
 * when a tap could not get there. The constructor builds one button inside a scaled and shifted
 * panel and counts its clicks. Each test then changes or reads that layout through the host's
 * interface, running frames after a change before asking again.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Rendering;

/// <summary>Where a script finds a button to tap: only where a tap really reaches it.</summary>
public sealed class ButtonCenterTests : IDisposable
{
    /// <summary>
    /// The expected values take the canvas as 720 × 1280 units, so this screen shows 0.75 pixels a
    /// unit and a mix-up of units and pixels cannot pass.
    /// </summary>
    private readonly TestHost m_t = new(width: 540, height: 960);
    private readonly Transform m_canvas;
    private readonly UIButton m_button;
    private int m_clicks;

    public ButtonCenterTests()
    {
        m_canvas = UiFactory.Canvas("Canvas", 0).Transform;
        // a scaled, moved panel with the button off its centre, so the whole chain of transforms counts
        var panel = UiFactory.Rect("Panel", m_canvas, new Vector2(600f, 800f), new Vector2(0f, 100f));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var go = UiFactory.Rect("Button", panel.Transform, new Vector2(200f, 80f), new Vector2(120f, -200f));
        UiFactory.Image(go, Color.White, raycastTarget: true);
        m_button = go.AddComponent<UIButton>();
        m_button.Click += () => m_clicks++;
        m_t.Run.RunFrames(2);
    }

    public void Dispose() => m_t.Dispose();

    [Fact]
    public void TheCentreFollowsTheLayoutAndATapThereClicks()
    {
        var center = m_t.Host.Renderer.Interface.ScreenCenterOf(m_button);
        // canvas (360 + 0.5 × 120, 640 + 100 + 0.5 × −200) at 0.75 screen pixels a canvas unit
        Assert.NotNull(center);
        // 360 + 60 = 420 units gives 315 pixels across; 640 + 100 - 100 = 640 units gives 480
        // along the other axis.
        Assert.Equal(420f * 0.75f, center.Value.X, 2);
        Assert.Equal(640f * 0.75f, center.Value.Y, 2);
        m_t.Run.Tap(center.Value);
        Assert.Equal(1, m_clicks);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    public void AButtonATapCannotReachHasNoCentre(string why)
    {
        switch (why)
        {
            case "covered":
                // The veil is added to the canvas after the panel and takes raycasts, so it gets
                // the tap instead.
                UiFactory.Image(UiFactory.Stretch("Veil", m_canvas), Color.Black, raycastTarget: true);
                break;
            case "hidden":
                m_button.GameObject.SetActive(false);
                break;
            default:
                // The group sits on the canvas, not on the button, so the block has to be
                // inherited through the panel.
                m_canvas.GameObject.AddComponent<FadeGroup>().Interactable = false;
                break;
        }
        m_t.Run.RunFrames(2);
        Assert.Null(m_t.Host.Renderer.Interface.ScreenCenterOf(m_button));
    }
}
