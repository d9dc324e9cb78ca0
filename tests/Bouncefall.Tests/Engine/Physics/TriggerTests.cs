/*
 * Scripts a moving ball against trigger colliders and checks which enter and exit events arrive,
 * in what order, and what they leave of the ball's motion. Each test builds its own bodies in the
 * shared scene, steps it a fixed number of times, then compares the journal and the ball's state
 * with values worked out by hand. Both sides of an overlap write to the journal, the ball's line
 * first. The expected positions rest on 120 steps a second and on a default ball radius of 0.1.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>Entering and leaving triggers: once each, on both objects, without touching the ball's flight.</summary>
public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsScene m_s = new();

    public void Dispose() => m_s.Dispose();

    [Fact]
    public void ABallCrossingATriggerEntersAndLeavesOnceAndFliesStraight()
    {
        var buff = m_s.Box("buff", new Vector2(1f, 0f), new Vector2(0.64f, 0.64f), trigger: true);
        var v = new Vector2(7f, 0.5f);
        var ball = m_s.Ball("ball", new Vector2(-1f, 0f), v);
        var centres = new List<float>();
        // The callback reads the centre while the event is being raised, so it captures where the
        // ball stood at the moment of entry rather than at the end of the step.
        PhysicsScene.ProbeOf(ball).OnEnter = _ => centres.Add(PhysicsScene.Centre(ball).X);

        m_s.Step(60);

        Assert.Equal(["ball.enter(buff)", "buff.enter(ball)", "ball.exit(buff)", "buff.exit(ball)"], m_s.Journal);
        // entered where the ball's edge met the buff's left side
        Assert.Equal(1f - 0.32f - 0.1f, Assert.Single(centres), 4);
        // Exact equality, without a tolerance: crossing a trigger must leave the velocity
        // untouched.
        Assert.Equal(v, ball.Velocity);
        // Sixty steps are half a second, so the ball travels 3.5 units, from -1 to 2.5, well past
        // the buff's right side at 1.32.
        Assert.Equal(-1f + 7f * 0.5f, PhysicsScene.Centre(ball).X, 3);
    }

    [Fact]
    public void ATriggerThatPlacesAndTurnsTheBallIsNotEnteredAgain()
    {
        // a pickup that puts the ball on its centre and sends it up and left, at the ball's speed
        var buff = m_s.Box("MOVE_LEFT_UP", new Vector2(0f, 1f), new Vector2(0.64f, 0.64f), trigger: true);
        var ball = m_s.Ball("ball", new Vector2(0f, 0f), new Vector2(0f, 10f));
        var turn = new Vector2(-0.70710677f, 0.70710677f) * 10f;
        PhysicsScene.ProbeOf(ball).OnEnter = other =>
        {
            ball.Transform.LocalPosition = other.Transform.LocalPosition;
            ball.Velocity = turn;
        };

        m_s.Step();
        // 0.58 to the buff's edge at 10 per second: the entry falls in step 7
        m_s.Step(6);

        // Seven steps last 0.05833 s and the ball needs 0.058 s to reach the edge, so about
        // 0.00033 s of the step remains. That remainder must be flown from the buff's centre with
        // the new velocity.
        float rest = 7 * PhysicsScene.Dt - 0.58f / 10f;
        var at = PhysicsScene.Centre(ball);
        Assert.Equal(turn.X * rest, at.X, 4);
        Assert.Equal(1f + turn.Y * rest, at.Y, 4);
        m_s.Step(60);
        // The ball was placed in the middle of the trigger by its own enter callback, yet only one
        // enter may appear before the exit.
        Assert.Equal(["ball.enter(MOVE_LEFT_UP)", "MOVE_LEFT_UP.enter(ball)", "ball.exit(MOVE_LEFT_UP)", "MOVE_LEFT_UP.exit(ball)"],
            m_s.Journal);
        Assert.Equal(turn, ball.Velocity);
        Assert.Empty(PhysicsScene.ProbeOf(buff).Contacts);
    }

    [Fact]
    public void ABallStartingInsideATriggerEntersItOnTheFirstStep()
    {
        m_s.Circle("pickup", Vector2.Zero, 0.3f, trigger: true);
        m_s.Ball("ball", new Vector2(0.1f, 0f), Vector2.Zero);

        m_s.Step(3);

        // The ball stands still inside the pickup for three steps, so a lasting overlap must
        // report its entry once, not per step.
        Assert.Equal(["ball.enter(pickup)", "pickup.enter(ball)"], m_s.Journal);
    }

    public enum Interruption { TriggerDisabled, TriggerDestroyedAndRebuilt, BodyUnsimulated }

    [Theory]
    [InlineData(Interruption.TriggerDisabled)]
    [InlineData(Interruption.TriggerDestroyedAndRebuilt)]
    [InlineData(Interruption.BodyUnsimulated)]
    public void AnInterruptedOverlapEndsWithoutExitAndStartsAfresh(Interruption how)
    {
        var buff = m_s.Box("buff", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        // At one unit a second the ball drifts less than 0.06 in these few steps and stays inside
        // the 2 × 2 box, so no exit can come from its motion.
        var ball = m_s.Ball("ball", new Vector2(0f, -0.5f), new Vector2(0f, 1f));
        m_s.Step();
        Assert.Equal(["ball.enter(buff)", "buff.enter(ball)"], m_s.Journal);
        // Emptied so that the later check for an empty journal covers just the interruption.
        m_s.Journal.Clear();

        switch (how)
        {
            case Interruption.TriggerDisabled:
                buff.Enabled = false;
                m_s.Step(5);
                buff.Enabled = true;
                break;
            case Interruption.TriggerDestroyedAndRebuilt:
                GameObject.DestroyImmediate(buff.GameObject);
                m_s.Step(5);
                // The new box reuses the name, so one expected journal serves all three cases.
                m_s.Box("buff", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
                break;
            case Interruption.BodyUnsimulated:
                ball.Simulated = false;
                m_s.Step(5);
                ball.Simulated = true;
                break;
        }
        Assert.Empty(m_s.Journal);
        m_s.Step();
        Assert.Equal(["ball.enter(buff)", "buff.enter(ball)"], m_s.Journal);
    }

    [Fact]
    public void TriggersAheadAreEnteredInTheOrderOfThePathWithinOneStep()
    {
        // three pickups within one step's travel, listed out of order
        m_s.Circle("c", new Vector2(0.5f, 0f), 0.05f, trigger: true);
        m_s.Circle("a", new Vector2(0.1f, 0f), 0.05f, trigger: true);
        m_s.Circle("b", new Vector2(0.3f, 0f), 0.05f, trigger: true);
        // At 120 units a second one step covers a whole unit, from -0.3 to 0.7. The entries fall
        // at centre x 0, 0.2 and 0.4.
        var ball = m_s.Ball("ball", new Vector2(-0.3f, 0f), new Vector2(120f, 0f), 0.05f);
        var order = new List<string>();
        PhysicsScene.ProbeOf(ball).OnEnter = other => order.Add(other.Name);

        m_s.Step();

        Assert.Equal(["a", "b", "c"], order);
        Assert.Equal(0.7f, PhysicsScene.Centre(ball).X, 4);
    }

    [Fact]
    public void ATriggerIsNotASolidForTheBallButASolidBehindItIs()
    {
        m_s.Box("buff", new Vector2(0f, 1f), new Vector2(0.64f, 0.64f), trigger: true);
        // The buff ends at 1.32 and the brick begins at 1.33, so the ball touches the brick while
        // still overlapping the buff. The exit therefore follows the contact, on the way back
        // down.
        m_s.Box("brick", new Vector2(0f, 1.65f), new Vector2(0.64f, 0.64f));
        var ball = m_s.Ball("ball", Vector2.Zero, new Vector2(0f, 10f));

        m_s.Step(40);

        Assert.Equal(
            ["ball.enter(buff)", "buff.enter(ball)", "ball.contact(brick)", "brick.contact(ball)", "ball.exit(buff)", "buff.exit(ball)"],
            m_s.Journal);
        Assert.True(ball.Velocity.Y < 0f);
    }
}
