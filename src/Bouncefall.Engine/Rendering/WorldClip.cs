using System.Numerics;

namespace Bouncefall.Engine;

/// <summary>
/// Cuts what the world renderers below this object draw to a rectangle of the world, so a board's pieces never
/// spill over the interface around it. A clip with no rectangle lifts an outer one for its own subtree.
/// </summary>
public sealed class WorldClip : Behaviour
{
    /// <summary>The visible part, in world units; null draws the subtree unclipped.</summary>
    public Bounds2? Rect { get; set; }
}
