using System.Globalization;
using Xunit;

namespace Bouncefall.Tests.Rules;

public sealed class CoinBankAndPassTests : IDisposable
{
    private static readonly DateTime s_start = new(2026, 5, 10, 12, 0, 0);

    private readonly TestHost m_t = new();
    private readonly RecordingAnalytics m_analytics = new();
    private DateTime m_now = s_start;
    private int m_bankEvents;
    private int m_passEvents;

    public CoinBankAndPassTests()
    {
        Controller.User.Now = () => m_now;
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        m_analytics.Init();
        AnalyticsManager.Instance.m_arrayAnalytics = [m_analytics];
        Controller.CoinPig.m_eventChangeCoinPig.Add(CountBank);
        Controller.Pass.m_eventChangePass.Add(CountPass);
    }

    public void Dispose()
    {
        Controller.CoinPig.m_eventChangeCoinPig.Remove(CountBank);
        Controller.Pass.m_eventChangePass.Remove(CountPass);
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    private void CountBank() => m_bankEvents++;
    private void CountPass() => m_passEvents++;

    private static CoinPigData Bank => Data.CoinPig.coinPigData;
    private static SaveCoinPig BankSave => Data.CoinPig.coinPigData.m_saveData;
    private static int PrevGem => Data.User.userData.saveData.prevGem;

    /// <summary>The shipped first level: opens at 60, holds 150.</summary>
    private static void SetBank(int index, int coin)
    {
        BankSave.index = index;
        BankSave.coin = coin;
        Controller.CoinPig.SetCoinPigInfo();
    }

    /// <summary>The save as it is found at the next start: runtime data rebuilt from it, then the bank's start checks.</summary>
    private static void Restart(int index, int coin, DateTime deleteTime)
    {
        var save = Save.CoinPig.saveCoinPig;
        save.index = index;
        save.coin = coin;
        save.deleteTime = deleteTime;
        save.isEnableShowFullPopup = false;
        Data.LoadData();
        Controller.CoinPig.SetCoinPigInfo();
        Controller.CoinPig.CheckDeleteTime();
    }

    // ---- coin bank ----

    [Theory]
    [InlineData(149, 10, 150, true)]   // one short of the capacity: exactly full, the day starts
    [InlineData(150, 5, 150, true)]
    [InlineData(100, 10, 110, false)]
    [InlineData(5, -10, 0, false)]     // taking out more than it holds leaves it empty
    public void CoinsStopAtTheCapacityAndAFullBankGetsADay(int coin, int add, int held, bool full)
    {
        SetBank(0, coin);
        Controller.CoinPig.AddCoin(add);
        Assert.Equal(held, BankSave.coin);
        Assert.Equal(full ? s_start.AddDays(1) : default, BankSave.deleteTime);
        Assert.Equal(full, BankSave.isEnableShowFullPopup);
        Assert.Equal(1, m_bankEvents);
    }

    [Fact]
    public void CoinsAddedToAFullBankLeaveItsDayAlone()
    {
        SetBank(0, 149);
        Controller.CoinPig.AddCoin(10);
        m_now = s_start.AddHours(5);
        Controller.CoinPig.AddCoin(5);
        Assert.Equal((150, s_start.AddDays(1)), (BankSave.coin, BankSave.deleteTime));
    }

    [Fact]
    public void StarCoinsOfAClearGoThroughTheCapacity()
    {
        Data.Level.levelDatas = [new LevelData { level = 1, saveData = Save.Level.GetSaveLevel(1) }];
        Data.Level.levelDatas[0].saveData.state = LOCK_STATE.OPEN;
        Data.Ingame.maxStarScore = 55;
        Data.Ingame.secondStarScore = 28;
        Data.Ingame.level = 1;
        Data.Ingame.score = 56;
        SetBank(0, 148);
        Controller.Level.ClearLevel();
        Assert.Equal((148, 150), (Bank.prevCoin, BankSave.coin)); // three new stars are 15 coins, two of them fit
        Assert.Equal(s_start.AddDays(1), BankSave.deleteTime);
    }

    [Theory]
    [InlineData(150, -1.0, 0)]      // its day ran out an hour ago
    [InlineData(150, 0.0, 0)]       // on the second
    [InlineData(150, 1.0, 150)]     // an hour left
    [InlineData(149, -1.0, 149)]    // not full: nothing to run out
    public void AFullBankIsEmptiedAtStartOnceItsDayHasRunOut(int coin, double hoursLeft, int held)
    {
        Restart(0, coin, s_start.AddHours(hoursLeft));
        Assert.Equal(held, BankSave.coin);
        Assert.Equal(0, Bank.prevCoin);
    }

    [Fact]
    public void AFullBankIsEmptiedWhenItsDayRunsOutWhileRunning()
    {
        SetBank(0, 140);
        Controller.CoinPig.AddCoin(10);
        m_now = s_start.AddDays(1).AddSeconds(-1);
        Controller.CoinPig.CheckDeleteTime();
        Assert.Equal(150, BankSave.coin);
        m_now = s_start.AddDays(1);
        Controller.CoinPig.CheckDeleteTime();
        Assert.Equal(0, BankSave.coin);
    }

    [Fact]
    public void ABankFilledAgainAfterOpeningGetsAWholeNewDay()
    {
        SetBank(0, 140);
        Controller.CoinPig.AddCoin(10);
        Controller.CoinPig.GetReward();
        m_now = s_start.AddHours(20);
        Controller.CoinPig.AddCoin(Bank.target_02);
        m_now = s_start.AddHours(30); // past the first day, inside the second
        Controller.CoinPig.CheckDeleteTime();
        Assert.Equal(Bank.target_02, BankSave.coin);
        Assert.Equal(s_start.AddHours(44), BankSave.deleteTime);
    }

    [Theory]
    [InlineData(200, 0, 150, 0)]      // past the capacity: back to it, and it gets its day
    [InlineData(150, 0, 150, 0)]      // filled to the brim outside the cap: its day starts now, it is not emptied
    [InlineData(120, 0, 120, 0)]
    [InlineData(2000, 42, 150, 0)]    // an index without a row falls back to the first level
    [InlineData(5000, 8, 1800, 8)]    // the last level
    public void ASaveAboveTheCapacityIsBroughtBackToItWhenLoaded(int coin, int index, int held, int level)
    {
        Restart(index, coin, default);
        Assert.Equal((held, level), (BankSave.coin, BankSave.index));
        bool full = held == Bank.target_02;
        Assert.Equal(full ? s_start.AddDays(1) : default, BankSave.deleteTime);
        Assert.Equal(full, BankSave.isEnableShowFullPopup);
    }

    [Fact]
    public void AnOverfilledSaveWhoseDayHadRunOutIsStillEmptied()
    {
        Restart(0, 200, s_start.AddHours(-2));
        Assert.Equal(0, BankSave.coin);
    }

    /// <summary>Small bank levels whose bonus lands on halves, and a last level.</summary>
    private static void UseFixtureLevels()
    {
        Data.CoinPig.m_arrayCoinPigLevels =
        [
            new CoinPigLevelData { index = 0, level = 1, target_01 = 10, target_02 = 30, bonus = 25 },
            new CoinPigLevelData { index = 1, level = 2, target_01 = 100, target_02 = 300, bonus = 20 },
            new CoinPigLevelData { index = 2, level = 3, target_01 = 200, target_02 = 600, bonus = 50 },
        ];
    }

    [Theory]
    [InlineData(0, 10, 12, 0, 1)]       // 2.5 rounds to the even 2
    [InlineData(0, 30, 38, 0, 1)]       // 7.5 rounds to the even 8; the opened level's bonus, not the next one's
    [InlineData(0, 20, 12, 10, 1)]      // between the marks: only the opening mark comes out
    [InlineData(1, 300, 360, 0, 2)]
    [InlineData(1, 150, 120, 50, 2)]
    [InlineData(1, 99, 0, 99, 2)]       // below the opening mark: nothing paid, still a level up
    [InlineData(2, 600, 900, 0, 2)]     // the last level stays the last
    public void OpeningPaysTheMarksWithTheBonusAndMovesUpALevel(int index, int coin, int gems, int kept, int nextIndex)
    {
        UseFixtureLevels();
        SetBank(index, coin);
        Controller.CoinPig.GetReward();
        Assert.Equal((gems, gems), (PrevGem, Data.CoinPig.coinReward));
        Assert.Equal(0, Data.User.userData.saveData.gem); // pending until the reward screen has shown it
        Assert.Equal((kept, kept), (BankSave.coin, Bank.prevCoin));
        var next = Data.CoinPig.m_arrayCoinPigLevels[nextIndex];
        Assert.Equal((nextIndex, next.level, next.target_02, next.bonus), (BankSave.index, Bank.level, Bank.target_02, Bank.bonus));
        Assert.Equal([($"piggybank_{gems}", gems.ToString(CultureInfo.InvariantCulture))], m_analytics.Gains);
        Assert.True(m_bankEvents > 0);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(150, true)]
    public void TheBankOpensFromItsOpeningMark(int coin, bool enabled)
    {
        SetBank(0, coin);
        Assert.Equal(enabled, Controller.CoinPig.EnableReward());
    }

    // ---- pass: shipped steps at levels 1, 5, 10, … ----

    private static void ClearUpTo(int cleared)
    {
        Data.Level.levelDatas = Enumerable.Range(1, 30)
            .Select(l => new LevelData { level = l, saveData = Save.Level.GetSaveLevel(l) }).ToArray();
        foreach (var level in Data.Level.levelDatas)
            level.saveData.state = level.level <= cleared ? LOCK_STATE.COMPLETE : LOCK_STATE.OPEN;
    }

    [Theory]
    [InlineData(0, 0, true, 10)]      // nothing cleared counts as level 1: the first step is open
    [InlineData(0, 0, false, 100)]
    [InlineData(0, 1, true, 0)]
    [InlineData(4, 1, false, 0)]      // one level short of the milestone
    [InlineData(5, 1, true, 10)]
    [InlineData(5, 1, false, 100)]
    [InlineData(30, 2, false, 100)]
    public void ATrackPaysOnceItsMilestoneIsClearedAndOnlyOnce(int cleared, int index, bool isFree, int gems)
    {
        ClearUpTo(cleared);
        var step = Data.Pass.GetPassData(index)!;
        Controller.Pass.GetReward(index, isFree);
        Controller.Pass.GetReward(step, isFree);
        Assert.Equal(gems, PrevGem);
        bool paid = gems > 0;
        Assert.Equal((isFree && paid, !isFree && paid), (step.saveData.getFree, step.saveData.getPremium));
        Assert.Equal(paid ? [($"pass_{index}", gems.ToString(CultureInfo.InvariantCulture))] : [], m_analytics.Gains);
        Assert.Equal(paid ? 1 : 0, m_passEvents);
    }

    [Fact]
    public void TheTwoTracksOfAStepAreClaimedApart()
    {
        ClearUpTo(5);
        Controller.Pass.GetReward(1, true);
        Controller.Pass.GetReward(1, false);
        Controller.Pass.GetReward(1, true);
        Assert.Equal(ConstData.passFreeGem + ConstData.passPayGem, PrevGem);
        Assert.Equal(["pass_1", "pass_1"], m_analytics.Gains.Select(g => g.key));
    }

    [Fact]
    public void AClaimForAStepThatDoesNotExistDoesNothing()
    {
        ClearUpTo(30);
        Controller.Pass.GetReward(999, true);
        Assert.Equal((0, 0), (PrevGem, m_passEvents));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    public void TheCurrentStepIsTheLastOneReached(int cleared, int current)
    {
        ClearUpTo(cleared);
        Assert.Equal([current], Data.Pass.passDatas.Where(Controller.Pass.IsCurrent).Select(p => p.index));
    }
}
