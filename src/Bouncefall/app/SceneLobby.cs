namespace Bouncefall;

/// <summary>The home screen's scene controller.</summary>
[SceneName("SceneLobby")]
public sealed class SceneLobby : SceneBase
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Controller.User.CheckNewDate();
    }
}
