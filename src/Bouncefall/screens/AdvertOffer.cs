using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// An advert button's link to the rewarded adverts: while its screen shows, the no-advert marker covers the button
/// whenever no advert is ready; a press shows the advert, or says that none can be shown.
/// </summary>
public sealed class AdvertOffer(GameObject? noAdsMarker)
{
    private const REWARD_AD_TYPE Type = REWARD_AD_TYPE.NORMAL;

    /// <summary>When the screen shows.</summary>
    public void Attach()
    {
        AdManager.Instance.AddEventChangeRewardState(OnChangeState, Type);
        OnChangeState(AdManager.Instance.GetRewardState(Type));
    }

    /// <summary>When the screen hides.</summary>
    public void Detach() => AdManager.Instance.RemoveEventChangeRewardState(OnChangeState, Type);

    private void OnChangeState(REWARD_AD_STATE state) => noAdsMarker?.SetActive(state != REWARD_AD_STATE.LOAD_SUCCESS);

    /// <summary>
    /// Shows the advert when one is ready; the reward is given in <paramref name="onRewarded"/> only, a frame after
    /// the advert reports it. With none ready the player is told so, rather than the press going unanswered.
    /// </summary>
    public static void Show(Action onRewarded, Action? onClose = null)
    {
        if (AdManager.Instance.GetRewardState(Type) != REWARD_AD_STATE.LOAD_SUCCESS)
        {
            ShowNoAdvertNotice();
            return;
        }
        AdManager.Instance.ShowReward(Type, null, onClose, onRewarded);
    }

    public static void ShowNoAdvertNotice()
    {
        var notice = UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true);
        var translate = TranslateManager.Instance;
        notice?.SetData(true, translate.GetTranslateText("Normal99"), translate.GetTranslateText("Normal196"));
    }
}
