/*
 * Runs the game once with a fixed --now on an empty data folder, lets it quit by itself after
 * seven seconds, then opens the database it left and checks that the day-dependent saves follow
 * the given date. The folder has a fresh GUID in its name, so runs never share a save, and Dispose
 * deletes it.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class GivenClockEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-now-" + Guid.NewGuid().ToString("N"));

    public GivenClockEndToEndTests() => Directory.CreateDirectory(m_dir);

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    [Fact]
    public void TheLobbysDayCheckReadsTheGivenClock()
    {
        var result = DesktopProcess.Run(true, TimeSpan.FromSeconds(90),
            "--now", "2031-07-14T21:30:00", "--quit-after", "7", "--data-dir", m_dir, "--seed", "7");

        // The game's error output is the failure message, so a crashed run explains itself before
        // its save is read.
        Assert.True(result.ExitCode == 0, result.StdErr);
        using var store = KeyValueStore.Open(Path.Combine(m_dir, DataFolder.DatabaseFileName));
        var local = GameJson.Deserialize<SaveLocalUserData>(store.GetString("localUserData"))!;
        var user = GameJson.Deserialize<SaveUserData>(store.GetString("userData"))!;
        // a new save: the first lobby visit is a day change, on the given day rather than today
        Assert.Equal(new DateTime(2031, 7, 14), local.lastLoginDate);
        Assert.True(user.isEnableLuckyWheelFree && user.isEnableLuckyWheelAds);
        Assert.True(GameJson.Deserialize<SaveDailyBonus>(store.GetString("dailyBonus"))!.enableReward);
    }
}
