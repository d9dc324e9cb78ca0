using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The rewarded adverts of the desktop: one local slot per entry of "AdsSetting", loading once the adverts have started.</summary>
public sealed class LocalAdsManager(Behaviour runner) : IAdsManager
{
    /// <summary>Seconds the local advert service takes to start, after which every slot loads.</summary>
    public const float StartSeconds = 0.2f;

    private readonly Dictionary<REWARD_AD_TYPE, RewardedAdSlot> m_slots = new();

    public void Init(Action callbackRewardOpen, Action callbackRewardClose, Action callbackRewardComplete)
    {
        var setting = AdsSetting.Load();
        for (int i = 0; i < setting.rewardID.Count; i++)
        {
            var type = (REWARD_AD_TYPE)i;
            m_slots[type] = new RewardedAdSlot(type, setting.rewardID[i].ios_ID, runner, setting,
                callbackRewardOpen, callbackRewardClose, callbackRewardComplete);
        }
        runner.StartRoutine(Start());
    }

    private IEnumerator<object?> Start()
    {
        yield return new WaitRealSeconds(StartSeconds);
        foreach (var slot in m_slots.Values)
            slot.LoadReward();
    }

    public void ShowReward(REWARD_AD_TYPE type) => Slot(type)?.ShowReward();
    public void AddChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) => Slot(type)?.AddChangeState(listener);
    public void RemoveChangeRewardState(REWARD_AD_TYPE type, Action<REWARD_AD_STATE> listener) => Slot(type)?.RemoveChangeState(listener);
    public REWARD_AD_STATE GetRewardState(REWARD_AD_TYPE type) => Slot(type)?.GetState() ?? REWARD_AD_STATE.NONE;

    private RewardedAdSlot? Slot(REWARD_AD_TYPE type) => m_slots.GetValueOrDefault(type);
}
