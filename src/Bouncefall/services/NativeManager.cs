using System.Globalization;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The native bridge for the rest of the game; codes come back in upper case ("en" gives "EN").</summary>
public static class NativeManager
{
    private static INative? _native;

    private static INative Native
    {
        get
        {
            // a host's objects die with it: a new host gets a new bridge
            if (_native is DesktopNative native && (native.GameObject.IsDestroyed || native.GameObject.Host != Host.Current))
                _native = null;
            return _native ??= DesktopNative.Create();
        }
    }

    public static void Init() => Native.Init();
    public static bool GetIsEnableNetwork() => Native.GetIsEnableNetwork();
    public static void AddEventChangeNetwork(Action<bool> action) => Native.AddEventChangeNetwork(action);
    public static void RemoveEventChangeNetwork(Action<bool> action) => Native.RemoveEventChangeNetwork(action);
    public static string GetLanguageCode() => Native.GetLanguageCode().ToUpperInvariant();
    public static string GetCountryCode() => Native.GetCountryCode().ToUpperInvariant();
}
