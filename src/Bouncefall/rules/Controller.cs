namespace Bouncefall;

/// <summary>The rule operations of the game, one nested group per subject.</summary>
public static partial class Controller
{
    /// <summary>The start checks, once the runtime data is built: pending rewards are committed first.</summary>
    public static void Init()
    {
        Item.CheckPrevItem();
        User.CheckPrevGem();
    }
}
