using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

// The end of a round: the board moves one row down and the next level row enters at the top.
public sealed partial class GameBrickManager
{
    /// <summary>Seconds the triggered pickups take to fade out before the board moves.</summary>
    public const float RemoveBuffWait = 0.3f;
    /// <summary>Seconds the board takes to slide one row down.</summary>
    public const float MoveDownTime = 0.5f;

    private static readonly WaitSeconds s_removeBuffWait = new(RemoveBuffWait);
    private static readonly WaitSeconds s_moveDownWait = new(MoveDownTime);
    // the board's advance reuses its body and routine every round
    private BoardAdvance? m_advance;
    private Routine? m_advanceRun;

    /// <summary>Ends the round and starts the board advance; when it is done the state becomes CHECK.</summary>
    public void SetNextRound()
    {
        Data.Ingame.round++;
        Data.Ingame.m_listPrevRemoveTiles.Clear();
        Data.Ingame.m_listAddtiveLaserBuff.Clear();
        foreach (var brick in Data.Ingame.m_listMissionBrick)
            brick.prevHp = brick.hp;
        RecycleRemovedObjects();
        StartAdvance();
        m_listLightningTarget.Clear();
    }

    private void StartAdvance()
    {
        // a second round end while the board still moves runs its own advance beside it, as it always did
        if (m_advanceRun is { IsDone: false })
        {
            StartRoutine(new BoardAdvance(this).Begin());
            return;
        }
        m_advance ??= new BoardAdvance(this);
        m_advanceRun = RestartRoutine(m_advanceRun, m_advance.Begin());
    }

    /// <summary>
    /// The board's advance: the triggered pickups fade, the records move down and the new row comes in, the objects
    /// slide, and the round goes on to its check. It steps like an iterator that yields the routines of the fade and
    /// of the slide in turn.
    /// </summary>
    private sealed class BoardAdvance(GameBrickManager board) : KeptRoutine
    {
        private readonly BoardWait m_removeBuff = new(board.CheckRemoveBuff, s_removeBuffWait);
        private Routine? m_removeBuffRun = board.ReserveRoutine();
        private readonly BoardWait m_moveDown = new(board.MoveDownBlock, s_moveDownWait);
        private Routine? m_moveDownRun = board.ReserveRoutine();

        public BoardAdvance Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            switch (m_step)
            {
                case 0:
                    m_step = 1;
                    Current = m_removeBuffRun = board.RestartRoutine(m_removeBuffRun, m_removeBuff.Begin());
                    return true;
                case 1:
                    m_step = 2;
                    board.MoveDownBlockData();
                    board.CreateNewTopBlock();
                    board.RemoveEndlineBuff();
                    Current = m_moveDownRun = board.RestartRoutine(m_moveDownRun, m_moveDown.Begin());
                    return true;
                case 2:
                    m_step = 3;
                    Current = null;
                    if (Data.Ingame.m_state != GAME_STATE.CLEAR)
                        Controller.Ingame.ChangeState(GAME_STATE.CHECK);
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>A step of the board's that may leave something playing, and then a wait while it plays.</summary>
    private sealed class BoardWait(Func<bool> act, WaitSeconds wait) : KeptRoutine
    {
        public BoardWait Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            switch (m_step)
            {
                case 0:
                    m_step = 1;
                    if (!act())
                    {
                        m_step = 2;
                        return false;
                    }
                    Current = wait;
                    return true;
                case 1:
                    m_step = 2;
                    Current = null;
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>Pickups a ball triggered this round fade out before the board moves; true when any does.</summary>
    private bool CheckRemoveBuff()
    {
        bool any = false;
        for (int y = 0; y < MapY; y++)
        {
            for (int x = 0; x < MapX; x++)
            {
                if (GetTile(x, y) is GameBuffData { isCollision: true } buff)
                {
                    RemoveBuffWithEffect(buff);
                    any = true;
                }
            }
        }
        return any;
    }

    /// <summary>
    /// Moves the records one row down. Rows go bottom to top, so a stack above a free cell drops by exactly one row
    /// together, and whatever rests on a tile that cannot move stays put.
    /// </summary>
    public void MoveDownBlockData()
    {
        var tiles = Tiles;
        for (int i = 1; i < MapY; i++)
        {
            for (int j = 0; j < MapX; j++)
            {
                switch (tiles[j, i])
                {
                    case GameBuffData buff:
                        if (IsEnableMoveDown(buff))
                            MoveTile(j, i);
                        break;
                    case BaseBrickData brick:
                        // the only place transparency changes, moving or not
                        if (brick is GameTransparentBrickData transparent)
                            transparent.isTransparent = !transparent.isTransparent;
                        if (!IsEnableMoveDown(brick))
                            break;
                        GetBrickSize(brick, out int w, out int h);
                        for (int k = 0; k < w; k++)
                            for (int l = 0; l < h; l++)
                                MoveTile(j + k, i + l);
                        break;
                }
            }
        }
    }

    /// <summary>Moves the content of cell (x, y) to the cell below it.</summary>
    private static void MoveTile(int x, int y)
    {
        var tiles = Tiles;
        if (!IsOnBoard(x, y) || !IsOnBoard(x, y - 1))
            return;
        var tile = tiles[x, y];
        tiles[x, y - 1] = tile;
        tiles[x, y] = null;
        if (tile != null)
            tile.posiY = y - 1;
    }

    /// <summary>Unbreakable and fix bricks never move; the rest move into free cells below all their columns.</summary>
    public static bool IsEnableMoveDown(BaseBrickData brick)
    {
        if (brick.type == BRICK_SHAPE.unbreakable)
            return false;
        if (GetBrickSize(brick, out int w, out _))
        {
            for (int k = 0; k < w; k++)
                if (!IsFreeBelow(brick.posiX + k, brick.posiY))
                    return false;
            return true;
        }
        if (brick is GameNormalBrickData { eventType: BRICK_EVENT_TYPE.fix })
            return false;
        return IsFreeBelow(brick.posiX, brick.posiY);
    }

    public static bool IsEnableMoveDown(GameBuffData buff) => IsFreeBelow(buff.posiX, buff.posiY);

    private static bool IsFreeBelow(int x, int y) => IsOnBoard(x, y - 1) && Tiles[x, y - 1] == null;

    /// <summary>The columns whose top cell is free take their next tile, which slides in from one row above the board.</summary>
    public void CreateNewTopBlock()
    {
        int top = MapY - 1;
        SetBlockData(top);
        for (int x = 0; x < MapX; x++)
        {
            switch (GetTile(x, top))
            {
                case BaseBrickData brick when GetBrickItem(brick) == null:
                    SetBrick(brick, x, top, x, MapY);
                    break;
                case GameBuffData buff when GetBuffItem(buff) == null:
                    SetBuff(buff, x, top, x, MapY);
                    break;
                case GameBigExtraData filler:
                    (filler.posiX, filler.posiY) = (x, top);
                    break;
            }
        }
        SetBuffGateData();
    }

    /// <summary>Pickups that reached the die line leave the board.</summary>
    private void RemoveEndlineBuff()
    {
        for (int x = 0; x < MapX; x++)
            if (GetTile(x, 0) is GameBuffData buff)
                RemoveBuffWithEffect(buff);
    }

    /// <summary>Slides every object to its cell and gives it its per-round update; true when anything moves.</summary>
    private bool MoveDownBlock()
    {
        bool any = false;
        for (int y = 0; y < MapY; y++)
        {
            for (int x = 0; x < MapX; x++)
            {
                switch (GetTile(x, y))
                {
                    case BaseBrickData brick when GetBrickItem(brick) is { } item:
                        MoveBlock(item.Transform, brick, ref item.m_moveDown, ref item.m_moveDownRun);
                        item.SetNextRound();
                        any = true;
                        break;
                    case GameBuffData buff when GetBuffItem(buff) is { } buffItem:
                        MoveBlock(buffItem.Transform, buff, ref buffItem.m_moveDown, ref buffItem.m_moveDownRun);
                        buffItem.SetNextRound();
                        any = true;
                        break;
                }
            }
        }
        Sound.PlayEffectSound(SFX.brickDown);
        return any;
    }

    /// <summary>Slides a tile's object to its cell on the move the object keeps for it.</summary>
    private void MoveBlock(Transform t, GameTileData tile, ref TimedMove? move, ref Routine? run)
    {
        // a slide still running (two round ends close together) is taken over: the later one set the place every frame
        StopRoutine(run);
        move ??= new TimedMove(t);
        run = RestartRoutine(run, move.Begin(t.LocalPosition, GetCellPosition(tile.posiX, tile.posiY), MoveDownTime, EASING_TYPE.easeOutBack));
    }
}
