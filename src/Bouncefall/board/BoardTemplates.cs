using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Registers the templates of the board's scene objects: bricks and pickups.</summary>
public static class BoardTemplates
{
    public static void Register(Host host)
    {
    }
}
