using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The dark backdrop behind popups: black with a variable alpha, optionally swallowing touches.</summary>
public sealed class UIPopupBack : PopupBase
{
    public UIImage m_imgBack = null!;
    private Routine? m_fade;

    public void SetAlpha(float alpha) => m_imgBack.Color = new Color(0f, 0f, 0f, alpha);

    public void SetRaycastTarget(bool isActive) => m_imgBack.RaycastTarget = isActive;

    public void StopFade()
    {
        StopRoutine(m_fade);
        m_fade = null;
    }
}
