using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Marks a canvas that renders through the main camera. Our canvases always share the camera's view,
/// so there is nothing to wire; the marker keeps scenes reading the same as on the phone builds.
/// </summary>
public sealed class CanvasCamera : Behaviour
{
    public Camera? Camera { get; private set; }

    protected override void OnCreated() => Camera = Camera.Main;
}
