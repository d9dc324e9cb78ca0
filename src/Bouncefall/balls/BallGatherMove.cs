using System.Numerics;

namespace Bouncefall;

/// <summary>
/// A landed ball's straight move to the landing point at a constant speed, kept by each ball and restarted, so that
/// a landing allocates nothing.
/// </summary>
public sealed class BallGatherMove(GameBallItem ball, Action<BallGatherMove> onArrive) : SpeedMove(ball.Transform)
{
    public GameBallItem Ball { get; } = ball;

    /// <summary>True when this ball is the last one of the shot to gather.</summary>
    public bool IsLast { get; private set; }

    /// <summary>Readies the move from where the ball is now; the routine that runs it must have stopped.</summary>
    public BallGatherMove Begin(Vector3 to, float speed, bool isLast)
    {
        IsLast = isLast;
        Begin(to, speed);
        return this;
    }

    protected override void Arrived() => onArrive(this);
}
