/*
 * Chooses the pickup's look, then runs one routine that flies the object along a random curve,
 * plays the landing sound, settles it at full size and calls onArrive. The object must already
 * stand at its start, in the same local space as the target. Ending its life is left to the
 * callback, which receives this instance.
 */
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
    public GameObject? m_objCore;
    /// <summary>The pickup's picture; while it is missing the drawn arms and core stand for it.</summary>
    public SpriteRenderer? m_spriteBuff;

    public void Play(BUFF_TYPE type, Vector3 to, Action<EffectAddLaser> onArrive)
    {
        var picture = m_spriteBuff != null ? BrickLook.LoadBuff(type) : null;
        if (picture != null)
        {
            m_spriteBuff!.Sprite = picture;
            m_spriteBuff.Color = Color.White;
            m_spriteBuff.Size = new Vector2(ConstData.brickImgSize, ConstData.brickImgSize);
        }
        // Picture and core are exclusive: a null picture, or no renderer for it, brings in the
        // drawn look.
        m_spriteBuff?.GameObject.SetActive(picture != null);
        m_objCore?.SetActive(picture == null);
        EffectLook.SetLaserArms(m_objVertical, m_objHorizontal, picture == null ? type : BUFF_TYPE.NONE);
        StartRoutine(Fly(to, onArrive));
    }

    private IEnumerator Fly(Vector3 to, Action<EffectAddLaser> onArrive)
    {
        var from = Transform.LocalPosition;
        // The target takes the start's Z, so the flight keeps its depth.
        var path = Util.Move.GetRandomBezierPos(from, to with { Z = from.Z });
        var small = new Vector3(0.5f, 0.5f, 1f);
        var big = new Vector3(0.7f, 0.7f, 1f);
        Transform.LocalScale = small;
        // Speed is derived from length, so a 3-unit curve runs at 6 units per second.
        yield return Util.Move.BezierMoveBySpeed(Transform, path, false, Util.Move.GetBezierDistance(path) / FlyTime,
            t => Transform.LocalScale = Vector3.Lerp(small, big, Math.Min(1f, t)), null);
        SoundManager.Instance.PlayEffectSound(SFX.laserScatter);
        yield return Util.Tween.TweenScale(Transform, big, Vector3.One, LandTime, EASING_TYPE.linear, null);
        onArrive(this);
    }
}
