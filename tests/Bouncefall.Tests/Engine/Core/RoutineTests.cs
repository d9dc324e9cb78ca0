/*
 * Checks when routines started on a behaviour resume, stop, fail and have their handles reused.
 * The constructor makes an owner object inside a fresh TestHost, and the tests advance time
 * through the host's frame runner. A routine body runs up to its first yield inside StartRoutine
 * itself, so counts and logs hold one entry before any frame has run. Bodies are local iterators
 * that write to captured counters or lists, which the asserts then read.
 */
using System.Collections;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost m_t = new();
    private readonly Probe m_owner;

    /// <summary>
    /// The field initialiser of m_t has run by now, so the host exists before the first game object
    /// is made.
    /// </summary>
    public RoutineTests() => m_owner = new GameObject("owner").AddComponent<Probe>();

    public void Dispose() => m_t.Dispose();

    /// <summary>Runs a wait and reports the frame on which the routine came back (frame 1 is the first after starting).</summary>
    private int FramesUntilResumed(object wait, float timeScale = 1f, int limit = 600)
    {
        // Set before the routine starts, so the whole wait passes under this scale.
        Time.TimeScale = timeScale;
        bool resumed = false;
        IEnumerator Body()
        {
            yield return wait;
            resumed = true;
        }
        m_owner.StartRoutine(Body());
        // StartRoutine has already taken the body to its yield, so the first pass of this loop is
        // the first chance to resume, and a plain null wait gives 1.
        for (int frame = 1; frame <= limit; frame++)
        {
            m_t.Run.RunFrame();
            if (resumed)
                return frame;
        }
        // Frames count from 1, so -1 cannot be mistaken for a real result.
        return -1;
    }

    /// <summary>
    /// Half a second at 60 frames a second is 30 frames. At time scale 0.5 each frame adds half as
    /// much game time, so it takes 60, and at scale 0 it adds none, so the wait runs into the 600
    /// frame limit. Real seconds ignore the scale, while a physics wait needs a step, which does
    /// not come at scale 0.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // wait, time scale, frame on which it resumes at 60 frames a second (-1: never within 10 s)
        { "null", 1f, 1 },
        { "frame", 1f, 1 },
        { "seconds 0.5", 1f, 30 },
        { "seconds 0.5", 0.5f, 60 },
        { "seconds 0.5", 0f, -1 },
        { "real 0.5", 0f, 30 },
        { "real 0.5", 1f, 30 },
        { "physics", 1f, 1 },
        { "physics", 0f, -1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsResumeOnTheRightFrame(string wait, float timeScale, int expectedFrame)
    {
        object w = wait switch
        {
            "null" => null!,
            "frame" => WaitFrame.Instance,
            "seconds 0.5" => new WaitSeconds(0.5f),
            "real 0.5" => new WaitRealSeconds(0.5f),
            "physics" => WaitPhysicsStep.Instance,
            _ => throw new ArgumentException(wait),
        };
        Assert.Equal(expectedFrame, FramesUntilResumed(w, timeScale));
    }

    [Fact]
    public void ConditionIsCheckedEachFrame()
    {
        int counter = 0;
        m_owner.GameObject.AddComponent<Counter>().OnTick = () => counter++;
        // The fifth tick falls in frame 5 and the routine must come back in that same frame, so
        // the condition has to be checked after the frame callbacks. Checked before them, it would
        // see the fifth tick in frame 6.
        Assert.Equal(5, FramesUntilResumed(new WaitUntil(() => counter >= 5)));
    }

    private sealed class Counter : Behaviour
    {
        public Action? OnTick;
        protected override void OnFrame() => OnTick?.Invoke();
    }

    [Fact]
    public void ARoutineCanWaitForAnother()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return new WaitSeconds(0.1f);
            log.Add("inner end");
        }
        IEnumerator Outer()
        {
            // This yields the handle of a routine that runs by itself, while the later yield of
            // Inner() hands over a bare enumerator to be run as part of the outer routine. Both
            // must hold the outer one back until "inner end" is logged.
            yield return m_owner.StartRoutine(Inner());
            log.Add("outer after handle");
            yield return Inner();
            log.Add("outer after nested");
        }
        var outer = m_owner.StartRoutine(Outer());
        Assert.True(m_t.Run.RunUntil(() => outer.IsDone, 60));
        Assert.Equal(["inner start", "inner end", "outer after handle", "inner start", "inner end", "outer after nested"], log);
    }

    [Theory]
    [InlineData("stop handle")]
    [InlineData("stop all")]
    [InlineData("hide object")]
    [InlineData("hide parent")]
    [InlineData("destroy")]
    public void AStoppedRoutineNeverResumes(string how)
    {
        var parent = new GameObject("parent");
        // The routine belongs to the child, so that hiding the parent tests a stop that comes from
        // further up the hierarchy.
        var owner = new GameObject("child", parent.Transform).AddComponent<Probe>();
        int steps = 0;
        IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var r = owner.StartRoutine(Body());
        m_t.Run.RunFrames(3);
        switch (how)
        {
            case "stop handle": owner.StopRoutine(r); break;
            case "stop all": owner.StopAllRoutines(); break;
            case "hide object": owner.GameObject.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            // Destroying is followed by a frame, which runs before the count is read below, so a
            // step taken in it would not be held against the routine.
            case "destroy": GameObject.Destroy(owner.GameObject); m_t.Run.RunFrame(); break;
        }
        int before = steps;
        // With both objects active again, a routine that hiding had merely paused would go on and
        // raise the count in the next five frames.
        owner.GameObject.SetActive(true);
        parent.SetActive(true);
        m_t.Run.RunFrames(5);
        Assert.Equal(before, steps);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void DisablingOnlyTheBehaviourKeepsItsRoutinesRunning()
    {
        int steps = 0;
        IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        m_owner.StartRoutine(Body());
        m_owner.Enabled = false;
        m_t.Run.RunFrames(3);
        // One step comes from StartRoutine and three from the frames.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsAFinishedHandle()
    {
        m_owner.GameObject.SetActive(false);
        var r = m_owner.StartRoutine(Array.Empty<object>().GetEnumerator());
        Assert.True(r.IsDone);
        Assert.Single(m_t.Log.Errors);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEndsWithoutStoppingTheFrame()
    {
        IEnumerator Body()
        {
            // Yielding first makes the exception come out of a frame rather than out of
            // StartRoutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var r = m_owner.StartRoutine(Body());
        m_t.Run.RunFrames(2);
        Assert.True(r.IsDone);
        Assert.Contains(m_t.Log.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// Logs its name once when started and once for each resume, so a shared list shows the order
    /// in which routines run within a frame.
    /// </summary>
    private static IEnumerator Logger(List<string> log, string name)
    {
        while (true)
        {
            log.Add(name);
            yield return null;
        }
    }

    [Fact]
    public void ARestartedRoutineKeepsItsHandleAndRunsFromTheEndLikeANewOne()
    {
        var log = new List<string>();
        IEnumerator Once()
        {
            yield return null;
        }
        var first = m_owner.StartRoutine(Once());
        Routine? again = null;
        IEnumerator Restarter()
        {
            yield return null;
            // frame 1, after the first routine has ended earlier in this same pass
            again = m_owner.RestartRoutine(first, Logger(log, "again"));
            while (true)
            {
                log.Add("restarter");
                yield return null;
            }
        }
        m_owner.StartRoutine(Restarter());
        m_t.Run.RunFrames(3);
        Assert.Same(first, again);
        Assert.False(first.IsDone);
        // In frame 1 the restart runs Logger to its first yield at once, which logs "again" ahead
        // of "restarter". In frames 2 and 3 "restarter" comes first, because the reused routine
        // now stands at the end of the list and not in its old place at the front.
        Assert.Equal(["again", "restarter", "restarter", "again", "restarter", "again"], log);
    }

    [Theory]
    [InlineData("still running")]
    [InlineData("stopped waiting for a physics step")]
    public void ARoutineThatCannotBeReusedLeavesTheOldRunAloneAndStartsANewOne(string state)
    {
        var log = new List<string>();
        IEnumerator Physics()
        {
            while (true)
                yield return WaitPhysicsStep.Instance;
        }
        var old = m_owner.StartRoutine(state == "still running" ? Logger(log, "old") : Physics());
        m_t.Run.RunFrames(2);
        // stopped between two physics steps, it is still in the list of the next one
        if (state != "still running")
            m_owner.StopRoutine(old);
        var fresh = m_owner.RestartRoutine(old, Logger(log, "new"));
        m_t.Run.RunFrame();
        Assert.NotSame(old, fresh);
        Assert.Equal(state == "still running", !old.IsDone);
        // A running old routine logs once at the start and twice in the two frames. The new one
        // then logs on starting, and the last frame adds "old" and "new" in starting order. In the
        // other state the old routine logs nothing, which leaves the two entries of the new one.
        string[] expected = state == "still running" ? ["old", "old", "old", "new", "old", "new"] : ["new", "new"];
        Assert.Equal(expected, log);
    }

    [Fact]
    public void ARoutineThatLastWaitedForAPhysicsStepIsReusedOnceThatStepHasRunAndStepsOnceAStep()
    {
        long step = 0;
        var simulation = m_t.Host.PhysicsSimulation;
        // The wrapper numbers the steps and then calls the simulation it replaced, so physics
        // still runs as before.
        m_t.Host.PhysicsSimulation = dt =>
        {
            step++;
            simulation?.Invoke(dt);
        };
        var steps = new List<long>();
        IEnumerator PhysicsSteps(int count)
        {
            // Each pass notes the step number before waiting, so the first note is made at the
            // start and the body ends one step after its last note. A count of 2 thus needs two
            // physics steps to finish.
            for (int i = 0; i < count; i++)
            {
                steps.Add(step);
                yield return WaitPhysicsStep.Instance;
            }
        }
        var first = m_owner.StartRoutine(PhysicsSteps(2));
        m_t.Run.RunFrames(3);
        Assert.True(first.IsDone);
        // Drops the notes of the first run, so the asserts below count the reused run alone.
        steps.Clear();
        var again = m_owner.RestartRoutine(first, PhysicsSteps(3));
        m_t.Run.RunFrames(4);
        Assert.Same(first, again);
        // a second place in the physics list would have stepped it twice in a step, or kept it there after its end
        Assert.Equal(steps.Distinct().Count(), steps.Count);
        Assert.Equal(3, steps.Count);
        Assert.True(again.IsDone);
    }
}
