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

    /// <summary>Plays the level with the given angles. Null when the level cannot be loaded (logged).</summary>
    public static Report? Play(string resources, int level, ulong seed, IReadOnlyList<float> angles, int maxRounds = int.MaxValue)
    {
        using var host = new Host(new HostOptions { ResourcesRoot = resources, Seed = seed, BuildDrawList = false });
        GameApp.Install(host);
        if (!LevelSession.Begin(host, level))
            return null;
        var run = new HeadlessRunner(host, FrameStep);
        var game = LevelSession.FindGameManager(host)!;
        var report = new Report { level = Data.Ingame.level, seed = seed };

        int shot = 0;
        while (true)
        {
            if (!run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, MaxFramesPerRound))
                break;
            if (Data.Ingame.m_state != GAME_STATE.READY || shot >= angles.Count || shot >= maxRounds)
                break;
            float angle = angles[shot++];
            int balls = game.m_ballManager.GetShotBallCount();
            int gemsBefore = Data.User.userData.saveData.gem;
            int addedBefore = Data.Ingame.addBallWithBuff;
            LevelSession.Fire(game, angle);
            run.RunFrame();
            // the round is over once the board has moved and the next decision is made
            run.RunUntil(() => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.CLEAR or GAME_STATE.DIE, MaxFramesPerRound);
            report.rounds.Add(new RoundReport
            {
                angle = angle,
                state = Data.Ingame.m_state.ToString(),
                score = Data.Ingame.score,
                bricksOnBoard = game.m_brickManager.CountBricksOnBoard(),
                bricksInQueue = game.m_brickManager.CountBricksInQueue(),
                balls = balls,
                gems = Data.User.userData.saveData.gem - gemsBefore,
                splashEnergy = Data.Ingame.splashEnergyCount,
                addedBalls = Data.Ingame.addBallWithBuff - addedBefore,
            });
        }
        report.finalState = Data.Ingame.m_state.ToString();
        report.score = Data.Ingame.score;
        report.stars = Data.Ingame.m_state == GAME_STATE.CLEAR ? Controller.Ingame.GetStarCount(Data.Ingame.score) : 0;
        return report;
    }

    /// <summary>
    /// The bot: for each round, tries a fan of angles by replaying the level so far plus each candidate in a
    /// fresh headless game, and keeps the angle that leaves the fewest bricks (then the highest score).
    /// </summary>
    public static List<float> ChooseAngles(string resources, int level, ulong seed, int maxRounds = 200)
    {
        // the trial games' own complaints are not the player's
        var logger = ErrorLog.Logger;
        ErrorLog.Install(new MemoryLogger());
        try
        {
            return ChooseAnglesQuietly(resources, level, seed, maxRounds);
        }
        finally
        {
            ErrorLog.Install(logger);
        }
    }

    private static List<float> ChooseAnglesQuietly(string resources, int level, ulong seed, int maxRounds)
    {
        var chosen = new List<float>();
        for (int round = 0; round < maxRounds; round++)
        {
            float bestAngle = 0f;
            (int clear, int bricks, int score)? best = null;
            for (float a = -72f; a <= 72f; a += 8f)
            {
                chosen.Add(a);
                var trial = Play(resources, level, seed, chosen);
                chosen.RemoveAt(chosen.Count - 1);
                if (trial == null)
                    return chosen;
                var last = trial.rounds.Count > 0 ? trial.rounds[^1] : null;
                int clear = trial.finalState == nameof(GAME_STATE.CLEAR) ? 1 : trial.finalState == nameof(GAME_STATE.DIE) ? -1 : 0;
                var key = (clear, -(last?.bricksOnBoard + last?.bricksInQueue ?? 0), trial.score);
                if (best == null || key.CompareTo(best.Value) > 0)
                {
                    best = key;
                    bestAngle = a;
                }
            }
            chosen.Add(bestAngle);
            if (best!.Value.clear != 0)
                break;
        }
        return chosen;
    }

    private static readonly JsonSerializerOptions s_reportJson = new() { IncludeFields = true, WriteIndented = true };

    public static string ToJson(Report report) => JsonSerializer.Serialize(report, s_reportJson);
}
