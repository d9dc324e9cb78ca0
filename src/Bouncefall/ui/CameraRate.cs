using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>Keeps the play field's width on screens taller than 16:9 by widening the camera's view.</summary>
public sealed class CameraRate : Behaviour
{
    /// <summary>Half the visible height, in world units, on a 9:16 screen.</summary>
    public const float BaseOrthographicSize = 6.4f;
    private const float BaseRate = 16f / 9f;

    public static float GetOrthographicSize(int screenWidth, int screenHeight)
    {
        float r = (float)screenHeight / screenWidth;
        return r <= BaseRate ? BaseOrthographicSize : r / BaseRate * BaseOrthographicSize;
    }

    protected override void OnCreated() => Apply();

    // a desktop window changes shape at any moment, not only when the scene is made
    protected override void OnEnabled() => Screen.Info.Resized += Apply;

    protected override void OnDisabled() => Screen.Info.Resized -= Apply;

    private void Apply()
    {
        var camera = GetComponent<Camera>();
        if (camera != null)
            camera.OrthographicSize = GetOrthographicSize(Screen.Width, Screen.Height);
    }
}
