using System.Numerics;
using Bouncefall.Desktop;
using Xunit;

namespace Bouncefall.Tests.Desktop;

public sealed class ViewLayoutTests
{
    [Theory]
    [InlineData(540, 960, 540, 960, 0, 540, 960)]      // exactly 9:16: no bars
    [InlineData(1000, 700, 1000, 700, 303, 394, 700)]  // wider: bars left and right
    [InlineData(1920, 1080, 1920, 1080, 656, 608, 1080)]
    [InlineData(500, 1100, 500, 1100, 0, 500, 1100)]   // taller: filled
    [InlineData(2160, 1920, 1080, 960, 540, 1080, 1920)] // HiDPI at 2x: laid out in render pixels
    [InlineData(0, 0, 0, 0, 0, 1, 1)]                  // a window being minimised
    public void FitsTheViewInTheWindow(int renderW, int renderH, int screenW, int screenH, int x, int w, int h)
    {
        var view = ViewLayout.Fit(renderW, renderH, screenW, screenH);

        Assert.Equal((x, 0, w, h), (view.X, view.Y, view.Width, view.Height));
    }

    // Mouse in screen units (origin top left) to view pixels (origin bottom left, y up).
    [Theory]
    [InlineData(540, 960, 540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 540, 960, 270, 810, 270, 150)]
    [InlineData(1000, 700, 1000, 700, 403, 200, 100, 500)]
    [InlineData(1000, 700, 1000, 700, 10, 350, -293, 350)]     // on the left bar: outside the view
    [InlineData(2160, 1920, 1080, 960, 540, 480, 540, 960)]   // HiDPI: one screen unit is two pixels
    public void MapsTheMouseIntoTheView(int renderW, int renderH, int screenW, int screenH,
        float mouseX, float mouseY, float viewX, float viewY)
    {
        var view = ViewLayout.Fit(renderW, renderH, screenW, screenH);

        Assert.Equal(new Vector2(viewX, viewY), view.ToView(new Vector2(mouseX, mouseY)));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(393, 700, true)]
    [InlineData(-1, 350, false)]
    [InlineData(394, 350, false)]
    [InlineData(100, 0, false)]
    [InlineData(100, 701, false)]
    public void TellsTheViewFromTheBars(float x, float y, bool inside)
    {
        var view = ViewLayout.Fit(1000, 700, 1000, 700);

        Assert.Equal(inside, view.Contains(new Vector2(x, y)));
    }
}
