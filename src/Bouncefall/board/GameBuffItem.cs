using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// The scene object of a pickup on the board: a trigger that balls pass through, reporting each one to the
/// board, with the decoration of its type. Pooled by the board.
/// </summary>
public sealed class GameBuffItem : Behaviour
{
    public const string TemplateName = "GameBuffItem";
    /// <summary>Seconds of the fade-out when the pickup leaves the board.</summary>
    public const float HideTime = 0.3f;
    /// <summary>Seconds of the circle laser's pulse.</summary>
    public const float PulseTime = 0.1f;
    /// <summary>Where a ball enters a gate, above the pickup's pivot: the cell's centre.</summary>
    public static readonly Vector3 GateLift = new(0f, 0.32f, 0f);

    /// <summary>Gates a ball has passed, as bits; a ball passes each gate number once in its life.</summary>
    [Flags]
    public enum GATE_FLAG
    {
        NONE = 1,
        g1 = 2,
        g2 = 4,
        g3 = 8,
    }

    public BoxCollider m_boxCollider = null!;
    /// <summary>Root of the drawing at the cell's pivot: squashed after moving down.</summary>
    public Transform m_transRoot = null!;
    public SpriteRenderer m_spriteRenerBuff = null!;
    /// <summary>The number of balls an add-ball pickup gives, drawn while it has no picture.</summary>
    public TextRenderer? m_textCount;
    public GameObject? m_objAddBallRotation;
    public GameObject? m_objSplash;
    public Transform? m_transCannon;
    /// <summary>The cannon's drawn base, hidden over a picture; the barrel still turns to the aim.</summary>
    public GameObject? m_objCannonBase;
    public Transform? m_transAim90;
    public GameObject? m_objBar;
    public Transform? m_transTornadoEffect;
    public SpriteRenderer? m_spriteRendererEffectTornado;
    public GameObject? m_objLaser;
    public GameObject? m_objLaserVertical;
    public GameObject? m_objLaserHorizontal;
    public GameObject? m_objGate;
    public SpriteRenderer? m_spriteRendererGate;
    public readonly List<WorldRenderer> m_arrayAllSpriteRenderer = new();
    public AnimationCurve m_curveMoveDown = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    /// <summary>For an entry gate: the scene object of its exit, when it is on the board.</summary>
    public Transform? m_transGateOut;
    public EffectLaser? m_effectLaser;
    public GameBuffData? m_buffData;
    public Action<GameBuffData>? m_actionCollisionBuff;

    private readonly Dictionary<WorldRenderer, Color> m_baseColors = new();
    private FloatFade? m_squashFade;
    private Routine? m_squash;
    /// <summary>The board's slide of this object to its cell, kept for every round's move down.</summary>
    internal TimedMove? m_moveDown;
    internal Routine? m_moveDownRun;
    private Routine? m_hide;
    // a pickup fades out at most once a round, on its kept tween and routine
    private FloatFade? m_hideFade;
    private Routine? m_hideRun;
    private Action<GameBuffItem>? m_onHidden;
    private Routine? m_pointer;
    // the pointers of the turning pickups follow the aim on a kept body and routine
    private PointerTurn? m_pointerTurn;
    private Routine? m_pointerRun;
    private Routine? m_pulse;

    /// <summary>Binds the object to its pickup and dresses it for the pickup's type.</summary>
    public void SetData(GameBuffData buffData, Action<GameBuffData>? actionCollisionBuff)
    {
        m_buffData = buffData;
        m_actionCollisionBuff = actionCollisionBuff;
        StopRoutine(m_hide);
        SetBuff();
        LoadLaserEffect();
        ResetColors();
    }

    private BUFF_TYPE Type => m_buffData?.type ?? BUFF_TYPE.NONE;

    private static readonly string[] s_countLabels = ["+0", "+1", "+2", "+3", "+4", "+5"];

    /// <summary>"+" and the balls an add-ball pickup gives.</summary>
    public static string CountLabel(int balls) =>
        (uint)balls < s_countLabels.Length ? s_countLabels[balls] : "+" + balls.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsLineLaser(BUFF_TYPE type) => type is >= BUFF_TYPE.LASER_UPDOWN and <= BUFF_TYPE.LASER_X;

    public static bool IsGate(BUFF_TYPE type) => type is >= BUFF_TYPE.GATE_01_ENTER and <= BUFF_TYPE.GATE_03_EXIT;

    /// <summary>The look of the type, and the tag the balls read to turn themselves.</summary>
    public void SetBuff()
    {
        var type = Type;
        GameObject.Tag = GetTag(type);
        m_objBar?.SetActive(false);

        var picture = BrickLook.LoadBuff(type);
        // a picture carries the whole mark; without one these types are drawn by their decorations alone
        bool drawnOnly = picture == null && BuffLook.IsDrawnByDecorations(type);
        m_spriteRenerBuff.GameObject.SetActive(!drawnOnly);
        m_spriteRenerBuff.Sprite = picture;
        m_spriteRenerBuff.Transform.LocalEulerAngles = Vector3.Zero;
        if (picture != null)
        {
            m_spriteRenerBuff.Size = new Vector2(ConstData.brickImgSize, ConstData.brickImgSize);
            m_baseColors[m_spriteRenerBuff] = Color.White;
        }
        else
        {
            var (shape, color, side) = BrickLook.GetBuffLook(type);
            m_spriteRenerBuff.Shape = shape;
            m_spriteRenerBuff.Size = new Vector2(side, side);
            m_baseColors[m_spriteRenerBuff] = BuffLook.GetColor(type, color);
            m_spriteRenerBuff.Transform.LocalEulerAngles = new Vector3(0f, 0f, BuffLook.GetShapeAngle(type));
        }
        if (m_textCount != null)
        {
            int balls = GameBuffData.GetAddBallCount(type);
            m_textCount.GameObject.SetActive(picture == null && balls > 0);
            m_textCount.Text = CountLabel(balls);
        }

        m_objSplash?.SetActive(type == BUFF_TYPE.SPLASH_ENERGY && picture == null);
        m_objAddBallRotation?.SetActive(GameBuffData.GetAddBallCount(type) > 0);
        m_transAim90?.GameObject.SetActive(type == BUFF_TYPE.RANDOM_90);
        m_transCannon?.GameObject.SetActive(type == BUFF_TYPE.RANDOM_360);
        m_objCannonBase?.SetActive(picture == null);
        StopRoutine(m_pointer);
        m_pointer = type is BUFF_TYPE.RANDOM_90 or BUFF_TYPE.RANDOM_360 ? StartPointers() : null;

        m_transTornadoEffect?.GameObject.SetActive(type == BUFF_TYPE.LASER_CIRCLE && picture == null);
        m_spriteRendererEffectTornado?.GameObject.SetActive(false);

        m_objLaser?.SetActive(IsLineLaser(type) && picture == null);
        if (m_objLaserVertical != null && m_objLaserHorizontal != null)
            EffectLook.SetLaserArms(m_objLaserVertical, m_objLaserHorizontal, type);

        m_objGate?.SetActive(IsGate(type));
        if (IsGate(type) && m_spriteRendererGate != null)
        {
            BuffLook.SetGate(m_spriteRendererGate, type);
            // the fade-out and the colour reset bring back this colour, not the template's
            m_baseColors[m_spriteRendererGate] = m_spriteRendererGate.Color;
        }
    }

    /// <summary>The six redirecting types are tagged with their names; the balls ignore every other pickup's tag.</summary>
    public static string GetTag(BUFF_TYPE type) => type switch
    {
        BUFF_TYPE.RANDOM_90 or BUFF_TYPE.RANDOM_360 or BUFF_TYPE.MOVE_LEFT_UP or BUFF_TYPE.MOVE_RIGHT_UP
            or BUFF_TYPE.MOVE_RIGHT_DOWN or BUFF_TYPE.MOVE_LEFT_DOWN => s_tags[(int)type] ??= type.ToString(),
        _ => "Untagged",
    };

    // the names of the types, made once: a pickup is tagged at every placing
    private static readonly string?[] s_tags = new string?[(int)BUFF_TYPE.MOVE_LEFT_DOWN + 1];

    public string GetTag() => GameObject.Tag;

    private Routine StartPointers()
    {
        StopRoutine(m_pointerRun);
        m_pointerTurn ??= new PointerTurn(this);
        return m_pointerRun = RestartRoutine(m_pointerRun, m_pointerTurn);
    }

    /// <summary>Turns the pointers to the aim every frame until stopped.</summary>
    private sealed class PointerTurn(GameBuffItem item) : KeptRoutine
    {
        public override bool MoveNext()
        {
            if (item.m_transCannon != null)
                item.m_transCannon.LocalEulerAngles = new Vector3(0f, 0f, Data.Ingame.random360);
            if (item.m_transAim90 != null)
                item.m_transAim90.LocalEulerAngles = new Vector3(0f, 0f, Data.Ingame.random90);
            return true;
        }
    }

    /// <summary>Makes, with the object, the bodies and routines of its reactions, so that its first ones make nothing.</summary>
    internal void MakeParts()
    {
        m_pointerTurn ??= new PointerTurn(this);
        m_pointerRun ??= ReserveRoutine();
        m_squashFade ??= GameDrawnBrick.MakeSquash(m_transRoot, m_curveMoveDown);
        m_squash ??= ReserveRoutine();
        m_hideFade ??= MakeHideFade();
        m_hideRun ??= ReserveRoutine();
    }

    /// <summary>A line laser gets its beam, parented to the pickup just above the bricks' depth.</summary>
    public void LoadLaserEffect()
    {
        DestroyLaserEffect();
        if (!IsLineLaser(Type) || m_buffData == null)
            return;
        var go = Templates.Instantiate(EffectLaser.TemplateName, Transform);
        if (go == null)
            return;
        go.Transform.LocalPosition = new Vector3(0f, 0.32f, -10f);
        m_effectLaser = go.GetComponent<EffectLaser>();
        m_effectLaser?.SetData(m_buffData.posiX, m_buffData.posiY, Type);
    }

    private void DestroyLaserEffect()
    {
        if (m_effectLaser is { GameObject.IsDestroyed: false })
            GameObject.Destroy(m_effectLaser.GameObject);
        m_effectLaser = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_buffData == null)
            return;
        m_actionCollisionBuff?.Invoke(m_buffData);
        OnTriggerBuff(other);
    }

    /// <summary>The pickup's own reaction to a ball: the beam, the gate, the pulse.</summary>
    private void OnTriggerBuff(Collider other)
    {
        var type = Type;
        if (IsLineLaser(type))
            m_effectLaser?.ShowEffect();
        else if (type is BUFF_TYPE.GATE_01_ENTER or BUFF_TYPE.GATE_02_ENTER or BUFF_TYPE.GATE_03_ENTER)
            Teleport(other);
        else if (type == BUFF_TYPE.LASER_CIRCLE && m_pulse == null && m_spriteRendererEffectTornado != null)
            m_pulse = StartRoutine(Pulse(m_spriteRendererEffectTornado));
    }

    /// <summary>Moves the ball to the exit, as far above it as it entered above this gate; an entry without an exit keeps the ball.</summary>
    private void Teleport(Collider ball)
    {
        if (m_transGateOut == null || m_transGateOut.GameObject.IsDestroyed || IsAlreadyTeleportBall(ball))
            return;
        var lift = Transform.TransformPoint(GateLift) - Transform.Position;
        var target = m_transGateOut.Position + lift;
        var t = ball.Transform;
        t.Position = new Vector3(target.X, target.Y, t.Position.Z);
    }

    public GATE_FLAG GetCurrentFlag() => Type switch
    {
        BUFF_TYPE.GATE_01_ENTER => GATE_FLAG.g1,
        BUFF_TYPE.GATE_02_ENTER => GATE_FLAG.g2,
        BUFF_TYPE.GATE_03_ENTER => GATE_FLAG.g3,
        _ => GATE_FLAG.NONE,
    };

    /// <summary>
    /// The ball carries the gates it passed in its tag ("g1/g3/"); true when it passed this one, else this gate is
    /// added. Ball objects are reused, so this holds for the ball's whole life.
    /// </summary>
    public bool IsAlreadyTeleportBall(Collider ball)
    {
        var flags = GATE_FLAG.NONE;
        foreach (var part in ball.GameObject.Tag.Split('/'))
        {
            flags |= part switch
            {
                "g1" => GATE_FLAG.g1,
                "g2" => GATE_FLAG.g2,
                "g3" => GATE_FLAG.g3,
                _ => 0,
            };
        }
        var flag = GetCurrentFlag();
        if ((flags & flag) != 0)
            return true;
        flags |= flag;
        var text = new System.Text.StringBuilder();
        foreach (var (f, name) in new[] { (GATE_FLAG.g1, "g1/"), (GATE_FLAG.g2, "g2/"), (GATE_FLAG.g3, "g3/") })
            if ((flags & f) != 0)
                text.Append(name);
        ball.GameObject.Tag = text.ToString();
        return false;
    }

    private IEnumerator Pulse(SpriteRenderer pulse)
    {
        pulse.GameObject.SetActive(true);
        yield return Util.Tween.TweenScalePingPong(pulse.Transform, new Vector3(1.2f, 1.2f, 1f), new Vector3(2f, 2f, 1f), PulseTime, false,
            EASING_TYPE.linear, null);
        pulse.GameObject.SetActive(false);
        m_pulse = null;
    }

    /// <summary>After moving down: the beam follows the cell, and the drawing squashes like the bricks.</summary>
    public void SetNextRound()
    {
        if (m_buffData != null)
            m_effectLaser?.ChangePosition(m_buffData.posiX, m_buffData.posiY);
        StopRoutine(m_squash);
        m_squashFade ??= GameDrawnBrick.MakeSquash(m_transRoot, m_curveMoveDown);
        m_squash = RestartRoutine(m_squash, m_squashFade.Begin());
    }

    /// <summary>Fades every renderer out, then hands the object to onHidden (the board pools it).</summary>
    public void ShowHideEffect(Action<GameBuffItem>? onHidden)
    {
        StopRoutine(m_hide);
        m_onHidden = onHidden;
        m_hideFade ??= MakeHideFade();
        m_hide = m_hideRun = RestartRoutine(m_hideRun, m_hideFade.Begin());
    }

    private FloatFade MakeHideFade() => new(1f, 0f, HideTime, 0f, EASING_TYPE.linear, () => m_onHidden?.Invoke(this), SetAlpha);

    private void SetAlpha(float a)
    {
        foreach (var renderer in m_arrayAllSpriteRenderer)
        {
            var color = m_baseColors.TryGetValue(renderer, out var c) ? c : Color.White;
            renderer.Color = color.WithAlpha(color.A * a);
        }
    }

    private void ResetColors() => SetAlpha(1f);

    protected override void OnEnabled()
    {
        m_transRoot.LocalScale = Vector3.One;
        ResetColors();
        if (Type is BUFF_TYPE.RANDOM_90 or BUFF_TYPE.RANDOM_360 && m_pointer == null)
            m_pointer = StartPointers();
    }

    protected override void OnDisabled()
    {
        StopRoutine(m_pointer);
        m_pointer = null;
        DestroyLaserEffect();
        m_transGateOut = null;
        StopRoutine(m_pulse);
        m_pulse = null;
        m_spriteRendererEffectTornado?.GameObject.SetActive(false);
        StopRoutine(m_hide);
        m_hide = null;
        ResetColors();
    }

    /// <summary>Remembers a renderer's own colour, so the fade-out can bring it back.</summary>
    public void AddRenderer(WorldRenderer renderer)
    {
        m_arrayAllSpriteRenderer.Add(renderer);
        m_baseColors[renderer] = renderer.Color;
    }
}
