using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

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

    /// <summary>World y of the floor that drops fall to: where landed balls rest.</summary>
    public float m_buffAddBallFloorY = SceneGameTemplate.LaunchY;

    public readonly List<BuffAddBallMarker> m_listBuffAddBall = new();

    /// <summary>A ball drop in flight or on the floor.</summary>
    public sealed class BuffAddBallMarker : Behaviour
    {
        public BUFF_TYPE type;
        /// <summary>On the floor and not yet sent to the landing point.</summary>
        public bool isWait;
    }

    public void ShowDropBuffAddBallEffect(GameBuffData buffData, Action<Behaviour>? onComplete)
    {
        var go = new GameObject("EffectBuffAddBall", Transform);
        var marker = go.AddComponent<BuffAddBallMarker>();
        marker.type = buffData.type;
        EffectLook.Buff(go.Transform, buffData.type, BallTemplates.BallSortingOrder - 1);
        m_listBuffAddBall.Add(marker);

        var from = buffData.buffItem is { GameObject.IsDestroyed: false } item ? item.Transform.Position : Vector3.Zero;
        var floor = new Vector3(from.X, m_buffAddBallFloorY, from.Z);
        go.Transform.Position = from;

        void Arrive()
        {
            marker.isWait = true;
            onComplete?.Invoke(marker);
        }

        if (buffData.buffItem == null || !GameObject.ActiveInHierarchy)
        {
            go.Transform.Position = floor;
            Arrive();
            return;
        }
        StartRoutine(Util.Move.MoveBySpeed(go.Transform, from, floor, true, false, BuffAddBallDropSpeed, EASING_TYPE.linear, Arrive));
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
        StartRoutine(SumBuffAddBall(marker, target, onComplete));
    }

    public void ShowSumBuffAddBall(Vector3 target, Action<BUFF_TYPE>? onComplete)
    {
        foreach (var marker in m_listBuffAddBall.ToArray())
            if (marker.isWait)
                ShowSumBuffAddBallEffect(target, marker, onComplete);
    }

    private IEnumerator SumBuffAddBall(BuffAddBallMarker marker, Vector3 target, Action<BUFF_TYPE>? onComplete)
    {
        yield return new WaitSeconds(BuffAddBallSumDelay);
        var start = marker.Transform.Position;
        var end = start with { X = target.X };
        var move = Util.Move.MoveBySpeed(marker.Transform, start, end, true, false, BuffAddBallSumSpeed, EASING_TYPE.linear, null);
        while (move.MoveNext())
            yield return move.Current;
        Finish(marker, onComplete);
    }

    private void Finish(BuffAddBallMarker marker, Action<BUFF_TYPE>? onComplete)
    {
        m_listBuffAddBall.Remove(marker);
        GameObject.Destroy(marker.GameObject);
        onComplete?.Invoke(marker.type);
    }
}
