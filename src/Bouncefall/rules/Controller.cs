namespace Bouncefall;

/// <summary>The rule operations of the game, one nested group per subject.</summary>
public static partial class Controller
{
}
