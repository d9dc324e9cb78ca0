using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>Mirror reflection off each shape, at the right place, keeping the speed.</summary>
public sealed class BounceTests : IDisposable
{
    private readonly PhysicsScene m_s = new();

    public void Dispose() => m_s.Dispose();

    /// <summary>Expected mirror image of a velocity at a unit normal.</summary>
    private static Vector2 Mirror(Vector2 v, Vector2 n) => v - 2f * Vector2.Dot(v, n) * n;

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(-90f, 10f)]
    [InlineData(-80f, 25f)]
    [InlineData(-45f, 40f)]
    [InlineData(-30f, 12f)]
    [InlineData(-135f, 33f)]
    [InlineData(-10f, 40f)]
    public void BallMirrorsOffTheTopOfABox(float heading, float speed)
    {
        var floor = m_s.Box("floor", new Vector2(0f, -1f), new Vector2(6f, 2f));
        var v = PhysicsScene.FromAngle(heading, speed);
        // start so that the ball reaches the floor at x = 0.3 after 0.9 of a second's travel of 1 unit
        var start = new Vector2(0.3f, 0.1f) - v / v.Length();
        var ball = m_s.Ball("ball", start, v);

        m_s.Step((int)MathF.Ceiling(1.5f / speed / PhysicsScene.Dt));

        var contacts = PhysicsScene.ProbeOf(ball).Contacts;
        var contact = Assert.Single(contacts);
        Assert.Same(floor, contact.Collider);
        AssertNear(new Vector2(0, 1), contact.Normal, 1e-6f);
        AssertNear(new Vector2(0.3f, 0f), contact.Point, 1e-4f);
        AssertNear(new Vector2(v.X, -v.Y), ball.Velocity, 1e-4f);
        Assert.Equal(speed, ball.Velocity.Length(), 4);
        Assert.True(PhysicsScene.Centre(ball).Y > 0.1f);
    }

    [Theory]
    [InlineData(-40f)]
    [InlineData(-15f)]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(35f)]
    public void BallMirrorsOffARotatedPolygonFace(float rotation)
    {
        // a long plank, so a ball dropped on its middle meets the top face whatever the tilt
        Vector2[] plank = [new(-2f, -0.1f), new(2f, -0.1f), new(2f, 0.1f), new(-2f, 0.1f)];
        m_s.Polygon("plank", Vector2.Zero, plank, rotation);
        var v = new Vector2(0f, -20f);
        var ball = m_s.Ball("ball", new Vector2(0f, 2f), v);

        m_s.Step(30);

        var n = PhysicsScene.FromAngle(90f + rotation);
        var contact = Assert.Single(PhysicsScene.ProbeOf(ball).Contacts);
        AssertNear(n, contact.Normal, 1e-5f);
        // the ball's centre stops where it is 0.1 + 0.1 above the tilted top face; the touch is straight below that
        float a = rotation * MathF.PI / 180f;
        var centre = new Vector2(0f, 0.2f / MathF.Cos(a));
        AssertNear(centre - n * 0.1f, contact.Point, 1e-4f);
        AssertNear(Mirror(v, n), ball.Velocity, 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    [InlineData(-0.3f)]
    [InlineData(0.4f)]
    public void BallMirrorsOffACircleAtTheLineOfCentres(float sideways)
    {
        const float radius = 0.32f, ball = 0.11f;
        m_s.Circle("round", Vector2.Zero, radius);
        var v = new Vector2(30f, 0f);
        var body = m_s.Ball("ball", new Vector2(-2f, sideways), v, ball);

        m_s.Step(20);

        float x = -MathF.Sqrt((radius + ball) * (radius + ball) - sideways * sideways);
        var n = Vector2.Normalize(new Vector2(x, sideways));
        var contact = Assert.Single(PhysicsScene.ProbeOf(body).Contacts);
        AssertNear(n, contact.Normal, 1e-5f);
        AssertNear(n * radius, contact.Point, 1e-4f);
        AssertNear(Mirror(v, n), body.Velocity, 1e-3f);
    }

    [Fact]
    public void CornerOfABoxSendsTheBallOffAlongTheCornerNormal()
    {
        m_s.Box("brick", Vector2.Zero, new Vector2(0.64f, 0.64f));
        // heading straight down, 0.05 beyond the right edge: only the top right corner is in the way
        var ball = m_s.Ball("ball", new Vector2(0.37f, 1f), new Vector2(0f, -10f));

        m_s.Step(20);

        var contact = Assert.Single(PhysicsScene.ProbeOf(ball).Contacts);
        AssertNear(new Vector2(0.32f, 0.32f), contact.Point, 1e-5f);
        var n = Vector2.Normalize(new Vector2(0.05f, MathF.Sqrt(0.01f - 0.0025f)));
        AssertNear(n, contact.Normal, 1e-4f);
        AssertNear(Mirror(new Vector2(0f, -10f), n), ball.Velocity, 1e-3f);
    }

    [Fact]
    public void ScaledRotatedParentAndOffsetPlaceTheBox()
    {
        // a board scaled by 11/12 and turned a quarter: a brick's offset box, as the saw bricks use them
        var board = new GameObject("board");
        board.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        board.Transform.LocalScale = new Vector3(11f / 12f, 11f / 12f, 1f);
        board.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var brick = m_s.Box("brick", Vector2.Zero, new Vector2(0.64f, 0.54f), parent: board.Transform);
        brick.Offset = new Vector2(0f, 0.27f);

        // local y points to world −x; the box spans local y 0..0.54, so world x from 1 − 0.54·s to 1
        float s = 11f / 12f;
        var b = brick.Bounds;
        AssertNear(new Vector2(1f - 0.54f * s, 2f - 0.32f * s), b.Min, 1e-5f);
        AssertNear(new Vector2(1f, 2f + 0.32f * s), b.Max, 1e-5f);

        var ball = m_s.Ball("ball", new Vector2(-1f, 2f), new Vector2(20f, 0f));
        m_s.Step(30);
        var contact = Assert.Single(PhysicsScene.ProbeOf(ball).Contacts);
        AssertNear(new Vector2(1f - 0.54f * s, 2f), contact.Point, 1e-4f);
        AssertNear(new Vector2(-1f, 0f), contact.Normal, 1e-5f);
    }

    [Fact]
    public void SpeedStaysExactThroughHundredsOfBounces()
    {
        // a closed room and a ball crossing it at an awkward angle for a minute
        m_s.Box("left", new Vector2(-4.1f, 0f), new Vector2(1f, 30f));
        m_s.Box("right", new Vector2(4.1f, 0f), new Vector2(1f, 30f));
        m_s.Box("top", new Vector2(0f, 6.9f), new Vector2(9.2f, 1f));
        m_s.Box("bottom", new Vector2(0f, -6.9f), new Vector2(9.2f, 1f));
        m_s.Circle("post", new Vector2(1.3f, 0.7f), 0.3f);
        var ball = m_s.Ball("ball", new Vector2(-1f, -2f), PhysicsScene.FromAngle(37.7f, 39.5f));

        for (int i = 0; i < 120 * 60; i++)
        {
            m_s.Step();
            Assert.Equal(39.5f, ball.Velocity.Length(), 3);
        }
        Assert.True(PhysicsScene.ProbeOf(ball).Contacts.Count > 200);
    }
}
