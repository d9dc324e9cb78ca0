namespace Bouncefall.Engine;

/// <summary>A scene being loaded; done at the frame boundary after the request.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    public bool IsDone { get; internal set; }
}

/// <summary>Scenes are code: a name maps to a builder that creates the scene's objects.</summary>
public sealed class SceneManager
{
    /// <summary>The empty scene loaded between two scenes, so the old scene's objects are gone before the new one is built.</summary>
    public const string EmptySceneName = "SceneEmpty";

    private readonly Dictionary<string, Action> m_builders = new();
    private readonly List<SceneLoad> m_pending = new();
    private readonly Host m_host;

    internal SceneManager(Host host)
    {
        m_host = host;
        m_builders[EmptySceneName] = () => { };
    }

    public string ActiveSceneName { get; private set; } = "";

    public void Register(string name, Action builder) => m_builders[name] = builder;

    public bool Exists(string name) => m_builders.ContainsKey(name);

    /// <summary>Asks for a scene; the old scene's objects are destroyed and the new ones built at the end of this frame.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        m_pending.Add(op);
        return op;
    }

    /// <summary>Replaces the current scene at once (for the start of the app and for tests).</summary>
    public void Load(string name)
    {
        var op = new SceneLoad(name);
        Build(op);
    }

    internal void ProcessPending()
    {
        while (m_pending.Count > 0)
        {
            var op = m_pending[0];
            m_pending.RemoveAt(0);
            Build(op);
        }
    }

    private void Build(SceneLoad op)
    {
        if (!m_builders.TryGetValue(op.Name, out var builder))
        {
            ErrorLog.Error("No scene = " + op.Name);
            op.IsDone = true;
            return;
        }
        m_host.DestroySceneObjects();
        ActiveSceneName = op.Name;
        m_host.BeginBuild();
        try
        {
            builder();
        }
        finally
        {
            m_host.EndBuild();
        }
        op.IsDone = true;
    }
}

/// <summary>The running host's scenes, for game code.</summary>
public static class Scenes
{
    public static SceneLoad LoadAsync(string name) => Host.Require().Scenes.LoadAsync(name);
    public static string ActiveSceneName => Host.Require().Scenes.ActiveSceneName;
}
