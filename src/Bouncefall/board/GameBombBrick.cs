using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// The board-clearing bomb brick over w × h cells. It stays hidden until its introduction at the start of the
/// level (or its fade-in) shows it; a hit darkens it for a moment instead of flashing white.
/// </summary>
public sealed class GameBombBrick : GameDrawnBrick
{
    /// <summary>Seconds of the introduction's fall and shrink.</summary>
    public const float IntroTime = 0.8f;
    /// <summary>Scale the introduction starts at.</summary>
    public const float IntroScale = 3f;
    /// <summary>Depth of the introduction in front of the board.</summary>
    public const float IntroDepth = -200f;
    /// <summary>Brightness of the picture at the darkest point of a hit, and the length of the dip.</summary>
    public const float HitBrightness = 0.3f;
    public const float HitTime = 0.1f;

    public BoxCollider m_colliderBlock = null!;
    /// <summary>Carries the drawing during the introduction; at rest it sits at the object's origin.</summary>
    public Transform m_transIntro = null!;
    /// <summary>The drawing's centre over the covered cells.</summary>
    public Transform m_transBody = null!;
    public AnimationCurve m_curveAppear = AnimationCurve.Linear01();

    private Routine? m_hit;

    private int Width => (m_brickData as GameBombBrickData)?.width ?? 1;
    private int Height => (m_brickData as GameBombBrickData)?.height ?? 1;

    public override void SetData(BaseBrickData brickData, Action<BaseBrickData>? actionCollisionBlock)
    {
        base.SetData(brickData, actionCollisionBlock);
        m_transIntro.GameObject.SetActive(false);
    }

    /// <summary>Covers its cells like a big brick, so a ball meets it wherever it lies.</summary>
    protected override void SetLayout()
    {
        int w = Math.Max(1, Width), h = Math.Max(1, Height);
        var centre = GameBigBrick.GetCentre(w, h);
        m_colliderBlock.Offset = centre;
        m_colliderBlock.Size = GameBigBrick.GetColliderSize(w, h);
        m_transBody.LocalPosition = new Vector3(centre, 0f);
        if (m_textHP != null)
            m_textHP.FontSize = BrickLook.HpFontSize * MathF.Min(1.6f, MathF.Min(w, h));
        ChangeBrickType();
    }

    public override void ChangeBrickType()
    {
        var picture = BrickLook.LoadBrick(BRICK_SHAPE.bomb, BRICK_COLOR_TYPE.blue);
        int w = Math.Max(1, Width), h = Math.Max(1, Height);
        var size = GameBigBrick.GetPictureSize(w, h);
        BrickLook.SetBox(m_spriteRenderBlock, picture, size);
        if (m_spriteRenderShadow != null)
        {
            BrickLook.SetBox(m_spriteRenderShadow, BrickLook.LoadShadow(BRICK_SHAPE.bomb), size + new Vector2(GameBigBrick.ShadowGrow, GameBigBrick.ShadowGrow));
            m_spriteRenderShadow.Transform.LocalPosition = BrickLook.ShadowOffset;
        }
        // the sticks' dark bands run down both sides, clear of the number
        foreach (var (band, _) in m_listDecoration)
        {
            band.GameObject.SetActive(picture == null);
            float side = band.Transform.LocalPosition.X < 0f ? -1f : 1f;
            band.Size = new Vector2(0.08f, size.Y * 0.9f);
            band.Transform.LocalPosition = new Vector3(side * (size.X / 2f - 0.1f), 0f, 0f);
        }
        m_blockColor = picture != null ? Color.White : BrickLook.Bomb;
        ApplyPictureTint();
    }

    protected override void SetBrickImage()
    {
    }

    /// <summary>The picture dips dark and back; a dip already running is not restarted.</summary>
    public override void CollisionEffect()
    {
        if (m_hit is { IsDone: false })
            return;
        m_hit = StartRoutine(Util.Tween.TweenFloatPingPong(1f, HitBrightness, HitTime, 1, EASING_TYPE.linear, null, v =>
        {
            m_pictureTint = new Color(v, v, v, 1f);
            ApplyPictureTint();
        }));
    }

    public override void SetNextRound() => ShowMoveDownEffect();

    public override void AppearNewBlock()
    {
        m_transIntro.GameObject.SetActive(true);
        base.AppearNewBlock();
    }

    /// <summary>The level's opening shows the bomb falling from the middle of the screen into its cells.</summary>
    public IEnumerator ShowFirstEffect()
    {
        var intro = m_transIntro;
        intro.GameObject.SetActive(true);
        float mapX = Math.Max(1, Data.Ingame.mapX);
        intro.Position = new Vector3(GameBrickManager.BaseColumns / mapX * -0.975f, 1f, m_transRoot.Position.Z + IntroDepth);
        var start = new Vector3(IntroScale, IntroScale, 1f);
        intro.LocalScale = start;
        StartRoutine(Util.Tween.TweenScale(intro, start, Vector3.One, IntroTime, m_curveAppear, null));
        var from = intro.LocalPosition;
        var path = Util.Move.GetRandomBezierPosSmall(from, new Vector3(from.X / 2f, from.Y + 2f, from.Z), Vector3.Zero);
        yield return Util.Move.BezierMoveByTime(intro, path, false, IntroTime, null);
        intro.LocalPosition = Vector3.Zero;
        intro.LocalScale = Vector3.One;
    }

    protected override void ResetEffects()
    {
        base.ResetEffects();
        m_transIntro.LocalPosition = Vector3.Zero;
        m_transIntro.LocalScale = Vector3.One;
        m_pictureTint = Color.White;
    }
}
