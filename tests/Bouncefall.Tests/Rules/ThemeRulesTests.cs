/*
 * Checks how themes open, by the start checks, by a level clear or by purchase, and when one
 * becomes the selected theme. The constructor loads the static game data and swaps in 400 levels
 * with fresh saves, so level progress starts from a known point. Each test then acts through the
 * controllers and compares the open flags, the selection and the gems.
 */
using Xunit;

namespace Bouncefall.Tests.Rules;

public sealed class ThemeRulesTests : IDisposable
{
    private readonly TestHost m_t = new();

    public ThemeRulesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        Data.Level.levelDatas = Enumerable.Range(1, 400)
            .Select(l => new LevelData { level = l, saveData = new SaveLevel { level = l } }).ToArray();
        Data.Level.levelDatas[0].saveData.state = LOCK_STATE.OPEN;
    }

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Builds a new array at each read, so it shows the flags as they are at that moment, in table
    /// order.
    /// </summary>
    private static bool[] Open => Data.Theme.themeDatas.Select(t => t.saveData.isOpen).ToArray();

    [Fact]
    public void TheStartChecksOpenTheFirstThemeSoANewPlayerCanSelectIt()
    {
        Controller.Init();
        Assert.Equal([true, false, false], Open);
        Controller.Theme.ChangeTheme(MAP_THEME_TYPE.green);
        Assert.Equal(MAP_THEME_TYPE.green, Data.User.userData.saveLocalData.theme);
    }

    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void AFirstClearOfTheOpeningLevelOpensTheThemeWithoutSelectingIt(int level, bool opens)
    {
        Controller.Init();
        // The level is opened by hand because the constructor opens only level 1. Its state is not
        // COMPLETE, so the clear counts as a first one.
        Data.Level.GetLevelData(level)!.saveData.state = LOCK_STATE.OPEN;
        Data.Ingame.level = level;
        Controller.Level.ClearLevel();
        Assert.Equal([true, opens, false], Open);
        Assert.Equal(MAP_THEME_TYPE.green, Data.User.userData.saveLocalData.theme);
    }

    [Fact]
    public void ALockedThemeCannotBeSelected()
    {
        Controller.Init();
        int raised = 0;
        void Count() => raised++;
        Controller.Theme.m_eventChangeTheme.Add(Count);
        Controller.Theme.ChangeTheme(MAP_THEME_TYPE.blue);
        Controller.Theme.m_eventChangeTheme.Remove(Count);
        // A refused change must leave the selection alone and also stay silent, so listeners are
        // not told of a change that did not happen.
        Assert.Equal((MAP_THEME_TYPE.green, 0), (Data.User.userData.saveLocalData.theme, raised));
    }

    [Theory]
    [InlineData(1999, 100, 1, false, 1999)]  // short of the 2000: nothing changes, pending gems stay pending
    [InlineData(2100, 100, 1, true, 200)]    // pending gems are committed with the purchase
    [InlineData(5000, 0, 2, true, 1000)]
    public void BuyingTakesThePriceAndCommitsPendingGemsAtOnce(int gems, int pending, int theme, bool bought, int gemsAfter)
    {
        var data = Data.Theme.themeDatas[theme];
        Data.User.userData.saveData.gem = gems;
        Data.User.userData.saveData.prevGem = pending;
        Controller.Theme.BuyTheme(data);
        Assert.Equal(bought, data.saveData.isOpen);
        // For the second row 2100 + 100 - 2000 leaves 200 with nothing pending. In the first row
        // 1999 + 100 would cover the price, yet the purchase is refused: pending gems do not count
        // towards it.
        Assert.Equal((gemsAfter, bought ? 0 : pending), (Data.User.userData.saveData.gem, Data.User.userData.saveData.prevGem));
        Assert.Equal(bought ? (MAP_THEME_TYPE)theme : MAP_THEME_TYPE.green, Data.User.userData.saveLocalData.theme);
    }
}
