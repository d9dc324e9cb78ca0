/*
 * Drives the daily and play-time reward controllers through the static Data and Controller classes
 * and checks what they pay, using a clock the tests move by hand. The constructor loads the
 * tables, the save and the runtime data in that order, then points the controllers' clock at a
 * field. A typical test runs the day check, claims or spins, and compares the pending gem or item
 * balances, the saved flags and the raised events. Some tests swap in small tables to get exact
 * boundaries, and one reloads everything from the store to imitate a restart. Because the state is
 * static, the clock is put back on disposal.
 */
using System.Globalization;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>The daily bonus, the daily free ladder, the lucky wheel and the play-time rewards, on the shipped tables.</summary>
public sealed class DailyRewardRulesTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host already exists when the
    /// tables and the save are loaded.
    /// </summary>
    private readonly TestHost m_t = new();
    private DateTime m_now = new(2026, 3, 2, 10, 0, 0);

    public DailyRewardRulesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        Data.User.playTime = 0f; // as in a new process
        // The lambda reads the field at every call, so assigning m_now later in a test moves the
        // controllers' clock without setting Now again.
        Controller.User.Now = () => m_now;
    }

    public void Dispose()
    {
        // Now is static and would otherwise keep reading this finished instance's m_now in
        // whatever test runs next.
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    private static SaveUserData User => Data.User.userData.saveData;
    /// <summary>
    /// Claims land in this pending balance and not in the wallet (User.gem), so the tests measure
    /// payments here.
    /// </summary>
    private static int PrevGem => User.prevGem;

    private static DateTime At(string time) => DateTime.ParseExact(time, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    // Each visit is a lobby visit (the day check) and a press of the bonus's Receive button; "-" where it paid nothing.
    // The calendar pays 20, 30, 40, 50, 70, 90, 200, then starts again.
    [Theory]
    [InlineData("2026-03-02T10:00:00 2026-03-03T10:00:00 2026-03-04T10:00:00 2026-03-05T10:00:00 2026-03-06T10:00:00 "
        + "2026-03-07T10:00:00 2026-03-08T10:00:00 2026-03-09T10:00:00 2026-03-10T10:00:00", "20 30 40 50 70 90 200 20 30", 2)]
    [InlineData("2026-03-02T23:59:59 2026-03-03T00:00:00 2026-03-03T23:59:59", "20 30 -", 2)]
    [InlineData("2026-03-02T10:00:00 2026-03-04T10:00:00 2026-03-09T08:00:00", "20 30 40", 3)] // missed days do not break it
    [InlineData("2026-03-02T08:00:00 2026-03-02T20:00:00 2026-03-03T00:00:01 2026-03-03T00:00:02", "20 - 30 -", 2)]
    public void TheDailyBonusPaysTheNextDayOfItsCycleOncePerDay(string visits, string paid, int nextReward)
    {
        var result = new List<string>();
        foreach (var visit in visits.Split(' '))
        {
            m_now = At(visit);
            Controller.User.CheckNewDate();
            // Taken after the day check, so that only the claim itself can account for the
            // difference.
            int before = PrevGem;
            Controller.DailyBonus.GetReard();
            result.Add(PrevGem == before ? "-" : (PrevGem - before).ToString(CultureInfo.InvariantCulture));
        }
        Assert.Equal(paid, string.Join(' ', result));
        // The index counts from zero and wraps after seven: nine claims in the first case leave 9
        // - 7 = 2, the day that pays 40.
        Assert.Equal(nextReward, Data.DailyBonus.dailyBonusData.saveData.nextReward);
        Assert.Equal(0, User.gem); // pending until the reward screen has shown it
    }

    [Fact]
    public void TheDailyBonusRaisesItsEventAtTheDayChangeAndAtTheClaim()
    {
        int raised = 0;
        // Subscribed before the day check, so the first count belongs to the day change and the
        // second to the claim.
        Controller.DailyBonus.m_eventChangeDailyBonus.Add(() => raised++);
        Controller.User.CheckNewDate();
        Assert.Equal(1, raised);
        Controller.DailyBonus.GetReard();
        Assert.Equal(2, raised);
    }

    // The ladder pays 30, 50 and 80; "-" where a further advert pays nothing.
    [Theory]
    [InlineData(1, "30", "on")]
    [InlineData(2, "30 50", "on")]
    [InlineData(3, "30 50 80", "off")]
    [InlineData(4, "30 50 80 -", "off")]
    public void TheDailyFreeLadderPaysItsStepsInOrderAndItsAlertGoesOffAfterTheLast(int adverts, string paid, string alert)
    {
        Controller.User.CheckNewDate();
        var result = new List<string>();
        for (int i = 0; i < adverts; i++)
        {
            int before = PrevGem;
            Controller.DailyFree.GetReward();
            // The gem balance only decides whether the claim paid; the amount listed is the step
            // the data reports as current after the claim.
            result.Add(PrevGem == before ? "-" : Data.DailyFree.currentReward.ToString(CultureInfo.InvariantCulture));
        }
        Assert.Equal(paid, string.Join(' ', result));
        Assert.Equal(alert == "on", Data.DailyFree.enableAlert);
        // A fourth advert must not push the counter past the three steps.
        Assert.Equal(Math.Min(adverts, 3), Data.DailyFree.dailyFreeData.saveData.rewardCount);

        // Whatever was claimed, the next day's check starts the ladder again at step 0 with its
        // alert on.
        m_now = m_now.AddDays(1);
        Controller.User.CheckNewDate();
        Assert.Equal((0, true), (Data.DailyFree.dailyFreeData.saveData.rewardCount, Data.DailyFree.enableAlert));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AtStartTheDailyFreeAlertShowsWhileAStepIsLeft(int claimed, bool alert)
    {
        Data.DailyFree.dailyFreeData.saveData.rewardCount = claimed;
        // Starts from the opposite of the expected value, so the assertion can pass only if Init
        // works the alert out from the claimed count.
        Data.DailyFree.enableAlert = !alert;
        Controller.Init();
        Assert.Equal(alert, Data.DailyFree.enableAlert);
    }

    // Slots 0 to 3 weigh 10, 20, 30 and 40; a draw is a whole number from 0 to 99.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 3)]
    [InlineData(99, 3)]
    public void ADrawLandsOnTheSlotWhoseShareOfTheRangeHoldsIt(int draw, int slot)
    {
        // The running totals of the weights are 10, 30, 60 and 100, and a slot wins when the draw
        // is below its total but not below the one before. So 29 still belongs to slot 1 and 30 is
        // the first draw of slot 2.
        Data.LuckyWheel.luckyWheelDatas = [Slot(0, 10), Slot(1, 20), Slot(2, 30), Slot(3, 40)];
        Assert.Equal(slot, Controller.LuckyWheel.GetSlot(draw)!.index);
    }

    [Fact]
    public void ManySeededDrawsLandOnEachSlotInItsTableShare()
    {
        const int Spins = 100_000;
        m_t.Host.Random.SetSeed(20260302);
        // Counted by slot.index, which therefore has to run from 0 to the table's length less one.
        var counts = new int[Data.LuckyWheel.luckyWheelDatas.Length];
        for (int i = 0; i < Spins; i++)
            counts[Controller.LuckyWheel.GetSlot(Controller.LuckyWheel.Draw())!.index]++;
        // one sigma of the share is at most 0.14 points here; the seed is fixed, so the bound does not flake
        foreach (var slot in Data.LuckyWheel.luckyWheelDatas)
            Assert.InRange(100.0 * counts[slot.index] / Spins, slot.probability - 0.5, slot.probability + 0.5);
        // With weights adding up to 100, no draw from 0 to 99 is left without a slot, which is why
        // the results above are used without a null check.
        Assert.Equal(100, Data.LuckyWheel.luckyWheelDatas.Sum(s => s.probability));

        // the spins take exactly these draws
        var state = m_t.Host.Random.Save();
        // ToArray makes the 20 draws here. Left lazy, they would run only at the comparison, after
        // the generator had been restored.
        var drawn = Enumerable.Range(0, 20).Select(_ => Controller.LuckyWheel.GetSlot(Controller.LuckyWheel.Draw())!.index).ToArray();
        m_t.Host.Random.Restore(state);
        var spun = Enumerable.Range(0, 20).Select(i =>
        {
            // A spin uses up its flag, so both are set again before every turn.
            User.isEnableLuckyWheelFree = User.isEnableLuckyWheelAds = true;
            // Free and advert spins alternate on the one generator. A spin that took an extra
            // random number would shift the sequence and break the match with the bare draws.
            return (i % 2 == 0 ? Controller.LuckyWheel.GetFreeReward() : Controller.LuckyWheel.GetAdsReward())!.index;
        }).ToArray();
        Assert.Equal(drawn, spun);
    }

    [Fact]
    public void EachDayGivesOneFreeSpinAndOneAdvertSpinAndTheAlertLastsUntilTheAdvertSpin()
    {
        Controller.User.CheckNewDate();
        // The initialiser calls run in order: the first takes the day's free spin, and the second
        // finds it used and returns null.
        var paid = new List<LuckyWheelData?>
        {
            Controller.LuckyWheel.GetFreeReward(),
            Controller.LuckyWheel.GetFreeReward(),
        };
        Assert.True(Data.LuckyWheel.enableAlert); // the free spin alone leaves the advert spin to come
        paid.Add(Controller.LuckyWheel.GetAdsReward());
        Assert.False(Data.LuckyWheel.enableAlert);
        paid.Add(Controller.LuckyWheel.GetAdsReward());
        Assert.Equal([true, false, true, false], paid.Select(p => p != null));

        // the pending balances hold exactly the two slots' rewards
        int gems = 0;
        var items = new Dictionary<ITEM_TYPE, int>();
        // OfType drops the nulls of the refused spins, leaving the two slots that were won.
        foreach (var slot in paid.OfType<LuckyWheelData>())
        {
            if (slot.type == REWARD_TYPE.GEM)
                gems += slot.count;
            else if (slot.type == REWARD_TYPE.ITEM)
                items[(ITEM_TYPE)slot.itemIndex] = items.GetValueOrDefault((ITEM_TYPE)slot.itemIndex) + slot.count;
        }
        Assert.Equal(gems, PrevGem);
        // Items that were not won are checked too: the lookup gives 0 for them, so a reward paid
        // to the wrong item fails here.
        foreach (var item in Data.Item.items)
            Assert.Equal(items.GetValueOrDefault(item.type), item.saveData.prevAddCount);

        m_now = m_now.AddDays(1);
        Controller.User.CheckNewDate();
        Assert.True(Data.LuckyWheel.enableAlert);
        Assert.NotNull(Controller.LuckyWheel.GetFreeReward());
        Assert.NotNull(Controller.LuckyWheel.GetAdsReward());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AtStartTheWheelAlertIsTheAdvertSpinLeft(bool adsSpinLeft, bool alert)
    {
        User.isEnableLuckyWheelAds = adsSpinLeft;
        Controller.Init();
        Assert.Equal(alert, Data.LuckyWheel.enableAlert);
    }

    [Theory]
    [InlineData(REWARD_TYPE.GEM, 0, 25, 25, 0, 0)]
    [InlineData(REWARD_TYPE.ITEM, 0, 2, 0, 2, 0)]
    [InlineData(REWARD_TYPE.ITEM, 1, 3, 0, 0, 3)]
    [InlineData(REWARD_TYPE.BALL, 0, 5, 0, 0, 0)]
    public void ASlotPaysIntoThePendingBalanceOfItsKind(REWARD_TYPE type, int itemIndex, int count, int gems, int reduceHp, int addBall)
    {
        // Noted beforehand because neither a BALL slot nor an ADD_BALL item may change this count
        // directly; the item goes to its own pending balance.
        int balls = User.additiveBall;
        // For an ITEM slot, itemIndex picks the item: 0 pays REDUCE_HP and 1 pays ADD_BALL. The
        // BALL row expects no balance to move at all.
        Controller.LuckyWheel.AddPrevReward(new LuckyWheelData { type = type, itemIndex = itemIndex, count = count });
        Assert.Equal(gems, PrevGem);
        Assert.Equal(reduceHp, Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!.saveData.prevAddCount);
        Assert.Equal(addBall, Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!.saveData.prevAddCount);
        Assert.Equal(balls, User.additiveBall);
    }

    [Fact]
    public void WeightsShortOfTheRangeLeaveSomeSpinsWithoutAWinnerLoggedAndUsedUp()
    {
        // These weights cover only draws 0 to 29, so a draw from 30 to 99 finds no slot.
        Data.LuckyWheel.luckyWheelDatas = [Slot(0, 10), Slot(1, 20)];
        m_t.Host.Random.SetSeed(7);
        int misses = 0;
        for (int i = 0; i < 20; i++)
        {
            User.isEnableLuckyWheelFree = true;
            User.isEnableLuckyWheelAds = true;
            misses += Controller.LuckyWheel.GetFreeReward() == null ? 1 : 0;
            misses += Controller.LuckyWheel.GetAdsReward() == null ? 1 : 0;
            // A spin is spent whether or not it found a winner.
            Assert.False(User.isEnableLuckyWheelFree || User.isEnableLuckyWheelAds);
        }
        // Of the 40 spins at least one must miss and at least one must win, or the checks below
        // would not exercise both outcomes.
        Assert.InRange(misses, 1, 39);
        var errors = m_t.Log.Errors;
        Assert.Equal(misses, errors.Count);
        // The logged number is the draw, and only 30 to 99 can miss, hence a first digit from 3 to
        // 9.
        Assert.All(errors, e => Assert.Matches(@"^Get(Free|Ads)Reward null = ([3-9]\d)$", e));
        Assert.Contains(errors, e => e.StartsWith("GetFreeReward", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("GetAdsReward", StringComparison.Ordinal));
        // For example, 28 misses would leave 12 wins and 60 pending gems.
        Assert.Equal(5 * (40 - misses), PrevGem); // every winning slot pays 5 gems
    }

    // Rows (shipped) at 3, 10, 20, 30, 45 and 60 minutes: R ready, W waiting.
    [Theory]
    [InlineData(0f, "W W W W W W")]
    [InlineData(179.9f, "W W W W W W")]
    [InlineData(180f, "R W W W W W")]
    [InlineData(599f, "R W W W W W")]
    [InlineData(600f, "R R W W W W")]
    [InlineData(1800f, "R R R R W W")]
    [InlineData(3599f, "R R R R R W")]
    [InlineData(3600f, "R R R R R R")]
    public void PlayTimeRowsBecomeReadyAtTheirMinutes(float seconds, string states)
    {
        Controller.User.CheckNewDate();
        // Counting starts after the day check, because the day change resets the rows and raises
        // this same event.
        int raised = 0;
        Controller.PlayTime.m_eventChangePlayTime.Add(() => raised++);
        // in half-minute steps, as the frames bring it, so a row is never skipped by a large step
        for (float played = 0f; played < seconds; played += 30f)
            Controller.PlayTime.AddPlayTime(Math.Min(30f, seconds - played));
        Assert.Equal(states, PlayStates());
        // One event per row that becomes ready: 1800 seconds passes the rows at 3, 10, 20 and 30
        // minutes, so four.
        Assert.Equal(states.Count(c => c == 'R'), raised);
        Assert.Equal(states.Contains('R'), Controller.PlayTime.IsAnyEnableReward());
    }

    [Fact]
    public void ClaimingTheLongestRowFirstRestartsTheLadderWithTheOthersUnclaimed()
    {
        Data.PlayTime.playTimeDatas = [PlayRow(0, 5, 5), PlayRow(1, 10, 10), PlayRow(2, 20, 20)];
        // A single call carrying all 20 minutes makes the three rows ready together.
        Controller.PlayTime.AddPlayTime(20 * 60f);
        Assert.Equal("R R R", PlayStates());

        // Claiming the last row sets every row back to waiting and the play time to 0. Only its
        // own 20 gems are paid; the 5 and 10 of the ready rows are forfeited.
        Controller.PlayTime.GetPlayTimeReward(2);

        Assert.Equal("W W W", PlayStates());
        Assert.Equal((0f, 20), (Data.User.playTime, PrevGem));
        Controller.PlayTime.GetPlayTimeReward(0); // waiting again: claims nothing
        Assert.Equal(20, PrevGem);
    }

    [Fact]
    public void ClaimingAShorterRowKeepsTheLadderGoing()
    {
        Data.PlayTime.playTimeDatas = [PlayRow(0, 5, 5), PlayRow(1, 10, 10), PlayRow(2, 20, 20)];
        Controller.PlayTime.AddPlayTime(10 * 60f);
        Controller.PlayTime.GetPlayTimeReward(1);
        // Neither the second claim of row 1 nor the claim of row 2, still waiting at 10 minutes,
        // pays anything, so the balance stays at 10.
        Controller.PlayTime.GetPlayTimeReward(1);
        Controller.PlayTime.GetPlayTimeReward(2);
        Assert.Equal(("R C W", 10), (PlayStates(), PrevGem));
        // The play time was not reset by the earlier claim, so 10 more minutes reach the 20-minute
        // row while row 0 stays ready.
        Controller.PlayTime.AddPlayTime(10 * 60f);
        Assert.Equal("R C R", PlayStates());
    }

    [Fact]
    public void AfterARestartAReadyRowWaitsAgainAndTheMinutesStartOver()
    {
        Controller.User.CheckNewDate();
        Controller.PlayTime.AddPlayTime(600f);
        Controller.PlayTime.GetPlayTimeReward(0);
        Assert.Equal("C R W W W W", PlayStates());

        // Saved before the restart so that the claim of row 0 can be read back; the minutes played
        // are not restored with it.
        Save.SaveData();
        Restart();

        Assert.Equal("C W W W W W", PlayStates());
        Assert.False(Controller.PlayTime.IsAnyEnableReward());
        // One second short of the 10-minute row. This also passes row 0's 3 minutes, yet a claimed
        // row stays claimed.
        Controller.PlayTime.AddPlayTime(599f);
        Assert.Equal("C W W W W W", PlayStates());
        Controller.PlayTime.AddPlayTime(1f);
        Assert.Equal("C R W W W W", PlayStates());
        Assert.Equal(5, User.gem); // the pending gems of the claim reached the wallet at the start checks
    }

    [Fact]
    public void TheFrameLoopCountsOnlyScaledTime()
    {
        new GameObject("Main").AddComponent<Main>();
        m_t.Run.RunFrames(60);
        // The 60 frames make one second of game time, compared to three decimals because it is a
        // sum of float steps.
        Assert.Equal(1f, Data.User.playTime, 3);
        Time.TimeScale = 0f; // the shop pauses the game
        m_t.Run.RunFrames(60);
        Assert.Equal(1f, Data.User.playTime, 3);
    }

    // The unsaved state of a run is gone in a new process; the save is read back from the same store.
    private static void Restart()
    {
        // The loads below do not stand in for this: play time is static and has to be cleared by
        // hand. The clock is left alone, so the restart falls on the same day and claims are not
        // reset.
        Data.User.playTime = 0f;
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        Controller.Init();
    }

    /// <summary>
    /// Writes the rows in table order, one letter each; a state that is neither waiting nor ready
    /// reads as C, for claimed.
    /// </summary>
    private static string PlayStates() =>
        string.Join(' ', Data.PlayTime.playTimeDatas.Select(r => r.saveData.state switch
        {
            REWARD_STATE.WAIT => "W",
            REWARD_STATE.ENABLE_REWARD => "R",
            _ => "C",
        }));

    private static LuckyWheelData Slot(int index, int probability) =>
        new() { index = index, type = REWARD_TYPE.GEM, count = 5, probability = probability };

    /// <summary>
    /// Rows built here do not come from the loaded data, so they need their own save record, which
    /// starts out waiting. The time is in minutes, while AddPlayTime takes seconds.
    /// </summary>
    private static PlayTimeData PlayRow(int index, int minutes, int reward) =>
        new() { index = index, completeTime = minutes, reward = reward, saveData = new SavePlayTime { index = index } };
}
