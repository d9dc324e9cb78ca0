/*
 * Draws one tile of the board preview with two images: the brick itself and a smaller icon for a
 * buff, event or shutter. Build makes the cell once; SetData can then be called repeatedly, as it
 * first undoes what an earlier tile may have changed and then sets what the new tile's type needs.
 * Pictures are chosen by path through SpriteManager, with a colour and shape passed along as the
 * fallback look.
 */
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One cell of the pre-level board preview: the brick's picture and an icon over it.</summary>
public sealed class UIReadyBlock : Behaviour
{
    /// <summary>Side of one preview cell, interface units, before its row's scale.</summary>
    public const float Cell = 63f;
    /// <summary>
    /// Distance between the centres of neighbouring cells: Cell plus a gap of 2. The sizes and
    /// offsets of larger bricks in SetData repeat this gap and half pitch as literals, so they must
    /// change together.
    /// </summary>
    public const float Pitch = 65f;

    public UIImage m_imgBlock = null!;
    public UIImage m_imgETC = null!;

    /// <summary>
    /// Null and GameBigExtraData hide the whole cell; its images then keep their old state until
    /// the next visible tile.
    /// </summary>
    public void SetData(GameTileData? tile)
    {
        // the other cells of a multi-cell brick are covered by the picture drawn from its origin cell
        bool shown = tile != null && tile is not GameBigExtraData;
        GameObject.SetActive(shown);
        if (!shown)
            return;
        var block = m_imgBlock.Transform;
        var rect = m_imgBlock.GetComponent<UIRect>()!;
        // Back to a plain, centred single cell, because the cases below set only what differs;
        // otherwise a rotation or a large size would carry over to the next tile.
        block.LocalPosition = Vector3.Zero;
        block.LocalEulerAngles = Vector3.Zero;
        rect.Size = new Vector2(Cell, Cell);
        m_imgBlock.GameObject.SetActive(true);
        m_imgETC.GameObject.SetActive(false);
        switch (tile)
        {
            case GameBuffData buff:
                m_imgBlock.GameObject.SetActive(false);
                // Movers show neither image, so their cell stays active but looks empty.
                if (IsMover(buff.type))
                    break;
                m_imgETC.GameObject.SetActive(true);
                PopupLayout.SetPicture(m_imgETC, SpriteManager.GetReadyBuffPath(buff.type), Color.White, ShapeKind.Circle);
                m_imgETC.GetComponent<UIRect>()!.Size = new Vector2(30f, 30f);
                break;
            case GameBombBrickData:
                Brick(BRICK_SHAPE.bomb, BRICK_COLOR_TYPE.blue, BrickLook.Bomb, ShapeKind.RoundedRectangle);
                rect.Size = new Vector2(128f, 139f);
                block.LocalPosition = new Vector3(32f, 40f, 0f);
                break;
            case GameBigBrickData big:
            {
                var (shape, kind) = (big.type, KindOf(big.type));
                Brick(shape, big.color, BrickLook.GetPalette(big.color), kind);
                // The cell is the brick's origin, so the picture shifts half a pitch for each
                // further cell. Width 2 gives w = 126 + 2 = 128 and x = 32.5, which grow to about
                // 131.3 and 33.3; with height 1, h stays 63 and y stays 0.
                float w = Cell * big.width + 2f * (big.width - 1), h = Cell * big.height + 2f * (big.height - 1);
                float x = 32.5f * (big.width - 1), y = 32.5f * (big.height - 1);
                // multi-cell bricks are drawn a touch larger so their edges meet the grid of single cells
                const float grow = 1.0256411f;
                // Each axis grows on its own, so a brick one cell high keeps the height of its
                // single neighbours.
                if (big.width >= 2) { w *= grow; x *= grow; }
                if (big.height >= 2) { h *= grow; y *= grow; }
                rect.Size = new Vector2(w, h);
                block.LocalPosition = new Vector3(x, y, 0f);
                break;
            }
            case BaseBrickData brick:
            {
                var color = BaseBrickData.GetBrickShapeColor(brick);
                Color look = brick.type switch
                {
                    BRICK_SHAPE.unbreakable => BrickLook.Unbreakable,
                    BRICK_SHAPE.transparency => BrickLook.Transparent,
                    _ => BrickLook.GetPalette(color),
                };
                // These two shapes ask for the blue picture whatever colour the data holds; their
                // own look is used just as the fallback colour.
                Brick(brick.type, brick.type is BRICK_SHAPE.unbreakable or BRICK_SHAPE.transparency ? BRICK_COLOR_TYPE.blue : color, look, KindOf(brick.type));
                if (brick is GameNormalBrickData normal)
                {
                    // Quarter turns, clockwise through the minus sign: a rotation value of 1 gives
                    // -90 degrees. The icon isn't a child of the block image, so it stays upright.
                    block.LocalEulerAngles = new Vector3(0f, 0f, -(int)normal.rotation * 90f);
                    SetEventIcon(normal.eventType);
                }
                else if (brick is GameOpenCloseBrickData)
                {
                    m_imgETC.GameObject.SetActive(true);
                    PopupLayout.SetPicture(m_imgETC, "Bricks/Block_open", BrickLook.Shutter, ShapeKind.RoundedRectangle);
                    m_imgETC.GetComponent<UIRect>()!.Size = new Vector2(36f, 12f);
                }
                break;
            }
        }
    }

    /// <summary>
    /// The theme is read at each call, so a theme change shows only after SetData runs again.
    /// </summary>
    private void Brick(BRICK_SHAPE shape, BRICK_COLOR_TYPE color, Color fallback, ShapeKind kind) =>
        PopupLayout.SetPicture(m_imgBlock, SpriteManager.GetBrickPath(shape, color, Data.User.userData.saveLocalData.theme), fallback, kind);

    private void SetEventIcon(BRICK_EVENT_TYPE type)
    {
        // No path means no icon for this event; SetData has already hidden the image.
        if (SpriteManager.GetReadyEventBrickPath(type) is not { } path)
            return;
        m_imgETC.GameObject.SetActive(true);
        PopupLayout.SetPicture(m_imgETC, path, Color.White, ShapeKind.Diamond);
        // The icon image is shared by buffs, events and shutters, so each sets its own size.
        m_imgETC.GetComponent<UIRect>()!.Size = new Vector2(26f, 26f);
    }

    private static bool IsMover(BUFF_TYPE type) =>
        type is BUFF_TYPE.MOVE_LEFT_UP or BUFF_TYPE.MOVE_RIGHT_UP or BUFF_TYPE.MOVE_RIGHT_DOWN or BUFF_TYPE.MOVE_LEFT_DOWN;

    /// <summary>
    /// Shapes without an outline of their own here fall back to the rounded rectangle.
    /// </summary>
    private static ShapeKind KindOf(BRICK_SHAPE shape) => shape switch
    {
        BRICK_SHAPE.triangle or BRICK_SHAPE.regular_triangle => ShapeKind.Triangle,
        BRICK_SHAPE.diamond => ShapeKind.Diamond,
        BRICK_SHAPE.circle => ShapeKind.Circle,
        _ => ShapeKind.RoundedRectangle,
    };

    public static UIReadyBlock Build(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("UIReadyBlock", parent, new Vector2(Pitch, Pitch), position);
        var block = go.AddComponent<UIReadyBlock>();
        var image = UiFactory.Rect("Block", go.Transform, new Vector2(Cell, Cell));
        block.m_imgBlock = UiFactory.Image(image, Color.White, ShapeKind.RoundedRectangle, 12f);
        var etc = UiFactory.Rect("ETC", go.Transform, new Vector2(26f, 26f));
        block.m_imgETC = UiFactory.Image(etc, Color.White, ShapeKind.Diamond);
        return block;
    }
}
