using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// One rewarded advert unit and its load state. Every state change is stored first and then passed to the
/// listeners in the order they subscribed. A failed load is tried again when the state is next read.
/// </summary>
public sealed class RewardedAdSlot
{
    public readonly LocalRewardedAd m_rewardAds;
    public readonly REWARD_AD_TYPE m_type;
    public REWARD_AD_STATE m_state = REWARD_AD_STATE.NONE;
    public readonly string m_id;
    private readonly Action m_onOpen, m_onClose, m_onComplete;
    private readonly List<Action<REWARD_AD_STATE>> m_onChangeState = new();

    public RewardedAdSlot(REWARD_AD_TYPE type, string id, Behaviour runner, AdsSetting setting, Action onOpen, Action onClose, Action onComplete)
    {
        m_type = type;
        m_id = setting.IsTestAds ? AdsSetting.TestUnitID : id;
        m_onOpen = onOpen;
        m_onClose = onClose;
        m_onComplete = onComplete;
        m_rewardAds = new LocalRewardedAd(m_id, runner, setting);
        m_rewardAds.OnAdLoaded += () => SetState(REWARD_AD_STATE.LOAD_SUCCESS);
        m_rewardAds.OnAdFailedToLoad += _ => SetState(REWARD_AD_STATE.LOAD_FAIL);
        m_rewardAds.OnAdFailedToShow += _ => SetState(REWARD_AD_STATE.LOAD_FAIL);
        m_rewardAds.OnAdOpening += () => m_onOpen();
        m_rewardAds.OnUserEarnedReward += () => m_onComplete();
        m_rewardAds.OnAdClosed += OnClosed;
        if (setting.IsEnableLog)
        {
            m_rewardAds.OnAdLoaded += () => Log("loaded");
            m_rewardAds.OnAdFailedToLoad += error => Log("failed to load: " + error);
            m_rewardAds.OnAdFailedToShow += error => Log("failed to show: " + error);
            m_rewardAds.OnAdOpening += () => Log("opening");
            m_rewardAds.OnUserEarnedReward += () => Log("reward earned");
            m_rewardAds.OnAdClosed += () => Log("closed");
        }
    }

    private void Log(string what) => ErrorLog.Info($"Rewarded advert {m_id}: {what}");

    public void LoadReward()
    {
        SetState(REWARD_AD_STATE.LOADING);
        m_rewardAds.Load();
    }

    public void ShowReward() => m_rewardAds.Show();

    public REWARD_AD_STATE GetState()
    {
        if (m_state == REWARD_AD_STATE.LOAD_FAIL)
            LoadReward();
        return m_state;
    }

    public void AddChangeState(Action<REWARD_AD_STATE> listener) => m_onChangeState.Add(listener);

    public void RemoveChangeState(Action<REWARD_AD_STATE> listener) => m_onChangeState.Remove(listener);

    private void OnClosed()
    {
        // the next advert is on its way before the screen hears of the close
        LoadReward();
        m_onClose();
    }

    private void SetState(REWARD_AD_STATE state)
    {
        m_state = state;
        // a listener may unsubscribe itself while being told
        foreach (var listener in m_onChangeState.ToArray())
            listener(state);
    }
}
