using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A grey brick without a number: never damaged, never moving, and it shrugs off every hit without a flash.</summary>
public sealed class GameUnbreakeBrick : GameDrawnBrick
{
    protected override void SetLayout() => ChangeBrickType();

    public override void ChangeBrickType()
    {
        var picture = BrickLook.LoadBrick(Shape, BRICK_COLOR_TYPE.blue);
        SetPictures(picture, null, BrickLook.LoadShadow(Shape));
        m_blockColor = picture != null ? Color.White : BrickLook.Unbreakable;
        ApplyPictureTint();
    }

    protected override void SetBrickImage()
    {
    }

    public override void CollisionEffect()
    {
    }

    public override void EffectReduceHpItem()
    {
    }

    public override void SetNextRound() => ShowMoveDownEffect();

    /// <summary>Only the picture fades in: there is no number.</summary>
    protected override void SetAppearAlpha(float a)
    {
        m_pictureTint = Color.White.WithAlpha(a);
        ApplyPictureTint();
    }
}
