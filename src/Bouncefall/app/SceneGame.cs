namespace Bouncefall;

/// <summary>The scene of one level being played; the level itself is run by the scene's own objects.</summary>
[SceneName("SceneGame")]
public sealed class SceneGame : SceneBase
{
    protected override void OnEnabled() => base.OnEnabled();
}
