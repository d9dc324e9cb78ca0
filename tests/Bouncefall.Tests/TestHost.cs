/*
 * Builds a host and the runner that steps its frames, and installs the game only for tests that
 * ask for it.
 */
using Bouncefall.Engine;

namespace Bouncefall.Tests;

/// <summary>A headless host for one test, with the error log captured in memory.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(bool installGame = false, int width = 720, int height = 1280, string? resources = null, KeyValueStore? store = null)
    {
        // Installed before the host is built, so errors raised during its construction are
        // captured; Dispose resets it only after the host has gone.
        ErrorLog.Install(Log);
        Host = new Host(new HostOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            ResourcesRoot = resources ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            Store = store,
        });
        Run = new HeadlessRunner(Host);
        if (installGame)
            GameApp.Install(Host);
    }

    public Host Host { get; }
    public HeadlessRunner Run { get; }
    public MemoryLogger Log { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        ErrorLog.Reset();
    }
}
