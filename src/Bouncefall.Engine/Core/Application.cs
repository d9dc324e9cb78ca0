namespace Bouncefall.Engine;

/// <summary>App-wide settings and the quit request, for game code.</summary>
public static class Application
{
    public static void Quit() => Host.Require().RequestQuit();
    public static int TargetFrameRate
    {
        get => Host.Require().TargetFrameRate;
        set => Host.Require().TargetFrameRate = value;
    }
    public static bool RunInBackground
    {
        get => Host.Require().RunInBackground;
        set => Host.Require().RunInBackground = value;
    }
    /// <summary>Keeps the display from dimming and sleeping.</summary>
    public static bool KeepScreenOn
    {
        get => Host.Require().KeepScreenOn;
        set => Host.Require().KeepScreenOn = value;
    }
    public static string DataFolder => Host.Require().Options.DataFolder ?? System.IO.Path.GetTempPath();
}
