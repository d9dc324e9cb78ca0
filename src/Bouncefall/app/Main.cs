using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The app object: routes the back key every frame and saves when the app leaves the foreground or quits.</summary>
public sealed class Main : Behaviour
{
    public FPSDisplay? m_fpsDisplay;

    protected override void OnCreated() => GameObject.DontDestroyOnLoad();

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            // an advert covers every popup, so the back key is its own while it shows
            if (UIRewardedAdvert.Current is { } advert)
                advert.AndroidBackKey();
            else
                UIManager.Instance.AndroidBackKey();
        }
        if (Input.GetKeyDown(Key.F3) && m_fpsDisplay != null)
            m_fpsDisplay.GameObject.SetActive(!m_fpsDisplay.GameObject.ActiveSelf);
        Controller.PlayTime.AddPlayTime(Time.DeltaTime);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Save.SaveData();
    }

    protected override void OnAppQuit() => Save.SaveData();
}
