namespace Bouncefall;

/// <summary>
/// Where the settings' share and review buttons point. Both ship empty until the game has a page to point at;
/// a build (or a test) sets them before the buttons are used.
/// </summary>
public static class StoreLinks
{
    /// <summary>The link that sharing puts on the clipboard; the game's name is shared while it is empty.</summary>
    public static string ShareLink { get; set; } = "";

    /// <summary>The page the review prompt opens in the browser; while empty the prompt only thanks the player.</summary>
    public static string ReviewUrl { get; set; } = "";

    public const string GameName = "Bouncefall";

    public static string ShareText => string.IsNullOrEmpty(ShareLink) ? GameName : ShareLink;
}
