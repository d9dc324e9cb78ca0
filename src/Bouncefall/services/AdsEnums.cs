namespace Bouncefall;

/// <summary>The rewarded-advert slots, one per entry of the settings' identifier list; the game shows NORMAL only.</summary>
public enum REWARD_AD_TYPE
{
    NORMAL = 0,
    MAX = 1,
}

public enum REWARD_AD_STATE
{
    /// <summary>Nothing asked for yet.</summary>
    NONE = 0,
    LOADING = 1,
    /// <summary>An advert is ready to show.</summary>
    LOAD_SUCCESS = 2,
    LOAD_FAIL = 3,
    /// <summary>Never entered by rewarded adverts.</summary>
    PLAYING = 4,
}
