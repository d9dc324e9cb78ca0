namespace Bouncefall;

/// <summary>The plain bottom bar: its daily-free button opens the daily free rewards directly.</summary>
public sealed class UILobbyBottom : UILobbyButtonBar
{
    public override void SetAlertDailyFree() => m_objAlertDailyFree.SetActive(Data.DailyFree.enableAlert);

    protected override void OpenDailyFree() => Open<UIPopupDailyFree>();
}
