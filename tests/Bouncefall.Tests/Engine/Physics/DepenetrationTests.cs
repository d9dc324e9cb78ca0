using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>Balls that start a step inside or on a solid: pushed out the short way, never trapped.</summary>
public sealed class DepenetrationTests : IDisposable
{
    private readonly PhysicsScene m_s = new();

    public void Dispose() => m_s.Dispose();

    [Theory]
    // inside a 2 × 1 box centred on the origin, each nearer to one side
    [InlineData(0.3f, 0.4f, 0.3f, 0.6f)]
    [InlineData(-0.2f, -0.35f, -0.2f, -0.6f)]
    [InlineData(0.9f, 0.1f, 1.1f, 0.1f)]
    [InlineData(-0.95f, -0.2f, -1.1f, -0.2f)]
    // centre outside, circle overlapping a corner: out along the corner's diagonal
    [InlineData(1.03f, 0.54f, 1.06f, 0.58f)]
    public void ABallInsideASolidLeavesByTheNearestSideWithoutAContact(float x, float y, float outX, float outY)
    {
        m_s.Box("box", Vector2.Zero, new Vector2(2f, 1f));
        var ball = m_s.Ball("ball", new Vector2(x, y), Vector2.Zero);

        m_s.Step();

        var at = PhysicsScene.Centre(ball);
        Assert.True(Vector2.Distance(new Vector2(outX, outY), at) < 2e-3f, $"{at}");
        Assert.Empty(m_s.Journal);
    }

    [Fact]
    public void ABrickMovedOntoABallPushesItOutBeforeItFlies()
    {
        var brick = m_s.Box("brick", new Vector2(0f, 1f), new Vector2(0.64f, 0.64f));
        var ball = m_s.Ball("ball", new Vector2(0f, 0.5f), new Vector2(0f, -6f));
        m_s.Step();
        brick.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);

        m_s.Step();

        // out through the bottom (0.38 − 0.1), then one step of falling
        Assert.Equal(0.28f - 6f * PhysicsScene.Dt, PhysicsScene.Centre(ball).Y, 4);
        Assert.Empty(m_s.Journal);
    }

    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(1f, 0.2f, 0)]
    [InlineData(1f, 0f, 0)]
    [InlineData(0.3f, -1f, 1)]
    public void ABallStartingOnASurfaceLeavesFreelyOrBouncesOnce(float vx, float vy, int contacts)
    {
        // resting exactly on the floor, as a landed ball does
        m_s.Box("floor", new Vector2(0f, -0.5f), new Vector2(8f, 1f));
        var ball = m_s.Ball("ball", new Vector2(0f, 0.1f), new Vector2(vx, vy) * 10f);

        m_s.Step(10);

        Assert.Equal(contacts, PhysicsScene.ProbeOf(ball).Contacts.Count);
        Assert.True(PhysicsScene.Centre(ball).Y >= 0.1f - 1e-5f);
        Assert.True(ball.Velocity.Y >= 0f);
    }
}
