namespace Bouncefall;

/// <summary>
/// Where a screen hands over gems it has just put in the pending balance: the reward screen shows them and its gem
/// flight commits them. Without the screen they are committed at once, so a reward is never left waiting.
/// </summary>
public static class RewardScreen
{
    public static void ShowGems(int count, Action? onClose = null)
    {
        var popup = UIPopupRewardEffect.Open();
        if (popup == null)
        {
            Controller.User.CheckPrevGem();
            onClose?.Invoke();
            return;
        }
        popup.SetData(count, 0, onClose);
    }
}
