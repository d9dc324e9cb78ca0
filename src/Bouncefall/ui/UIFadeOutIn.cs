/*
 * Drives the alpha of one black image from frame to frame. Every public fade ends up in the Fade
 * routine, which shows the image, steps its alpha and then runs the callback; FadeOutIn chains two
 * of them.
 */
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The full-screen black cover in front of everything. Its fades run on real time.</summary>
public sealed class UIFadeOutIn : Behaviour
{
    public UIImage m_imgFade = null!;
    /// <summary>Seconds of one fade.</summary>
    public float m_fadeTime = 0.4f;

    public Routine FadeOut(Action? onComplete) => FadeOut(m_fadeTime, onComplete);
    public Routine FadeIn(Action? onComplete) => FadeIn(m_fadeTime, onComplete);

    public Routine FadeOut(float fadeTime, Action? onComplete) => StartRoutine(Fade(fadeTime, true, onComplete));
    public Routine FadeIn(float fadeTime, Action? onComplete) => StartRoutine(Fade(fadeTime, false, onComplete));

    public Routine FadeOutIn(Action? onCompleteFadeOut, Action? onCompleteFadeIn) => StartRoutine(FadeOutInRoutine(onCompleteFadeOut, onCompleteFadeIn));

    private IEnumerator<object?> FadeOutInRoutine(Action? onCompleteFadeOut, Action? onCompleteFadeIn)
    {
        yield return FadeOut(m_fadeTime, onCompleteFadeOut);
        yield return FadeIn(m_fadeTime, onCompleteFadeIn);
    }

    private IEnumerator<object?> Fade(float fadeTime, bool toBlack, Action? onComplete)
    {
        m_imgFade.GameObject.SetActive(true);
        float t = 0f;
        while (t < 1f)
        {
            // With a fade time of 0.4 and frames of 0.1 seconds, t grows by 0.25, so four frames
            // finish the fade; the clamp below catches an overshoot.
            t += Time.UnscaledDeltaTime / fadeTime;
            float k = Math.Clamp(t, 0f, 1f);
            SetAlpha(toBlack ? k : 1f - k);
            yield return null;
        }
        SetAlpha(toBlack ? 1f : 0f);
        yield return null;
        onComplete?.Invoke();
        // After a fade to black the image stays active and keeps the screen covered; a fade in
        // hides it, after its callback has run.
        if (!toBlack)
            m_imgFade.GameObject.SetActive(false);
    }

    private void SetAlpha(float alpha) => m_imgFade.Color = new Color(0f, 0f, 0f, alpha);
}
