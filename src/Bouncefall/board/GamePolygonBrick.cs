/*
 * Fits the collider outline and the optional number's position to the brick's shape, reading both
 * from GameBrickShape with one rotation so that they agree.
 */
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A one-cell triangle, regular triangle or diamond, turned by its rotation.</summary>
public sealed class GamePolygonBrick : GameDrawnBrick
{
    public PolygonCollider m_colliderBlock = null!;

    protected override void SetLayout()
    {
        // Without brick data the outline is left unturned.
        var rotation = m_brickData == null ? BRICK_ROTATION_TYPE.ROTATION_0 : BrickLook.GetRotation(m_brickData);
        m_colliderBlock.Points = GameBrickShape.GetColliderPoints(Shape, rotation);
        if (m_textHP != null)
            m_textHP.Transform.LocalPosition = GameBrickShape.GetHpPosition(Shape, rotation);
    }
}
