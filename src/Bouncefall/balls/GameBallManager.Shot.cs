using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

public sealed partial class GameBallManager
{
    /// <summary>Physics steps between two balls of a shot.</summary>
    public const int ShotIntervalSteps = 6;
    /// <summary>Steepest sideways slope of a shot: the aim never comes closer than atan(1/15) to the horizontal.</summary>
    public const float MaxSlope = 15f;
    /// <summary>Landing points stay this far from the middle, so the launch ball stays inside the field.</summary>
    public const float ArriveLimitX = 3.4f;
    /// <summary>Speed of the gathering move to the landing point, world units per second.</summary>
    public const float GatherSpeed = 10f;
    /// <summary>Length of a recall move, seconds.</summary>
    public const float CollectTime = 0.4f;
    /// <summary>Length of the landing ball's pulse, seconds.</summary>
    public const float PulseTime = 0.1f;

    private static readonly Vector3 s_pulseScale = new(1.5f, 1.5f, 1f);

    /// <summary>The aim direction towards a touched point; see the static form.</summary>
    public Vector2 GetDirection(Vector3 target) => GetDirection(target, m_startBallPosi);

    /// <summary>
    /// Always upwards: a point below the launch point aims as its mirror image above it, and the sideways slope is
    /// capped, so a touch level with the launch point gives the flattest shot to that side.
    /// </summary>
    public static Vector2 GetDirection(Vector3 target, Vector3 launch)
    {
        float dx = (target.X - launch.X) / MathF.Abs(target.Y - launch.Y);
        // a touch on the launch point itself has no side to aim at
        if (float.IsNaN(dx))
            dx = 0f;
        dx = Math.Clamp(dx, -MaxSlope, MaxSlope);
        return Vector2.Normalize(new Vector2(dx, 1f));
    }

    public void ShotBall(Vector3 target)
    {
        m_isSpeedUp = false;
        m_direction = GetDirection(target);
        m_isCollectComplete = false;
        StopShot();
        m_shotStream ??= new ShotStream(this);
        m_routineShot = m_shotStreamRun = RestartRoutine(m_shotStreamRun, m_shotStream.Begin());
    }

    public void StopShot()
    {
        StopRoutine(m_routineShot);
        m_routineShot = null;
    }

    /// <summary>
    /// The first ball leaves on the release, the rest every six physics steps along the same line. One is kept and
    /// begun again at each release; it steps like an iterator that fires a ball and then yields six physics waits.
    /// </summary>
    private sealed class ShotStream(GameBallManager manager) : KeptRoutine
    {
        private int m_waitsLeft;
        private bool m_done = true;

        public ShotStream Begin()
        {
            m_waitsLeft = 0;
            m_done = false;
            Current = null;
            return this;
        }

        public override bool MoveNext()
        {
            if (m_done)
                return false;
            if (m_waitsLeft > 0)
            {
                m_waitsLeft--;
                return true;
            }
            if (!manager.FireNextBall())
            {
                m_done = true;
                Current = null;
                return false;
            }
            m_waitsLeft = ShotIntervalSteps - 1;
            Current = WaitPhysicsStep.Instance;
            return true;
        }
    }

    /// <summary>Fires the next waiting ball; when none is left, ends the stream and hides the launch ball.</summary>
    private bool FireNextBall()
    {
        if (m_queueWaitBalls.Count == 0)
        {
            m_transdummyStartBall.GameObject.SetActive(false);
            m_routineShot = null;
            return false;
        }
        var ball = m_queueWaitBalls.Dequeue();
        StopMove(ball);
        ball.Transform.Position = m_startBallPosi;
        AddBall(ball, BALL_BELONG.SHOT);
        ball.ShotBall(m_direction, m_isSpeedUp ? m_speed * 2f : m_speed);
        if (!m_isArriveBall)
            ChangeBallCount();
        return true;
    }

    public void SpeedUp()
    {
        m_isSpeedUp = true;
        foreach (var ball in m_listShotBalls)
            ball.ChangeSpeed(m_speed * 2f);
    }

    public void CallbackOnCollisionEnd(GameBallItem ballItem, float posiX)
    {
        var trans = ballItem.Transform;
        trans.LocalPosition = new Vector3(posiX, 0f, 0f);
        var world = trans.Position;
        trans.Position = world with { X = posiX };

        if (m_queueArriveBalls.Count == 0)
        {
            m_isArriveBall = true;
            var p = trans.Position;
            m_arriveBallPosi = new Vector3(Math.Clamp(p.X, -ArriveLimitX, ArriveLimitX), m_transRootBall.Position.Y, p.Z);
            SetBallCountPosition(m_arriveBallPosi);
            m_transdummyArriveBall.GameObject.SetActive(true);
            m_transdummyArriveBall.Position = m_arriveBallPosi;
            SumWaitAddBuffBall();
        }

        m_listShotBalls.Remove(ballItem);
        // still shown: the gathering move hides it when it reaches the landing point
        m_queueArriveBalls.Enqueue(ballItem);

        if (m_listShotBalls.Count > 0)
        {
            MoveArriveBall(ballItem, false);
            return;
        }
        MoveArriveBall(ballItem, m_queueWaitBalls.Count == 0);
        if (m_queueWaitBalls.Count > 0)
            return;
        m_startBallPosi = m_arriveBallPosi;
        m_actionBallArrive?.Invoke();
    }

    public void CallbackOnCollisionSawtooth(GameBallItem ballItem)
    {
        m_listShotBalls.Remove(ballItem);
        AddBall(ballItem, BALL_BELONG.ARRIVE);
        if (m_listShotBalls.Count > 0 || m_queueWaitBalls.Count > 0)
            return;
        m_startBallPosi = m_arriveBallPosi;
        m_isCollectComplete = true;
        m_actionBallArrive?.Invoke();
    }

    private void MoveArriveBall(GameBallItem ball, bool isLast)
    {
        StopMove(ball);
        var move = ball.m_gatherMove ??= new BallGatherMove(ball, m_onGathered ??= OnGathered);
        ball.m_routineMove = ball.m_gatherRoutine = RestartRoutine(ball.m_gatherRoutine, move.Begin(m_arriveBallPosi, GatherSpeed, isLast));
    }

    private void OnGathered(BallGatherMove move)
    {
        var ball = move.Ball;
        ball.m_routineMove = null;
        if (move.IsLast)
            m_isCollectComplete = true;
        ChangeBallCount();
        ball.GameObject.SetActive(false);
        ShowArriveEffect();
    }

    private void StopMove(GameBallItem ball)
    {
        StopRoutine(ball.m_routineMove);
        ball.m_routineMove = null;
    }

    /// <summary>Pulses the landing ball; pulses asked for while one runs are dropped.</summary>
    public void ShowArriveEffect()
    {
        if (m_routineArriveEffect != null)
            return;
        m_objArriveLight.SetActive(true);
        m_arrivePulse ??= new ScalePulse(m_transdummyArriveBall, Vector3.One, s_pulseScale, PulseTime, EASING_TYPE.linear, () =>
        {
            m_objArriveLight.SetActive(false);
            m_routineArriveEffect = null;
        });
        m_routineArriveEffect = m_arrivePulseRun = RestartRoutine(m_arrivePulseRun, m_arrivePulse.Begin());
        if (m_routineArriveEffect.IsDone)
            m_routineArriveEffect = null;
    }

    public void RetrieveBall()
    {
        m_startBallPosi = m_arriveBallPosi;
        CollectBall();
        m_actionBallArrive?.Invoke();
    }

    public void RetrieveBallWaitTime(float time)
    {
        m_startBallPosi = m_arriveBallPosi;
        CollectBall();
        StartRoutine(CallAfter(time, () => m_actionBallArrive?.Invoke()));
    }

    /// <summary>Brings every ball back to this round's launch point without ending the shot.</summary>
    public void RestoreStage()
    {
        m_arriveBallPosi = m_startBallPosi;
        CollectBall();
    }

    private static IEnumerator CallAfter(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    private void CollectBall()
    {
        StopShot();
        while (m_listShotBalls.Count > 0)
        {
            var ball = m_listShotBalls[0];
            m_listShotBalls.RemoveAt(0);
            m_queueArriveBalls.Enqueue(ball);
            ball.StopBall();
            MoveCollectBall(ball, m_listShotBalls.Count == 0);
        }
        while (m_queueWaitBalls.Count > 0)
        {
            var ball = m_queueWaitBalls.Dequeue();
            m_queueArriveBalls.Enqueue(ball);
            MoveCollectBall(ball, m_queueWaitBalls.Count == 0);
        }
        // not through AddBall: the balls stay shown until their recall move ends
        while (m_queueArriveBalls.Count > 0)
            m_queueWaitBalls.Enqueue(m_queueArriveBalls.Dequeue());
        ChangeBallCount();
        ShowStartBall();
        m_transdummyArriveBall.GameObject.SetActive(false);
    }

    private void MoveCollectBall(GameBallItem ball, bool isLast)
    {
        StopMove(ball);
        ball.m_routineMove = StartRoutine(Util.Move.MoveByTime(ball.Transform, ball.Transform.Position, m_startBallPosi, true, CollectTime,
            EASING_TYPE.linear, () =>
            {
                ball.m_routineMove = null;
                if (isLast)
                    m_isCollectComplete = true;
                if (ball.GameObject.IsDestroyed)
                    return;
                ball.GameObject.SetActive(false);
                ShowArriveEffect();
            }));
    }
}
