using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using Bouncefall.Engine;
using Raylib_cs;

namespace Bouncefall.Desktop;

/// <summary>
/// The operating system as the game sees it: the locale (unless the command line names a language or country),
/// the user name, the network state, the clipboard through the window and the browser through the desktop's opener.
/// </summary>
internal sealed class DesktopPlatform : IPlatformBackend, IDisposable
{
    private readonly bool m_forceOffline;
    // written by the system's notification thread, read by the game's
    private volatile bool m_networkUp;

    public DesktopPlatform(string? languageOverride, string? countryOverride, bool forceOffline)
    {
        var culture = CultureInfo.CurrentUICulture;
        LanguageCode = languageOverride ?? culture.TwoLetterISOLanguageName;
        CountryCode = countryOverride ?? CountryOf(culture);
        m_forceOffline = forceOffline;
        if (!forceOffline)
        {
            m_networkUp = ReadNetwork();
            NetworkChange.NetworkAvailabilityChanged += OnNetworkChanged;
        }
    }

    public string LanguageCode { get; }
    public string CountryCode { get; }
    public string UserName => Environment.UserName;
    public bool IsNetworkAvailable => !m_forceOffline && m_networkUp;

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text);

    public bool OpenUrl(string url)
    {
        // only web addresses: whatever the configuration holds must not start a program or open a local file
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return false;
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            ErrorLog.Warning($"No browser could be opened: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (!m_forceOffline)
            NetworkChange.NetworkAvailabilityChanged -= OnNetworkChanged;
    }

    private void OnNetworkChanged(object? sender, NetworkAvailabilityEventArgs e) => m_networkUp = e.IsAvailable;

    private static bool ReadNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>The country of a locale such as "ko-KR"; the invariant or a language-only locale names none.</summary>
    private static string CountryOf(CultureInfo culture)
    {
        string name = culture.Name;
        int dash = name.LastIndexOf('-');
        return dash > 0 && name.Length - dash == 3 ? name[(dash + 1)..] : "";
    }
}
