/*
 * Drives a level as a state machine: enabling it enters INIT, and Controller.Ingame.ChangeState
 * raises an event that runs the next state's entry action inside the same call. A release of the
 * touch in READY or FIRST sends the balls off and enters SHOT; when they are back, NEXT_ROUND
 * waits for the effects and moves board and balls on, and CHECK chooses between CLEAR, DIE and
 * READY. Brick and buff callbacks from the board feed score, gems and effects in between. State is
 * shared through Data.Ingame, and the shot timers and round end reuse kept routines that are
 * rewound before each start.
 */
using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using SFX = Bouncefall.SoundManager.SOUND_EFFECT_TYPE;

namespace Bouncefall;

/// <summary>
/// The conductor of one level: runs each round state's entry actions, turns the board's callbacks into score,
/// effects, gems and ball additions, and serves the in-game screens' requests.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Scaled seconds after the release before the balls speed up.</summary>
    public const float SpeedUpSeconds = 5f;
    /// <summary>Scaled seconds after the speed-up before the retrieve hint shows.</summary>
    public const float RetrieveGuideSeconds = 10f;
    /// <summary>World y below which a release fires nothing.</summary>
    public const float CancelLineY = -5f;
    /// <summary>A combo above this many bricks in one shot earns the praise popup.</summary>
    public const int PraiseCombo = 20;

    /// <summary>
    /// The managers and marker objects must be set before this behaviour is enabled, since
    /// OnEnabled enters INIT at once and INIT uses them.
    /// </summary>
    public GameObject m_objSpeedUp = null!;
    public GameObject m_objRetrieveBallGuide = null!;
    public GameObject m_objAimGuide = null!;
    public GameBallManager m_ballManager = null!;
    public GameBrickManager m_brickManager = null!;
    public GameEffectManager m_effectManager = null!;
    public TouchManager m_touchManager = null!;
    public EffectShake m_effectShake = null!;
    public GameObject m_objAlertDie = null!;
    /// <summary>
    /// Direction of the random90 swing, true while it rises; ChangeAim takes it and returns the
    /// next one each frame.
    /// </summary>
    public bool m_isUpRandom90;
    /// <summary>
    /// Negative infinity lets the first laser hit sound whatever the clock reads.
    /// </summary>
    public double m_lastPlayLaserSound = double.NegativeInfinity;

    /// <summary>
    /// The two m_timer fields hold a run only while it is pending and go back to null when it fires
    /// or is stopped; the Run fields below keep the routine for the next shot.
    /// </summary>
    private Routine? m_timerSpeedUp;
    private Routine? m_timerRetrieveBallGuide;
    /// <summary>
    /// The latest round end started, kept so that RestoreStage can stop it. It is not
    /// m_nextRoundRun when two round ends overlap.
    /// </summary>
    private Routine? m_routineNextRound;
    // the timers of every shot and the round's end reuse their bodies and routines
    private static readonly WaitSeconds s_speedUpWait = new(SpeedUpSeconds);
    private static readonly WaitSeconds s_retrieveGuideWait = new(RetrieveGuideSeconds);
    private DelayedCall? m_speedUp;
    private Routine? m_speedUpRun;
    private DelayedCall? m_retrieveGuide;
    private Routine? m_retrieveGuideRun;
    private NextRound? m_nextRound;
    private Routine? m_nextRoundRun;

    private static SoundManager Sound => SoundManager.Instance;

    // the timers and the round's end are made with the manager rather than at their first use in play
    protected override void OnCreated()
    {
        m_speedUp = new DelayedCall(s_speedUpWait, SpeedUpNow);
        m_speedUpRun = ReserveRoutine();
        m_retrieveGuide = new DelayedCall(s_retrieveGuideWait, ShowRetrieveGuide);
        m_retrieveGuideRun = ReserveRoutine();
        m_nextRound = new NextRound(this);
        m_nextRoundRun = ReserveRoutine();
    }

    protected override void OnEnabled()
    {
        // The listener must be in place before the change to INIT below, because the event is what
        // runs INIT's entry action.
        Controller.Ingame.m_eventChangeGameState.Add(ChangeGameState);
        m_touchManager.SetEvent(OnPointDown, OnDrag, OnPointUp);
        m_isUpRandom90 = false;
        Controller.Ingame.ChangeState(GAME_STATE.INIT);
    }

    /// <summary>
    /// The event is static, so without this it would go on calling a disabled manager.
    /// </summary>
    protected override void OnDisabled() => Controller.Ingame.m_eventChangeGameState.Remove(ChangeGameState);

    /// <summary>
    /// There is no state check, so the aims keep turning in every state while the manager is
    /// enabled.
    /// </summary>
    protected override void OnFrame() => m_isUpRandom90 = Controller.Ingame.ChangeAim(Time.DeltaTime, m_isUpRandom90);

    /// <summary>Runs the entry actions of the current state; nested changes read the newest state.</summary>
    public void ChangeGameState()
    {
        m_ballManager.SetActiveGripParticle(false);
        switch (Data.Ingame.m_state)
        {
            case GAME_STATE.INIT:
                m_ballManager.SetActiveDirectionLine(false, true);
                AnalyticsManager.Instance.LevelStart(Data.Ingame.level);
                m_effectManager.SetMapSize();
                m_brickManager.Init(OnExplosionBrick, OnCollisionBuff);
                m_ballManager.Init(OnAllBallArrived);
                m_objAlertDie.SetActive(false);
                StopTimerSpeedUp();
                // Keep this last: the change enters FISRT_EFFECT inside this call, so anything
                // added below would run after the opening sequence had been started.
                Controller.Ingame.ChangeState(GAME_STATE.FISRT_EFFECT);
                break;
            case GAME_STATE.FISRT_EFFECT:
                StartRoutine(FirstEffect());
                break;
            case GAME_STATE.FIRST:
                First();
                break;
            case GAME_STATE.SHOT:
                StartTimerSpeedUp();
                m_objAlertDie.SetActive(false);
                m_ballManager.SetActiveDirectionLine(false, true);
                m_brickManager.ShotBall();
                CloseTutorailPopup();
                break;
            case GAME_STATE.NEXT_ROUND:
                m_routineNextRound = StartNextRound();
                break;
            case GAME_STATE.CHECK:
                StopTimerSpeedUp();
                // The splash lasts for one shot. With both arguments false only the flag is
                // cleared, and the energy gathered so far is kept.
                Controller.Ingame.SetSplash(false, false);
                // Clear is tested before die, so a board that meets both conditions counts as won.
                if (m_brickManager.IsClear())
                    Controller.Ingame.ChangeState(GAME_STATE.CLEAR);
                else if (m_brickManager.IsDie())
                    Controller.Ingame.ChangeState(GAME_STATE.DIE);
                else
                {
                    // The alert was hidden when the shot began, so it shows again only if this
                    // check still finds the danger.
                    if (m_brickManager.IsAlertDie())
                        m_objAlertDie.SetActive(true);
                    Controller.Ingame.ChangeState(GAME_STATE.READY);
                }
                break;
            case GAME_STATE.READY:
                Ready();
                break;
            case GAME_STATE.RETRY:
                StartRoutine(Retry());
                break;
            case GAME_STATE.DIE:
                StartRoutine(Die());
                break;
            case GAME_STATE.CLEAR:
                Controller.Level.ClearLevel();
                StartRoutine(Clear());
                break;
            case GAME_STATE.Release:
                m_brickManager.Release();
                AnalyticsManager.Instance.SendStageGem();
                ClosePopupIfOpen<UIPopupTutorialFocusItem>();
                ClosePopupIfOpen<UIPopupExclamation>();
                break;
        }
    }

    private static void ClosePopupIfOpen<T>() where T : PopupBase
    {
        // ClosePopup is called only for a popup found open, so callers need not know whether it
        // was ever shown.
        if (UIManager.Instance.GetOpenPopup<T>() != null)
            UIManager.Instance.ClosePopup<T>();
    }

    /// <summary>
    /// The opening sequence: the first bricks come in behind the start popup, play waits half a
    /// second and then until that popup is gone, and the bomb brick effect runs before FIRST is
    /// entered. Yielding a started routine holds this one until it ends.
    /// </summary>
    private IEnumerator<object?> FirstEffect()
    {
        m_ballManager.SetFirst();
        UIManager.Instance.OpenPopup<UIPopupStartEffect>(0f, true, true);
        yield return StartRoutine(m_brickManager.SetFirstBrick());
        yield return new WaitSeconds(0.5f);
        while (UIManager.Instance.GetOpenPopup<UIPopupStartEffect>() != null)
            yield return null;
        yield return StartRoutine(m_brickManager.ShowBombBrickEffect(() => m_effectShake.PlayShake(0.4f, 0.5f, null)));
        Controller.Ingame.ChangeState(GAME_STATE.FIRST);
    }

    private void First()
    {
        // Both calls raise the score event, so listeners see 100 and then 0, and the score ends at
        // 0.
        Controller.Ingame.SetScore(100);
        Controller.Ingame.SetScore(0);
        if (Data.Ingame.level <= 1)
            m_objAimGuide.SetActive(true);
        if (Data.Ingame.freeItemInfo != null)
        {
            m_touchManager.m_isTouching = false;
            UIManager.Instance.OpenPopup<UIPopupTutorialItem>(0.9f, true, true)?.SetData(Data.Ingame.freeItemInfo.type);
        }
        // With advert balls the state stays at FIRST when this method returns; aiming is already
        // allowed there, as IsAiming takes FIRST as well as READY.
        if (Data.Ingame.enableAddBallWithAds)
            m_ballManager.AddBallWithAds();
        else
            Controller.Ingame.ChangeState(GAME_STATE.READY);
    }

    private void Ready()
    {
        // The score per brick grows with the combo, so resetting it here starts the steps of 10,
        // 20, 30 over for the next shot.
        Data.Ingame.brickCombo = 0;
        // READY is also entered by RestoreStage, which doesn't pass through CHECK, so an undo
        // during a shot has its timers stopped here.
        StopTimerSpeedUp();
        CheckSplashTutorial();
        m_ballManager.SetReady();
        m_brickManager.SetReady();
    }

    private void CheckSplashTutorial()
    {
        var local = Data.User.userData.saveLocalData;
        // Shows the splash tutorial the first time READY finds the energy full. The flag is set
        // before the popup opens, so later calls return here.
        if (Data.Ingame.splashEnergyCount < ConstData.splashEnergyMaxCount || local.isShowSplashTutorial)
            return;
        m_touchManager.m_isTouching = false;
        local.isShowSplashTutorial = true;
        UIManager.Instance.OpenPopup<UIPopupTutorialSplash>(0.9f, true, true);
    }

    /// <summary>The balls speed up a while after the release, and the retrieve hint shows a while after that.</summary>
    private void StartTimerSpeedUp()
    {
        // every shot begins after the last one's timers were stopped
        StopRoutine(m_speedUpRun);
        m_speedUp ??= new DelayedCall(s_speedUpWait, SpeedUpNow);
        // The routine goes into both fields: m_speedUpRun keeps it for reuse, and m_timerSpeedUp
        // marks it as pending for StopTimerSpeedUp.
        m_timerSpeedUp = m_speedUpRun = RestartRoutine(m_speedUpRun, m_speedUp.Begin());
    }

    /// <summary>
    /// Runs 5 scaled seconds after the release and itself starts the hint's timer, so the hint
    /// shows after 5 + 10 = 15. A shot over before the speed-up starts no hint timer.
    /// </summary>
    private void SpeedUpNow()
    {
        m_objSpeedUp.SetActive(true);
        m_ballManager.SpeedUp();
        StopRoutine(m_retrieveGuideRun);
        m_retrieveGuide ??= new DelayedCall(s_retrieveGuideWait, ShowRetrieveGuide);
        m_timerRetrieveBallGuide = m_retrieveGuideRun = RestartRoutine(m_retrieveGuideRun, m_retrieveGuide.Begin());
        m_timerSpeedUp = null;
    }

    private void ShowRetrieveGuide()
    {
        m_objRetrieveBallGuide.SetActive(true);
        m_timerRetrieveBallGuide = null;
    }

    /// <summary>
    /// Can be called with no timer pending, and several states do so. It stops both timers and
    /// hides both signs but leaves the balls' speed alone.
    /// </summary>
    public void StopTimerSpeedUp()
    {
        StopRoutine(m_timerSpeedUp);
        StopRoutine(m_timerRetrieveBallGuide);
        m_timerSpeedUp = null;
        m_timerRetrieveBallGuide = null;
        m_objSpeedUp.SetActive(false);
        m_objRetrieveBallGuide.SetActive(false);
    }

    public void CloseTutorailPopup() => ClosePopupIfOpen<UIPopupTutorialFocusItem>();

    private Routine StartNextRound()
    {
        // two round ends close together (two keys found, or a key and a recall) each run their own, as they always did
        if (m_nextRoundRun is { IsDone: false })
            return StartRoutine(new NextRound(this).Begin());
        // The kept body is begun again only when its last run is done: rewinding it in mid-run
        // would send that run back to its first step.
        m_nextRound ??= new NextRound(this);
        return m_nextRoundRun = RestartRoutine(m_nextRoundRun, m_nextRound.Begin());
    }

    /// <summary>
    /// The round's end: stops the shot's timers, waits for the effects, then moves the board and the balls on. One
    /// is kept and begun again each round; it steps like an iterator that yields its wait's routine once.
    /// </summary>
    private sealed class NextRound(GameManager game) : KeptRoutine
    {
        /// <summary>
        /// Each round end owns its wait body and routine, so two that overlap can't rewind each
        /// other's wait.
        /// </summary>
        private readonly WaitEffect m_wait = new(game);
        private Routine? m_waitRun = game.ReserveRoutine();

        /// <summary>
        /// Call before each start: a finished body stands at step 2, where MoveNext ends at once.
        /// </summary>
        public NextRound Begin()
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
                    game.StopTimerSpeedUp();
                    // the wait of a round end that an undo stopped only waited, so it may go
                    game.StopRoutine(m_waitRun);
                    // Current hands the wait's routine to the engine, so case 1 is reached only
                    // after that wait has ended.
                    Current = m_waitRun = game.RestartRoutine(m_waitRun, m_wait.Begin());
                    return true;
                case 1:
                    m_step = 2;
                    Current = null;
                    // Tested after the wait, so bricks broken by late effects count too: 21 bricks
                    // earn the praise, 20 don't.
                    if (Data.Ingame.brickCombo > PraiseCombo)
                        UIManager.Instance.OpenPopup<UIPopupExclamation>(0f, false, true);
                    // RestoreStage takes roundGem off the wallet again, so from here on an undo no
                    // longer reaches the gems of the round that just ended.
                    Data.Ingame.roundGem = 0;
                    game.m_brickManager.SetNextRound();
                    game.m_ballManager.SetNextRound();
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>
    /// Waits, in turn, for the effects the round's logic depends on, for the balls to gather and for the praise to
    /// close; a condition met is not looked at again.
    /// </summary>
    private sealed class WaitEffect(GameManager game) : KeptRoutine
    {
        /// <summary>
        /// A finished wait stands at step 3 and would return false straight away, so it has to be
        /// rewound before it is used again.
        /// </summary>
        public WaitEffect Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            // the bomb brick's blast ends in a screen shake that only then clears the board: the board must not move first
            if (m_step == 0)
            {
                // True means look again on the next step; once the condition is met the code falls
                // through to the next test in the same call, so with nothing to wait for the first
                // call already returns false.
                if (game.m_effectManager.IsAnyEffect() || game.m_effectShake.IsShaking)
                    return true;
                m_step = 1;
            }
            if (m_step == 1)
            {
                // Balls must have been called back or have landed by themselves, or this step
                // holds the round; Clear calls RetrieveBall before it waits for that reason.
                if (!game.m_ballManager.m_isCollectComplete)
                    return true;
                m_step = 2;
            }
            if (m_step == 2)
            {
                // NextRound opens the praise only after its own wait, so one found here was opened
                // earlier, for example by another round end close by.
                if (UIManager.Instance.GetOpenPopup<UIPopupExclamation>() != null)
                    return true;
                m_step = 3;
            }
            return false;
        }
    }

    /// <summary>
    /// The way back into play after a continue: up to three lines are taken away before the player
    /// may aim again.
    /// </summary>
    private IEnumerator<object?> Retry()
    {
        yield return new WaitSeconds(0.15f);
        for (int i = 0; i < 3; i++)
        {
            // False brings neither sound nor pause. Three successful removals take 0.15 + 3 × 0.15
            // = 0.6 s in all.
            if (m_brickManager.RemoveLastLineContinue())
            {
                Sound.PlayEffectSound(SFX.boom);
                yield return new WaitSeconds(0.15f);
            }
        }
        // The state may have turned to CLEAR during the pauses, and READY must not replace it.
        if (Data.Ingame.m_state != GAME_STATE.CLEAR)
            Controller.Ingame.ChangeState(GAME_STATE.READY);
    }

    private IEnumerator<object?> Die()
    {
        StopTimerSpeedUp();
        m_effectShake.PlayShake(0.4f, 0.5f, null);
        yield return new WaitSeconds(1f);
        Sound.PlayBGM(SoundManager.SOUND_BGM_TYPE.NONE);
        // While a continue is on offer the level isn't failed here; FailLevel is called only when
        // none is left.
        if (Controller.Ingame.IsEnableContinue())
            UIManager.Instance.OpenPopup<UIPopupContinue>(0.9f, true, true);
        else
        {
            UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true);
            Controller.Level.FailLevel();
        }
    }

    private IEnumerator<object?> Clear()
    {
        StopTimerSpeedUp();
        m_ballManager.RetrieveBall();
        Sound.ChangeBGMVolume(0.5f);
        yield return new WaitSeconds(0.2f);
        // A fresh wait body is used, as a round end still under way may be stepping its own.
        yield return StartRoutine(new WaitEffect(this).Begin());
        CheckOpenBall();
    }

    /// <summary>Shows the balls this clear unlocked, one popup at a time, then the result.</summary>
    public void CheckOpenBall()
    {
        // Each call takes one ball off the list and passes itself on as the popup's callback. With
        // two unlocked balls the first two calls open a popup each, and the third finds the list
        // empty and opens the result. Removing before opening keeps a ball from being shown twice.
        var open = Data.Ball.listOpenBalls;
        if (open.Count > 0)
        {
            int ball = open[0];
            open.RemoveAt(0);
            UIManager.Instance.OpenPopup<UIPopupOpenBall>(0.9f, true, true)?.SetData(ball, CheckOpenBall);
            return;
        }
        Sound.PlayBGM(SoundManager.SOUND_BGM_TYPE.NONE);
        UIManager.Instance.OpenPopup<UIPopupResult>(0.9f, true, true);
    }

    // ---- touch ----

    private static bool IsAiming => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.FIRST;

    public void OnPointDown(Vector3 p)
    {
        // Presses outside READY and FIRST are dropped, so touching the field during a shot neither
        // shows nor moves the aim line.
        if (!IsAiming)
            return;
        m_objAimGuide.SetActive(false);
        m_ballManager.SetActiveDirectionLine(true, true);
        m_ballManager.SetDirectLine(p, false);
    }

    public void OnDrag(Vector3 p)
    {
        if (!IsAiming)
            return;
        // Below the line the aim disappears, which tells the player that letting go here fires
        // nothing. A Y of exactly -5 still aims, matching the test in OnPointUp.
        if (p.Y < CancelLineY)
        {
            m_ballManager.SetActiveDirectionLine(false, true);
            return;
        }
        m_objAimGuide.SetActive(false);
        m_ballManager.SetActiveDirectionLine(true, true);
        m_ballManager.SetDirectLine(p, false);
    }

    public void OnPointUp(Vector3 p)
    {
        if (IsAiming && p.Y >= CancelLineY)
        {
            m_objAimGuide.SetActive(false);
            m_ballManager.SetDirectLine(p, false);
            // The balls are sent off before SHOT is entered, as that entry starts the timers and
            // tells the board. Once the state is SHOT, IsAiming is false and a second release does
            // nothing.
            m_ballManager.ShotBall(p);
            Controller.Ingame.ChangeState(GAME_STATE.SHOT);
        }
        // Outside the condition, so a cancelled release hides the line as well.
        m_ballManager.SetActiveDirectionLine(false, true);
    }

    // ---- the board's callbacks ----

    public void OnAllBallArrived()
    {
        // Clear recalls the balls too, and their arrival must not start another round on a level
        // already won.
        if (Data.Ingame.m_state != GAME_STATE.CLEAR)
            Controller.Ingame.ChangeState(GAME_STATE.NEXT_ROUND);
    }

    public void OnExplosionBrick(BaseBrickData brickData, bool isForce)
    {
        // The n-th brick since READY is worth 10 × n, so three bricks give 10 + 20 + 30 = 60. The
        // old count is held in c because AddScore runs listeners, and the popup must show the same
        // points that were added.
        int c = Data.Ingame.brickCombo;
        Data.Ingame.brickCombo = c + 1;
        Controller.Ingame.AddScore(10 * (c + 1));
        m_effectManager.ShowScoreEffect(brickData, 10 * (c + 1));
        if (isForce)
            m_effectManager.ShowBlockForceExplosion(brickData);
        else
            m_effectManager.ShowBlockExplosion(brickData);

        // The big bomb's effect on the board is put off through two callbacks: the blast starts
        // the shake, and the shake is given ExplosionBigBomb. WaitEffect therefore watches both
        // the effects and the shake.
        if (brickData is GameBombBrickData)
            m_effectManager.ShowBigBombEffect(brickData.posiX, brickData.posiY, () =>
                m_effectShake.PlayShake(0.6f, 0.8f, m_brickManager.ExplosionBigBomb));

        if (brickData is GameNormalBrickData)
            ShowEventEffect(brickData);

        // The balls are recalled as soon as the board is won instead of bouncing on; CLEAR itself
        // is entered later, by CHECK. Further bricks breaking after that bring the code here
        // again.
        if (m_brickManager.IsClear())
            m_ballManager.RetrieveBall();
    }

    private void ShowEventEffect(BaseBrickData brickData)
    {
        switch (brickData.eventType)
        {
            case BRICK_EVENT_TYPE.bomb:
                m_effectManager.ShowBoomExplosion(brickData);
                break;
            case BRICK_EVENT_TYPE.bomb_left_right:
            case BRICK_EVENT_TYPE.bomb_up_down:
                m_effectManager.ShowBoomLineExplosion(brickData);
                break;
            case BRICK_EVENT_TYPE.bomb_4direction:
                m_effectManager.ShowBoomCrossExplosion(brickData, true);
                break;
            case BRICK_EVENT_TYPE.bomb_x:
                m_effectManager.ShowBoomCrossExplosion(brickData, false);
                break;
            case BRICK_EVENT_TYPE.gems:
                ShowGemEvent(brickData);
                break;
            case BRICK_EVENT_TYPE.key:
                m_effectManager.ShowKeyOpenEvent(brickData);
                // A key also ends the shot. Two keys in one shot can so bring two round ends close
                // together, which StartNextRound allows for.
                m_ballManager.RetrieveBallWaitTime(1f);
                break;
        }
    }

    // on its own: the closure's variable, declared in the switch above, made its closure at every removal
    private void ShowGemEvent(BaseBrickData brickData)
    {
        int g = GameRandom.Range(1, 4);
        // The gems count as in flight until the effect calls back. With g = 3, gemCount rises by 3
        // now; the callback takes the 3 off and adds them to roundGem and the wallet, so an undo
        // before that has nothing to take back from the wallet.
        Controller.Ingame.AddGemCount(g);
        m_effectManager.ShowEffectGetGem(brickData.posiX, brickData.posiY, () =>
        {
            Controller.Ingame.AddGemCount(-g);
            Controller.Ingame.AddRoundGem(g);
            Controller.User.AddGem(g);
            AnalyticsManager.Instance.AddStageGem(g);
        });
    }

    public void OnCollisionBuff(GameBuffData buffData)
    {
        // Set for every buff before its case runs; only the default case takes it back, so those
        // buffs can act again on the next ball.
        buffData.isCollision = true;
        switch (buffData.type)
        {
            case BUFF_TYPE.ADD_BALL_1:
            case BUFF_TYPE.ADD_BALL_2:
            case BUFF_TYPE.ADD_BALL_3:
            case BUFF_TYPE.ADD_BALL_4:
            case BUFF_TYPE.ADD_BALL_5:
                Sound.PlayEffectSound(SFX.addBallTouch);
                m_ballManager.AddBuffBall(buffData);
                m_brickManager.AddRemoveBuff(buffData);
                Controller.Ingame.AddBuffBall(GameBuffData.GetAddBallCount(buffData.type));
                break;
            case BUFF_TYPE.LASER_UPDOWN:
            case BUFF_TYPE.LASER_LEFTRIGHT:
            case BUFF_TYPE.LASER_CROSS:
            case BUFF_TYPE.LASER_X:
            case BUFF_TYPE.LASER_CIRCLE:
                // One time stamp serves all the lasers, so many hits close together give at most
                // one sound per 0.1 s of real time; the laser's action below still happens at each
                // hit.
                if (Time.RealtimeSinceStartup - m_lastPlayLaserSound > 0.1)
                {
                    m_lastPlayLaserSound = Time.RealtimeSinceStartup;
                    Sound.PlayEffectSound(SFX.buffTouch);
                }
                m_brickManager.ApplyBuff(buffData.type, buffData.posiX, buffData.posiY);
                break;
            case BUFF_TYPE.RANDOM_90:
            case BUFF_TYPE.RANDOM_360:
                Sound.PlayEffectSound(SFX.brickImpact);
                break;
            case BUFF_TYPE.MOVING_BAR:
                break;
            case BUFF_TYPE.SPLASH_ENERGY:
                // AddSplashEnergy is handed over as the effect's callback, so the energy rises
                // when the effect calls it and not at the hit.
                m_effectManager.ShowEffectGetSplashPoint(buffData.posiX, buffData.posiY, Controller.Ingame.AddSplashEnergy);
                m_brickManager.AddRemoveBuff(buffData);
                break;
            default:
                // gates and movers stay and act on every ball
                buffData.isCollision = false;
                break;
        }
    }

    // ---- items and restore ----

    public void UseItem(ItemData itemData)
    {
        // Read before the item is applied, because ApplyItem may end the grant, and the tutorial
        // report below still needs the answer.
        bool free = Controller.Ingame.IsFreeItem(itemData.type);
        // Extra balls from an item can't be stacked: while they are on, the request is dropped
        // without a sound or the shop.
        if (itemData.type == ITEM_TYPE.ADD_BALL && Data.Ingame.enableAddBallWithItem)
            return;
        if (itemData.saveData.count > 0 || free)
        {
            if (itemData.type == ITEM_TYPE.REDUCE_HP)
                UIManager.Instance.OpenPopup<UIPopupReduceHpEffect>(0f, true, true);
            CloseTutorailPopup();
            ApplyItem(itemData, free);
            if (free)
                AnalyticsManager.Instance.UseTutorialItem(Data.Ingame.level, itemData.index);
            return;
        }
        Sound.PlayEffectSound(SFX.button);
        UIManager.Instance.OpenPopup<UIPopupItemShop>(0.9f, true, true)?.SetData(itemData.type);
    }

    public void ApplyItem(ItemData itemData, bool isFreeItem)
    {
        m_brickManager.ApplyItem(itemData.type, m_ballManager.GetStartBallPosi);
        m_ballManager.ApplyItem(itemData.type);
        // A free use goes against the level's grant and leaves the stock alone; otherwise one item
        // is taken from the stock.
        if (isFreeItem)
            Controller.Ingame.UseFreeItem(itemData.type);
        else
            Controller.Item.UseItem(itemData.type, 1);
    }

    public void RestoreStage()
    {
        // undone right at the shot's end, the round must not go on to move the board
        StopRoutine(m_routineNextRound);
        m_routineNextRound = null;
        m_brickManager.RestoreStage();
        m_ballManager.RestoreStage();
        m_effectManager.RestoreStage();
        // Takes back what the round credited, so 3 gems become an AddGem of -3. Zeroing roundGem
        // afterwards keeps a second undo from taking them again.
        Controller.User.AddGem(-Data.Ingame.roundGem);
        Data.Ingame.roundGem = 0;
        Controller.Ingame.SetGemCount(0);
        // Last, because READY's entry runs inside this call and sets up the balls and the board,
        // which must be restored by then.
        Controller.Ingame.ChangeState(GAME_STATE.READY);
    }
}
