using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>The one-cell square brick: the only kind that draws brick events, saws and locks.</summary>
public sealed class GameSquareBrick : GameDrawnBrick
{
    /// <summary>Seconds the key takes to fly to a lock.</summary>
    public const float KeyFlyTime = 0.5f;
    /// <summary>Seconds the opened lock's burst shows.</summary>
    public const float UnlockShowTime = 0.6f;
    /// <summary>Depth of the key while it flies, and at its lock.</summary>
    public const float KeyStartZ = -4f;
    public const float KeyEndZ = -3f;

    public BoxCollider m_colliderBlock = null!;
    public SpriteRenderer? m_spriteEvent;
    public GameObject? m_objArrowHorizontal;
    public GameObject? m_objArrowVertical;
    public GameObject? m_objEffectLaserEvent;
    /// <summary>The saw blade, tagged "sawtooth"; its collider covers the side the brick's own collider leaves free.</summary>
    public GameObject? m_objSawtooth;
    public BoxCollider? m_colliderSawtooth;
    /// <summary>The blade's drawing, turned to its side.</summary>
    public Transform? m_transSawBlade;
    public GameObject? m_objUnlockEffect;
    public GameObject? m_objKeyEffect;
    public GameNormalBrickData? m_convertBrickData;

    private Routine? m_keyFlight;

    public override void SetData(BaseBrickData brickData, Action<BaseBrickData>? actionCollisionBlock)
    {
        m_convertBrickData = brickData as GameNormalBrickData;
        StopRoutine(m_keyFlight);
        m_objUnlockEffect?.SetActive(false);
        m_objKeyEffect?.SetActive(false);
        base.SetData(brickData, actionCollisionBlock);
        SetBrickEvent();
        CreateLightning();
    }

    private BRICK_EVENT_TYPE EventType => m_convertBrickData?.eventType ?? BRICK_EVENT_TYPE.NONE;

    /// <summary>Draws the brick's event: its icon, the laser mark, the blast arrows, the saw and the number's colour.</summary>
    public void SetBrickEvent()
    {
        var e = EventType;
        if (m_spriteEvent != null)
        {
            bool show = e is not (BRICK_EVENT_TYPE.NONE or BRICK_EVENT_TYPE.gift)
                        && (e != BRICK_EVENT_TYPE.locks || m_convertBrickData!.isLock);
            m_spriteEvent.GameObject.SetActive(show);
            if (show)
                SetEventIcon(m_spriteEvent, e);
        }
        m_objEffectLaserEvent?.SetActive(e == BRICK_EVENT_TYPE.laser);

        bool horizontal = e is BRICK_EVENT_TYPE.bomb_left_right or BRICK_EVENT_TYPE.bomb_4direction or BRICK_EVENT_TYPE.bomb_x;
        bool vertical = e is BRICK_EVENT_TYPE.bomb_up_down or BRICK_EVENT_TYPE.bomb_4direction or BRICK_EVENT_TYPE.bomb_x;
        float turn = e == BRICK_EVENT_TYPE.bomb_x ? 45f : 0f;
        SetArrow(m_objArrowHorizontal, horizontal, turn);
        SetArrow(m_objArrowVertical, vertical, turn);

        SetSawTooth();
        ApplyTextColor();
    }

    private static void SetArrow(GameObject? arrow, bool show, float turn)
    {
        if (arrow == null)
            return;
        arrow.SetActive(show);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }

    private static void SetEventIcon(SpriteRenderer icon, BRICK_EVENT_TYPE type)
    {
        var picture = BrickLook.LoadEvent(type);
        var (shape, color, side, centre) = BrickLook.GetEventLook(type);
        icon.Sprite = picture;
        if (picture != null)
        {
            icon.Size = new Vector2(ConstData.brickImgSize, ConstData.brickImgSize);
            icon.Color = Color.White;
            icon.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        icon.Shape = shape;
        icon.Size = new Vector2(side, side);
        icon.Color = color;
        // small marks sit in the top-right corner, clear of the number
        icon.Transform.LocalPosition = centre ? Vector3.Zero : new Vector3(0.19f, 0.19f, 0f);
    }

    /// <summary>Shows the blade on its side and shrinks the brick's collider off that side.</summary>
    private void SetSawTooth()
    {
        var e = EventType;
        bool isSaw = e is >= BRICK_EVENT_TYPE.saw_up and <= BRICK_EVENT_TYPE.saw_left;
        var (offset, size) = GetColliderShape(e);
        m_colliderBlock.Offset = offset;
        m_colliderBlock.Size = size;
        if (m_objSawtooth == null)
            return;
        m_objSawtooth.SetActive(isSaw);
        if (!isSaw)
            return;
        if (m_transSawBlade != null)
            m_transSawBlade.LocalEulerAngles = new Vector3(0f, 0f, GetSawAngle(e));
        if (m_colliderSawtooth != null)
            (m_colliderSawtooth.Offset, m_colliderSawtooth.Size) = GetSawShape(e);
    }

    /// <summary>Up 180, right 90, down 0, left −90 degrees.</summary>
    public static float GetSawAngle(BRICK_EVENT_TYPE e) => 180f - 90f * ((int)e - (int)BRICK_EVENT_TYPE.saw_up);

    /// <summary>The brick's collider for its event: a saw side is left to the blade.</summary>
    public static (Vector2 offset, Vector2 size) GetColliderShape(BRICK_EVENT_TYPE e) => e switch
    {
        BRICK_EVENT_TYPE.saw_up => (new Vector2(0f, 0.27f), new Vector2(0.64f, 0.54f)),
        BRICK_EVENT_TYPE.saw_right => (new Vector2(-0.05f, 0.32f), new Vector2(0.54f, 0.64f)),
        BRICK_EVENT_TYPE.saw_down => (new Vector2(0f, 0.37f), new Vector2(0.64f, 0.54f)),
        BRICK_EVENT_TYPE.saw_left => (new Vector2(0.05f, 0.32f), new Vector2(0.54f, 0.64f)),
        _ => (new Vector2(0f, 0.32f), new Vector2(ConstData.brickAreaSize, ConstData.brickAreaSize)),
    };

    /// <summary>The blade's collider: the strip of the cell the brick's collider leaves free.</summary>
    public static (Vector2 offset, Vector2 size) GetSawShape(BRICK_EVENT_TYPE e) => e switch
    {
        BRICK_EVENT_TYPE.saw_up => (new Vector2(0f, 0.59f), new Vector2(0.64f, 0.1f)),
        BRICK_EVENT_TYPE.saw_right => (new Vector2(0.27f, 0.32f), new Vector2(0.1f, 0.64f)),
        BRICK_EVENT_TYPE.saw_down => (new Vector2(0f, 0.05f), new Vector2(0.64f, 0.1f)),
        _ => (new Vector2(-0.27f, 0.32f), new Vector2(0.1f, 0.64f)),
    };

    /// <summary>White numbers on the blast and laser marks, black elsewhere.</summary>
    public override Color GetHPTextColor() => EventType switch
    {
        BRICK_EVENT_TYPE.bomb or BRICK_EVENT_TYPE.bomb_left_right or BRICK_EVENT_TYPE.bomb_up_down
            or BRICK_EVENT_TYPE.bomb_4direction or BRICK_EVENT_TYPE.laser or BRICK_EVENT_TYPE.bomb_x => Color.White,
        _ => Color.Black,
    };

    public EffectLightning? m_effectLightning;

    // a lightning brick's bolts are its own
    internal override bool CanReuse() => base.CanReuse() && m_effectLightning is not { GameObject.IsDestroyed: false };

    // the blade is put away as made, so that it joins the world only when the next brick has one
    internal override void PrepareForReuse()
    {
        base.PrepareForReuse();
        m_objSawtooth?.SetActive(false);
    }

    /// <summary>A lightning brick gets its bolts, at its centre; any other brick drops the ones a pooled object kept.</summary>
    private void CreateLightning()
    {
        if (EventType != BRICK_EVENT_TYPE.lightning)
        {
            if (m_effectLightning is { GameObject.IsDestroyed: false })
                GameObject.Destroy(m_effectLightning.GameObject);
            m_effectLightning = null;
            return;
        }
        if (m_effectLightning is { GameObject.IsDestroyed: false })
            return;
        var go = Templates.Instantiate(EffectLightning.TemplateName, m_transRoot);
        if (go == null)
            return;
        go.Transform.LocalPosition = new Vector3(0f, GameBrickShape.Lift, 0f);
        m_effectLightning = go.GetComponent<EffectLightning>();
    }

    /// <summary>Bolts from this brick to the bricks its lightning struck.</summary>
    public void ShowLightning(IReadOnlyList<BaseBrickData> targets)
    {
        if (m_convertBrickData != null)
            m_effectLightning?.ShowEffect(m_convertBrickData.posiX, m_convertBrickData.posiY, targets);
    }

    /// <summary>A key flies from the key brick's cell to this lock; on arrival the lock opens.</summary>
    public override void Unlock(BaseBrickData keyBrick)
    {
        if (EventType != BRICK_EVENT_TYPE.locks || m_objKeyEffect == null || Transform.Parent == null)
            return;
        StopRoutine(m_keyFlight);
        m_keyFlight = StartRoutine(FlyKey(keyBrick, m_objKeyEffect.Transform));
    }

    private IEnumerator FlyKey(BaseBrickData keyBrick, Transform key)
    {
        key.GameObject.SetActive(true);
        var cell = GameBrickManager.GetCellPosition(keyBrick.posiX, keyBrick.posiY);
        var world = Transform.Parent!.TransformPoint(cell);
        key.Position = new Vector3(world.X, world.Y, KeyStartZ);
        yield return Util.Move.MoveByTime(key, key.LocalPosition, new Vector3(0f, 0f, KeyEndZ), false, KeyFlyTime, EASING_TYPE.easeInCubic, null);
        if (m_convertBrickData != null)
            m_convertBrickData.isLock = false;
        SetBrickEvent();
        key.GameObject.SetActive(false);
        if (m_objUnlockEffect != null)
        {
            m_objUnlockEffect.SetActive(true);
            yield return new WaitSeconds(UnlockShowTime);
            m_objUnlockEffect.SetActive(false);
        }
        m_keyFlight = null;
    }
}
