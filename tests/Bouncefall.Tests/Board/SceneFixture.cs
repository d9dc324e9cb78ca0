using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Board;

/// <summary>
/// The whole game scene on one hand-made level (as level 1, beside the shipped tables), run headless with a fixed
/// seed until the first aim; its error log must hold nothing but the popups still to be built.
/// </summary>
public sealed class SceneFixture : IDisposable
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
    private readonly GameData.TempResources m_res = new();
    private readonly MemoryLogger m_log = new();

    public SceneFixture(TableMap map, ulong seed = 1) : this(GameJson.Serialize(map), seed)
    {
    }

    public SceneFixture(string levelJson, ulong seed = 1)
    {
        ErrorLog.Install(m_log);
        WriteResources(m_res, levelJson);
        Host = new Host(new HostOptions { ResourcesRoot = m_res.Root, Seed = seed });
        GameApp.Install(Host);
        Assert.True(LevelSession.Begin(Host, 1));
        Run = new HeadlessRunner(Host, LevelRun.FrameStep);
        Game = LevelSession.FindGameManager(Host)!;
        Assert.True(Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 900));
    }

    /// <summary>The shipped tables with the level as level 1.</summary>
    public static void WriteResources(GameData.TempResources res, string levelJson)
    {
        res.Write("Table/Output/level_0001.json", levelJson);
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
    }
    public Host Host { get; }
    public HeadlessRunner Run { get; }
    public GameManager Game { get; }

    public void Dispose()
    {
        // popups that are not built yet are reported by the popup stack, and this fixture ships no ball icons for the
        // ball-shop button; anything else is a fault
        var errors = m_log.Errors.Where(e => !e.StartsWith("No Resources = UIPopup", StringComparison.Ordinal)
            && !e.StartsWith("No Resources = ball/", StringComparison.Ordinal)
            && !e.StartsWith("Open Popup Fail", StringComparison.Ordinal)).ToList();
        Host.Dispose();
        ErrorLog.Reset();
        m_res.Dispose();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
