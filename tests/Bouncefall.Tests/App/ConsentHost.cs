using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.App;

/// <summary>
/// A headless game host on a device of a given country, with its store in a file when one is named, so that a
/// second host on the same file is the next start of the same installation.
/// </summary>
public sealed class ConsentHost : IDisposable
{
    public ConsentHost(string country, string? storeFile = null)
    {
        ErrorLog.Install(Log);
        Platform = new HeadlessPlatform { CountryCode = country };
        Host = new Host(new HostOptions
        {
            ResourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            Platform = Platform,
            Store = storeFile == null ? null : KeyValueStore.Open(storeFile),
        });
        Run = new HeadlessRunner(Host);
        GameApp.Install(Host);
    }

    public Host Host { get; }
    public HeadlessRunner Run { get; }
    public HeadlessPlatform Platform { get; }
    public MemoryLogger Log { get; } = new();

    public List<SoundManager.SOUND_EFFECT_TYPE> Sounds => SoundManager.Instance.RequestedEffects;

    /// <summary>Starts the app and runs until the scene has faded in; the scenes loaded on the way, in order.</summary>
    public List<string> StartUntil(string scene)
    {
        GameApp.Start(Host);
        return RunUntilScene(scene);
    }

    public List<string> RunUntilScene(string scene)
    {
        var seen = new List<string>();
        bool reached = Run.RunUntil(() =>
        {
            var name = Scenes.ActiveSceneName;
            if (seen.Count == 0 || seen[^1] != name)
                seen.Add(name);
            return name == scene && UIManager.Instance.m_sceneFadeState == FADE_STATE.NONE;
        }, 900);
        Assert.True(reached, $"{scene} was not reached; scenes seen: {string.Join(", ", seen)}");
        return seen;
    }

    public T Find<T>() where T : class
    {
        foreach (var root in Host.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
                return found;
        throw new InvalidOperationException(typeof(T).Name + " is not in the scene");
    }

    /// <summary>A tap on a button where the last frame laid it out, as a player's finger would.</summary>
    public void Tap(UIButton button)
    {
        // taps are routed by the layout of the frame before, so a panel shown just now is laid out first
        Run.RunFrames(2);
        var center = Host.Renderer.Interface.ScreenCenterOf(button);
        Assert.True(center.HasValue, button.Name + " cannot be tapped");
        Run.Tap(center.Value);
    }

    public void Dispose()
    {
        Host.Dispose();
        ErrorLog.Reset();
    }
}
