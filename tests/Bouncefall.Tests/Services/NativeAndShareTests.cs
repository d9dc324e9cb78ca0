/*
 * Sets values on the headless platform and checks what NativeManager and ShareManager make of
 * them, reading shared content back from its clipboard. Network changes are noticed as frames run,
 * not when the property is set, so those steps run a few frames after each change. Most tests use
 * one shared host without a data folder; the picture test needs a folder to copy into and
 * therefore makes a host of its own.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Services;

/// <summary>The native bridge's codes and network reports, and sharing through the clipboard.</summary>
public sealed class NativeAndShareTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-share-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder exists only after the picture test, hence the check.
    /// </summary>
    public void Dispose()
    {
        m_t.Dispose();
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    private HeadlessPlatform Os => (HeadlessPlatform)m_t.Host.Platform;

    [Theory]
    [InlineData("ko", "kr", "KO", "KR")]
    [InlineData("en", "US", "EN", "US")]
    [InlineData("", "", "", "")]
    public void CodesComeBackInUpperCase(string language, string country, string expectedLanguage, string expectedCountry)
    {
        Os.LanguageCode = language;
        Os.CountryCode = country;
        Assert.Equal((expectedLanguage, expectedCountry), (NativeManager.GetLanguageCode(), NativeManager.GetCountryCode()));
    }

    [Fact]
    public void EachNetworkChangeIsRaisedOnceHoweverOftenItIsSeen()
    {
        var changes = new List<bool>();
        NativeManager.Init();
        NativeManager.AddEventChangeNetwork(changes.Add);
        // Frames without a change must raise nothing, so these add no entry to the expected list.
        m_t.Run.RunFrames(3);
        Os.IsNetworkAvailable = false;
        m_t.Run.RunFrames(3);
        Os.IsNetworkAvailable = true;
        m_t.Run.RunFrames(3);
        Assert.Equal([false, true], changes);
        Assert.True(NativeManager.GetIsEnableNetwork());

        // A method group makes a new delegate each time, but delegates with the same target and
        // method are equal, so this removes the one added above.
        NativeManager.RemoveEventChangeNetwork(changes.Add);
        Os.IsNetworkAvailable = false;
        m_t.Run.RunFrames(2);
        Assert.Equal(2, changes.Count);
        // The state is still followed when nobody listens.
        Assert.False(NativeManager.GetIsEnableNetwork());
    }

    [Fact]
    public void ASharedTextGoesToTheClipboardAndThePlayerIsTold()
    {
        StartUp.Run();
        // The empty title adds no blank line: the clipboard holds the text alone.
        ShareManager.Instance.ShareText("", "https://example.org/bouncefall");
        Assert.Equal("https://example.org/bouncefall", Os.Clipboard);
        Assert.NotNull(UIManager.Instance.GetOpenPopup<UIPopupNotice>());
    }

    [Fact]
    public void ASharedPictureIsCopiedBesideTheSavesAndItsPathFollowsTheText()
    {
        Directory.CreateDirectory(m_dir);
        using var host = new Host(new HostOptions { ResourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources"), DataFolder = m_dir });
        GameApp.Install(host);
        StartUp.Run();
        var picture = Path.Combine(m_dir, "shot.png");
        // Four bytes are enough, as the picture is only copied and compared.
        File.WriteAllBytes(picture, [0x89, 0x50, 0x4E, 0x47]);
        ShareManager.Instance.ShareTextWithImage("Bouncefall", "my board", picture);
        var shared = Path.Combine(m_dir, ClipboardShare.ImageFileName);
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(shared));
        // The path given is that of the copy, not of the picture passed in.
        Assert.Equal("Bouncefall\nmy board\n" + shared, ((HeadlessPlatform)host.Platform).Clipboard);
    }
}
