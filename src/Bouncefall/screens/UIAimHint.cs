using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The level-1 aiming hint, in the words of what the player last played with: the pointer, the keys or a pad.</summary>
public sealed class UIAimHint : Behaviour
{
    public UIText m_text = null!;
    private InputDevice m_shown;

    public static string GetKey(InputDevice device) => device switch
    {
        InputDevice.Keyboard => "Hint_AimKeys",
        InputDevice.Gamepad => "Hint_AimPad",
        _ => "Normal117",
    };

    protected override void OnEnabled()
    {
        Controller.Setting.m_eventChangeLanguage.Add(Refresh);
        Refresh();
    }

    protected override void OnDisabled() => Controller.Setting.m_eventChangeLanguage.Remove(Refresh);

    protected override void OnFrame()
    {
        if (Input.LastDevice != m_shown)
            Refresh();
    }

    private void Refresh()
    {
        m_shown = Input.LastDevice;
        PopupLayout.SetText(m_text, TranslateManager.Instance.GetTranslateText(GetKey(m_shown)));
    }
}
