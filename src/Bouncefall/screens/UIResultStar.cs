/*
 * Runs one star slot of the result through its states and turns an animation into timed events.
 * Build assembles the layers and two animators, then SetState picks the layers to show, stores the
 * caller's callbacks and, for APEAR_EFFECT, plays "StarAppear". That animation's update function
 * scales and turns the star and calls OnAppearEvent with steps 0 to 2, and its end adds step 3.
 * Step 2 moves the slot to WAIT_EFFECT by itself, so the caller need not call SetState again after
 * an arrival.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>One star slot of the result: an empty pad, a star flying in, or a lit star.</summary>
public sealed class UIResultStar : Behaviour
{
    public enum STAR_STATE
    {
        DISABLE = 0,
        APEAR_EFFECT = 1,
        WAIT_EFFECT = 2,
    }

    /// <summary>Seconds the arrival takes: the star drops in large and lands on its pad.</summary>
    public const float AppearSeconds = 0.45f;

    public GameObject m_objPad = null!, m_objAppearEffect = null!, m_objWaitEffect = null!, m_objParticle = null!;
    public Animator m_appearEvent = null!;
    public int m_index;
    public STAR_STATE m_state = STAR_STATE.DISABLE;
    /// <summary>
    /// SetState replaces all three callbacks together, so a call that leaves them out clears those
    /// of an earlier arrival. Each one receives m_index.
    /// </summary>
    private Action<int>? m_actionHeartPad, m_actionArrive, m_actionComplete;

    public void SetState(STAR_STATE state, Action<int>? heartPad = null, Action<int>? arrive = null, Action<int>? complete = null)
    {
        m_state = state;
        // the slot is built hidden and shows from its first state on, even as an empty pad
        GameObject.SetActive(true);
        m_actionHeartPad = heartPad;
        m_actionArrive = arrive;
        m_actionComplete = complete;
        // The pad stays visible under a star in flight: APEAR_EFFECT shows both the pad and the
        // flying star, DISABLE the pad alone, WAIT_EFFECT the lit star alone.
        m_objPad.SetActive(state != STAR_STATE.WAIT_EFFECT);
        m_objAppearEffect.SetActive(state == STAR_STATE.APEAR_EFFECT);
        m_objWaitEffect.SetActive(state == STAR_STATE.WAIT_EFFECT);
        m_objParticle.SetActive(false);
        // The animator sits on m_objAppearEffect, so that object is activated above before its
        // animation is played.
        if (state == STAR_STATE.APEAR_EFFECT)
            m_appearEvent.Play("StarAppear");
    }

    /// <summary>The arrival's events, in order: the pad bounces, the star lands, the lit star shows, the end.</summary>
    public void OnAppearEvent(int step)
    {
        switch (step)
        {
            case 0:
                m_actionHeartPad?.Invoke(m_index);
                break;
            case 1:
                SoundManager.Instance.PlayEffectSound(SFX.starLanding);
                m_actionArrive?.Invoke(m_index);
                break;
            // The same swap as SetState(WAIT_EFFECT), but with the sparks on and the callbacks
            // kept, since m_actionComplete is still to be called.
            case 2:
                m_state = STAR_STATE.WAIT_EFFECT;
                m_objPad.SetActive(false);
                m_objAppearEffect.SetActive(false);
                m_objWaitEffect.SetActive(true);
                m_objParticle.SetActive(true);
                break;
            default:
                m_actionComplete?.Invoke(m_index);
                break;
        }
    }

    public static UIResultStar Build(Transform parent, int index, float size, Vector2 position)
    {
        var root = UiFactory.Rect("UIResultStar", parent, new Vector2(size, size), position);
        // Inactive while it is put together, so the wiring is finished before the slot goes live
        // at the end.
        root.SetActive(false);
        var star = root.AddComponent<UIResultStar>();
        star.m_index = index;
        star.m_objPad = PopupLayout.Star(root.Transform, "Pad", size, Vector2.Zero, PopupLayout.Slot);
        star.m_objWaitEffect = PopupLayout.Star(root.Transform, "Lit", size, Vector2.Zero, PopupLayout.Gold);
        star.m_objAppearEffect = PopupLayout.Star(root.Transform, "Appear", size, Vector2.Zero, PopupLayout.Gold);
        star.m_objParticle = UiFactory.Rect("Particle", root.Transform, new Vector2(size * 1.6f, size * 1.6f));
        var sparks = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            var spark = UiFactory.Rect("Spark", star.m_objParticle.Transform, new Vector2(12f, 12f));
            UiFactory.Image(spark, Color.FromBytes(255, 236, 150), ShapeKind.Diamond);
            sparks.Add(spark.Transform);
        }
        var sparkle = star.m_objParticle.AddComponent<Animator>();
        sparkle.UseUnscaledTime = true;
        sparkle.AddState(new AnimationState("Sparkle", 0.6f, v =>
        {
            for (int i = 0; i < sparks.Count; i++)
            {
                // Six sparks stand 60 degrees apart and fly outwards as they shrink: with size 100
                // the radius grows from 40 to 90 while the scale falls from 1 to 0.
                float a = i * MathF.PI / 3f;
                sparks[i].LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (size * (0.4f + 0.5f * v));
                sparks[i].LocalScale = new Vector3(1f - v, 1f - v, 1f);
            }
        }));
        star.m_objParticle.AddComponent<PlayOnEnable>().m_state = "Sparkle";

        var appear = star.m_objAppearEffect.Transform;
        star.m_appearEvent = star.m_objAppearEffect.AddComponent<Animator>();
        star.m_appearEvent.UseUnscaledTime = true;
        int fired = 0;
        var state = star.m_appearEvent.AddState(new AnimationState("StarAppear", AppearSeconds, v =>
        {
            // The count goes back only on a sample of exactly 0, so a replay must start there for
            // its events to fire again.
            if (v == 0f)
                fired = 0;
            // The star reaches scale 1 and angle 0 at v = 0.7, the moment of step 1. Halfway
            // there, at v = 0.35, the eased value is 0.25, so the scale is 2.05 and the angle 45
            // degrees.
            float s = 2.4f - 1.4f * Util.EasingCurve.GetValue(0f, 1f, Math.Min(v / 0.7f, 1f), Util.EasingCurve.EASING_TYPE.easeInQuad);
            appear.LocalScale = new Vector3(s, s, 1f);
            appear.LocalEulerAngles = new Vector3(0f, 0f, 90f * (1f - Math.Min(v / 0.7f, 1f)));
            // the events fire once each as the animation passes their moments
            float[] moments = [0f, 0.7f, 0.75f];
            // A loop rather than a single test, so a slow frame that jumps from 0.5 to 0.8 still
            // fires steps 1 and 2, in order.
            while (fired < moments.Length && v >= moments[fired])
                star.OnAppearEvent(fired++);
        }));
        state.OnEnd = () => star.OnAppearEvent(3);
        root.SetActive(true);
        return star;
    }
}
