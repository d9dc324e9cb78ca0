using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>A message box waiting to be shown once the lobby is on screen and still: a refused level's notice at start-up.</summary>
public sealed class PendingNotice : Behaviour
{
    public string m_contentsKey = "";

    /// <summary>Shows the message box with that text once the lobby has faded in.</summary>
    public static void ShowInLobby(string contentsKey)
    {
        var go = new GameObject("PendingNotice");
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
