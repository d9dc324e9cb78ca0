using System.Collections;

namespace Bouncefall.Engine;

/// <summary>A running routine: an iterator resumed by the frame loop. Also the handle to stop or wait for it.</summary>
public sealed class Routine
{
    internal enum WaitKind { Frame, ScaledTime, RealTime, PhysicsStep, Condition, Routine }

    internal Routine(Behaviour? owner, IEnumerator? body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour? Owner { get; }
    internal IEnumerator? Body { get; set; }
    internal WaitKind Kind;
    internal double Until;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    /// <summary>The frame of the routine's last step: a routine steps at most once in a frame pass.</summary>
    internal long LastStepFrame = -1;
    /// <summary>The physics step of its last step, so a physics wait always spans one whole step.</summary>
    internal long LastPhysicsStep = -1;
    /// <summary>Its place in the owner's list of routines, so stopping it does not search that list.</summary>
    internal int OwnerSlot = -1;
    /// <summary>True while the scheduler's list holds it, done or not: a routine is reused only once it has left.</summary>
    internal bool Listed;
    /// <summary>Its place in the scheduler's list while listed; only appends happen between two compactions.</summary>
    internal int ListIndex;
    /// <summary>True while the list of routines waiting for a physics step holds it, done or not.</summary>
    internal bool InPhysicsList;

    /// <summary>True once the routine has finished or has been stopped.</summary>
    public bool IsDone { get; internal set; }

    internal static readonly Routine Finished = new(null, null) { IsDone = true };
}
