namespace Bouncefall.Engine;

/// <summary>
/// What the game asks of the operating system beyond the window: the user's locale and name, whether a network is
/// up, the clipboard and the browser. The desktop implements it; <see cref="HeadlessPlatform"/> stands in for tests.
/// </summary>
public interface IPlatformBackend
{
    /// <summary>The locale's two-letter language code as the system gives it ("en", "ko"); empty when unknown.</summary>
    string LanguageCode { get; }
    /// <summary>The locale's two-letter country code ("US", "KR"); empty when the locale names none.</summary>
    string CountryCode { get; }
    /// <summary>The name the user is signed in to the computer with.</summary>
    string UserName { get; }
    /// <summary>True while some network interface is up. Cheap to read every frame.</summary>
    bool IsNetworkAvailable { get; }
    void SetClipboardText(string text);
    /// <summary>Opens an address in the user's browser; false when none could be started.</summary>
    bool OpenUrl(string url);
}

/// <summary>A platform with fixed answers that tests can change; the clipboard and opened addresses are kept.</summary>
public sealed class HeadlessPlatform : IPlatformBackend
{
    public string LanguageCode { get; set; } = "en";
    public string CountryCode { get; set; } = "US";
    public string UserName { get; set; } = "Player";
    public bool IsNetworkAvailable { get; set; } = true;
    public string Clipboard { get; private set; } = "";
    public List<string> OpenedUrls { get; } = new();

    public void SetClipboardText(string text) => Clipboard = text;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}

/// <summary>The running host's platform, for game code.</summary>
public static class Platform
{
    private static IPlatformBackend Backend => Host.Require().Platform;

    public static string LanguageCode => Backend.LanguageCode;
    public static string CountryCode => Backend.CountryCode;
    public static string UserName => Backend.UserName;
    public static bool IsNetworkAvailable => Backend.IsNetworkAvailable;
    public static void SetClipboardText(string text) => Backend.SetClipboardText(text);
    public static bool OpenUrl(string url) => Backend.OpenUrl(url);
}
