using Bouncefall.Engine;

namespace Bouncefall.Tests.Services;

/// <summary>
/// A headless host with the game installed and a data folder of its own in a temporary folder, on a fixed clock.
/// <see cref="Restart"/> replaces the host with a new one on the same folder, as a new run of the game would.
/// </summary>
public sealed class GameServiceFixture : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Local);

    private readonly Func<DateTime> m_previousClock = Controller.User.Now;
    private readonly ServiceConfig m_previousConfig = ServiceConfig.Current;

    public GameServiceFixture(bool withDataFolder = true)
    {
        Folder = Path.Combine(Path.GetTempPath(), "bf-gameservices-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolder = withDataFolder ? Folder : null;
        Now = Start;
        Controller.User.Now = () => Now;
        Host = NewHost();
        Run = new HeadlessRunner(Host);
    }

    public string Folder { get; }
    public string? DataFolder { get; }
    public Host Host { get; private set; }
    public HeadlessRunner Run { get; private set; }
    public MemoryLogger Log { get; private set; } = new();
    public DateTime Now { get; set; }

    public static GameServiceManager Service => GameServiceManager.Instance;
    public string CloudFolder => Path.Combine(Folder, "cloud");
    public string ProfilePath => Path.Combine(Folder, "services", "profile.json");

    private Host NewHost()
    {
        ErrorLog.Install(Log);
        var host = new Host(new HostOptions
        {
            ResourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            DataFolder = DataFolder,
        });
        GameApp.Install(host);
        return host;
    }

    /// <summary>The game closed and started again on the same data folder, its services initialised as at start-up.</summary>
    public void Restart()
    {
        Host.Dispose();
        Log = new MemoryLogger();
        Host = NewHost();
        Run = new HeadlessRunner(Host);
        Service.Init();
    }

    /// <summary>The popup of that class once its opening has finished, or null when none opened.</summary>
    public T? Opened<T>() where T : PopupBaseAnimation
    {
        var popup = Templates.Exists("UIManager") ? UIManager.Instance.GetOpenPopup<T>() : null;
        if (popup != null && !Run.RunUntil(() => popup.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 60))
            throw new InvalidOperationException(typeof(T).Name + " did not finish opening");
        return popup;
    }

    /// <summary>Runs frames until no popup is left open.</summary>
    public bool RunUntilNoPopup() => Run.RunUntil(() => UIManager.Instance.GetCurrentOpenPopup() == null, 60);

    public void Dispose()
    {
        Host.Dispose();
        ErrorLog.Reset();
        Controller.User.Now = m_previousClock;
        ServiceConfig.Current = m_previousConfig;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // a temporary folder left behind does no harm
        }
    }
}
