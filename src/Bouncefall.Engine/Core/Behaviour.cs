using System.Collections;

namespace Bouncefall.Engine;

/// <summary>
/// Something attached to a scene object. The host calls the lifecycle hooks; subclasses override the ones they need.
/// </summary>
public abstract class Behaviour
{
    private GameObject? m_gameObject;
    // kept beside the object: the physics step and the game read it for every ball at every step
    private Transform? m_transform;
    private bool m_enabled = true;
    internal List<Routine>? m_routines;
    private int m_enabledSlot = -1;
    private int m_frameSlot = -1;
    private int m_physicsSlot = -1;
    internal bool m_created;
    internal bool m_started;
    internal bool m_isEnabledCalled;
    internal bool m_destroyedCalled;

    public GameObject GameObject => m_gameObject ?? throw new InvalidOperationException("Behaviour is not attached.");
    public Transform Transform => m_transform ?? throw new InvalidOperationException("Behaviour is not attached.");
    public string Name => GameObject.Name;

    /// <summary>Whether the subclass has frame or physics-step work; the host skips the calls of those that have none.</summary>
    internal bool m_hasFrame;
    internal bool m_hasPhysicsStep;

    private static readonly Dictionary<Type, (bool frame, bool physics)> s_overrides = new();

    /// <summary>The host's lists of behaviours: every enabled one, those with frame work, those with physics-step work.</summary>
    internal enum CallKind { Enabled, Frame, PhysicsStep }

    /// <summary>This behaviour's place in one of the host's lists, -1 when it is not in it.</summary>
    internal ref int CallSlot(CallKind kind)
    {
        switch (kind)
        {
            case CallKind.Frame: return ref m_frameSlot;
            case CallKind.PhysicsStep: return ref m_physicsSlot;
            default: return ref m_enabledSlot;
        }
    }

    internal void Attach(GameObject go)
    {
        m_gameObject = go;
        m_transform = go.Transform;
        var type = GetType();
        if (!s_overrides.TryGetValue(type, out var o))
        {
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            o = (type.GetMethod(nameof(OnFrame), flags)!.DeclaringType != typeof(Behaviour),
                 type.GetMethod(nameof(OnPhysicsStep), flags)!.DeclaringType != typeof(Behaviour));
            s_overrides[type] = o;
        }
        (m_hasFrame, m_hasPhysicsStep) = o;
    }

    /// <summary>A disabled behaviour gets no frame calls; its routines keep running, as they belong to the object.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
                return;
            m_enabled = value;
            GameObject.Host.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => m_enabled && m_gameObject != null && m_gameObject.ActiveInHierarchy;

    /// <summary>Once, the first time the object is active.</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Whenever the behaviour becomes active and enabled (the object is shown).</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Whenever it stops being active and enabled (the object is hidden).</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, before the first frame or physics call.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Every fixed physics step while active and enabled.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>Once, when the object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>
    /// A physics body's circle touched a solid collider. Sent first to the body's object, then to the collider's;
    /// on the body's side the velocity is already reflected.
    /// </summary>
    protected internal virtual void OnContactEnter(in Contact contact) { }
    /// <summary>A body's circle started to overlap a trigger collider (or this object's trigger was entered by one).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>A body's circle stopped overlapping a trigger collider it had entered.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }
    /// <summary>The app is quitting.</summary>
    protected internal virtual void OnAppQuit() { }

    /// <summary>Starts a routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Host.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine on <paramref name="previous"/>, a finished routine of this behaviour's that only the caller
    /// holds, so that a routine started over and over allocates no handle; a new one when it cannot be reused yet.
    /// </summary>
    public Routine RestartRoutine(Routine? previous, IEnumerator routine) => GameObject.Host.Routines.Restart(this, previous, routine);

    /// <summary>
    /// A finished routine of this behaviour's that has never run, to pass to <see cref="RestartRoutine"/> later: made
    /// while an object is set up, so that the first run of a routine it starts over and over allocates nothing either.
    /// </summary>
    public Routine ReserveRoutine()
    {
        m_routines ??= new List<Routine>(4);
        return new Routine(this, null) { IsDone = true };
    }

    /// <summary>Makes room for <paramref name="count"/> routines of this behaviour running at once.</summary>
    public void ReserveRoutines(int count) => (m_routines ??= new List<Routine>()).EnsureCapacity(count);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
            GameObject.Host.Routines.Stop(routine);
    }

    public void StopAllRoutines() => GameObject.Host.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Behaviour, new() => GameObject.AddComponent<T>();
}
