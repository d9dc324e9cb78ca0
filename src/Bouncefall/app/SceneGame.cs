namespace Bouncefall;

/// <summary>The scene of one level being played; the level itself is run by the scene's own objects.</summary>
[SceneName("SceneGame")]
public sealed class SceneGame : SceneBase
{
    protected override void OnEnabled()
    {
        SoundManager.Instance.PlayBGM(SoundManager.SOUND_BGM_TYPE.bgm);
        base.OnEnabled();
    }

    public override void AndroidBackKey() => UIManager.Instance.OpenPopup<UIPopupPause>(0.9f, true, true);
}
