namespace Bouncefall;

/// <summary>The player's settings. A fresh install has music off, sound on and the device's language.</summary>
public sealed class SaveSetting
{
    public bool EnableBGM;
    public bool EnableSFX = true;
    public bool EnablePush;
    public LANGUAGE_TYPE language = Save.DeviceLanguage();
}
