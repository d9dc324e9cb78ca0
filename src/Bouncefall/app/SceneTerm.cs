using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The consent screen, entered from the intro where the device's country asks for it: the Korean panel where
/// the Korean terms are due, else the European one. The back key does nothing here.
/// </summary>
[SceneName("SceneTerm")]
public sealed class SceneTerm : SceneBase
{
    private static readonly Color s_backTop = Color.FromBytes(38, 70, 120);
    private static readonly Color s_backBottom = Color.FromBytes(18, 24, 44);

    public GameObject m_objKorean = null!;
    public GameObject m_objEurope = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_objKorean.SetActive(false);
        m_objEurope.SetActive(false);
        if (Controller.User.IsCheckKRTerm())
            m_objKorean.SetActive(true);
        else if (Controller.User.IsCheckEUTerm())
            m_objEurope.SetActive(true);
    }

    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = s_backBottom;
        camera.GameObject.AddComponent<CameraRate>();

        var canvas = UiFactory.Canvas("Canvas", 0);
        var back = UiFactory.Stretch("Background", canvas.Transform);
        UiFactory.Image(back, s_backTop).GradientColor = s_backBottom;

        var korean = UITermsKR.Build(canvas.Transform);
        korean.SetActive(false);
        var europe = UITermEU.Build(canvas.Transform);
        europe.SetActive(false);

        var scene = new GameObject("SceneTerm").AddComponent<SceneTerm>();
        scene.m_objKorean = korean;
        scene.m_objEurope = europe;
    }
}
