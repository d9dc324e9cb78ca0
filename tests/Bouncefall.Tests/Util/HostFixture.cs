using System.Collections;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Util;

/// <summary>A behaviour with no job but to own the routines under test.</summary>
public sealed class RoutineOwner : Behaviour
{
}

/// <summary>A headless host at 60 frames a second with one object to run routines on.</summary>
public abstract class HostFixture : IDisposable
{
    private readonly TestHost m_test = new();

    protected HostFixture()
    {
        Owner = new GameObject("owner").AddComponent<RoutineOwner>();
        // one frame first, so the clock's step is a real frame step when a routine starts
        Run.RunFrame();
    }

    protected Host Host => m_test.Host;
    protected HeadlessRunner Run => m_test.Run;
    protected RoutineOwner Owner { get; }

    protected Routine Start(IEnumerator routine) => Owner.StartRoutine(routine);

    /// <summary>Changes the frame step and runs one frame at it, so a routine started next sees that step.</summary>
    protected void UseFrameStep(float step)
    {
        Run.FrameStep = step;
        Run.RunFrame();
    }

    public void Dispose()
    {
        // the engine logs a routine that throws and drops it, which would otherwise look like one that never ends
        var errors = m_test.Log.Errors.ToList();
        m_test.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }
}
