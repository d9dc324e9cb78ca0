/*
 * These tests drive the top and bottom bars of a running level and read back what they show:
 * score, stars, gauges, item badges, buttons and the danger warning. Most change state through the
 * controllers, so the bars must answer the events; a few write the data directly and raise the
 * event themselves. Many results are read with no frame in between, while the score count-up, the
 * round's start and the praise popup need frames to pass.
 */
using Xunit;

namespace Bouncefall.Tests.Screens;

public sealed class HudTests : IDisposable
{
    private readonly LevelScreenFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Up to the second threshold the width is 450 * score / second; the remaining 128 units cover
    /// the stretch from there to the maximum. A score of 150 with thresholds 100 and 200 gives 450
    /// + 128 * 50 / 100 = 514, and anything past the maximum stays at 578.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 578f)]       // both thresholds 0: full at once
    [InlineData(0, 0, 100, 450f)]     // second threshold 0: already at the second mark
    [InlineData(50, 100, 200, 225f)]
    [InlineData(100, 100, 200, 450f)]
    [InlineData(150, 100, 200, 514f)]
    [InlineData(200, 100, 200, 578f)]
    [InlineData(900, 100, 200, 578f)]
    public void TheGaugeRunsToTheSecondMarkThenOnToTheFullWidth(int score, int second, int max, float width) =>
        Assert.Equal(width, UIIngameTop.GetGaugeWidth(score, second, max), 3);

    // the warning stands over the field, clear of the launch ball and its count
    [Fact]
    public void TheDangerWarningLeavesTheLaunchBallAndItsCountInSight()
    {
        m_f.Game.m_objAlertDie.SetActive(true);
        m_f.Run.RunFrame();
        var banner = m_f.Host.Roots.SelectMany(r => Descendants(r.Transform)).First(t => t.GameObject.Name == "AlertDie");
        var rect = banner.GameObject.GetComponent<Bouncefall.Engine.UIRect>()!;
        // Mapping the zero point through the banner's matrix gives its origin in canvas units, and
        // half the laid-out height below that is its lower edge.
        float centre = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, CanvasSpace.ToCanvas(banner)).Y;
        float low = centre - rect.LaidOutSize.Y / 2f;
        var balls = m_f.Game.m_ballManager;
        foreach (var world in new[] { balls.GetStartBallPosi, balls.m_textBallCount.Transform.Position })
        {
            var screen = Bouncefall.Engine.Camera.Main!.WorldToScreenPoint(world);
            // Screen pixels become canvas units measured from the middle, to match the banner's
            // space. At one pixel per unit on a 1280-high screen, pixel 640 becomes 0.
            float y = screen.Y * Bouncefall.Engine.Canvas.ReferenceWidth / m_f.Host.Screen.Width - Bouncefall.Engine.Canvas.Size.Y / 2f;
            // The 20 units keep a margin above each point, since a point alone has no height.
            Assert.True(y + 20f < low, $"{world} at canvas y {y}, the warning from {low}");
        }
    }

    /// <summary>
    /// Depth first, with the transform itself ahead of its children, so a root that bears the name
    /// is found too.
    /// </summary>
    private static IEnumerable<Bouncefall.Engine.Transform> Descendants(Bouncefall.Engine.Transform t) =>
        t.Children.SelectMany(Descendants).Prepend(t);

    private bool[] LitStars() => m_f.Top.m_arrayStars.Select(s => s.ActiveSelf).ToArray();

    [Theory]
    [InlineData(new[] { 50 }, new[] { true, false, false })]
    [InlineData(new[] { 150 }, new[] { true, true, false })]
    [InlineData(new[] { 250 }, new[] { true, false, true })]           // past both at once: the third without the second
    [InlineData(new[] { 150, 250 }, new[] { true, true, true })]
    [InlineData(new[] { 250, 0 }, new[] { true, false, true })]        // stars stay lit for the level
    public void StarsLightAsTheScorePassesTheirThresholds(int[] scores, bool[] lit)
    {
        // The thresholds replace those of the loaded level and must be set before the first
        // SetScore, which is when the stars are judged.
        Data.Ingame.secondStarScore = 100;
        Data.Ingame.maxStarScore = 200;
        foreach (int score in scores)
            Controller.Ingame.SetScore(score);
        Assert.Equal(lit, LitStars());
    }

    [Fact]
    public void TheRoundsStartEarnsNoStarEvenOnALowThresholdLevel()
    {
        // level 1's whole star range lies below the 100 the start sets and takes back
        Assert.True(Data.Ingame.maxStarScore < 100);
        // Twenty frames let the start set its 100 points and take them back before the stars are
        // read.
        m_f.Run.RunFrames(20);
        Assert.Equal([false, false, false], LitStars());
        Assert.Equal("0", m_f.Top.m_textScore.Text);
    }

    [Fact]
    public void TwoScoreChangesWithinOneCountUpEndOnTheSecond()
    {
        Controller.Ingame.SetScore(1200);
        // Two frames leave the first count-up unfinished, so the second change arrives in the
        // middle of it.
        m_f.Run.RunFrames(2);
        Controller.Ingame.SetScore(3400);
        m_f.Run.RunFrames(30);
        Assert.Equal("3,400", m_f.Top.m_textScore.Text);
        // The stored previous score must also end on the second value, not only the text.
        Assert.Equal(3400, m_f.Top.m_prevScore);
    }

    /// <summary>
    /// The gauge is energy / 5, but the icon is not proportional: from 1 to 4 it gains (0.654 -
    /// 0.366) / 3 = 0.096 a point, while 0 and 5 are pinned to exactly empty and full.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, false)]
    [InlineData(1, 0.2f, 0.366f, false)]
    [InlineData(4, 0.8f, 0.654f, false)]
    [InlineData(5, 1f, 1f, true)]
    public void TheSplashGaugeAndIconFillWithEnergy(int energy, float gauge, float icon, bool enabled)
    {
        Controller.Ingame.SetSplashEnergy(energy);
        var bottom = m_f.Bottom;
        Assert.Equal(gauge, bottom.m_imgSplashGauge.FillAmount, 3);
        Assert.Equal(icon, bottom.m_imgSplashIcon.FillAmount, 3);
        Assert.Equal(enabled, bottom.m_splashEnableParticle.ActiveSelf);
    }

    [Fact]
    public void TheBottomBarFollowsTheRound()
    {
        var bottom = m_f.Bottom;
        Assert.True(bottom.m_cavasGroupReady.Interactable);
        Assert.False(bottom.m_cavasGroupShot.Interactable);
        // Firing moves the round from ready to shot, and the two button groups trade places in the
        // same call, with no frame run.
        LevelSession.Fire(m_f.Game, 0f);
        Assert.Equal(GAME_STATE.SHOT, Data.Ingame.m_state);
        Assert.False(bottom.m_cavasGroupReady.Interactable);
        Assert.True(bottom.m_cavasGroupShot.Interactable);
        Assert.True(bottom.m_btnSplash.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 0, GAME_STATE.READY)]   // exactly the price: the round is undone and nothing is left
    [InlineData(99, 99, GAME_STATE.SHOT)]    // short of it: the gem shop is asked for instead
    public void UndoCostsAHundredGems(int gems, int left, GAME_STATE after)
    {
        LevelSession.Fire(m_f.Game, 0f);
        m_f.Run.RunFrames(30);
        // The gems are set after the shot and right before the press, so the balance compared
        // below reflects the undo alone.
        Data.User.userData.saveData.gem = gems;
        m_f.Bottom.m_btnRestoreStage.Press();
        Assert.Equal(left, Data.User.userData.saveData.gem);
        Assert.Equal(after, Data.Ingame.m_state);
    }

    [Fact]
    public void TheItemButtonsShowTheOwnedCountOrTheFreeBadge()
    {
        var item = m_f.Bottom.m_arrayBtnItems[0];
        Assert.Equal(ITEM_TYPE.REDUCE_HP, item.m_itemData!.type);
        // Writing the count directly tells nobody, so the event is raised by hand; AddItem below
        // needs no such help.
        item.m_itemData.saveData.count = 0;
        Controller.Item.m_eventChangeItemCount.Raise();
        Assert.False(item.m_objCount.ActiveSelf);
        Assert.True(item.m_objFree.ActiveSelf);
        Controller.Item.AddItem(ITEM_TYPE.REDUCE_HP, 2);
        Assert.Equal(("2", true, false), (item.m_textCount.Text, item.m_objCount.ActiveSelf, item.m_objFree.ActiveSelf));
        // Two items are still owned here, so the hidden count shows that a free item takes
        // precedence over the owned number.
        Data.Ingame.freeItemInfo = new FreeItemInfo(ITEM_TYPE.REDUCE_HP, 1);
        Controller.Ingame.m_eventChangeFreeItem.Raise();
        Assert.False(item.m_objCount.ActiveSelf);
        Assert.True(item.m_objFree.ActiveSelf);
        Assert.Equal(TranslateManager.Instance.GetTranslateText("Normal56"), item.m_textFree.Text);
    }

    [Fact]
    public void TheBarsFollowALanguageChange()
    {
        string english = m_f.Top.m_textStage.Text;
        Controller.Setting.ChangeLanguage();
        var translate = TranslateManager.Instance;
        Assert.NotEqual(english, m_f.Top.m_textStage.Text);
        Assert.Equal($"{translate.GetTranslateText("Normal23")} 1", m_f.Top.m_textStage.Text);
        Assert.Equal(translate.GetTranslateText("Normal125"), m_f.Bottom.m_textRetrieve.Text);
    }

    [Fact]
    public void ThePauseButtonWaitsWhileThePraiseShows()
    {
        Assert.NotNull(UIManager.Instance.OpenPopup<UIPopupExclamation>(0f, false, true));
        // The press does nothing at this point: no pause popup is open straight after it.
        m_f.Top.m_btnPause.Press();
        Assert.Null(UIManager.Instance.GetOpenPopup<UIPopupPause>());
        m_f.Run.RunFrames(120); // the praise has gone
        Assert.Null(UIManager.Instance.GetOpenPopup<UIPopupExclamation>());
        m_f.Top.m_btnPause.Press();
        Assert.NotNull(UIManager.Instance.GetOpenPopup<UIPopupPause>());
    }
}
