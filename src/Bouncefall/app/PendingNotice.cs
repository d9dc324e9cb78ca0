using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A message box waiting to be shown once the lobby is on screen and still: a refused level's notice at start-up.</summary>
public sealed class PendingNotice : Behaviour
{
    public string m_contentsKey = "";

    /// <summary>Shows the message box with that text once the lobby has faded in.</summary>
    public static void ShowInLobby(string contentsKey)
    {
        // the start-up steps can run twice before the lobby (a refused level falls back to the intro): say it once
        var name = "PendingNotice " + contentsKey;
        if (GameObject.Find(name) != null)
            return;
        var go = new GameObject(name);
        go.DontDestroyOnLoad();
        go.AddComponent<PendingNotice>().m_contentsKey = contentsKey;
    }

    protected override void OnFrame()
    {
        if (Scenes.ActiveSceneName != "SceneLobby" || UIManager.Instance.m_sceneFadeState != FADE_STATE.NONE)
            return;
        var translate = TranslateManager.Instance;
        UIManager.Instance.OpenPopup<UIPopupNotice>(0.9f, true, true)?
            .SetData(true, translate.GetTranslateText("Normal99"), translate.GetTranslateText(m_contentsKey));
        GameObject.Destroy(GameObject);
    }
}
