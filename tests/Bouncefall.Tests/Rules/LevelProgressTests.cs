/*
 * Checks what a level clear does to stars, coins, unlocks and the save, and how the language
 * setting wraps. The constructor loads the game's static data, then replaces the level list with
 * twenty levels and fixes the star thresholds, so the expected numbers depend on the score passed
 * in. The level tests go through Clear, which sets the level and score and runs the real rule, and
 * then read the changed state from Data or from the store.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Rules;

public sealed class LevelProgressTests : IDisposable
{
    private readonly TestHost m_t = new();

    public LevelProgressTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
        // The save records are taken from the save group instead of being made here, because
        // ALevelEndIsSavedAtOnce looks for the cleared level in the stored text.
        Data.Level.levelDatas = Enumerable.Range(1, 20)
            .Select(l => new LevelData { level = l, saveData = Save.Level.GetSaveLevel(l) }).ToArray();
        // Level 16 has to start closed, or clearing level 15 could not show that it opens the next
        // one.
        foreach (var level in Data.Level.levelDatas)
            level.saveData.state = level.level <= 15 ? LOCK_STATE.OPEN : LOCK_STATE.CLOSE;
        // ten breakable mission bricks: three stars above 55, two from 28
        Data.Ingame.maxStarScore = 55;
        Data.Ingame.secondStarScore = 28;
    }

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Stands in for playing a level: the rule reads the level and score from Data.Ingame, so both
    /// must be set before the call.
    /// </summary>
    private static void Clear(int level, int score)
    {
        Data.Ingame.level = level;
        Data.Ingame.score = score;
        Controller.Level.ClearLevel();
    }

    [Fact]
    public void AFirstClearCompletesTheLevelOpensTheNextAndEveryFifteenthAddsABall()
    {
        Clear(15, 56);
        var save = Data.Level.GetLevelData(15)!.saveData;
        Assert.Equal((LOCK_STATE.COMPLETE, 3), (save.state, save.star));
        Assert.Equal(LOCK_STATE.OPEN, Data.Level.GetLevelData(16)!.saveData.state);
        Assert.Equal(1, Data.User.userData.saveData.additiveBall);
        Assert.Equal(1, Data.User.userData.saveData.clearLevel);
        Clear(15, 56); // a replay adds no ball and no first clear
        Assert.Equal(1, Data.User.userData.saveData.additiveBall);
        Assert.Equal(1, Data.User.userData.saveData.clearLevel);
    }

    [Theory]
    [InlineData(55, 2, 10)]  // equal to the top threshold: two stars, ten coins
    [InlineData(56, 3, 15)]
    [InlineData(0, 1, 5)]    // a clear always earns a star
    public void NewStarsFillTheCoinBank(int score, int stars, int coins)
    {
        Clear(3, score);
        Assert.Equal(stars, Data.Level.GetLevelData(3)!.saveData.star);
        Assert.Equal(coins, Data.CoinPig.coinPigData.m_saveData.coin);
    }

    [Theory]
    [InlineData(55, 56, 3, 15)]   // two stars, then the third: five more coins
    [InlineData(0, 56, 3, 15)]    // one star, then the third without the second in between: ten more
    [InlineData(28, 55, 2, 10)]   // the same star count again adds nothing
    public void AReplayAddsCoinsOnlyForTheNewStars(int firstScore, int replayScore, int stars, int coins)
    {
        // With scores 55 and 56 the first clear earns two stars and 10 coins, and the replay adds
        // 5 for the third star, 15 in all.
        Clear(5, firstScore);
        Clear(5, replayScore);
        Assert.Equal((stars, coins), (Data.Level.GetLevelData(5)!.saveData.star, Data.CoinPig.coinPigData.m_saveData.coin));
        Assert.Equal(1, Data.User.userData.saveData.clearLevel);
    }

    [Fact]
    public void ClearingTheLastLevelOpensNothing()
    {
        // The constructor leaves level 20 closed, so it is opened by hand. There is no level 21,
        // and the clear must finish without one and without growing the list.
        Data.Level.GetLevelData(20)!.saveData.state = LOCK_STATE.OPEN;
        Clear(20, 0);
        Assert.Equal(LOCK_STATE.COMPLETE, Data.Level.GetLevelData(20)!.saveData.state);
        Assert.Equal(20, Data.Level.levelDatas.Length);
    }

    [Fact]
    public void AReplayWithFewerStarsOnlyRecordsThePreviousStars()
    {
        Clear(4, 56);
        // A score of 0 is worth one star, but the three from the first clear stay, and the bank
        // keeps its 15 coins.
        Clear(4, 0);
        var level = Data.Level.GetLevelData(4)!;
        Assert.Equal(3, level.saveData.star);
        Assert.Equal(3, level.prevStarCount);
        Assert.Equal(15, Data.CoinPig.coinPigData.m_saveData.coin);
    }

    [Fact]
    public void ALevelEndIsSavedAtOnce()
    {
        Clear(2, 30);
        var stored = GameJson.Deserialize<List<SaveLevel>>(Store.GetString("level"))!;
        Assert.Equal(LOCK_STATE.COMPLETE, stored.Single(l => l.level == 2).state);
    }

    [Fact]
    public void TheLanguageChangeWrapsAroundAndIsSaved()
    {
        // TR is the last language in the cycle, so one change leads back to EN, which is stored as
        // the number 0.
        Data.Setting.settingData.saveData.language = LANGUAGE_TYPE.TR;
        Controller.Setting.ChangeLanguage();
        Assert.Equal(LANGUAGE_TYPE.EN, Data.Setting.settingData.saveData.language);
        Assert.Equal(LANGUAGE_TYPE.EN, TranslateManager.Instance.m_current);
        Assert.Contains("\"language\":0", Store.GetString("setting"));
        Assert.False(TranslateManager.Instance.m_changeFont);
    }
}
