namespace Bouncefall;

/// <summary>
/// Where a screen hands over gems it has just put in the pending balance: the reward screen shows them and its gem
/// flight commits them. Without the screen they are committed at once, so a reward is never left waiting.
/// </summary>
public static class RewardScreen
{
    public static void ShowGems(int count, Action? onClose = null)
    {
        var popup = Open(onClose);
        popup?.SetData(count, 0, onClose);
    }

    /// <summary>
    /// Gems of a feature, reported to analytics under <paramref name="analyticsKey"/> when asked, with an advert
    /// for <paramref name="multiple"/> times as many more when it is 2 or above.
    /// </summary>
    public static UIPopupRewardEffect? ShowGems(int count, string analyticsKey, bool sendAnalytics, int multiple, Action? onClose = null)
    {
        var popup = Open(onClose);
        popup?.SetData(REWARD_TYPE.GEM, count, analyticsKey, sendAnalytics, 0, multiple, onClose);
        return popup;
    }

    private static UIPopupRewardEffect? Open(Action? onClose)
    {
        var popup = UIPopupRewardEffect.Open();
        if (popup != null)
            return popup;
        Controller.User.CheckPrevGem();
        onClose?.Invoke();
        return null;
    }
}
