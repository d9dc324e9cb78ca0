/*
 * Builds the scene tree's nodes and answers questions about them, while the host that was current
 * at construction runs the lifecycle. Adding a behaviour, switching activity or destroying changes
 * state here first, then calls that host, which compares the state with what each behaviour has
 * already been told and calls the hooks due. Searches walk the tree depth first, parent before
 * children.
 */
namespace Bouncefall.Engine;

/// <summary>A scene object: a named node of the scene tree carrying behaviours.</summary>
public sealed class GameObject
{
    internal readonly List<Behaviour> m_behaviours = new();
    private bool m_activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Host = Host.Current ?? throw new InvalidOperationException("No host is running.");
        Name = name;
        Transform = new Transform(this);
        // Enters the object among the host's roots, and marks it as building inside a BeginBuild
        // scope, before any parent is set.
        Host.OnObjectCreated(this);
        if (parent != null)
            Transform.SetParent(parent, false);
    }

    public Host Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool IsPendingDestroy { get; set; }
    internal bool IsPersistent { get; set; }

    /// <summary>Set while the host is deferring the created/enabled callbacks of a template under construction.</summary>
    internal bool IsBuilding { get; set; }

    public bool ActiveSelf => m_activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive ancestor is enough to make the whole branch below it inactive.
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.m_activeSelf)
                    return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Behaviour> Behaviours => m_behaviours;

    public void SetActive(bool active)
    {
        if (m_activeSelf == active || IsDestroyed)
            return;
        // Read before the flip, because the host refreshes the subtree only if this value changes.
        // Under an inactive parent it is false both times, so no hook runs until the parent is
        // activated.
        bool was = ActiveInHierarchy;
        m_activeSelf = active;
        Host.OnHierarchyActiveMaybeChanged(this, was);
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var b = new T();
        b.Attach(this);
        m_behaviours.Add(b);
        // May run OnCreated and OnEnabled before returning, so the behaviour must already be
        // attached and listed. Values the caller sets afterwards come too late for those hooks,
        // unless the object is inactive or being built.
        Host.OnBehaviourAdded(b);
        return b;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in m_behaviours)
            if (b is T t)
                return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to results without clearing it; an inactive child is skipped with its whole branch
    /// unless includeInactive is set.
    /// </summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var b in m_behaviours)
            if (b is T t)
                results.Add(t);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(includeInactive, results);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list;
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void DontDestroyOnLoad() => Transform.Root.GameObject.IsPersistent = true;

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsPendingDestroy)
            return;
        // Keeps a second call from queueing the object twice; until the queue is flushed it stays
        // active and can be found.
        obj.IsPendingDestroy = true;
        obj.Host.QueueDestroy(obj);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        // A pending object passes; the later flush skips it as already destroyed.
        if (obj == null || obj.IsDestroyed)
            return;
        obj.Host.DestroyNow(obj);
    }

    /// <summary>
    /// Finds active objects only, and gives null when no host is current.
    /// </summary>
    public static GameObject? Find(string name) => Host.Current?.FindObject(name);

    public override string ToString() => Name;
}
