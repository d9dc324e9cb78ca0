using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Core;

/// <summary>Whole rounds played through the game's own code on a headless host.</summary>
public sealed class LevelRunTests : IDisposable
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
    private readonly GameData.TempResources m_res = new();

    public void Dispose()
    {
        LevelSession.ExtraBalls = 0;
        ErrorLog.Reset();
        m_res.Dispose();
    }

    [Fact]
    public void TheSameLevelSeedAndAnglesGiveTheSameReport()
    {
        float[] angles = [0f, -30f, 25f, 10f];
        var first = LevelRun.ToJson(LevelRun.Play(s_shipped, 2, 5, angles)!);
        var second = LevelRun.ToJson(LevelRun.Play(s_shipped, 2, 5, angles)!);
        Assert.Equal(first, second);
        Assert.Contains("\"rounds\"", first);
    }

    /// <summary>A one-column wall of soft bricks straight above the launch point, so one shot can break them all.</summary>
    private string OneShotLevel(string extra = "", string buffs = "")
    {
        var bricks = string.Join(",", Enumerable.Range(6, 3).Select(y => $"{{\"x\":5,\"y\":{y},\"hp\":1,\"w\":1,\"h\":1,\"t\":0,\"c\":0,\"r\":0,\"e\":-1}}"));
        m_res.Write("Table/Output/level_0001.json", $"{{\"l\":1,\"h\":13,\"w\":11,\"br\":[{bricks}{extra}],\"bu\":[{buffs}]}}");
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            m_res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        return m_res.Root;
    }

    [Fact]
    public void ExtraBallsGivenToTheRunJoinEveryShot()
    {
        LevelSession.ExtraBalls = 7;
        var report = LevelRun.Play(OneShotLevel(), 1, 1, [0f])!;
        Assert.Equal(57, report.rounds[0].balls);
    }

    [Fact]
    public void ARunInTheSameProcessIsNotSwayedByTheTurningAimsOfTheRunBefore()
    {
        // turning pickups in the first ball's path, and hard bricks about so the turned balls' paths show in the score
        var hard = string.Concat(new[] { (2, 9), (8, 9), (3, 11), (7, 11), (1, 7), (9, 7) }.Select(c =>
            $",{{\"x\":{c.Item1},\"y\":{c.Item2},\"hp\":40,\"w\":1,\"h\":1,\"t\":0,\"c\":0,\"r\":0,\"e\":-1}}"));
        var resources = OneShotLevel(hard, """{"x":5,"y":3,"buff":7},{"x":5,"y":4,"buff":6}""");
        float[] angles = [0f, 0f];

        var first = LevelRun.ToJson(LevelRun.Play(resources, 1, 2, angles)!);
        LevelRun.Play(resources, 1, 2, [-50f, 35f, 0f]);
        var again = LevelRun.ToJson(LevelRun.Play(resources, 1, 2, angles)!);

        Assert.Equal(first, again);
    }

    [Fact]
    public void ClearingTheLastBrickWithBallsStillInFlightEndsInClear()
    {
        var report = LevelRun.Play(OneShotLevel(), 1, 1, [0f])!;
        Assert.Equal("CLEAR", report.finalState);
        Assert.Single(report.rounds);
        Assert.Equal(50, report.rounds[0].balls);
        // three bricks in one shot: 10 + 20 + 30
        Assert.Equal(60, report.score);
        Assert.Equal(3, report.stars);
    }

    private sealed class Round : IDisposable
    {
        public Round(string resources)
        {
            Host = new Host(new HostOptions { ResourcesRoot = resources });
            GameApp.Install(Host);
            Assert.True(LevelSession.Begin(Host, 1));
            Run = new HeadlessRunner(Host, LevelRun.FrameStep);
            Game = LevelSession.FindGameManager(Host)!;
            Assert.True(Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 600));
        }

        public Host Host { get; }
        public HeadlessRunner Run { get; }
        public GameManager Game { get; }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(-5f, true)]
    [InlineData(-4.99f, true)]
    [InlineData(-5.5f, false)]
    public void TheCancelLineDecidesWhetherAReleaseFires(float y, bool fires)
    {
        using var round = new Round(OneShotLevel());
        var p = new Vector3(0.5f, y, 0f);
        round.Game.OnPointDown(new Vector3(0.5f, 0f, 0f));
        round.Game.OnDrag(p);
        round.Game.OnPointUp(p);
        Assert.Equal(fires ? GAME_STATE.SHOT : GAME_STATE.READY, Data.Ingame.m_state);
    }

    [Fact]
    public void AKeyBrickEndsTheShotOneSecondAfterItBreaks()
    {
        // the key brick sits first in the column, so it breaks with the first ball
        using var round = new Round(OneShotLevel(",{\"x\":5,\"y\":4,\"hp\":1,\"w\":1,\"h\":1,\"t\":0,\"c\":3,\"r\":0,\"e\":12}"));
        LevelSession.Fire(round.Game, 0f);
        Assert.True(round.Run.RunUntil(() => Data.Ingame.brickCombo >= 1, 300));
        double broke = Time.ScaledTime;
        Assert.True(round.Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.NEXT_ROUND, 300));
        Assert.InRange(Time.ScaledTime - broke, 0.98, 1.05);
    }

    [Fact]
    public void ATrialShotThatBreaksTheLastBrickRatesAsAClearAndIsTakenBack()
    {
        var resources = OneShotLevel();
        var direct = LevelRun.ToJson(LevelRun.Play(resources, 1, 1, [0f])!);
        using var game = LevelRun.Game.Open(resources, 1, 1)!;
        Assert.True(game.WaitForDecision() && game.IsReady);

        var outcome = game.Try(0f, out bool undone);
        Assert.True(undone);
        Assert.Equal(new LevelRun.Outcome(1, 0, 60), outcome);
        // the broken bricks are back in the level's count: the real shot clears it again
        game.PlayRound(0f);
        game.WaitForDecision();
        Assert.Equal(direct, LevelRun.ToJson(game.Finish()));
    }

    [Fact]
    public void TheBotClearsTheFirstLevel()
    {
        var angles = LevelRun.ChooseAngles(s_shipped, 1, 1);
        var report = LevelRun.Play(s_shipped, 1, 1, angles)!;
        Assert.Equal("CLEAR", report.finalState);
    }

    /// <summary>
    /// A long level of mixed bricks and pickups (added balls, turning and laser pickups, splash energy), rows from the
    /// seventh queue row up, every second row; the bot needs some thirty rounds for it.
    /// </summary>
    private string MixedLevel()
    {
        m_res.Write("Table/Output/level_0001.json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Levels", "Long", "level_0001.json")));
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            m_res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        return m_res.Root;
    }

    /// <summary>A row of bricks above a gate pair that every straight shot passes: a ball uses each gate once in its life.</summary>
    private string GateLevel()
    {
        var tiles = string.Join(",", Enumerable.Range(0, 11).Select(x => $"{{\"x\":{x},\"y\":9,\"hp\":30,\"w\":1,\"h\":1,\"t\":0,\"c\":{x % 9},\"r\":0,\"e\":-1}}"));
        m_res.Write("Table/Output/level_0001.json",
            $"{{\"l\":1,\"h\":13,\"w\":11,\"br\":[{tiles}],\"bu\":[{{\"x\":5,\"y\":3,\"buff\":16}},{{\"x\":1,\"y\":6,\"buff\":17}}]}}");
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            m_res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        return m_res.Root;
    }

    /// <summary>A shot tried and taken back leaves no trace: the rounds after it go exactly as without it.</summary>
    [Theory]
    [InlineData(false, 2, new float[0], -40f, new[] { 0f, 20f, -15f })]
    [InlineData(false, 2, new[] { 0f, -30f }, 64f, new[] { 25f, 10f })]
    [InlineData(false, 3, new float[0], -72f, new[] { -8f })]
    [InlineData(true, 1, new float[0], -16f, new[] { -16f, 8f })]
    [InlineData(true, 1, new[] { -16f, 8f, 16f, -72f }, 48f, new[] { -72f, 0f, 30f })]
    [InlineData(true, 1, new[] { -16f, 8f, 16f, -72f, 48f, -72f, -56f }, -8f, new[] { -72f, -64f })]
    [InlineData(null, 1, new float[0], 0f, new[] { 0f, 0f })]
    public void AnUndoneTrialShotChangesNothingThatFollows(bool? mixed, int level, float[] before, float trial, float[] after)
    {
        var resources = mixed switch { true => MixedLevel(), false => s_shipped, null => GateLevel() };
        var direct = LevelRun.ToJson(LevelRun.Play(resources, level, 5, [.. before, .. after])!);

        using var game = LevelRun.Game.Replay(resources, level, 5, before)!;
        Assert.True(game.WaitForDecision() && game.IsReady);
        game.Try(trial, out bool undone);
        Assert.True(undone);
        foreach (float a in after)
        {
            if (!game.WaitForDecision() || !game.IsReady)
                break;
            game.PlayRound(a);
        }
        game.WaitForDecision();
        Assert.Equal(direct, LevelRun.ToJson(game.Finish()));
    }

    [Fact]
    public void TheBotClearsALongLevelAtACostInProportionToItsRounds()
    {
        var resources = MixedLevel();
        var choice = LevelRun.Choose(resources, 1, 1);
        Assert.Equal("CLEAR", LevelRun.Play(resources, 1, 1, choice.Angles)!.finalState);
        Assert.InRange(choice.Angles.Count, 20, 60);
        // one trial per candidate per round, one rebuild per round for the chosen shot, one more for the clearing trial;
        // no round had to be chosen again after the closing replay
        Assert.Equal(choice.Angles.Count * LevelRun.CandidateAngles().Count(), choice.Trials);
        Assert.InRange(choice.Replays, choice.Angles.Count, choice.Angles.Count + 1);
    }

    [Fact]
    public void AGameLeftBehindInTheProcessDoesNotChangeTheNextRun()
    {
        var resources = MixedLevel();
        float[] angles = [-16f, 8f, 16f, -72f, 48f, -72f, -56f];
        var first = LevelRun.ToJson(LevelRun.Play(resources, 1, 2, angles)!);
        // a run that ends at another moment leaves the turning aims elsewhere
        LevelRun.Play(resources, 1, 2, [30f]);
        Assert.Equal(first, LevelRun.ToJson(LevelRun.Play(resources, 1, 2, angles)!));
    }
}
