using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>The bomb brick's blast: it shakes where it stands, then hands over to the screen shake and the board-clearing blast.</summary>
public sealed class EffectBigBoomExplosion : Behaviour
{
    public const float ShakePower = 0.4f;
    public const float ShakeTime = 0.3f;

    public Transform m_transBody = null!;

    public void Play(Action<EffectBigBoomExplosion> onEnd) => StartRoutine(Shake(onEnd));

    private IEnumerator Shake(Action<EffectBigBoomExplosion> onEnd)
    {
        yield return EffectShake.ShakeLocalX(m_transBody, ShakePower, ShakeTime, t =>
        {
            float s = 1f + 0.3f * t;
            m_transBody.LocalScale = new Vector3(s, s, 1f);
        });
        onEnd(this);
    }
}
