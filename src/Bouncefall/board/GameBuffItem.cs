using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// The scene object of a pickup on the board: a trigger that balls pass through, reporting each one to the
/// board. Pooled by the board.
/// </summary>
public sealed class GameBuffItem : Behaviour
{
    public const string TemplateName = "GameBuffItem";
    /// <summary>Seconds of the fade-out when the pickup leaves the board.</summary>
    public const float HideTime = 0.3f;

    public BoxCollider m_boxCollider = null!;
    /// <summary>Root of the drawing at the cell's pivot: squashed after moving down.</summary>
    public Transform m_transRoot = null!;
    public SpriteRenderer m_spriteRenerBuff = null!;
    /// <summary>The number of balls an add-ball pickup gives, drawn while it has no picture.</summary>
    public TextRenderer? m_textCount;
    public readonly List<WorldRenderer> m_arrayAllSpriteRenderer = new();
    public AnimationCurve m_curveMoveDown = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    public GameBuffData? m_buffData;
    public Action<GameBuffData>? m_actionCollisionBuff;

    private readonly Dictionary<WorldRenderer, Color> m_baseColors = new();
    private Routine? m_squash;
    private Routine? m_hide;

    /// <summary>Binds the object to its pickup and dresses it for the pickup's type.</summary>
    public void SetData(GameBuffData buffData, Action<GameBuffData>? actionCollisionBuff)
    {
        m_buffData = buffData;
        m_actionCollisionBuff = actionCollisionBuff;
        StopRoutine(m_hide);
        SetBuff();
        ResetColors();
    }

    /// <summary>The look of the type, and the tag the balls read to turn themselves.</summary>
    public void SetBuff()
    {
        var type = m_buffData?.type ?? BUFF_TYPE.NONE;
        GameObject.Tag = GetTag(type);
        var picture = BrickLook.LoadBuff(type);
        m_spriteRenerBuff.Sprite = picture;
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
            m_baseColors[m_spriteRenerBuff] = color;
        }
        if (m_textCount != null)
        {
            int balls = GameBuffData.GetAddBallCount(type);
            m_textCount.GameObject.SetActive(picture == null && balls > 0);
            m_textCount.Text = "+" + balls.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The six redirecting types are tagged with their names; the balls ignore every other pickup's tag.</summary>
    public static string GetTag(BUFF_TYPE type) => type switch
    {
        BUFF_TYPE.RANDOM_90 or BUFF_TYPE.RANDOM_360 or BUFF_TYPE.MOVE_LEFT_UP or BUFF_TYPE.MOVE_RIGHT_UP
            or BUFF_TYPE.MOVE_RIGHT_DOWN or BUFF_TYPE.MOVE_LEFT_DOWN => type.ToString(),
        _ => "Untagged",
    };

    public string GetTag() => GameObject.Tag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_buffData == null)
            return;
        m_actionCollisionBuff?.Invoke(m_buffData);
        OnTriggerBuff(other);
    }

    /// <summary>EXTENSION POINT (pickups): the pickup's own reaction to a ball (laser beam, gate teleport, pulse).</summary>
    private void OnTriggerBuff(Collider other)
    {
    }

    /// <summary>Squashes after moving down, like the bricks.</summary>
    public void SetNextRound()
    {
        StopRoutine(m_squash);
        m_squash = StartRoutine(Squash());
    }

    private IEnumerator Squash()
    {
        yield return new WaitSeconds(GameDrawnBrick.SquashDelay);
        yield return Util.Tween.TweenFloat(0f, 1f, GameDrawnBrick.SquashTime, false, EASING_TYPE.linear,
            () => m_transRoot.LocalScale = Vector3.One,
            t => m_transRoot.LocalScale = new Vector3(1f, m_curveMoveDown.Evaluate(t), 1f));
    }

    /// <summary>Fades every renderer out, then calls onComplete (the board pools the object).</summary>
    public void ShowHideEffect(Action? onComplete)
    {
        StopRoutine(m_hide);
        m_hide = StartRoutine(Util.Tween.TweenFloat(1f, 0f, HideTime, false, EASING_TYPE.linear, onComplete, SetAlpha));
    }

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
    }

    protected override void OnDisabled()
    {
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
