/*
 * Covers the level list popup: how level records are cut into rows of five, which row it opens on,
 * how row views are recycled, and what each level button shows and does. BuildRows and
 * GetJumpIndex are called directly, while the other tests open the popup with OpenList and pick a
 * button with ItemOf. The rows are built from Data.Level.levelDatas when the list is shown, so the
 * catalogue has to be set before that. Row 0 holds the highest levels and the last row levels 1 to
 * 5, so row indexes run against level numbers.
 */
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class LevelListTests : IDisposable
{
    private readonly LobbyFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// An empty slot becomes null, so one comparison covers both the numbers and the gaps.
    /// </summary>
    private static int?[] Numbers(LevelData?[] row) => row.Select(l => l?.level).ToArray();

    /// <summary>
    /// The row count is the level count over five, rounded up, and the top row starts at (rows - 1)
    /// * 5 + 1. For 1000 levels that is 199 * 5 + 1 = 996.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 996, 1)]
    [InlineData(7, 2, 6, 1)]     // the top row is short: 6 and 7, then empty slots
    [InlineData(5, 1, 1, 1)]
    [InlineData(1, 1, 1, 1)]
    public void RowsRunFromTheHighestLevelsAtTheTopToOneToFiveAtTheBottom(int levels, int rows, int topFirst, int bottomFirst)
    {
        LobbyFixture.SetLevels(levels, 1);
        var built = UIPopupLevelList.BuildRows(Data.Level.levelDatas);
        Assert.Equal(rows, built.Length);
        Assert.Equal(Enumerable.Range(topFirst, 5).Select(l => l <= levels ? (int?)l : null), Numbers(built[0]));
        Assert.Equal(Enumerable.Range(bottomFirst, 5).Select(l => l <= levels ? (int?)l : null), Numbers(built[^1]));
    }

    [Fact]
    public void ALevelNumberWithoutARecordIsAnEmptySlot()
    {
        LobbyFixture.SetLevels(10, 1);
        // Nine records remain but the highest level is still 10, so slots must follow the level
        // number and not the position in the array.
        Data.Level.levelDatas = Data.Level.levelDatas.Where(l => l.level != 3).ToArray();
        var built = UIPopupLevelList.BuildRows(Data.Level.levelDatas);
        Assert.Equal([1, 2, null, 4, 5], Numbers(built[^1]));
    }

    /// <summary>
    /// A level sits in row rows - 1 - (level - 1) / 5, and half a view of 130-high rows is taken
    /// off that. Level 971 of 200 rows is in row 199 - 194 = 5, and 5 - 4 gives 1; level 976 is in
    /// row 4, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(200, 1130f, 1, 195)]     // half a view is round(4.35) = 4 rows
    [InlineData(200, 1130f, 971, 1)]
    [InlineData(200, 1130f, 976, 0)]
    [InlineData(200, 1130f, 1000, 0)]    // would be -4
    [InlineData(200, 1170f, 1, 195)]     // 4.5 rounds to the even 4
    [InlineData(200, 1430f, 1, 193)]     // 5.5 rounds to the even 6
    [InlineData(1, 1130f, 1, 0)]
    public void TheJumpPutsTheLastOpenRowMidViewAndIsClampedAtTheTop(int rows, float viewHeight, int lastOpen, int expected) =>
        Assert.Equal(expected, UIPopupLevelList.GetJumpIndex(rows, viewHeight, lastOpen));

    private UIPopupLevelList OpenList(int levels, int openUpTo)
    {
        LobbyFixture.SetLevels(levels, openUpTo);
        var list = UIManager.Instance.OpenPopup<UIPopupLevelList>(0.9f, true, true)!;
        // Lets the list lay itself out before a test reads its rows.
        m_f.T.Run.RunFrames(2);
        return list;
    }

    /// <summary>
    /// Searches only the rows that have a view at the moment. A level scrolled out of sight
    /// therefore throws, which lets a bare call serve as a check that the level is showing.
    /// </summary>
    private static UILevelItem ItemOf(UIPopupLevelList list, int level)
    {
        foreach (var row in list.scroller.ActiveRows.Values)
            foreach (var item in row.GetComponent<UILevelScrollItem>()!.m_arrayLevelItem)
                if (item.GameObject.ActiveSelf && item.m_levelData?.level == level)
                    return item;
        throw new InvalidOperationException($"level {level} is not on screen");
    }

    [Fact]
    public void TwoHundredRowsLiveInAFewRecycledViewsAndOpenOnTheLastOpenLevel()
    {
        var list = OpenList(1000, 38);
        Assert.Equal(200, list.GetNumberOfCells(list.scroller));
        Assert.InRange(list.scroller.ActiveRowCount, 8, 12);
        // Level 38 is in row 199 - 7 = 192, far from the top, so finding it without scrolling
        // proves the opening jump.
        var item = ItemOf(list, 38);
        Assert.True(item.m_objOpen.ActiveSelf);

        // Inactive views are counted too, so rows waiting for reuse are included. The same total
        // after two long jumps means that no view was created on the way.
        int views = list.scroller.GameObject.GetComponentsInChildren<UILevelScrollItem>(includeInactive: true).Count;
        list.scroller.JumpToDataIndex(0);
        Assert.Equal(1000, ItemOf(list, 1000).m_levelData!.level);
        list.scroller.JumpToDataIndex(500); // past the end: the bottom row shows
        ItemOf(list, 1);
        Assert.Equal(views, list.scroller.GameObject.GetComponentsInChildren<UILevelScrollItem>(includeInactive: true).Count);
        Assert.Equal(list.scroller.MaxScroll, list.scroller.ScrollPosition);
    }

    [Theory]
    [InlineData(1, false)]   // the bottom row runs left to right
    [InlineData(0, true)]
    public void RowsAlternateDirectionSoThePathWinds(int rowIndex, bool rightToLeft)
    {
        // Ten levels make two rows: index 0 holds 6 to 10 and index 1 holds 1 to 5.
        var list = OpenList(10, 3);
        list.scroller.JumpToDataIndex(0);
        var row = list.scroller.ActiveRows[rowIndex].GetComponent<UILevelScrollItem>()!;
        var slots = row.m_arrayLevelItem.Select(i => i.m_levelData!.level).ToArray();
        int first = rowIndex == 1 ? 1 : 6;
        var expected = Enumerable.Range(first, 5).ToArray();
        // The slots are read in array order, so the upper row is expected as 10, 9, 8, 7, 6.
        Assert.Equal(rightToLeft ? expected.Reverse() : expected, slots);
        // the road of a slot is lit once its level is cleared: levels 1 and 2 here
        var lit = Enumerable.Range(0, 5).Where(s => row.m_arrayCompleteLine[s].ActiveSelf).Select(s => slots[s]);
        Assert.Equal(rowIndex == 1 ? [1, 2] : Array.Empty<int>(), lit);
    }

    [Theory]
    [InlineData(LOCK_STATE.CLOSE, 0, false, true, false)]
    [InlineData(LOCK_STATE.OPEN, 0, true, false, false)]
    [InlineData(LOCK_STATE.COMPLETE, 1, false, true, true)]
    [InlineData(LOCK_STATE.COMPLETE, 3, false, true, true)]
    public void ALevelButtonShowsItsState(LOCK_STATE state, int stars, bool open, bool starPad, bool complete)
    {
        var list = OpenList(10, 1);
        var item = ItemOf(list, 2);
        // A separate record is used, so the button must show the state it is handed and not the
        // CLOSE that level 2 has in the catalogue.
        var data = new LevelData { level = 2, saveData = new SaveLevel { level = 2, state = state, star = stars } };
        item.SetData(data, null);
        Assert.Equal((open, starPad, complete), (item.m_objOpen.ActiveSelf, item.m_objStarPad.ActiveSelf, item.m_objComplete.ActiveSelf));
        Assert.Equal(state switch
        {
            LOCK_STATE.CLOSE => LobbyLook.LevelTextClose,
            LOCK_STATE.OPEN => LobbyLook.LevelTextOpen,
            _ => LobbyLook.LevelTextComplete,
        }, item.m_textLevel.Color);
        // The pad has one look for cleared levels and another shared by open and closed ones,
        // unlike the text, which has three colours.
        Assert.Equal(state == LOCK_STATE.COMPLETE ? LobbyLook.PadComplete : LobbyLook.PadLock, item.m_imgPad.Color);
        // Stars light from the left: one star lights index 0 only, three light all of them.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), Enumerable.Range(0, 3).Select(item.IsStarOn));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    public void EveryFifthLevelShowsTheEventIconInsteadOfItsNumber(int level, bool isEvent)
    {
        var list = OpenList(10, 1);
        var item = ItemOf(list, level);
        Assert.Equal((isEvent, !isEvent), (item.m_imgEventMapIcon.GameObject.ActiveSelf, item.m_textLevel.GameObject.ActiveSelf));
    }

    [Fact]
    public void ALockedLevelOnlyPlaysThePressAndAnOpenOneAsksForTheReadyPopup()
    {
        var list = OpenList(10, 3);
        // A known starting value, so that a locked press which wrongly chose level 7 would show.
        Data.Ingame.level = 1;
        m_f.Sounds.Clear();
        ItemOf(list, 7).m_btnLevel.Press();
        Assert.Equal([SoundManager.SOUND_EFFECT_TYPE.button], m_f.Sounds);
        Assert.Equal(1, Data.Ingame.level);
        Assert.Empty(m_f.T.Log.Errors);
        Assert.Same(list, UIManager.Instance.GetCurrentOpenPopup());

        ItemOf(list, 2).m_btnLevel.Press(); // a cleared level can be replayed
        Assert.Equal(2, Data.Ingame.level);
        Assert.IsType<UIPopupReady>(UIManager.Instance.GetCurrentOpenPopup());
    }

    [Fact]
    public void TheBackKeyClosesTheListAndItIsRebuiltWithTheNewProgressWhenShownAgain()
    {
        var list = OpenList(10, 3);
        Assert.True(UIManager.Instance.AndroidBackKey());
        Assert.False(list.GameObject.ActiveSelf);
        // The progress changes while the list is closed, so the new look can only come from
        // showing it again.
        Data.Level.GetLevelData(3)!.saveData.state = LOCK_STATE.COMPLETE;
        Data.Level.GetLevelData(4)!.saveData.state = LOCK_STATE.OPEN;
        // This brings back the same popup object, which is why the list variable can still be read
        // below.
        UIManager.Instance.OpenPopup<UIPopupLevelList>(0.9f, true, true);
        m_f.T.Run.RunFrames(2);
        Assert.True(ItemOf(list, 3).m_objComplete.ActiveSelf);
        Assert.True(ItemOf(list, 4).m_objOpen.ActiveSelf);
    }
}
