/*
 * Takes the level screen and the lobby through the same list of window sizes and checks the layout
 * after each change. Every pass resizes the screen, runs one frame and then measures, so a layout
 * that needs more than that single frame fails. One fixture lives through all the sizes of a test,
 * so a value left over from the previous shape is caught too.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>A desktop window changes shape at any moment; what is on screen must follow it each time.</summary>
public sealed class ResizeTests
{
    // taller, back, wider than 9:16 is letterboxed by the window, so the view stays 9:16 or taller
    private static readonly (int w, int h)[] s_shapes = [(720, 1800), (720, 1280), (540, 1400), (360, 640), (720, 1280)];

    [Fact]
    public void DuringALevelTheFieldKeepsTheWidthOfTheViewAndStaysBetweenTheBars()
    {
        using var f = new LevelScreenFixture();
        foreach (var (w, h) in s_shapes)
        {
            f.Host.Screen.Resize(w, h);
            f.Run.RunFrame();
            var clip = f.Host.Renderer.DrawList.Commands.ToArray().First(c => c.HasClip).Clip;
            float scale = w / Canvas.ReferenceWidth;
            // Z is the clip's width and W its height. At a view width of 720 the field is expected
            // to be 715 wide, give or take a pixel.
            Assert.Equal(w * 7.15f / 7.2f, clip.Z, 1f);
            Assert.InRange(clip.Y, LevelScreen.TopHeight * scale - 1f, h);
            Assert.InRange(clip.Y + clip.W, 0f, h - LevelScreen.BottomHeight * scale + 1f);
            Assert.Equal(CameraRate.GetOrthographicSize(w, h), Camera.Main!.OrthographicSize);
        }
    }

    [Fact]
    public void TheLobbyBackgroundCoversTheViewAndItsTopStaysUnderTheTopEdge()
    {
        using var f = new LobbyFixture();
        var top = LobbyFixture.Find<UILobbyTop>().Transform;
        var mask = LobbyFixture.Find<UIBackground>().m_rectMask!;
        foreach (var (w, h) in s_shapes)
        {
            f.T.Host.Screen.Resize(w, h);
            f.T.Run.RunFrame();
            var canvas = Canvas.Size;
            Assert.True(mask.LaidOutSize.X >= canvas.X && mask.LaidOutSize.Y >= canvas.Y, $"{mask.LaidOutSize} under {canvas}");
            // Canvas space has its origin at the centre with y upwards, so canvas.Y / 2 is the top
            // edge.
            float topY = Vector2.Transform(Vector2.Zero, CanvasSpace.ToCanvas(top)).Y;
            Assert.Equal(canvas.Y / 2f - 62f, topY, 1f);
        }
    }
}
