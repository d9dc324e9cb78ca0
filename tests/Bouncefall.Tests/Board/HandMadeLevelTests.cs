using Xunit;

namespace Bouncefall.Tests.Board;

/// <summary>
/// Two hand-made boards, one with every brick event and one with every pickup, each played headless with a fixed
/// seed by one straight shot up the middle column.
/// </summary>
public sealed class HandMadeLevelTests
{
    private static readonly string s_folder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "Events", "Table", "Output");

    private static string LevelFile(int n) => File.ReadAllText(Path.Combine(s_folder, $"level_{n:D4}.json"));

    private static GameTileData? Tile(int x, int y) => GameBrickManager.GetTile(x, y);

    private static void ShootStraightUp(SceneFixture scene, Action? atRoundEnd = null)
    {
        LevelSession.Fire(scene.Game, 0f);
        if (atRoundEnd != null)
        {
            Assert.True(scene.Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.NEXT_ROUND, LevelRun.MaxFramesPerRound));
            atRoundEnd();
        }
        Assert.True(scene.Run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, LevelRun.MaxFramesPerRound));
    }

    // The first ball breaks the 4-direction bomb; its row of events goes off in a chain, the key ends the shot.
    [Theory]
    [InlineData(1ul)]
    [InlineData(7ul)]
    public void OneBallSetsOffEveryEventOfTheEventsBoard(ulong seed)
    {
        using var scene = new SceneFixture(LevelFile(1), seed);
        var fix = (BaseBrickData)Tile(8, 11)!;
        var locked = (GameNormalBrickData)Tile(5, 8)!;
        int before = scene.Game.m_brickManager.CountBricksOnBoard();
        int gems = Data.User.userData.saveData.gem;
        Assert.True(locked.isLock);

        var lasers = new List<GameBuffData>();
        var made = new List<GameBuffData>();
        ShootStraightUp(scene, () =>
        {
            lasers.AddRange(Enumerable.Range(0, 11).SelectMany(x => Enumerable.Range(0, 13).Select(y => Tile(x, y))).OfType<GameBuffData>());
            made.AddRange(Data.Ingame.m_listAddtiveLaserBuff);
        });

        // the laser event's two to four pickups landed on empty cells of rows 3 and up before the round ended
        Assert.InRange(lasers.Count, 2, 4);
        Assert.All(lasers, l => Assert.True(l.posiY >= 3));
        Assert.Equal(lasers.ToHashSet(), made.ToHashSet());
        Assert.Equal(GAME_STATE.READY, Data.Ingame.m_state);
        // the whole of row 3 went, though only one of its bricks was ever hit
        Assert.DoesNotContain(Enumerable.Range(0, 11), x => Tile(x, 2) is BaseBrickData);
        // the column blast could not touch the lock; the key opened it
        Assert.False(locked.isLock);
        // one gem brick: one to three gems, all in the wallet now that the gem has landed
        Assert.InRange(Data.User.userData.saveData.gem - gems, 1, 3);
        Assert.Equal(0, Data.Ingame.gemCount);
        // the missiles took at most three more: a target the chain had already blasted is spared nothing
        Assert.InRange(before - scene.Game.m_brickManager.CountBricksOnBoard(), 11, 14);
        // the fixed brick kept its cell through the board advance, unless a missile took it
        Assert.True(Tile(8, 11) == fix || !Data.Ingame.m_listMissionBrick.Contains(fix));
        Assert.Equal(11, fix.posiY);
        Assert.Equal(1, Data.Ingame.round);
    }

    [Fact]
    public void TheStraightShotCollectsItsPickupsAndFiresTheRowLaserOnEveryPass()
    {
        using var scene = new SceneFixture(LevelFile(2));
        var row = Enumerable.Range(0, 11).Where(x => x != 5).Select(x => (BaseBrickData)Tile(x, 6)!).ToArray();
        var aside = Enumerable.Range(0, 11).SelectMany(x => Enumerable.Range(7, 6).Select(y => Tile(x, y))).OfType<GameBuffData>().ToList();
        int balls = scene.Game.m_ballManager.GetShotBallCount();

        ShootStraightUp(scene);

        Assert.Equal(3, Data.Ingame.addBallWithBuff);
        Assert.Equal(balls + 3, scene.Game.m_ballManager.GetShotBallCount());
        Assert.Equal(1, Data.Ingame.splashEnergyCount);
        // every ball crossed the laser's cell going up and coming down
        Assert.All(row, b => Assert.Equal(200 - 2 * balls, b.hp));
        // the collected and the fired pickups are gone, the ones aside moved down one row with the board
        Assert.DoesNotContain(Enumerable.Range(0, 13).Select(y => Tile(5, y)), t => t is GameBuffData);
        Assert.All(aside, p => Assert.Same(p, Tile(p.posiX, p.posiY)));
        Assert.Equal(aside.Count, aside.Count(p => p.posiY >= 6));
    }

    [Fact]
    public void TheHeadlessReportCountsEachRoundsGemsSplashEnergyAndAddedBalls()
    {
        using var events = new GameData.TempResources();
        SceneFixture.WriteResources(events, LevelFile(1));
        var report = LevelRun.Play(events.Root, 1, 1, [0f])!;
        Assert.InRange(report.rounds[0].gems, 1, 3);
        Assert.Equal(0, report.rounds[0].addedBalls);

        using var pickups = new GameData.TempResources();
        SceneFixture.WriteResources(pickups, LevelFile(2));
        report = LevelRun.Play(pickups.Root, 1, 1, [0f, 0f])!;
        Assert.Equal([3, 0], report.rounds.Select(r => r.addedBalls));
        Assert.Equal([1, 1], report.rounds.Select(r => r.splashEnergy));
        Assert.Equal([50, 53], report.rounds.Select(r => r.balls));
        Assert.Contains("\"addedBalls\"", LevelRun.ToJson(report));
    }
}
