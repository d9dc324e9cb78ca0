using System.Numerics;
using Bouncefall.Engine;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

/// <summary>
/// One ball: a circle the physics moves in straight lines at constant speed. After each bounce it keeps off the
/// near-horizontal and near-vertical, keeps its speed exact, and mirrors cleanly off two aligned bricks hit at once.
/// It turns on the redirecting pickups and reports landing on the bottom line and touching a saw.
/// </summary>
public sealed class GameBallItem : Behaviour
{
    /// <summary>Past this ratio of the components (about 0.72° off an axis) a bounce counts as running along it.</summary>
    public const float FlatRatio = 80f;
    /// <summary>A corrected bounce leaves at this ratio, about 1.91° off the axis.</summary>
    public const float CorrectRatio = 30f;
    /// <summary>Below this length a vector has no direction.</summary>
    public const float MinLength = 0.00001f;
    /// <summary>How far from a turning pickup's centre a RANDOM_360 ball leaves, world units.</summary>
    public const float Random360Offset = 0.2f;
    /// <summary>Two colliders this close in x (or y) stand in one column (or row): board positions pass through a scale.</summary>
    public const float AlignEpsilon = 0.0001f;

    public const string TagEnd = "end";
    public const string TagSawtooth = "sawtooth";

    private const float Diagonal = 0.70710677f;

    public PhysicsBody m_rigidbody2D = null!;
    public CircleCollider m_circleCollider2D = null!;
    public GameObject? m_objArriveEffect;
    public SpriteRenderer m_spriteRendererBall = null!;
    public SpriteRenderer? m_spriteRendererBallEffect;
    public Picture? m_spriteSkillBall;
    public float m_speed;
    public Vector2 m_direction = Vector2.UnitY;
    public Vector2 m_prev = Vector2.UnitY;
    public readonly EngineTransform?[] m_arrayTransCollision = new EngineTransform?[2];
    public int m_isCollisionCount;
    public Action<GameBallItem, float>? m_onCollisionEnd;
    public Action<GameBallItem>? m_onCollisionSawtooth;

    /// <summary>The manager's gathering or recall move of this ball, so firing it again can stop that move.</summary>
    internal Routine? m_routineMove;
    /// <summary>The gathering move this ball reuses at each landing.</summary>
    internal BallGatherMove? m_gatherMove;
    /// <summary>The routine that ran its last gathering move, started again for the next.</summary>
    internal Routine? m_gatherRoutine;

    private bool m_isSubscribed;

    public void Init(Action<GameBallItem, float> onCollisionEnd, Action<GameBallItem> onCollisionSawtooth)
    {
        m_onCollisionEnd = onCollisionEnd;
        m_onCollisionSawtooth = onCollisionSawtooth;
        SetActivePhysics(false);
        m_objArriveEffect?.SetActive(false);
        if (!m_isSubscribed)
        {
            m_isSubscribed = true;
            Controller.Shop.m_eventChangeBall.Add(SetBallSptite);
            Controller.Ingame.m_eventChangeSplash.Add(SetBallSptite);
        }
        SetBallSptite();
    }

    protected override void OnDestroyed()
    {
        if (!m_isSubscribed)
            return;
        m_isSubscribed = false;
        Controller.Shop.m_eventChangeBall.Remove(SetBallSptite);
        Controller.Ingame.m_eventChangeSplash.Remove(SetBallSptite);
    }

    public void ShotBall(Vector2 direction, float speed)
    {
        m_speed = speed;
        m_direction = direction;
        m_prev = direction;
        m_isCollisionCount = 0;
        m_objArriveEffect?.SetActive(false);
        SetActivePhysics(true);
        m_rigidbody2D.Velocity = Normalize(direction) * m_speed;
    }

    public void ChangeSpeed(float speed)
    {
        m_speed = speed;
        m_rigidbody2D.Velocity = Normalize(m_rigidbody2D.Velocity) * m_speed;
    }

    public void StopBall() => SetActivePhysics(false);

    public void SetActivePhysics(bool isActive)
    {
        m_rigidbody2D.Simulated = isActive;
        m_circleCollider2D.Enabled = isActive;
    }

    public void SetBallSptite()
    {
        if (GameObject.IsDestroyed)
            return;
        bool isSplash = Data.Ingame.enableSplash;
        if (!isSplash)
            m_circleCollider2D.Radius = BallSkin.GetRadius() / 100f;
        BallSkin.Apply(m_spriteRendererBall, isSplash, m_spriteSkillBall);
        if (m_spriteRendererBallEffect != null)
            BallSkin.Apply(m_spriteRendererBallEffect, isSplash, m_spriteSkillBall);
    }

    /// <summary>The length-safe normalisation used throughout: too short a vector has no direction.</summary>
    public static Vector2 Normalize(Vector2 v)
    {
        float length = v.Length();
        return length < MinLength ? Vector2.Zero : v / length;
    }

    /// <summary>
    /// Tilts a bounce that runs almost along an axis by about 1.91°, before it is normalised. Flat bounces go
    /// upwards; an exactly horizontal one tilts towards y = 0, an exactly vertical one towards x = 0. The
    /// near-vertical test uses the signed ratio, so it only acts when both components share a sign.
    /// </summary>
    public static Vector2 CorrectAngle(Vector2 velocity, Vector2 worldPosition)
    {
        float vx = velocity.X, vy = velocity.Y;
        if (MathF.Abs(vx) > MathF.Abs(vy))
        {
            float a = MathF.Abs(vx / CorrectRatio);
            if (vy == 0f)
                vy = worldPosition.Y > 0f ? -a : a;
            else if (MathF.Abs(vx / vy) > FlatRatio)
                vy = a;
        }
        else
        {
            float a = MathF.Abs(vy / CorrectRatio);
            if (vx == 0f)
                vx = worldPosition.X > 0f ? -a : a;
            else if (vy / vx > FlatRatio)
                vx = a;
        }
        return new Vector2(vx, vy);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (!m_rigidbody2D.Simulated)
            return;
        var position = Transform.Position;
        m_direction = Normalize(CorrectAngle(m_rigidbody2D.Velocity, new Vector2(position.X, position.Y)));
        m_rigidbody2D.Velocity = m_direction * m_speed;

        var other = contact.Collider.GameObject;
        CheckMultiCollisiion(other.Transform);

        if (other.Tag == TagEnd)
        {
            SetActivePhysics(false);
            m_onCollisionEnd?.Invoke(this, contact.Point.X);
        }
        else if (other.Tag == TagSawtooth)
        {
            SetActivePhysics(false);
            m_onCollisionSawtooth?.Invoke(this);
        }
    }

    /// <summary>
    /// Two contacts in one frame with aligned colliders mirror the ball from the direction it had before the frame,
    /// across their line, instead of leaving along the physics engine's combined bounce.
    /// </summary>
    public void CheckMultiCollisiion(EngineTransform collision)
    {
        // the frame call after this physics pass clears the count: every contact of one pass is seen together
        // (a routine per contact to clear it a frame later would only find it cleared, at an allocation a bounce)
        m_isCollisionCount++;

        if (m_isCollisionCount > 2)
            return;
        m_arrayTransCollision[m_isCollisionCount - 1] = collision;
        if (m_isCollisionCount < 2)
            return;

        var first = m_arrayTransCollision[0]!.Position;
        var second = m_arrayTransCollision[1]!.Position;
        if (MathF.Abs(first.X - second.X) < AlignEpsilon)
            m_direction = Normalize(new Vector2(-m_prev.X, m_prev.Y));
        else if (MathF.Abs(first.Y - second.Y) < AlignEpsilon)
            m_direction = Normalize(new Vector2(m_prev.X, -m_prev.Y));
        m_rigidbody2D.Velocity = m_direction * m_speed;
    }

    protected override void OnFrame()
    {
        if (m_isCollisionCount <= 0)
            return;
        m_isCollisionCount = 0;
        m_prev = m_direction;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!m_rigidbody2D.Simulated)
            return;
        var centre = other.Transform.Position;
        switch (other.GameObject.Tag)
        {
            case nameof(BUFF_TYPE.RANDOM_360):
            {
                float theta = Data.Ingame.random360;
                float rad = (theta + 90f) * MathF.PI / 180f;
                Transform.Position = new Vector3(centre.X + Random360Offset * MathF.Cos(rad), centre.Y + Random360Offset * MathF.Sin(rad),
                    Transform.Position.Z);
                m_direction = Turn(theta);
                m_rigidbody2D.Velocity = Normalize(m_direction) * m_speed;
                break;
            }
            case nameof(BUFF_TYPE.RANDOM_90):
                m_direction = Turn(Data.Ingame.random90);
                m_rigidbody2D.Velocity = m_direction * m_speed;
                break;
            case nameof(BUFF_TYPE.MOVE_LEFT_UP):
                Redirect(centre, new Vector2(-Diagonal, Diagonal));
                break;
            case nameof(BUFF_TYPE.MOVE_RIGHT_UP):
                Redirect(centre, new Vector2(Diagonal, Diagonal));
                break;
            case nameof(BUFF_TYPE.MOVE_RIGHT_DOWN):
                Redirect(centre, new Vector2(Diagonal, -Diagonal));
                break;
            case nameof(BUFF_TYPE.MOVE_LEFT_DOWN):
                Redirect(centre, new Vector2(-Diagonal, -Diagonal));
                break;
        }
    }

    /// <summary>Straight up turned anticlockwise by the angle in degrees.</summary>
    public static Vector2 Turn(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
    }

    // the fixed-direction pickups set only the velocity: the next bounce picks up the travel direction again
    private void Redirect(Vector3 centre, Vector2 direction)
    {
        Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        m_rigidbody2D.Velocity = direction * m_speed;
    }
}
