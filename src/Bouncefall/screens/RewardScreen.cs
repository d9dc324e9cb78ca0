namespace Bouncefall;

/// <summary>
/// Where a screen hands over gems it has just put in the pending balance: the reward screen shows them and its gem
/// flight commits them. Without the screen they are committed at once, so a reward is never left waiting.
/// </summary>
public static class RewardScreen
{
    public static void ShowGems(int count, Action? onClose = null) => ShowGems(count, "", onClose);

    /// <summary>The gem form under a feature's key, without an offer; the feature has reported the gain itself.</summary>
    public static void ShowGems(int count, string analyticsKey, Action? onClose = null) =>
        ShowGems(count, analyticsKey, false, 0, onClose);

    /// <summary>
    /// Gems of a feature, reported to analytics under <paramref name="analyticsKey"/> when asked, with an advert
    /// for <paramref name="multiple"/> times as many more when it is 2 or above.
    /// </summary>
    public static UIPopupRewardEffect? ShowGems(int count, string analyticsKey, bool sendAnalytics, int multiple, Action? onClose = null)
    {
        var popup = UIPopupRewardEffect.Open();
        if (popup == null)
        {
            // without the reward screen the gems still reach the wallet
            Controller.User.CheckPrevGem();
            onClose?.Invoke();
            return null;
        }
        popup.SetData(REWARD_TYPE.GEM, count, analyticsKey, sendAnalytics, 0, multiple, onClose);
        return popup;
    }
}
