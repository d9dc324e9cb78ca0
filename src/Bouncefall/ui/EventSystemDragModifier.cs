using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Sets the drag threshold from a physical distance, so a press that wobbles a little still clicks on any screen.</summary>
public sealed class EventSystemDragModifier : Behaviour
{
    public const float inchToCm = 2.54f;

    public float dragThresholdCM = 0.5f;

    public static int GetThresholdPixels(float dragThresholdCM, float dpi) => (int)(dragThresholdCM * dpi / inchToCm);

    protected override void OnCreated() => Apply();

    // the window may move to a screen of another density
    protected override void OnEnabled() => Screen.Info.Resized += Apply;

    protected override void OnDisabled() => Screen.Info.Resized -= Apply;

    private void Apply() => GameObject.Host.Renderer.Interface.DragThreshold = GetThresholdPixels(dragThresholdCM, Screen.Dpi);
}
