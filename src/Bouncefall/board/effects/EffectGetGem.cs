/*
 * Runs a won gem through a single routine, each step waiting for the one before: swell, flight,
 * sound and particles, bounce, then onArrive with this instance. The object's own Transform
 * carries the swell and the flight, while m_transGem has a separate scale for the bounce.
 */
using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>A gem won from a gems brick: swells, flies to the gem counter, lands with a bounce.</summary>
public sealed class EffectGetGem : Behaviour
{
    public const float GemScale = 0.8f;

    public Transform m_transGem = null!;
    public GameObject? m_objParticle;

    public void Play(Func<Vector3> target, Action<EffectGetGem> onArrive) => StartRoutine(Fly(target, onArrive));

    private IEnumerator Fly(Func<Vector3> target, Action<EffectGetGem> onArrive)
    {
        m_transGem.LocalScale = new Vector3(GemScale, GemScale, 1f);
        yield return Util.Tween.TweenScalePingPong(Transform, Vector3.One, new Vector3(4f, 4f, 1f), 0.5f, false, EASING_TYPE.linear, null);
        var from = Transform.LocalPosition;
        // The target is asked for only after the swell, so it is the position at take-off; Z stays
        // the gem's own.
        var to = target() with { Z = from.Z };
        yield return Util.Move.BezierMoveByTime(Transform, Util.Move.GetRandomBezierPosSmall(from, to), false, 0.5f, null);
        SoundManager.Instance.PlayEffectSound(SFX.gemstoneLanding);
        m_objParticle?.SetActive(true);
        yield return Util.Tween.TweenScalePingPong(m_transGem, new Vector3(GemScale, GemScale, 1f), Vector3.One, 0.2f, false, EASING_TYPE.linear, null);
        onArrive(this);
    }
}
