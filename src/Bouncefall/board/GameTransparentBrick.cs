using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// A brick that is see-through every other round: then balls pass it and it is drawn faint. The board flips the
/// state when it moves down; this object only shows it.
/// </summary>
public sealed class GameTransparentBrick : GameDrawnBrick
{
    public BoxCollider m_colliderBlock = null!;

    private bool IsTransparent => (m_brickData as GameTransparentBrickData)?.isTransparent ?? false;

    private float CurrentAlpha => IsTransparent ? BrickLook.TransparentAlpha : 1f;

    protected override void SetLayout()
    {
        ChangeBrickType();
        SetTransparent();
    }

    /// <summary>Collider, picture and number follow the brick's current state.</summary>
    public void SetTransparent()
    {
        m_colliderBlock.Enabled = !IsTransparent;
        m_pictureTint = Color.White.WithAlpha(CurrentAlpha);
        m_textAlpha = CurrentAlpha;
        ApplyPictureTint();
        ApplyTextColor();
    }

    /// <summary>Always the blue picture: this kind never changes colour.</summary>
    public override void ChangeBrickType()
    {
        var picture = BrickLook.LoadBrick(Shape, BRICK_COLOR_TYPE.blue);
        SetPictures(picture, BrickLook.LoadSplash(Shape), BrickLook.LoadShadow(Shape));
        m_blockColor = picture != null ? Color.White : BrickLook.Transparent;
        ApplyPictureTint();
    }

    /// <summary>The number changes; the picture does not.</summary>
    protected override void SetBrickImage()
    {
    }

    public override void SetNextRound()
    {
        SetTransparent();
        ShowMoveDownEffect();
    }

    protected override float GetAppearAlpha() => CurrentAlpha;

    // as made, the collider joins the world with the object, and the next brick's state decides from there
    internal override void PrepareForReuse()
    {
        base.PrepareForReuse();
        m_colliderBlock.Enabled = true;
    }
}
