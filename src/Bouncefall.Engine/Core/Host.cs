
namespace Bouncefall.Engine;

/// <summary>
/// The running world: scene objects, routines, the clock, scenes, input and the backends.
/// One host runs at a time; the desktop loop and the tests drive it frame by frame.
/// </summary>
public sealed class Host : IDisposable
{
    /// <summary>A run of physics steps longer than this in one frame is cut short rather than caught up.</summary>
    public const int MaxPhysicsStepsPerFrame = 32;

    private readonly List<GameObject> m_roots = new();
    // every enabled behaviour, and apart the few with frame or physics-step work, so the walks skip the rest
    private readonly CallList m_enabledList = new(Behaviour.CallKind.Enabled);
    private readonly CallList m_frameList = new(Behaviour.CallKind.Frame);
    private readonly CallList m_physicsList = new(Behaviour.CallKind.PhysicsStep);
    private readonly List<GameObject> m_destroyQueue = new();
    private readonly List<GameObject> m_building = new();
    private int m_buildDepth;
    private double m_accumulator;
    private bool m_warnedPhysicsBehind;

    public Host(HostOptions options)
    {
        Options = options;
        Current = this;
        Time = new GameClock { FixedDeltaTime = options.FixedDeltaTime };
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Resources = options.Resources ?? new ResourceStore(options.ResourcesRoot);
        Input = new InputState();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? KeyValueStore.InMemory();
        Render = options.Render ?? new HeadlessRender();
        Audio = options.Audio ?? new HeadlessAudio();
        Platform = options.Platform ?? new HeadlessPlatform();
        Renderer = new SceneRenderer(this);
        Physics = new PhysicsWorld(this);
        PhysicsSimulation = Physics.Step;
    }

    public static Host? Current { get; private set; }

    internal static Host Require() => Current ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }
    public GameClock Time { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public ResourceStore Resources { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public RandomSource Random { get; }
    public KeyValueStore Store { get; }
    public IRenderBackend Render { get; }
    public IAudioBackend Audio { get; }
    public IPlatformBackend Platform { get; }
    public SceneRenderer Renderer { get; }
    public PhysicsWorld Physics { get; }
    public bool QuitRequested { get; internal set; }
    /// <summary>The font of texts that name none.</summary>
    public FontAsset? DefaultFont { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool RunInBackground { get; set; }
    public bool KeepScreenOn { get; set; }

    /// <summary>Physics simulation run at every fixed step, after the behaviours' physics calls.</summary>
    public Action<float>? PhysicsSimulation { get; set; }

    /// <summary>Physics steps run since start-up; the step running now during a physics step.</summary>
    internal long PhysicsStepCount { get; private set; }

    public IReadOnlyList<GameObject> Roots => m_roots;

    /// <summary>The enabled cameras, in the order they were enabled; the first is the main one.</summary>
    internal List<Camera> Cameras { get; } = new();

    /// <summary>
    /// One frame: input, then as many fixed physics steps as scaled time has gathered, then the frame calls
    /// and routines, then destruction and scene loads at the frame boundary, then the draw list.
    /// </summary>
    public void Frame(float realDelta)
    {
        Current = this;
        Time.BeginFrame(realDelta);
        Input.BeginFrame(Renderer);

        m_accumulator += Time.FrameDeltaTime;
        int steps = 0;
        double step = Time.FixedDeltaTime;
        while (m_accumulator >= step - 1e-9)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                if (!m_warnedPhysicsBehind)
                    ErrorLog.Warning("Physics cannot keep up; dropping the remaining steps of this frame");
                m_warnedPhysicsBehind = true;
                m_accumulator = 0;
                break;
            }
            PhysicsStep();
            m_accumulator -= step;
            steps++;
        }

        RunStarts();
        int count = m_frameList.Count;
        for (int i = 0; i < count; i++)
            m_frameList[i]?.OnFrame();
        Routines.ResumeFrame(Time.FrameCount);

        FlushDestroyQueue();
        Scenes.ProcessPending();
        Routines.Compact();
        m_enabledList.Compact();
        m_frameList.Compact();
        m_physicsList.Compact();

        if (Options.BuildDrawList)
            Renderer.Build();
        Input.EndFrame();
    }

    private void PhysicsStep()
    {
        PhysicsStepCount++;
        RunStarts();
        Time.InPhysicsStep = true;
        try
        {
            int count = m_physicsList.Count;
            for (int i = 0; i < count; i++)
                m_physicsList[i]?.OnPhysicsStep();
            PhysicsSimulation?.Invoke(Time.FixedDeltaTime);
            Routines.ResumePhysics(PhysicsStepCount);
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    /// <summary>Starts, in the order they were enabled, the behaviours that have not started yet.</summary>
    private void RunStarts()
    {
        // a start may enable more behaviours; they queue behind and start in this same pass
        for (int i = 0; i < m_startQueue.Count; i++)
        {
            var b = m_startQueue[i];
            if (!b.m_started && b.m_isEnabledCalled)
            {
                b.m_started = true;
                b.OnStart();
            }
        }
        if (m_startQueue.Count > 0)
            m_startQueue.RemoveAll(s_isStartedOrGone);
    }

    private static readonly Predicate<Behaviour> s_isStartedOrGone = b => b.m_started || !b.m_isEnabledCalled;
    private readonly List<Behaviour> m_startQueue = new();

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused) => Broadcast(b => b.OnAppPause(paused));

    public void NotifyQuit() => Broadcast(b => b.OnAppQuit());

    public void RequestQuit() => QuitRequested = true;

    private void Broadcast(Action<Behaviour> call)
    {
        var snapshot = new List<Behaviour>();
        for (int i = 0; i < m_enabledList.Count; i++)
            if (m_enabledList[i] is { } b)
                snapshot.Add(b);
        foreach (var b in snapshot)
            if (b.IsActiveAndEnabled)
                call(b);
    }

    // ---- object bookkeeping ----

    internal void OnObjectCreated(GameObject go)
    {
        m_roots.Add(go);
        if (m_buildDepth > 0)
        {
            go.IsBuilding = true;
            m_building.Add(go);
        }
    }

    internal void AddRoot(GameObject go) => m_roots.Add(go);
    internal void RemoveRoot(GameObject go) => m_roots.Remove(go);
    internal int RootIndex(GameObject go) => m_roots.IndexOf(go);

    /// <summary>Defers the created and enabled calls of the objects made inside, until the outermost scope ends.</summary>
    public void BeginBuild() => m_buildDepth++;

    public void EndBuild()
    {
        if (--m_buildDepth > 0)
            return;
        var built = m_building.ToArray();
        m_building.Clear();
        foreach (var go in built)
            go.IsBuilding = false;
        foreach (var go in built)
            if (!go.IsDestroyed)
                foreach (var b in go.m_behaviours.ToArray())
                    Refresh(b);
    }

    internal void OnBehaviourAdded(Behaviour b) => Refresh(b);
    internal void OnBehaviourEnabledChanged(Behaviour b) => Refresh(b);

    internal void OnHierarchyActiveMaybeChanged(GameObject go, bool wasActive)
    {
        if (go.ActiveInHierarchy != wasActive)
            RefreshTree(go);
    }

    private void RefreshTree(GameObject go)
    {
        for (int i = 0; i < go.m_behaviours.Count; i++)
            Refresh(go.m_behaviours[i]);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            RefreshTree(children[i].GameObject);
    }

    /// <summary>Brings a behaviour's lifecycle in line with its object's state, calling the hooks that are due.</summary>
    private void Refresh(Behaviour b)
    {
        var go = b.GameObject;
        if (go.IsBuilding || go.IsDestroyed)
            return;
        bool active = go.ActiveInHierarchy;
        if (active && !b.m_created)
        {
            b.m_created = true;
            b.OnCreated();
        }
        bool want = active && b.Enabled && !go.IsDestroyed;
        if (want && !b.m_isEnabledCalled)
        {
            b.m_isEnabledCalled = true;
            m_enabledList.Add(b);
            if (b.m_hasFrame)
                m_frameList.Add(b);
            if (b.m_hasPhysicsStep)
                m_physicsList.Add(b);
            if (!b.m_started)
                m_startQueue.Add(b);
            b.OnEnabled();
        }
        else if (!want && b.m_isEnabledCalled)
        {
            b.m_isEnabledCalled = false;
            LeaveUpdateList(b);
            b.OnDisabled();
        }
        if (!go.ActiveInHierarchy)
            Routines.StopAll(b);
    }

    private void LeaveUpdateList(Behaviour b)
    {
        m_enabledList.Remove(b);
        m_frameList.Remove(b);
        m_physicsList.Remove(b);
    }

    internal void QueueDestroy(GameObject go) => m_destroyQueue.Add(go);

    private void FlushDestroyQueue()
    {
        for (int i = 0; i < m_destroyQueue.Count; i++)
            DestroyNow(m_destroyQueue[i]);
        m_destroyQueue.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        go.Transform.DetachForDestroy();
        DestroyTree(go);
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
            DestroyTree(children[i].GameObject);
        go.IsDestroyed = true;
        foreach (var b in go.m_behaviours)
        {
            if (b.m_isEnabledCalled)
            {
                b.m_isEnabledCalled = false;
                LeaveUpdateList(b);
                b.OnDisabled();
            }
            Routines.StopAll(b);
            if (b.m_created && !b.m_destroyedCalled)
            {
                b.m_destroyedCalled = true;
                b.OnDestroyed();
            }
        }
    }

    /// <summary>Destroys every root that does not survive scene loads.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var go in m_roots.ToArray())
            if (!go.IsPersistent)
                DestroyNow(go);
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var root in m_roots)
        {
            var found = FindIn(root, name);
            if (found != null)
                return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy)
            return null;
        if (go.Name == name)
            return go;
        foreach (var c in go.Transform.ChildList)
        {
            var f = FindIn(c.GameObject, name);
            if (f != null)
                return f;
        }
        return null;
    }

    /// <summary>
    /// Destroys every object, so behaviours let go of what they hold outside the host (event subscriptions of
    /// static rules, above all), then closes the store.
    /// </summary>
    public void Dispose()
    {
        var previous = Current;
        Current = this;
        foreach (var root in m_roots.ToArray())
            DestroyNow(root);
        Current = previous == this ? null : previous;
        Store.Dispose();
    }
}
