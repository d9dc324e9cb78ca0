using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The speed-up banner: it pops in and hides itself a moment later.</summary>
public sealed class UIPopupSpeedUp : Behaviour
{
    /// <summary>Scaled seconds the banner stays.</summary>
    public const float ShowSeconds = 1.5f;

    protected override void OnEnabled()
    {
        GetComponent<Animator>()?.Play("SpeedUp");
        StartRoutine(Hide());
    }

    private IEnumerator<object?> Hide()
    {
        yield return new WaitSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
