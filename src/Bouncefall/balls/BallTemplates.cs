using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Registers the templates of the balls and the aim line's dots.</summary>
public static class BallTemplates
{
    public static void Register(Host host)
    {
    }
}
