using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The screens' way to rewarded adverts. It mutes the game while an advert covers it and hands the screen's
/// callbacks to the frame loop one frame after the advert reports, in the order reported, never inside the
/// advert's own call. Lives on the "AdManager" object, which survives scene changes.
/// </summary>
public sealed class AdManager : Behaviour
{
    private static AdManager? instance;

    public readonly Queue<Action> m_queueCallbacks = new();
    public Action? m_actionRewardOpen, m_actionRewardClose, m_actionRewardComplete;
    public IAdsManager? m_adsManager;

    public static AdManager Instance
    {
        get
        {
            if (instance != null && !instance.GameObject.IsDestroyed && instance.GameObject.Host == Host.Current)
                return instance;
            var go = new GameObject("AdManager");
            go.DontDestroyOnLoad();
            instance = go.AddComponent<AdManager>();
            return instance;
        }
    }

    /// <summary>Starts the adverts; once at start-up.</summary>
    public void Init()
    {
        m_adsManager = new LocalAdsManager(this);
        m_adsManager.Init(CallbackRewardOpen, CallbackRewardClose, CallbackRewardComplete);
    }

    /// <summary>Reading the state of a failed slot starts a new load.</summary>
    public REWARD_AD_STATE GetRewardState(REWARD_AD_TYPE type) => m_adsManager?.GetRewardState(type) ?? REWARD_AD_STATE.NONE;

    public void AddEventChangeRewardState(Action<REWARD_AD_STATE> listener, REWARD_AD_TYPE type) => m_adsManager?.AddChangeRewardState(type, listener);

    public void RemoveEventChangeRewardState(Action<REWARD_AD_STATE> listener, REWARD_AD_TYPE type) => m_adsManager?.RemoveChangeRewardState(type, listener);

    /// <summary>Shows the slot's advert whatever its state; callers look at the state first.</summary>
    public void ShowReward(REWARD_AD_TYPE type, Action? onOpen, Action? onClose, Action? onRewarded)
    {
        m_actionRewardOpen = onOpen;
        m_actionRewardClose = onClose;
        m_actionRewardComplete = onRewarded;
        m_adsManager?.ShowReward(type);
    }

    public void CallbackRewardOpen()
    {
        Controller.User.SystemPause(true);
        if (m_actionRewardOpen != null)
            AddCallbackEvent(m_actionRewardOpen);
    }

    public void CallbackRewardClose()
    {
        Controller.User.SystemPause(false);
        if (m_actionRewardClose != null)
            AddCallbackEvent(m_actionRewardClose);
    }

    public void CallbackRewardComplete()
    {
        // the reward callback is looked up when it runs: a newer ShowReward by then has the say
        if (m_actionRewardComplete != null)
            AddCallbackEvent(() => m_actionRewardComplete?.Invoke());
    }

    public void AddCallbackEvent(Action callback)
    {
        m_queueCallbacks.Enqueue(callback);
        StartRoutine(RunCallbacks());
    }

    private IEnumerator<object?> RunCallbacks()
    {
        yield return null;
        while (m_queueCallbacks.TryDequeue(out var callback))
            callback();
    }
}
