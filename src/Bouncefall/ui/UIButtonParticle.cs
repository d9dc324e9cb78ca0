using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The little burst that marks every button press; a new press restarts it at the new point.</summary>
public sealed class UIButtonParticle : Behaviour
{
    /// <summary>Real seconds the burst stays before it hides.</summary>
    public const float ShowSeconds = 1f;

    private Routine? m_hideRoutine;

    public void Show(Vector3 worldPosition)
    {
        StopRoutine(m_hideRoutine);
        m_hideRoutine = null;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        // the particle lives on the interface canvas: world point -> screen -> canvas units
        var camera = Camera.Main;
        var screen = camera != null ? camera.WorldToScreenPoint(worldPosition) : worldPosition;
        var local = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        Transform.LocalPosition = new Vector3(local, 0f);
        GetComponent<Animator>()?.Play("Burst");
        m_hideRoutine = StartRoutine(Hide());
    }

    private IEnumerator<object?> Hide()
    {
        yield return new WaitRealSeconds(ShowSeconds);
        m_hideRoutine = null;
        GameObject.SetActive(false);
    }
}
