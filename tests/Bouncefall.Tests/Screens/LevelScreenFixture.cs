/*
 * Starts a level in a headless host and hands tests the objects they press and read. The
 * constructor's order matters: host, game, session, then frames until READY, and only then the
 * search for the two bars. Dispose resets what outlives the host, so it has to run after each
 * test.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>Level 1 of the shipped data, played in the headless host up to the player's first aim.</summary>
public sealed class LevelScreenFixture : IDisposable
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    public LevelScreenFixture(int level = 1, string? resources = null)
    {
        // Installed first so that errors during start-up are recorded too; the Log initializer has
        // already run by now.
        ErrorLog.Install(Log);
        Host = new Host(new HostOptions { ResourcesRoot = resources ?? s_shipped });
        GameApp.Install(Host);
        Assert.True(LevelSession.Begin(Host, level));
        Run = new HeadlessRunner(Host, LevelRun.FrameStep);
        Game = LevelSession.FindGameManager(Host)!;
        // The frame limit turns a level that never gets ready into a failure instead of a hang.
        Assert.True(Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 600));
        Top = Find<UIIngameTop>();
        Bottom = Find<UIIngameBottom>();
    }

    public Host Host { get; }
    public HeadlessRunner Run { get; }
    public GameManager Game { get; }
    public UIIngameTop Top { get; }
    public UIIngameBottom Bottom { get; }
    public MemoryLogger Log { get; } = new();

    private T Find<T>() where T : class
    {
        foreach (var root in Host.Roots)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        throw new InvalidOperationException(typeof(T).Name + " not in the scene");
    }

    /// <summary>Runs frames until the popup has finished opening, so its buttons answer.</summary>
    public T Opened<T>(T? popup) where T : PopupBaseAnimation
    {
        Assert.NotNull(popup);
        Assert.True(Run.RunUntil(() => popup!.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 120));
        return popup!;
    }

    public void Dispose()
    {
        // An open shop leaves this static at 0, which would freeze the next test's level.
        Time.TimeScale = 1f;
        Host.Dispose();
        ErrorLog.Reset();
    }
}
