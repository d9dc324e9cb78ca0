/*
 * Walks the treasure house row through claims, a day change, a start and a reload. The next step
 * to pay is kept in the user's save as treasureHouseBuyIndex; a claim pays only the step with that
 * index, adds its gems to the pending amount and moves the index on. The constructor loads the
 * data, installs a clock that reads m_now, and runs the day check once, so that a later check
 * counts as a day change only after a test has moved the clock.
 */
using System.Globalization;
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>The treasure house on its shipped row: 10, 15, 30 (advert), 40 (advert), 20, 50, 60 and 100 (adverts) gems.</summary>
public sealed class TreasureHouseRulesTests : IDisposable
{
    private readonly TestHost m_t = new();
    private DateTime m_now = new(2026, 3, 2, 10, 0, 0);

    public TreasureHouseRulesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        Controller.User.Now = () => m_now;
        Controller.User.CheckNewDate();
    }

    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    /// <summary>
    /// The index of the next step that pays, which is also the number of steps already claimed
    /// today; 8 means the row is finished.
    /// </summary>
    private static int BuyIndex => Data.User.userData.saveData.treasureHouseBuyIndex;

    // The steps pressed in turn; what each paid ("-" for nothing), then the next step and the alert.
    [Theory]
    [InlineData("0 1 2", "10 15 30", 3, true)]
    [InlineData("1 0 0 2", "- 10 - -", 1, true)]     // only the step whose turn it is pays
    [InlineData("0 2", "10 -", 1, true)]             // step 2 while the next is 1
    [InlineData("0 1 2 3 4 5 6 7", "10 15 30 40 20 50 60 100", 8, false)]
    [InlineData("0 1 2 3 4 5 6 7 7 0", "10 15 30 40 20 50 60 100 - -", 8, false)]
    public void StepsPayStrictlyInOrderAndTheAlertGoesOffAfterTheLast(string pressed, string paid, int next, bool alert)
    {
        var result = new List<string>();
        foreach (var index in pressed.Split(' ').Select(int.Parse))
        {
            int before = Data.User.userData.saveData.prevGem;
            var step = Data.TreasureHouse.paradeDatas.Single(p => p.index == index);
            // This has to be asked before GetReward, because a successful claim moves BuyIndex on.
            Assert.Equal(index == BuyIndex, Controller.TreasureHouse.IsEnableReward(step));
            Controller.TreasureHouse.GetReward(step);
            // Gains are measured on prevGem, since a claim adds to the pending gems. In the case
            // "1 0 0 2" only the first 0 changes it, by 10.
            int gained = Data.User.userData.saveData.prevGem - before;
            result.Add(gained == 0 ? "-" : gained.ToString(CultureInfo.InvariantCulture));
        }
        Assert.Equal(paid, string.Join(' ', result));
        Assert.Equal((next, alert), (BuyIndex, Data.TreasureHouse.enableAlert));
    }

    [Fact]
    public void TheDayChangeOpensTheWholeRowAgain()
    {
        foreach (var step in Data.TreasureHouse.paradeDatas)
            Controller.TreasureHouse.GetReward(step);
        Assert.False(Data.TreasureHouse.enableAlert);
        int raised = 0;
        // Subscribed after the claims, so the count covers only what the day change raises.
        Controller.TreasureHouse.m_eventChangeTreasureHouse.Add(() => raised++);

        // Taking the date puts the clock at midnight exactly, the earliest moment of the new day.
        m_now = m_now.AddDays(1).Date;
        Controller.User.CheckNewDate();

        Assert.Equal((0, true, 1), (BuyIndex, Data.TreasureHouse.enableAlert, raised));
        Controller.TreasureHouse.GetReward(Data.TreasureHouse.paradeDatas[0]);
        Assert.Equal(1, BuyIndex);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void AtStartTheAlertShowsWhileAStepIsLeft(int next, bool alert)
    {
        Data.User.userData.saveData.treasureHouseBuyIndex = next;
        // The alert starts at the wrong value, so the test passes only if the start checks really
        // set it.
        Data.TreasureHouse.enableAlert = !alert;
        Controller.Init();
        Assert.Equal(alert, Data.TreasureHouse.enableAlert);
    }

    [Fact]
    public void AClaimIsSavedAtOnce()
    {
        Controller.TreasureHouse.GetReward(Data.TreasureHouse.paradeDatas[0]);
        // Reading the save back from the store drops whatever was only in memory, so the index and
        // the 10 gems must have been written by the claim itself.
        Save.LoadData();
        Assert.Equal((1, 10), (Save.UserData.userSave.treasureHouseBuyIndex, Save.UserData.userSave.prevGem));
    }
}
