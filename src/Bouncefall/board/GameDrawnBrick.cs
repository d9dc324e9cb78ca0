using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;

namespace Bouncefall;

/// <summary>
/// What every drawn brick shares: the picture, shadow, hit flash and splash flash, the hit-point number, the
/// colour steps, the squash after moving down and the fade-in. The kinds change only what differs.
/// </summary>
public abstract class GameDrawnBrick : GameBrickItem
{
    /// <summary>Name of the item reaction's animation state.</summary>
    public const string ReduceHpAnimation = "BrickReduceHpAnimation";
    /// <summary>Seconds before the hit flash starts fading, and how long it fades.</summary>
    public const float FlashDelay = 0.05f;
    public const float FlashTime = 0.06f;
    /// <summary>Seconds of the hit-point number's pulse on a hit.</summary>
    public const float TextPulseTime = 0.1f;
    /// <summary>Seconds the splash flash shows.</summary>
    public const float SplashTime = 0.1f;
    /// <summary>Seconds after moving down before the squash, and the squash's length.</summary>
    public const float SquashDelay = 0.1f;
    public const float SquashTime = 0.5f;
    /// <summary>Seconds of the fade-in of a newly placed brick.</summary>
    public const float AppearTime = 0.5f;

    public Animator? m_animReduceHpEffect;
    /// <summary>Root of the drawing at the cell's pivot: squashed after moving down.</summary>
    public Transform m_transRoot = null!;
    public TextRenderer? m_textHP;
    public SpriteRenderer? m_spriteRenderShadow;
    public SpriteRenderer m_spriteRenderBlock = null!;
    public SpriteRenderer? m_spriteCollisionEffectFront;
    public SpriteRenderer? m_spriteSplashEffect;
    public GameObject? m_objEffectSplash;
    public SplashLightningEffect? m_splashLightningEffect;
    /// <summary>Vertical scale over the squash, from 0 to 1.</summary>
    public AnimationCurve m_curveMoveDown = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    /// <summary>Colour thresholds passed so far; −1 until the colour is first worked out.</summary>
    public int m_colorIndex = -1;

    /// <summary>Shapes drawn as part of the picture besides the block itself, with their own colours.</summary>
    public readonly List<(SpriteRenderer renderer, Color color)> m_listDecoration = new();

    private Routine? m_hitFlash;
    // the hit flash and the number's pulse reuse their tweens and routines: a brick is hit many times a shot
    private FloatFade? m_hitFade;
    private SpriteRenderer? m_hitFadeFor;
    private Routine? m_hitFlashRun;
    private ScalePulse? m_textPulse;
    private Transform? m_textPulseFor;
    private Routine? m_textPulseRun;
    private static readonly Vector3 s_textPulseScale = new(1.7f, 1.7f, 1f);
    private Routine? m_splashFlash;
    // the squash of every round and the fade-in of a placed brick reuse their tweens and routines too
    private FloatFade? m_squashFade;
    private Routine? m_squash;
    private FloatFade? m_appearFade;
    private Routine? m_appear;

    /// <summary>The colour the block is drawn in before the tint: white over a picture, the palette colour over a shape.</summary>
    protected Color m_blockColor = Color.White;
    /// <summary>The picture colour the reactions animate: alpha for the fade-in, brightness for the bomb.</summary>
    protected Color m_pictureTint = Color.White;
    protected float m_textAlpha = 1f;

    protected BRICK_SHAPE Shape => m_brickData?.type ?? BRICK_SHAPE.square;

    public override void SetData(BaseBrickData brickData, Action<BaseBrickData>? actionCollisionBlock)
    {
        base.SetData(brickData, actionCollisionBlock);
        m_colorIndex = -1;
        StopRoutine(m_appear);
        m_pictureTint = Color.White;
        m_textAlpha = 1f;
        SetLayout();
        NumberText.MakeUpTo(brickData.hp);
        // made while the brick is placed, not at its first hit in play
        MakeHitParts();
        SetHp();
        ApplyPictureTint();
        ApplyTextColor();
    }

    /// <summary>Sizes the drawing and the collider for the bound brick.</summary>
    protected virtual void SetLayout()
    {
    }

    // ---- hit points and colour ----

    public override void SetHp()
    {
        if (m_textHP != null && m_brickData != null)
            m_textHP.Text = NumberText.Of(m_brickData.hp);
        SetBrickImage();
    }

    /// <summary>The brick's colour after stepping once for every threshold its hit points have fallen below.</summary>
    public BRICK_COLOR_TYPE GetColor()
    {
        if (m_brickData == null)
            return BRICK_COLOR_TYPE.blue;
        BrickLook.TryGetColor(m_brickData, out var color);
        var rates = BrickLook.GetHpRateValue(m_brickData);
        if (m_colorIndex == -1)
            m_colorIndex = 0;
        if (rates == null)
            return color;
        // the last threshold is 0, so a live brick never steps past it
        while (m_colorIndex < rates.Length - 1 && m_brickData.hp < rates[m_colorIndex])
        {
            m_colorIndex++;
            color = BrickLook.Next(color);
        }
        BrickLook.SetColor(m_brickData, color);
        return color;
    }

    /// <summary>Redraws only when a new threshold was passed (or the colour was never worked out).</summary>
    protected virtual void SetBrickImage()
    {
        var rates = m_brickData == null ? null : BrickLook.GetHpRateValue(m_brickData);
        if (m_colorIndex != -1 && rates != null && m_brickData!.hp >= rates[m_colorIndex])
            return;
        ChangeBrickType();
    }

    /// <summary>Draws the picture, flash, splash and shadow for the current shape and colour.</summary>
    public virtual void ChangeBrickType()
    {
        var color = GetColor();
        var picture = BrickLook.LoadBrick(Shape, color);
        SetPictures(picture, BrickLook.LoadSplash(Shape), BrickLook.LoadShadow(Shape));
        m_blockColor = picture != null ? Color.White : BrickLook.GetPalette(color);
        ApplyPictureTint();
    }

    /// <summary>Puts the pictures (or plain shapes) on the renderers; one-cell bricks by default.</summary>
    protected virtual void SetPictures(Picture? block, Picture? splash, Picture? shadow)
    {
        var rotation = m_brickData == null ? BRICK_ROTATION_TYPE.ROTATION_0 : BrickLook.GetRotation(m_brickData);
        BrickLook.SetShape(m_spriteRenderBlock, block, Shape, rotation, ConstData.brickImgSize);
        // the flash is the plain outline: a picture tinted white would only repeat the brick, not light it up
        if (m_spriteCollisionEffectFront != null)
            BrickLook.SetShape(m_spriteCollisionEffectFront, null, Shape, rotation, ConstData.brickImgSize);
        if (m_spriteSplashEffect != null)
            BrickLook.SetShape(m_spriteSplashEffect, splash, Shape, rotation, ConstData.brickImgSize);
        SetSplashOutline(GameBrickShape.GetOutline(Shape, rotation), 1, 1);
        if (m_spriteRenderShadow != null)
        {
            BrickLook.SetShape(m_spriteRenderShadow, shadow, Shape, rotation, ConstData.brickImgSize);
            m_spriteRenderShadow.Transform.LocalPosition += BrickLook.ShadowOffset;
        }
    }

    protected virtual void ApplyPictureTint()
    {
        m_spriteRenderBlock.Color = m_blockColor * m_pictureTint;
        foreach (var (renderer, color) in m_listDecoration)
            renderer.Color = color * m_pictureTint;
        if (m_spriteRenderShadow != null)
            m_spriteRenderShadow.Color = BrickLook.Shadow.WithAlpha(BrickLook.Shadow.A * m_pictureTint.A);
    }

    protected void ApplyTextColor()
    {
        if (m_textHP != null)
            m_textHP.Color = GetHPTextColor().WithAlpha(m_textAlpha);
    }

    /// <summary>Colour of the hit-point number; black unless a kind says otherwise.</summary>
    public virtual Color GetHPTextColor() => Color.Black;

    // ---- reactions ----

    public override void CollisionEffect()
    {
        BrickCollisionEffect();
        if (Data.Ingame.enableSplash)
            SplashEffect();
    }

    /// <summary>White-out flash and a pulse of the number; a flash already running is not restarted.</summary>
    public void BrickCollisionEffect()
    {
        if (m_hitFlash is { IsDone: false } || m_spriteCollisionEffectFront == null)
            return;
        var flash = m_spriteCollisionEffectFront;
        flash.GameObject.SetActive(true);
        m_hitFlash = m_hitFlashRun = RestartRoutine(m_hitFlashRun, HitFade(flash).Begin());
        if (m_textHP != null)
            PulseText(m_textHP.Transform);
    }

    private FloatFade HitFade(SpriteRenderer flash)
    {
        if (m_hitFade == null || m_hitFadeFor != flash)
        {
            m_hitFadeFor = flash;
            m_hitFade = MakeHitFade(flash);
        }
        return m_hitFade;
    }

    // on its own, as the closure over the flash would otherwise be made at every hit, not only with the fade
    private FloatFade MakeHitFade(SpriteRenderer flash) =>
        new(0.9f, 0f, FlashTime, FlashDelay, EASING_TYPE.linear,
            () =>
            {
                flash.GameObject.SetActive(false);
                m_hitFlash = null;
            },
            a => flash.Color = Color.White.WithAlpha(a));

    private ScalePulse TextPulse(Transform text)
    {
        if (m_textPulse == null || m_textPulseFor != text)
        {
            m_textPulseFor = text;
            m_textPulse = new ScalePulse(text, Vector3.One, s_textPulseScale, TextPulseTime, EASING_TYPE.linear, null);
        }
        return m_textPulse;
    }

    private void PulseText(Transform text)
    {
        // a pulse still running on its own keeps it; the new one runs beside it as before
        if (m_textPulseRun is { IsDone: false })
        {
            StartRoutine(Util.Tween.TweenScalePingPong(text, Vector3.One, s_textPulseScale, TextPulseTime, false, EASING_TYPE.linear, null));
            return;
        }
        m_textPulseRun = RestartRoutine(m_textPulseRun, TextPulse(text).Begin());
    }

    /// <summary>The splash picture flashes for a moment over a brick that splash damage reached.</summary>
    public void SplashEffect()
    {
        StopRoutine(m_splashFlash);
        if (m_objEffectSplash == null)
            return;
        m_splashFlash = StartRoutine(SplashFlash(m_objEffectSplash));
    }

    private IEnumerator SplashFlash(GameObject splash)
    {
        splash.SetActive(true);
        m_splashLightningEffect?.GameObject.SetActive(true);
        yield return new WaitSeconds(SplashTime);
        splash.SetActive(false);
        m_splashLightningEffect?.GameObject.SetActive(false);
    }

    /// <summary>The splash outline for the brick's shape over its cells.</summary>
    protected void SetSplashOutline(IReadOnlyList<System.Numerics.Vector2> points, int width, int height) =>
        m_splashLightningEffect?.SetData(points, width, height);

    public override void EffectReduceHpItem()
    {
        if (m_animReduceHpEffect != null && m_animReduceHpEffect.HasState(ReduceHpAnimation))
            m_animReduceHpEffect.Play(ReduceHpAnimation);
    }

    /// <summary>Colour steps once a round, then the squash.</summary>
    public override void SetNextRound()
    {
        if (m_brickData != null && BrickLook.TryGetColor(m_brickData, out var color))
            BrickLook.SetColor(m_brickData, BrickLook.Next(color));
        ChangeBrickType();
        ShowMoveDownEffect();
    }

    /// <summary>The drawing squashes on landing and springs back.</summary>
    public void ShowMoveDownEffect()
    {
        StopRoutine(m_squash);
        m_squashFade ??= MakeSquash(m_transRoot, m_curveMoveDown);
        m_squash = RestartRoutine(m_squash, m_squashFade.Begin());
    }

    /// <summary>
    /// The squash of a drawing's root after moving down: held for a moment, then scaled along the curve, then at
    /// rest. Its start holds the scale the curve begins with, which is the rest.
    /// </summary>
    internal static FloatFade MakeSquash(Transform root, AnimationCurve curve) =>
        new(0f, 1f, SquashTime, SquashDelay, EASING_TYPE.linear,
            () => root.LocalScale = Vector3.One,
            t => root.LocalScale = new Vector3(1f, curve.Evaluate(t), 1f));

    public override void AppearNewBlock()
    {
        StopRoutine(m_appear);
        m_appearFade ??= new FloatFade(0f, 1f, AppearTime, 0f, EASING_TYPE.linear, null, SetAppearAlpha);
        m_appear = RestartRoutine(m_appear, m_appearFade.Begin(GetAppearAlpha()));
    }

    /// <summary>The alpha the fade-in ends at.</summary>
    protected virtual float GetAppearAlpha() => 1f;

    /// <summary>One step of the fade-in: the picture and the number together.</summary>
    protected virtual void SetAppearAlpha(float a)
    {
        m_pictureTint = Color.White.WithAlpha(a);
        ApplyPictureTint();
        m_textAlpha = a;
        ApplyTextColor();
    }

    // ---- showing and hiding ----

    // an item's ring still swelling would go on over the next brick
    internal override bool CanReuse() => m_animReduceHpEffect is not { IsPlaying: true };

    // a splash flash cut short by the removal leaves the outline shown; it would crackle over the next brick
    internal override void PrepareForReuse() => m_splashLightningEffect?.GameObject.SetActive(false);

    internal override void MakeParts()
    {
        m_splashLightningEffect?.Reserve(GameBrickShape.MostOutlinePoints);
        MakeHitParts();
        m_squashFade ??= MakeSquash(m_transRoot, m_curveMoveDown);
        m_squash ??= ReserveRoutine();
        m_appearFade ??= new FloatFade(0f, 1f, AppearTime, 0f, EASING_TYPE.linear, null, SetAppearAlpha);
        m_appear ??= ReserveRoutine();
    }

    private void MakeHitParts()
    {
        if (m_spriteCollisionEffectFront != null)
        {
            HitFade(m_spriteCollisionEffectFront);
            m_hitFlashRun ??= ReserveRoutine();
        }
        if (m_textHP != null)
        {
            TextPulse(m_textHP.Transform);
            m_textPulseRun ??= ReserveRoutine();
        }
    }

    protected override void OnEnabled() => ResetEffects();

    protected override void OnDisabled() => ResetEffects();

    /// <summary>Nothing half-played survives the object being shown again.</summary>
    protected virtual void ResetEffects()
    {
        m_transRoot.LocalPosition = Vector3.Zero;
        m_transRoot.LocalScale = Vector3.One;
        if (m_textHP != null)
            m_textHP.Transform.LocalScale = Vector3.One;
        m_spriteCollisionEffectFront?.GameObject.SetActive(false);
        StopRoutine(m_hitFlash);
        m_hitFlash = null;
        StopRoutine(m_splashFlash);
        m_objEffectSplash?.SetActive(false);
    }
}
