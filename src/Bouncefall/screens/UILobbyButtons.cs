using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>The lobby's button panel: its daily-free button opens the free-gem hub and shows the level to play.</summary>
public sealed class UILobbyButtons : UILobbyButtonBar
{
    public UIText m_textLevel = null!;

    public override void SetAlertDailyFree() =>
        m_objAlertDailyFree.SetActive(GemHubAlert.IsSet);

    public override void SetText()
    {
        base.SetText();
        if (Data.Level.levelDatas.Length > 0)
            LobbyLook.SetKeyValue(m_textLevel, "Normal23", Data.Level.GetLastOpenLevelData().level);
    }

    protected override void OpenDailyFree() => Open<UIPopupGetGem>();
}
