using System.Numerics;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>Boxes laid edge to edge behave as one flat surface: a ball on the seam does not catch a corner.</summary>
public sealed class SeamTests : IDisposable
{
    private readonly PhysicsScene m_s = new();

    public void Dispose() => m_s.Dispose();

    [Theory]
    // where along the floor the ball touches, relative to the seam at x = 0, and its heading
    [InlineData(0f, -60f)]
    [InlineData(1e-4f, -60f)]
    [InlineData(-1e-4f, -60f)]
    [InlineData(0.03f, -20f)]
    [InlineData(-0.03f, -20f)]
    [InlineData(0f, -160f)]
    [InlineData(0.09f, -5f)]
    [InlineData(-2e-6f, -90f)]
    public void ABallOnTheSeamOfTwoBricksBouncesAsOffOneFloor(float touchX, float heading)
    {
        m_s.Box("left", new Vector2(-0.32f, 0f), new Vector2(0.64f, 0.64f));
        m_s.Box("right", new Vector2(0.32f, 0f), new Vector2(0.64f, 0.64f));
        var v = PhysicsScene.FromAngle(heading, 25f);
        var ball = m_s.Ball("ball", new Vector2(touchX, 0.42f) - Vector2.Normalize(v) * 0.5f, v);

        m_s.Step(8);

        var contact = Assert.Single(PhysicsScene.ProbeOf(ball).Contacts);
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), contact.Normal) < 1e-4f, $"{contact.Normal}");
        Assert.True(Vector2.Distance(new Vector2(v.X, -v.Y), ball.Velocity) < 1e-3f, $"{ball.Velocity}");
    }

    [Theory]
    // start x (the bricks' face is at 0, the ball's radius 0.1), velocity, contacts
    [InlineData(-0.1f, 0f, 30f, 0)]
    [InlineData(-0.1f, 0f, -30f, 0)]
    [InlineData(-0.1001f, 0.05f, 30f, 1)]
    [InlineData(-0.1f, -0.3f, 30f, 0)]
    public void ABallRunningAlongAColumnOfBricksCatchesNoSeam(float x, float vx, float vy, int contacts)
    {
        // twelve bricks edge to edge, so eleven seams along the ball's path
        for (int i = 0; i < 12; i++)
            m_s.Box("brick" + i, new Vector2(0.32f, -3.52f + 0.64f * i), new Vector2(0.64f, 0.64f));
        var v = new Vector2(vx, vy);
        var start = new Vector2(x, vy > 0f ? -3.5f : 3.5f);
        var ball = m_s.Ball("ball", start, v);

        m_s.Step(24);

        var seen = PhysicsScene.ProbeOf(ball).Contacts;
        Assert.True(contacts == seen.Count, string.Join("; ", seen.Select(c => $"{c.Collider.Name} {c.Point} {c.Normal}")));
        foreach (var c in seen)
            Assert.True(Vector2.Distance(new Vector2(-1f, 0f), c.Normal) < 1e-4f, $"{c.Normal}");
        Assert.Equal(v.Length(), ball.Velocity.Length(), 4);
        Assert.True(ball.Velocity.X <= 0f);
        Assert.Equal(start.Y + v.Y * 24 * PhysicsScene.Dt, PhysicsScene.Centre(ball).Y, 3);
    }
}
