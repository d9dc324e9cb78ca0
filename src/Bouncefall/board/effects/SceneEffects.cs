using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Gives the game scene's effect manager its roots on the board and builds the scene's standing effects: the
/// bottom-line alert and the add-ball burst.
/// </summary>
public static class SceneEffects
{
    private const int AlertOrder = 1;

    /// <summary>Wires the manager to the board; returns the alert marker's object, which the round shows and hides.</summary>
    public static GameObject Attach(GameEffectManager effects, GameBrickManager board, GameObject? banner)
    {
        // effects hang from the board's cell grid, so a cell's effect position is the cell's own
        var root = new GameObject("RootEffect", board.m_transRootBlock).Transform;
        effects.m_transRoot = root;
        effects.m_transRootMap = board.m_transRootMap;

        var burst = new GameObject("EffectAddBall", effects.Transform).AddComponent<EffectAddBall>();
        burst.m_objRoot = new GameObject("Root", burst.Transform);
        burst.m_arrayBall = Enumerable.Range(0, 16).Select(_ =>
        {
            var ball = EffectLook.Sprite("AddBallIcon", burst.m_objRoot.Transform, ShapeKind.Circle, BallSkin.BallColor, new Vector2(0.2f, 0.2f),
                EffectLook.TextOrder);
            ball.GameObject.SetActive(false);
            return ball;
        }).ToArray();
        burst.m_objRoot.SetActive(false);
        effects.m_effectAddBall = burst;

        return BuildAlert(root, banner).GameObject;
    }

    /// <summary>One mark per column just above the alert row, and a tint over the field.</summary>
    private static EndAlertEffect BuildAlert(Transform root, GameObject? banner)
    {
        var go = new GameObject("EndAlertEffect", root);
        go.SetActive(false);
        var alert = go.AddComponent<EndAlertEffect>();
        alert.m_objBanner = banner;
        // one mark for every column of the level the scene is built for, however wide
        int columns = Math.Max(EndAlertEffect.MaxColumns, Data.Ingame.mapX);
        alert.m_arraySpriteRenderAlert = Enumerable.Range(0, columns).Select(x =>
        {
            // over the bricks, on the top edge of the alert row, pointing down at the brick that threatens
            var mark = EffectLook.Sprite("AlertMark", go.Transform, ShapeKind.Triangle, EffectLook.Alert, new Vector2(0.3f, 0.22f), EffectLook.Order);
            mark.Transform.LocalPosition = GameEffectManager.GetCellPosi(x, 2) + new Vector3(0f, 0.11f, 0f);
            mark.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            return mark;
        }).ToArray();
        alert.m_spriteRenderArea = EffectLook.Sprite("AlertArea", go.Transform, ShapeKind.Rectangle, EffectLook.Alert.WithAlpha(0.12f),
            Vector2.One, AlertOrder);
        alert.KeepColors();
        // the tint covers the two lowest rows across the field
        alert.m_spriteRenderArea.Transform.LocalScale = new Vector3(1f, 2f * ConstData.blockGap / 9.1f, 1f);
        return alert;
    }
}
