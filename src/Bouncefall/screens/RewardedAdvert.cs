namespace Bouncefall;

/// <summary>
/// The level screens' way to the rewarded advert. Until the local advert stand-in exists none is ever loaded, so
/// every advert offer shows its "no advert" state; the stand-in replaces both members when it lands.
/// </summary>
public static class RewardedAdvert
{
    public static Func<bool> IsLoaded { get; set; } = static () => false;

    /// <summary>Shows an advert and calls the action when it has rewarded the player.</summary>
    public static Action<Action> Show { get; set; } = static _ => { };
}
