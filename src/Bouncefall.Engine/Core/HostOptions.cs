
namespace Bouncefall.Engine;

/// <summary>What a host is started with; the defaults make a headless host for tests.</summary>
public sealed class HostOptions
{
    public string ResourcesRoot { get; init; } = ResourceStore.DefaultRoot();
    /// <summary>
    /// A store to use in place of a new one for <see cref="ResourcesRoot"/>: hosts started one after another on the
    /// same folder (the bot's games) share what it has found out about the pictures, clips and fonts.
    /// </summary>
    public ResourceStore? Resources { get; init; }
    public KeyValueStore? Store { get; init; }
    public IRenderBackend? Render { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IPlatformBackend? Platform { get; init; }
    public ulong Seed { get; init; } = 1;
    public float FixedDeltaTime { get; init; } = GameClock.DefaultFixedDeltaTime;
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;
    /// <summary>
    /// Builds the draw list (and the interface layout the pointer is routed by) every frame. A headless run that
    /// neither draws nor taps the interface turns it off.
    /// </summary>
    public bool BuildDrawList { get; init; } = true;
    /// <summary>The player's data folder: the store, the log and the other files the game writes.</summary>
    public string? DataFolder { get; init; }
}
