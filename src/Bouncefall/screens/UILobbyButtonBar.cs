using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The lobby's buttons, shared by both bar variants: each press plays the button sound, then opens its feature.
/// The variants differ in what the daily-free button opens and which alerts it shows.
/// </summary>
public abstract class UILobbyButtonBar : Behaviour
{
    public UIButton m_btnShop = null!, m_btnDailyFree = null!, m_btnPass = null!, m_btnRank = null!, m_btnSetting = null!,
        m_btnLevelList = null!, m_btnPlay = null!;
    public GameObject m_objAlertShop = null!, m_objAlertDailyFree = null!, m_objAlertPass = null!, m_objAlertRank = null!,
        m_objAlertSetting = null!, m_objAlertLevelList = null!;
    public UIText m_textPlay = null!;
    /// <summary>Captions under the round buttons, with their keys.</summary>
    public (UIText text, string key)[] m_captions = [];

    private (UIButton button, Action action)[] Bindings =>
    [
        (m_btnShop, OnShop), (m_btnDailyFree, OnDailyFree), (m_btnPass, OnPass), (m_btnRank, OnRank),
        (m_btnSetting, OnSetting), (m_btnLevelList, OnLevelList), (m_btnPlay, OnPlay),
    ];

    protected override void OnEnabled()
    {
        foreach (var (button, action) in Bindings)
            button.Click += action;
        Controller.Setting.m_eventChangeLanguage.Add(SetText);
        GemHubAlert.Listen(SetAlertDailyFree);
        m_objAlertShop.SetActive(false);
        m_objAlertPass.SetActive(false);
        m_objAlertRank.SetActive(false);
        m_objAlertSetting.SetActive(false);
        m_objAlertLevelList.SetActive(false);
        SetAlertDailyFree();
        SetText();
    }

    protected override void OnDisabled()
    {
        foreach (var (button, action) in Bindings)
            button.Click -= action;
        Controller.Setting.m_eventChangeLanguage.Remove(SetText);
        GemHubAlert.Stop(SetAlertDailyFree);
    }

    /// <summary>The daily-free button's alert; both variants hear the three features of the free-gem hub.</summary>
    public abstract void SetAlertDailyFree();

    public virtual void SetText()
    {
        LobbyLook.SetKey(m_textPlay, "Normal116");
        foreach (var (text, key) in m_captions)
            LobbyLook.SetKey(text, key);
    }

    /// <summary>Opens a popup with the lobby's backdrop: dark, swallowing touches, beneath the popup.</summary>
    protected static void Open<T>() where T : PopupBase => UIManager.Instance.OpenPopup<T>(0.9f, true, true);

    private void OnShop()
    {
        LobbyLook.Press();
        UIPopupShop.Open(UIPopupShop.SHOP_TYPE.GEM);
    }

    protected abstract void OpenDailyFree();

    private void OnDailyFree()
    {
        LobbyLook.Press();
        OpenDailyFree();
    }

    private void OnPass()
    {
        LobbyLook.Press();
        Open<UIPopupPremiumPass>();
    }

    private void OnRank()
    {
        LobbyLook.Press();
        GameServiceFlow.OnRank();
    }

    private void OnSetting()
    {
        LobbyLook.Press();
        Open<UIPopupSetting>();
    }

    private void OnLevelList()
    {
        LobbyLook.Press();
        Open<UIPopupLevelList>();
    }

    private void OnPlay()
    {
        LobbyLook.Press();
        Controller.Ingame.SetLevel(Data.Level.GetLastOpenLevelData().level);
        Open<UIPopupReady>();
    }
}
