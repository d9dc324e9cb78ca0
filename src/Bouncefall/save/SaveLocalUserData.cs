/*
 * Holds device dates, flags and the theme; on load SaveRepair.LocalUserData turns a date too far
 * ahead into the zero date and an undefined theme into green.
 */
namespace Bouncefall;

/// <summary>Device-local state, never copied to the cloud.</summary>
public sealed class SaveLocalUserData
{
    public DateTime lastLoginDate;
    public DateTime lobbyAdsRewardTime;
    public DateTime shopAdsRewardTime;
    public DateTime shopPopupAdsRewardTime;
    public DateTime ingameItemShopAdsTime;
    public bool isShowChangeBricks;
    public bool isShowReviewPopup;
    public bool isShowSplashTutorial;
    public bool isFirstPlay = true;
    public MAP_THEME_TYPE theme = MAP_THEME_TYPE.green;
}
