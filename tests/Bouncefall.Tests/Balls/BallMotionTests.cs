using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Balls;

public sealed class AngleCorrectionTests
{
    [Theory]
    [InlineData(8f, 0.05f, 0f, 0f, 8f, 0.26667f)]      // ratio 160 > 80: tilted up by 8 / 30
    [InlineData(8f, -0.05f, 0f, 0f, 8f, 0.26667f)]     // a flat ball going down is sent up
    [InlineData(-8f, 0.05f, 0f, 0f, -8f, 0.26667f)]
    [InlineData(0.05f, 8f, 0f, 0f, 0.26667f, 8f)]
    [InlineData(-0.05f, 8f, 0f, 0f, -0.05f, 8f)]       // signed ratio −160: left alone
    [InlineData(-0.05f, -8f, 0f, 0f, 0.26667f, -8f)]   // signed ratio +160: sent to the right
    [InlineData(0f, 8f, 1f, 0f, -0.26667f, 8f)]        // exactly vertical: towards x = 0
    [InlineData(0f, -8f, -1f, 0f, 0.26667f, -8f)]
    [InlineData(8f, 0f, 0f, 2f, 8f, -0.26667f)]        // exactly horizontal: towards y = 0
    [InlineData(-8f, 0f, 0f, -2f, -8f, 0.26667f)]
    [InlineData(8f, 0.1f, 0f, 0f, 8f, 0.1f)]           // ratio 80 exactly is not past the limit
    [InlineData(8f, 4f, 0f, 0f, 8f, 4f)]
    [InlineData(5f, 5f, 0f, 0f, 5f, 5f)]
    public void BouncesAlmostAlongAnAxisAreTilted(float vx, float vy, float px, float py, float ex, float ey)
    {
        var v = GameBallItem.CorrectAngle(new Vector2(vx, vy), new Vector2(px, py));
        Assert.Equal(ex, v.X, 4);
        Assert.Equal(ey, v.Y, 4);
    }
}

/// <summary>The corner rule, fed contacts directly: which two bricks were hit in one frame decides the bounce.</summary>
public sealed class CornerRuleTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);
    private readonly GameBallItem m_ball;
    private static readonly Vector2 s_incoming = Vector2.Normalize(new Vector2(0.6f, 0.8f));
    // what the physics engine made of the two contacts; the rule must not depend on it
    private static readonly Vector2 s_engine = Vector2.Normalize(new Vector2(-0.3f, -0.9f));

    public CornerRuleTests()
    {
        BallField.ResetData(11);
        m_ball = Templates.Instantiate(BallTemplates.GameBallItem)!.GetComponent<GameBallItem>()!;
        m_ball.Init((_, _) => { }, _ => { });
        m_ball.ShotBall(s_incoming, 12f);
        m_ball.m_direction = s_engine;
    }

    public void Dispose() => m_t.Dispose();

    private static Transform Brick(float x, float y)
    {
        var go = new GameObject("brick");
        go.Transform.Position = new Vector3(x, y, 0f);
        return go.Transform;
    }

    [Theory]
    [InlineData(1f, 2f, 1f, 2.65f, -0.6f, 0.8f)]     // one above the other: mirrored left–right
    [InlineData(1f, 2f, 1.65f, 2f, 0.6f, -0.8f)]     // side by side: mirrored up–down
    [InlineData(1f, 2f, 1.65f, 2.65f, -0.3f, -0.9f)] // diagonal: the bounce stays as it was
    public void TwoContactsInOneFrameMirrorTheIncomingDirection(float x1, float y1, float x2, float y2, float ex, float ey)
    {
        m_ball.CheckMultiCollisiion(Brick(x1, y1));
        m_ball.CheckMultiCollisiion(Brick(x2, y2));

        var expected = Vector2.Normalize(new Vector2(ex, ey));
        Assert.Equal(expected.X, m_ball.m_direction.X, 4);
        Assert.Equal(expected.Y, m_ball.m_direction.Y, 4);
        var v = m_ball.m_rigidbody2D.Velocity;
        Assert.Equal(12f, v.Length(), 3);
        Assert.Equal(expected.X, v.X / 12f, 4);
    }

    [Fact]
    public void AThirdContactInTheFrameChangesNothingMore()
    {
        m_ball.CheckMultiCollisiion(Brick(1f, 2f));
        m_ball.CheckMultiCollisiion(Brick(1f, 2.65f));
        var afterSecond = m_ball.m_direction;
        m_ball.CheckMultiCollisiion(Brick(1.65f, 2f));
        Assert.Equal(afterSecond, m_ball.m_direction);
    }

    [Fact]
    public void ContactsInDifferentFramesAreNotACorner()
    {
        m_ball.CheckMultiCollisiion(Brick(1f, 2f));
        m_t.Run.RunFrame();
        Assert.Equal(0, m_ball.m_isCollisionCount);
        Assert.Equal(s_engine, m_ball.m_prev); // the next frame's corner starts from the direction left by this one
        m_ball.m_direction = new Vector2(0f, 1f);
        m_ball.CheckMultiCollisiion(Brick(1f, 2.65f));
        Assert.Equal(new Vector2(0f, 1f), m_ball.m_direction);
    }
}

/// <summary>Balls flying under the real physics of the play field.</summary>
public sealed class BallFlightTests : IDisposable
{
    private readonly BallField m_f = new();

    public void Dispose() => m_f.Dispose();

    private GameBallManager Manager => m_f.Manager;

    [Fact]
    public void BallsLeaveSixPhysicsStepsApartInATightChain()
    {
        var target = new Vector3(1f, 0f, 0f);
        m_f.Shoot(target);
        Assert.Single(Manager.m_listShotBalls); // the first ball leaves on the release
        // 16 frames at 60 per second are 32 physics steps: five more balls, the last fired after step 30, so
        // every ball has taken its first step (which lifts it off the bottom line it starts touching)
        m_f.T.Run.RunFrames(16);
        var balls = Manager.m_listShotBalls;
        Assert.Equal(6, balls.Count);
        var d = GameBallManager.GetDirection(target, BallField.Launch);
        for (int i = 1; i < balls.Count; i++)
        {
            var gap = balls[i - 1].Transform.Position - balls[i].Transform.Position;
            var step = new Vector2(gap.X, gap.Y);
            Assert.Equal(0.6f, step.Length(), 3); // 6 steps × 1/120 s × 12 units/s
            Assert.Equal(0f, d.X * step.Y - d.Y * step.X, 3); // all on the aimed line
        }
        Assert.Equal("x44", Manager.m_textBallCount.Text);
    }

    [Fact]
    public void SpeedUpDoublesEveryBallsSpeedAndKeepsItsDirection()
    {
        m_f.Shoot(new Vector3(-1.5f, 0f, 0f));
        m_f.T.Run.RunFrames(40);
        var before = Manager.m_listShotBalls.ToDictionary(b => b, b => b.m_rigidbody2D.Velocity);
        Assert.True(before.Count > 5);

        Manager.SpeedUp();
        foreach (var (ball, v) in before)
        {
            var now = ball.m_rigidbody2D.Velocity;
            Assert.Equal(2f * v.X, now.X, 3);
            Assert.Equal(2f * v.Y, now.Y, 3);
        }

        // balls fired after the speed-up leave at double speed too, and bounces keep it
        m_f.T.Run.RunFrames(60);
        foreach (var ball in Manager.m_listShotBalls)
            Assert.Equal(24f, ball.m_rigidbody2D.Velocity.Length(), 3);
        Assert.Contains(Manager.m_listShotBalls, b => !before.ContainsKey(b));
    }

    [Theory]
    [InlineData("MOVE_LEFT_UP", -0.70710677f, 0.70710677f)]
    [InlineData("MOVE_RIGHT_UP", 0.70710677f, 0.70710677f)]
    [InlineData("MOVE_RIGHT_DOWN", 0.70710677f, -0.70710677f)]
    [InlineData("MOVE_LEFT_DOWN", -0.70710677f, -0.70710677f)]
    public void AMovePickupSendsTheBallFromItsCentreAt45DegreesAtTheSameSpeed(string tag, float dx, float dy)
    {
        var centre = new Vector2(0.2f, 0f);
        BallField.AddBox(tag, centre, new Vector2(0.6f, 0.6f), "buff", tag, trigger: true);
        m_f.Shoot(new Vector3(0f, 3f, 0f));
        var ball = Manager.m_listShotBalls[0];
        Assert.True(m_f.T.Run.RunUntil(() => ball.m_rigidbody2D.Velocity.X != 0f, 120));

        var v = ball.m_rigidbody2D.Velocity;
        Assert.Equal(12f * dx, v.X, 4);
        Assert.Equal(12f * dy, v.Y, 4);
        // the ball went on from the pickup's centre along the new direction
        var p = ball.Transform.Position;
        var fromCentre = new Vector2(p.X, p.Y) - centre;
        Assert.Equal(0f, fromCentre.X * dy - fromCentre.Y * dx, 3);
        Assert.True(Vector2.Dot(fromCentre, new Vector2(dx, dy)) > 0f);
    }

    [Theory]
    [InlineData("RANDOM_90", 30f, 0f)]    // 30° left of straight up, from where it entered
    [InlineData("RANDOM_90", -45f, 0f)]
    [InlineData("RANDOM_360", 0f, -120f)] // turned to the pointer, 0.2 out from the centre
    [InlineData("RANDOM_360", 0f, 200f)]
    public void ATurningPickupSendsTheBallAlongItsPointer(string tag, float random90, float random360)
    {
        Data.Ingame.random90 = random90;
        Data.Ingame.random360 = random360;
        var centre = new Vector2(0f, 0f);
        BallField.AddBox(tag, centre, new Vector2(0.6f, 0.6f), "buff", tag, trigger: true);
        m_f.Shoot(new Vector3(0f, 3f, 0f));
        var ball = Manager.m_listShotBalls[0];
        Assert.True(m_f.T.Run.RunUntil(() => ball.m_rigidbody2D.Velocity.X != 0f, 120));

        bool isRandom90 = tag == "RANDOM_90";
        float angle = (isRandom90 ? random90 : random360) * MathF.PI / 180f;
        var d = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        Assert.Equal(d.X, ball.m_direction.X, 4);
        Assert.Equal(d.Y, ball.m_direction.Y, 4);
        Assert.Equal(12f, ball.m_rigidbody2D.Velocity.Length(), 3);

        // RANDOM_90 turns the ball where it touched the pickup's edge; RANDOM_360 moves it out along the pointer
        var anchor = isRandom90 ? new Vector2(0f, -0.3f - 0.11f) : centre + 0.2f * d;
        var p = ball.Transform.Position;
        var fromAnchor = new Vector2(p.X, p.Y) - anchor;
        Assert.Equal(0f, fromAnchor.X * d.Y - fromAnchor.Y * d.X, 3);
    }
}

public sealed class GameWallTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);

    public GameWallTests() => BallField.ResetData(11);

    public void Dispose() => m_t.Dispose();

    private static GameBallItem Ball(float x)
    {
        var ball = Templates.Instantiate(BallTemplates.GameBallItem)!.GetComponent<GameBallItem>()!;
        ball.Init((_, _) => { }, _ => { });
        ball.Transform.Position = new Vector3(x, 0f, 0f);
        ball.ShotBall(Vector2.UnitX, 12f);
        return ball;
    }

    [Fact]
    public void AFlashLastsATenthOfASecondAndAContactDuringItDoesNotExtendIt()
    {
        var wall = BallField.AddBox("Wall", new Vector2(1.5f, 0f), new Vector2(1f, 4f), "wall").AddComponent<GameWall>();
        var flash = wall.m_objCollisionEffect!;
        Assert.False(flash.ActiveSelf);
        Ball(0f);
        Ball(-0.6f); // arrives 0.05 s after the first

        Assert.True(m_t.Run.RunUntil(() => flash.ActiveSelf, 60));
        double shown = Time.ScaledTime;
        Assert.True(m_t.Run.RunUntil(() => !flash.ActiveSelf, 60));
        double lasted = Time.ScaledTime - shown;
        Assert.InRange(lasted, 0.1 - 1e-6, 0.1 + 1.5 / 60.0);
    }
}
