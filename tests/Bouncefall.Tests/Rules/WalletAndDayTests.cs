/*
 * Checks the day change, the bonus for every five first clears, and the two-stage wallet in which
 * gains wait as pending until they are committed. The constructor loads tables, save and data, and
 * the tests set the relevant save fields directly instead of playing up to them. They then call
 * the controllers and read the same fields back. One test replaces the global clock, so Dispose
 * restores it for the tests that follow.
 */
using Xunit;

namespace Bouncefall.Tests.Rules;

public sealed class WalletAndDayTests : IDisposable
{
    private readonly TestHost m_t = new();

    public WalletAndDayTests()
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

    [Theory]
    [InlineData("0001-01-01 00:00", "2026-12-22 10:00", true)]   // a new save: the first check is a day change
    [InlineData("2026-12-22 00:00", "2026-12-22 23:59", false)]
    [InlineData("2026-12-22 00:00", "2026-12-23 00:00", true)]
    [InlineData("2026-12-22 00:00", "2026-12-25 08:30", true)]
    public void TheDayChangesAtTheFirstCheckAfterMidnight(string last, string now, bool changes)
    {
        var local = Data.User.userData.saveLocalData;
        local.lastLoginDate = DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
        var clock = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Controller.User.Now = () => clock;
        Data.User.playTime = 120f;
        // The bonus flag and the 120 seconds of play time are set to values that a day change must
        // overwrite, so both show whether it happened.
        Data.DailyBonus.dailyBonusData.saveData.enableReward = false;
        Controller.User.CheckNewDate();
        Assert.Equal(changes, Data.DailyBonus.dailyBonusData.saveData.enableReward);
        // After a change the stored date has no time of day: a check at 08:30 on the 25th stores
        // midnight of the 25th. This makes the next change fall at midnight, not 24 hours after
        // the login.
        Assert.Equal(changes ? clock.Date : local.lastLoginDate, local.lastLoginDate);
        Assert.Equal(changes ? 0f : 120f, Data.User.playTime);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    public void TheClearBonusComesOnceForEveryFiveFirstClears(int clears, int bonuses)
    {
        Data.User.userData.saveData.clearLevel = clears;
        int claimed = 0;
        // The loop ends only because each claim uses up one bonus: with 10 clears it runs twice,
        // with 9 once.
        while (Controller.Reward.IsEnableClearReward())
        {
            Controller.Reward.GetClearReward();
            claimed++;
        }
        Assert.Equal(bonuses, claimed);
        Assert.Equal(bonuses * ConstData.lvBonusGem, Data.User.userData.saveData.prevGem);
        Assert.Equal(0, Data.User.userData.saveData.gem); // pending until the reward screen has shown it
    }

    [Fact]
    public void ASecondPressOfTheBonusBeforeItHidesGrantsNothing()
    {
        // Seven clears are worth one bonus. The second call is made without asking
        // IsEnableClearReward, so GetClearReward must refuse it by itself.
        Data.User.userData.saveData.clearLevel = 7;
        Controller.Reward.GetClearReward();
        Controller.Reward.GetClearReward();
        Assert.Equal((ConstData.lvBonusGem, 1), (Data.User.userData.saveData.prevGem, Data.User.userData.saveData.rewardClearLevel));
    }

    [Fact]
    public void PendingGemsAndItemsReachTheWalletOnlyWhenCommitted()
    {
        Controller.User.AddPrevGem(30);
        Controller.Item.AddPreItem(ITEM_TYPE.ADD_BALL, 2);
        int before = Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!.saveData.count;
        Assert.Equal(0, Data.User.userData.saveData.gem);
        // The start checks are what commits pending gains; until then the wallet and the item
        // count stay as they were.
        Controller.Init();
        Assert.Equal(30, Data.User.userData.saveData.gem);
        Assert.Equal(before + 2, Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!.saveData.count);
    }
}
