/*
 * Plays a 1.2-second banner at the start of a level and then closes itself. Build assembles the
 * popup hidden and hangs all motion on one animator state, whose callback turns the progress v
 * into position, fade and sound. Enabling the popup writes the level text and plays that state;
 * when the state ends, ClosePopup hands the popup back to UIManager.
 */
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>The start of a level: its banner drops in with a sound and leaves; the round waits for it.</summary>
public sealed class UIPopupStartEffect : PopupBase
{
    /// <summary>Scaled seconds of the whole effect.</summary>
    public const float Seconds = 1.2f;

    public Animator m_anim = null!;
    public UIText m_textLevel = null!;

    protected override void OnEnabled()
    {
        // Written on each enabling, so the text follows the current level and language.
        PopupLayout.SetText(m_textLevel, $"{TranslateManager.Instance.GetTranslateText("Normal23")} {Data.Ingame.level}");
        m_anim.Play("StartEffect");
    }

    public void PlayOpenSound() => SoundManager.Instance.PlayEffectSound(SFX.boxPopup);

    public void ClosePopup() => UIManager.Instance.ClosePopup(this);

    public static GameObject Build()
    {
        var root = PopupLayout.Overlay(nameof(UIPopupStartEffect));
        // Inactive before the component is added, so that OnEnabled doesn't run while m_textLevel
        // and m_anim are still unset.
        root.SetActive(false);
        var popup = root.AddComponent<UIPopupStartEffect>();
        var banner = UiFactory.Rect("Banner", root.Transform, new Vector2(720f, 150f), new Vector2(0f, 80f));
        PopupLayout.Picture(banner, "ingame/start_banner", new Color(0.25f, 0.44f, 0.77f, 0.92f), ShapeKind.Rectangle);
        var stripe = UiFactory.Rect("Stripe", banner.Transform, new Vector2(720f, 8f), new Vector2(0f, -71f));
        UiFactory.Image(stripe, PopupLayout.Gold);
        popup.m_textLevel = PopupLayout.Label(banner.Transform, "Level", new Vector2(600f, 120f), Vector2.Zero, 72f, Color.White);
        var group = banner.AddComponent<FadeGroup>();
        group.BlocksRaycasts = false;
        popup.m_anim = root.AddComponent<Animator>();
        // Captured by the callback below, so it outlives Build; it limits the sound to one per
        // run, and a sample at exactly 0 arms it again.
        bool sounded = false;
        var state = popup.m_anim.AddState(new AnimationState("StartEffect", Seconds, v =>
        {
            if (v == 0f)
                sounded = false;
            if (!sounded && v >= 0.05f)
            {
                sounded = true;
                popup.PlayOpenSound();
            }
            // slides in from the left, rests, and leaves to the right
            float x = v < 0.25f ? -720f * (1f - Util.EasingCurve.GetValue(0f, 1f, v / 0.25f, Util.EasingCurve.EASING_TYPE.easeOutCubic))
                : v > 0.8f ? 720f * Util.EasingCurve.GetValue(0f, 1f, (v - 0.8f) / 0.2f, Util.EasingCurve.EASING_TYPE.easeInCubic) : 0f;
            banner.Transform.LocalPosition = new Vector3(x, 80f, 0f);
            // Fades during the slide out: v = 0.925 gives 0.075 / 0.15 = 0.5.
            group.Alpha = v > 0.85f ? (1f - v) / 0.15f : 1f;
        }));
        state.OnEnd = popup.ClosePopup;
        return root;
    }
}
