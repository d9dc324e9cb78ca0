using System.Collections;

namespace Bouncefall.Engine;

/// <summary>Owns every running routine and resumes each when its wait is over.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> m_routines = new();
    // routines waiting for a physics step, so the two steps of a frame do not walk every routine
    private List<Routine> m_physicsWaiting = new();
    private List<Routine> m_physicsResuming = new();
    private readonly Host m_host;
    /// <summary>Routines stopped since the last compaction; the list is compacted only when there are some.</summary>
    private int m_stopped;

    internal RoutineScheduler(Host host) => m_host = host;

    public int Count => m_routines.Count;

    /// <summary>Makes room for <paramref name="running"/> routines at once, so that as many starting allocate nothing.</summary>
    public void Reserve(int running) => m_routines.EnsureCapacity(running);

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy)
        {
            ErrorLog.Error($"Routine not started: {owner.GameObject.Name} is inactive");
            return Routine.Finished;
        }
        return Run(owner, new Routine(owner, body));
    }

    /// <summary>
    /// Starts a body on the caller's own finished routine instead of a new one; else on a new one. Only for a
    /// handle no one else keeps: whoever held the old run would see the new one.
    /// </summary>
    internal Routine Restart(Behaviour owner, Routine? previous, IEnumerator body)
    {
        // one stopped while it waited for a physics step still sits in that step's list until the step has run
        if (previous == null || !previous.IsDone || previous.InPhysicsList
            || previous.Owner != owner || !owner.GameObject.ActiveInHierarchy)
            return Start(owner, body);
        // finished this frame and not compacted yet: its old place is skipped, and it runs from the end like a new one
        if (previous.Listed)
            m_routines[previous.ListIndex] = Routine.Finished;
        previous.Body = body;
        previous.IsDone = false;
        previous.Kind = Routine.WaitKind.Frame;
        previous.Until = 0;
        previous.Condition = null;
        previous.Awaited = null;
        previous.LastStepFrame = -1;
        previous.LastPhysicsStep = -1;
        return Run(owner, previous);
    }

    private Routine Run(Behaviour owner, Routine r)
    {
        var owned = owner.m_routines ??= new List<Routine>();
        r.OwnerSlot = owned.Count;
        owned.Add(r);
        r.ListIndex = m_routines.Count;
        r.Listed = true;
        m_routines.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone)
            return;
        r.IsDone = true;
        r.Body = null;
        m_stopped++;
        // the owner's list is only ever stopped as a whole, so its order does not matter: the last one fills the hole
        var owned = r.Owner?.m_routines;
        int slot = r.OwnerSlot;
        if (owned != null && slot >= 0 && slot < owned.Count && owned[slot] == r)
        {
            var last = owned[^1];
            owned[slot] = last;
            last.OwnerSlot = slot;
            owned.RemoveAt(owned.Count - 1);
        }
        r.OwnerSlot = -1;
    }

    internal void StopAll(Behaviour owner)
    {
        var list = owner.m_routines;
        if (list == null)
            return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            list[i].IsDone = true;
            list[i].Body = null;
            list[i].OwnerSlot = -1;
        }
        m_stopped += list.Count;
        list.Clear();
    }

    /// <summary>Resumes the routines waiting for the physics step that has just run.</summary>
    internal void ResumePhysics(long step)
    {
        if (m_physicsWaiting.Count == 0)
            return;
        (m_physicsResuming, m_physicsWaiting) = (m_physicsWaiting, m_physicsResuming);
        for (int i = 0; i < m_physicsResuming.Count; i++)
        {
            var r = m_physicsResuming[i];
            r.InPhysicsList = false;
            if (r.IsDone || r.Kind != Routine.WaitKind.PhysicsStep)
                continue;
            if (r.LastPhysicsStep < step)
                Step(r);
            else
                WaitForPhysics(r);
        }
        m_physicsResuming.Clear();
    }

    private void WaitForPhysics(Routine r)
    {
        r.InPhysicsList = true;
        m_physicsWaiting.Add(r);
    }

    /// <summary>Resumes the routines whose waits are over; a routine steps at most once a frame.</summary>
    internal void ResumeFrame(long frame)
    {
        int count = m_routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = m_routines[i];
            if (r.IsDone || r.LastStepFrame >= frame || r.Kind == Routine.WaitKind.PhysicsStep || !IsReady(r))
                continue;
            Step(r);
        }
    }

    internal void Compact()
    {
        if (m_stopped == 0)
            return;
        m_stopped = 0;
        int kept = 0;
        for (int i = 0; i < m_routines.Count; i++)
        {
            var r = m_routines[i];
            if (r.IsDone)
            {
                r.Listed = false;
                continue;
            }
            r.ListIndex = kept;
            m_routines[kept++] = r;
        }
        m_routines.RemoveRange(kept, m_routines.Count - kept);
    }

    private bool IsReady(Routine r) => r.Kind switch
    {
        Routine.WaitKind.Frame => true,
        Routine.WaitKind.ScaledTime => m_host.Time.ScaledTime >= r.Until,
        Routine.WaitKind.RealTime => m_host.Time.RealtimeSinceStartup >= r.Until,
        Routine.WaitKind.Condition => r.Condition!(),
        Routine.WaitKind.Routine => r.Awaited!.IsDone,
        _ => false,
    };

    private void Step(Routine r)
    {
        r.LastStepFrame = m_host.Time.FrameCount;
        r.LastPhysicsStep = m_host.PhysicsStepCount;
        bool more;
        try
        {
            more = r.Body!.MoveNext();
        }
        catch (Exception e)
        {
            ErrorLog.Error($"Routine failed on {r.Owner?.GameObject.Name}: {e}");
            more = false;
        }
        if (r.IsDone)
            return; // stopped from inside its own step
        if (!more)
        {
            Stop(r);
            return;
        }
        r.Condition = null;
        r.Awaited = null;
        switch (r.Body!.Current)
        {
            case null:
            case WaitFrame:
                r.Kind = Routine.WaitKind.Frame;
                break;
            case WaitSeconds w:
                r.Kind = Routine.WaitKind.ScaledTime;
                r.Until = m_host.Time.ScaledTime + w.Seconds;
                break;
            case WaitRealSeconds w:
                r.Kind = Routine.WaitKind.RealTime;
                r.Until = m_host.Time.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitPhysicsStep:
                r.Kind = Routine.WaitKind.PhysicsStep;
                WaitForPhysics(r);
                break;
            case WaitUntil w:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = w.Condition;
                break;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                break;
            case IEnumerator nested:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = r.Owner!.StartRoutine(nested);
                break;
            default:
                r.Kind = Routine.WaitKind.Frame;
                break;
        }
    }
}
