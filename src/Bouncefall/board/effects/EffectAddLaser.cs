using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>A laser pickup made by a laser event, flying from the event brick to the cell it will take.</summary>
public sealed class EffectAddLaser : Behaviour
{
    public const float FlyTime = 0.5f;
    public const float LandTime = 0.1f;

    public GameObject m_objVertical = null!;
    public GameObject m_objHorizontal = null!;

    public void Play(BUFF_TYPE type, Vector3 to, Action<EffectAddLaser> onArrive)
    {
        EffectLook.SetLaserArms(m_objVertical, m_objHorizontal, type);
        StartRoutine(Fly(to, onArrive));
    }

    private IEnumerator Fly(Vector3 to, Action<EffectAddLaser> onArrive)
    {
        var from = Transform.LocalPosition;
        var path = Util.Move.GetRandomBezierPos(from, to with { Z = from.Z });
        var small = new Vector3(0.5f, 0.5f, 1f);
        var big = new Vector3(0.7f, 0.7f, 1f);
        Transform.LocalScale = small;
        yield return Util.Move.BezierMoveBySpeed(Transform, path, false, Util.Move.GetBezierDistance(path) / FlyTime,
            t => Transform.LocalScale = Vector3.Lerp(small, big, Math.Min(1f, t)), null);
        SoundManager.Instance.PlayEffectSound(SFX.laserScatter);
        yield return Util.Tween.TweenScale(Transform, big, Vector3.One, LandTime, EASING_TYPE.linear, null);
        onArrive(this);
    }
}
