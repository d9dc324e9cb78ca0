using System.Globalization;

namespace Bouncefall;

/// <summary>
/// Where a screen hands over gems it has just earned for the player to see. The pending gems are committed here,
/// the moment they are shown, so a reward is never lost to a popup closed early.
/// </summary>
public static class RewardScreen
{
    public static void ShowGems(int count, Action? onClose = null)
    {
        Controller.User.CheckPrevGem();
        var translate = TranslateManager.Instance;
        var notice = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true);
        if (notice == null)
        {
            onClose?.Invoke();
            return;
        }
        string text = string.Format(CultureInfo.InvariantCulture, translate.GetTranslateText("Reward_Gems"), count);
        notice.SetData(true, translate.GetTranslateText("Normal77"), text, actionOK: onClose, actionClose: onClose);
    }
}
