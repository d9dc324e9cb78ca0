/*
 * Pins down how the world reports contacts and how it carries on when a callback changes the ball
 * or the brick in the middle of a step. Each test places boxes and balls through PhysicsScene, may
 * hang a reaction on an object's PhysicsProbe, advances the world, and then compares probe records
 * and positions with hand-computed motion. Most reactions fire inside a step, so the expected
 * position is the travel up to the touch plus whatever the rest of the step allows. The last test
 * runs whole host frames instead, to fix the order of behaviours and physics.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>One report per contact, to both objects, and callbacks that change the ball mid-step.</summary>
public sealed class ContactReportTests : IDisposable
{
    private readonly PhysicsScene m_s = new();

    public void Dispose() => m_s.Dispose();

    [Fact]
    public void BothObjectsHearOfTheContactBallFirstWithMirroredViews()
    {
        var floor = m_s.Box("floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        var ball = m_s.Ball("ball", new Vector2(0f, 1f), new Vector2(3f, -12f), 0.12f);
        var seenByBall = Vector2.Zero;
        // Velocity is sampled inside the callback, because after the step it could not show when
        // the bounce was applied.
        PhysicsScene.ProbeOf(ball).OnContact = _ => seenByBall = ball.Velocity;

        m_s.Step(15);

        Assert.Equal(["ball.contact(floor)", "floor.contact(ball)"], m_s.Journal);
        var mine = PhysicsScene.ProbeOf(ball).Contacts[0];
        var theirs = PhysicsScene.ProbeOf(floor).Contacts[0];
        Assert.Same(floor, mine.Collider);
        Assert.Same(ball.Collider, mine.OwnCollider);
        Assert.Same(ball.Collider, theirs.Collider);
        Assert.Same(floor, theirs.OwnCollider);
        Assert.Same(ball, theirs.Body);
        Assert.Equal(new Vector2(0f, 1f), mine.Normal);
        Assert.Equal(new Vector2(0f, -1f), theirs.Normal);
        Assert.Equal(mine.Point, theirs.Point);
        // the ball travelled 1 − 0.12 down, so 0.22 across
        Assert.Equal(0.22f, mine.Point.X, 4);
        Assert.Equal(0f, mine.Point.Y, 5);
        // The reported velocity is the one before the bounce, although the body already carries
        // the reflected one.
        Assert.Equal(new Vector2(3f, -12f), mine.RelativeVelocity);
        // the ball's callback already sees the bounced velocity
        Assert.True(Vector2.Distance(new Vector2(3f, 12f), seenByBall) < 1e-5f, $"{seenByBall}");
    }

    [Fact]
    public void ABallBetweenFloorAndCeilingReportsEachBounceOnce()
    {
        // the gap leaves the ball 1.8 of travel between the surfaces
        m_s.Box("floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        m_s.Box("ceiling", new Vector2(0f, 2.5f), new Vector2(4f, 1f));
        var ball = m_s.Ball("ball", new Vector2(0f, 1f), new Vector2(0f, 27f));

        // 480 steps make four seconds, or 108 units of travel. (108 − 0.9) / 1.8 is 59.5, so 60
        // contacts are expected, and the ball ends half a gap from a bounce, where rounding cannot
        // tip the count.
        m_s.Step(120 * 4);

        // the first touch is 0.9 away, then one every 1.8: 108 units of travel in four seconds
        int expected = 1 + (int)((27f * 4f - 0.9f) / 1.8f);
        var contacts = PhysicsScene.ProbeOf(ball).Contacts;
        Assert.Equal(expected, contacts.Count);
        // The ball starts upward, so even indexes belong to the ceiling.
        for (int i = 0; i < contacts.Count; i++)
            Assert.Equal(i % 2 == 0 ? "ceiling" : "floor", contacts[i].Collider.Name);
    }

    [Fact]
    public void VelocitySetByTheCallbackCarriesTheBallThroughTheRestOfTheStep()
    {
        m_s.Box("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        // 0.05 above its touch and falling 12 per second: the contact comes a third into a step
        var ball = m_s.Ball("ball", new Vector2(0f, 0.15f), new Vector2(0f, -18f));
        // The callback's velocity replaces the reflected one; the bounce must not be applied over
        // it afterwards.
        PhysicsScene.ProbeOf(ball).OnContact = _ => ball.Velocity = new Vector2(30f, 0f);

        m_s.Step();

        // At 18 per second the 0.05 gap takes 0.00278 s, a third of the step, which leaves 0.00556
        // s at 30 per second: 0.167 sideways.
        float rest = PhysicsScene.Dt - 0.05f / 18f;
        var at = PhysicsScene.Centre(ball);
        Assert.Equal(30f * rest, at.X, 4);
        Assert.Equal(0.1f, at.Y, 4);
        Assert.Equal(new Vector2(30f, 0f), ball.Velocity);
    }

    [Fact]
    public void ABallTurnedOffByItsCallbackStopsAtTheTouch()
    {
        var end = m_s.Box("end", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var ball = m_s.Ball("ball", new Vector2(0f, 0.15f), new Vector2(6f, -18f));
        PhysicsScene.ProbeOf(ball).OnContact = _ => ball.Simulated = false;

        m_s.Step(10);

        var at = PhysicsScene.Centre(ball);
        // Only the time up to the touch counts: 6 × 0.00278 ≈ 0.0167 across, and the nine later
        // steps add nothing.
        Assert.Equal(6f * 0.05f / 18f, at.X, 4);
        Assert.InRange(at.Y - 0.1f, 0f, 1e-4f);
        // The floor still gets its report, even though the ball was switched off in its own
        // callback just before.
        Assert.Single(PhysicsScene.ProbeOf(end).Contacts);
        Assert.Single(PhysicsScene.ProbeOf(ball).Contacts);
    }

    [Fact]
    public void ABallMovedByItsCallbackGoesOnFromTheNewPlace()
    {
        m_s.Box("wall", new Vector2(1f, 0f), new Vector2(1f, 10f));
        var ball = m_s.Ball("ball", new Vector2(0.35f, 0f), new Vector2(12f, 0f));
        // Only the position is changed here; the velocity stays the reflected one, (−12, 0).
        PhysicsScene.ProbeOf(ball).OnContact = _ => ball.Transform.LocalPosition = new Vector3(-2f, 3f, 0f);

        m_s.Step();

        // the wall face is at 0.5, so the touch came 0.05 into the step; the rest is spent going back left
        float rest = PhysicsScene.Dt - 0.05f / 12f;
        var at = PhysicsScene.Centre(ball);
        // Half the step is left after the touch, so the ball moves another 0.05 to the left,
        // ending at x = −2.05.
        Assert.Equal(-2f - 12f * rest, at.X, 4);
        Assert.Equal(3f, at.Y, 5);
    }

    [Fact]
    public void ABrickDestroyedByTheFirstBallLetsTheSecondThroughInTheSameStep()
    {
        var brick = m_s.Box("brick", Vector2.Zero, new Vector2(0.64f, 0.64f));
        // The brick has to go at once, while the step is still running, for the second ball to
        // find the way open.
        PhysicsScene.ProbeOf(brick).OnContact = _ => GameObject.DestroyImmediate(brick.GameObject);
        // Both balls start 0.03 below their touch and could travel 0.167 in the step, so either
        // would hit a brick that was still there.
        var first = m_s.Ball("first", new Vector2(-0.2f, -0.45f), new Vector2(0f, 20f));
        var second = m_s.Ball("second", new Vector2(0.2f, -0.45f), new Vector2(0f, 20f));

        m_s.Step();

        Assert.Single(PhysicsScene.ProbeOf(first).Contacts);
        Assert.Empty(PhysicsScene.ProbeOf(second).Contacts);
        Assert.True(second.Velocity.Y > 0f);
        Assert.Equal(-0.45f + 20f * PhysicsScene.Dt, PhysicsScene.Centre(second).Y, 4);
        Assert.Null(m_s.World.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void ANarrowChannelStopsAtTheContactLimitAndKeepsTheBallInside()
    {
        // walls 0.005 beyond each side of the ball: dozens of bounces would fit in one step
        m_s.Box("left", new Vector2(-0.605f, 0f), new Vector2(1f, 40f));
        m_s.Box("right", new Vector2(0.605f, 0f), new Vector2(1f, 40f));
        // A step covers 0.333 sideways and a crossing is 0.01, so about 33 bounces would fit.
        var ball = m_s.Ball("ball", Vector2.Zero, new Vector2(40f, 3f));
        var contacts = PhysicsScene.ProbeOf(ball).Contacts;

        for (int step = 1; step <= 10; step++)
        {
            m_s.Step();
            // Each step must use up the limit exactly, and the motion it cuts off must not leave
            // the ball beyond a wall.
            Assert.Equal(step * PhysicsWorld.MaxContactsPerStep, contacts.Count);
            Assert.InRange(PhysicsScene.Centre(ball).X, -0.005f, 0.005f);
        }
    }

    [Fact]
    public void HostFramesRunThePhysicsStepAfterTheBehaviours()
    {
        var ball = m_s.Ball("ball", Vector2.Zero, new Vector2(1f, 0f));
        var pusher = ball.GameObject.AddComponent<Pusher>();

        m_s.Run.RunFrames(3);

        // two steps per frame at 60 frames a second; each step's behaviour call doubles the speed first
        Assert.Equal(6, pusher.Calls);
        // Doubling before the move gives speeds 2, 4, … 64, which sum to 126; over 120 steps a
        // second that is 1.05. Moving first would give only 63 / 120.
        float expected = 0f;
        for (int i = 1; i <= 6; i++)
            expected += MathF.Pow(2f, i) * PhysicsScene.Dt;
        Assert.Equal(expected, PhysicsScene.Centre(ball).X, 4);
    }

    private sealed class Pusher : Behaviour
    {
        public int Calls;

        /// <summary>
        /// Doubles the velocity on each call, so the distance covered shows whether the call came
        /// before or after the move.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            Calls++;
            var body = GetComponent<PhysicsBody>()!;
            body.Velocity *= 2f;
        }
    }
}
