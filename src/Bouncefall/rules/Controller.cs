using System.Runtime.CompilerServices;

namespace Bouncefall;

/// <summary>The rule operations of the game, one nested group per subject.</summary>
public static partial class Controller
{
    /// <summary>Told the name of every start check just before it runs; tests read the order from it.</summary>
    public static Action<string>? m_actionStartCheck;

    /// <summary>
    /// The start checks, once the runtime data is built and again after a cloud load. Pending rewards are committed
    /// first, so a reward saved before a crash is never lost; the feature checks follow in their fixed order.
    /// </summary>
    public static void Init()
    {
        Run(Item.CheckPrevItem);
        Run(User.CheckPrevGem);
        Run(Shop.Init);
        Run(CoinPig.SetCoinPigInfo);
        Run(CoinPig.CheckDeleteTime);
        Run(Achievement.CheckAchievementGameService);
        Run(TreasureHouse.CheckAnyEnableParade);
        Run(Theme.CheckOpen);
        Run(LuckyWheel.Init);
        Run(DailyFree.Init);
    }

    private static void Run(Action check, [CallerArgumentExpression(nameof(check))] string name = "")
    {
        m_actionStartCheck?.Invoke(name);
        check();
    }
}
