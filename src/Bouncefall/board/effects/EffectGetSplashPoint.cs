using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>A splash point from a splash-energy pickup: swells, then shoots to the splash gauge, shrinking back on the way.</summary>
public sealed class EffectGetSplashPoint : Behaviour
{
    /// <summary>Travel speed to the gauge, board units per second.</summary>
    public const float Speed = 20f;
    /// <summary>The splash gauge in the board effects' space of an 11-column board, for a scene without a HUD.</summary>
    public static readonly Vector3 GaugePosition = new(3.25f, -0.95f, -200f);

    public void Play(Func<Vector3> target, Action<EffectGetSplashPoint> onArrive) => StartRoutine(Fly(target, onArrive));

    private IEnumerator Fly(Func<Vector3> target, Action<EffectGetSplashPoint> onArrive)
    {
        yield return Util.Tween.TweenScale(Transform, Vector3.One, new Vector3(2f, 2f, 1f), 0.3f, EASING_TYPE.linear, null);
        var from = Transform.LocalPosition;
        var to = target();
        float distance = Vector3.Distance(from, to);
        float time = distance / Speed;
        float t = 0f;
        while (t < 1f)
        {
            yield return null;
            t = time > 0f ? Math.Min(1f, t + Time.DeltaTime / time) : 1f;
            Transform.LocalPosition = Vector3.Lerp(from, to, t);
            float s = 2f - t;
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
        SoundManager.Instance.PlayEffectSound(SFX.energyGathering);
        onArrive(this);
    }
}
