using System.Collections;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A missile of a missile event: flies a random arc to its target, turning along its way, then reports arrival.</summary>
public sealed class EffectMissile : Behaviour
{
    /// <summary>Flying speed along the path, board units per second.</summary>
    public const float Speed = 4f;

    public Transform m_transRoot = null!;
    public GameObject? m_objTarget;
    public BaseBrickData? m_target;

    public void Play(Vector3 to, Action<EffectMissile> onArrive) => StartRoutine(Fly(to, onArrive));

    private IEnumerator Fly(Vector3 to, Action<EffectMissile> onArrive)
    {
        var from = Transform.LocalPosition;
        var path = Util.Move.GetRandomBezierPosMissile(from, to);
        var previous = from;
        yield return Util.Move.BezierMoveBySpeed(path, Speed, p =>
        {
            var step = p - previous;
            if (step.LengthSquared() > 1e-8f)
                m_transRoot.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(step.Y, step.X) * 180f / MathF.PI - 90f);
            previous = p;
            Transform.LocalPosition = p;
        }, null);
        onArrive(this);
    }
}
