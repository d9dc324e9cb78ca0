using System.Reflection;
using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The build information resource "BuildInfo", written by test builds; without it the build counts as a release
/// of the assembly's version.
/// </summary>
public sealed class BuildInfo
{
    public const string ResourceName = "BuildInfo";

    public string versionCode = "";
    public bool isRelease = true;
    public string buildTime = "";

    public static BuildInfo Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                if (GameJson.Deserialize<BuildInfo>(text) is { } info)
                    return info;
            }
            catch (JsonException e)
            {
                ErrorLog.Warning($"\"{ResourceName}\" is not readable: {e.Message}");
            }
        }
        return new BuildInfo();
    }

    /// <summary>The game's version as its assembly names it, without a source revision.</summary>
    public static string AppVersion
    {
        get
        {
            var assembly = typeof(BuildInfo).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString(3) ?? "";
            int plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    /// <summary>The operating system's name as the settings show it.</summary>
    public static string OsName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
}
