using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Lets the animations under an object keep playing while the game's time scale is 0 (the pause popup).</summary>
public sealed class ChangeAnimatorUpdateTimeMode : Behaviour
{
    public void ChangeTimeMode()
    {
        foreach (var animator in GameObject.GetComponentsInChildren<Animator>(true))
            animator.UseUnscaledTime = true;
    }
}
