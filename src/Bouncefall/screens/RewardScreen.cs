namespace Bouncefall;

/// <summary>
/// Where a screen hands over gems it has just put in the pending balance: the reward screen shows them and its gem
/// flight commits them. Without the screen they are committed at once, so a reward is never left waiting.
/// </summary>
public static class RewardScreen
{
    public static void ShowGems(int count, Action? onClose = null) => ShowGems(count, "", onClose);

    /// <summary>The gem form under a feature's key, without an offer; the feature has reported the gain itself.</summary>
    public static void ShowGems(int count, string analyticsKey, Action? onClose = null)
    {
        var popup = UIPopupRewardEffect.Open();
        if (popup == null)
        {
            Controller.User.CheckPrevGem();
            onClose?.Invoke();
            return;
        }
        popup.SetData(REWARD_TYPE.GEM, count, analyticsKey, false, 0, 0, onClose);
    }
}
