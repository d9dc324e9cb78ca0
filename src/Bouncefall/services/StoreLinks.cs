using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The addresses the game points players at: the link that sharing hands on, the review page and the privacy
/// policy. They are configuration, read from the "StoreLinks" resource at start; all three ship empty until the
/// game has pages to point at. Only http and https addresses are ever opened.
/// </summary>
public static class StoreLinks
{
    public const string ResourceName = "StoreLinks";
    public const string GameName = "Bouncefall";

    /// <summary>The link that sharing puts on the clipboard; the game's name is shared while it is empty.</summary>
    public static string ShareLink { get; set; } = "";

    /// <summary>The page the review prompt opens in the browser; while empty the prompt only thanks the player.</summary>
    public static string ReviewUrl { get; set; } = "";

    /// <summary>The published privacy policy; while empty the consent panel shows the game's own statement.</summary>
    public static string PrivacyPolicyUrl { get; set; } = "";

    public static string ShareText => string.IsNullOrEmpty(ShareLink) ? GameName : ShareLink;

    /// <summary>Reads the shipped addresses; a missing or damaged resource leaves them all empty.</summary>
    public static void Load()
    {
        ShareLink = ReviewUrl = PrivacyPolicyUrl = "";
        if (Resources.LoadText(ResourceName) is not { } text)
            return;
        try
        {
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            ShareLink = Read(root, "shareLink");
            ReviewUrl = Read(root, "reviewUrl");
            PrivacyPolicyUrl = Read(root, "privacyPolicyUrl");
        }
        catch (JsonException ex)
        {
            ErrorLog.Error($"{ResourceName}: {ex.Message}");
        }
    }

    private static string Read(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!.Trim()
            : "";
}
