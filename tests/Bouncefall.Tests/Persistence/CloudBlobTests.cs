using Xunit;

namespace Bouncefall.Tests.Persistence;

public sealed class CloudBlobTests : IDisposable
{
    private readonly TestHost m_t = new();

    public CloudBlobTests() => CloudFixture.StartWithProgress();

    public void Dispose() => m_t.Dispose();

    [Fact]
    public void ABlobReadsBackIntoEqualGroupsWithEnumerationsAndDates()
    {
        var before = CloudFixture.GroupsJson();
        var blob = Save.GetCloudSaveData();
        foreach (var group in Save.Fields)
            group.Value = group.NewDefault();

        Assert.True(Save.LoadCloud(blob));

        var after = CloudFixture.GroupsJson();
        foreach (var key in CloudFixture.CloudKeys)
            Assert.Equal(before[key], after[key]);
        var bank = Save.CoinPig.saveCoinPig;
        Assert.Equal((CloudFixture.BankEmpties, DateTimeKind.Local), (bank.deleteTime, bank.deleteTime.Kind));
        Assert.Equal(LOCK_STATE.OPEN, Save.Level.GetSaveLevel(13).state);
        Assert.Empty(m_t.Log.Entries);
    }
}
