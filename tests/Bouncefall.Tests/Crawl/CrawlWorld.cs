using Bouncefall.Engine;
using Bouncefall.Tests.Screens;

namespace Bouncefall.Tests.Crawl;

/// <summary>Where a screen is met: the lobby, level 1 waiting for the first aim, or the consent scene of a country.</summary>
public enum CrawlPlace { LOBBY, LEVEL, CONSENT_KR, CONSENT_EU }

/// <summary>A fresh headless game at one of the places a player meets screens.</summary>
public sealed class CrawlWorld : IDisposable
{
    private readonly LobbyFixture? m_lobby;
    private readonly LevelScreenFixture? m_level;
    private readonly App.ConsentHost? m_consent;

    public CrawlWorld(CrawlPlace place)
    {
        switch (place)
        {
            case CrawlPlace.LEVEL:
                m_level = new LevelScreenFixture();
                break;
            case CrawlPlace.LOBBY:
                m_lobby = new LobbyFixture();
                GameServiceManager.Instance.Init();
                break;
            default:
                // a European country other than Korea shows the other consent panel
                m_consent = new App.ConsentHost(place == CrawlPlace.CONSENT_KR ? "KR" : "DE");
                m_consent.StartUntil("SceneTerm");
                return;
        }
        // an advert ready to show, as a few seconds after start
        Run.RunUntil(() => AdManager.Instance.GetRewardState(REWARD_AD_TYPE.NORMAL) == REWARD_AD_STATE.LOAD_SUCCESS, 600);
        Run.RunFrames(2);
    }

    public Host Host => m_lobby?.T.Host ?? m_level?.Host ?? m_consent!.Host;
    public HeadlessRunner Run => m_lobby?.T.Run ?? m_level?.Run ?? m_consent!.Run;
    public MemoryLogger Log => m_lobby?.T.Log ?? m_level?.Log ?? m_consent!.Log;

    public static UIManager M => UIManager.Instance;

    /// <summary>Opens a popup and runs frames until it has finished opening, so its buttons answer.</summary>
    public T Opened<T>(T? popup) where T : PopupBase
    {
        if (popup == null)
            throw new InvalidOperationException(typeof(T).Name + " did not open");
        if (popup is PopupBaseAnimation animated
            && !Run.RunUntil(() => animated.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 240))
            throw new InvalidOperationException(typeof(T).Name + " did not finish opening");
        Run.RunFrames(2);
        return popup;
    }

    public T Open<T>() where T : PopupBase => Opened(M.OpenPopup<T>(0.9f, true, true));

    public T Find<T>() where T : class => LobbyFixture.Find<T>();

    public void Dispose()
    {
        m_lobby?.Dispose();
        m_level?.Dispose();
        m_consent?.Dispose();
    }
}
