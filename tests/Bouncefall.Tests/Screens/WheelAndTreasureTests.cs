/*
 * Plays the lucky wheel and the treasure house through their popups over the lobby and compares
 * what is shown with what is saved. Tests replace the reward tables with small known ones, so the
 * expected slot, step and amount follow from simple sums. A gem reward lands in prevGem first and
 * moves to gem on the reward screen, so checks look at one or the other depending on the moment.
 * For the wheel, SpinToTheEnd waits for the reward screen and Receive then closes it, in that
 * order.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>The lucky wheel and the treasure house over the lobby: what their buttons and cards do on screen.</summary>
public sealed class WheelAndTreasureTests : IDisposable
{
    private readonly LobbyFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    private static UIManager M => UIManager.Instance;
    private static SaveUserData User => Data.User.userData.saveData;

    private T Opened<T>(T? popup) where T : PopupBaseAnimation
    {
        Assert.NotNull(popup);
        Assert.True(m_f.T.Run.RunUntil(() => popup!.popupState == POPUP_ANIMATION_STATE.OPEN_COMPLETE, 120));
        return popup!;
    }

    private UIPopupRoulette OpenWheel() => Opened(M.OpenPopup<UIPopupRoulette>(0.9f, true, true));

    /// <summary>A wheel whose every draw lands on <paramref name="winner"/>, a gem slot worth its index plus ten.</summary>
    private static void OnlySlotWins(int winner) =>
        Data.LuckyWheel.luckyWheelDatas = Enumerable.Range(0, UIPopupRoulette.SlotCount).Select(i => new LuckyWheelData
        {
            index = i,
            type = REWARD_TYPE.GEM,
            count = 10 + i,
            probability = i == winner ? Controller.LuckyWheel.DrawRange : 0,
        }).ToArray();

    /// <summary>
    /// The press must already have started the spin. The end is recognised by the reward screen
    /// appearing, for which 300 steps are allowed.
    /// </summary>
    private UIPopupRewardEffect SpinToTheEnd(UIPopupRoulette wheel)
    {
        Assert.True(wheel.m_isSpin);
        Assert.True(m_f.T.Run.RunUntil(() => M.GetOpenPopup<UIPopupRewardEffect>() != null, 300), "the wheel never stopped");
        return Opened(M.GetOpenPopup<UIPopupRewardEffect>());
    }

    /// <summary>
    /// The button has to be both active and fully faded in before it is pressed; then the wait
    /// lasts until the manager no longer lists the screen as open.
    /// </summary>
    private void Receive(UIPopupRewardEffect reward)
    {
        Assert.True(m_f.T.Run.RunUntil(() => reward.m_btnReceive.GameObject.ActiveSelf && reward.m_groupReceive.Alpha >= 1f, 600));
        reward.m_btnReceive.Press();
        Assert.True(m_f.T.Run.RunUntil(() => M.GetOpenPopup<UIPopupRewardEffect>() == null, 120));
    }

    /// <summary>How far the slot's middle sits from the pointer, in degrees either way.</summary>
    private static float FromPointer(UIPopupRoulette wheel, int slot)
    {
        // The remainder keeps the sign of the sum, so it lies between -360 and 360 and is folded
        // into half a turn either way. For example -710 gives -350, which becomes 10, and 200
        // becomes -160.
        float a = (wheel.m_angle + UIPopupRoulette.SlotAngle(slot)) % 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    [Theory]
    [InlineData(0, 1ul)]
    [InlineData(1, 7ul)]
    [InlineData(2, 42ul)]
    [InlineData(3, 99ul)]
    [InlineData(4, 123ul)]
    [InlineData(5, 2024ul)]
    [InlineData(6, 31337ul)]
    [InlineData(7, 5ul)]
    public void TheWheelStopsOnTheSlotTheRuleDrew(int winner, ulong seed)
    {
        // The winner's weight is the whole draw range and the others are 0, so the seeds cannot
        // change the slot; they vary whatever else the wheel draws at random.
        OnlySlotWins(winner);
        User.isEnableLuckyWheelFree = true;
        User.gem = 0;
        var wheel = OpenWheel();
        m_f.T.Run.RunSeconds(1.3f);
        // Seeded just before the press, so random numbers used while the lobby and popup ran do
        // not shift the sequence.
        m_f.T.Host.Random.SetSeed(seed);
        wheel.m_btnFree.Press();
        Assert.Equal(winner, wheel.m_spinSlot?.index);
        // paid before the wheel turns: the rule draws, the wheel only shows it
        Assert.Equal(10 + winner, User.prevGem);
        var reward = SpinToTheEnd(wheel);

        // several whole turns, and never more than one past them
        Assert.InRange(wheel.m_angle, -UIPopupRoulette.SpinTurnDegrees - UIPopupRoulette.StopSpreadDegrees, -UIPopupRoulette.SpinTurnDegrees + 360f);
        // Single throws unless exactly one slot lies less than half a slot from the pointer, so a
        // stop right on a border fails as well.
        var under = Enumerable.Range(0, UIPopupRoulette.SlotCount).Single(s => MathF.Abs(FromPointer(wheel, s)) < UIPopupRoulette.SlotDegrees / 2f);
        Assert.Equal(winner, under);
        // Stricter than the check above: the winner's middle, not just its edge, has to be close
        // to the pointer.
        Assert.InRange(FromPointer(wheel, winner), -UIPopupRoulette.StopSpreadDegrees, UIPopupRoulette.StopSpreadDegrees);
        Assert.Equal((REWARD_TYPE.GEM, 10 + winner, 0), (reward.m_type, reward.m_rewardCount, reward.m_multiple));
        Assert.Contains(SoundManager.SOUND_EFFECT_TYPE.brickImpact, m_f.Sounds);

        Receive(reward);
        // Receiving moves the amount from prevGem to gem, which began at 0.
        Assert.Equal(10 + winner, User.gem);
        Assert.False(wheel.m_isSpin);
    }

    [Fact]
    public void AnItemSlotIsShownAsItsItemsOnTheRewardScreen()
    {
        // A table with a single entry leaves the draw nothing else to land on.
        Data.LuckyWheel.luckyWheelDatas = [new LuckyWheelData { index = 0, type = REWARD_TYPE.ITEM, itemIndex = (int)ITEM_TYPE.REDUCE_HP, count = 2, probability = 100 }];
        var item = Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!;
        item.saveData.count = 0;
        User.isEnableLuckyWheelFree = true;
        var wheel = OpenWheel();
        wheel.m_btnFree.Press();
        var reward = SpinToTheEnd(wheel);
        Assert.Equal((REWARD_TYPE.ITEM, 2, (int)ITEM_TYPE.REDUCE_HP, 0), (reward.m_type, reward.m_rewardCount, reward.m_rewardIndex, reward.m_multiple));
        Assert.False(reward.m_btnAds.GameObject.ActiveSelf);
        // Items are in the save before the reward screen is received, unlike gems, which wait in
        // prevGem.
        Assert.Equal(2, item.saveData.count);
    }

    [Fact]
    public void ADayHasOneFreeSpinThenOneAdvertSpinAndTheWheelCannotBeLeftMidSpin()
    {
        Services.InstantAds.Install();
        OnlySlotWins(2);
        User.isEnableLuckyWheelFree = true;
        User.isEnableLuckyWheelAds = true;
        User.gem = 0;
        var wheel = OpenWheel();
        // The done text is hidden while a spin is left, and the advert button waits until the free
        // spin is used.
        Assert.Equal((true, false, false), Buttons(wheel));

        wheel.m_btnFree.Press();
        Assert.Equal((false, false, false), Buttons(wheel));
        // Neither the close button nor the back key may end a spin: the popup has to stay in
        // OPEN_COMPLETE.
        wheel.m_btnClose.Press();
        M.AndroidBackKey();
        m_f.T.Run.RunFrame();
        Assert.Equal(POPUP_ANIMATION_STATE.OPEN_COMPLETE, wheel.popupState);
        Receive(SpinToTheEnd(wheel));
        Assert.Equal((false, true, false), Buttons(wheel));
        // The alert stays on as long as one of the day's spins is left, here the advert one, and
        // goes off after both.
        Assert.True(Data.LuckyWheel.enableAlert);

        wheel.m_btnAds.Press();
        m_f.T.Run.RunFrame();
        Receive(SpinToTheEnd(wheel));
        Assert.Equal((false, false, true), Buttons(wheel));
        Assert.False(Data.LuckyWheel.enableAlert);
        // Two spins on slot 2, each worth 10 + 2 gems.
        Assert.Equal(24, User.gem);

        // the day change gives both spins back while the wheel is open
        Controller.LuckyWheel.SetNewDate();
        Assert.Equal((true, false, false), Buttons(wheel));
        // With no spin running, the same back key now closes the wheel.
        Assert.True(M.AndroidBackKey());
        m_f.T.Run.RunSeconds(0.3f);
        Assert.Null(M.GetOpenPopup<UIPopupRoulette>());
    }

    [Fact]
    public void WithoutALoadedAdvertTheAdvertSpinTellsSoAndIsKept()
    {
        // No advert service is installed here and none has loaded, so the press brings a notice
        // and the day's advert spin is not used up.
        User.isEnableLuckyWheelFree = false;
        User.isEnableLuckyWheelAds = true;
        var wheel = OpenWheel();
        Assert.True(wheel.m_objNoAds.ActiveSelf);
        wheel.m_btnAds.Press();
        m_f.T.Run.RunFrame();
        Assert.NotNull(M.GetOpenPopup<UIPopupNotice>());
        Assert.False(wheel.m_isSpin);
        Assert.True(User.isEnableLuckyWheelAds);
    }

    private UIPopupTreasureHouse OpenTreasure() => Opened(M.OpenPopup<UIPopupTreasureHouse>(0.9f, true, true));

    /// <summary>Free, advert, free, free, advert steps worth ten times their place plus ten.</summary>
    private static void FiveSteps() =>
        Data.TreasureHouse.paradeDatas = Enumerable.Range(0, 5).Select(i => new TreasureHouseData
        {
            index = i,
            type = i is 1 or 4 ? PURCHASE_TYPE.ADS : PURCHASE_TYPE.FREE,
            reward = 10 * i + 10,
        }).ToArray();

    /// <summary>
    /// Inactive cards are left out, so the result has one state per step of the table.
    /// </summary>
    private static UITreasureCard.STATE[] States(UIPopupTreasureHouse house) =>
        house.m_arrayCards.Where(c => c.GameObject.ActiveSelf).Select(c => c.m_state).ToArray();

    [Fact]
    public void OnlyTheCurrentStepAnswersAndTheCardsFollowTheClaims()
    {
        FiveSteps();
        User.treasureHouseBuyIndex = 2;
        User.prevGem = 0;
        var house = OpenTreasure();
        var (t, c, l) = (UITreasureCard.STATE.TAKEN, UITreasureCard.STATE.CURRENT, UITreasureCard.STATE.LOCKED);
        // With the saved index at 2, steps 0 and 1 are behind it, 2 is next and 3 and 4 are ahead.
        Assert.Equal([t, t, c, l, l], States(house));
        // Taken steps have no arrow, nor has the last step, which leads nowhere.
        Assert.Equal([false, false, true, true, false], house.m_arrayArrows.Select(a => a.ActiveSelf).Take(5));
        // Steps 1 and 4 both cost an advert, but step 1 is already taken and no longer shows its
        // mark.
        Assert.Equal([false, false, false, false, true], house.m_arrayCards.Select(k => k.m_objAds.ActiveSelf).Take(5));
        // Place 2 is worth 10 * 2 + 10.
        Assert.Equal("x30", house.m_arrayCards[2].m_textReward.Text);

        // a later and an earlier step: nothing at all, not even a sound
        m_f.Sounds.Clear();
        house.m_arrayCards[3].m_btnCard.Press();
        house.m_arrayCards[0].m_btnCard.Press();
        m_f.T.Run.RunFrame();
        Assert.Equal((2, 0), (User.treasureHouseBuyIndex, User.prevGem));
        Assert.Null(M.GetOpenPopup<UIPopupRewardEffect>());
        Assert.Empty(m_f.Sounds);

        house.m_arrayCards[2].m_btnCard.Press();
        // The claim moves the index during the press, so the next card is current before the
        // reward screen has finished opening.
        Assert.Equal(3, User.treasureHouseBuyIndex);
        Assert.Equal([t, t, t, c, l], States(house));
        var reward = Opened(M.GetOpenPopup<UIPopupRewardEffect>());
        Assert.Equal((REWARD_TYPE.GEM, 30, 0), (reward.m_type, reward.m_rewardCount, reward.m_multiple));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdvertStepIsClaimedOnlyOnceTheAdvertRewards(bool advertReady)
    {
        // Without the install no advert is ready, and the same press must end in a notice with
        // nothing claimed.
        if (advertReady)
            Services.InstantAds.Install();
        FiveSteps();
        User.treasureHouseBuyIndex = 1;
        User.prevGem = 0;
        var house = OpenTreasure();
        Assert.True(house.m_arrayCards[1].m_objAds.ActiveSelf);
        house.m_arrayCards[1].m_btnCard.Press();
        // the advert's reward comes a frame after it reports
        Assert.Equal(1, User.treasureHouseBuyIndex);
        m_f.T.Run.RunFrame();
        // Step 1 pays 10 * 1 + 10 = 20 into prevGem and moves the index to 2; a failed attempt
        // leaves both as they were.
        Assert.Equal(advertReady ? (2, 20) : (1, 0), (User.treasureHouseBuyIndex, User.prevGem));
        Assert.Equal(advertReady, M.GetOpenPopup<UIPopupRewardEffect>() != null);
        Assert.Equal(!advertReady, M.GetOpenPopup<UIPopupNotice>() != null);
    }

    /// <summary>
    /// Active flags of the free button, the advert button and the done text, in that order, for
    /// comparing all three at once.
    /// </summary>
    private static (bool free, bool ads, bool done) Buttons(UIPopupRoulette wheel) =>
        (wheel.m_btnFree.GameObject.ActiveSelf, wheel.m_btnAds.GameObject.ActiveSelf, wheel.m_textDone.GameObject.ActiveSelf);
}
