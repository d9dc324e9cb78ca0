using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Plays a level with keys or a pad beside the pointer: the arrows or the left stick turn the aim (finely with
/// Shift or the left trigger), Space or Enter fires, R recalls, 1 and 2 use the items, S arms the splash. The aim
/// goes through the same calls as a finger, so every rule of aiming holds. While the player can aim, the arrows
/// and Enter are the game's; with a popup over the level they move the popup's focus instead.
/// </summary>
public sealed class KeyAimControl : Behaviour
{
    /// <summary>Degrees one press turns the aim, and with Shift held.</summary>
    public const float StepDegrees = 4f, FineStepDegrees = 1f;
    /// <summary>Degrees a second while an arrow stays held past <see cref="HoldDelay"/>, or the stick is pushed all the way.</summary>
    public const float TurnSpeed = 60f, FineTurnSpeed = 10f;
    /// <summary>Seconds an arrow is held before the aim turns on its own.</summary>
    public const float HoldDelay = 0.35f;
    /// <summary>Widest aim either side of straight up; beyond it the point would fall under the cancel line.</summary>
    public const float MaxDegrees = 80f;
    /// <summary>How far from the launch point the aim's point is put, world units.</summary>
    private const float AimReach = 5f;

    public GameManager m_gameManager = null!;
    public UIIngameBottom m_bottom = null!;

    /// <summary>Degrees from straight up, negative to the left.</summary>
    public float m_angle;
    private bool m_showing;
    private float m_heldFor;

    protected override void OnDisabled()
    {
        Input.KeyNavigation = true;
        m_showing = false;
    }

    protected override void OnFrame()
    {
        bool aiming = CanAim();
        Input.KeyNavigation = !aiming;
        if (!aiming)
        {
            m_showing = false;
            m_heldFor = 0f;
            return;
        }
        UseButtons();
        if (!IsAimState || m_gameManager.m_touchManager.m_isTouching)
        {
            m_showing = false;
            return;
        }
        if (Turn() || Input.GetKeyDown(Key.Up))
            ShowAim();
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter))
            Fire();
    }

    private static bool IsAimState => Data.Ingame.m_state is GAME_STATE.READY or GAME_STATE.FIRST;

    /// <summary>No popup over the level, or only the hint that points at a button and lets touches through.</summary>
    private static bool CanAim() =>
        UIManager.Instance.GetCurrentOpenPopup() is null or UIPopupTutorialFocusItem;

    /// <summary>The HUD's buttons by key, pressed only where a tap would reach them, so their own rules decide.</summary>
    private void UseButtons()
    {
        if (Input.GetKeyDown(Key.R))
            PressIfReachable(m_bottom.m_btnRetrieve);
        if (Input.GetKeyDown(Key.S))
            PressIfReachable(m_bottom.m_btnSplash);
        for (int i = 0; i < m_bottom.m_arrayBtnItems.Length; i++)
            if (Input.GetKeyDown(i == 0 ? Key.Digit1 : Key.Digit2) && m_bottom.m_arrayBtnItems[i] is { } item)
                PressIfReachable(item.m_btnClick);
    }

    private static void PressIfReachable(UIButton button)
    {
        if (Input.IsReachable(button))
            button.Press();
    }

    /// <summary>Turns the aim for this frame's keys and stick; true when it moved.</summary>
    private bool Turn()
    {
        bool fine = Input.GetKey(Key.Shift);
        float before = m_angle;
        if (Input.GetKeyDown(Key.Left))
            m_angle -= fine ? FineStepDegrees : StepDegrees;
        if (Input.GetKeyDown(Key.Right))
            m_angle += fine ? FineStepDegrees : StepDegrees;
        int held = (Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0);
        m_heldFor = held != 0 ? m_heldFor + Time.DeltaTime : 0f;
        float speed = fine ? FineTurnSpeed : TurnSpeed;
        if (held != 0 && m_heldFor > HoldDelay)
            m_angle += held * speed * Time.DeltaTime;
        m_angle += Input.Stick.X * speed * Time.DeltaTime;
        m_angle = Math.Clamp(m_angle, -MaxDegrees, MaxDegrees);
        return m_angle != before;
    }

    public Vector3 AimPoint()
    {
        float radians = m_angle * MathF.PI / 180f;
        return m_gameManager.m_ballManager.GetStartBallPosi + new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f) * AimReach;
    }

    private void ShowAim()
    {
        var p = AimPoint();
        if (!m_showing)
            m_gameManager.OnPointDown(p);
        m_gameManager.OnDrag(p);
        m_showing = true;
    }

    private void Fire()
    {
        var p = AimPoint();
        if (!m_showing)
            m_gameManager.OnPointDown(p);
        m_gameManager.OnPointUp(p);
        m_showing = false;
    }
}
