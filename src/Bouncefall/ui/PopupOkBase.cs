using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>An animated popup closed by its one OK button, or by the back key once it has opened.</summary>
public abstract class PopupOkBase : PopupBaseAnimation
{
    public UIButton m_btnOK = null!;

    public override void AddButtonEvent() => m_btnOK.Click += OnOK;
    public override void RemoveButtonEvent() => m_btnOK.Click -= OnOK;

    private void OnOK()
    {
        SoundManager.Instance.PlayEffectSound(SFX.button);
        Close();
    }

    public override void AndroidBackKey() => WhenOpen(OnOK);
}
