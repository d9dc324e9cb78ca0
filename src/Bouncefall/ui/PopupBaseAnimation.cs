using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

public enum POPUP_ANIMATION_STATE
{
    OPEN_PLAYING_ANIMATION = 0,
    OPEN_COMPLETE = 1,
    CLOSE_PLAYING_ANIMATION = 2,
    CLOSE_COMPLETE = 3,
}

/// <summary>
/// A popup with an opening and a closing animation: a short scale-and-fade on real time, so it plays while the
/// game is paused. Its buttons answer only once it has opened, and not while it closes.
/// </summary>
public abstract class PopupBaseAnimation : PopupBase
{
    /// <summary>Seconds of the opening: the panel grows from 85 % with a little overshoot as it fades in.</summary>
    public const float OpenSeconds = 0.25f;
    /// <summary>Seconds of the closing: it shrinks to 90 % as it fades out.</summary>
    public const float CloseSeconds = 0.15f;

    public Animator m_anim = null!;
    public POPUP_ANIMATION_STATE popupState = POPUP_ANIMATION_STATE.CLOSE_COMPLETE;

    protected override void OnCreated()
    {
        m_anim ??= GetComponent<Animator>() ?? AddComponent<Animator>();
        m_anim.UseUnscaledTime = true;
        var group = GetComponent<FadeGroup>() ?? AddComponent<FadeGroup>();
        if (!m_anim.HasState("PopupOpen"))
        {
            m_anim.AddState(new AnimationState("PopupOpen", OpenSeconds, t =>
            {
                float s = Util.EasingCurve.GetValue(0.85f, 1f, t, Util.EasingCurve.EASING_TYPE.easeOutBack);
                Transform.LocalScale = new Vector3(s, s, 1f);
                group.Alpha = Math.Clamp(t * 1.6f, 0f, 1f);
            }) { OnEnd = OnCompleteOpenAniamtion });
            m_anim.AddState(new AnimationState("PopupOpenComplete", 0f, _ =>
            {
                Transform.LocalScale = Vector3.One;
                group.Alpha = 1f;
            }));
            m_anim.AddState(new AnimationState("PopupClose", CloseSeconds, t =>
            {
                float s = 1f - 0.1f * t;
                Transform.LocalScale = new Vector3(s, s, 1f);
                group.Alpha = 1f - t;
            }) { OnEnd = OnCompleteCloseAniamtion });
        }
    }

    protected override void OnEnabled()
    {
        popupState = POPUP_ANIMATION_STATE.OPEN_PLAYING_ANIMATION;
        m_anim.Play("PopupOpen");
    }

    public virtual void OnCompleteOpenAniamtion()
    {
        popupState = POPUP_ANIMATION_STATE.OPEN_COMPLETE;
        m_anim.Play("PopupOpenComplete");
        AddButtonEvent();
    }

    /// <summary>Starts the closing animation; the buttons stop answering at once.</summary>
    public virtual void Close()
    {
        popupState = POPUP_ANIMATION_STATE.CLOSE_PLAYING_ANIMATION;
        m_anim.Play("PopupClose");
        RemoveButtonEvent();
    }

    public virtual void OnCompleteCloseAniamtion() => UIManager.Instance.ClosePopup(this);

    /// <summary>A close button's answer: its sound, then the closing animation.</summary>
    protected void CloseWithSound()
    {
        SoundManager.Instance.PlayEffectSound(SoundManager.SOUND_EFFECT_TYPE.button);
        Close();
    }

    /// <summary>For the back key: does what one of the popup's buttons does, once the popup has fully opened.</summary>
    protected void WhenOpen(Action button)
    {
        if (popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE)
            button();
    }

    protected override void OnDisabled() => popupState = POPUP_ANIMATION_STATE.CLOSE_COMPLETE;
}
