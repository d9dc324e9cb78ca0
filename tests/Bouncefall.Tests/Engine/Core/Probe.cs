/*
 * Appends one "name.event" line per lifecycle callback to a list, so that a test can compare the
 * order of calls. The list can be replaced, and probes given the same one record a single
 * interleaved order.
 */
using Bouncefall.Engine;

namespace Bouncefall.Tests.Engine.Core;

/// <summary>A behaviour that records its lifecycle calls into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();

    protected override void OnCreated() => Journal.Add($"{Name}.created");
    protected override void OnEnabled() => Journal.Add($"{Name}.enabled");
    protected override void OnDisabled() => Journal.Add($"{Name}.disabled");
    protected override void OnStart() => Journal.Add($"{Name}.start");
    protected override void OnFrame() => Journal.Add($"{Name}.frame");
    protected override void OnPhysicsStep() => Journal.Add($"{Name}.physics");
    protected override void OnDestroyed() => Journal.Add($"{Name}.destroyed");
    protected override void OnAppPause(bool paused) => Journal.Add($"{Name}.pause({paused})");
}
