using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The level-1 aiming hand: it sweeps from left to right with the aim line following it, then lifts off with a
/// fade, and starts again, until the player touches the field.
/// </summary>
public sealed class UIGuideAim : Behaviour
{
    public GameBallManager m_ballManager = null!;
    public FadeGroup m_group = null!;
    /// <summary>Eases the lift-off; clamped to 0..1.</summary>
    public Util.EasingCurve.EASING_TYPE curve = Util.EasingCurve.EASING_TYPE.easeOutQuad;
    /// <summary>The hand's arc over the sweep; clamped to 0..1.</summary>
    public Util.EasingCurve.EASING_TYPE curveHeight = Util.EasingCurve.EASING_TYPE.easeInOutSine;

    private Routine? m_loop;

    protected override void OnEnabled()
    {
        m_ballManager.SetActiveDirectionLine(true, false);
        m_loop = StartRoutine(Loop());
    }

    protected override void OnDisabled()
    {
        StopRoutine(m_loop);
        m_loop = null;
    }

    private static float Curve(Util.EasingCurve.EASING_TYPE type, float v) =>
        Math.Clamp(Util.EasingCurve.GetValue(0f, 1f, v, type), 0f, 1f);

    private IEnumerator<object?> Loop()
    {
        while (true)
        {
            for (float t = 0f; t < 1f; t += Time.DeltaTime)
            {
                // the arc peaks in the middle of the sweep
                float height = Curve(curveHeight, 1f - Math.Abs(2f * t - 1f));
                Transform.LocalPosition = new Vector3(220f * t - 110f, 20f * height - 200f, 0f);
                Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f - 30f * t);
                Transform.LocalScale = Vector3.One;
                m_group.Alpha = 1f;
                m_ballManager.SetDirectLine(CanvasToWorld(), true);
                yield return null;
            }
            for (float t = 0f; t < 1f; t += Time.DeltaTime)
            {
                float v = Curve(curve, t);
                m_group.Alpha = 1f - v;
                Transform.LocalScale = new Vector3(1f + v, 1f + v, 1f);
                yield return null;
            }
        }
    }

    /// <summary>The fingertip's place in the world: canvas units, then screen pixels, then the camera's view.</summary>
    private Vector3 CanvasToWorld()
    {
        var camera = Camera.Main;
        var local = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y + 40f);
        if (camera == null)
            return new Vector3(local, 0f);
        var pixels = (local + Canvas.Size / 2f) * (Screen.Width / Canvas.ReferenceWidth);
        return camera.ScreenToWorldPoint(new Vector3(pixels, 0f));
    }
}
