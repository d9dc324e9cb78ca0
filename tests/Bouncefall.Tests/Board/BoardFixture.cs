using System.Text;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Board;

/// <summary>
/// A level drawn as text, one string per level row from the top row down, one character per column:
/// <list type="bullet">
/// <item>'.' empty; '1'..'9' a square brick with that hp; 'u' unbreakable; 'f' a fix brick, 'l' a locked brick,
/// 'k' a key brick, 't' a transparent brick, 'o' an open-and-close brick (each with hp 9);</item>
/// <item>'a' an ADD_BALL_3 pickup, 'r' a RANDOM_90 pickup.</item>
/// </list>
/// Multi-cell bricks and anything else are added as records.
/// </summary>
public static class Level
{
    public static TableGameBrick Brick(int x, int y, int hp, BRICK_SHAPE t = BRICK_SHAPE.square, BRICK_EVENT_TYPE e = BRICK_EVENT_TYPE.NONE,
        int w = 1, int h = 1, BRICK_COLOR_TYPE c = BRICK_COLOR_TYPE.blue, BRICK_ROTATION_TYPE r = BRICK_ROTATION_TYPE.ROTATION_0) =>
        new() { x = x, y = y, hp = hp, t = t, e = e, w = w, h = h, c = c, r = r };

    public static TableGameBuff Buff(int x, int y, BUFF_TYPE type) => new() { x = x, y = y, buff = type };

    /// <summary>Empty level rows, for levels made of records only.</summary>
    public static string[] Empty(int w = 7, int h = 7) => Enumerable.Repeat(new string('.', w), h).ToArray();

    public static TableMap Parse(string[] rows, IEnumerable<TableGameBrick>? bricks = null, IEnumerable<TableGameBuff>? buffs = null)
    {
        var br = new List<TableGameBrick>();
        var bu = new List<TableGameBuff>();
        int h = rows.Length, w = rows[0].Length;
        for (int i = 0; i < h; i++)
        {
            int y = h - 1 - i;
            for (int x = 0; x < w; x++)
            {
                char ch = rows[i][x];
                switch (ch)
                {
                    case '.':
                        break;
                    case >= '1' and <= '9':
                        br.Add(Brick(x, y, ch - '0'));
                        break;
                    case 'u': br.Add(Brick(x, y, 0, BRICK_SHAPE.unbreakable)); break;
                    case 'f': br.Add(Brick(x, y, 9, e: BRICK_EVENT_TYPE.fix)); break;
                    case 'l': br.Add(Brick(x, y, 9, e: BRICK_EVENT_TYPE.locks)); break;
                    case 'k': br.Add(Brick(x, y, 9, e: BRICK_EVENT_TYPE.key)); break;
                    case 't': br.Add(Brick(x, y, 9, BRICK_SHAPE.transparency)); break;
                    case 'o': br.Add(Brick(x, y, 9, BRICK_SHAPE.open_and_close)); break;
                    case 'a': bu.Add(Buff(x, y, BUFF_TYPE.ADD_BALL_3)); break;
                    case 'r': bu.Add(Buff(x, y, BUFF_TYPE.RANDOM_90)); break;
                    default: throw new ArgumentException($"unknown cell '{ch}'");
                }
            }
        }
        br.AddRange(bricks ?? []);
        bu.AddRange(buffs ?? []);
        return new TableMap { w = w, h = h, br = br.ToArray(), bu = bu.ToArray() };
    }
}

/// <summary>
/// A board built from a level the way a level starts: the column queues from the file, the manager's Init, and the
/// opening drop run to its end, in a headless host whose error log must stay empty.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(TableMap map, bool drop = true, string? resources = null)
    {
        T = new TestHost(installGame: true, resources: resources);
        ResetPlayState();
        Data.Ingame.mapX = map.w;
        Data.Ingame.mapY = Controller.Ingame.GetMapY(map.w);
        Controller.Ingame.SetBlockData(map);
        Manager = GameBrickManager.Build(null);
        Manager.Init((brick, isForce) => Explosions.Add((brick, isForce)), buff => Triggered.Add(buff));
        if (drop)
            Run(Manager.SetFirstBrick());
    }

    public BoardFixture(params string[] rows) : this(Level.Parse(rows))
    {
    }

    public TestHost T { get; }
    public GameBrickManager Manager { get; }
    public List<(BaseBrickData brick, bool isForce)> Explosions { get; } = new();
    public List<GameBuffData> Triggered { get; } = new();

    public static List<SoundManager.SOUND_EFFECT_TYPE> Sounds => SoundManager.Instance.RequestedEffects;

    public int Count(SoundManager.SOUND_EFFECT_TYPE sound) => Sounds.Count(s => s == sound);

    private static void ResetPlayState()
    {
        Data.Ingame.m_state = GAME_STATE.NONE;
        Data.Ingame.enableSplash = false;
        Data.Ingame.addBallWithBuff = 0;
        Data.Ingame.round = 0;
    }

    public GameTileData? Tile(int x, int y) => GameBrickManager.GetTile(x, y);

    public T At<T>(int x, int y) where T : GameTileData =>
        Tile(x, y) as T ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} at ({x}, {y}) in\n{Picture()}");

    public BaseBrickData BrickAt(int x, int y) => At<BaseBrickData>(x, y);

    public GameBrickItem ItemOf(BaseBrickData brick) => GameBrickManager.GetBrickItem(brick)
        ?? throw new Xunit.Sdk.XunitException($"brick ({brick.x}, {brick.y}) has no object");

    /// <summary>Runs a routine on the manager until it ends.</summary>
    public void Run(System.Collections.IEnumerator routine, int maxFrames = 600)
    {
        var r = Manager.StartRoutine(routine);
        Assert.True(T.Run.RunUntil(() => r.IsDone, maxFrames), "routine did not end");
    }

    /// <summary>Ends the round and runs the board advance until it sets CHECK.</summary>
    public void NextRound()
    {
        Data.Ingame.m_state = GAME_STATE.NEXT_ROUND;
        Manager.SetNextRound();
        Assert.True(T.Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.CHECK, 300), "the board advance did not end");
    }

    /// <summary>The board as text, top row first, in the characters <see cref="Level"/> reads (hp above 9 as '#').</summary>
    public string Picture()
    {
        var sb = new StringBuilder();
        for (int y = Data.Ingame.mapY - 1; y >= 0; y--)
        {
            for (int x = 0; x < Data.Ingame.mapX; x++)
                sb.Append(Char(Tile(x, y)));
            if (y > 0)
                sb.Append('\n');
        }
        return sb.ToString();
    }

    private static char Char(GameTileData? tile) => tile switch
    {
        null => '.',
        GameUnbreakBrickData => 'u',
        GameTransparentBrickData => 't',
        GameOpenCloseBrickData => 'o',
        GameBombBrickData => 'X',
        GameBigBrickData => 'B',
        GameBigExtraData => 'b',
        GameNormalBrickData { eventType: BRICK_EVENT_TYPE.fix } => 'f',
        GameNormalBrickData { eventType: BRICK_EVENT_TYPE.locks } => 'l',
        GameNormalBrickData { eventType: BRICK_EVENT_TYPE.key } => 'k',
        GameNormalBrickData n => n.hp is >= 1 and <= 9 ? (char)('0' + n.hp) : '#',
        GameBuffData { type: BUFF_TYPE.ADD_BALL_3 } => 'a',
        GameBuffData { type: BUFF_TYPE.RANDOM_90 } => 'r',
        GameBuffData => '+',
        _ => '?',
    };

    public static string Rows(params string[] rows) => string.Join('\n', rows);

    public void Dispose()
    {
        // a routine that throws is logged and dropped, and a missing picture must stay quiet: both show up here
        var errors = T.Log.Errors.ToList();
        T.Dispose();
        Assert.Empty(errors);
    }
}
