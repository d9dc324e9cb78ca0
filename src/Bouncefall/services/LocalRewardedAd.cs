using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// One local advert unit, in place of an advertising network's: loading takes a moment and fails while the network
/// is down or adverts are switched off; showing puts the advert overlay over the whole window. It reports what
/// happens through its events, as a network's advert object would.
/// </summary>
public sealed class LocalRewardedAd
{
    private readonly Behaviour m_runner;
    private readonly AdsSetting m_setting;
    private Routine? m_loading;
    private bool m_loaded;

    public LocalRewardedAd(string unitId, Behaviour runner, AdsSetting setting)
    {
        UnitId = unitId;
        m_runner = runner;
        m_setting = setting;
    }

    public string UnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnUserEarnedReward;

    /// <summary>Why a load fails now, or null when it can succeed.</summary>
    public static string? LoadProblem() =>
        ServiceConfig.Current.NoAds ? "adverts are switched off" :
        !NativeManager.GetIsEnableNetwork() ? "no network" : null;

    public void Load()
    {
        m_runner.StopRoutine(m_loading);
        m_loaded = false;
        m_loading = m_runner.StartRoutine(Loading());
    }

    private IEnumerator<object?> Loading()
    {
        yield return new WaitRealSeconds(m_setting.loadSeconds);
        m_loading = null;
        // the network is looked at when the answer comes, as a request sent while online can still fail
        string? problem = LoadProblem();
        m_loaded = problem == null;
        if (problem == null)
            OnAdLoaded?.Invoke();
        else
            OnAdFailedToLoad?.Invoke(problem);
    }

    public void Show()
    {
        if (!m_loaded || UIRewardedAdvert.Current != null)
        {
            OnAdFailedToShow?.Invoke(m_loaded ? "another advert is showing" : "no advert is loaded");
            return;
        }
        // an advert is shown once
        m_loaded = false;
        var advert = UIRewardedAdvert.Open(m_runner.Transform, m_setting.showSeconds);
        advert.RewardEarned += () => OnUserEarnedReward?.Invoke();
        advert.Closed += () => OnAdClosed?.Invoke();
        OnAdOpening?.Invoke();
    }
}
