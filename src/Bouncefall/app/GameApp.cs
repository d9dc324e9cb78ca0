/*
 * Prepares a host to run the game by setting its default font and handing it named builders for
 * the UI, board, effects, balls and in-game objects. Install comes first, then Start loads the
 * intro scene by name. A headless level run calls only Install and then begins its level directly,
 * so setup that both need belongs in Install.
 */
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Plugs the game into a host: its scenes and templates, then the first scene.</summary>
public static class GameApp
{
    /// <summary>
    /// Works on the given host alone, so each new host needs its own call: the level bot builds a
    /// fresh one for every replay.
    /// </summary>
    public static void Install(Host host)
    {
        host.DefaultFont = host.Resources.LoadFont(UiFactory.InterfaceFontName);
        SceneTemplates.Register(host);
        // The name is a literal because the builder's class is called differently: nameof here
        // would give "UIManagerTemplate".
        host.Templates.Register("UIManager", UIManagerTemplate.Build);
        // From here nameof ties each name to its class, so renaming a class also changes the name
        // it is registered under. Build is passed as a delegate, not called on this line.
        host.Templates.Register(nameof(UIPopupNotice), UIPopupNotice.Build);
        host.Templates.Register(nameof(UIPopupExit), UIPopupExit.Build);
        host.Templates.Register(nameof(UIGem), UIGem.Build);
        host.Templates.Register(nameof(UIPopupLevelList), UIPopupLevelList.Build);
        host.Templates.Register(nameof(UIPopupSignIn), UIPopupSignIn.Build);
        host.Templates.Register(nameof(UIPopupGameServices), UIPopupGameServices.Build);
        host.Templates.Register(nameof(UIPopupSetting), UIPopupSetting.Build);
        host.Templates.Register(nameof(UIPopupLanguage), UIPopupLanguage.Build);
        host.Templates.Register(nameof(UIPopupReview), UIPopupReview.Build);
        host.Templates.Register(nameof(UIPopupShop), UIPopupShop.Build);
        host.Templates.Register(nameof(UIPopupRewardAdsGem), UIPopupRewardAdsGem.Build);
        host.Templates.Register(nameof(UIPopupGetBall), UIPopupGetBall.Build);
        host.Templates.Register(nameof(UIPopupItemShop), UIPopupItemShop.Build);
        host.Templates.Register(nameof(UIPopupRewardEffect), UIPopupRewardEffect.Build);
        host.Templates.Register(nameof(UIPopupGemEffect), UIPopupGemEffect.Build);
        host.Templates.Register(nameof(UIPopupRoulette), UIPopupRoulette.Build);
        host.Templates.Register(nameof(UIPopupTreasureHouse), UIPopupTreasureHouse.Build);
        host.Templates.Register(nameof(UIPopupPremiumPass), UIPopupPremiumPass.Build);
        host.Templates.Register(nameof(UIPopupCoinPig), UIPopupCoinPig.Build);
        host.Templates.Register(nameof(UIPopupCoinPigInfo), UIPopupCoinPigInfo.Build);
        host.Templates.Register(nameof(UIPopupDailyBonus), UIPopupDailyBonus.Build);
        host.Templates.Register(nameof(UIPopupDailyFree), UIPopupDailyFree.Build);
        host.Templates.Register(nameof(UIPopupPlayTime), UIPopupPlayTime.Build);
        host.Templates.Register(nameof(UIPopupGetGem), UIPopupGetGem.Build);
        // These classes receive the whole host and do their own registering.
        BoardTemplates.Register(host);
        EffectTemplates.Register(host);
        BallTemplates.Register(host);
        IngameTemplates.Register(host);
    }

    public static void Start(Host host) => host.Scenes.Load(SceneTemplates.SceneIntroName);
}
