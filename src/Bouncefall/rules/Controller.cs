namespace Bouncefall;

/// <summary>The rule operations of the game, one nested group per subject.</summary>
public static partial class Controller
{
    /// <summary>
    /// The start checks, once the runtime data is built and again after a cloud load. Pending rewards are committed
    /// first, so a reward saved before a crash is never lost; the feature checks follow in their fixed order.
    /// </summary>
    public static void Init()
    {
        Item.CheckPrevItem();
        User.CheckPrevGem();
        // shop: the advert-offer refills, ball opening and ball selection repair land with the ball shop
        // coin bank: its current level and full-bank timeout land with the coin bank
        Achievement.CheckAchievementGameService();
        TreasureHouse.Init();
        Theme.Init();
        LuckyWheel.Init();
        DailyFree.Init();
    }
}
