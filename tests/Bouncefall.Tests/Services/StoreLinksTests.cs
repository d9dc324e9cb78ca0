/*
 * Loads the addresses under a host pointed at either a temporary resource folder or the shipped
 * one, and compares the static values that result. Those values outlive the host, so they are
 * emptied after each test.
 */
using Bouncefall.Tests.GameData;
using Xunit;

namespace Bouncefall.Tests.Services;

/// <summary>The shipped addresses are configuration: read from their resource, and empty when it cannot be read.</summary>
public sealed class StoreLinksTests : IDisposable
{
    private readonly TempResources m_res = new();

    public void Dispose()
    {
        StoreLinks.ShareLink = StoreLinks.ReviewUrl = StoreLinks.PrivacyPolicyUrl = "";
        m_res.Dispose();
    }

    /// <summary>
    /// Spaces around an address are trimmed, and a number where a text belongs counts as absent.
    /// Only text that does not parse is logged; "[]" is valid JSON that holds no addresses. Without
    /// a share link the shared text falls back to the game's name.
    /// </summary>
    [Theory]
    [InlineData("""{"shareLink":" https://example.org/get ","reviewUrl":"https://example.org/review","privacyPolicyUrl":"https://example.org/privacy"}""",
        "https://example.org/get", "https://example.org/review", "https://example.org/privacy", false)]
    [InlineData("""{"reviewUrl":7}""", StoreLinks.GameName, "", "", false)]
    [InlineData("not json", StoreLinks.GameName, "", "", true)]
    [InlineData("[]", StoreLinks.GameName, "", "", false)]
    public void TheAddressesComeFromTheirResource(string json, string share, string review, string privacy, bool logged)
    {
        m_res.Write("StoreLinks.json", json);
        using var t = new TestHost(resources: m_res.Root);
        StoreLinks.Load();
        Assert.Equal((share, review, privacy), (StoreLinks.ShareText, StoreLinks.ReviewUrl, StoreLinks.PrivacyPolicyUrl));
        Assert.Equal(logged, t.Log.Errors.Any());
    }

    [Fact]
    public void TheShippedAddressesAreEmpty()
    {
        using var t = new TestHost();
        StoreLinks.Load();
        // Compares ShareLink, since ShareText would give the game's name here.
        Assert.Equal(("", "", ""), (StoreLinks.ShareLink, StoreLinks.ReviewUrl, StoreLinks.PrivacyPolicyUrl));
    }
}
