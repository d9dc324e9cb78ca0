using System.Numerics;

namespace Bouncefall;

/// <summary>A one-cell round brick; its collider comes from the template.</summary>
public sealed class GameCircleBrick : GameDrawnBrick
{
    protected override void SetLayout()
    {
        if (m_textHP != null)
            m_textHP.Transform.LocalPosition = GameBrickShape.GetHpPosition(BRICK_SHAPE.circle, BRICK_ROTATION_TYPE.ROTATION_0);
    }
}
