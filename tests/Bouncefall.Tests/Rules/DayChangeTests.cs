using System.Globalization;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>The day check on local calendar dates, the clock that runs on from a given time, and the midnight countdown.</summary>
public sealed class DayChangeTests : IDisposable
{
    private readonly TestHost m_t = new(installGame: true);

    /// <summary>
    /// A zone like central Europe's: one hour ahead of universal time, two in summer, from 02:00 on the last Sunday
    /// of March (29 March 2026: 02:00 to 02:59 never shows) to 03:00 on the last Sunday of October (25 October
    /// 2026: 02:00 to 02:59 shows twice). Built here so the tests do not depend on the machine's zone data.
    /// </summary>
    private static readonly TimeZoneInfo s_summerTimeZone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Central", TimeSpan.FromHours(1), "Test Central", "Test Standard", "Test Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public DayChangeTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
    }

    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    private static SaveLocalUserData Local => Data.User.userData.saveLocalData;
    private static SaveDailyBonus Bonus => Data.DailyBonus.dailyBonusData.saveData;

    // local times as the system clock gives them
    private static DateTime At(string time) =>
        DateTime.ParseExact(time, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

    /// <summary>A day check at <paramref name="now"/>; whether it changed the day.</summary>
    private static bool CheckAt(DateTime now)
    {
        Controller.User.Now = () => now;
        Bonus.enableReward = false;
        Controller.User.CheckNewDate();
        return Bonus.enableReward;
    }

    [Fact]
    public void TheDayChangeResetsTheDailyFeaturesInTheirOrder()
    {
        var order = new List<string>();
        void Log(string name)
        {
            if (order.LastOrDefault() != name)
                order.Add(name);
        }
        Controller.DailyFree.m_eventChangeDailyFree.Add(() => Log("free"));
        Controller.PlayTime.m_eventChangePlayTime.Add(() => Log("playtime"));
        Controller.DailyBonus.m_eventChangeDailyBonus.Add(() => Log("bonus"));
        Controller.LuckyWheel.m_eventChangeLuckyWheel.Add(() => Log("wheel"));
        Controller.TreasureHouse.m_eventChangeTreasureHouse.Add(() => Log("treasure"));
        Data.DailyFree.dailyFreeData.saveData.rewardCount = 3;
        Data.PlayTime.playTimeDatas[0].saveData.state = REWARD_STATE.COMPLETE;
        Data.User.playTime = 500f;
        Data.User.userData.saveData.isEnableLuckyWheelAds = false;
        Data.User.userData.saveData.treasureHouseBuyIndex = 4;

        Assert.True(CheckAt(At("2026-03-02T00:00:00")));

        Assert.Equal("free playtime bonus wheel treasure", string.Join(' ', order));
        Assert.Equal(0, Data.DailyFree.dailyFreeData.saveData.rewardCount);
        Assert.All(Data.PlayTime.playTimeDatas, r => Assert.Equal(REWARD_STATE.WAIT, r.saveData.state));
        Assert.Equal(0f, Data.User.playTime);
        Assert.True(Data.User.userData.saveData.isEnableLuckyWheelFree && Data.User.userData.saveData.isEnableLuckyWheelAds);
        Assert.Equal(0, Data.User.userData.saveData.treasureHouseBuyIndex);
        Assert.True(Data.DailyFree.enableAlert && Data.LuckyWheel.enableAlert && Data.TreasureHouse.enableAlert);
        Assert.Equal(At("2026-03-02T00:00:00"), Local.lastLoginDate);
    }

    // The last day change as it reads back, a check, and whether that check changes the day; a second check at the
    // same time never does.
    [Theory]
    [InlineData("0001-01-01T00:00:00", "2026-03-02T10:00:00", true)]  // a new save
    [InlineData("2026-03-02T00:00:00", "2026-03-02T23:59:59", false)]
    [InlineData("2026-03-02T00:00:00", "2026-03-03T00:00:00", true)]
    [InlineData("2026-03-02T00:00:00", "2026-03-09T08:30:00", true)]
    // changed at midnight in Tokyo and read back in Honolulu, 19 hours behind: 05:00 the day before; a 24-hour span
    // would hold the next day back until 05:00
    [InlineData("2026-12-22T05:00:00", "2026-12-22T20:00:00", false)]
    [InlineData("2026-12-22T05:00:00", "2026-12-23T00:00:00", true)]
    // changed at midnight in Honolulu and read back in Tokyo: 19:00 the same day, so the next midnight is 5 hours on
    [InlineData("2026-12-22T19:00:00", "2026-12-22T23:59:59", false)]
    [InlineData("2026-12-22T19:00:00", "2026-12-23T00:00:00", true)]
    // around the summer-time switches (Europe: 29 March, 25 October 2026), the wall clock's dates decide
    [InlineData("2026-03-29T00:00:00", "2026-03-29T23:59:59", false)]
    [InlineData("2026-03-29T00:00:00", "2026-03-30T00:00:00", true)]
    [InlineData("2026-10-25T00:00:00", "2026-10-25T23:59:59", false)]
    [InlineData("2026-10-25T00:00:00", "2026-10-26T00:00:00", true)]
    // a clock that ran ahead and was set back: the day must not wait for the clock to catch up
    [InlineData("2026-12-25T00:00:00", "2026-12-22T10:00:00", true)]
    [InlineData("2027-06-01T00:00:00", "2026-12-22T23:59:59", true)]
    public void TheDayChangesOnAnotherCalendarDate(string last, string now, bool changes)
    {
        Local.lastLoginDate = At(last);
        var clock = At(now);

        Assert.Equal(changes, CheckAt(clock));
        Assert.Equal(changes ? clock.Date : At(last), Local.lastLoginDate);
        Assert.False(CheckAt(clock));
        Assert.False(CheckAt(clock.Date.AddDays(1).AddTicks(-1)));
        Assert.True(CheckAt(clock.Date.AddDays(1)));
    }

    // The given local time, the real time since, and what the clock reads, in the summer-time zone.
    [Theory]
    [InlineData("2026-12-31T23:59:30", 45, "2027-01-01T00:00:15")]
    [InlineData("2026-03-29T01:59:30", 60, "2026-03-29T03:00:30")]       // the clocks go forward
    [InlineData("2026-03-29T02:30:00", 0, "2026-03-29T03:30:00")]        // a time they skip
    [InlineData("2026-10-25T01:59:30", 3600, "2026-10-25T02:59:30")]
    [InlineData("2026-10-25T01:59:30", 3660, "2026-10-25T02:00:30")]     // the clocks go back
    [InlineData("2026-10-25T01:59:30", 7260, "2026-10-25T03:00:30")]
    public void TheGivenClockRunsOnInRealTimeAsAWallClockDoes(string start, int seconds, string reads)
    {
        var clock = Controller.User.ClockStartingAt(At(start), s_summerTimeZone, () => TimeSpan.FromSeconds(seconds));
        Assert.Equal(At(reads), clock());
    }

    [Fact]
    public void TheSystemsZoneIsTheDefaultOfTheGivenClock()
    {
        // a winter noon: no zone switches its clocks then
        var start = new DateTime(2026, 1, 15, 12, 0, 0, DateTimeKind.Local);
        var clock = Controller.User.ClockStartingAt(start, elapsed: () => TimeSpan.FromMinutes(90));
        Assert.Equal((start.AddMinutes(90), DateTimeKind.Local), (clock(), clock().Kind));
    }

    // A day starting at midnight with the clock left running for some real hours: the switch days are 23 and 25
    // hours long, and the day changes at midnight all the same.
    [Theory]
    [InlineData("2026-03-29T00:00:00", 22.99, false)]
    [InlineData("2026-03-29T00:00:00", 23, true)]
    [InlineData("2026-10-25T00:00:00", 24.99, false)]
    [InlineData("2026-10-25T00:00:00", 25, true)]
    [InlineData("2026-06-10T00:00:00", 23.99, false)]
    [InlineData("2026-06-10T00:00:00", 24, true)]
    public void AroundTheSummerTimeSwitchesTheDayChangesAtLocalMidnight(string dayStart, double realHours, bool changes)
    {
        Local.lastLoginDate = At(dayStart);
        var clock = Controller.User.ClockStartingAt(At(dayStart), s_summerTimeZone, () => TimeSpan.FromHours(realHours));
        Assert.Equal(changes, CheckAt(clock()));
    }

    // The countdown starts at the given time on a day whose change has happened, and runs for some real seconds.
    [Theory]
    [InlineData("2026-03-02T23:59:58", 1.0, false, "00:00:01")]
    [InlineData("2026-03-02T23:59:58", 2.5, true, "23:59:59")]
    [InlineData("2026-03-02T23:59:59", 0.5, false, "00:00:00")]  // under a second left
    [InlineData("2026-03-02T12:00:00", 10.0, false, "11:59:50")]
    public void TheCountdownReachingMidnightRunsTheDayCheck(string start, float seconds, bool changes, string text)
    {
        var day = At(start).Date;
        Local.lastLoginDate = day;
        Bonus.enableReward = false;
        var realStart = m_t.Host.Time.RealtimeSinceStartup;
        Controller.User.Now = Controller.User.ClockStartingAt(At(start), elapsed: () => TimeSpan.FromSeconds(m_t.Host.Time.RealtimeSinceStartup - realStart));
        var go = new GameObject("timer");
        go.SetActive(false);
        var timer = go.AddComponent<UITimer>();
        timer.m_textTime = go.AddComponent<UIText>();
        go.SetActive(true);

        m_t.Run.RunSeconds(seconds);

        Assert.Equal(changes, Bonus.enableReward);
        Assert.Equal(changes ? day.AddDays(1) : day, Local.lastLoginDate);
        Assert.Equal(text, timer.m_textTime.Text);
    }
}
