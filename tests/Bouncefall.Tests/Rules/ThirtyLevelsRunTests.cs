using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Rules;

/// <summary>
/// A new player's first thirty levels through the rules alone, three stars each, with the clear bonus and the
/// daily bonus taken whenever they are due and a day change after level 15, then a restart. What the save holds at
/// the end is worked out by hand from the shipped tables.
/// </summary>
public sealed class ThirtyLevelsRunTests : IDisposable
{
    private readonly TestHost m_t = new();
    private DateTime m_clock = new(2026, 3, 2, 10, 0, 0);

    public ThirtyLevelsRunTests()
    {
        Controller.User.Now = () => m_clock;
        StartUp.Run();
    }

    public void Dispose()
    {
        Controller.User.Now = static () => DateTime.Now;
        m_t.Dispose();
    }

    /// <summary>The lobby's visit: the day check, then the daily bonus when it is due.</summary>
    private static void VisitLobby()
    {
        Controller.User.CheckNewDate();
        Controller.DailyBonus.GetReard();
    }

    private void ClearWithThreeStars(int level)
    {
        m_clock = m_clock.AddMinutes(1);
        Controller.Ingame.SetLevel(level);
        Assert.True(Controller.Ingame.InitData(), $"level {level} does not load");
        Data.Ingame.score = Data.Ingame.maxStarScore + 1;
        Controller.Level.ClearLevel();
        if (Controller.Reward.IsEnableClearReward())
            Controller.Reward.GetClearReward();
    }

    [Fact]
    public void TheSaveAfterThirtyLevelsAndADayChangeHoldsWhatTheTablesPredict()
    {
        VisitLobby();
        for (int level = 1; level <= 15; level++)
            ClearWithThreeStars(level);
        // the next morning, before the bank that filled at level 10 has waited a whole day
        m_clock = new DateTime(2026, 3, 3, 9, 0, 0);
        VisitLobby();
        for (int level = 16; level <= 30; level++)
            ClearWithThreeStars(level);

        // a restart: the groups as stored, read back, and the start checks over them
        Save.SaveData();
        Save.LoadData();
        Data.LoadData();
        Controller.Init();

        var user = Data.User.userData.saveData;
        // six clear bonuses of 20 and the first two days of the calendar (20, 30), all committed at the restart
        Assert.Equal((170, 0), (user.gem, user.prevGem));
        Assert.Equal(30, user.clearLevel);
        Assert.Equal(6, user.rewardClearLevel);
        // levels 15 and 30 each add a ball to every shot
        Assert.Equal(2, user.additiveBall);
        Assert.Equal(2, Data.DailyBonus.dailyBonusData.saveData.nextReward);
        Assert.False(Data.DailyBonus.dailyBonusData.saveData.enableReward);

        // 15 coins a level fill the first bank (150) at level 10; it keeps them, as a day has not yet passed
        var bank = Data.CoinPig.coinPigData;
        Assert.Equal((0, 150), (bank.m_saveData.index, bank.m_saveData.coin));

        // free balls up to level 30 are owned, the priced ones on sale, the first one selected
        var states = Data.Ball.ballDatas.Where(b => b.index <= 7).Select(b => b.saveData.state).ToArray();
        Assert.Equal([BALL_STATE.GET, BALL_STATE.OPEN, BALL_STATE.OPEN, BALL_STATE.OPEN, BALL_STATE.GET, BALL_STATE.OPEN,
            BALL_STATE.GET, BALL_STATE.CLOSE], states);
        Assert.Equal([0], Data.Ball.ballDatas.Where(b => b.saveData.isSelect).Select(b => b.index));

        // pass steps at levels 1, 5, 10, 15, 20, 25 and 30 are reached, none taken
        var reached = Data.Pass.passDatas.Where(Controller.Pass.IsOpen).ToList();
        Assert.Equal([1, 5, 10, 15, 20, 25, 30], reached.Select(p => p.level));
        Assert.All(reached, p => Assert.False(p.saveData.getFree || p.saveData.getPremium));

        // the milestones of levels 5, 10, 20 and 30 are unlocked, whether or not the player ever signs in
        var profile = ((LocalGameService)GameServiceManager.Instance.gameService!).Profile;
        var milestones = Data.Achievement.achievementGameServiceDatas.Where(a => profile.GetUnlockTime(a.GetID()) != null);
        Assert.Equal([5, 10, 20, 30], milestones.Select(a => a.level));

        var levels = Data.Level.levelDatas;
        Assert.All(levels.Take(30), l => Assert.Equal((LOCK_STATE.COMPLETE, 3), (l.saveData.state, l.saveData.star)));
        Assert.Equal(LOCK_STATE.OPEN, levels[30].saveData.state);
    }
}
