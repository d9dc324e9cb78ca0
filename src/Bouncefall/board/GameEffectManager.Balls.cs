using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The ball drops of add-ball pickups, drawn as the pickup itself: it falls from the pickup to the floor,
/// waits there, then slides to the landing point, where its balls join the shot.
/// </summary>
public sealed partial class GameEffectManager
{
    /// <summary>Falling speed of a drop, world units per second.</summary>
    public const float BuffAddBallDropSpeed = 15f;
    /// <summary>Sliding speed of a drop towards the landing point, world units per second.</summary>
    public const float BuffAddBallSumSpeed = 10f;
    /// <summary>Pause before a drop slides to the landing point, seconds.</summary>
    public const float BuffAddBallSumDelay = 0.1f;

    private static readonly WaitSeconds s_sumDelay = new(BuffAddBallSumDelay);

    /// <summary>World y of the floor that drops fall to: where landed balls rest.</summary>
    public float m_buffAddBallFloorY = SceneGameTemplate.LaunchY;

    public readonly List<BuffAddBallMarker> m_listBuffAddBall = new();
    // a drop that has reached the landing point waits, hidden, for the next pickup; one an undo cancelled is destroyed
    private readonly Stack<BuffAddBallMarker> m_markerPool = new();
    private readonly List<BuffAddBallMarker> m_waiting = new();

    /// <summary>A ball drop in flight or on the floor, with its fall and slide, kept for the next pickup it shows.</summary>
    public sealed class BuffAddBallMarker : Behaviour
    {
        public BUFF_TYPE type;
        /// <summary>On the floor and not yet sent to the landing point.</summary>
        public bool isWait;

        internal SpriteRenderer m_sprite = null!;
        internal DropFall? m_fall;
        internal Routine? m_fallRun;
        internal DropSlide? m_slide;
        internal Routine? m_slideRun;
        internal Action<Behaviour>? m_onArrive;
    }

    public void ShowDropBuffAddBallEffect(GameBuffData buffData, Action<Behaviour>? onComplete)
    {
        var marker = TakeMarker(buffData.type);
        var go = marker.GameObject;
        marker.type = buffData.type;
        marker.m_onArrive = onComplete;
        m_listBuffAddBall.Add(marker);

        var from = buffData.buffItem is { GameObject.IsDestroyed: false } item ? item.Transform.Position : Vector3.Zero;
        var floor = new Vector3(from.X, m_buffAddBallFloorY, from.Z);
        go.Transform.Position = from;

        if (buffData.buffItem == null || !GameObject.ActiveInHierarchy)
        {
            go.Transform.Position = floor;
            Arrive(marker);
            return;
        }
        marker.m_fallRun = RestartRoutine(marker.m_fallRun, marker.m_fall!.Begin(floor, BuffAddBallDropSpeed));
    }

    /// <summary>A drop for a pickup: a pooled one dressed for its type, else a new one; last among the manager's objects either way.</summary>
    private BuffAddBallMarker TakeMarker(BUFF_TYPE type)
    {
        while (m_markerPool.Count > 0)
        {
            var pooled = m_markerPool.Pop();
            if (pooled.GameObject.IsDestroyed)
                continue;
            pooled.isWait = false;
            pooled.Transform.SetParent(Transform, false);
            pooled.GameObject.SetActive(true);
            EffectLook.DressBuff(pooled.m_sprite, type, BallTemplates.BallSortingOrder - 1);
            return pooled;
        }
        return MakeMarker(Transform, type);
    }

    private BuffAddBallMarker MakeMarker(Transform parent, BUFF_TYPE type)
    {
        var go = new GameObject("EffectBuffAddBall", parent);
        var marker = go.AddComponent<BuffAddBallMarker>();
        marker.m_sprite = EffectLook.Buff(go.Transform, type, BallTemplates.BallSortingOrder - 1);
        marker.m_fall = new DropFall(this, marker);
        marker.m_fallRun = ReserveRoutine();
        marker.m_slide = new DropSlide(this, marker);
        marker.m_slideRun = ReserveRoutine();
        return marker;
    }

    /// <summary>Drops made with the manager: a shot rarely takes more pickups at once.</summary>
    public const int DropsMadeAhead = 4;

    private void MakeDropsAhead()
    {
        for (int i = 0; i < DropsMadeAhead; i++)
        {
            var marker = MakeMarker(m_transPool!, BUFF_TYPE.ADD_BALL_1);
            marker.GameObject.SetActive(false);
            m_markerPool.Push(marker);
        }
    }

    private void Arrive(BuffAddBallMarker marker)
    {
        marker.isWait = true;
        marker.m_onArrive?.Invoke(marker);
    }

    public void ShowSumBuffAddBallEffect(Vector3 target, Behaviour effect, Action<BUFF_TYPE>? onComplete)
    {
        if (effect is not BuffAddBallMarker marker || !m_listBuffAddBall.Contains(marker))
            return;
        marker.isWait = false;
        if (!GameObject.ActiveInHierarchy)
        {
            Finish(marker, onComplete);
            return;
        }
        StopRoutine(marker.m_slideRun);
        marker.m_slideRun = RestartRoutine(marker.m_slideRun, marker.m_slide!.Begin(target, onComplete));
    }

    public void ShowSumBuffAddBall(Vector3 target, Action<BUFF_TYPE>? onComplete)
    {
        // a snapshot, as sending one may change the list
        m_waiting.Clear();
        m_waiting.AddRange(m_listBuffAddBall);
        foreach (var marker in m_waiting)
            if (marker.isWait)
                ShowSumBuffAddBallEffect(target, marker, onComplete);
        m_waiting.Clear();
    }

    private void Finish(BuffAddBallMarker marker, Action<BUFF_TYPE>? onComplete)
    {
        if (m_listBuffAddBall.Remove(marker) && !marker.GameObject.IsDestroyed && m_transPool != null)
        {
            marker.GameObject.SetActive(false);
            marker.Transform.SetParent(m_transPool, false);
            m_markerPool.Push(marker);
        }
        else
            GameObject.Destroy(marker.GameObject);
        onComplete?.Invoke(marker.type);
    }

    /// <summary>The drop's fall to the floor; on arrival it waits there.</summary>
    internal sealed class DropFall(GameEffectManager effects, BuffAddBallMarker marker) : SpeedMove(marker.Transform)
    {
        protected override void Arrived() => effects.Arrive(marker);
    }

    /// <summary>
    /// The drop's pause on the floor and its slide along it to under the landing point, where its balls join. It
    /// steps like an iterator that yields the pause, then runs the slide's steps, and finishes the step the slide ends.
    /// </summary>
    internal sealed class DropSlide(GameEffectManager effects, BuffAddBallMarker marker) : KeptRoutine
    {
        private readonly SpeedMove m_move = new(marker.Transform);
        private Vector3 m_target;
        private Action<BUFF_TYPE>? m_onComplete;

        public DropSlide Begin(Vector3 target, Action<BUFF_TYPE>? onComplete)
        {
            m_target = target;
            m_onComplete = onComplete;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            switch (m_step)
            {
                case 0:
                    m_step = 1;
                    Current = s_sumDelay;
                    return true;
                case 1:
                    m_step = 2;
                    Current = null;
                    var start = marker.Transform.Position;
                    m_move.Begin(start with { X = m_target.X }, BuffAddBallSumSpeed);
                    if (m_move.MoveNext())
                        return true;
                    break;
                case 2:
                    if (m_move.MoveNext())
                        return true;
                    break;
                default:
                    return false;
            }
            m_step = 3;
            effects.Finish(marker, m_onComplete);
            return false;
        }
    }
}
