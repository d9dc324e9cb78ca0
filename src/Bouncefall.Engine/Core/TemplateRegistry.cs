namespace Bouncefall.Engine;

/// <summary>Templates are code: a name maps to a factory that builds the object with its behaviours.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<GameObject>> m_factories = new();
    private readonly Host m_host;

    internal TemplateRegistry(Host host) => m_host = host;

    public void Register(string name, Func<GameObject> factory) => m_factories[name] = factory;

    public bool Exists(string name) => m_factories.ContainsKey(name);

    /// <summary>
    /// Builds the template; its behaviours get their created and enabled calls only once the whole object is
    /// built, so a factory can set fields first. Null if no template has that name.
    /// </summary>
    public GameObject? Instantiate(string name, Transform? parent = null)
    {
        if (!m_factories.TryGetValue(name, out var factory))
            return null;
        m_host.BeginBuild();
        GameObject go;
        try
        {
            go = factory();
            if (parent != null)
                go.Transform.SetParent(parent, false);
        }
        finally
        {
            m_host.EndBuild();
        }
        return go;
    }
}

/// <summary>The running host's templates, for game code.</summary>
public static class Templates
{
    public static GameObject? Instantiate(string name, Transform? parent = null) => Host.Require().Templates.Instantiate(name, parent);
    public static bool Exists(string name) => Host.Require().Templates.Exists(name);
}
