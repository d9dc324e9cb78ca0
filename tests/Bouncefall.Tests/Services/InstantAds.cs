namespace Bouncefall.Tests.Services;

/// <summary>Adverts that are always ready and reward the moment they are shown, for tests of what a reward does.</summary>
public sealed class InstantAds : IAdsManager
{
    private Action m_open = null!, m_close = null!, m_complete = null!;

    /// <summary>Puts instant adverts behind the running host's advert facade.</summary>
    public static void Install()
    {
        var ads = new InstantAds();
        AdManager.Instance.m_adsManager = ads;
        ads.Init(AdManager.Instance.CallbackRewardOpen, AdManager.Instance.CallbackRewardClose, AdManager.Instance.CallbackRewardComplete);
    }

    public void Init(Action open, Action close, Action complete) => (m_open, m_close, m_complete) = (open, close, complete);

    public void ShowReward(REWARD_AD_TYPE type)
    {
        m_open();
        m_complete();
        m_close();
    }

    public void AddChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) { }
    public void RemoveChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) { }
    public REWARD_AD_STATE GetRewardState(REWARD_AD_TYPE type) => REWARD_AD_STATE.LOAD_SUCCESS;
}
