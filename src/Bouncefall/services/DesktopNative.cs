using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The desktop's native bridge: the codes come from the system locale (or the command line), the network state
/// from the system. The state is looked at once a frame by the "DesktopNative" object, which survives scene
/// changes, and each change is raised once.
/// </summary>
public sealed class DesktopNative : Behaviour, INative
{
    public const string ObjectName = "DesktopNative";

    private event Action<bool>? m_eventChangeNetworkState;
    public bool isEnableNetwork;

    /// <summary>The running instance, made on first use.</summary>
    public static DesktopNative Create()
    {
        var go = new GameObject(ObjectName);
        go.DontDestroyOnLoad();
        return go.AddComponent<DesktopNative>();
    }

    public void Init() => CallbackNetworkState(Platform.IsNetworkAvailable);

    protected override void OnFrame() => CallbackNetworkState(Platform.IsNetworkAvailable);

    /// <summary>A report of the network state; repeats of the same state raise nothing.</summary>
    public void CallbackNetworkState(bool available)
    {
        if (available == isEnableNetwork)
            return;
        isEnableNetwork = available;
        m_eventChangeNetworkState?.Invoke(available);
    }

    public bool GetIsEnableNetwork() => isEnableNetwork;
    public void AddEventChangeNetwork(Action<bool> action) => m_eventChangeNetworkState += action;
    public void RemoveEventChangeNetwork(Action<bool> action) => m_eventChangeNetworkState -= action;
    public string GetLanguageCode() => Platform.LanguageCode;
    public string GetCountryCode() => Platform.CountryCode;
}
