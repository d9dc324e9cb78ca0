/*
 * Keeps a line-laser pickup's beam sized and hidden until a ball sets it off. SetData stores the
 * type and cell, sizes the arms and hides them; ShowEffect then starts a short routine that shows
 * one of two objects. Straight up-down and left-right beams share the two-armed line object, while
 * the cross and the X share the four-armed one, turned to suit. Arm lengths depend on the cell, so
 * ChangePosition has to run again whenever the pickup moves.
 */
using System.Collections;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The beam of a line-laser pickup: arms from the pickup to the board's edges along its lines, flashed for a
/// moment each time a ball sets the pickup off.
/// </summary>
public sealed class EffectLaser : Behaviour
{
    public const string TemplateName = "EffectLaser";
    /// <summary>Seconds a flash shows.</summary>
    public const float FlashTime = 0.1f;

    public float m_laserWidth = 0.12f;
    public GameObject m_objCross = null!;
    public SpriteRenderer m_spriteRenderCrossTop = null!;
    public SpriteRenderer m_spriteRenderCrossRight = null!;
    public SpriteRenderer m_spriteRenderCrossBottom = null!;
    public SpriteRenderer m_spriteRenderCrossLeft = null!;
    public GameObject m_objLine = null!;
    public SpriteRenderer m_spriterRenderLineTopRight = null!;
    public SpriteRenderer m_spriterRenderLineBottomLeft = null!;
    public BUFF_TYPE m_type;
    public int m_x;
    public int m_y;

    private Routine? m_flash;

    public void SetData(int x, int y, BUFF_TYPE type)
    {
        // The type must be stored first, because ChangePosition picks the arms by it.
        m_type = type;
        ChangePosition(x, y);
        Hide();
    }

    /// <summary>Sizes the arms for the pickup's cell.</summary>
    public void ChangePosition(int x, int y)
    {
        (m_x, m_y) = (x, y);
        int mapX = Data.Ingame.mapX, mapY = Data.Ingame.mapY;
        const float gap = ConstData.blockGap;
        switch (m_type)
        {
            case BUFF_TYPE.LASER_UPDOWN:
                m_objLine.Transform.LocalEulerAngles = Vector3.Zero;
                // Rows run from 0 to mapY and half a cell is added at each end, so the two arms
                // together span mapY + 1 cells.
                SetArm(m_spriterRenderLineTopRight, (mapY - y) * gap + gap / 2f);
                SetArm(m_spriterRenderLineBottomLeft, gap * y + gap / 2f);
                break;
            case BUFF_TYPE.LASER_LEFTRIGHT:
                // Turned by -90 degrees, the up axis points right. With mapX 11 and x 3 the arms
                // are 7.5 and 3.5 cells long, the full 11 columns.
                m_objLine.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
                SetArm(m_spriterRenderLineTopRight, (mapX - 1 - x) * gap + gap / 2f);
                SetArm(m_spriterRenderLineBottomLeft, gap * x + gap / 2f);
                break;
            case BUFF_TYPE.LASER_CROSS:
                m_objCross.Transform.LocalEulerAngles = Vector3.Zero;
                // Each cross arm reaches half a cell further than the matching line arm.
                SetArm(m_spriteRenderCrossTop, (mapY - y + 1) * gap);
                SetArm(m_spriteRenderCrossBottom, (y + 1) * gap);
                SetArm(m_spriteRenderCrossRight, (mapX - x) * gap);
                SetArm(m_spriteRenderCrossLeft, (x + 1) * gap);
                break;
            case BUFF_TYPE.LASER_X:
                // The -45 degree turn makes top point up-right, right down-right, bottom down-left
                // and left up-left, the order in which the lengths are handed out below.
                m_objCross.Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f);
                var (up, down, right, left) = GetDiagonalLengths(x, y, mapX, mapY);
                SetArm(m_spriteRenderCrossTop, up);
                SetArm(m_spriteRenderCrossBottom, down);
                SetArm(m_spriteRenderCrossRight, right);
                SetArm(m_spriteRenderCrossLeft, left);
                break;
        }
    }

    /// <summary>The four diagonal arm lengths of an X laser at (x, y): to each end of its two diagonals, plus 2.</summary>
    public static (float up, float down, float right, float left) GetDiagonalLengths(int x, int y, int mapX, int mapY)
    {
        // Steps diagonally until the last column or row mapY stops it. For cell (3, 2) with mapX
        // 11 and mapY 10, k ends at 7, giving (10, 9); the other ends are (1, 0), (5, 0) and (0,
        // 5).
        int k = 0;
        while (x + k < mapX - 1 && y + k < mapY)
            k++;
        var upRight = (x + k, y + k);
        int m = Math.Min(x, y);
        var downLeft = (x - m, y - m);
        k = 0;
        while (y - k > 0 && x + k < mapX - 1)
            k++;
        var downRight = (x + k, y - k);
        var upLeft = downRight;
        // Walks back from the down-right end through the pickup's own cell, as both ends lie on
        // one diagonal.
        while (upLeft.Item1 > 0 && upLeft.Item2 < mapY)
            upLeft = (upLeft.Item1 - 1, upLeft.Item2 + 1);
        // A pickup already at an end has distance 0 there, so that arm is just 2 long.
        float Length((int, int) end) => ConstData.blockGap * MathF.Sqrt(Sq(end.Item1 - x) + Sq(end.Item2 - y)) + 2f;
        return (Length(upRight), Length(downLeft), Length(downRight), Length(upLeft));
    }

    private static float Sq(int v) => v * v;

    /// <summary>An arm grows from the pickup outwards along its object's up axis.</summary>
    private void SetArm(SpriteRenderer arm, float length)
    {
        arm.Size = new Vector2(m_laserWidth, length);
        // Shifting by half the length keeps the near end on the pickup.
        arm.Transform.LocalPosition = new Vector3(0f, length / 2f, 0f);
    }

    /// <summary>Flashes the beam; a flash already showing is not restarted.</summary>
    public void ShowEffect()
    {
        if (m_flash != null)
            return;
        m_flash = StartRoutine(Flash());
    }

    private IEnumerator Flash()
    {
        bool cross = m_type is BUFF_TYPE.LASER_CROSS or BUFF_TYPE.LASER_X;
        m_objCross.SetActive(cross);
        m_objLine.SetActive(!cross);
        yield return new WaitSeconds(FlashTime);
        Hide();
        // Clearing the handle last lets the next hit flash again.
        m_flash = null;
    }

    private void Hide()
    {
        m_objCross.SetActive(false);
        m_objLine.SetActive(false);
    }

    public bool IsFlashing => m_flash != null;
}
