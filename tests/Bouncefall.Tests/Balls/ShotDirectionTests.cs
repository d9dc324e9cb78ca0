using System.Numerics;
using Xunit;

namespace Bouncefall.Tests.Balls;

public sealed class ShotDirectionTests
{
    private static readonly Vector3 s_launch = new(0.5f, -4.2f, 0f);

    [Theory]
    [InlineData(3.5f, -4.2f, 15f)]     // level with the launch point: the flattest shot to that side
    [InlineData(-2.5f, -4.2f, -15f)]
    [InlineData(0.5f, -4.2f, 0f)]      // on the launch point itself: straight up, not NaN
    [InlineData(0.5f, 3f, 0f)]         // straight up
    [InlineData(2.5f, -2.2f, 1f)]      // 45° to the right
    [InlineData(2.5f, -6.2f, 1f)]      // below the launch point: its mirror image above
    [InlineData(-1.5f, -5.2f, -2f)]
    [InlineData(3.5f, -4.1f, 15f)]     // slope 30 is capped at 15
    [InlineData(-3.5f, -4.3f, -15f)]
    [InlineData(1.25f, -4.15f, 15f)]   // exactly at the cap
    public void AimsUpwardsWithTheSlopeCapped(float x, float y, float slope)
    {
        var d = GameBallManager.GetDirection(new Vector3(x, y, 0f), s_launch);
        var expected = Vector2.Normalize(new Vector2(slope, 1f));
        Assert.Equal(expected.X, d.X, 5);
        Assert.Equal(expected.Y, d.Y, 5);
        Assert.True(d.Y > 0f);
    }

    [Fact]
    public void TheFlattestShotIsAbout3Point81DegreesAboveTheHorizontal()
    {
        var d = GameBallManager.GetDirection(new Vector3(10f, -4.2f, 0f), s_launch);
        Assert.Equal(3.814f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, 3);
    }
}
