/*
 * Pins down when the engine calls a behaviour's callbacks, from creation to destruction, and how
 * scene loads, pauses and time scale affect them. Probe components write entries such as "a.start"
 * into a shared journal, and the tests compare it with the expected entries. Time moves only when
 * a test runs a frame, so what happens at once can be told from what waits for the frame. Each
 * test has its own host and journal.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost m_t = new();
    private readonly List<string> m_journal = new();

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Adds a probe that writes to the shared journal, then empties the journal. This also drops
    /// entries of probes made earlier, so a test that makes several starts from a clean list after
    /// the last one.
    /// </summary>
    private Probe Make(string name, Transform? parent = null)
    {
        var p = new GameObject(name, parent).AddComponent<Probe>();
        p.Journal = m_journal;
        m_journal.Clear();
        return p;
    }

    [Fact]
    public void CallbacksComeInLifecycleOrder()
    {
        var journal = m_journal;
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        // created and enabled fired inside AddComponent before the journal was swapped in
        m_t.Host.Frame(1f / 120f);
        go.SetActive(false);
        go.SetActive(true);
        // The object still gets its physics and frame callbacks in the coming frame, and only then
        // is disabled and destroyed. Start does not come again after the object is shown a second
        // time.
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed); // only at the end of the frame
        m_t.Host.Frame(1f / 120f);
        Assert.True(go.IsDestroyed);
        Assert.Equal(
            ["a.start", "a.physics", "a.frame", "a.disabled", "a.enabled", "a.physics", "a.frame", "a.disabled", "a.destroyed"],
            journal);
    }

    [Fact]
    public void TemplateBehavioursAreCreatedOnlyOnceTheWholeObjectIsBuilt()
    {
        string? seen = null;
        m_t.Host.Templates.Register("Thing", () =>
        {
            var go = new GameObject("Thing");
            // If OnCreated ran inside AddComponent, the callback would not be set yet and seen
            // would stay null.
            var c = go.AddComponent<Configured>();
            c.OnCreatedSeen = v => seen = v;
            c.Value = "set by the factory";
            return go;
        });
        m_t.Host.Templates.Instantiate("Thing");
        Assert.Equal("set by the factory", seen);
        Assert.Null(m_t.Host.Templates.Instantiate("Missing"));
    }

    private sealed class Configured : Behaviour
    {
        public string Value = "unset";
        public Action<string>? OnCreatedSeen;
        protected override void OnCreated() => OnCreatedSeen?.Invoke(Value);
    }

    [Fact]
    public void HidingAParentHidesTheSubtreeButKeepsAChildsOwnFlag()
    {
        var parent = Make("p");
        var child = Make("c", parent.Transform);
        child.GameObject.SetActive(false);
        m_journal.Clear();
        parent.GameObject.SetActive(false);
        parent.GameObject.SetActive(true);
        // The child was already off by its own flag, so it gets no callback when the parent is
        // hidden or shown.
        Assert.Equal(["p.disabled", "p.enabled"], m_journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void InactiveObjectIsCreatedOnFirstShow()
    {
        var go = new GameObject("late");
        go.SetActive(false);
        // Adding a component to an inactive object calls nothing yet, so here the journal is in
        // place in time to catch "late.created".
        var probe = go.AddComponent<Probe>();
        probe.Journal = m_journal;
        Assert.Empty(m_journal);
        go.SetActive(true);
        Assert.Equal(["late.created", "late.enabled"], m_journal);
    }

    [Fact]
    public void SceneLoadKeepsPersistentObjectsAndHappensAtTheFrameBoundary()
    {
        m_t.Host.Scenes.Register("A", () => new GameObject("inA"));
        m_t.Host.Scenes.Register("B", () => new GameObject("inB"));
        m_t.Host.Scenes.Load("A");
        var keeper = new GameObject("keeper");
        keeper.DontDestroyOnLoad();
        var op = Scenes.LoadAsync("B");
        // The load is only requested so far: the old scene's object can still be found until the
        // next frame has run.
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("inA"));
        m_t.Run.RunFrame();
        Assert.True(op.IsDone);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Equal("B", Scenes.ActiveSceneName);
    }

    [Fact]
    public void AppPauseReachesActiveBehaviours()
    {
        Make("x");
        m_t.Host.NotifyPause(true);
        m_t.Host.NotifyPause(false);
        Assert.Equal(["x.pause(True)", "x.pause(False)"], m_journal);
    }

    [Theory]
    [InlineData(60f, 2)]   // a 60 Hz frame holds two 120 Hz steps
    [InlineData(30f, 4)]
    [InlineData(240f, 1)]  // every other frame steps once: counted over two frames
    public void PhysicsStepsFollowScaledTime(float fps, int expectedOverFrames)
    {
        var probe = Make("p");
        // At 240 frames a second one frame adds 1/240 s, half of a physics step, so it takes two
        // to make one step.
        int frames = fps == 240f ? 2 : 1;
        m_t.Run.FrameStep = 1f / fps;
        m_t.Run.RunFrames(frames);
        Assert.Equal(expectedOverFrames, m_journal.Count(e => e == "p.physics"));
        _ = probe;
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsSteps()
    {
        Make("p");
        Time.TimeScale = 0f;
        m_t.Run.RunFrames(10);
        // Ten frames at scale zero add no scaled time, so no step falls due, while the frame
        // callback still comes.
        Assert.DoesNotContain("p.physics", m_journal);
        Assert.Contains("p.frame", m_journal);
    }
}
