/*
 * Feeds bad, oversized and partly unknown blobs to the cloud load and checks what reaches the
 * groups and the log. The constructor starts the game with progress first, since HostileBlobs.Make
 * builds on a blob of the current groups and the comparisons need values that could be lost.
 */
using Bouncefall.Engine;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Bouncefall.Tests.Persistence;

public sealed class HostileBlobTests : IDisposable
{
    private readonly TestHost m_t = new();

    public HostileBlobTests() => CloudFixture.StartWithProgress();

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Just the names are theory data; the bytes are built inside the test, once the game has
    /// started.
    /// </summary>
    public static TheoryData<string> Cases => new(HostileBlobs.Names);

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABlobThatIsNotOneWeWroteIsRefusedAndChangesNothing(string name)
    {
        var blob = HostileBlobs.Make(name);
        var before = CloudFixture.GroupsJson();

        Assert.False(Controller.Setting.LoadCloudData(blob));

        Assert.Equal(before, CloudFixture.GroupsJson());
        var entry = Assert.Single(m_t.Log.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.StartsWith("Cloud save not applied: ", entry.Message);
    }

    [Fact]
    public void ABlobOverTheSizeCapIsRefusedBeforeDecoding()
    {
        // One byte over the limit; the "more than" message shows that the size check refused it,
        // not the decoder.
        var blob = new byte[CloudBlobReader.MaxBlobBytes + 1];
        Assert.False(Save.LoadCloud(blob));
        Assert.Contains("more than", Assert.Single(m_t.Log.Entries).Message);
    }

    [Fact]
    public void KeysTheGameDoesNotKnowAndUnmarkedGroupsAreSkipped()
    {
        // Of the three entries just dailyFree may land: its count goes from the fixture's 2 to 1,
        // while the load still succeeds and logs nothing.
        var blob = CloudBlobWriter.Write(
        [
            KeyValuePair.Create("setting", (object?)new SaveSetting { EnableBGM = true, language = LANGUAGE_TYPE.EN }),
            KeyValuePair.Create("bonusGroup", (object?)new SaveDailyFree { rewardCount = 4 }),
            KeyValuePair.Create("dailyFree", (object?)new SaveDailyFree { rewardCount = 1 }),
        ]);
        var setting = CloudFixture.GroupsJson()["setting"];

        Assert.True(Save.LoadCloud(blob));

        Assert.Equal(1, Save.DailyFree.saveDailyFree.rewardCount);
        Assert.Equal(setting, CloudFixture.GroupsJson()["setting"]);
        Assert.Empty(m_t.Log.Entries);
    }
}
