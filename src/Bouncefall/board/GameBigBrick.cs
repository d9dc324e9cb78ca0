using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A brick of one plain shape over w × h cells: one collider and one picture spanning all its cells.</summary>
public sealed class GameBigBrick : GameDrawnBrick
{
    /// <summary>How much larger than the picture the shadow is on each axis.</summary>
    public const float ShadowGrow = 0.08f;

    public BoxCollider m_colliderBlock = null!;
    /// <summary>The drawing's centre over the covered cells; every picture hangs from it.</summary>
    public Transform m_transBody = null!;

    private int Width => (m_brickData as GameBigBrickData)?.width ?? 1;
    private int Height => (m_brickData as GameBigBrickData)?.height ?? 1;

    /// <summary>The covered cells' centre relative to the origin cell's pivot.</summary>
    public static Vector2 GetCentre(int w, int h) => new((w - 1) * 0.325f, (h - 1) * 0.325f + GameBrickShape.Lift);

    /// <summary>The collider spans all cells and closes the gaps between them.</summary>
    public static Vector2 GetColliderSize(int w, int h) =>
        new(w * ConstData.brickAreaSize + (w - 1) * 0.01f, h * ConstData.brickAreaSize + (h - 1) * 0.01f);

    public static Vector2 GetPictureSize(int w, int h) =>
        new(w * ConstData.brickImgSize + (w - 1) * 0.02f, h * ConstData.brickImgSize + (h - 1) * 0.02f);

    protected override void SetLayout()
    {
        int w = Width, h = Height;
        var centre = GetCentre(w, h);
        m_colliderBlock.Offset = centre;
        m_colliderBlock.Size = GetColliderSize(w, h);
        m_transBody.LocalPosition = new Vector3(centre, 0f);
        if (m_textHP != null && m_brickData != null)
        {
            // the number sits at the brick's visual centre
            var text = new Vector2(m_brickData.centerX, m_brickData.centerY + GameBrickShape.Lift) - centre;
            m_textHP.Transform.LocalPosition = new Vector3(text, 0f);
            m_textHP.FontSize = BrickLook.HpFontSize * MathF.Min(1.6f, MathF.Min(w, h));
        }
    }

    protected override void SetPictures(Picture? block, Picture? splash, Picture? shadow)
    {
        var size = GetPictureSize(Width, Height);
        BrickLook.SetBox(m_spriteRenderBlock, block, size);
        if (m_spriteCollisionEffectFront != null)
            BrickLook.SetBox(m_spriteCollisionEffectFront, null, size);
        if (m_spriteSplashEffect != null)
            BrickLook.SetBox(m_spriteSplashEffect, splash, size);
        SetSplashOutline(GameBrickShape.GetOutline(BRICK_SHAPE.square, BRICK_ROTATION_TYPE.ROTATION_0), Width, Height);
        if (m_spriteRenderShadow != null)
        {
            BrickLook.SetBox(m_spriteRenderShadow, shadow, size + new Vector2(ShadowGrow, ShadowGrow));
            m_spriteRenderShadow.Transform.LocalPosition = BrickLook.ShadowOffset;
        }
    }
}
