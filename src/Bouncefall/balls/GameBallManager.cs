using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

/// <summary>
/// Owns every ball of the level and the launch and landing balls: how many balls a shot has, firing them one
/// after another, catching and gathering them at the landing point, adding and recalling balls, the count label.
/// </summary>
public sealed partial class GameBallManager : Behaviour
{
    public enum BALL_BELONG
    {
        WAIT = 0,
        SHOT = 1,
        ARRIVE = 2,
    }

    /// <summary>Balls added by the add-ball item and by the pre-level advert, each.</summary>
    public const int AddBallCount = 50;
    /// <summary>Board width, in cells, that the scene is laid out for; other widths scale the board and the balls.</summary>
    public const float BaseMapX = 11f;
    /// <summary>Horizontal gap between the launch point and the count label, world units at the base width.</summary>
    public const float CountLabelGap = 0.2f;
    /// <summary>World x from which the count label sits on the left of the ball, so it stays on screen.</summary>
    public const float CountLabelSideX = 2f;

    public GameEffectManager? m_effectManager;
    public EngineTransform? m_transRootMap;
    public EngineTransform m_transRootBall = null!;
    public TextRenderer m_textBallCount = null!;
    public EngineTransform m_transdummyStartBall = null!;
    public SpriteRenderer m_spriteRendererStartBall = null!;
    public EngineTransform m_transdummyArriveBall = null!;
    public SpriteRenderer m_spriteRendererArriveBall = null!;
    public GameObject m_objArriveLight = null!;
    public GameObject m_objEffectChangeOriginBall = null!;
    public GameObject m_objSplashEffect = null!;
    public GameObject m_objGripParticle = null!;
    public BallDirectionLine m_ballLine = null!;
    public Picture? m_spriteSkillBall;
    public string m_objBall = BallTemplates.GameBallItem;
    /// <summary>Base speed of a ball, world units per second: 12 keeps fired balls 0.6 apart, a tight chain.</summary>
    public float m_speed = 12f;
    public Vector2 m_direction = Vector2.UnitY;
    public bool m_isCollectComplete = true;
    public bool m_isArriveBall;
    public bool m_isSplashBall;
    public Vector3 m_startBallPosi;
    public Vector3 m_arriveBallPosi;
    public Action? m_actionBallArrive;
    public bool m_isSpeedUp;

    public readonly Queue<GameBallItem> m_queueWaitBalls = new();
    public readonly List<GameBallItem> m_listShotBalls = new();
    public readonly Queue<GameBallItem> m_queueArriveBalls = new();

    private Routine? m_routineShot;
    // the release's stream of balls reuses its body and routine
    private ShotStream? m_shotStream;
    private Routine? m_shotStreamRun;
    private Routine? m_routineArriveEffect;
    private Action<BallGatherMove>? m_onGathered;
    private Action<BUFF_TYPE>? m_onSumAddBall;
    // the landing pulse reuses its tween and routine: it shows at every landing
    private ScalePulse? m_arrivePulse;
    private Routine? m_arrivePulseRun;
    private Routine? m_routineSplashEffect;
    private Routine? m_routineChangeOriginBall;
    private bool m_isInit;
    private Action<GameBallItem, float>? m_onCollisionEnd;
    private Action<GameBallItem>? m_onCollisionSawtooth;
    // balls that the level's add-ball pickups can bring, made hidden when it starts and taken in place of new ones
    private readonly Stack<GameBallItem> m_spareBalls = new();
    private EngineTransform? m_transSpareBalls;

    /// <summary>The launch point of the next shot.</summary>
    public Vector3 GetStartBallPosi => m_startBallPosi;

    /// <summary>Every ball the manager holds, in or out of flight.</summary>
    public int TotalBallCount => m_queueWaitBalls.Count + m_listShotBalls.Count + m_queueArriveBalls.Count;

    /// <summary>The board's scale: the field is always as wide, so narrower boards draw bigger.</summary>
    public static float GetMapScale() => BaseMapX / (Data.Ingame.mapX > 0 ? Data.Ingame.mapX : BaseMapX);

    protected override void OnEnabled()
    {
        Controller.Shop.m_eventChangeBall.Add(ChangeBall);
        Controller.Ingame.m_eventChangeSplash.Add(SetChangeSplash);
    }

    protected override void OnDisabled()
    {
        Controller.Shop.m_eventChangeBall.Remove(ChangeBall);
        Controller.Ingame.m_eventChangeSplash.Remove(SetChangeSplash);
    }

    public void Init(Action actionBallArrive)
    {
        float scale = GetMapScale();
        if (m_transRootMap != null)
            m_transRootMap.LocalScale = new Vector3(scale, scale, 1f);
        // the balls grow with the board, so the ball drawn matches the circle the aim line sweeps
        m_transRootBall.LocalScale = new Vector3(scale, scale, 1f);

        m_actionBallArrive = actionBallArrive;
        if (!Templates.Exists(m_objBall))
            ErrorLog.Error("No Resources = " + m_objBall);

        m_startBallPosi = m_transRootBall.Position;
        m_arriveBallPosi = m_transRootBall.Position;
        m_isSplashBall = false;
        m_isInit = true;

        m_ballLine.ChangeDistance();

        SetWaitBall();
        MakeBallsAhead();
        m_shotStream ??= new ShotStream(this);
        m_shotStreamRun ??= ReserveRoutine();
        ChangeBall();
        ShowStartBall();
        m_transdummyArriveBall.GameObject.SetActive(false);
        m_objEffectChangeOriginBall.SetActive(false);
    }

    /// <summary>
    /// Makes, hidden under a holder never shown, a ball for each that the level's add-ball pickups can still add, so
    /// that a pickup's balls joining in play take made ones.
    /// </summary>
    private void MakeBallsAhead()
    {
        int count = GameBrickManager.CountBuffBallsToCome();
        if (m_spareBalls.Count >= count)
            return;
        if (m_transSpareBalls == null)
        {
            var holder = new GameObject("SpareBalls", Transform);
            holder.SetActive(false);
            m_transSpareBalls = holder.Transform;
        }
        while (m_spareBalls.Count < count && Templates.Instantiate(m_objBall, m_transSpareBalls) is { } go)
        {
            if (go.GetComponent<GameBallItem>() is not { } ball)
            {
                GameObject.Destroy(go);
                return;
            }
            go.SetActive(false);
            MakeBallParts(ball);
            m_spareBalls.Push(ball);
        }
        // the pickups' balls land with the shot's: each gathers on its own routine
        ReserveRoutines(GetShotBallCount() + count + 8);
    }

    public void SetFirst() => SetReady();

    public void SetReady()
    {
        m_isArriveBall = false;
        while (m_queueArriveBalls.Count > 0)
            ReturnToWait(m_queueArriveBalls.Dequeue());
        foreach (var ball in m_listShotBalls)
        {
            ball.StopBall();
            ReturnToWait(ball);
        }
        m_listShotBalls.Clear();
        SetWaitBall();
        ChangeBallCount();
        ShowStartBall();
        m_transdummyArriveBall.GameObject.SetActive(false);
        SetBallCountPosition(m_startBallPosi);
    }

    private void ReturnToWait(GameBallItem ball)
    {
        StopMove(ball);
        AddBall(ball, BALL_BELONG.WAIT);
    }

    public void SetNextRound()
    {
        Controller.Ingame.SetAddBallWithItem(false);
        SumWaitAddBuffBall();
        SetActiveGripParticle(true);
    }

    /// <summary>The number of balls of a shot: the base, the item and advert bonuses, buffs, the player's and the ball's extras.</summary>
    public int GetShotBallCount()
    {
        int count = ConstData.baseBallCount;
        if (Data.Ingame.enableAddBallWithItem)
            count += AddBallCount;
        if (Data.Ingame.enableAddBallWithAds)
            count += AddBallCount;
        count += Data.Ingame.addBallWithBuff;
        count += Data.User.userData.saveData.additiveBall;
        count += BallSkin.GetAddBallCount();
        return count;
    }

    /// <summary>Tops the waiting queue up to, or trims it down to, the shot's ball count.</summary>
    public void SetWaitBall()
    {
        int count = GetShotBallCount();
        while (m_queueWaitBalls.Count < count)
        {
            var ball = GetNewBall();
            if (ball == null)
                break;
            AddBall(ball, BALL_BELONG.WAIT);
        }
        while (m_queueWaitBalls.Count > count)
            GameObject.Destroy(m_queueWaitBalls.Dequeue().GameObject);
    }

    /// <summary>A ball's gathering move, made with it rather than at its first landing in play.</summary>
    private void MakeBallParts(GameBallItem ball)
    {
        ball.m_gatherMove ??= new BallGatherMove(ball, m_onGathered ??= OnGathered);
        ball.m_gatherRoutine ??= ReserveRoutine();
    }

    private GameBallItem? GetNewBall()
    {
        GameObject? go;
        GameBallItem? ball = null;
        while (ball == null && m_spareBalls.Count > 0)
            ball = m_spareBalls.Pop() is { GameObject.IsDestroyed: false } spare ? spare : null;
        if (ball != null)
        {
            // as a new one is: last among the balls, and created and enabled there before it is bound, so that it
            // also lets go of what it binds when it is destroyed
            go = ball.GameObject;
            go.Transform.SetParent(m_transRootBall, false);
            go.SetActive(true);
        }
        else
        {
            go = Templates.Instantiate(m_objBall, m_transRootBall);
            ball = go?.GetComponent<GameBallItem>();
            if (ball == null)
            {
                GameObject.Destroy(go);
                return null;
            }
        }
        ball.Init(m_onCollisionEnd ??= CallbackOnCollisionEnd, m_onCollisionSawtooth ??= CallbackOnCollisionSawtooth);
        MakeBallParts(ball);
        go!.SetActive(false);
        go.Transform.LocalPosition = Vector3.Zero;
        return ball;
    }

    public void AddBall(GameBallItem ballItem, BALL_BELONG type)
    {
        switch (type)
        {
            case BALL_BELONG.WAIT:
                ballItem.GameObject.SetActive(false);
                m_queueWaitBalls.Enqueue(ballItem);
                break;
            case BALL_BELONG.SHOT:
                ballItem.GameObject.SetActive(true);
                m_listShotBalls.Add(ballItem);
                break;
            case BALL_BELONG.ARRIVE:
                ballItem.GameObject.SetActive(false);
                m_queueArriveBalls.Enqueue(ballItem);
                break;
        }
    }

    /// <summary>Shows the balls still to fire, or from the first landing on, the balls gathered.</summary>
    public void ChangeBallCount()
    {
        int count = m_isArriveBall ? m_queueArriveBalls.Count : m_queueWaitBalls.Count;
        m_textBallCount.Text = BallCountLabel(count);
        m_textBallCount.GameObject.SetActive(count > 0);
    }

    private static readonly string?[] s_ballCountLabels = new string?[1024];

    /// <summary>"x" and the count; the label changes with every ball fired, so the usual texts are made once.</summary>
    public static string BallCountLabel(int count)
    {
        if ((uint)count >= (uint)s_ballCountLabels.Length)
            return string.Format(CultureInfo.InvariantCulture, "x{0}", count);
        return s_ballCountLabels[count] ??= string.Format(CultureInfo.InvariantCulture, "x{0}", count);
    }

    /// <summary>Puts the label beside the ball, on the side facing the middle of the field.</summary>
    public void SetBallCountPosition(Vector3 position)
    {
        float gap = CountLabelGap * GetMapScale();
        if (position.X < CountLabelSideX)
        {
            position.X += gap;
            m_textBallCount.Alignment = TextAlign.MiddleLeft;
        }
        else
        {
            position.X -= gap;
            m_textBallCount.Alignment = TextAlign.MiddleRight;
        }
        m_textBallCount.Transform.Position = position;
    }

    private void ShowStartBall()
    {
        m_transdummyStartBall.GameObject.SetActive(true);
        m_transdummyStartBall.Position = m_startBallPosi;
    }

    public void ChangeBall()
    {
        if (m_isInit && Data.Ingame.m_state != GAME_STATE.SHOT)
        {
            SetWaitBall();
            ChangeBallCount();
        }
        SetBallSptite();
    }

    public void SetChangeSplash() => SetBallSptite();

    public void SetBallSptite()
    {
        bool isSplash = Data.Ingame.enableSplash;
        m_objSplashEffect.SetActive(isSplash);
        StopRoutine(m_routineSplashEffect);
        m_routineSplashEffect = null;
        if (isSplash)
        {
            if (GameObject.ActiveInHierarchy)
                m_routineSplashEffect = StartRoutine(HideAfter(m_objSplashEffect, 1.5f));
            BallSkin.Apply(m_spriteRendererStartBall, true, m_spriteSkillBall);
            BallSkin.Apply(m_spriteRendererArriveBall, true, m_spriteSkillBall);
            m_isSplashBall = true;
            return;
        }
        BallSkin.Apply(m_spriteRendererStartBall, false, m_spriteSkillBall);
        BallSkin.Apply(m_spriteRendererArriveBall, false, m_spriteSkillBall);
        m_ballLine.SetRadius(BallSkin.GetRadius());
        if (m_isSplashBall)
        {
            m_isSplashBall = false;
            m_objEffectChangeOriginBall.SetActive(true);
            StopRoutine(m_routineChangeOriginBall);
            m_routineChangeOriginBall = GameObject.ActiveInHierarchy ? StartRoutine(HideAfter(m_objEffectChangeOriginBall, 0.6f)) : null;
        }
    }

    private static System.Collections.IEnumerator HideAfter(GameObject obj, float seconds)
    {
        yield return new WaitSeconds(seconds);
        obj.SetActive(false);
    }

    public void SetActiveDirectionLine(bool isActive, bool showEffect)
    {
        // only a line coming into view starts from straight up: drags re-show it every frame and must not reset it
        bool wasActive = m_ballLine.GameObject.ActiveSelf;
        m_ballLine.GameObject.SetActive(isActive);
        SetActiveGripParticle(isActive && showEffect);
        if (isActive && !wasActive)
        {
            m_direction = Vector2.UnitY;
            m_ballLine.SetDirectionPosition(m_direction, false);
        }
        if (isActive)
            m_ballLine.Transform.Position = m_startBallPosi;
    }

    public void SetDirectLine(Vector3 target, bool isCurve) => m_ballLine.SetDirectionPosition(GetDirection(target), isCurve);

    public void SetActiveGripParticle(bool isActive)
    {
        m_objGripParticle.SetActive(isActive);
        if (isActive)
            m_objGripParticle.Transform.Position = m_startBallPosi;
    }
}
