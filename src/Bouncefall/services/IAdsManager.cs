namespace Bouncefall;

/// <summary>The rewarded adverts behind the facade: one slot per advert type.</summary>
public interface IAdsManager
{
    void ShowReward(REWARD_AD_TYPE type);
    void AddChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener);
    void RemoveChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener);
    REWARD_AD_STATE GetRewardState(REWARD_AD_TYPE type);
    void Init(Action callbackRewardOpen, Action callbackRewardClose, Action callbackRewardComplete);
}
