/*
 * Presses the lobby's buttons in a headless host and checks the theme carousel, theme purchases,
 * the button bars with their alerts, the play button and the gem counter. A carousel press starts
 * a slide, and FinishSlide steps frames until it ends; the chosen theme and its preview are read
 * after that. The lobby starts on green, so one press of Next leads to brown, the locked theme
 * used by the purchase tests.
 */
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class LobbyTests : IDisposable
{
    private readonly LobbyFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    private UILobbyMap Map => LobbyFixture.Find<UILobbyMap>();

    /// <summary>
    /// Fails after 60 frames instead of waiting forever on a slide that does not end.
    /// </summary>
    private void FinishSlide() => Assert.True(m_f.T.Run.RunUntil(() => !Map.m_isAnimate, 60));

    /// <summary>
    /// Next leads from blue to green and from green to brown, and Prev from green back to blue, so
    /// the three themes form a ring.
    /// </summary>
    [Theory]
    [InlineData(MAP_THEME_TYPE.blue, true, MAP_THEME_TYPE.green)]
    [InlineData(MAP_THEME_TYPE.green, false, MAP_THEME_TYPE.blue)]
    [InlineData(MAP_THEME_TYPE.green, true, MAP_THEME_TYPE.brown)]
    public void TheCarouselWrapsRoundAndShowsOnlyTheNewPreviewWhenTheSlideEnds(MAP_THEME_TYPE from, bool next, MAP_THEME_TYPE to)
    {
        Map.m_themeType = from;
        (next ? Map.m_btnNext : Map.m_btnPrev).Press();
        // Checked before waiting, since a slide that never began would also count as finished.
        Assert.True(Map.m_isAnimate);
        FinishSlide();
        Assert.Equal(to, Map.m_themeType);
        // The enum value doubles as the index into m_arrayMaps, so the active indexes convert
        // straight back to themes.
        Assert.Equal([to], Enumerable.Range(0, 3).Where(i => Map.m_arrayMaps[i].GameObject.ActiveSelf).Select(i => (MAP_THEME_TYPE)i));
        Assert.Equal(0f, Map.m_transRootMap.LocalPosition.X);
    }

    [Fact]
    public void PressesDuringASlideAreIgnored()
    {
        Map.m_btnNext.Press();
        m_f.T.Run.RunFrames(3);
        // Removes the sound of the first, accepted press, so any sound left would come from a
        // press during the slide.
        m_f.Sounds.Clear();
        Map.m_btnNext.Press();
        Map.m_btnThemeName.Press();
        Map.m_btnPrev.Press();
        Assert.Empty(m_f.Sounds);
        FinishSlide();
        // Brown is one step from green, so the second Next was dropped and not saved up for after
        // the slide.
        Assert.Equal(MAP_THEME_TYPE.brown, Map.m_themeType);
    }

    [Fact]
    public void ALockedThemeIsShownWithItsLockAndPriceButNotSelected()
    {
        Map.m_btnNext.Press();
        FinishSlide();
        var preview = Map.m_arrayMaps[(int)MAP_THEME_TYPE.brown];
        Assert.True(preview.m_objLock.ActiveSelf);
        Assert.Equal("2000", preview.m_textGemCount.Text);
        Assert.EndsWith(" 150", preview.m_textOpenLevel.Text);
        // Sliding to a theme only previews it; the saved choice stays as it was.
        Assert.Equal(MAP_THEME_TYPE.green, Data.User.userData.saveLocalData.theme);
    }

    /// <summary>
    /// The price is 2000: one gem short buys nothing and takes nothing, and the exact price is
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void BuyingAThemeTakesItsPriceOnlyWhenTheGemsCoverIt(int gems, bool bought)
    {
        Data.User.userData.saveData.gem = gems;
        Map.m_btnNext.Press();
        FinishSlide();
        var preview = Map.m_arrayMaps[(int)MAP_THEME_TYPE.brown];
        preview.m_btnBuyTheme.Press();
        Assert.Equal(bought, Data.Theme.themeDatas[1].saveData.isOpen);
        Assert.Equal(bought ? 0 : gems, Data.User.userData.saveData.gem);
        // A purchase also selects the theme, with no further press needed.
        Assert.Equal(bought ? MAP_THEME_TYPE.brown : MAP_THEME_TYPE.green, Data.User.userData.saveLocalData.theme);
        Assert.Equal(!bought, preview.m_objLock.ActiveSelf);
        // too few gems opens the shop on its gem page instead
        var shop = UIManager.Instance.GetOpenPopup<UIPopupShop>();
        Assert.Equal(!bought, shop != null);
        if (shop != null)
            Assert.Equal(UIPopupShop.SHOP_TYPE.GEM, shop.m_type);
    }

    [Fact]
    public void EveryLobbyButtonPlaysThePressSound()
    {
        var bar = LobbyFixture.Find<UILobbyButtons>();
        var gem = LobbyFixture.Find<UIGem>();
        var buttons = new[] { bar.m_btnShop, bar.m_btnDailyFree, bar.m_btnPass, bar.m_btnRank, bar.m_btnSetting, bar.m_btnPlay, gem.m_btnShop };
        foreach (var button in buttons)
        {
            // Cleared for each button, so the first sound in the list belongs to this press.
            m_f.Sounds.Clear();
            button.Press();
            // the popup a button opens may add its own opening sound after the press
            Assert.Equal(SoundManager.SOUND_EFFECT_TYPE.button, m_f.Sounds[0]);
            Assert.Single(m_f.Sounds, s => s == SoundManager.SOUND_EFFECT_TYPE.button);
            // Closes whatever the button opened, so the next one is pressed over a bare lobby.
            UIManager.Instance.CloseAllPopup();
        }
    }

    /// <summary>
    /// Each row carries both expectations, but only the one for the bar being built is read. The
    /// panel's value is true when any of the three flags is; the bottom bar's follows the free flag
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(false, true, false, false, true, false)]   // the panel gathers the hub's three alerts
    [InlineData(false, false, false, true, true, false)]
    [InlineData(true, true, false, false, true, true)]
    [InlineData(true, false, true, false, true, false)]    // the bottom bar shows only the daily free one
    [InlineData(true, false, false, true, true, false)]
    public void TheBarVariantsDifferInTheDailyFreeAlertAndTarget(bool isBottom, bool free, bool wheel, bool treasure, bool panelAlert, bool bottomAlert)
    {
        (Data.DailyFree.enableAlert, Data.LuckyWheel.enableAlert, Data.TreasureHouse.enableAlert) = (free, wheel, treasure);
        // The bar is built after the alert flags are set, on the same canvas that holds the map.
        var canvas = LobbyFixture.Find<UILobbyMap>().Transform.Parent!;
        UILobbyButtonBar bar = isBottom
            ? LobbyScreen.BuildButtonBar<UILobbyBottom>(canvas, 1280f)
            : LobbyScreen.BuildButtonBar<UILobbyButtons>(canvas, 1280f);
        Assert.Equal(isBottom ? bottomAlert : panelAlert, bar.m_objAlertDailyFree.ActiveSelf);
        Assert.False(bar.m_objAlertShop.ActiveSelf || bar.m_objAlertPass.ActiveSelf || bar.m_objAlertLevelList.ActiveSelf);
        bar.m_btnDailyFree.Press();
        // The same button field leads to different popups: the bottom bar goes straight to the
        // daily free one.
        var expected = isBottom ? nameof(UIPopupDailyFree) : nameof(UIPopupGetGem);
        Assert.Equal(expected, UIManager.Instance.GetCurrentOpenPopup()?.GetType().Name);
    }

    [Fact]
    public void PlayPreparesTheLastOpenLevelAndTheLevelLabelNamesIt()
    {
        var bar = LobbyFixture.Find<UILobbyButtons>();
        Data.Level.GetLevelData(1)!.saveData.state = LOCK_STATE.COMPLETE;
        Data.Level.GetLevelData(2)!.saveData.state = LOCK_STATE.OPEN;
        // The records were changed behind the bar's back, so the label has to be redrawn by hand.
        bar.SetText();
        Assert.EndsWith(" 2", bar.m_textLevel.Text);
        // Starts from another level, so the 2 below can only come from the press.
        Data.Ingame.level = 1;
        bar.m_btnPlay.Press();
        Assert.Equal(2, Data.Ingame.level);
    }

    [Fact]
    public void TheGemCounterFollowsTheWallet()
    {
        var gem = LobbyFixture.Find<UIGem>();
        Controller.User.AddGem(120);
        // No frame is run after the gems are added, so the counter must be updated within the
        // AddGem call itself.
        Assert.Equal("120", gem.m_textGemCount.Text);
    }
}
