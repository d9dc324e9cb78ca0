using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Turns pointer events on the play field's touch area into three world-space callbacks: down, drag (every
/// frame while touching) and up.
/// </summary>
public sealed class TouchManager : Behaviour
{
    public GameObject? m_uiTouch;
    public Camera? m_cam;
    public bool m_isTouching;
    private Action<Vector3>? m_actionDown;
    private Action<Vector3>? m_actionDrag;
    private Action<Vector3>? m_actionUp;

    public void SetEvent(Action<Vector3> actionDown, Action<Vector3> actionDrag, Action<Vector3> actionUp)
    {
        m_actionDown = actionDown;
        m_actionDrag = actionDrag;
        m_actionUp = actionUp;
    }

    protected override void OnEnabled()
    {
        m_isTouching = false;
        m_cam = Camera.Main;
    }

    protected override void OnDisabled() => m_isTouching = false;

    public void DisableTouching() => m_isTouching = false;

    private Vector3 ToWorld(Vector2 screen)
    {
        var camera = m_cam ?? Camera.Main;
        return camera?.ScreenToWorldPoint(new Vector3(screen, 0f)) ?? Vector3.Zero;
    }

    public void OnPointDown(Vector2 screen)
    {
        if (m_isTouching)
            return;
        m_actionDown?.Invoke(ToWorld(screen));
        m_isTouching = true;
    }

    public void OnPointUp(Vector2 screen)
    {
        if (!m_isTouching)
            return;
        m_isTouching = false;
        m_actionUp?.Invoke(ToWorld(screen));
    }

    /// <summary>
    /// The touch area is the whole field under the interface: a press that lands on a button or a popup belongs
    /// to the interface, not to aiming. A release counts wherever it happens once the press was ours.
    /// </summary>
    protected override void OnFrame()
    {
        if (Input.GetPointerDown() && (m_uiTouch == null || m_uiTouch.ActiveInHierarchy) && !Input.IsPointerOverInterface())
            OnPointDown(Input.PointerPosition);
        if (m_isTouching)
            m_actionDrag?.Invoke(ToWorld(Input.PointerPosition));
        if (Input.GetPointerUp())
            OnPointUp(Input.PointerPosition);
    }
}
