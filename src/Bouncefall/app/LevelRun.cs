using System.Text.Json;
using System.Text.Json.Serialization;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Plays a level without a window through the very same game code: one shot each time the round is READY,
/// until the level is cleared, lost, or the shots run out. Same level, seed and angles give the same report.
/// </summary>
public sealed class LevelRun
{
    /// <summary>The frame step of a headless run, in seconds.</summary>
    public const float FrameStep = 1f / 60f;
    /// <summary>Frames a round may take before the run gives up on it (ten minutes of play).</summary>
    public const int MaxFramesPerRound = 60 * 600;
    /// <summary>
    /// Seconds of flight after which a headless run presses recall, as a player would once the recall hint shows: a
    /// ball on an exactly diagonal path can go round the cleared field for ever.
    /// </summary>
    public const float RecallAfterSeconds = 30f;

    public sealed class RoundReport
    {
        public float angle;
        public string state = "";
        public int score;
        public int bricksOnBoard;
        public int bricksInQueue;
        public int balls;
        /// <summary>Gems the round's gem bricks put in the wallet.</summary>
        public int gems;
        /// <summary>The splash gauge once the round is over.</summary>
        public int splashEnergy;
        /// <summary>Balls the round's add-ball pickups added to every later shot.</summary>
        public int addedBalls;
    }

    public sealed class Report
    {
        public int level;
        public ulong seed;
        public List<RoundReport> rounds = new();
        public string finalState = "";
        public int score;
        public int stars;
    }

    /// <summary>
    /// Plays the level with the given angles. Null when the level cannot be loaded (logged). With a data folder the
    /// run writes there what a played game writes besides its save (the analytics records); without one, nothing.
    /// </summary>
    public static Report? Play(string resources, int level, ulong seed, IReadOnlyList<float> angles, int maxRounds = int.MaxValue,
        string? dataFolder = null)
    {
        using var game = Game.Open(resources, level, seed, dataFolder);
        if (game == null)
            return null;
        int shot = 0;
        while (game.WaitForDecision() && game.IsReady && shot < angles.Count && shot < maxRounds)
            game.PlayRound(angles[shot++]);
        return game.Finish();
    }

    /// <summary>How the bot rates where a shot leaves the level: a clear wins, a death loses, then fewer bricks, then score.</summary>
    public readonly record struct Outcome(int Clear, int Bricks, int Score) : IComparable<Outcome>
    {
        public int CompareTo(Outcome other) => (Clear, -Bricks, Score).CompareTo((other.Clear, -other.Bricks, other.Score));
    }

    /// <summary>
    /// What the bot chose, with what it cost: shots tried, and games rebuilt by replay; and the report of its last
    /// clean replay of the angles, which is what <see cref="Play"/> of them gives (null if the level cannot be loaded).
    /// </summary>
    public sealed record BotChoice(List<float> Angles, int Trials, int Replays, Report? Replay = null);

    /// <summary>The fan of angles the bot tries each round, degrees from straight up.</summary>
    public static IEnumerable<float> CandidateAngles()
    {
        for (float a = -72f; a <= 72f; a += 8f)
            yield return a;
    }

    /// <summary>
    /// The bot: for each round, tries a fan of angles from the current state of one headless game, undoing each
    /// trial shot, and keeps the angle whose shot leaves the best <see cref="Outcome"/>; then fires it for real.
    /// </summary>
    public static List<float> ChooseAngles(string resources, int level, ulong seed, int maxRounds = 200) =>
        Choose(resources, level, seed, maxRounds).Angles;

    public static BotChoice Choose(string resources, int level, ulong seed, int maxRounds = 200)
    {
        // the trial games' own complaints are not the player's
        var logger = ErrorLog.Logger;
        ErrorLog.Install(new MemoryLogger());
        try
        {
            return ChooseQuietly(resources, level, seed, maxRounds);
        }
        finally
        {
            ErrorLog.Install(logger);
        }
    }

    /// <summary>Times the bot checks its chosen angles by a clean replay and chooses again after a difference.</summary>
    private const int MaxChecks = 4;

    private static BotChoice ChooseQuietly(string resources, int level, ulong seed, int maxRounds)
    {
        // every game of the run reads the same files: what the first finds out about pictures and clips serves them all
        var store = new ResourceStore(resources);
        var chosen = new List<float>();
        var rounds = new List<string>();
        int trials = 0, replays = 0;
        for (int check = 0; ; check++)
        {
            var game = check == 0 ? Game.Open(store, level, seed) : Game.Replay(store, level, seed, chosen);
            if (game == null)
                return new BotChoice(chosen, trials, replays);
            Report? replay;
            try
            {
                ChooseRounds(ref game, store, level, seed, maxRounds, chosen, rounds, ref trials, ref replays);
                // the game the rounds end in was rebuilt by replaying every chosen angle and has fired no trial since:
                // it is the clean replay Play would run
                replay = game?.Finish();
            }
            finally
            {
                game?.Dispose();
            }
            // each round was recorded in its own rebuilt game: the last replay must see every round as they saw it,
            // or something a game left behind in the process led the bot astray unseen
            int same = 0;
            while (replay != null && same < rounds.Count && same < replay.rounds.Count && RoundJson(replay.rounds[same]) == rounds[same])
                same++;
            if (replay == null || same == rounds.Count || check + 1 == MaxChecks)
                return new BotChoice(chosen, trials, replays, replay);
            ErrorLog.Warning($"Bot: round {same + 1} of level {level} went differently on replay; choosing again from there");
            chosen.RemoveRange(same, chosen.Count - same);
            rounds.RemoveRange(same, rounds.Count - same);
            replays++;
        }
    }

    private static void ChooseRounds(ref Game? game, ResourceStore store, int level, ulong seed, int maxRounds, List<float> chosen,
        List<string> rounds, ref int trials, ref int replays)
    {
        while (chosen.Count < maxRounds && game != null && game.WaitForDecision() && game.IsReady)
        {
            float bestAngle = 0f;
            Outcome? best = null;
            foreach (float a in CandidateAngles())
            {
                var outcome = game.Try(a, out bool undone);
                trials++;
                if (!undone)
                {
                    // a clear (or a round that went on by itself) cannot be taken back: rebuild the game up to here
                    game.Dispose();
                    game = Game.Replay(store, level, seed, chosen);
                    replays++;
                    if (game == null || !game.WaitForDecision() || !game.IsReady)
                        return;
                }
                if (best == null || outcome.CompareTo(best.Value) > 0)
                {
                    best = outcome;
                    bestAngle = a;
                }
            }
            chosen.Add(bestAngle);
            // an undo can still miss some corner of the board's state, and a game that carried it on would drift from
            // what a clean run of the chosen angles does: the chosen shot is played in a game rebuilt by replay
            game.Dispose();
            game = Game.Replay(store, level, seed, chosen);
            replays++;
            if (game == null || game.Report.rounds.Count != chosen.Count)
                return;
            rounds.Add(RoundJson(game.Report.rounds[^1]));
        }
    }

    /// <summary>One level played headless, a round at a time, through the game's own code.</summary>
    public sealed class Game : IDisposable
    {
        private readonly Host m_host;
        private readonly HeadlessRunner m_run;
        private readonly GameManager m_game;
        private readonly Report m_report;

        private Game(Host host, GameManager game, Report report)
        {
            m_host = host;
            m_run = new HeadlessRunner(host, FrameStep);
            m_game = game;
            m_report = report;
        }

        /// <summary>Starts the level; null when it cannot be loaded (logged).</summary>
        public static Game? Open(string resources, int level, ulong seed, string? dataFolder = null) =>
            Open(new ResourceStore(resources), level, seed, dataFolder);

        /// <summary>Starts the level on a store that other games may share.</summary>
        public static Game? Open(ResourceStore resources, int level, ulong seed, string? dataFolder = null)
        {
            var host = new Host(new HostOptions
            {
                ResourcesRoot = resources.Root, Resources = resources, Seed = seed, BuildDrawList = false, DataFolder = dataFolder,
            });
            GameApp.Install(host);
            if (!LevelSession.Begin(host, level) || LevelSession.FindGameManager(host) is not { } game)
            {
                host.Dispose();
                return null;
            }
            return new Game(host, game, new Report { level = Data.Ingame.level, seed = seed });
        }

        /// <summary>Starts the level and plays the given angles.</summary>
        public static Game? Replay(string resources, int level, ulong seed, IReadOnlyList<float> angles) =>
            Replay(new ResourceStore(resources), level, seed, angles);

        public static Game? Replay(ResourceStore resources, int level, ulong seed, IReadOnlyList<float> angles)
        {
            var game = Open(resources, level, seed);
            if (game == null)
                return null;
            foreach (float a in angles)
            {
                if (!game.WaitForDecision() || !game.IsReady)
                    break;
                game.PlayRound(a);
            }
            return game;
        }

        public Host Host => m_host;
        public Report Report => m_report;
        public bool IsReady => Data.Ingame.m_state == GAME_STATE.READY;

        /// <summary>Runs until the player may aim, or the level is over; false if it does not come to that.</summary>
        public bool WaitForDecision() =>
            m_run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, MaxFramesPerRound);

        /// <summary>Fires at the angle and plays the round out, up to the next decision.</summary>
        public RoundReport PlayRound(float angle)
        {
            int balls = m_game.m_ballManager.GetShotBallCount();
            int gemsBefore = Data.User.userData.saveData.gem;
            int addedBefore = Data.Ingame.addBallWithBuff;
            LevelSession.Fire(m_game, angle);
            PlayShotOut();
            // the round is over once the board has moved and the next decision is made
            WaitForDecision();
            var round = new RoundReport
            {
                angle = angle,
                state = Data.Ingame.m_state.ToString(),
                score = Data.Ingame.score,
                bricksOnBoard = m_game.m_brickManager.CountBricksOnBoard(),
                bricksInQueue = m_game.m_brickManager.CountBricksInQueue(),
                balls = balls,
                gems = Data.User.userData.saveData.gem - gemsBefore,
                splashEnergy = Data.Ingame.splashEnergyCount,
                addedBalls = Data.Ingame.addBallWithBuff - addedBefore,
            };
            m_report.rounds.Add(round);
            return round;
        }

        /// <summary>
        /// Fires at the angle from READY, plays the shot until its last ball is back, rates it, and takes it back, so
        /// the game goes on as if it had never been fired. A clear is seen as soon as the last brick breaks, a death is
        /// foreseen: after the shot a brick on the alert line moves onto the die line. False in <paramref name="undone"/> when the shot cannot be taken back (a
        /// clear, or a round that ran on by itself); the game is then spent.
        /// </summary>
        public Outcome Try(float angle, out bool undone)
        {
            var saved = new TrialState(m_host, m_game);
            int round = Data.Ingame.round;
            LevelSession.Fire(m_game, angle);
            PlayShotOut();
            var state = Data.Ingame.m_state;
            var bricks = m_game.m_brickManager;
            int left = bricks.CountBricksOnBoard() + bricks.CountBricksInQueue();
            int clear = state == GAME_STATE.CLEAR || bricks.IsClear() ? 1 : bricks.IsAlertDie() ? -1 : 0;
            var outcome = new Outcome(clear, left, Data.Ingame.score);
            undone = state == GAME_STATE.NEXT_ROUND && Data.Ingame.round == round;
            if (undone)
                undone = saved.Undo(m_run);
            return outcome;
        }

        /// <summary>Plays a fired shot until its balls are back, recalling them when the flight runs too long.</summary>
        private void PlayShotOut()
        {
            m_run.RunFrame();
            int recallFrames = (int)(RecallAfterSeconds / FrameStep);
            if (!m_run.RunUntil(() => Data.Ingame.m_state != GAME_STATE.SHOT, recallFrames))
            {
                m_game.m_ballManager.RetrieveBall();
                m_run.RunUntil(() => Data.Ingame.m_state != GAME_STATE.SHOT, MaxFramesPerRound);
            }
        }

        public Report Finish()
        {
            m_report.finalState = Data.Ingame.m_state.ToString();
            m_report.score = Data.Ingame.score;
            m_report.stars = Data.Ingame.m_state == GAME_STATE.CLEAR ? Controller.Ingame.GetStarCount(Data.Ingame.score) : 0;
            return m_report;
        }

        public void Dispose() => m_host.Dispose();
    }

    /// <summary>
    /// What a shot changes beyond the board, ball and effect undo of the restore item: the round's counters, the
    /// turning aims (they turn every frame), the random source and the launch point.
    /// </summary>
    private sealed class TrialState
    {
        private readonly Host m_host;
        private readonly GameManager m_game;
        private readonly int m_score, m_brickCombo, m_gemCount, m_roundGem, m_splashEnergy, m_addBallWithBuff;
        private readonly bool m_enableSplash, m_isUpRandom90;
        private readonly float m_random90, m_random360;
        private readonly RandomSource.Snapshot m_random;
        private readonly System.Numerics.Vector3 m_launch;
        // the gates a ball has passed live in its tag for the ball's whole life
        private readonly string[] m_ballTags;

        public TrialState(Host host, GameManager game)
        {
            m_host = host;
            m_game = game;
            m_score = Data.Ingame.score;
            m_brickCombo = Data.Ingame.brickCombo;
            m_gemCount = Data.Ingame.gemCount;
            m_roundGem = Data.Ingame.roundGem;
            m_splashEnergy = Data.Ingame.splashEnergyCount;
            m_addBallWithBuff = Data.Ingame.addBallWithBuff;
            m_enableSplash = Data.Ingame.enableSplash;
            m_isUpRandom90 = game.m_isUpRandom90;
            m_random90 = Data.Ingame.random90;
            m_random360 = Data.Ingame.random360;
            m_random = host.Random.Save();
            m_launch = game.m_ballManager.m_startBallPosi;
            m_ballTags = game.m_ballManager.m_queueWaitBalls.Select(b => b.GameObject.Tag).ToArray();
        }

        /// <summary>Takes the shot back and lets the recalled balls settle; false if the game did not come back to READY.</summary>
        public bool Undo(HeadlessRunner run)
        {
            var balls = m_game.m_ballManager;
            // the last landing has already moved the launch point
            balls.m_startBallPosi = m_launch;
            m_game.RestoreStage();
            if (!run.RunUntil(() => balls.m_isCollectComplete && NoBallMoving(balls), MaxFramesPerRound)
                || Data.Ingame.m_state != GAME_STATE.READY)
                return false;
            Controller.Ingame.SetScore(m_score);
            Data.Ingame.brickCombo = m_brickCombo;
            Controller.Ingame.SetGemCount(m_gemCount);
            Data.Ingame.roundGem = m_roundGem;
            Data.Ingame.enableSplash = m_enableSplash;
            Controller.Ingame.SetSplashEnergy(m_splashEnergy);
            Data.Ingame.addBallWithBuff = m_addBallWithBuff;
            Data.Ingame.random90 = m_random90;
            Data.Ingame.random360 = m_random360;
            m_game.m_isUpRandom90 = m_isUpRandom90;
            m_host.Random.Restore(m_random);
            // the ball count may have moved with the counters: top the waiting balls up again
            balls.SetReady();
            int i = 0;
            foreach (var ball in balls.m_queueWaitBalls)
                if (i < m_ballTags.Length)
                    ball.GameObject.Tag = m_ballTags[i++];
            return true;
        }

        private static bool NoBallMoving(GameBallManager balls)
        {
            foreach (var ball in balls.m_queueWaitBalls)
                if (ball.m_routineMove != null)
                    return false;
            return balls.m_listShotBalls.Count == 0;
        }
    }

    private static readonly JsonSerializerOptions s_reportJson = new() { IncludeFields = true, WriteIndented = true };

    public static string ToJson(Report report) => JsonSerializer.Serialize(report, s_reportJson);

    private static string RoundJson(RoundReport round) => JsonSerializer.Serialize(round, s_reportJson);
}
