using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A brick that opens and closes every round; closed, it stops balls but takes no damage.</summary>
public sealed class GameOpenCloseBrick : GameDrawnBrick
{
    public GameObject m_objOpen = null!;
    public GameObject m_objClose = null!;
    /// <summary>The closed look's picture: the brick's colour, shaded behind its shutter.</summary>
    public SpriteRenderer m_spriteRenderClose = null!;

    private bool IsOpen => (m_brickData as GameOpenCloseBrickData)?.isOpen ?? false;

    protected override void SetLayout() => ShowLook();

    private void ShowLook()
    {
        m_objOpen.SetActive(IsOpen);
        m_objClose.SetActive(!IsOpen);
    }

    /// <summary>Flips first, then steps the colour and squashes like any coloured brick.</summary>
    public override void SetNextRound()
    {
        if (m_brickData is GameOpenCloseBrickData data)
            data.isOpen = !data.isOpen;
        ShowLook();
        base.SetNextRound();
    }

    protected override void SetPictures(Picture? block, Picture? splash, Picture? shadow)
    {
        base.SetPictures(block, splash, shadow);
        BrickLook.SetShape(m_spriteRenderClose, block, BRICK_SHAPE.open_and_close, BRICK_ROTATION_TYPE.ROTATION_0, ConstData.brickImgSize);
    }

    protected override void ApplyPictureTint()
    {
        base.ApplyPictureTint();
        m_spriteRenderClose.Color = m_blockColor * BrickLook.ClosedShade * m_pictureTint;
    }
}
