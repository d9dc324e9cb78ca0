using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A pass-through to the lobby, also entered again after a cloud load.</summary>
[SceneName("SceneTitle")]
public sealed class SceneTitle : SceneBase
{
    public GameObject m_objGauge = null!;
    public GameObject m_objBlack = null!;

    protected override void OnStart() => StartRoutine(Title());

    private IEnumerator<object?> Title()
    {
        m_objBlack.SetActive(true);
        m_objGauge.SetActive(false);
        yield return null;
        UIManager.Instance.SetScene<SceneLobby>(true);
    }
}
